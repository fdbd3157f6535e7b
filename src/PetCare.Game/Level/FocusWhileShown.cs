using PetCare.Platform.Core;

namespace PetCare.Game.Level;

/// <summary>
/// A panel that asks for the player's whole attention (the tutorial, a mini-game's card): while
/// it is shown the parrot takes no steering and the HUD behind it fades, through the HUD's focus
/// switch; closing it gives both back.
/// </summary>
public sealed class FocusWhileShown : Behaviour
{
    protected override void OnEnabled() => UIManager.Instance?.Focus(true);

    protected override void OnDisabled()
    {
        if (UIManager.Instance is { IsDestroyed: false } hud) hud.Focus(false);
    }
}
