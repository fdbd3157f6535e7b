using System.Numerics;

namespace PetCare.Platform.Rendering;

/// <summary>
/// The soft patches under characters, drawn top-down into a small image that the lit shader
/// reads with one filtered tap instead of testing every patch at every pixel. Each texel holds
/// two layers of (darkness, ground height): a patch darkens only surfaces near its own height,
/// and one on a shelf above another keeps its height apart from the one below.
/// </summary>
public sealed class ContactMap
{
    public const int Channels = 4;

    /// <summary>Patches whose heights differ by less than this darken the same surfaces: they share a layer.</summary>
    public const float SameHeight = 0.04f;

    /// <summary>How far past its radius a patch writes its height, so filtering at its rim never mixes in another height.</summary>
    private const float HeightRim = 1.5f;

    private readonly int[] _stamps;
    private readonly List<TexelBox> _drawn;
    private readonly List<TexelBox> _changed;
    private readonly List<(Vector4 Patch, int Layer)> _placed;
    private int _frame;

    /// <summary>A map of size × size texels, with room made for as many patches as are drawn at once.</summary>
    public ContactMap(int size, int patches = 8)
    {
        _drawn = new List<TexelBox>(patches);
        // The last draw's boxes and this one's.
        _changed = new List<TexelBox>(2 * patches);
        _placed = new List<(Vector4, int)>(patches);
        Size = size;
        Pixels = new float[size * size * Channels];
        _stamps = new int[size * size * 2];
    }

    public int Size { get; }

    /// <summary>Row after row (rows run along z), four floats a texel: darkness and height of each layer.</summary>
    public float[] Pixels { get; }

    public ContactWindow Window { get; private set; }

    /// <summary>Boxes whose texels changed in the last draw: where the old patches were and the new ones are.</summary>
    public IReadOnlyList<TexelBox> Changed => _changed;

    /// <summary>Draws these patches (centre x, y, z and radius) with their darkness at the centre, over the last ones.</summary>
    public void Draw(ReadOnlySpan<Vector4> patches, ReadOnlySpan<float> strengths)
    {
        _frame++;
        _changed.Clear();
        foreach (var box in _drawn)
        {
            Clear(box);
            _changed.Add(box);
        }
        _drawn.Clear();
        _placed.Clear();
        Window = ContactWindow.Fit(patches, Size);
        for (var i = 0; i < patches.Length; i++)
        {
            if (strengths[i] <= 0f) continue;
            var layer = LayerFor(patches[i]);
            _placed.Add((patches[i], layer));
            var box = Paint(patches[i], strengths[i], layer);
            _drawn.Add(box);
            AddChanged(box);
        }
    }

    /// <summary>The first layer unless a patch there overlaps this one at another height.</summary>
    private int LayerFor(Vector4 patch)
    {
        var reach = patch.W + 2f * HeightRim * Window.Texel;
        foreach (var (other, layer) in _placed)
        {
            if (layer != 0 || MathF.Abs(other.Y - patch.Y) <= SameHeight) continue;
            var apart = new Vector2(other.X - patch.X, other.Z - patch.Z).Length();
            if (apart < reach + other.W) return 1;
        }
        return 0;
    }

    private TexelBox Paint(Vector4 patch, float strength, int layer)
    {
        var rim = patch.W + HeightRim * Window.Texel;
        var (left, bottom) = Inside(Window.TexelOf(patch.X - rim, patch.Z - rim));
        var (right, top) = Inside(Window.TexelOf(patch.X + rim, patch.Z + rim));
        var box = new TexelBox(left, bottom, right - left + 1, top - bottom + 1);
        for (var row = bottom; row <= top; row++)
        for (var column = left; column <= right; column++)
        {
            var across = Vector2.Distance(Window.CentreOf(column, row), new Vector2(patch.X, patch.Z));
            if (across > rim) continue;
            var cover = 1f - SmoothStep(0.3f * patch.W, patch.W, across);
            Blend(row * Size + column, layer, strength * cover, patch.Y);
        }
        return box;
    }

    /// <summary>Patches at one height darken together; at another, the darker one keeps the texel.</summary>
    private void Blend(int texel, int layer, float darkness, float height)
    {
        var at = texel * Channels + layer * 2;
        ref var stamp = ref _stamps[texel * 2 + layer];
        if (stamp != _frame)
        {
            stamp = _frame;
            (Pixels[at], Pixels[at + 1]) = (darkness, height);
        }
        else if (MathF.Abs(Pixels[at + 1] - height) <= SameHeight) Pixels[at] = 1f - (1f - Pixels[at]) * (1f - darkness);
        else if (darkness > Pixels[at]) (Pixels[at], Pixels[at + 1]) = (darkness, height);
    }

    /// <summary>The window fits round every patch; this only guards the array against a stray value.</summary>
    private (int, int) Inside((int Column, int Row) texel) => (Math.Clamp(texel.Column, 0, Size - 1), Math.Clamp(texel.Row, 0, Size - 1));

    private void Clear(TexelBox box)
    {
        for (var row = box.Y; row < box.Y + box.Height; row++)
            Array.Clear(Pixels, (row * Size + box.X) * Channels, box.Width * Channels);
    }

    /// <summary>Overlapping boxes are sent as one, so a patch that moved a little is sent once.</summary>
    private void AddChanged(TexelBox box)
    {
        for (var i = 0; i < _changed.Count; i++)
        {
            if (!Overlap(_changed[i], box)) continue;
            _changed[i] = _changed[i].Union(box);
            return;
        }
        _changed.Add(box);
    }

    private static bool Overlap(TexelBox a, TexelBox b)
        => a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    /// <summary>As GLSL's smoothstep.</summary>
    public static float SmoothStep(float edge0, float edge1, float x)
    {
        var t = Math.Clamp((x - edge0) / (edge1 - edge0), 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
