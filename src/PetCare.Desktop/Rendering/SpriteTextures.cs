using System.Numerics;
using PetCare.Platform.UI;
using Raylib_cs;

namespace PetCare.Desktop.Rendering;

/// <summary>
/// Sprites painted into textures, kept for reuse. A picture is painted at the size it is first
/// shown (sizes step by a quarter) and then drawn from the smallest painting at least as large,
/// through mipmaps: a panel that scales in, or an icon that pulses, paints once rather than at
/// every size it passes through. Each is painted four times larger and shrunk, which smooths its
/// edges. Textures hold premultiplied alpha: draw them with <see cref="BlendMode.AlphaPremultiply"/>.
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
        var factor = Math.Clamp(LargestPaintSide / side, 1, Supersample);

        var large = Raylib.LoadRenderTexture(width * factor, height * factor);
        Raylib.BeginTextureMode(large);
        Raylib.ClearBackground(Raylib_cs.Color.Blank);
        SpritePainter.Paint(sprite, new Vector2(width * factor / sprite.DesignSize.X, height * factor / sprite.DesignSize.Y));
        Raylib.EndTextureMode();
        var largeTexture = large.Texture;
        Raylib.GenTextureMipmaps(ref largeTexture);
        Raylib.SetTextureFilter(largeTexture, TextureFilter.Trilinear);

        var final = Raylib.LoadRenderTexture(width, height);
        Raylib.BeginTextureMode(final);
        Raylib.ClearBackground(Raylib_cs.Color.Blank);
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Raylib.DrawTexturePro(largeTexture, new Rectangle(0, 0, width * factor, height * factor), new Rectangle(0, 0, width, height),
            Vector2.Zero, 0f, Raylib_cs.Color.White);
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();

        var finalTexture = final.Texture;
        Raylib.GenTextureMipmaps(ref finalTexture);
        Raylib.SetTextureFilter(finalTexture, TextureFilter.Trilinear);
        final.Texture = finalTexture;
        Raylib.UnloadRenderTexture(large);
        return final;
    }

    public void Dispose()
    {
        foreach (var paintings in _paintings.Values)
            foreach (var (_, target) in paintings) Raylib.UnloadRenderTexture(target);
        _paintings.Clear();
    }
}
