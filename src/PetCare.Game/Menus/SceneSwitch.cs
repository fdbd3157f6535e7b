using System.Collections;
using PetCare.Platform.Core;
using PetCare.Platform.Routines;

namespace PetCare.Game.Menus;

/// <summary>The loading routine of the mode and level lists.</summary>
internal static class SceneSwitch
{
    public const float PauseSeconds = 1f;

    /// <summary>
    /// Shows the panel, waits a second of game time, then loads the scene, handing each frame's
    /// progress to the bar until the load is done.
    /// </summary>
    public static IEnumerator AfterPause(Behaviour owner, GameObject? panel, string scene, Action<float> showProgress)
    {
        panel?.SetActive(true);
        yield return Wait.Seconds(PauseSeconds);
        var load = owner.Engine.Scenes.LoadSceneAsync(scene);
        while (!load.IsDone)
        {
            showProgress(load.Progress);
            yield return Wait.NextFrame;
        }
    }
}
