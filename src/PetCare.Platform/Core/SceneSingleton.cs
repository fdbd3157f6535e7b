namespace PetCare.Platform.Core;

/// <summary>The lookup behind the game's scene singletons.</summary>
public static class SceneSingleton
{
    /// <summary>The stored instance when it is live; otherwise a search of the loaded scenes, whose result (maybe none) is stored.</summary>
    public static T? LiveOrFound<T>(ref T? stored) where T : Component
    {
        if (!stored.IsLive()) stored = Engine.Current?.Scenes.FindObjectOfType<T>();
        return stored;
    }
}
