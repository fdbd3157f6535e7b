/*
 * Builds a scene that offers the care mini-games one at a time. Build first makes the managers,
 * the swipe reader and the director that the games lean on, then the canvas layers, and then calls
 * its local function Offer once per canvas game. Offer builds the game at once under a
 * switched-off root and ties it to a menu button, which swaps the menu for that root and, where a
 * start call is given, makes it a frame later. Finishing a game leads to Complete, which shows the
 * shared card; Restart leaves by loading the whole scene again, so games are not reset one by one.
 */
using System.Numerics;
using PetCare.Game.Art;
using PetCare.Game.Camera;
using PetCare.Game.Core;
using PetCare.Game.Level;
using PetCare.Game.MiniGames;
using PetCare.Platform.Cameras;
using PetCare.Platform.Core;
using PetCare.Platform.Diagnostics;
using PetCare.Platform.Particles;
using PetCare.Platform.Rendering;
using PetCare.Platform.UI;
using RenderCamera = PetCare.Platform.Rendering.Camera;

namespace PetCare.Game.Scenes;

/// <summary>
/// Every care mini-game on its own: a menu starts one, its completion shows a "Well done" card
/// with confetti and writes "&lt;game&gt; Complete" to the log, and "Menu" starts the scene again.
/// Not part of the build order; start it with --scene MiniGameGallery.
/// </summary>
public static class MiniGameGallery
{
    public const string Name = "MiniGameGallery";

    public static void Build()
    {
        new GameObject("GameManager").AddComponent<GameManager>();
        new GameObject("TimeManager").AddComponent<TimeManager>();
        var swipe = SwipeReader();
        var director = new GameObject("Gallery Director").AddComponent<SceneDirector>();
        HudPictures();

        // Build runs again after each Restart, so the check keeps one event system from collecting
        // a second ActionKeyNavigation.
        if (EventSystem.Current is { } events && !events.NavigationInputs.OfType<ActionKeyNavigation>().Any())
            events.NavigationInputs.Add(new ActionKeyNavigation());
        var canvas = UiFactory.Canvas("Gallery");
        // Siblings added later are drawn over earlier ones, so this order matters: paper at the
        // back, then the games, the menu, the card, and the Menu button on top, where it stays in
        // reach during a game.
        var background = UiFactory.Stretched("Background", canvas.Transform);
        UiFactory.Panel(background, MiniGameArt.Paper).RaycastTarget = false;
        var games = UiFactory.Stretched("Games", canvas.Transform);
        var menu = Menu(canvas.Transform);
        var done = WellDone(canvas.Transform);
        var back = PanelKit.TextButton("Menu", canvas.Transform, Vector2.Zero, new Vector2(30f, 30f), new Vector2(220f, 80f), "Menu", MiniGameArt.Ink, 36f);
        back.OnClick.AddConfigured(Restart);
        // There is nothing to go back from while the menu shows; each button that opens something
        // on this canvas switches this one on.
        back.GameObject.SetActive(false);

        // The build callback receives the action to call when the game is finished. The start
        // callback is left out for a game that needs nothing more than its root being switched on.
        void Offer(string title, Action<Transform, Action> build, Action<Transform>? start = null)
        {
            var root = UiFactory.Stretched(title, games);
            build(root, () => Complete(title, done));
            root.GameObject.SetActive(false);
            var button = MenuButton(menu, title);
            button.OnClick.AddConfigured(() =>
            {
                menu.GameObject.SetActive(false);
                back.GameObject.SetActive(true);
                root.GameObject.SetActive(true);
                // The root has only just been switched on. Soon never runs a step in the frame
                // that asked for it, so the game's components have been active since the frame
                // before when start reaches them.
                if (start is not null) director.Soon(() => start(root));
            });
        }

        Offer("Vet Operation", (root, complete) => VetOperationFactory.Build(root, complete));
        Offer("Picture Puzzle", (root, complete) => PuzzleFactory.Build(root, [MiniGameArt.Garden, MiniGameArt.NightHouse]).OnComplete.AddConfigured(complete),
            root => root.GetComponentInChildren<PuzzleManager>()?.StartPuzzle());
        // The one swipe reader, which sits on the camera and is switched off when made, is handed
        // over both when the tricks are built and when they start.
        Offer("Parrot Tricks", (root, complete) => ParrotTricksFactory.Build(root, swipe, tricks: 2, countdown: 30f).OnComplete.AddConfigured(complete),
            root => ParrotTricksFactory.Start(root.GetComponentInChildren<ParotTricks>()!, swipe));
        // Only one task is started here; CareTaps has already chained the next task to the end of
        // the one before it.
        Offer("Care Taps", (root, complete) => CareTaps(root, director, complete),
            root => root.GetComponentInChildren<AnimationTask>()?.StartTask());
        Offer("Monkey Feeding", (root, complete) => MonkeyFeedingFactory.Build(root, MonkeyTricks).OnTricksComplete.AddConfigured(complete),
            root => root.GetComponentInChildren<MonkeyTasksController>()?.StartTask());
        Offer("Typing", (root, complete) => TypingFactory.Build(root, "KIWI").OnComplete.AddConfigured(complete),
            root => root.GetComponentInChildren<KeyBoardScript>()?.StartTyping());
        // Completion takes a detour: the dry event calls DryingFactory.Dried, which is given the
        // finishing action instead of the event calling it directly.
        Offer("Drying", (root, complete) => DryingFactory.Build(root, rate: 1.2f).Manager.OnDryComplete.AddConfigured(() => DryingFactory.Dried(root, complete)));

        var garden = Garden();
        // The garden is world geometry, not a child of the canvas, so the full-screen paper has to
        // go along with the menu before it can be seen. It reports no completion, which leaves the
        // Menu button as the way out.
        MenuButton(menu, "Animal Garden").OnClick.AddConfigured(() =>
        {
            menu.GameObject.SetActive(false);
            background.GameObject.SetActive(false);
            back.GameObject.SetActive(true);
            garden.SetActive(true);
        });
        // The carrying games need the parrot, its HUD and camera, so each has a stage scene of its own.
        MenuButton(menu, CareStage.PickUpTitle).OnClick.AddConfigured(() => Engine.Current?.Scenes.LoadScene(CareStage.PickUpScene));
        MenuButton(menu, CareStage.SortingTitle).OnClick.AddConfigured(() => Engine.Current?.Scenes.LoadScene(CareStage.SortingScene));
    }

