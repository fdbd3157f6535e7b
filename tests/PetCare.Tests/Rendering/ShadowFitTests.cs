/*
 * Checks how the shadow map's window is fitted round the part of the view that the camera sees.
 * The tests build a fit with ShadowFit.For, push world points through its ViewProjection and look
 * at where they land, with FrustumCorners supplying the extreme points of the view. One group asks
 * that everything visible is covered; another asks that the window moves in whole texels, and
 * seldom. The last tests pass an earlier fit back in, which must be kept while it still covers the
 * view and dropped once it does not.
 */
using System.Numerics;
using PetCare.Platform.Rendering;

namespace PetCare.Tests.Rendering;

public sealed class ShadowFitTests
{
    private const int MapSize = 1024;
    /// <summary>
    /// Points the way the light travels, downwards, so going towards the sun means subtracting it.
    /// </summary>
    private static readonly Vector3 Sun = Vector3.Normalize(new Vector3(-0.5f, -1f, -0.35f));

    /// <summary>
    /// Eye, forward, field of view in degrees and aspect. The third view looks almost straight
    /// down; its 0.01 on Z keeps the cross product with the up axis in FrustumCorners from being
    /// zero.
    /// </summary>
    public static TheoryData<Vector3, Vector3, float, float> Views => new()
    {
        { new Vector3(0f, 2f, 6f), new Vector3(0f, -0.3f, -1f), 60f, 16f / 9f },
        { new Vector3(3f, 1.2f, -2f), new Vector3(1f, 0f, 0.2f), 50f, 16f / 9f },
        { new Vector3(-4f, 8f, 0f), new Vector3(0f, -1f, 0.01f), 70f, 4f / 3f },
        { new Vector3(0f, 1f, 0f), new Vector3(0.3f, 0.1f, 1f), 40f, 1f },
    };

    [Theory]
    [MemberData(nameof(Views))]
    public void Everything_the_camera_sees_up_to_the_distance_lands_inside_the_map(Vector3 eye, Vector3 forward, float fov, float aspect)
    {
        const float near = 0.1f, distance = 20f;
        var fit = ShadowFit.For(eye, forward, fov, aspect, near, distance, Sun, MapSize);
        // A fresh window always covers its own view, or holding one would never pay.
        Assert.True(fit.Covers(eye, Vector3.Normalize(forward), fov, aspect, near, distance));
        foreach (var corner in FrustumCorners(eye, Vector3.Normalize(forward), fov, aspect, near, distance))
        {
            // The result is compared without dividing by W, which suits the parallel projection of
            // sunlight.
            var clip = Vector4.Transform(new Vector4(corner, 1f), fit.ViewProjection);
            Assert.InRange(clip.X, -1.0001f, 1.0001f);
            Assert.InRange(clip.Y, -1.0001f, 1.0001f);
            Assert.InRange(clip.Z, -1.0001f, 1.0001f);
        }
    }

    [Fact]
    public void A_caster_high_above_the_view_towards_the_sun_is_still_in_the_map_and_nearer_the_sun_than_the_ground()
    {
        var fit = ShadowFit.For(new Vector3(0f, 1.5f, 5f), new Vector3(0f, -0.2f, -1f), 60f, 16f / 9f, 0.1f, 20f, Sun, MapSize);
        var ground = fit.Centre with { Y = 0f };
        // Going back along the light's own path puts the roof on the same spot of the map as the
        // ground, so only the depth differs.
        var roof = ground - Sun * 25f;
        var groundDepth = Vector4.Transform(new Vector4(ground, 1f), fit.ViewProjection).Z;
        var roofDepth = Vector4.Transform(new Vector4(roof, 1f), fit.ViewProjection).Z;
        Assert.InRange(roofDepth, -1f, 1f);
        Assert.True(roofDepth < groundDepth);
    }

