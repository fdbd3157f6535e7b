namespace PetCare.Platform.Scenes;

/// <summary>The scenes the game can load, by name, in build order (index 0 starts the game).</summary>
public sealed class SceneCatalogue
{
    private readonly List<(string Name, Action<Scene> Build)> _entries = new();

    public int Count => _entries.Count;

    /// <summary>Adds a scene at the end of the build order; registering a name again replaces its builder.</summary>
    public void Register(string name, Action<Scene> build)
    {
        var index = IndexOf(name);
        if (index >= 0) _entries[index] = (name, build);
        else _entries.Add((name, build));
    }

    public int IndexOf(string name) => _entries.FindIndex(e => e.Name == name);

    public string NameAt(int buildIndex) => _entries[buildIndex].Name;

    public bool Contains(string name) => IndexOf(name) >= 0;

    public IEnumerable<string> Names => _entries.Select(e => e.Name);

    internal Action<Scene> BuilderAt(int buildIndex) => _entries[buildIndex].Build;
}
