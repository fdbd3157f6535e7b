using PetCare.Platform.Core;
using PetCare.Platform.Input;

namespace PetCare.Game.Presentation;

/// <summary>Closes its panel (switches its own object off) when Esc, the back key, is let go.</summary>
public sealed class GoAwayAtEscapeKey : Behaviour
{
    protected override void OnFrame()
    {
        if (Engine.Input.WasKeyReleased(Key.Escape)) GameObject.SetActive(false);
    }
}
