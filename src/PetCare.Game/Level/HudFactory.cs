using System.Numerics;
using PetCare.Game.Art;
using PetCare.Game.Player;
using PetCare.Game.Presentation;
using PetCare.Platform.Animation;
using PetCare.Platform.Core;
using PetCare.Platform.Input;
using PetCare.Platform.Rendering;
using PetCare.Platform.UI;
using static PetCare.Game.Level.HudStyle;

namespace PetCare.Game.Level;

/// <summary>
/// Builds the gameplay HUD into the scene being built and wires it to its <see cref="UIManager"/>:
/// what shows during play sits in the main group (which fades while something else has the
/// player's focus); the panels for the level's end, the tutorial and the pause menu sit above it,
/// the loading screen above them and the fade cover above everything. Corners are anchored, so the HUD
/// keeps to the window's edges at any shape.
/// </summary>
public static class HudFactory
{
    /// <summary>The button that skips the running activity.</summary>
    public const string SkipButtonName = "SkipButton";

    public static Hud Build()
    {
        var canvas = UiFactory.Canvas("HUD", sortOrder: 10);
        var root = canvas.Transform;
        var ui = new GameObject("UIManager").AddComponent<UIManager>();
        ui.ActionButtonSprite = HudSprites.ActionPictures();

        var main = BuildMainGroup(root, ui);
        var tutorial = HudPanels.Tutorial(root, ui);
        var complete = HudPanels.Complete(root, ui);
        var failed = HudPanels.Failed(root, ui);
        var pause = HudPanels.Pause(root, ui);
        var cover = FadeCoverFactory.Build();
        FloatingTexts(canvas);
        HudPanels.Loading(ui);
        pause.Loading = ui.Loading;
        main.PauseButton.OnClick.AddConfigured(pause.Pause);

        return new Hud(ui, pause, main.ActionButton, main.SkipButton, complete.Next, complete.Double, complete.LevelList,
            failed.Retry, failed.LevelList, tutorial.Button, tutorial.Text, main.Timer, main.Prompt, cover, canvas);
    }

    /// <summary>Pop-up texts go on the HUD canvas, from a hidden template in its middle.</summary>
    private static void FloatingTexts(Canvas canvas)
    {
        var texts = new GameObject("FloatTextManager").AddComponent<FloatTextManager>();
        texts.MainCanvas = canvas.GameObject;
        texts.TextPrefab = FloatingTextFactory.BuildTemplate(canvas.Transform);
        texts.TextMainColor = Sun;
    }

    private sealed record MainWidgets(Button ActionButton, Button SkipButton, Button PauseButton, Text Timer, Text Prompt);

    private static MainWidgets BuildMainGroup(Transform root, UIManager ui)
    {
        var rect = UiFactory.Stretched("MainGroup", root);
        ui.MainGroup = UiFactory.Group(rect);
        var prompt = Prompt(rect);
        rect.GameObject.AddComponent<Animator>().Controller = HudAnimators.MainGroup();

        ui.PlayerCoinsTxt = CoinPill(rect);
        TaskWidgets(rect, ui);
        var timer = Timer(rect);
        InfoPanel(rect, ui);
        Motivation(rect, ui);
        ControlsHint(rect);

        var pauseButton = IconButton(rect, "PauseButton", Sprites.Pause, Ink.WithAlpha(0.82f), new Vector2(1f, 0f), new Vector2(-40f, 36f), 110f);
        var skip = TextButton(rect, SkipButtonName, "Skip", Lagoon, new Vector2(1f, 0f), new Vector2(-170f, 36f), new Vector2(230f, 110f), HudSprites.Skip);
        skip.Navigation = NavigationMode.None;
        skip.OnClick.AddConfigured(ui.Skip);

        var action = IconButton(rect, "ActionButton", Sprites.Hand, Sun, new Vector2(1f, 1f), new Vector2(-60f, -70f), 230f);
        WithKey(action, PlayerControls.Action, "E");
        action.GameObject.SetActive(false);
        ui.PickObjectButton = IconButton(rect, "PickButton", HudSprites.Pick, Leaf, new Vector2(1f, 1f), new Vector2(-320f, -70f), 170f);
        WithKey(ui.PickObjectButton, PlayerControls.Action, "E");
        ui.PickObjectButton.GameObject.SetActive(false);
        ui.ThrowObjectButton = IconButton(rect, "ThrowButton", HudSprites.Throw, Berry, new Vector2(1f, 1f), new Vector2(-320f, -270f), 150f);
        WithKey(ui.ThrowObjectButton, PlayerControls.Throw, "Q");
        ui.ThrowObjectButton.GameObject.SetActive(false);
        return new MainWidgets(action, skip, pauseButton, timer, prompt);
    }

