using System.Numerics;
using PetCare.Platform.UI;
using Raylib_cs;

namespace PetCare.Desktop.Rendering;

/// <summary>
/// Sprites painted into textures, kept for reuse. A picture is painted at the size it is first
/// shown (sizes step by a quarter) and then drawn from the smallest painting at least as large,
/// through mipmaps: a panel that scales in, or an icon that pulses, paints once rather than at
/// every size it passes through. Each is painted four times larger (the largest twice) and
/// shrunk, which smooths its edges. Textures hold premultiplied alpha: draw them with <see cref="BlendMode.AlphaPremultiply"/>.
/// The shrunk picture stays on the GPU: it is drawn into its target upside down, which a target
/// stores the way an uploaded image lies, so nothing is read back.
/// </summary>
internal sealed class SpriteTextures : IDisposable
{
    private const int SmallestSide = 16;
    private const int LargestSide = 1024;
    private const float SizeStep = 1.25f;
    private const int Supersample = 4;
    private const int LargestPaintSide = 2048;

    // Per sprite, its paintings by side, smallest first.
    private readonly Dictionary<Sprite, List<(int Side, RenderTexture2D Target)>> _paintings = new();

    /// <summary>How many pictures have been painted so far.</summary>
    public int Paintings { get; private set; }

    /// <summary>The texture of a sprite for a window rectangle of that size.</summary>
    public Texture2D For(Sprite sprite, float width, float height)
    {
        var side = SideFor(MathF.Max(width, height));
        if (!_paintings.TryGetValue(sprite, out var paintings)) _paintings[sprite] = paintings = new();
        var index = 0;
        while (index < paintings.Count && paintings[index].Side < side) index++;
        if (index < paintings.Count) return paintings[index].Target.Texture;
        var target = Paint(sprite, side);
        Paintings++;
        paintings.Add((side, target));
        return target.Texture;
    }

    private static int SideFor(float pixels)
    {
        var side = SmallestSide;
        while (side < pixels && side < LargestSide) side = (int)MathF.Ceiling(side * SizeStep);
        return Math.Min(side, LargestSide);
    }

    private static RenderTexture2D Paint(Sprite sprite, int side)
    {
        var width = sprite.Aspect >= 1f ? side : Math.Max(1, (int)MathF.Round(side * sprite.Aspect));
        var height = sprite.Aspect >= 1f ? Math.Max(1, (int)MathF.Round(side / sprite.Aspect)) : side;
        var factor = side * Supersample <= LargestPaintSide ? Supersample : side * 2 <= LargestPaintSide ? 2 : 1;

        var picture = Raylib.LoadRenderTexture(width * factor, height * factor);
        Raylib.BeginTextureMode(picture);
        Raylib.ClearBackground(Raylib_cs.Color.Blank);
        SpritePainter.Paint(sprite, new Vector2(width * factor / sprite.DesignSize.X, height * factor / sprite.DesignSize.Y));
        Raylib.EndTextureMode();
        // Halved step by step, each texel the mean of four: the box filter mipmaps would give, without making them.
        for (; factor > 1; factor /= 2) picture = Halve(picture, width * factor / 2, height * factor / 2, upsideDown: factor == 2);

        var texture = picture.Texture;
        if (HoldMipmaps)
        {
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            Unmipped.Add(texture);
        }
        else MakeMipmaps(ref texture);
        picture.Texture = texture;
        return picture;
    }

    /// <summary>A target half the size; the last step turns it upside down (see the class summary).</summary>
    private static RenderTexture2D Halve(RenderTexture2D large, int width, int height, bool upsideDown)
    {
        Raylib.SetTextureFilter(large.Texture, TextureFilter.Bilinear);
        var half = Raylib.LoadRenderTexture(width, height);
        Raylib.BeginTextureMode(half);
        Raylib.ClearBackground(Raylib_cs.Color.Blank);
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Raylib.DrawTexturePro(large.Texture, new Rectangle(0, 0, width * 2, upsideDown ? height * 2 : -height * 2), new Rectangle(0, 0, width, height),
            Vector2.Zero, 0f, Raylib_cs.Color.White);
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        Raylib.UnloadRenderTexture(large);
        return half;
    }

    private static void MakeMipmaps(ref Texture2D texture)
    {
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
    }

    /// <summary>
    /// While set, pictures are painted without mipmaps (drawn bilinear at about the size they
    /// were painted for), which get made once it is cleared. Software GL compiles the shader that
    /// makes mipmaps on its first use, a tenth of a second: the host holds it off the first frame.
    /// </summary>
    public static bool HoldMipmaps
    {
        get => _holdMipmaps;
        set
        {
            _holdMipmaps = value;
            if (value) return;
            foreach (var texture in Unmipped)
            {
                var mipmapped = texture;
                MakeMipmaps(ref mipmapped);
            }
            Unmipped.Clear();
        }
    }

    private static bool _holdMipmaps;
    private static readonly List<Texture2D> Unmipped = new();

    public void Dispose()
    {
        foreach (var paintings in _paintings.Values)
            foreach (var (_, target) in paintings)
            {
                Unmipped.RemoveAll(texture => texture.Id == target.Texture.Id);
                Raylib.UnloadRenderTexture(target);
            }
        _paintings.Clear();
    }
}
