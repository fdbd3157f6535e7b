using PetCare.Game.Menus;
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
        {
            var build = BuilderFor(name);
            catalogue.Register(name, _ =>
            {
                AddDataManager();
                build();
            });
        }
        catalogue.Register(PlaygroundScene.Name, _ => PlaygroundScene.Build());
        catalogue.Register(SceneNames.UiGallery, _ => UiGallery.Build());
        catalogue.Register(StoryStageScene.Name, _ => StoryStageScene.Build());
        catalogue.Register(MiniGameGallery.Name, _ => MiniGameGallery.Build());
        CareStage.Register(catalogue);
    }

    private static Action BuilderFor(string name) => name switch
    {
        SceneNames.Splash => SplashScene.Build,
        SceneNames.MainMenu => MainMenuScene.Build,
        SceneNames.CharacterCustomization => CharacterScene.Build,
        SceneNames.ModeSelection => ModeSelectionScene.Build,
        SceneNames.LevelSelection => LevelSelectionScene.BuildPetMode,
        SceneNames.HumanLevelSelection => LevelSelectionScene.BuildHumanMode,
        SceneNames.GamePlay => GamePlayScene.Build,
        _ => throw new ArgumentOutOfRangeException(nameof(name), name, "Every scene of the build order needs a builder."),
    };

    /// <summary>Every scene brings one, so any scene can start the game; later copies remove themselves. The banner that says progress is not kept comes with it.</summary>
    private static void AddDataManager()
    {
        new GameObject("DataManager").AddComponent<DataManager>();
        StorageBanner.Ensure();
    }
}
