namespace PetCare.Platform.Rendering;

/// <summary>What the scene is drawn with: the ambient light it sets and the drawables enabled now.</summary>
public sealed class RenderSettings
{
    public Color Ambient = new(0.40f, 0.42f, 0.50f);

    public RenderRegistry Registry { get; } = new();
}
