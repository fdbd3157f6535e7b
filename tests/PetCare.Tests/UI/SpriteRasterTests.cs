/*
 * Paints small sprites with SpriteRaster and checks single pixels of the result. Most tests go
 * through Paint, which puts the pieces in a 10 by 10 design box on a 10 by 10 picture, so one
 * design unit is one pixel and pixel (x, y) covers x..x+1 and y..y+1, with y growing downwards.
 * Pieces are laid down in the order given, and the erasing test depends on that.
 */
using System.Numerics;
using PetCare.Platform.Rendering;
using PetCare.Platform.UI;

namespace PetCare.Tests.UI;

public sealed class SpriteRasterTests
{
    private static readonly Vector2 Box = new(10f, 10f);

    private static readonly Dictionary<string, SpriteShape> Shapes = new()
    {
        ["circle"] = new SpriteCircle(new Vector2(5f, 5f), 3f),
        // A quarter from straight up clockwise to the right: the upper right.
        ["quarter ring"] = new SpriteRing(new Vector2(5f, 5f), 2f, 4.5f, 0f, 90f),
        ["rounded box"] = new SpriteBox(new UiRect(1f, 1f, 8f, 8f), CornerRadius: 3f),
        ["triangle"] = new SpriteFan([new Vector2(0f, 0f), new Vector2(10f, 0f), new Vector2(0f, 10f)]),
        ["stroke"] = new SpriteStroke([new Vector2(2f, 5f), new Vector2(5f, 5f)], Width: 4f),
    };

    /// <summary>
    /// Pixel (1, 1) of the rounded box is a close call: its inner corner (2, 2) is 2.83 from the
    /// arc's centre (4, 4), just inside the radius of 3, so the 0 holds only while no sample lands
    /// in that sliver.
    /// </summary>
    public static TheoryData<string, int, int, byte> Probes => new()
    {
        { "circle", 5, 5, 255 }, { "circle", 0, 0, 0 }, { "circle", 9, 5, 0 },
        { "quarter ring", 7, 2, 255 }, { "quarter ring", 2, 7, 0 }, { "quarter ring", 2, 2, 0 }, { "quarter ring", 5, 5, 0 },
        { "rounded box", 5, 5, 255 }, { "rounded box", 1, 1, 0 }, { "rounded box", 1, 5, 255 },
        { "triangle", 2, 2, 255 }, { "triangle", 8, 8, 0 },
        // Round ends: the pixel past the last point lies within half the width of it.
        { "stroke", 4, 6, 255 }, { "stroke", 5, 5, 255 }, { "stroke", 8, 5, 0 }, { "stroke", 4, 7, 0 },
    };

    [Theory]
    [MemberData(nameof(Probes))]
    public void Each_kind_of_piece_covers_its_own_pixels(string shape, int x, int y, byte alpha)
    {
        // The with expression makes a copy, so the shared entry in Shapes keeps its own colour.
        var pixels = Paint(Shapes[shape] with { Color = Color.White });

        Assert.Equal(alpha, pixels.At(x, y).A);
    }

    [Fact]
    public void An_erasing_piece_cuts_a_hole_in_what_came_before_only()
    {
        var pixels = Paint(
            new SpriteCircle(new Vector2(5f, 5f), 5f),
            new SpriteCircle(new Vector2(5f, 5f), 2f) { Erase = true },
            new SpriteBox(new UiRect(4f, 4f, 1f, 1f)) { Color = new Color(1f, 0f, 0f) });

        Assert.Equal((255, 0, 0, 255), pixels.At(4, 4));
        Assert.Equal(0, pixels.At(5, 5).A);
        Assert.Equal(255, pixels.At(5, 1).A);
    }

    [Fact]
    public void Translucent_pieces_lay_over_each_other_in_premultiplied_colour()
    {
        // Half red is 0.5 × 255, rounded to 128, in both red and alpha; where the boxes overlap, x
        // 4..6, it is 0.5 + 0.5 × 0.5 = 0.75, or 191.
        var half = new Color(1f, 0f, 0f, 0.5f);
        var pixels = Paint(
            new SpriteBox(new UiRect(0f, 0f, 6f, 10f)) { Color = half },
            new SpriteBox(new UiRect(4f, 0f, 6f, 10f)) { Color = half });

        Assert.Equal((128, 0, 0, 128), pixels.At(1, 5));
        Assert.Equal((191, 0, 0, 191), pixels.At(5, 5));
    }

    [Fact]
    public void A_pixel_the_edge_crosses_takes_the_part_covered()
    {
        var pixels = Paint(new SpriteBox(new UiRect(0f, 0f, 5.5f, 10f)));

        Assert.Equal(255, pixels.At(4, 5).A);
        Assert.InRange(pixels.At(5, 5).A, 120, 135);
        Assert.Equal(0, pixels.At(6, 5).A);
    }

    [Fact]
    public void The_mipmaps_halve_down_to_one_pixel_that_averages_the_picture()
    {
        var sprite = new Sprite("left half", new Vector2(8f, 4f), [new SpriteBox(new UiRect(0f, 0f, 4f, 4f))]);

        var pixels = SpriteRaster.Paint(sprite, 8, 4, samples: 2);

        // 8x4, 4x2, 2x1, 1x1.
        Assert.Equal(4, pixels.Levels);
        // Four bytes a pixel over all levels, 172 in total. The last byte is the alpha of the 1x1
        // level, about half of 255 because the box fills half the picture.
        Assert.Equal((32 + 8 + 2 + 1) * 4, pixels.Data.Length);
        Assert.InRange(pixels.Data[^1], 127, 128);
        Assert.Equal(255, pixels.At(0, 3).A);
        Assert.Equal(0, pixels.At(7, 0).A);
    }

    private static SpritePixels Paint(params SpriteShape[] shapes) => SpriteRaster.Paint(new Sprite("test", Box, shapes), 10, 10, samples: 4);
}
