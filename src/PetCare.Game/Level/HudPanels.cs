/*
 * Builds the cards and the loading screen that cover play, once each, while HudFactory assembles
 * the HUD. Each builder creates its widgets in code, wires what it can to UIManager or PauseMenu,
 * stores the panel there so it can be shown later, and switches it off before returning. Controls
 * that a scene still has to wire or fill go back to HudFactory, which passes them on in the Hud
 * record. The cards are children of the HUD's root and are added after the main group, while the
 * loading screen gets a canvas of its own.
 */
using System.Numerics;
using PetCare.Game.Core;
using PetCare.Game.Scenes;
using PetCare.Platform.Core;
using PetCare.Platform.Rendering;
using PetCare.Platform.UI;
using static PetCare.Game.Level.HudStyle;

namespace PetCare.Game.Level;

/// <summary>
/// The HUD's panels above play: the tutorial card, the completion and failure panels, the pause
/// menu and the loading screen. Each is hidden until the flow shows it, and each
/// covers the screen so nothing behind it takes a click.
/// </summary>
internal static class HudPanels
{
    /// <summary>
    /// These records carry just the controls HudFactory forwards; the panels themselves are reached
    /// through UIManager.
    /// </summary>
    public sealed record TutorialWidgets(Button Button, Text Text);

    public sealed record CompleteWidgets(Button Next, Button Double, Button LevelList);

    public sealed record FailedWidgets(Button Retry, Button LevelList);

    /// <summary>
    /// The text starts empty and the button gets no click handler here, only the Enter key. Whoever
    /// receives the returned widgets must fill the text and close the panel.
    /// </summary>
    public static TutorialWidgets Tutorial(Transform root, UIManager ui)
    {
        var panel = Backdrop("TutorialPanel", root, 0.35f);
        // Low enough to leave the help sentence above it readable.
        var card = Card(panel, new Vector2(1000f, 600f), 120f);
        Heading(card, "Title", "How to play", new Vector2(0f, 84f), new Vector2(900f, 80f), 64f, Ink);
        // Anchor and pivot sit at the top middle and y grows downward, so the text box spans 180
        // to 380 and ends 40 above the button's offset of 420. A taller box means moving the
        // button and the hand, and perhaps enlarging the card.
        var body = UiFactory.Element("TutorialText", card, new Vector2(0.5f, 0f), new Vector2(0f, 180f), new Vector2(880f, 200f), new Vector2(0.5f, 0f));
        var text = UiFactory.Label(body, "", 40f, Ink);
        var button = TextButton(card, "TutorialButton", "Got it!", Leaf, new Vector2(0.5f, 0f), new Vector2(0f, 420f), new Vector2(420f, 120f));
        HudFactory.EnterKey(button);
        // The hand points up at the button, inside the card.
        UiFactory.Picture(UiFactory.Element("Hand", card, new Vector2(0.5f, 0f), new Vector2(250f, 480f), new Vector2(120f, 120f), new Vector2(0.5f, 0f)), Sprites.Hand, Color.White).RaycastTarget = false;
        // Focus follows the panel's active state, so switching the panel on or off is enough;
        // callers need no separate call to the HUD's focus switch.
        panel.GameObject.AddComponent<FocusWhileShown>();
        ui.TutorialPanel = panel.GameObject;
        panel.GameObject.SetActive(false);
        return new TutorialWidgets(button, text);
    }

