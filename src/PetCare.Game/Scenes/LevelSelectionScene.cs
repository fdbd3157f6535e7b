using System.Globalization;
using System.Numerics;
using PetCare.Game.Menus;
using PetCare.Platform.Core;
using PetCare.Platform.Rendering;
using PetCare.Platform.UI;
using PetCare.Game.Art;

namespace PetCare.Game.Scenes;

/// <summary>
/// The level lists: "LevelSelection" with pet mode's nine levels (locked ones greyed with a
/// padlock, a video button on the first locked one) and "HumanLevelSelection" with human
/// mode's, all open. A card stores its activity index and loads "GamePlay".
/// </summary>
public static class LevelSelectionScene
{
    private static readonly Vector2 CardSize = new(560f, 220f);
    private const float Gap = 36f;
    private const int Columns = 3;

    /// <summary>In slices, a frame each: the room, the parrot and title, each row of cards.</summary>
    public static IEnumerable<float> BuildPetMode()
    {
        foreach (var share in Backdrop(new Vector3(-0.2f, 1.7f, 1.9f), new Vector3(0f, 1.25f, -1.2f))) yield return share;
        var (screen, selection) = Frame("Pet mode");
        for (var k = 0; k < LevelList.PetTitles.Length; k++)
        {
            if (k % Columns == 0) yield return RowShare(k / Columns, LevelList.PetTitles.Length);
            var card = LevelCard(screen, selection, k, k + 1, LevelList.PetTitles.Length, LevelList.PetTitles[k], null, locked: true);
            Reward(card, LevelList.PetRewards[k]);
        }
        selection.PetButton = level => VideoButton(screen, level);
        Finish(screen, selection);
    }

    public static IEnumerable<float> BuildHumanMode()
    {
        // Two rows of cards leave the lower third free: the camera looks down on the parrot there.
        foreach (var share in Backdrop(new Vector3(0.05f, 2.2f, 1.5f), new Vector3(0f, 2.15f, -1.2f))) yield return share;
        var (screen, selection) = Frame("Human mode");
        for (var i = 0; i < LevelList.HumanLevels.Length; i++)
        {
            if (i % Columns == 0) yield return RowShare(i / Columns, LevelList.HumanLevels.Length);
            var activity = LevelList.FirstHumanActivity + i;
            var (title, task) = LevelList.HumanLevels[i];
            var card = LevelCard(screen, selection, activity, i + 1, LevelList.HumanLevels.Length, title, task, locked: false);
            var tick = UiFactory.Element("Done", card, MenuKit.TopRight, new Vector2(-18f, 18f), new Vector2(64f, 64f));
            UiFactory.Picture(tick, Sprites.Check, MenuKit.Leaf).RaycastTarget = false;
            tick.GameObject.AddComponent<CompletedMark>().Activity = activity;
        }
        Finish(screen, selection);
    }

    private static IEnumerable<float> Backdrop(Vector3 camera, Vector3 target)
    {
        MenuBackdrop.Room();
        yield return 0.25f;
        MenuBackdrop.Parrot("Charlie", PlayableCharacter.Look(), MenuBackdrop.PerchTop);
        MenuBackdrop.Camera(camera, target);
    }

    /// <summary>The backdrop is the first half of the work; the rows of cards share the rest.</summary>
    private static float RowShare(int row, int cards) => 0.5f + 0.5f * row * Columns / cards;

    private static (MenuScreen Screen, ActivitySelection Selection) Frame(string title)
    {
        var screen = MenuKit.Screen("Canvas");
        var selection = new GameObject("Activity Selection").AddComponent<ActivitySelection>();
        MenuKit.BackButton(screen, () => selection.levelLoadSelection(SceneNames.ModeSelection));
        MenuKit.Title(screen.Content, title, 640f);
        selection.GameObject.AddComponent<CoinLabel>().Label = MenuKit.CoinBadge(screen.Content, MenuKit.TopRight, new Vector2(-48f, 54f));
        var grid = UiFactory.Element("Levels", screen.Content, MenuKit.TopCentre, new Vector2(0f, 220f),
            new Vector2(Columns * CardSize.X + (Columns - 1) * Gap, 3 * CardSize.Y + 2 * Gap));
        selection.ActivityParent = grid;
        return (screen, selection);
    }

    private static void Finish(MenuScreen screen, ActivitySelection selection)
    {
        var (loading, bar, percent) = MenuKit.SliderLoading(screen);
        selection.loadingPanel = loading;
        selection.loadingBar = bar;
        var shown = loading.AddComponent<LoadingPercent>();
        shown.SliderBar = bar;
        shown.Label = percent;
        // Latest first: the focus starts on the newest open level.
        var cards = selection.ActivityParent!.Children.Select(child => child.GetComponent<Button>()!).Reverse().ToArray<Selectable>();
        selection.GameObject.AddComponent<FirstFocus>().Controls = cards;
        // A card leads to the gameplay scene: its build's code is compiled on a worker while the list
        // shows, not from that build's first slice on, which then waited for the compiler.
        CodeAhead.Compile(typeof(GamePlayScene).Assembly);
    }

    /// <summary>A locked card stays solid, only greyed: the room behind would make it hard to read.</summary>
    private static readonly SelectableColors CardColors = SelectableColors.Default with { Disabled = new Color(0.8f, 0.8f, 0.84f, 0.96f) };

