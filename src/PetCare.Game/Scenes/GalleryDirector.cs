using System.Collections;
using PetCare.Platform.Core;
using PetCare.Platform.Routines;

namespace PetCare.Game.Scenes;

/// <summary>Runs the gallery's start-ups a frame after a game's panel opens, and its follow-ups after a pause.</summary>
public sealed class GalleryDirector : Behaviour
{
    public void Soon(Action action) => After(0f, action);

    public void After(float seconds, Action action) => StartRoutine(Later(seconds, action));

    private static IEnumerator Later(float seconds, Action action)
    {
        yield return seconds > 0f ? Wait.Seconds(seconds) : Wait.NextFrame;
        action();
    }
}
