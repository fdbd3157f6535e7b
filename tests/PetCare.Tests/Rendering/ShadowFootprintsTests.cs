/*
 * Checks that ShadowFootprints keeps a list of texel boxes, merging those that touch and leaving
 * the rest apart. Casters are placed by offsets in texels along the map's x, turned into world
 * positions through the fit's view, and the resulting boxes are compared with projected points.
 * The tests share one sun and one fit, and read the boxes through the Boxes extension at the end.
 */
using System.Numerics;
using PetCare.Platform.Rendering;

namespace PetCare.Tests.Rendering;

public sealed class ShadowFootprintsTests
{
    private const int MapSize = 1000;
    private static readonly Vector3 Sun = Vector3.Normalize(new Vector3(-0.5f, -1f, -0.35f));
    private static readonly ShadowFit Fit = ShadowFit.For(new Vector3(0f, 2f, 6f), new Vector3(0f, -0.3f, -1f), 60f, 16f / 9f, 0.1f, 20f, Sun, MapSize);

    /// <summary>The texel a world point falls on in the map.</summary>
    private static Vector2 Texel(Vector3 point)
    {
        // Maps clip -1 to 1 onto 0 to 1000, so a point at the fit's centre line falls near texel
        // 500.
        var clip = Vector4.Transform(new Vector4(point, 1f), Fit.ViewProjection);
        return new Vector2((clip.X * 0.5f + 0.5f) * MapSize, (clip.Y * 0.5f + 0.5f) * MapSize);
    }

    /// <summary>
    /// Edges count as inside, so a point exactly on the border of a box does not fail a test.
    /// </summary>
    private static bool Holds(TexelBox box, Vector2 texel)
        => texel.X >= box.X && texel.X <= box.X + box.Width && texel.Y >= box.Y && texel.Y <= box.Y + box.Height;

    [Fact]
    public void A_casters_box_holds_its_whole_sphere_seen_along_the_sun_with_the_margin_round_it()
    {
        var footprints = new ShadowFootprints();
        const float radius = 0.4f;
        footprints.Add(Fit, MapSize, Fit.Centre, radius);
        var box = Assert.Single(footprints.Boxes());
        var across = 2f * radius / Fit.TexelSize;
        // The lower bound is the sphere's width plus a margin at both sides. The two texels of
        // slack allow one for rounding outward at either edge.
        Assert.InRange(box.Width, across + 2 * ShadowFootprints.Margin, across + 2 * ShadowFootprints.Margin + 2);
        // The sphere's rim, every way round the sun's axis.
        var right = Vector3.Normalize(Vector3.Cross(Sun, Vector3.UnitY));
        var up = Vector3.Cross(right, Sun);
        for (var angle = 0f; angle < MathF.Tau; angle += 0.3f)
            Assert.True(Holds(box, Texel(Fit.Centre + radius * (MathF.Cos(angle) * right + MathF.Sin(angle) * up))));
    }

    public static TheoryData<string, float[], int> Groups => new()
    {
        // offsets along the map's x, in texels, of casters 10 texels across
        { "apart", [0f, 200f, -200f], 3 },
        { "overlapping", [0f, 8f], 1 },
        { "a later one joining two apart", [0f, 24f, 12f], 1 },
        { "a pair and one apart", [0f, 8f, 300f], 2 },
    };

    /// <summary>
    /// In the joining case, casters at 0 and 24 reach over -5 to 5 and 19 to 29. The last, at 12,
    /// reaches over 7 to 17, so the gaps of 2 texels are left to the margins to close, and one box
    /// must remain.
    /// </summary>
    [Theory]
    [MemberData(nameof(Groups))]
    public void Touching_boxes_merge_into_one_covering_them_all_and_boxes_apart_stay_apart(string _, float[] offsets, int boxes)
    {
        var footprints = new ShadowFootprints();
        // The transpose of a rotation is its inverse, so this turns the map's x axis back into a
        // world direction. TransformNormal leaves translation out, and normalising makes one unit
        // of offset equal one world unit.
        var alongX = Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitX, Matrix4x4.Transpose(Fit.View)));
        var radius = 5f * Fit.TexelSize;
        foreach (var offset in offsets) footprints.Add(Fit, MapSize, Fit.Centre + alongX * offset * Fit.TexelSize, radius);
        Assert.Equal(boxes, footprints.Count);
        // Both ends of a caster, 5 texels either side of its centre, must lie in the same box, not
        // in two neighbours.
        foreach (var offset in offsets)
            Assert.Contains(footprints.Boxes(), box => Holds(box, Texel(Fit.Centre + alongX * (offset + 5f) * Fit.TexelSize)) && Holds(box, Texel(Fit.Centre + alongX * (offset - 5f) * Fit.TexelSize)));
        // A merge can make a box grow into another, so the pairs are compared after all adds, when
        // no touching pair may be left.
        for (var i = 0; i < footprints.Count; i++)
            for (var j = i + 1; j < footprints.Count; j++)
                Assert.False(footprints[i].Touches(footprints[j]));
    }

    [Fact]
    public void A_caster_off_the_map_adds_nothing_and_one_on_its_edge_is_clipped_to_it()
    {
        var footprints = new ShadowFootprints();
        var alongX = Vector3.Normalize(Vector3.TransformNormal(Vector3.UnitX, Matrix4x4.Transpose(Fit.View)));
        footprints.Add(Fit, MapSize, Fit.Centre + alongX * (Fit.Radius + 1f), 0.5f);
        Assert.Equal(0, footprints.Count);
        footprints.Add(Fit, MapSize, Fit.Centre + alongX * Fit.Radius, 0.5f);
        var box = Assert.Single(footprints.Boxes());
        // The offset runs towards larger x, so the clipped box must end exactly at the map's far
        // edge.
        Assert.Equal(MapSize, box.X + box.Width);
        Assert.InRange(box.Y, 0, MapSize - box.Height);
    }
}

/// <summary>
/// Copies the boxes out through Count and the indexer, so xUnit's collection asserts can take them;
/// the list is a snapshot and does not follow later adds.
/// </summary>
internal static class ShadowFootprintsListing
{
    public static List<TexelBox> Boxes(this ShadowFootprints footprints)
    {
        var boxes = new List<TexelBox>();
        for (var i = 0; i < footprints.Count; i++) boxes.Add(footprints[i]);
        return boxes;
    }
}