    /// <summary>The animals patrolling their garden, seen from above the fence; hidden behind the menu's paper until opened.</summary>
    private static GameObject Garden()
    {
        var garden = new GameObject("Garden World");
        SceneryKit.Sun(new Vector3(-0.4f, -1f, -0.5f));
        AnimalGarden.Build(garden.Transform);
        garden.SetActive(false);
        return garden;
    }

    /// <summary>
    /// The ids are neither consecutive nor sorted, so a TaskId cannot be used as a position in this
    /// array.
    /// </summary>
    private static readonly TaskDetails[] MonkeyTricks =
    [
        new() { TaskId = 7, TaskName = "Can you jump?", AnimationName = "Jump" },
        new() { TaskId = 3, TaskName = "Let's see a dance!", AnimationName = "Dance" },
        new() { TaskId = 12, TaskName = "Spin around!", AnimationName = "Spin" },
    ];

    /// <summary>
    /// The order here is the order of play, since CareTaps links each entry to the one after it.
    /// </summary>
    private static readonly CareTap[] Taps =
    [
        new("Feeding", "Tap to feed the parrot", ButtonSpriteType.Food, IsSlide: true, WithDirt: false),
        new("Cleaning", "Tap to scrub the mess away", ButtonSpriteType.Sponge, IsSlide: false, WithDirt: true),
    ];

    /// <summary>Feeding, then a moment later the cleaning; each tap's slow motion eases off again.</summary>
    private static void CareTaps(Transform root, SceneDirector director, Action complete)
    {
        var (_, tasks) = AnimationTaskFactory.Build(root, Taps);
        foreach (var task in tasks) task.OnTap.AddConfigured(() => TimeManager.Instance?.SlowMoOff());
        // Links each task to its successor and leaves the last one out. With two taps the loop
        // runs once: Cleaning starts one second after Feeding completes, and only Cleaning reports
        // the game as complete. There must be at least one task, because the last is taken by
        // index.
        for (var i = 0; i + 1 < tasks.Length; i++)
        {
            var next = tasks[i + 1];
            // Later is called now, while building, and returns the action that the event will run;
            // the one-second pause is counted from the moment the task completes.
            tasks[i].OnTaskComplete.AddConfigured(director.Later(1f, next.StartTask));
        }
        tasks[^1].OnTaskComplete.AddConfigured(complete);
    }

    /// <summary>The action button pictures the care taps put on their button.</summary>
    private static void HudPictures()
    {
        // The pictures are stored by the number of their ButtonSpriteType, so the array must
        // already have a slot for each type set here.
        var hud = new GameObject("UIManager").AddComponent<UIManager>();
        hud.ActionButtonSprite[(int)ButtonSpriteType.Hand] = Sprites.Hand;
        hud.ActionButtonSprite[(int)ButtonSpriteType.Food] = MiniGameArt.Bowl;
        hud.ActionButtonSprite[(int)ButtonSpriteType.Sponge] = MiniGameArt.Sponge;
    }