    /// <summary>The balance with a coin, top left.</summary>
    private static Text CoinPill(Transform parent)
    {
        var pill = UiFactory.Element("Coins", parent, Vector2.Zero, new Vector2(40f, 36f), new Vector2(320f, 110f));
        UiFactory.Panel(pill, Paper.WithAlpha(0.94f), cornerRadius: 55f);
        UiFactory.Picture(UiFactory.Element("Coin", pill, new Vector2(0f, 0.5f), new Vector2(14f, 0f), new Vector2(88f, 88f), new Vector2(0f, 0.5f)), Sprites.Coin, Color.White);
        var figure = UiFactory.Element("PlayerCoinsTxt", pill, Vector2.Zero, new Vector2(110f, 0f), new Vector2(190f, 110f), Vector2.Zero);
        return UiFactory.Label(figure, "0", 60f, Ink, TextAlignment.Centre, bold: true);
    }

    /// <summary>The task badge under the coins and the task panel below it, scaled to keep the left edge of the view clear.</summary>
    private static void TaskWidgets(Transform parent, UIManager ui)
    {
        var badge = TaskVisuals.Badge(parent, Vector2.Zero, new Vector2(40f, 166f));
        ui.TaskCOuntImage = badge.Badge;
        ui.TaskCountTxt = badge.Figure;

        var panel = TaskVisuals.Panel(parent);
        var rect = (RectTransform)panel.Panel.Transform;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = new Vector2(40f, 290f);
        rect.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        ui.TaskPanel = panel.Panel;
        ui.ItemArea = panel.ItemArea;
        ui.ItemImage = panel.ItemImage;
    }

    /// <summary>A countdown pill, top centre; a delayed scene event shows and hides it.</summary>
    private static Text Timer(Transform parent)
    {
        var rect = UiFactory.Element("Timer", parent, new Vector2(0.5f, 0f), new Vector2(0f, 36f), new Vector2(220f, 100f), new Vector2(0.5f, 0f));
        UiFactory.Panel(rect, Berry, cornerRadius: 50f).RaycastTarget = false;
        var label = UiFactory.Label(rect, "", 62f, Color.White, bold: true);
        label.Effect = TextEffect.Shadow;
        rect.GameObject.SetActive(false);
        return label;
    }

