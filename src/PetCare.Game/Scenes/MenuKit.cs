using System.Numerics;
using PetCare.Game.Art;
using PetCare.Game.Menus;
using PetCare.Game.Presentation;
using PetCare.Platform.Audio;
using PetCare.Platform.Core;
using PetCare.Platform.Input;
using PetCare.Platform.Rendering;
using PetCare.Platform.UI;

namespace PetCare.Game.Scenes;

/// <summary>
/// Shorthands for the menu screens, so they share one look: sticker-like rounded buttons with
/// an icon and a bold label, a title, the coin badge, modal panels and the loading panel.
/// Layout is in reference pixels of a 1920×1080 canvas, anchored to the screen's edges.
/// </summary>
public static class MenuKit
{
    public static readonly Color Ink = Color.FromHex("#24324a");
    public static readonly Color Paper = Color.FromHex("#fdf8ee");
    public static readonly Color Leaf = Color.FromHex("#3fa34d");
    public static readonly Color Sky = Color.FromHex("#2f8fd8");
    public static readonly Color Teal = Color.FromHex("#1f9c9f");
    public static readonly Color Sun = Color.FromHex("#f5a623");
    public static readonly Color Berry = Color.FromHex("#e4572e");
    public static readonly Color Plum = Color.FromHex("#8e6cc2");
    public static readonly Color Rose = Color.FromHex("#e8577a");

    private const float Outline = 6f;

    /// <summary>The back and browse keys of the keyboard and the gamepad.</summary>
    public static readonly Key[] BackKeys = [Key.Escape, Key.Backspace];
    public static readonly GamepadButton[] BackPadButtons = [GamepadButton.B, GamepadButton.Back];

    public static readonly Vector2 TopLeft = Vector2.Zero;
    public static readonly Vector2 TopCentre = new(0.5f, 0f);
    public static readonly Vector2 TopRight = new(1f, 0f);
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 BottomLeft = new(0f, 1f);
    public static readonly Vector2 BottomCentre = new(0.5f, 1f);
    public static readonly Vector2 BottomRight = new(1f, 1f);

    /// <summary>A canvas with the screen's group and the source that plays the click of every button.</summary>
    public static MenuScreen Screen(string name)
    {
        var canvas = UiFactory.Canvas(name);
        var content = UiFactory.Stretched("Screen", canvas.Transform);
        var group = UiFactory.Group(content);
        var sounds = new GameObject("Sounds");
        var audio = sounds.AddComponent<AudioMNGR>();
        audio.aud_Source = sounds.AddComponent<AudioSource>();
        audio.buttonclick = SoundBank.ButtonClick;
        audio.win = SoundBank.Win;
        audio.lose = SoundBank.Lose;
        return new MenuScreen(canvas, content, group, audio);
    }

    /// <summary>A big rounded button with an icon and a label; it clicks, then runs the actions in order.</summary>
    public static Button BigButton(MenuScreen screen, Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size,
        Color color, Sprite? icon, string label, params Action[] actions)
    {
        var rect = UiFactory.Element(name, parent, anchor, position, size);
        var button = StickerButton(rect, color, MathF.Min(size.Y / 2f, 48f));
        var iconSize = size.Y * 0.5f;
        var textLeft = size.Y * 0.35f;
        if (icon is not null)
        {
            var picture = UiFactory.Element("Icon", rect, new Vector2(0f, 0.5f), new Vector2(size.Y * 0.3f, 0f), new Vector2(iconSize, iconSize), new Vector2(0f, 0.5f));
            UiFactory.Picture(picture, icon, Color.White).RaycastTarget = false;
            textLeft = size.Y * 0.48f + iconSize;
        }
        var text = UiFactory.Element("Label", rect, new Vector2(0f, 0.5f), new Vector2(textLeft, 0f), new Vector2(size.X - textLeft - size.Y * 0.3f, size.Y), new Vector2(0f, 0.5f));
        Shadowed(UiFactory.Label(text, label, MathF.Min(size.Y * 0.36f, 58f), Color.White, icon is null ? TextAlignment.Centre : TextAlignment.Left, bold: true));
        Wire(screen, button, actions);
        return button;
    }