    /// <summary>
    /// Puts the render camera, the brain and the swipe reader on one object and registers the brain
    /// with a CameraManager. The pose looks down from height 6 towards the ground near the origin,
    /// where the garden is seen.
    /// </summary>
    private static Swip SwipeReader()
    {
        var cameraObject = new GameObject("Main Camera");
        cameraObject.Transform.Position = new Vector3(0f, 6f, 8.5f);
        cameraObject.Transform.LookAt(new Vector3(0f, 0f, 0.5f));
        cameraObject.AddComponent<RenderCamera>();
        var brain = cameraObject.AddComponent<CameraBrain>();
        var swipe = cameraObject.AddComponent<Swip>();
        swipe.Enabled = false;
        new GameObject("CameraManager").AddComponent<CameraManager>().CameraBrain = brain;
        return swipe;
    }

    private static RectTransform Menu(Transform canvas)
    {
        var menu = UiFactory.Stretched("Mini-game Menu", canvas);
        var title = UiFactory.Element("Title", menu, new Vector2(0.5f, 0f), new Vector2(0f, 60f), new Vector2(1400f, 110f), new Vector2(0.5f, 0f));
        UiFactory.Label(title, "Care mini-games", 84f, MiniGameArt.Ink, bold: true);
        // MenuButton finds this element by its name, so the two must agree. It starts at 200,
        // below the title, which ends at 60 + 110 = 170. Its height of 760 holds five rows (4 ×
        // 150 + 130 = 730), just enough for the ten buttons; a sixth row would reach 880.
        UiFactory.Element("Buttons", menu, new Vector2(0.5f, 0f), new Vector2(0f, 200f), new Vector2(1320f, 760f), new Vector2(0.5f, 0f));
        return menu;
    }

    private static readonly Color[] ButtonColours = [MiniGameArt.Berry, MiniGameArt.Leaf, MiniGameArt.Sky, MiniGameArt.Plum, MiniGameArt.Sun, MiniGameArt.Ink, Color.FromHex("#e98a15")];

    private static Button MenuButton(RectTransform menu, string title)
    {
        var grid = menu.Find("Buttons")!;
        // The number of buttons already present picks the slot, so the order of calls in Build is
        // the order on screen, left to right and then down. The fifth button has index 4 and lands
        // in column 0, row 2, at (0, 300); the eighth, index 7, wraps round to the first of the
        // seven colours.
        var index = grid.ChildCount;
        var position = new Vector2(index % 2 * 680f, index / 2 * 150f);
        return PanelKit.TextButton(title.Replace(" ", ""), grid, Vector2.Zero, position, new Vector2(640f, 130f), title, ButtonColours[index % ButtonColours.Length], 50f);
    }

    internal static GameObject WellDone(Transform canvas)
    {
        var overlay = UiFactory.Element("Well Done", canvas, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(900f, 420f), new Vector2(0.5f, 0.5f));
        var card = UiFactory.Panel(overlay, MiniGameArt.Leaf, cornerRadius: 60f);
        card.OutlineWidth = 10f;
        card.OutlineColor = Color.White;
        var label = UiFactory.Label(UiFactory.Element("Label", overlay, new Vector2(0.5f, 0.3f), Vector2.Zero, new Vector2(860f, 140f), new Vector2(0.5f, 0.5f)), "Well done!", 96f, Color.White, bold: true);
        label.Effect = TextEffect.Shadow;
        var again = PanelKit.TextButton("Play Another", overlay, new Vector2(0.5f, 0.78f), Vector2.Zero, new Vector2(460f, 110f), "Play another", MiniGameArt.Ink);
        // Restart loads the gallery by name, so this button leads there whichever scene shows the
        // card.
        again.OnClick.AddConfigured(Restart);
        var confetti = UiFactory.Element("Confetti", overlay, new Vector2(0.5f, 0.3f), Vector2.Zero, new Vector2(10f, 10f), new Vector2(0.5f, 0.5f));
        var burst = confetti.GameObject.AddComponent<ParticleSystem>();
        burst.Sprite = Sprites.Star;
        burst.Colors = [MiniGameArt.Sun, MiniGameArt.Berry, MiniGameArt.Sky, Color.White, MiniGameArt.Plum];
        burst.Spread = 80f;
        burst.Speed = 700f;
        burst.Rate = 30f;
        burst.Lifetime = 1.6f;
        burst.Size = 34f;
        burst.EndSize = 18f;
        // The card is built complete and then hidden. The confetti is its child, so switching the
        // card on in Complete brings the confetti with it.
        overlay.GameObject.SetActive(false);
        return overlay.GameObject;
    }

    internal static void Complete(string title, GameObject done)
    {
        Log.Info(title + " Complete");
        // The finished game's root stays switched on beneath the card; loading the scene again is
        // what clears it away.
        done.SetActive(true);
    }

    internal static void Restart() => Engine.Current?.Scenes.LoadScene(Name);
}
