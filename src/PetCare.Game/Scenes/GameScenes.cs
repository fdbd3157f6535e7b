using PetCare.Platform.Scenes;

namespace PetCare.Game.Scenes;

/// <summary>Registers every scene of the game in build order.</summary>
public static class GameScenes
{
    public static void Register(SceneCatalogue catalogue)
    {
        foreach (var name in SceneNames.BuildOrder)
            catalogue.Register(name, _ => BuildPlaceholder(name));
        catalogue.Register(SceneNames.UiGallery, _ => UiGallery.Build());
    }

    private static void BuildPlaceholder(string name)
    {
        PlaceholderScene.Build(name);
        if (name == SceneNames.Splash) new Platform.Core.GameObject("Splash").AddComponent<SplashPlaceholder>();
    }
}
