using System.Numerics;

namespace PetCare.Platform.Rendering;

/// <summary>
/// The texel boxes of a shadow map that moving casters were drawn over, merged where they touch.
/// The next frame restores only these from the cached map of still casters, instead of copying
/// all of it, before drawing the moving casters again.
/// </summary>
public sealed class ShadowFootprints
{
    /// <summary>Texels added round each caster's projected sphere, for the rasteriser's rounding.</summary>
    public const int Margin = 2;

    private readonly List<TexelBox> _boxes = new();

    public int Count => _boxes.Count;

    public TexelBox this[int index] => _boxes[index];

    public void Clear() => _boxes.Clear();

    /// <summary>Adds the box a caster's bounding sphere covers in the fitted map; one wholly outside it adds nothing.</summary>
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
        Merge(new TexelBox(left, bottom, right - left, top - bottom));
    }

    /// <summary>One box per touching group: a box that overlaps others takes them in, and may then reach more.</summary>
    private void Merge(TexelBox box)
    {
        for (var i = _boxes.Count - 1; i >= 0; i--)
        {
            if (!_boxes[i].Touches(box)) continue;
            box = box.Union(_boxes[i]);
            _boxes.RemoveAt(i);
            i = _boxes.Count;
        }
        _boxes.Add(box);
    }
}
