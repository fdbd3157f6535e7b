/*
 * Turns a sprite's shapes into a complete mipmap chain. Paint scales the shapes to pixels once,
 * ShapesNear narrows them down for each pixel, Sample blends those that remain, and WithMipmaps
 * writes the bytes while Halved makes each next level. Colours stay floats until their level is
 * written, so byte rounding does not build up from level to level. Nothing is kept between calls.
 */
using System.Numerics;

namespace PetCare.Platform.UI;

/// <summary>
/// Paints a picture into pixels on the CPU, so it can be painted on a worker thread while the
/// frames go on. Each pixel averages a grid of samples, every sample taking the pieces in order
/// (each "over" the ones before, an erasing piece clearing it), which smooths the edges as
/// painting larger and shrinking would. The mipmap levels average two by two.
/// </summary>
public static class SpriteRaster
{
    public static SpritePixels Paint(Sprite sprite, int width, int height, int samples)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(samples, 1);
        // The axes scale separately, so the picture fills the requested size even when its aspect
        // differs: a 100 by 100 design at 200 by 50 gives 2 across and 0.5 down.
        var scale = new Vector2(width / sprite.DesignSize.X, height / sprite.DesignSize.Y);
        var shapes = new RasterShape[sprite.Shapes.Count];
        for (var i = 0; i < shapes.Length; i++) shapes[i] = new RasterShape(sprite.Shapes[i], scale);
        var pixels = new Vector4[width * height];
        // One index buffer serves every pixel; only its first count entries are valid, the rest
        // are left from earlier pixels.
        var near = new int[shapes.Length];
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                var count = ShapesNear(shapes, x, y, near);
                if (count > 0) pixels[y * width + x] = Sample(shapes, near.AsSpan(0, count), x, y, samples);
            }
        return WithMipmaps(pixels, width, height);
    }

    /// <summary>The pieces whose bounds reach the pixel, in painting order.</summary>
    private static int ShapesNear(RasterShape[] shapes, int x, int y, int[] near)
    {
        var count = 0;
        for (var i = 0; i < shapes.Length; i++)
        {
            var s = shapes[i];
            // The pixel spans x to x + 1, and touching counts as near. This is only a coarse test;
            // Sample still asks Contains for each point.
            if (s.Min.X <= x + 1 && s.Max.X >= x && s.Min.Y <= y + 1 && s.Max.Y >= y) near[count++] = i;
        }
        return count;
    }

    private static Vector4 Sample(RasterShape[] shapes, ReadOnlySpan<int> near, int x, int y, int samples)
    {
        var sum = Vector4.Zero;
        var step = 1f / samples;
        for (var sy = 0; sy < samples; sy++)
            for (var sx = 0; sx < samples; sx++)
            {
                // Samples sit at the middle of their grid cells: with 2 per axis they fall at 0.25
                // and 0.75.
                var px = x + (sx + 0.5f) * step;
                var py = y + (sy + 0.5f) * step;
                var colour = Vector4.Zero;
                foreach (var index in near)
                {
                    ref readonly var shape = ref shapes[index];
                    if (!shape.Contains(px, py)) continue;
                    colour = shape.Erase ? Vector4.Zero : shape.Colour + colour * (1f - shape.Colour.W);
                }
                sum += colour;
            }
        return sum / (samples * samples);
    }

    private static SpritePixels WithMipmaps(Vector4[] level, int width, int height)
    {
        // Counts halvings of the longer side until it reaches 1: for 100 by 40, log2 is 6.64, so 7
        // levels, with widths 100, 50, 25, 12, 6, 3, 1.
        var levels = 1 + (int)Math.Log2(Math.Max(width, height));
        var total = 0;
        for (var i = 0; i < levels; i++) total += Math.Max(1, width >> i) * Math.Max(1, height >> i) * 4;
        var data = new byte[total];
        var offset = 0;
        for (var i = 0; ; i++)
        {
            var (w, h) = (Math.Max(1, width >> i), Math.Max(1, height >> i));
            for (var p = 0; p < w * h; p++, offset += 4)
            {
                var c = level[p];
                (data[offset], data[offset + 1], data[offset + 2], data[offset + 3]) = (ToByte(c.X), ToByte(c.Y), ToByte(c.Z), ToByte(c.W));
            }
            if (i + 1 == levels) break;
            level = Halved(level, w, h);
        }
        return new SpritePixels(width, height, levels, data);
    }

    private static Vector4[] Halved(Vector4[] source, int width, int height)
    {
        var (w, h) = (Math.Max(1, width / 2), Math.Max(1, height / 2));
        var result = new Vector4[w * h];
        for (var y = 0; y < h; y++)
            for (var x = 0; x < w; x++)
            {
                // Clamping lets a side of 1 read the same pixel twice, which keeps the average
                // right. An odd side drops its last pixel: width 5 gives 2, made from columns 0 to
                // 3.
                var (x0, y0) = (Math.Min(2 * x, width - 1), Math.Min(2 * y, height - 1));
                var (x1, y1) = (Math.Min(2 * x + 1, width - 1), Math.Min(2 * y + 1, height - 1));
                result[y * w + x] = (source[y0 * width + x0] + source[y0 * width + x1] + source[y1 * width + x0] + source[y1 * width + x1]) / 4f;
            }
        return result;
    }

    private static byte ToByte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0f, 255f);
}
