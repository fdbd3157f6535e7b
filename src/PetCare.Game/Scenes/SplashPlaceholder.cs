using System.Collections;
using PetCare.Platform.Core;
using PetCare.Platform.Routines;

namespace PetCare.Game.Scenes;

/// <summary>Holds the splash for a while, then loads the main menu.</summary>
public sealed class SplashPlaceholder : Behaviour
{
    /// <summary>Scaled seconds the splash stays up.</summary>
    public float HoldSeconds = 8f;

    protected override void OnFirstFrame() => StartRoutine(HoldThenLoad());

    private IEnumerator HoldThenLoad()
    {
        yield return Wait.Seconds(HoldSeconds);
        Engine.Scenes.LoadScene(SceneNames.MainMenu);
    }
}
