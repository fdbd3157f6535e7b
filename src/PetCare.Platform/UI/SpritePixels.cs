namespace PetCare.Platform.UI;

/// <summary>
/// A painted picture: premultiplied RGBA bytes, top row first, followed by each smaller mipmap
/// level down to one pixel (each half the one before, rounded down, at least 1).
/// </summary>
public sealed class SpritePixels
{
    internal SpritePixels(int width, int height, int levels, byte[] data)
    {
        Width = width;
        Height = height;
        Levels = levels;
        Data = data;
    }

    public int Width { get; }

    public int Height { get; }

    public int Levels { get; }

    public byte[] Data { get; }

    /// <summary>The colour of a pixel of the full-size level, as red, green, blue, alpha bytes.</summary>
    public (byte R, byte G, byte B, byte A) At(int x, int y)
    {
        var i = (y * Width + x) * 4;
        return (Data[i], Data[i + 1], Data[i + 2], Data[i + 3]);
    }
}
