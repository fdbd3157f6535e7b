/*
 * Puts the stored player settings on screen and lets the player change them. Each public setter or
 * toggle writes through PlayerSettings, which clamps and stores the value, then passes the result
 * to the engine or the frame-rate readouts. They all finish in Show, which re-reads the settings
 * and refreshes the controls, so the text reflects what was kept rather than what was asked for.
 * Full screen is the exception: its label and toggle follow the screen's current state.
 */
using System.Globalization;
using PetCare.Game.Presentation;
using PetCare.Platform.Core;
using PetCare.Platform.UI;

namespace PetCare.Game.Menus;

/// <summary>
/// The settings panel: each control changes its setting at once, stores it in the preferences
/// and hands it to the engine; opening the panel shows what is stored.
/// </summary>
public sealed class SettingsMenu : Behaviour
{
    public GameObject? Panel;

    public Slider? Volume;
    public Text? VolumeLabel;
    public Slider? Camera;
    public Text? CameraLabel;
    public Text? FullscreenLabel;
    public Text? WindowSizeLabel;
    public Text? InvertYLabel;
    public Text? FrameRateLabel;

    public bool IsOpen => Panel.IsLive() && Panel.ActiveSelf;

    public void Open()
    {
        // Refreshed before the panel is activated, so it doesn't appear with old values.
        Show();
        Panel?.SetActive(true);
    }

    public void Close() => Panel?.SetActive(false);

    public void SetVolume(float percent)
    {
        // MathF.Round takes halves to the even number, so 62.5 is stored as 62; the setter then
        // limits it to 0 to 100.
        PlayerSettings.VolumePercent = (int)MathF.Round(percent);
        PlayerSettings.ApplySoundAndCamera(Engine);
        Show();
    }

    public void SetCameraSpeed(float percent)
    {
        PlayerSettings.CameraPercent = (int)MathF.Round(percent);
        PlayerSettings.ApplySoundAndCamera(Engine);
        Show();
    }

    public void ToggleFullscreen()
    {
        // Starts from the screen's state, not the stored one, because the two differ when the
        // command line chose the mode at start-up.
        PlayerSettings.Fullscreen = !Engine.Screen.Fullscreen;
        Engine.Screen.Fullscreen = PlayerSettings.Fullscreen;
        Show();
    }

    /// <summary>The next size of the list, round to the first; applied when the window is not full screen.</summary>
    public void NextWindowSize()
    {
        // With three sizes, index 2 gives (2 + 1) % 3 = 0, back to 1280×720.
        var next = (CurrentSizeIndex() + 1) % PlayerSettings.WindowSizes.Length;
        PlayerSettings.WindowSizeIndex = next;
        Engine.Screen.RequestedSize = PlayerSettings.WindowSizes[next];
        Show();
    }

    public void ToggleInvertY()
    {
        PlayerSettings.InvertY = !PlayerSettings.InvertY;
        PlayerSettings.ApplySoundAndCamera(Engine);
        Show();
    }

    public void ToggleFrameRate()
    {
        PlayerSettings.ShowFrameRate = !PlayerSettings.ShowFrameRate;
        // Inactive objects are searched too, so a hidden readout already follows the setting when
        // it is shown.
        foreach (var readout in Engine.Scenes.FindObjectsOfType<FpsDisplay>(includeInactive: true)) readout.Enabled = PlayerSettings.ShowFrameRate;
        Show();
    }

    /// <summary>
    /// A stored choice wins, then a listed size equal to the screen's. Any other size counts as the
    /// last entry, so the next step from it wraps to the first.
    /// </summary>
    private int CurrentSizeIndex()
    {
        if (PlayerSettings.WindowSizeIndex is { } chosen) return chosen;
        var index = Array.IndexOf(PlayerSettings.WindowSizes, (Engine.Screen.Width, Engine.Screen.Height));
        return index < 0 ? PlayerSettings.WindowSizes.Length - 1 : index;
    }

    private void Show()
    {
        // Set without notifying, so that refreshing a slider doesn't come back as a player's
        // change and call Show again.
        Volume?.SetValueWithoutNotify(PlayerSettings.VolumePercent);
        Camera?.SetValueWithoutNotify(PlayerSettings.CameraPercent);
        Set(VolumeLabel, $"Volume: {PlayerSettings.VolumePercent}%");
        Set(CameraLabel, $"Camera speed: {PlayerSettings.CameraPercent}%");
        Set(FullscreenLabel, "Full screen: " + OnOff(Engine.Screen.Fullscreen));
        var (width, height) = PlayerSettings.WindowSizes[CurrentSizeIndex()];
        Set(WindowSizeLabel, string.Create(CultureInfo.InvariantCulture, $"Window: {width}×{height}"));
        Set(InvertYLabel, "Invert camera Y: " + OnOff(PlayerSettings.InvertY));
        Set(FrameRateLabel, "Frame rate: " + OnOff(PlayerSettings.ShowFrameRate));
    }

    private static string OnOff(bool on) => on ? "On" : "Off";

    private static void Set(Text? label, string value)
    {
        if (label is not null) label.Value = value;
    }
}
