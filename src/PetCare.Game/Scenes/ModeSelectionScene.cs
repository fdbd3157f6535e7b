/*
 * Builds the screen where the player picks a mode, in three slices with 0.33 and 0.67 yielded
 * between them, so the caller must keep enumerating until the end to get a usable screen. The
 * backdrop comes first, then the interface. One ModeSelection component ties the parts together:
 * the back button and both cards call it when pressed, and it is given the loading panel and bar.
 * ModeCard draws a card and passes its actions to MenuKit.Wire.
 */
using System.Numerics;
using PetCare.Game.Art;
using PetCare.Game.Menus;
using PetCare.Platform.Core;
using PetCare.Platform.Rendering;
using PetCare.Platform.UI;

namespace PetCare.Game.Scenes;

/// <summary>The mode selection: two big cards, pet mode and human mode, and the way back to the character screen.</summary>
public static class ModeSelectionScene
{
    /// <summary>The numbers the mode buttons store under "Mode".</summary>
    public const int PetMode = 1;
    public const int HumanMode = 2;

    /// <summary>
    /// With centres at -410 and 410, cards 620 wide span -720 to -100 and 100 to 720, leaving a gap
    /// of 200 between them.
    /// </summary>
    private static readonly Vector2 CardSize = new(620f, 600f);

    /// <summary>In slices, a frame each: the room, the parrot, the cards and panel.</summary>
    public static IEnumerable<float> Build()
    {
        MenuBackdrop.Room();
        yield return 0.33f;
        MenuBackdrop.Parrot("Charlie", PlayableCharacter.Look(), MenuBackdrop.PerchTop);
        MenuBackdrop.Camera(new Vector3(0.1f, 1.75f, 1.6f), new Vector3(0f, 1.3f, -1.2f));
        yield return 0.67f;

        var screen = MenuKit.Screen("Canvas");
        var modes = new GameObject("Mode Selection").AddComponent<ModeSelection>();
        MenuKit.BackButton(screen, modes.backButton);
        MenuKit.Title(screen.Content, "How do you want to play?", 860f);

        // The calls are wrapped in lambdas so that they run on a press and not while the card is
        // built; storing the mode is listed ahead of the scene change. This card's button is kept
        // because it takes the first focus below.
        var pet = ModeCard(screen, "PetMode", new Vector2(-410f, 60f), MenuKit.Leaf, MenuSprites.Parrot, "Pet mode",
            "Be the parrot: nine levels of helping and mischief",
            () => modes.setPlayerPref(PetMode), () => modes.levelLoadSelection(SceneNames.LevelSelection));
        ModeCard(screen, "HumanMode", new Vector2(410f, 60f), MenuKit.Sky, MenuSprites.Person, "Human mode",
            "Be the owner: feed, teach, wash and care for your parrot",
            () => modes.setPlayerPref(HumanMode), modes.CheckForMode);

        var (loading, bar, percent) = MenuKit.FillLoading(screen);
        modes.loadingPanel = loading;
        modes.loadingBar = bar;
        // The percentage label works from the same bar that ModeSelection was given, so both refer
        // to one progress value.
        var shown = loading.AddComponent<LoadingPercent>();
        shown.FillBar = bar;
        shown.Label = percent;
        modes.GameObject.AddComponent<FirstFocus>().Controls = [pet];
    }

    private static Button ModeCard(MenuScreen screen, string name, Vector2 position, Color color, Sprite icon, string title, string blurb, params Action[] actions)
    {
        var rect = UiFactory.Element(name, screen.Content, MenuKit.Centre, position, CardSize);
        var button = UiFactory.Button(rect, color, cornerRadius: 56f);
        // Relies on UiFactory.Button using an Image as its target graphic; any other kind would
        // make this cast throw.
        var face = (Image)button.TargetGraphic!;
        face.OutlineWidth = 8f;
        face.OutlineColor = Color.White;
        // Offsets run down from the card's top edge: badge 50 to 290, heading 320 to 416, blurb
        // 428 to 558, all within the height of 600.
        var disc = UiFactory.Element("Badge", rect, MenuKit.TopCentre, new Vector2(0f, 50f), new Vector2(240f, 240f));
        // The badge and icon lie over the button, so they ignore the pointer and let presses reach
        // it.
        UiFactory.Picture(disc, Sprites.Circle, Color.White.WithAlpha(0.25f)).RaycastTarget = false;
        UiFactory.Picture(UiFactory.Element("Icon", disc, MenuKit.Centre, Vector2.Zero, new Vector2(170f, 170f)), icon, Color.White).RaycastTarget = false;
        var heading = UiFactory.Element("Label", rect, MenuKit.TopCentre, new Vector2(0f, 320f), new Vector2(600f, 96f));
        MenuKit.Shadowed(UiFactory.Label(heading, title, 72f, Color.White, bold: true));
        var text = UiFactory.Element("Blurb", rect, MenuKit.TopCentre, new Vector2(0f, 428f), new Vector2(560f, 130f));
        MenuKit.Shadowed(UiFactory.Label(text, blurb, 38f, Color.White));
        MenuKit.Wire(screen, button, actions);
        return button;
    }
}