    /// <summary>A round button showing only an icon; it clicks, then runs the actions in order.</summary>
    public static Button RoundButton(MenuScreen screen, Transform parent, string name, Vector2 anchor, Vector2 position, float diameter,
        Color color, Sprite icon, params Action[] actions)
    {
        var button = RoundFace(parent, name, anchor, position, diameter, color, icon);
        Wire(screen, button, actions);
        return button;
    }

    /// <summary>A round button showing only an icon, with nothing wired to it.</summary>
    public static Button RoundFace(Transform parent, string name, Vector2 anchor, Vector2 position, float diameter, Color color, Sprite icon)
    {
        var rect = UiFactory.Element(name, parent, anchor, position, new Vector2(diameter, diameter));
        var button = StickerButton(rect, color, diameter / 2f);
        var picture = UiFactory.Element("Icon", rect, Centre, Vector2.Zero, new Vector2(diameter * 0.56f, diameter * 0.56f));
        UiFactory.Picture(picture, icon, Color.White).RaycastTarget = false;
        return button;
    }

    /// <summary>The click first, then the actions; every menu button sounds the same.</summary>
    public static void Wire(MenuScreen screen, Button button, params Action[] actions)
    {
        button.OnClick.AddConfigured(screen.Audio.buttonClick);
        foreach (var action in actions) button.OnClick.AddConfigured(action);
    }

    /// <summary>Presses the button from keys and gamepad buttons while it could be clicked.</summary>
    public static void Shortcut(Button button, Key[] keys, GamepadButton[] padButtons)
    {
        var shortcut = button.GameObject.AddComponent<ButtonShortcut>();
        shortcut.Target = button;
        shortcut.Keys = keys;
        shortcut.PadButtons = padButtons;
    }

    /// <summary>The round back button at the top left, pressed by Esc and the gamepad's B too.</summary>
    public static Button BackButton(MenuScreen screen, Action back)
    {
        var button = RoundButton(screen, screen.Content, "Back", TopLeft, new Vector2(48f, 44f), 124f, Ink, MenuSprites.ArrowLeft, back);
        Shortcut(button, BackKeys, BackPadButtons);
        return button;
    }

    /// <summary>The screen's title in a rounded banner at the top centre.</summary>
    public static Text Title(Transform parent, string title, float width = 900f)
    {
        var banner = UiFactory.Element("Title", parent, TopCentre, new Vector2(0f, 44f), new Vector2(width, 124f));
        var panel = UiFactory.Panel(banner, Paper.WithAlpha(0.94f), cornerRadius: 62f);
        panel.RaycastTarget = false;
        panel.OutlineWidth = Outline;
        panel.OutlineColor = Color.White;
        return UiFactory.Label(UiFactory.Stretched("Text", banner), title, 62f, Ink, bold: true);
    }

    /// <summary>The coin balance: a white pill with the coin; the returned label shows the number.</summary>
    public static Text CoinBadge(Transform parent, Vector2 anchor, Vector2 position)
    {
        var pill = UiFactory.Element("Coins", parent, anchor, position, new Vector2(300f, 104f));
        var panel = UiFactory.Panel(pill, Paper.WithAlpha(0.96f), cornerRadius: 52f);
        panel.RaycastTarget = false;
        panel.OutlineWidth = Outline;
        panel.OutlineColor = Sun;
        UiFactory.Picture(UiFactory.Element("Coin", pill, new Vector2(0f, 0.5f), new Vector2(14f, 0f), new Vector2(78f, 78f), new Vector2(0f, 0.5f)), Sprites.Coin, Color.White)
            .RaycastTarget = false;
        var amount = UiFactory.Element("Amount", pill, new Vector2(0f, 0.5f), new Vector2(96f, 0f), new Vector2(190f, 100f), new Vector2(0f, 0.5f));
        return UiFactory.Label(amount, "0", 52f, Ink, bold: true);
    }

