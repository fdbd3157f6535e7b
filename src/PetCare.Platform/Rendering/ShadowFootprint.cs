using System.Numerics;

namespace PetCare.Platform.Rendering;

/// <summary>
/// The box of shadow-map texels that moving casters were drawn over. The next frame copies only
/// this box back from the cached map of still casters before drawing them again, instead of
/// the whole map. One box round them all: in software GL every copy costs more than its texels do.
/// </summary>
public sealed class ShadowFootprint
{
    /// <summary>Texels added round each caster's projected sphere, for the rasteriser's rounding.</summary>
    public const int Margin = 2;

    /// <summary>The box, or null when nothing was drawn over the map.</summary>
    public TexelBox? Box { get; private set; }

    public void Clear() => Box = null;

    /// <summary>Grows the box over a caster's bounding sphere in the fitted map; a caster wholly outside it adds nothing.</summary>
    public void Add(ShadowFit fit, int mapSize, Vector3 centre, float radius)
    {
        var clip = Vector4.Transform(new Vector4(centre, 1f), fit.ViewProjection);
        var x = (clip.X * 0.5f + 0.5f) * mapSize;
        var y = (clip.Y * 0.5f + 0.5f) * mapSize;
        var reach = radius / fit.TexelSize + Margin;
        var left = Math.Max(0, (int)MathF.Floor(x - reach));
        var bottom = Math.Max(0, (int)MathF.Floor(y - reach));
        var right = Math.Min(mapSize, (int)MathF.Ceiling(x + reach));
        var top = Math.Min(mapSize, (int)MathF.Ceiling(y + reach));
        if (right <= left || top <= bottom) return;
        var box = new TexelBox(left, bottom, right - left, top - bottom);
        Box = Box is { } grown ? grown.Union(box) : box;
    }
}