    [Fact]
    public void The_map_is_the_smallest_sphere_round_the_slice_of_view()
    {
        // A narrow view's sphere sits inside the slice; a wide one's centre stops at the far end.
        var (narrowCentre, narrowRadius) = ShadowFit.BoundingSphere(Vector3.Zero, -Vector3.UnitZ, 30f, 1f, 0f, 10f);
        Assert.InRange(-narrowCentre.Z, 0f, 10f);
        // With the near end at 0 the slice is a pyramid with its tip at the eye. The smallest
        // sphere then touches both the tip and the far corners: the corner is about 2.68 off on
        // each axis, so centre distance and radius are both about 5.72.
        var tan = MathF.Tan(15f * MathF.PI / 180f);
        var farCorner = new Vector3(tan * 10f, tan * 10f, -10f);
        Assert.Equal(Vector3.Distance(narrowCentre, farCorner), narrowRadius, 3);
        Assert.Equal(Vector3.Distance(narrowCentre, Vector3.Zero), narrowRadius, 3);

        // Here a centre equally far from tip and corners would lie 80 units out, far past the
        // slice. It stops at 10, and the radius is half the far end's diagonal, about 38.7.
        var (wideCentre, wideRadius) = ShadowFit.BoundingSphere(Vector3.Zero, -Vector3.UnitZ, 120f, 2f, 0f, 10f);
        Assert.Equal(-10f, wideCentre.Z, 3);
        Assert.True(wideRadius > 10f);
    }

    [Theory]
    [InlineData(0.013f, 0f, 0f)]
    [InlineData(0.4f, 0.02f, -0.77f)]
    [InlineData(-3.3f, 0.5f, 1.9f)]
    public void A_still_point_moves_across_the_map_by_whole_texels_as_the_camera_moves(float dx, float dy, float dz)
    {
        var forward = new Vector3(0f, -0.3f, -1f);
        var before = ShadowFit.For(new Vector3(1f, 2f, 6f), forward, 60f, 16f / 9f, 0.1f, 20f, Sun, MapSize);
        var after = ShadowFit.For(new Vector3(1f + dx, 2f + dy, 6f + dz), forward, 60f, 16f / 9f, 0.1f, 20f, Sun, MapSize);
        var point = new Vector3(0.37f, 0.21f, -1.3f);
        foreach (var axis in new[] { 0, 1 })
        {
            // A shift by a fraction of a texel would make the edges of still shadows crawl as the
            // camera moves.
            var shift = (Texel(before, point, axis) - Texel(after, point, axis));
            Assert.Equal(MathF.Round(shift), shift, 2);
        }
    }

    [Theory]
    [InlineData(1f, 0f, 0f)]
    [InlineData(0f, 0.3f, -1f)]
    [InlineData(0.7f, 0.2f, 0.7f)]
    public void The_map_holds_still_while_the_camera_moves_within_a_step_and_still_covers_the_view(float x, float y, float z)
    {
        var forward = new Vector3(0f, -0.3f, -1f);
        var direction = Vector3.Normalize(new Vector3(x, y, z));
        var first = ShadowFit.For(new Vector3(1f, 2f, 6f), forward, 60f, 16f / 9f, 0.1f, 20f, Sun, MapSize);
        // One step is the width of the fitted sphere divided by StepsAcross. The path covers four
        // steps in strides of 0.01, with every stride checked for cover.
        var step = 2f * first.Radius / ShadowFit.StepsAcross;
        var (path, moves) = (4f * step, 0);
        var previous = first;
        for (var travelled = 0f; travelled <= path; travelled += 0.01f)
        {
            var eye = new Vector3(1f, 2f, 6f) + direction * travelled;
            var fit = ShadowFit.For(eye, forward, 60f, 16f / 9f, 0.1f, 20f, Sun, MapSize);
            if (fit != previous) moves++;
            previous = fit;
            foreach (var corner in FrustumCorners(eye, Vector3.Normalize(forward), 60f, 16f / 9f, 0.1f, 20f))
            {
                var clip = Vector4.Transform(new Vector4(corner, 1f), fit.ViewProjection);
                Assert.InRange(MathF.Max(MathF.Abs(clip.X), MathF.Abs(clip.Y)), 0f, 1f);
            }
        }
        // Each axis of the sun's view crosses a grid line about once a step.
        Assert.InRange(moves, 1, 3 * 5);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(40f, 0f)]
    [InlineData(95f, 1.5f)]
    [InlineData(180f, 0f)]
    [InlineData(260f, -1f)]
    [InlineData(330f, 0.5f)]
    public void A_held_window_stays_put_while_the_view_turns_back_and_forth_over_a_grid_line_and_still_covers_it(float heading, float sideways)
    {
        var eye = new Vector3(sideways, 2f, 6f);
        // Turns on by a tenth of a degree until the fresh fit changes, which finds a heading just
        // past a grid line. The loop ends only because the fit does change with heading.
        var line = heading;
        while (Fresh(eye, line) == Fresh(eye, heading)) line += 0.1f;
        ShadowFit? held = null;
        for (var frame = 0; frame < 120; frame++)
        {
            // Swings one degree to either side of the line on alternate frames.
            var yaw = line + (frame % 2 == 0 ? -1f : 1f);
            var fit = ShadowFit.For(eye, Heading(yaw), 60f, 16f / 9f, 0.1f, 20f, Sun, MapSize, held);
            // On the first frame nothing is held and the fit is compared with itself; from then on
            // it must equal the one passed in.
            Assert.Equal(held ?? fit, fit);
            held = fit;
            foreach (var corner in FrustumCorners(eye, Vector3.Normalize(Heading(yaw)), 60f, 16f / 9f, 0.1f, 20f))
            {
                var clip = Vector4.Transform(new Vector4(corner, 1f), fit.ViewProjection);
                Assert.InRange(MathF.Max(MathF.Abs(clip.X), MathF.Max(MathF.Abs(clip.Y), MathF.Abs(clip.Z))), 0f, 1f);
            }
        }
        // Without holding, the same turns move the window every frame.
        Assert.NotEqual(Fresh(eye, line - 1f), Fresh(eye, line + 1f));
    }

