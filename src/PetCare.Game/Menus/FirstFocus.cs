using PetCare.Platform.Core;
using PetCare.Platform.UI;

namespace PetCare.Game.Menus;

/// <summary>
/// Gives a screen's main control the focus once the screen has set itself up, without showing
/// the ring: the first arrow key or D-pad press shows it there instead of at the top-left corner.
/// </summary>
public sealed class FirstFocus : Behaviour
{
    /// <summary>Candidates in order of preference; the first one that is shown and usable wins.</summary>
    public Selectable[] Controls = [];

    private bool _done;

    /// <summary>Waits for the per-frame phase: the screen's first-frame set-up decides what is shown.</summary>
    protected override void OnFrame()
    {
        if (_done) return;
        _done = true;
        var events = Engine.EventSystem;
        if (events.Selected is not null) return;
        foreach (var control in Controls)
        {
            if (!control.IsActiveAndEnabled || !control.IsInteractable()) continue;
            events.SetSelected(control);
            return;
        }
    }
}
