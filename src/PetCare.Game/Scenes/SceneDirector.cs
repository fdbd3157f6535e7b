using System.Collections;
using PetCare.Platform.Core;
using PetCare.Platform.Routines;

namespace PetCare.Game.Scenes;

/// <summary>Runs a scene's next steps: a frame later, or after a pause (stopped with its object).</summary>
public sealed class SceneDirector : Behaviour
{
    public void Soon(Action action) => After(0f, action);

    public void After(float seconds, Action action) => StartRoutine(Later(seconds, action));

    private static IEnumerator Later(float seconds, Action action)
    {
        yield return seconds > 0f ? Wait.Seconds(seconds) : Wait.NextFrame;
        action();
    }
}
