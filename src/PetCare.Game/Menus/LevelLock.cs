using PetCare.Platform.Core;
using PetCare.Platform.UI;

namespace PetCare.Game.Menus;

/// <summary>Dresses a level button as locked or open, following whether the button can be used.</summary>
public sealed class LevelLock : Behaviour
{
    public Button? Level;

    /// <summary>Shown while the level is locked (the padlock).</summary>
    public GameObject? LockedLook;

    /// <summary>Shown while it is open (the number and the reward).</summary>
    public GameObject? OpenLook;

    protected override void OnFrame()
    {
        if (Level is null) return;
        var open = Level.Interactable;
        if (LockedLook is not null && LockedLook.ActiveSelf == open) LockedLook.SetActive(!open);
        if (OpenLook is not null && OpenLook.ActiveSelf != open) OpenLook.SetActive(open);
    }
}