    /// <summary>
    /// Heading 0 looks along -Z and 90 along +X, tilted down by a fixed amount. The result is not
    /// of unit length, so callers normalise it for FrustumCorners.
    /// </summary>
    private static Vector3 Heading(float degrees)
    {
        var yaw = degrees * MathF.PI / 180f;
        return new Vector3(MathF.Sin(yaw), -0.3f, -MathF.Cos(yaw));
    }

    private static ShadowFit Fresh(Vector3 eye, float heading) => ShadowFit.For(eye, Heading(heading), 60f, 16f / 9f, 0.1f, 20f, Sun, MapSize);

    public enum Change { ViewLeaves, SunTurns, WiderView }

    [Theory]
    [InlineData(Change.ViewLeaves)]
    [InlineData(Change.SunTurns)]
    [InlineData(Change.WiderView)]
    public void A_held_window_gives_way_to_a_fresh_fit_once_it_no_longer_fits_the_view(Change change)
    {
        var forward = new Vector3(0f, -0.3f, -1f);
        var held = ShadowFit.For(new Vector3(1f, 2f, 6f), forward, 60f, 16f / 9f, 0.1f, 20f, Sun, MapSize);
        // Each case changes one input and leaves the others as they were for the held fit. The sun
        // turns by only about half a degree, and the view widens by one.
        var eye = change == Change.ViewLeaves ? new Vector3(9f, 2f, 6f) : new Vector3(1f, 2f, 6f);
        var sun = change == Change.SunTurns ? Vector3.Normalize(Sun + new Vector3(0.01f, 0f, 0f)) : Sun;
        var fov = change == Change.WiderView ? 61f : 60f;
        var fit = ShadowFit.For(eye, forward, fov, 16f / 9f, 0.1f, 20f, sun, MapSize, held);
        Assert.NotEqual(held, fit);
        // The replacement must equal a fit made with nothing held, so the old window leaves no
        // trace in it.
        Assert.Equal(ShadowFit.For(eye, forward, fov, 16f / 9f, 0.1f, 20f, sun, MapSize), fit);
    }

    /// <summary>
    /// Maps clip space from -1..1 to 0..1024 texels, so clip 0 is texel 512. The fraction is kept,
    /// as the caller checks for whole shifts.
    /// </summary>
    private static float Texel(ShadowFit fit, Vector3 point, int axis)
    {
        var clip = Vector4.Transform(new Vector4(point, 1f), fit.ViewProjection);
        return ((axis == 0 ? clip.X : clip.Y) * 0.5f + 0.5f) * MapSize;
    }

    /// <summary>
    /// Yields the four near corners, then the four far ones. Forward must be of unit length and not
    /// vertical, or the depths and the right axis come out wrong.
    /// </summary>
    private static IEnumerable<Vector3> FrustumCorners(Vector3 eye, Vector3 forward, float fov, float aspect, float near, float far)
    {
        var right = Vector3.Normalize(Vector3.Cross(forward, Vector3.UnitY));
        var up = Vector3.Cross(right, forward);
        // Dividing by 360 halves the angle while turning it into radians. For 60 degrees the
        // tangent is 0.577, so at depth 20 the view reaches 11.5 up and, at 16:9, 20.5 sideways.
        var tan = MathF.Tan(fov * MathF.PI / 360f);
        foreach (var depth in new[] { near, far })
            foreach (var sx in new[] { -1f, 1f })
                foreach (var sy in new[] { -1f, 1f })
                    yield return eye + forward * depth + right * (sx * tan * aspect * depth) + up * (sy * tan * depth);
    }
}
