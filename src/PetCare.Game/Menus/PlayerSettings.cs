using PetCare.Game.Persistence;
using PetCare.Platform.Core;
using PetCare.Platform.Storage;

namespace PetCare.Game.Menus;

/// <summary>
/// The player's settings, kept in the preferences (whole numbers, like every key there) and
/// handed to the engine: master volume, full screen, window size, camera speed, invert-Y and
/// the frame-rate readout.
/// </summary>
public static class PlayerSettings
{
    public const int MinCameraPercent = 25;
    public const int MaxCameraPercent = 175;

    /// <summary>The window sizes offered, smallest first.</summary>
    public static readonly (int Width, int Height)[] WindowSizes = [(1280, 720), (1600, 900), (1920, 1080)];

    public static int VolumePercent
    {
        get => Math.Clamp(PreferenceStore.GetInt(PreferenceKeys.MasterVolume, 100), 0, 100);
        set => PreferenceStore.SetInt(PreferenceKeys.MasterVolume, Math.Clamp(value, 0, 100));
    }

    public static bool Fullscreen
    {
        get => PreferenceStore.GetInt(PreferenceKeys.Fullscreen) == 1;
        set => PreferenceStore.SetInt(PreferenceKeys.Fullscreen, value ? 1 : 0);
    }

    /// <summary>The chosen window size, or null when the player never chose one.</summary>
    public static int? WindowSizeIndex
    {
        get
        {
            var index = PreferenceStore.GetInt(PreferenceKeys.WindowSize, -1);
            return index >= 0 && index < WindowSizes.Length ? index : null;
        }
        set => PreferenceStore.SetInt(PreferenceKeys.WindowSize, Math.Clamp(value ?? 0, 0, WindowSizes.Length - 1));
    }

    public static int CameraPercent
    {
        get => Math.Clamp(PreferenceStore.GetInt(PreferenceKeys.CameraSensitivity, 100), MinCameraPercent, MaxCameraPercent);
        set => PreferenceStore.SetInt(PreferenceKeys.CameraSensitivity, Math.Clamp(value, MinCameraPercent, MaxCameraPercent));
    }

    public static bool InvertY
    {
        get => PreferenceStore.GetInt(PreferenceKeys.InvertY) == 1;
        set => PreferenceStore.SetInt(PreferenceKeys.InvertY, value ? 1 : 0);
    }

    public static bool ShowFrameRate
    {
        get => PreferenceStore.GetInt(PreferenceKeys.ShowFrameRate) == 1;
        set => PreferenceStore.SetInt(PreferenceKeys.ShowFrameRate, value ? 1 : 0);
    }

    /// <summary>Hands the sound and camera settings to the engine.</summary>
    public static void ApplySoundAndCamera(Engine engine)
    {
        engine.Audio.MasterVolume = VolumePercent / 100f;
        engine.Input.LookSensitivity = CameraPercent / 100f;
        engine.Input.InvertLookY = InvertY;
    }

    /// <summary>At start-up: everything, the window's settings unless the command line chose them.</summary>
    public static void ApplyAtStart(Engine engine, bool sizeGiven, bool fullscreenGiven)
    {
        ApplySoundAndCamera(engine);
        if (!fullscreenGiven) engine.Screen.Fullscreen = Fullscreen;
        if (!sizeGiven && WindowSizeIndex is { } index) engine.Screen.RequestedSize = WindowSizes[index];
    }
}
