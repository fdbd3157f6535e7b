namespace PetCare.Platform.Core;

/// <summary>The size of the window (or of the headless screen) in pixels; the host keeps it current.</summary>
public sealed class Screen
{
    /// <summary>A <see cref="SleepTimeout"/> that keeps the display awake while the game runs.</summary>
    public const int NeverSleep = -1;

    /// <summary>A <see cref="SleepTimeout"/> that leaves the display to the system's own setting.</summary>
    public const int SystemSetting = -2;

    public int Width { get; set; } = 1280;
    public int Height { get; set; } = 720;
    /// <summary>Full screen; the window host follows a change at the end of the frame.</summary>
    public bool Fullscreen { get; set; }

    /// <summary>A window size the game asks for (the player's setting); the window host applies it and clears it.</summary>
    public (int Width, int Height)? RequestedSize { get; set; }

    /// <summary>Seconds without input before the display may dim, or <see cref="NeverSleep"/> or <see cref="SystemSetting"/>.</summary>
    public int SleepTimeout { get; set; } = SystemSetting;
}
