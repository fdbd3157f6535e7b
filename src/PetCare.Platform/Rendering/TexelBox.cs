namespace PetCare.Platform.Rendering;

/// <summary>A rectangle of texels, from its lower-left corner (GL's framebuffer order).</summary>
public readonly record struct TexelBox(int X, int Y, int Width, int Height)
{
    public TexelBox Union(TexelBox other)
    {
        var left = Math.Min(X, other.X);
        var bottom = Math.Min(Y, other.Y);
        return new TexelBox(left, bottom, Math.Max(X + Width, other.X + other.Width) - left, Math.Max(Y + Height, other.Y + other.Height) - bottom);
    }
}