    /// <summary>
    /// A hidden panel over the screen: a dimmer that takes every click, and a card in the middle.
    /// While shown it locks the screen behind and holds the focus.
    /// </summary>
    public static (GameObject Panel, RectTransform Card, ModalPanel Modal) Modal(MenuScreen screen, string name, Vector2 cardSize, string title)
    {
        var panel = UiFactory.Stretched(name, screen.Canvas.Transform);
        UiFactory.Panel(panel, Ink.WithAlpha(0.72f));
        var modal = panel.GameObject.AddComponent<ModalPanel>();
        modal.Behind = screen.Group;
        var card = UiFactory.Element("Card", panel, Centre, Vector2.Zero, cardSize);
        var face = UiFactory.Panel(card, Paper, cornerRadius: 48f);
        face.OutlineWidth = Outline;
        face.OutlineColor = Color.White;
        var heading = UiFactory.Element("Heading", card, TopCentre, new Vector2(0f, 36f), new Vector2(cardSize.X - 80f, 80f));
        UiFactory.Label(heading, title, 54f, Ink, bold: true);
        panel.GameObject.SetActive(false);
        return (panel.GameObject, card, modal);
    }

    /// <summary>A line of text on a card, below its heading.</summary>
    public static Text CardText(RectTransform card, string text, float top, float height, float fontSize = 38f)
    {
        var rect = UiFactory.Element("Text", card, TopCentre, new Vector2(0f, top), new Vector2(card.SizeDelta.X - 100f, height));
        return UiFactory.Label(rect, text, fontSize, Ink.WithAlpha(0.85f));
    }

    /// <summary>The loading panel with a slider for its bar and its percentage.</summary>
    public static (GameObject Panel, Slider Bar, Text Percent) SliderLoading(MenuScreen screen)
    {
        var (panel, track, percent) = LoadingCard(screen);
        var bar = UiFactory.Slider(track, Ink.WithAlpha(0.12f), Leaf);
        bar.Interactable = false;
        bar.Navigation = NavigationMode.None;
        bar.Colors = SelectableColors.Default with { Disabled = Color.White };
        return (panel, bar, percent);
    }

    /// <summary>The loading panel with an image filling from the left for its bar.</summary>
    public static (GameObject Panel, Image Bar, Text Percent) FillLoading(MenuScreen screen)
    {
        var (panel, track, percent) = LoadingCard(screen);
        UiFactory.Panel(track, Ink.WithAlpha(0.12f), cornerRadius: track.SizeDelta.Y / 2f).RaycastTarget = false;
        var fill = UiFactory.Panel(UiFactory.Stretched("Fill", track), Leaf, cornerRadius: track.SizeDelta.Y / 2f);
        fill.RaycastTarget = false;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        return (panel, fill, percent);
    }

    private static (GameObject Panel, RectTransform Track, Text Percent) LoadingCard(MenuScreen screen)
    {
        var (panel, card, _) = Modal(screen, "Loading", new Vector2(820f, 330f), "Loading…");
        var track = UiFactory.Element("Bar", card, TopCentre, new Vector2(0f, 160f), new Vector2(660f, 48f));
        var label = UiFactory.Element("Percent", card, TopCentre, new Vector2(0f, 226f), new Vector2(660f, 70f));
        var percent = UiFactory.Label(label, "0%", 46f, Ink, bold: true);
        return (panel, track, percent);
    }

    /// <summary>A button face with a white rim.</summary>
    private static Button StickerButton(RectTransform rect, Color color, float radius)
    {
        var button = UiFactory.Button(rect, color, radius);
        var face = (Image)button.TargetGraphic!;
        face.OutlineWidth = Outline;
        face.OutlineColor = Color.White;
        return button;
    }

    public static Text Shadowed(Text text)
    {
        text.Effect = TextEffect.Shadow;
        text.EffectColor = new Color(0f, 0f, 0f, 0.35f);
        text.EffectDistance = 3f;
        return text;
    }
}
