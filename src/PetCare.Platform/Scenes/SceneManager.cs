using PetCare.Platform.Core;
using PetCare.Platform.Diagnostics;

namespace PetCare.Platform.Scenes;

/// <summary>
/// Loads scenes from the catalogue between frames. An asynchronous load is built at the end
/// of the frame that asked for it (progress 0.9) and activated at the end of the next one; a
/// builder in slices runs one slice at the end of each frame from the asking one on, and its
/// scene is activated at the end of the frame after its last;
/// <see cref="LoadScene(string)"/> builds and activates at the end of the asking frame.
/// Activation destroys the old scene's objects, except those kept across loads.
/// </summary>
public sealed class SceneManager
{
    private const float BuiltProgress = 0.9f;

    private readonly Engine _engine;
    private readonly Queue<SceneLoad> _loads = new();
    private Scene? _building;

    internal SceneManager(Engine engine)
    {
        _engine = engine;
        Active = new Scene("(none)", -1) { IsLoaded = true };
        Persistent = new Scene("KeptAcrossLoads", -1) { IsLoaded = true };
    }

    public SceneCatalogue Catalogue { get; } = new();

    public Scene Active { get; private set; }

    /// <summary>Holds the objects kept across scene loads.</summary>
    public Scene Persistent { get; }

    /// <summary>Raised after a scene has been activated (its objects wake on the next frame).</summary>
    public event Action<Scene>? SceneActivated;

    /// <summary>
    /// The scene a load is building, or has built and switches to at the end of a frame; null
    /// between loads. The host prepares what it will draw while the loading panel shows.
    /// </summary>
    public Scene? Loading => _loads.TryPeek(out var load) ? load.Building ?? load.Built : null;

    internal Scene SceneForNewObjects => _building ?? Active;

    public SceneLoad LoadSceneAsync(string name) => Request(name, activateAtOnce: false);

    public SceneLoad LoadSceneAsync(int buildIndex) => LoadSceneAsync(NameOf(buildIndex));

    /// <summary>Replaces the current scene at the end of this frame.</summary>
    public SceneLoad LoadScene(string name) => Request(name, activateAtOnce: true);

    public SceneLoad LoadScene(int buildIndex) => LoadScene(NameOf(buildIndex));

    /// <summary>Builds and activates a scene at once; for the host, before the first frame.</summary>
    public void LoadSceneNow(string name)
    {
        var load = Request(name, activateAtOnce: true);
        if (!load.IsValid) return;
        _loads.Clear();
        BuildAll(load);
        Activate(load);
    }

    /// <summary>Moves a root object (and everything below it) out of the scene so loads keep it.</summary>
    public void DontDestroyOnLoad(GameObject obj)
    {
        var root = obj.Transform.Root.GameObject;
        if (root.Scene == Persistent) return;
        MoveToScene(root, Persistent);
    }

