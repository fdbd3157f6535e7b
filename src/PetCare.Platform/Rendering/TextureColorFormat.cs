namespace PetCare.Platform.Rendering;

public enum TextureColorFormat
{
    /// <summary>8 bits per channel: alpha, red, green, blue.</summary>
    Argb32,
}