    /// <summary>Stars, the reward counting up beside a coin, and the ways on: Next (Enter), Double coins, Level list.</summary>
    public static CompleteWidgets Complete(Transform root, UIManager ui)
    {
        var panel = Backdrop("CompletePanel", root);
        var card = Card(panel, new Vector2(1000f, 760f), 40f);
        for (var i = 0; i < 3; i++)
        {
            // Negative y is upward here, so the stars straddle the card's top edge. For i = 0, 1,
            // 2 the x offsets are -170, 0 and 170; the outer stars start at -70 and the middle one
            // at -110, which makes an arch.
            var lift = i == 1 ? -40f : 0f;
            var star = UiFactory.Element("Star", card, new Vector2(0.5f, 0f), new Vector2((i - 1) * 170f, -70f + lift), new Vector2(150f, 150f), new Vector2(0.5f, 0f));
            UiFactory.Picture(star, Sprites.Star, Sun);
        }
        Heading(card, "Title", "Level complete!", new Vector2(0f, 110f), new Vector2(940f, 100f), 80f, Leaf);
        var row = UiFactory.Element("Reward", card, new Vector2(0.5f, 0f), new Vector2(0f, 230f), new Vector2(560f, 150f), new Vector2(0.5f, 0f));
        UiFactory.Panel(row, Sun.WithAlpha(0.18f), cornerRadius: 75f);
        UiFactory.Picture(UiFactory.Element("Coin", row, new Vector2(0f, 0.5f), new Vector2(24f, 0f), new Vector2(120f, 120f), new Vector2(0f, 0.5f)), Sprites.Coin, Color.White);
        // Measured from the row's left edge, the coin covers 24 to 144 and the figure 160 to 540
        // of the 560 width, so a long reward has 380 to fit in.
        var figure = UiFactory.Element("TaskCoinTxt", row, Vector2.Zero, new Vector2(160f, 0f), new Vector2(380f, 150f), Vector2.Zero);
        ui.TaskCoinTxt = UiFactory.Label(figure, "0", 104f, Ink, bold: true);

        var next = TextButton(card, "NextButton", "Next", Leaf, new Vector2(0.5f, 0f), new Vector2(0f, 420f), new Vector2(600f, 130f), Sprites.Play);
        next.OnClick.AddConfigured(ui.PlayNext);
        HudFactory.EnterKey(next);
        var twice = TextButton(card, "DoubleButton", "Double coins", Sun, new Vector2(0.5f, 0f), new Vector2(-200f, 590f), new Vector2(460f, 110f), Sprites.Coin);
        // The manager is looked up at each click, not while building, so it need not exist yet
        // when the HUD is made.
        twice.OnClick.AddConfigured(() => GameManager.Instance?.RewardedAds());
        twice.OnClick.AddConfigured(ui.DoubleCash);
        // One reward per completion: the button goes once it has paid.
        twice.OnClick.AddConfigured(() => twice.GameObject.SetActive(false));
        var list = TextButton(card, "LevelListButton", "Level list", Sky, new Vector2(0.5f, 0f), new Vector2(250f, 590f), new Vector2(360f, 110f));
        list.OnClick.AddConfigured(ui.OpenLevelList);

        ui.taskCompletePanel = panel.GameObject;
        panel.GameObject.SetActive(false);
        return new CompleteWidgets(next, twice, list);
    }

    /// <summary>The failure card: Retry (Enter) plays the activity again, Level list leaves.</summary>
    public static FailedWidgets Failed(Transform root, UIManager ui)
    {
        var panel = Backdrop("FailedPanel", root);
        var card = Card(panel, new Vector2(900f, 500f));
        UiFactory.Picture(UiFactory.Element("Cross", card, new Vector2(0.5f, 0f), new Vector2(0f, -60f), new Vector2(130f, 130f), new Vector2(0.5f, 0f)), Sprites.Cross, Berry);
        Heading(card, "Title", "Oh no!", new Vector2(0f, 90f), new Vector2(840f, 100f), 80f, Berry);
        Heading(card, "Subtitle", "Time ran out. Try again?", new Vector2(0f, 200f), new Vector2(840f, 60f), 44f, Ink.WithAlpha(0.8f));
        var retry = TextButton(card, "RetryButton", "Retry", Leaf, new Vector2(0.5f, 0f), new Vector2(-200f, 330f), new Vector2(360f, 120f), Sprites.Play);
        // Retry loads the gameplay scene again instead of resetting the running activity in place,
        // so nothing on this card has to be undone first.
        retry.OnClick.AddConfigured(() => ui.LoadScene(SceneNames.GamePlay));
        HudFactory.EnterKey(retry);
        var list = TextButton(card, "FailedLevelListButton", "Level list", Sky, new Vector2(0.5f, 0f), new Vector2(200f, 330f), new Vector2(360f, 120f));
        list.OnClick.AddConfigured(ui.OpenLevelList);
        ui.taskFailedPanel = panel.GameObject;
        panel.GameObject.SetActive(false);
        return new FailedWidgets(retry, list);
    }

