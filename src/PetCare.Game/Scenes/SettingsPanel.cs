using System.Numerics;
using PetCare.Game.Art;
using PetCare.Game.Menus;
using PetCare.Platform.Core;
using PetCare.Platform.Rendering;
using PetCare.Platform.UI;

namespace PetCare.Game.Scenes;

/// <summary>
/// The settings card, hidden until opened: two sliders (volume, camera speed) and a column of
/// switches (invert-Y, full screen, window size, frame rate), then Done, which Esc and the pad's
/// B press too. Arrows and the pad move between the rows and slide the sliders.
/// </summary>
public static class SettingsPanel
{
    private static readonly Vector2 CardSize = new(1100f, 1010f);
    private static readonly Vector2 SwitchSize = new(900f, 94f);

    /// <summary>Builds the panel over the screen (every row centred, so the arrows walk straight down it); <paramref name="behind"/> is the group it locks while open (the screen's own by default).</summary>
    public static SettingsMenu Build(MenuScreen screen, CanvasGroup? behind = null)
    {
        var (panel, card, modal) = MenuKit.Modal(screen, "Settings", CardSize, "Settings");
        if (behind is not null) modal.Behind = behind;
        var menu = panel.AddComponent<SettingsMenu>();
        menu.Panel = panel;

        (menu.Volume, menu.VolumeLabel) = SliderRow(card, "Volume", 130f, 0f, 100f);
        menu.Volume.OnValueChanged.AddConfigured(menu.SetVolume);
        (menu.Camera, menu.CameraLabel) = SliderRow(card, "CameraSpeed", 270f, PlayerSettings.MinCameraPercent, PlayerSettings.MaxCameraPercent);
        menu.Camera.OnValueChanged.AddConfigured(menu.SetCameraSpeed);
        menu.InvertYLabel = Switch(screen, card, "InvertY", 420f, MenuKit.Teal, menu.ToggleInvertY);
        menu.FullscreenLabel = Switch(screen, card, "Fullscreen", 530f, MenuKit.Sky, menu.ToggleFullscreen);
        menu.WindowSizeLabel = Switch(screen, card, "WindowSize", 640f, MenuKit.Plum, menu.NextWindowSize);
        menu.FrameRateLabel = Switch(screen, card, "FrameRate", 750f, MenuKit.Sun, menu.ToggleFrameRate);
        var done = MenuKit.BigButton(screen, card, "SettingsDone", MenuKit.TopCentre, new Vector2(0f, 880f), new Vector2(520f, 100f), MenuKit.Leaf,
            Sprites.Check, "Done", menu.Close);
        MenuKit.Shortcut(done, MenuKit.BackKeys, MenuKit.BackPadButtons);
        modal.FirstControl = menu.Volume;
        return menu;
    }

    /// <summary>The setting's name and value, with the slider under it.</summary>
    private static (Slider Slider, Text Label) SliderRow(RectTransform card, string name, float top, float min, float max)
    {
        var label = UiFactory.Label(UiFactory.Element(name + "Label", card, MenuKit.TopCentre, new Vector2(0f, top), new Vector2(880f, 64f)),
            "", 40f, MenuKit.Ink, TextAlignment.Left, bold: true);
        var rect = UiFactory.Element(name, card, MenuKit.TopCentre, new Vector2(0f, top + 74f), new Vector2(860f, 44f));
        var slider = UiFactory.Slider(rect, MenuKit.Ink.WithAlpha(0.14f), MenuKit.Leaf, Color.White);
        slider.MinValue = min;
        slider.MaxValue = max;
        return (slider, label);
    }

    /// <summary>A wide button whose label shows the setting it switches.</summary>
    private static Text Switch(MenuScreen screen, RectTransform card, string name, float top, Color color, Action toggle)
    {
        var button = MenuKit.BigButton(screen, card, name, MenuKit.TopCentre, new Vector2(0f, top), SwitchSize, color, null, "", toggle);
        return button.Transform.Find("Label")!.GameObject.GetComponent<Text>()!;
    }
}
