namespace PetCare.Platform.Rendering;

/// <summary>What a render texture is; the desktop backend makes the real one from it.</summary>
public readonly record struct RenderTextureDescription(int Width, int Height, int DepthBits, TextureColorFormat Format);
