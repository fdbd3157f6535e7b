using PetCare.Platform.Core;
using PetCare.Platform.UI;

namespace PetCare.Game.Menus;

/// <summary>
/// Keeps the keyboard focus on a group of controls that stand in for each other (buy and
/// select, sound on and off): when the focused one hides itself, the one shown in its place
/// takes the focus, so a player on the keys never loses it.
/// </summary>
public sealed class FocusKeeper : Behaviour
{
    public Selectable[] Group = [];

    private bool _hadFocus;

    protected override void OnFrame()
    {
        var events = Engine.EventSystem;
        if (_hadFocus && events.Selected is null && FirstShown() is { } next) events.SetSelected(next, showFocus: true);
        _hadFocus = events.FocusVisible && events.Selected is { } selected && Array.IndexOf(Group, selected) >= 0;
    }

    private Selectable? FirstShown()
    {
        foreach (var control in Group)
            if (control.IsLive() && control.IsActiveAndEnabled && control.IsInteractable() && control.Navigation == NavigationMode.Automatic) return control;
        return null;
    }
}