    /// <summary>The pause card with a column of choices; the arrows and Enter work here, as play stands still.</summary>
    public static PauseMenu Pause(Transform root, UIManager ui)
    {
        var panel = Backdrop("PausePanel", root, 0.6f);
        var card = Card(panel, new Vector2(720f, 1030f));
        Heading(card, "Title", "Paused", new Vector2(0f, 40f), new Vector2(660f, 100f), 80f, Ink);
        // The menu lives on its own object, not on the panel, so hiding the panel leaves the
        // component that controls it active.
        var menu = new GameObject("PauseMenu").AddComponent<PauseMenu>();
        menu.Panel = panel.GameObject;
        menu.PanelGroup = UiFactory.Group(panel);
        var y = 166f;
        // Each call places one button and moves the shared y down by 119, the 104 height plus a
        // gap of 15, so the order of calls is the order on screen. Seven rows start at 166 and the
        // last at 166 + 6 * 119 = 880, ending at 984 inside the 1030 card. An eighth would start
        // at 999 and run past the bottom, so the card must grow with it.
        Button Row(string name, string label, Color color, Sprite? icon, Action action)
        {
            var button = TextButton(card, name, label, color, new Vector2(0.5f, 0f), new Vector2(0f, y), new Vector2(560f, 104f), icon);
            button.OnClick.AddConfigured(action);
            y += 119f;
            return button;
        }
        Row("ResumeButton", "Resume", Leaf, Sprites.Play, menu.Resume);
        Row("RestartButton", "Restart", Lagoon, null, menu.Restart);
        Row("PauseLevelListButton", "Level list", Sky, null, menu.LevelList);
        var sound = Row("SoundButton", "Sound: On", Sun, Sprites.SoundOn, menu.ToggleSound);
        // These lookups depend on the child names TextButton gives its parts. If a name changes
        // there, the field silently becomes null instead of failing here.
        menu.SoundLabel = sound.Transform.Find("Label")?.GameObject.GetComponent<Text>();
        menu.SoundIcon = sound.Transform.Find("Icon")?.GameObject.GetComponent<Image>();
        menu.FrameTimeLabel = Row("FrameTimeButton", "Frame time: Off", Lagoon, null, menu.ToggleFrameTime).Transform.Find("Label")?.GameObject.GetComponent<Text>();
        Row("PauseSettingsButton", "Settings", Sky, null, menu.OpenSettings);
        Row("QuitButton", "Quit to menu", Berry, null, menu.QuitToMenu);
        panel.GameObject.SetActive(false);
        return menu;
    }

    /// <summary>The loading screen: a title, a progress bar and the percentage, over everything.</summary>
    public static void Loading(UIManager ui)
    {
        // Sort order 100 against the HUD's 10 draws this above the cards, whatever their order
        // under the HUD root.
        var canvas = UiFactory.Canvas("LoadingCanvas", sortOrder: 100);
        var screen = UiFactory.Stretched("Loading", canvas.Transform);
        UiFactory.Panel(screen, Lagoon);
        UiFactory.Picture(UiFactory.Element("Coin", screen, new Vector2(0.5f, 0.5f), new Vector2(0f, -200f), new Vector2(170f, 170f)), Sprites.Coin, Color.White);
        var title = Heading(screen, "Title", "Loading...", new Vector2(0f, -70f), new Vector2(1000f, 110f), 84f, Color.White, new Vector2(0.5f, 0.5f));
        title.Effect = TextEffect.Shadow;
        var bar = UiFactory.Element("LoadingSlider", screen, new Vector2(0.5f, 0.5f), new Vector2(0f, 110f), new Vector2(1000f, 56f));
        ui.LoadingSlider = UiFactory.Slider(bar, Ink.WithAlpha(0.3f), Sun);
        // The slider only displays progress: without these two settings the player could drag it
        // or reach it with the arrow keys.
        ui.LoadingSlider.Interactable = false;
        ui.LoadingSlider.Navigation = NavigationMode.None;
        var percent = UiFactory.Element("LoadingText", screen, new Vector2(0.5f, 0.5f), new Vector2(0f, 200f), new Vector2(400f, 90f));
        ui.LoadingText = UiFactory.Label(percent, "0%", 64f, Color.White, bold: true);
        ui.LoadingText.Effect = TextEffect.Shadow;
        // HudFactory copies this reference into the pause menu right after this method returns, so
        // it must be set here and not later.
        ui.Loading = screen.GameObject;
        screen.GameObject.SetActive(false);
    }
}
