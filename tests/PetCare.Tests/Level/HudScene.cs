using System.Numerics;
using PetCare.Game.Core;
using PetCare.Game.Level;
using PetCare.Game.Player;
using PetCare.Platform.Animation;
using PetCare.Platform.Core;
using PetCare.Platform.Rendering;
using PetCare.Platform.UI;
using PetCare.Tests.Storage;
using PetCare.Tests.UI;

namespace PetCare.Tests.Level;

/// <summary>
/// A gameplay scene as the task and event components meet it: the hub with a player whose
/// locomotion says whether it flies, and a HUD whose main group animates "Pop", with the task
/// badge, the task panel, the tutorial panel and the context action button. The test adds its
/// own objects; the scene has run its first frame when <see cref="Start"/> returns. Preferences
/// live in a fresh data folder.
/// </summary>
internal sealed class HudScene : IDisposable
{
    public const float Frame = 1f / 60f;

    public static readonly Sprite[] ActionPictures =
        [.. Enum.GetValues<ButtonSpriteType>().Select(type => new Sprite(type.ToString(), new Vector2(10f, 10f), []))];

    private readonly TestDataFolder _folder = new();

    public Engine Engine { get; } = new(seed: 1);
    public ManualInput Input { get; } = new() { Pointer = new Vector2(-100f, -100f) };
    public GameManager Hub { get; private set; } = null!;
    public GroundMechanics Locomotion { get; private set; } = null!;
    public UIManager Hud { get; private set; } = null!;
    public Animator HudAnimator { get; private set; } = null!;
    public Canvas Canvas { get; private set; } = null!;
    public Button ActionButton { get; private set; } = null!;
    public Image ActionImage { get; private set; } = null!;
    public Sprite ActionButtonOwnPicture { get; } = new("own", new Vector2(10f, 10f), []);

    public static HudScene Start(Action<HudScene>? build = null, bool badgeAnimator = true)
    {
        var scene = new HudScene();
        scene.Engine.Screen.Width = 1920;
        scene.Engine.Screen.Height = 1080;
        scene.Engine.InputSource = scene.Input;
        scene.Engine.Scenes.Catalogue.Register("GamePlay", _ =>
        {
            scene.BuildHub();
            scene.BuildHud(badgeAnimator);
            build?.Invoke(scene);
        });
        scene.Engine.Scenes.LoadSceneNow("GamePlay");
        scene.Step();
        return scene;
    }

    public bool Pop => HudAnimator.GetBool("Pop");

    public GameObject Badge => Hud.TaskCOuntImage!.GameObject;

    public string Figure => Hud.TaskCountTxt!.Value;

    /// <summary>The previews shown in the task panel, by name.</summary>
    public string[] Previews => Hud.ItemArea!.Children.Where(c => c.GameObject.ActiveSelf && !c.IsDestroyed).Select(c => c.Name).ToArray();

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Engine.Tick(Frame);
    }

    /// <summary>Runs whole frames until at least this much game time has passed (at the current time scale).</summary>
    public void Run(float seconds)
    {
        var end = Engine.Time.Elapsed + seconds - 1e-4f;
        while (Engine.Time.Elapsed < end) Engine.Tick(Frame);
    }

    /// <summary>A full press and release on the centre of the action button, through the pointer.</summary>
    public void ClickActionButton()
    {
        var centre = ActionButton.Transform.Position;
        Input.Pointer = new Vector2(centre.X, centre.Y);
        Step();
        Input.LeftHeld = true;
        Step();
        Input.LeftHeld = false;
        Step();
    }

    public void Dispose() => _folder.Dispose();

    private void BuildHub()
    {
        Hub = new GameObject("GameManager").AddComponent<GameManager>();
        var player = new GameObject("Player") { Tag = "Player" };
        Hub.Player = player.AddComponent<Animator>();
        Locomotion = player.AddComponent<GroundMechanics>();
    }

    private void BuildHud(bool badgeAnimator)
    {
        Canvas = UiFactory.Canvas("HUD");
        var main = UiFactory.Stretched("Main", Canvas.Transform);
        var hud = new GameObject("UIManager").AddComponent<UIManager>();
        hud.MainGroup = UiFactory.Group(main);
        HudAnimator = main.GameObject.AddComponent<Animator>();
        HudAnimator.Controller = PopController();

        var badge = badgeAnimator ? TaskVisuals.Badge(main, new Vector2(1f, 0f), new Vector2(-40f, 40f)) : BareBadge(main);
        hud.TaskCOuntImage = badge.Badge;
        hud.TaskCountTxt = badge.Figure;
        var panel = TaskVisuals.Panel(main);
        hud.TaskPanel = panel.Panel;
        hud.ItemArea = panel.ItemArea;
        hud.ItemImage = panel.ItemImage;

        hud.TutorialPanel = UiFactory.Stretched("Tutorial", main).GameObject;
        hud.TutorialPanel.SetActive(false);

        var buttonRect = UiFactory.Element("Action Button", main, new Vector2(1f, 1f), new Vector2(-200f, -200f), new Vector2(180f, 180f), new Vector2(0.5f, 0.5f));
        ActionButton = UiFactory.Button(buttonRect, Color.White, cornerRadius: 90f);
        ActionImage = (Image)ActionButton.TargetGraphic!;
        ActionImage.Sprite = ActionButtonOwnPicture;
        buttonRect.GameObject.SetActive(false);
        hud.ActionButtonSprite = ActionPictures;
        Hud = hud;
    }

    /// <summary>A badge whose object carries no animator.</summary>
    private static TaskBadgeParts BareBadge(Transform parent)
    {
        var rect = UiFactory.Element("Bare Badge", parent, new Vector2(1f, 0f), new Vector2(-40f, 40f), new Vector2(200f, 80f));
        var figure = UiFactory.Label(UiFactory.Stretched("Figure", rect), "", 40f, Color.White);
        return new TaskBadgeParts(UiFactory.Panel(rect, Color.Black), figure);
    }

    private static AnimatorController PopController()
    {
        var controller = new AnimatorController("HUD");
        controller.AddBool("Pop");
        controller.BaseLayer.AddState("Idle");
        return controller;
    }
}
