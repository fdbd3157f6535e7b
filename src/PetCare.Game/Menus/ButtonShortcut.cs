using PetCare.Platform.Core;
using PetCare.Platform.Input;
using PetCare.Platform.UI;

namespace PetCare.Game.Menus;

/// <summary>
/// Presses a button from a key or a gamepad button (Esc and B for back, the arrow keys for
/// browsing) whenever the button itself could be clicked: shown and interactable. One shortcut
/// acts per frame, so the Esc that closes a panel does not also leave the screen behind it.
/// </summary>
public sealed class ButtonShortcut : Behaviour
{
    private static Engine? _usedBy;
    private static int _usedInFrame = -1;

    public Button? Target;

    public Key[] Keys = [];

    public GamepadButton[] PadButtons = [];

    protected override void OnFrame()
    {
        if (Target is null || !Pressed(Engine.Input) || !Target.IsActiveAndEnabled || !Target.IsInteractable()) return;
        var frame = Engine.Time.FrameCount;
        if (_usedBy == Engine && _usedInFrame == frame) return;
        _usedBy = Engine;
        _usedInFrame = frame;
        Target.OnClick.Invoke();
    }

    private bool Pressed(InputState input)
    {
        foreach (var key in Keys)
            if (input.WasKeyPressed(key)) return true;
        foreach (var button in PadButtons)
            if (input.WasGamepadButtonPressed(button)) return true;
        return false;
    }
}
