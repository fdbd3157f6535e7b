namespace PetCare.Platform.Core;

/// <summary>The size of the window (or of the headless screen) in pixels; the host keeps it current.</summary>
public sealed class Screen
{
    public int Width { get; set; } = 1280;
    public int Height { get; set; } = 720;
    public bool Fullscreen { get; set; }
}
