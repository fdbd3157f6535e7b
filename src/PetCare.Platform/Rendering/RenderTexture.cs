namespace PetCare.Platform.Rendering;

/// <summary>
/// An off-screen picture a camera can draw into. The engine only describes it; the graphics
/// backend realises it once <see cref="Create"/> was called.
/// </summary>
public sealed class RenderTexture
{
    public RenderTexture(int width, int height, int depthBits, TextureColorFormat format = TextureColorFormat.Argb32)
    {
        if (width < 1 || height < 1) throw new ArgumentOutOfRangeException(nameof(width), $"A render texture needs at least 1×1 pixels, not {width}×{height}.");
        Description = new RenderTextureDescription(width, height, depthBits, format);
    }

    public RenderTextureDescription Description { get; }

    public int Width => Description.Width;

    public int Height => Description.Height;

    /// <summary>True once asked for on the graphics device.</summary>
    public bool IsCreated { get; private set; }

    public void Create() => IsCreated = true;

    public void Release() => IsCreated = false;
}
