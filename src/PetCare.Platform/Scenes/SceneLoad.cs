namespace PetCare.Platform.Scenes;

/// <summary>
/// A scene load in progress. <see cref="Progress"/> runs from 0 to 0.9 while the scene is
/// built (slice by slice, for a builder in slices) and reaches 1 with <see cref="IsDone"/> once
/// it is activated.
/// </summary>
public sealed class SceneLoad
{
    internal SceneLoad(string sceneName, int buildIndex, bool activateAtOnce)
    {
        SceneName = sceneName;
        BuildIndex = buildIndex;
        ActivateAtOnce = activateAtOnce;
    }

    public string SceneName { get; }

    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }

    /// <summary>False when the name is not in the catalogue; such a load never completes.</summary>
    public bool IsValid => BuildIndex >= 0;

    internal int BuildIndex { get; }

    internal bool ActivateAtOnce { get; }

    internal Scene? Built { get; set; }

    // While the scene is built slice by slice: the scene, the rest of its builder, its own chances.
    internal Scene? Building { get; set; }

    internal IEnumerator<float>? Slices { get; set; }

    internal Random? Chances { get; set; }

    internal int SlicesRun { get; set; }
}