    /// <summary>The help sentence, typed into a dark panel under the top edge; a tap closes it, the "i" opens it again.</summary>
    private static void InfoPanel(Transform parent, UIManager ui)
    {
        // Pivots at the centres, so the body's resting place is where the animator's clips start from (0, 0).
        var panel = UiFactory.Element("InfoPanel", parent, new Vector2(0.5f, 0f), new Vector2(0f, 156f + 85f), new Vector2(1120f, 170f), new Vector2(0.5f, 0.5f));
        var body = UiFactory.Stretched(HudAnimators.InfoBodyPart, panel);
        var close = UiFactory.Button(body, Ink.WithAlpha(0.9f), cornerRadius: 44f);
        close.Navigation = NavigationMode.None;
        close.OnClick.AddConfigured(() => ui.showInfo(false));
        var icon = UiFactory.Picture(UiFactory.Element("Icon", body, new Vector2(0f, 0.5f), new Vector2(30f, 0f), new Vector2(90f, 90f), new Vector2(0f, 0.5f)), HudSprites.Info, Sun);
        icon.RaycastTarget = false;
        icon.GrowsTo = HudAnimators.InfoPanelGrowsTo;
        var text = UiFactory.Element("InfoText", body, Vector2.Zero, new Vector2(140f, 0f), new Vector2(950f, 170f), Vector2.Zero);
        ui.infoText = UiFactory.Label(text, "", 42f, Color.White, TextAlignment.Left);
        panel.GameObject.AddComponent<Animator>().Controller = HudAnimators.InfoPanel(Vector3.Zero);
        ui.infoPanel = panel.GameObject;
        panel.GameObject.SetActive(false);

        var reopen = IconButton(parent, "InfoButton", HudSprites.Info, Ink.WithAlpha(0.85f), new Vector2(0.5f, 0f), new Vector2(0f, 156f), 100f, Sun);
        ((RectTransform)reopen.Transform).Pivot = new Vector2(0.5f, 0f);
        reopen.OnClick.AddConfigured(() => ui.showInfo(true));
        ui.infoButton = reopen.GameObject;
        reopen.GameObject.SetActive(false);
    }

    /// <summary>The bubble "Pop" shows when the spot's action wants the parrot on the ground.</summary>
    private static Text Prompt(Transform parent)
    {
        var bubble = UiFactory.Element(HudAnimators.PromptPart, parent, new Vector2(0.5f, 0.74f), Vector2.Zero, new Vector2(700f, 100f));
        UiFactory.Panel(bubble, Sun, cornerRadius: 50f).RaycastTarget = false;
        var text = UiFactory.Label(UiFactory.Stretched("Label", bubble), "Land here to use this spot", 44f, Ink, bold: true);
        bubble.LocalScale = new Vector3(0f, 0f, 1f);
        return text;
    }

    private static void Motivation(Transform parent, UIManager ui)
    {
        var rect = UiFactory.Element("MotivateText", parent, new Vector2(0.5f, 0.34f), Vector2.Zero, new Vector2(1400f, 130f));
        ui.MotivateText = UiFactory.Label(rect, "", 84f, Sun, bold: true);
        ui.MotivateText.Effect = TextEffect.Outline;
        ui.MotivateText.EffectColor = Ink;
        ui.MotivateText.EffectDistance = 4f;
        ui.MotivateStrings = ["Great flying!", "Super parrot!", "You did it!", "Feathers of gold!", "Brilliant!"];
        rect.GameObject.SetActive(false);
    }

    /// <summary>The desktop keys, small in the bottom-left corner.</summary>
    private static void ControlsHint(Transform parent)
    {
        var rect = UiFactory.Element("ControlsHint", parent, new Vector2(0f, 1f), new Vector2(40f, -30f), new Vector2(1100f, 50f), new Vector2(0f, 1f));
        var text = UiFactory.Label(rect, "WASD move   Space jump   F fly   Shift run   E act   Esc pause", 30f, Color.White, TextAlignment.Left, bold: true);
        text.Effect = TextEffect.Outline;
        text.EffectColor = Ink.WithAlpha(0.8f);
    }

    /// <summary>A key for a play button, and its letter on the button's corner.</summary>
    private static void WithKey(Button button, string control, string letter)
    {
        button.GameObject.AddComponent<ButtonKey>().Control = control;
        var size = ((RectTransform)button.Transform).SizeDelta.X;
        var tag = UiFactory.Element("Key", button.Transform, new Vector2(1f, 1f), new Vector2(-size * 0.06f, -size * 0.06f), new Vector2(56f, 56f), new Vector2(1f, 1f));
        UiFactory.Picture(tag, Sprites.Circle, Ink).RaycastTarget = false;
        UiFactory.Label(UiFactory.Stretched("Letter", tag), letter, 34f, Color.White, bold: true);
    }

    internal static void EnterKey(Button button) => button.GameObject.AddComponent<ButtonKey>().Keys = [Key.Enter];
}
