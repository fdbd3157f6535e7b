/*
 * Checks that a ShadowFootprint gathers the casters added to it into one box of map texels that
 * covers their spheres without being much too large. The tests share one fixed sun and one
 * ShadowFit, and Texel projects world points through that fit so boxes can be compared with where
 * the points land. Right and Up span the plane square to the sun, in which Rim walks the outline
 * the light sees.
 */
using System.Numerics;
using PetCare.Platform.Rendering;

namespace PetCare.Tests.Rendering;

public sealed class ShadowFootprintTests
{
    private const int MapSize = 1000;
    private static readonly Vector3 Sun = Vector3.Normalize(new Vector3(-0.5f, -1f, -0.35f));
    /// <summary>
    /// Built from Sun and MapSize, and field initialisers run in textual order, so Sun must stay
    /// above this line.
    /// </summary>
    private static readonly ShadowFit Fit = ShadowFit.For(new Vector3(0f, 2f, 6f), new Vector3(0f, -0.3f, -1f), 60f, 16f / 9f, 0.1f, 20f, Sun, MapSize);
    private static readonly Vector3 Right = Vector3.Normalize(Vector3.Cross(Sun, Vector3.UnitY));
    private static readonly Vector3 Up = Vector3.Cross(Right, Sun);

    /// <summary>The texel a world point falls on in the map.</summary>
    private static Vector2 Texel(Vector3 point)
    {
        // Clip x and y run from -1 to 1, so clip 0 lands on texel 500 of 1000. There is no
        // division by W, which suits a projection that leaves W at 1.
        var clip = Vector4.Transform(new Vector4(point, 1f), Fit.ViewProjection);
        return new Vector2((clip.X * 0.5f + 0.5f) * MapSize, (clip.Y * 0.5f + 0.5f) * MapSize);
    }

    private static void AssertHolds(TexelBox box, Vector3 point)
    {
        var texel = Texel(point);
        Assert.InRange(texel.X, box.X, box.X + box.Width);
        Assert.InRange(texel.Y, box.Y, box.Y + box.Height);
    }

    private static IEnumerable<Vector3> Rim(Vector3 centre, float radius)
    {
        // Steps of 0.3 radians give 21 points, the last at about 6.0, short of a full turn.
        for (var angle = 0f; angle < MathF.Tau; angle += 0.3f) yield return centre + radius * (MathF.Cos(angle) * Right + MathF.Sin(angle) * Up);
    }

    public static TheoryData<string, Vector3[], float> Casters => new()
    {
        { "one", [Vector3.Zero], 0.4f },
        { "two apart", [new Vector3(-3f, 0f, 1f), new Vector3(2f, 1f, -2f)], 0.3f },
        { "one inside another's box", [Vector3.Zero, new Vector3(0.05f, 0f, 0f)], 0.5f },
    };

    [Theory]
    [MemberData(nameof(Casters))]
    public void The_box_holds_every_casters_sphere_seen_along_the_sun_and_little_more(string _, Vector3[] offsets, float radius)
    {
        var footprint = new ShadowFootprint();
        foreach (var offset in offsets) footprint.Add(Fit, MapSize, Fit.Centre + offset, radius);
        var box = Assert.NotNull(footprint.Box);
        foreach (var offset in offsets)
            foreach (var point in Rim(Fit.Centre + offset, radius)) AssertHolds(box, point);
        var lows = offsets.Select(o => Texel(Fit.Centre + o)).ToArray();
        // Radius in texels, plus the margin, plus one texel for rounding outward.
        var reach = radius / Fit.TexelSize + ShadowFootprint.Margin + 1;
        Assert.InRange(box.Width, 0, lows.Max(t => t.X) - lows.Min(t => t.X) + 2 * reach);
        Assert.InRange(box.Height, 0, lows.Max(t => t.Y) - lows.Min(t => t.Y) + 2 * reach);
    }

    [Fact]
    public void A_caster_off_the_map_adds_nothing_one_on_its_edge_is_clipped_to_it_and_clearing_forgets_the_box()
    {
        var footprint = new ShadowFootprint();
        // The sphere's near side is still half a unit beyond Fit.Radius.
        footprint.Add(Fit, MapSize, Fit.Centre + Right * (Fit.Radius + 1f), 0.5f);
        Assert.Null(footprint.Box);
        footprint.Add(Fit, MapSize, Fit.Centre + Right * Fit.Radius, 0.5f);
        var box = Assert.NotNull(footprint.Box);
        // Either side passes, because the sign of Right along the map's x is not assumed.
        Assert.True(box.X + box.Width == MapSize || box.X == 0);
        Assert.InRange(box.Y, 0, MapSize - box.Height);
        footprint.Clear();
        Assert.Null(footprint.Box);
    }
}
