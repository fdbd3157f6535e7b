using PetCare.Game.Persistence;
using PetCare.Platform.Core;
using PetCare.Platform.Scenes;

namespace PetCare.Game.Scenes;

/// <summary>Registers every scene of the game in build order.</summary>
public static class GameScenes
{
    public static void Register(SceneCatalogue catalogue)
    {
        foreach (var name in SceneNames.BuildOrder)
            catalogue.Register(name, _ => BuildPlaceholder(name));
        catalogue.Register(PlaygroundScene.Name, _ => PlaygroundScene.Build());
        catalogue.Register(SceneNames.UiGallery, _ => UiGallery.Build());
        catalogue.Register(MiniGameGallery.Name, _ => MiniGameGallery.Build());
    }

    private static void BuildPlaceholder(string name)
    {
        AddDataManager();
        PlaceholderScene.Build(name);
        if (name == SceneNames.Splash) new GameObject("Splash").AddComponent<SplashPlaceholder>();
    }

    /// <summary>Every scene brings one, so any scene can start the game; later copies remove themselves.</summary>
    private static void AddDataManager() => new GameObject("DataManager").AddComponent<DataManager>();
}
