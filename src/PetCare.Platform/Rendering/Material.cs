namespace PetCare.Platform.Rendering;

/// <summary>A flat colour, lit by the scene's sun and ambient light unless unlit.</summary>
public sealed class Material
{
    public Color Color = Color.White;

    /// <summary>Drawn in its own colour, ignoring the light.</summary>
    public bool Unlit;

    public Material() { }

    public Material(Color color) => Color = color;
}
