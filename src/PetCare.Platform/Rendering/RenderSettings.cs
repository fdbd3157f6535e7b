namespace PetCare.Platform.Rendering;

/// <summary>Light that comes from everywhere; set by the scene.</summary>
public sealed class RenderSettings
{
    public Color Ambient = new(0.40f, 0.42f, 0.50f);
}
