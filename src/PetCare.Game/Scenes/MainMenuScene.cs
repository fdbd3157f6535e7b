using System.Numerics;
using PetCare.Game.Art;
using PetCare.Game.Menus;
using PetCare.Game.Presentation;
using PetCare.Game.Services;
using PetCare.Platform.Core;
using PetCare.Platform.UI;

namespace PetCare.Game.Scenes;

/// <summary>
/// The main menu: the game's name and a column of big buttons on the left (play, rate, more
/// games, privacy, settings, quit), the coins and the sound switch at the top right, the parrot idling on
/// its perch to the right; a waiting panel and the loading panel over it.
/// </summary>
public static class MainMenuScene
{
    private static readonly Vector2 ColumnButton = new(620f, 116f);

    /// <summary>In slices, a frame each: the room, the parrot, the name, the settings, the buttons, the panels.</summary>
    public static IEnumerable<float> Build()
    {
        MenuBackdrop.Room();
        yield return 0.2f;
        MenuBackdrop.Parrot("Charlie", ParrotLooks.At(0), MenuBackdrop.PerchTop);
        MenuBackdrop.Camera(new Vector3(-0.75f, 1.6f, 0.95f), new Vector3(-0.42f, 1.3f, -1.2f));
        yield return 0.4f;

        var screen = MenuKit.Screen("Canvas");
        var menu = new GameObject("Main Menu").AddComponent<MainMenu2>();
        Name(screen.Content);
        yield return 0.5f;
        var settings = SettingsPanel.Build(screen);
        yield return 0.65f;
        var play = Column(screen, menu, settings);
        SoundSwitch(screen);
        menu.GameObject.AddComponent<CoinLabel>().Label = MenuKit.CoinBadge(screen.Content, MenuKit.TopRight, new Vector2(-196f, 54f));
        yield return 0.8f;
        Waiting(screen, menu);

        var (loading, bar, percent) = MenuKit.SliderLoading(screen);
        menu.Loading = loading;
        menu.LoadingSlider = bar;
        menu.LoadingText = percent;
        menu.GameObject.AddComponent<FirstFocus>().Controls = [play];
    }

    private static void Name(Transform parent)
    {
        var plate = UiFactory.Element("Game Name", parent, MenuKit.TopLeft, new Vector2(80f, 44f), new Vector2(620f, 216f));
        var panel = UiFactory.Panel(plate, MenuKit.Paper.WithAlpha(0.94f), cornerRadius: 48f);
        panel.RaycastTarget = false;
        panel.OutlineWidth = 6f;
        panel.OutlineColor = PetCare.Platform.Rendering.Color.White;
        var name = UiFactory.Element("Name", plate, MenuKit.TopCentre, new Vector2(0f, 14f), new Vector2(580f, 130f));
        UiFactory.Label(name, "PetCare", 116f, MenuKit.Leaf, bold: true);
        var line = UiFactory.Element("Tagline", plate, MenuKit.TopCentre, new Vector2(0f, 146f), new Vector2(580f, 50f));
        UiFactory.Label(line, "Look after Charlie the parrot", 36f, MenuKit.Ink);
    }

    /// <summary>Play on top, then the buttons whose pages are configured, stacked without gaps, and Quit.</summary>
    private static Button Column(MenuScreen screen, MainMenu2 menu, SettingsMenu settings)
    {
        var play = MenuKit.BigButton(screen, screen.Content, "Play", MenuKit.TopLeft, new Vector2(80f, 300f), new Vector2(620f, 150f), MenuKit.Leaf,
            Sprites.Play, "Play", () => menu.SceneLoad(SceneNames.CharacterCustomization));
        var top = 486f;
        void Add(bool shown, string name, PetCare.Platform.Rendering.Color color, PetCare.Platform.UI.Sprite icon, string label, params Action[] actions)
        {
            if (!shown) return;
            MenuKit.BigButton(screen, screen.Content, name, MenuKit.TopLeft, new Vector2(80f, top), ColumnButton, color, icon, label, actions);
            top += 140f;
        }
        Add(StoreConfiguration.HasRatingPage, "Rate", MenuKit.Rose, Sprites.Star, "Rate us", menu.Rating);
        Add(StoreConfiguration.HasMoreGamesPage, "MoreGames", MenuKit.Plum, MenuSprites.Tiles, "More games", menu.showWaitPanel, menu.MoreGames);
        Add(StoreConfiguration.HasPrivacyPage, "Privacy", MenuKit.Teal, MenuSprites.Shield, "Privacy", menu.PrivacyPolicy);
        Add(true, "OpenSettings", MenuKit.Sky, Sprites.Gear, "Settings", settings.Open);
        Add(true, "Quit", MenuKit.Berry, MenuSprites.Power, "Quit", menu.Quit);
        return play;
    }

    /// <summary>The on/off pair in one place: both start hidden and the handler shows the one that fits.</summary>
    private static void SoundSwitch(MenuScreen screen)
    {
        var handler = new GameObject("Sound Switch").AddComponent<AudioHandler>();
        var on = MenuKit.RoundFace(screen.Content, "SoundOn", MenuKit.TopRight, new Vector2(-48f, 44f), 124f, MenuKit.Berry, Sprites.SoundOff);
        // Unmute before the click so that the click is heard.
        on.OnClick.AddConfigured(handler.SoundOn);
        on.OnClick.AddConfigured(screen.Audio.buttonClick);
        var off = MenuKit.RoundButton(screen, screen.Content, "SoundOff", MenuKit.TopRight, new Vector2(-48f, 44f), 124f, MenuKit.Sky, Sprites.SoundOn,
            handler.SoundOff);
        handler.On = on;
        handler.Off = off;
        on.GameObject.SetActive(false);
        off.GameObject.SetActive(false);
        handler.GameObject.AddComponent<FocusKeeper>().Group = [on, off];
    }

    private static void Waiting(MenuScreen screen, MainMenu2 menu)
    {
        var (panel, card, _) = MenuKit.Modal(screen, "Waiting", new Vector2(760f, 280f), "Please wait…");
        MenuKit.CardText(card, "Opening the page for you", 140f, 80f);
        menu.WaitingPanel = panel;
    }
}