    private static RectTransform LevelCard(MenuScreen screen, ActivitySelection selection, int activity, int number, int count, string title, string? task, bool locked)
    {
        var rect = UiFactory.Element("Level" + activity.ToString(CultureInfo.InvariantCulture), selection.ActivityParent!, MenuKit.TopLeft,
            SlotPosition(selection.ActivityParent!.Children.Count, count), CardSize);
        var button = UiFactory.Button(rect, MenuKit.Paper, cornerRadius: 40f);
        button.Interactable = !locked;
        button.Colors = CardColors;
        var face = (Image)button.TargetGraphic!;
        face.OutlineWidth = 6f;
        face.OutlineColor = Color.White;

        var badge = UiFactory.Element("Badge", rect, new Vector2(0f, 0.5f), new Vector2(26f, 0f), new Vector2(132f, 132f), new Vector2(0f, 0.5f));
        UiFactory.Picture(badge, Sprites.Circle, MenuKit.Leaf).RaycastTarget = false;
        var open = UiFactory.Stretched("Number", badge);
        MenuKit.Shadowed(UiFactory.Label(open, number.ToString(CultureInfo.InvariantCulture), 68f, Color.White, bold: true));
        var padlock = UiFactory.Element("Padlock", badge, MenuKit.Centre, Vector2.Zero, new Vector2(132f, 132f));
        UiFactory.Picture(padlock, Sprites.Circle, MenuKit.Ink).RaycastTarget = false;
        UiFactory.Picture(UiFactory.Element("Lock", padlock, MenuKit.Centre, Vector2.Zero, new Vector2(76f, 76f)), Sprites.Lock, Color.White).RaycastTarget = false;
        var looks = rect.GameObject.AddComponent<LevelLock>();
        looks.Level = button;
        looks.OpenLook = open.GameObject;
        looks.LockedLook = padlock.GameObject;
        padlock.GameObject.SetActive(locked);

        var name = UiFactory.Element("Title", rect, MenuKit.TopLeft, new Vector2(182f, 34f), new Vector2(356f, 70f));
        UiFactory.Label(name, title, 40f, MenuKit.Ink, TextAlignment.Left, bold: true);
        if (task is not null)
        {
            var line = UiFactory.Element("Task", rect, MenuKit.TopLeft, new Vector2(182f, 108f), new Vector2(356f, 90f));
            UiFactory.Label(line, task, 30f, MenuKit.Ink.WithAlpha(0.75f), TextAlignment.TopLeft);
        }
        MenuKit.Wire(screen, button, () => selection.selectLevel(activity), () => selection.levelLoadSelection(SceneNames.GamePlay));
        return rect;
    }

    private static void Reward(RectTransform card, int coins)
    {
        var row = UiFactory.Element("Reward", card, MenuKit.TopLeft, new Vector2(182f, 130f), new Vector2(220f, 56f));
        UiFactory.Picture(UiFactory.Element("Coin", row, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(50f, 50f), new Vector2(0f, 0.5f)), Sprites.Coin, Color.White)
            .RaycastTarget = false;
        var amount = UiFactory.Element("Amount", row, new Vector2(0f, 0.5f), new Vector2(62f, 0f), new Vector2(158f, 56f), new Vector2(0f, 0.5f));
        UiFactory.Label(amount, coins.ToString(CultureInfo.InvariantCulture), 38f, MenuKit.Ink, TextAlignment.Left, bold: true);
    }

    /// <summary>Rows of three from the top; a short last row is centred.</summary>
    private static Vector2 SlotPosition(int slot, int count)
    {
        var row = slot / Columns;
        var inRow = Math.Min(Columns, count - row * Columns);
        var indent = (Columns - inRow) * (CardSize.X + Gap) / 2f;
        return new Vector2(indent + slot % Columns * (CardSize.X + Gap), row * (CardSize.Y + Gap));
    }

    /// <summary>The unlock button (no video plays on the desktop, so it shows a lock, not a film) copied onto the first locked level: a pill in the card's lower right, beside the reward.</summary>
    private static Button VideoButton(MenuScreen screen, Transform level)
    {
        var rect = UiFactory.Element("UnlockVideo", level, new Vector2(1f, 1f), new Vector2(-22f, -22f), new Vector2(210f, 72f), new Vector2(1f, 1f));
        var button = UiFactory.Button(rect, MenuKit.Sun, cornerRadius: 42f);
        var face = (Image)button.TargetGraphic!;
        face.OutlineWidth = 5f;
        face.OutlineColor = Color.White;
        UiFactory.Picture(UiFactory.Element("Icon", rect, new Vector2(0f, 0.5f), new Vector2(18f, 0f), new Vector2(46f, 46f), new Vector2(0f, 0.5f)), Sprites.Lock, Color.White)
            .RaycastTarget = false;
        var label = UiFactory.Element("Label", rect, new Vector2(0f, 0.5f), new Vector2(74f, 0f), new Vector2(126f, 72f), new Vector2(0f, 0.5f));
        MenuKit.Shadowed(UiFactory.Label(label, "Unlock", 32f, Color.White, TextAlignment.Left, bold: true));
        MenuKit.Wire(screen, button);
        return button;
    }
}
