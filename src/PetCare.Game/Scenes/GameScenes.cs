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
            catalogue.RegisterSliced(name, scene => WithDataManager(scene, build));
        }
        catalogue.RegisterSliced(SceneNames.FreeRoam, scene => WithDataManager(scene, GamePlayScene.BuildFreeRoam));
        catalogue.Register(PlaygroundScene.Name, _ => PlaygroundScene.Build());
        catalogue.Register(SceneNames.UiGallery, _ => UiGallery.Build());
        catalogue.Register(StoryStageScene.Name, _ => StoryStageScene.Build());
        catalogue.Register(MiniGameGallery.Name, _ => MiniGameGallery.Build());
        CareStage.Register(catalogue);
    }

    private static IEnumerable<float> WithDataManager(Scene scene, Func<Scene, IEnumerable<float>> build)
    {
        AddDataManager();
        foreach (var share in build(scene)) yield return share;
    }

    /// <summary>The splash, the first scene, builds in one piece; the others in slices, a frame each.</summary>
    private static Func<Scene, IEnumerable<float>> BuilderFor(string name) => name switch
    {
        SceneNames.Splash => Whole(SplashScene.Build),
        SceneNames.MainMenu => _ => MainMenuScene.Build(),
        SceneNames.CharacterCustomization => _ => CharacterScene.Build(),
        SceneNames.ModeSelection => _ => ModeSelectionScene.Build(),
        SceneNames.LevelSelection => _ => LevelSelectionScene.BuildPetMode(),
        SceneNames.HumanLevelSelection => _ => LevelSelectionScene.BuildHumanMode(),
        SceneNames.GamePlay => GamePlayScene.Build,
        _ => throw new ArgumentOutOfRangeException(nameof(name), name, "Every scene of the build order needs a builder."),
    };

    private static Func<Scene, IEnumerable<float>> Whole(Action build) => _ =>
    {
        build();
        return [];
    };

    /// <summary>Every scene brings one, so any scene can start the game; later copies remove themselves. The banner that says progress is not kept comes with it.</summary>
    private static void AddDataManager()
    {
        new GameObject("DataManager").AddComponent<DataManager>();
        StorageBanner.Ensure();
    }
}
