namespace PetCare.Platform.Scenes;

/// <summary>The scenes the game can load, by name, in build order (index 0 starts the game).</summary>
public sealed class SceneCatalogue
{
    private readonly List<(string Name, Func<Scene, IEnumerable<float>> Build)> _entries = new();

    public int Count => _entries.Count;

    /// <summary>Adds a scene at the end of the build order; registering a name again replaces its builder.</summary>
    public void Register(string name, Action<Scene> build) => RegisterSliced(name, scene => Whole(build, scene));

    /// <summary>
    /// Adds a scene whose builder stops between slices, yielding the share of the build done
    /// (0 to 1): an asynchronous load runs one slice a frame, so a large scene is built behind
    /// its loading panel in short frames rather than one long one.
    /// </summary>
    public void RegisterSliced(string name, Func<Scene, IEnumerable<float>> build)
    {
        var index = IndexOf(name);
        if (index >= 0) _entries[index] = (name, build);
        else _entries.Add((name, build));
    }

    public int IndexOf(string name) => _entries.FindIndex(e => e.Name == name);

    public string NameAt(int buildIndex) => _entries[buildIndex].Name;

    public bool Contains(string name) => IndexOf(name) >= 0;

    public IEnumerable<string> Names => _entries.Select(e => e.Name);

    internal Func<Scene, IEnumerable<float>> BuilderAt(int buildIndex) => _entries[buildIndex].Build;

    private static IEnumerable<float> Whole(Action<Scene> build, Scene scene)
    {
        build(scene);
        yield break;
    }
}
