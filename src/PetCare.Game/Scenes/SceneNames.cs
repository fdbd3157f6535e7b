namespace PetCare.Game.Scenes;

/// <summary>The game's scenes; the build order is the order of <see cref="BuildOrder"/>.</summary>
public static class SceneNames
{
    public const string Splash = "Splash";
    public const string MainMenu = "MainMenu";
    public const string CharacterCustomization = "CharacterCustomization";
    public const string ModeSelection = "ModeSelection";
    public const string LevelSelection = "LevelSelection";
    public const string HumanLevelSelection = "HumanLevelSelection";
    public const string GamePlay = "GamePlay";

    /// <summary>A look at every UI widget; registered after the build order, never loaded by the game.</summary>
    public const string UiGallery = "UiGallery";

    /// <summary>The house and garden with no activity running: for roaming, tours and frame measurements; never loaded by the game.</summary>
    public const string FreeRoam = "FreeRoam";

    public static readonly string[] BuildOrder =
    {
        Splash, MainMenu, CharacterCustomization, ModeSelection, LevelSelection, HumanLevelSelection, GamePlay,
    };
}
