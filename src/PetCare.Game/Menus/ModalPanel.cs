using PetCare.Platform.Core;
using PetCare.Platform.UI;

namespace PetCare.Game.Menus;

/// <summary>
/// A panel that takes over the screen while it is shown (the shop, the waiting and loading
/// panels): the screen behind stops taking clicks and keys, the focus moves to the panel's
/// first control (none for a loading panel, so a second press cannot start a second load), and
/// it goes back where it was when the panel closes.
/// </summary>
public sealed class ModalPanel : Behaviour
{
    /// <summary>The group of the screen behind the panel.</summary>
    public CanvasGroup? Behind;

    /// <summary>Where the focus goes while the panel is shown; none takes the focus away.</summary>
    public Selectable? FirstControl;

    private Selectable? _focusBefore;
    private bool _focusWasVisible;

    protected override void OnEnabled()
    {
        var events = Engine.EventSystem;
        _focusBefore = events.Selected;
        _focusWasVisible = events.FocusVisible;
        if (Behind is not null) Behind.Interactable = false;
        events.SetSelected(FirstControl, showFocus: _focusWasVisible);
    }

    protected override void OnDisabled()
    {
        if (Behind.IsLive()) Behind!.Interactable = true;
        var events = Engine.EventSystem;
        if (_focusBefore.IsLive() && _focusBefore!.IsActiveAndEnabled) events.SetSelected(_focusBefore, showFocus: _focusWasVisible);
        _focusBefore = null;
    }
}
