using PetCare.Platform.Core;
using PetCare.Platform.Input;
using PetCare.Platform.UI;

namespace PetCare.Game.Presentation;

/// <summary>
/// Presses the button of its object when one of its keys (or its named control) is pressed,
/// as a desktop player expects: Enter for the next level, E for the action button. Only a button
/// the player can see and use is pressed, and not while the arrow keys have put the focus on a
/// control, whose own Enter wins.
/// </summary>
public sealed class ButtonKey : Behaviour
{
    public Key[] Keys = [];

    /// <summary>A button of the control layer (keys and pad buttons bound to a name); empty for none.</summary>
    public string Control = "";

    private Button? _button;

    protected override void OnWake() => _button = GetComponent<Button>();

    protected override void OnFrame()
    {
        if (_button is null || !Pressed() || !Usable(_button)) return;
        var events = Engine.EventSystem;
        if (events.FocusVisible && events.Selected is not null) return;
        _button.OnClick.Invoke();
    }

    private bool Pressed()
    {
        var input = Engine.Input;
        foreach (var key in Keys)
            if (input.WasKeyPressed(key)) return true;
        return Control.Length > 0 && input.Controls.GetButtonDown(Control);
    }

    private static bool Usable(Button button)
    {
        if (!button.IsActiveAndEnabled || !button.IsInteractable()) return false;
        var groups = CanvasGroup.StateAt(button.Transform);
        return groups.Alpha > 0f && groups.BlocksRaycasts;
    }
}
