using System.Numerics;
using PetCare.Platform.UI;

namespace PetCare.Tests.UI;

public sealed class FillGeometryTests
{
    private static readonly UiRect Bar = new(100f, 50f, 200f, 40f);

    [Theory]
    [InlineData(FillMethod.Horizontal, FillOrigin.Default, 0.25f, 100f, 50f, 50f, 40f)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Right, 0.25f, 250f, 50f, 50f, 40f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Default, 0.25f, 100f, 80f, 200f, 10f)]   // from the bottom, y grows down
    [InlineData(FillMethod.Vertical, FillOrigin.Top, 0.25f, 100f, 50f, 200f, 10f)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, 1.5f, 100f, 50f, 200f, 40f)]     // clamped
    [InlineData(FillMethod.Radial360, FillOrigin.Default, 0.25f, 100f, 50f, 200f, 40f)]  // not a strip: the whole rectangle
    public void A_strip_fill_shows_the_share_from_its_origin(FillMethod method, FillOrigin origin, float amount, float x, float y, float w, float h)
    {
        Assert.Equal(new UiRect(x, y, w, h), FillGeometry.FilledPart(Bar, method, origin, amount));
    }

    public static TheoryData<FillOrigin, bool, float, Vector2[]> Fans => new()
    {
        // A quarter clockwise from the top covers the top-right quarter: centre, top middle, corner, right middle.
        { FillOrigin.Default, true, 0.25f, [new(0, 0), new(0, -1), new(1, -1), new(1, 0)] },
        { FillOrigin.Top, false, 0.25f, [new(0, 0), new(0, -1), new(-1, -1), new(-1, 0)] },
        { FillOrigin.Left, true, 0.5f, [new(0, 0), new(-1, 0), new(-1, -1), new(1, -1), new(1, 0)] },
        // An eighth ends exactly in a corner, whatever the rectangle's shape.
        { FillOrigin.Default, true, 0.125f, [new(0, 0), new(0, -1), new(1, -1)] },
        { FillOrigin.Bottom, true, 1f, [new(0, 0), new(0, 1), new(-1, 1), new(-1, -1), new(1, -1), new(1, 1), new(0, 1)] },
    };

    [Theory]
    [MemberData(nameof(Fans))]
    public void A_radial_fill_is_a_fan_from_the_centre_along_the_edge(FillOrigin origin, bool clockwise, float amount, Vector2[] expected)
    {
        // Expected points are given on the square from (-1, -1) to (1, 1); the bar is 200×40 around (200, 70).
        Span<Vector2> points = stackalloc Vector2[FillGeometry.MaxFanPoints];

        var count = FillGeometry.RadialFan(Bar, origin, clockwise, amount, points);

        Assert.Equal(expected.Length, count);
        for (var i = 0; i < count; i++)
        {
            var onSquare = new Vector2((points[i].X - 200f) / 100f, (points[i].Y - 70f) / 20f);
            Assert.True(Vector2.Distance(expected[i], onSquare) < 1e-4f, $"point {i}: expected {expected[i]}, got {onSquare}");
        }
    }

    [Fact]
    public void An_empty_radial_fill_has_no_points()
    {
        Span<Vector2> points = stackalloc Vector2[FillGeometry.MaxFanPoints];

        Assert.Equal(0, FillGeometry.RadialFan(Bar, FillOrigin.Default, clockwise: true, 0f, points));
    }
}