    /// <summary>The first component of the type in the loaded scenes (active scene first), depth first.</summary>
    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var scene in LoadedScenes())
            foreach (var root in scene.Roots)
                if (!root.IsDestroyed && root.GetComponentInChildren<T>(includeInactive) is { } found) return found;
        return null;
    }

    public T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        foreach (var scene in LoadedScenes())
            foreach (var root in scene.Roots)
                if (!root.IsDestroyed) results.AddRange(root.GetComponentsInChildren<T>(includeInactive));
        return results.ToArray();
    }

    public GameObject? FindObjectByName(string name)
    {
        foreach (var scene in LoadedScenes())
            foreach (var root in scene.Roots)
                if (FindActive(root.Transform, name) is { } found) return found.GameObject;
        return null;
    }

    private static Transform? FindActive(Transform t, string name)
    {
        if (!t.GameObject.ActiveInHierarchy || t.IsDestroyed) return null;
        if (t.Name == name) return t;
        foreach (var child in t.Children)
            if (FindActive(child, name) is { } found) return found;
        return null;
    }

    private IEnumerable<Scene> LoadedScenes()
    {
        yield return Active;
        yield return Persistent;
    }

    internal void MoveToScene(GameObject obj, Scene target)
    {
        if (obj.Transform.Parent is null)
        {
            obj.Scene.RemoveRoot(obj);
            target.AddRoot(obj);
        }
        SetSceneBelow(obj.Transform, target);
    }

    private static void SetSceneBelow(Transform t, Scene scene)
    {
        t.GameObject.Scene = scene;
        foreach (var child in t.Children) SetSceneBelow(child, scene);
    }

    /// <summary>End of frame: build the next requested scene, or activate (and wake) the one already built.</summary>
    internal void AdvanceLoad()
    {
        if (!_loads.TryPeek(out var load)) return;
        if (load.Built is null)
        {
            var built = load.ActivateAtOnce ? BuildAll(load) : BuildSlice(load);
            if (!built || !load.ActivateAtOnce) return;
        }
        _loads.Dequeue();
        var start = SliceTimes.Start();
        Activate(load);
        // Wake the new scene now, so the frame drawn right after the switch already shows it.
        _engine.Lifecycle.WakePending();
        SliceTimes.Stop(start, $"{load.SceneName} activated and woken");
    }

    private SceneLoad Request(string name, bool activateAtOnce)
    {
        var index = Catalogue.IndexOf(name);
        var load = new SceneLoad(name, index, activateAtOnce);
        if (index < 0)
        {
            Log.Error($"Scene '{name}' is not in the scene list; known scenes: {string.Join(", ", Catalogue.Names)}.");
            return load;
        }
        _loads.Enqueue(load);
        return load;
    }

    private string NameOf(int buildIndex)
        => buildIndex >= 0 && buildIndex < Catalogue.Count ? Catalogue.NameAt(buildIndex) : $"#{buildIndex}";

    private bool BuildAll(SceneLoad load)
    {
        while (!BuildSlice(load)) { }
        return true;
    }

    /// <summary>Runs the next slice of the load's builder; true once the scene is built.</summary>
    private bool BuildSlice(SceneLoad load)
    {
        var scene = load.Building ??= new Scene(load.SceneName, load.BuildIndex) { IsBuilding = true };
        // The build draws its chances from a sequence of its own, so the frames between its
        // slices neither change nor see what it draws.
        var outer = _engine.Random.Exchange(load.Chances ??= _engine.Random.Fresh());
        _building = scene;
        var start = SliceTimes.Start();
        bool more;
        try
        {
            load.Slices ??= Catalogue.BuilderAt(load.BuildIndex)(scene).GetEnumerator();
            more = load.Slices.MoveNext();
            if (more) load.Progress = BuiltProgress * Math.Clamp(load.Slices.Current, 0f, 1f);
            else LoadAhead.Prepare(_engine, scene);
        }
        catch (Exception error)
        {
            Log.Error($"Scene '{scene.Name}' failed to build: {error.Message}");
            more = false;
        }
        finally
        {
            _building = null;
            _engine.Random.Exchange(outer);
            SliceTimes.Stop(start, $"{scene.Name} slice {++load.SlicesRun}");
        }
        if (more) return false;
        load.Slices?.Dispose();
        (load.Building, load.Slices, load.Chances) = (null, null, null);
        load.Built = scene;
        load.Progress = BuiltProgress;
        return true;
    }

    private void Activate(SceneLoad load)
    {
        var scene = load.Built!;
        var old = Active;
        foreach (var root in old.GetRootGameObjects()) _engine.Lifecycle.DestroyNow(root);
        old.IsLoaded = false;

        scene.IsBuilding = false;
        scene.IsLoaded = true;
        Active = scene;
        _engine.SceneChanged();
        // A scene starts as if the game had just started: its chances from the seed (frames of the
        // old scene may have drawn some since the build) and its physics steps in phase with its frames.
        _engine.Random.Restart();
        _engine.Time.PhysicsAccumulator = 0;
        QueueWakeInCreationOrder(scene);

        load.Progress = 1f;
        load.IsDone = true;
        SceneActivated?.Invoke(scene);
    }

    private void QueueWakeInCreationOrder(Scene scene)
    {
        var objects = new List<GameObject>();
        foreach (var root in scene.Roots) CollectActive(root, objects);
        objects.Sort((a, b) => a.CreationOrder.CompareTo(b.CreationOrder));
        foreach (var obj in objects)
            foreach (var component in obj.ComponentList) _engine.Lifecycle.QueueWake(component);
    }

    private static void CollectActive(GameObject obj, List<GameObject> objects)
    {
        if (!obj.ActiveInHierarchy) return;
        objects.Add(obj);
        foreach (var child in obj.Transform.Children) CollectActive(child.GameObject, objects);
    }
}
