namespace PetCare.Platform.Core;

/// <summary>The lookup behind the game's scene singletons.</summary>
public static class SceneSingleton
{
    /// <summary>
    /// The stored instance when it is live; otherwise a search of the loaded scenes, whose result
    /// (maybe none) is stored. A miss is remembered until the scenes change, so asking every frame
    /// for a singleton the scene lacks searches once, not every frame.
    /// </summary>
    public static T? LiveOrFound<T>(ref T? stored) where T : Component
    {
        if (stored.IsLive()) return stored;
        stored = null;
        if (Engine.Current is not { } engine || Miss<T>.Version == engine.SceneVersion) return null;
        stored = engine.Scenes.FindObjectOfType<T>();
        if (stored is null) Miss<T>.Version = engine.SceneVersion;
        return stored;
    }

    private static class Miss<T>
    {
        public static long Version;
    }
}
