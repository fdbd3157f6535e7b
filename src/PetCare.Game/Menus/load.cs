using System.Collections;
using PetCare.Platform.Core;
using PetCare.Platform.Routines;

namespace PetCare.Game.Menus;

/// <summary>Sits on a cover over a scene and takes it away three seconds of game time after the scene starts.</summary>
public sealed class @load : Behaviour
{
    public const float CoverSeconds = 3f;

    protected override void OnFirstFrame() => StartRoutine(UncoverLater());

    public void NOW() => GameObject.SetActive(false);

    private IEnumerator UncoverLater()
    {
        yield return Wait.Seconds(CoverSeconds);
        NOW();
    }
}
