/*
 * Checks the map of soft contact shadows and the window that places it over the ground. A patch is
 * a Vector4 with its centre in X and Z, its height in Y and its radius in W. Drawing first fits a
 * window round the patches, then writes darkness and height into the pixels, so a world point can
 * be looked up only through the window of the latest draw. The Layer helper does that lookup for
 * the tests.
 */
using System.Numerics;
using PetCare.Platform.Rendering;

namespace PetCare.Tests.Rendering;

public sealed class ContactMapTests
{
    private const int Size = 512;

    public static TheoryData<Vector4[]> PatchSets => new()
    {
        { [new Vector4(0.3f, 0f, -0.2f, 0.16f)] },
        { [new Vector4(-41.7f, 0.4f, 63.05f, 0.5f), new Vector4(-40f, 0f, 60f, 0.3f)] },
        // Farther apart than the finest texels reach: the texels coarsen.
        { [new Vector4(-8f, 0f, 1f, 0.4f), new Vector4(9f, 1.2f, -3f, 0.16f), new Vector4(0f, 0f, 14f, 0.5f)] },
        { [new Vector4(5f, 0f, 5f, 0.5f), new Vector4(5.2f, 0.9f, 5.1f, 0.2f)] },
    };

    [Theory]
    [MemberData(nameof(PatchSets))]
    public void The_window_holds_every_patch_with_its_margin_on_the_finest_texels_that_fit(Vector4[] patches)
    {
        var window = ContactWindow.Fit(patches, Size);
        // The margin is counted in texels, so its width on the ground grows when the texels
        // coarsen.
        var margin = ContactWindow.Margin * window.Texel;
        foreach (var patch in patches)
        {
            Assert.True(patch.X - patch.W - margin >= window.X && patch.X + patch.W + margin <= window.X + Size * window.Texel, $"x of {patch}");
            Assert.True(patch.Z - patch.W - margin >= window.Z && patch.Z + patch.W + margin <= window.Z + Size * window.Texel, $"z of {patch}");
        }
        // The texel may only be the finest size doubled a whole number of times: four times the
        // finest gives exactly 2 here.
        var doublings = MathF.Log2(window.Texel / ContactWindow.FinestTexel);
        Assert.Equal(MathF.Round(doublings), doublings, 3);
        // The corner sits on the texel grid, so a still patch keeps its texels as the others move.
        Assert.Equal(MathF.Round(window.X / window.Texel), window.X / window.Texel, 2);
        Assert.Equal(MathF.Round(window.Z / window.Texel), window.Z / window.Texel, 2);
        if (window.Texel > ContactWindow.FinestTexel)
        {
            // Coarse texels are allowed only when needed: the patches must spread wider than a
            // window of half the texel could hold inside its margins, less two texels of slack.
            var spread = Spread(patches);
            Assert.True(spread > window.Texel / 2f * (Size - 2 * ContactWindow.Margin - 2), "a finer texel would have fitted");
        }
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(255, 17)]
    [InlineData(511, 511)]
    public void Texel_centres_map_back_to_their_texel_and_the_window_spans_texture_coordinates_0_to_1(int column, int row)
    {
        var window = ContactWindow.Fit([new Vector4(-3.3f, 0f, 7.9f, 0.4f)], Size);
        var centre = window.CentreOf(column, row);
        Assert.Equal((column, row), window.TexelOf(centre.X, centre.Y));
        // PerMetre turns metres into texture coordinates across the whole window, not into texels.
        // Column 255 lies at 255.5 / 512, about 0.499.
        Assert.Equal((column + 0.5f) / Size, (centre.X - window.X) * window.PerMetre, 4);
        Assert.Equal((row + 0.5f) / Size, (centre.Y - window.Z) * window.PerMetre, 4);
    }

    [Fact]
    public void A_patch_is_darkest_at_its_centre_fades_out_at_its_radius_and_leaves_the_border_empty()
    {
        var map = new ContactMap(Size);
        var patch = new Vector4(1f, 0.5f, 2f, 0.3f);
        map.Draw([patch], [0.45f]);
        Assert.Equal((0.45f, 0.5f), Layer(map, 1f, 2f, 0), Tolerance);
        // Full darkness holds out to 0.3 of the radius, here 0.09; the sample at 0.07 lies inside
        // that core.
        Assert.Equal(0.45f, Layer(map, 1f + 0.3f * 0.3f - 0.02f, 2f, 0).Darkness, 3);
        var (column, row) = map.Window.TexelOf(1.2f, 2f);
        // A pixel holds the value at its texel's centre, so the expected fade is worked out from
        // there and not from x = 1.2.
        var across = Vector2.Distance(map.Window.CentreOf(column, row), new Vector2(1f, 2f));
        Assert.Equal(0.45f * (1f - ContactMap.SmoothStep(0.09f, 0.3f, across)), Layer(map, 1.2f, 2f, 0).Darkness, 4);
        Assert.Equal(0f, Layer(map, 1.31f, 2f, 0).Darkness);
        // The rim just past the radius carries the height, so filtering there mixes in no other.
        Assert.Equal(0.5f, Layer(map, 1f, 2.31f, 0).Height, 3);
        for (var i = 0; i < Size; i++)
        {
            // Index i walks the first row here and the last row below, reading the darkness of
            // layer 0.
            Assert.Equal(0f, map.Pixels[i * ContactMap.Channels]);
            Assert.Equal(0f, map.Pixels[((Size - 1) * Size + i) * ContactMap.Channels]);
        }
    }

    [Fact]
    public void Overlapping_patches_darken_together_at_one_height_and_keep_apart_in_two_layers_at_two()
    {
        var map = new ContactMap(Size);
        // A parrot by a cat on the floor, and a second parrot on the shelf just above the cat.
        map.Draw([new Vector4(0f, 0f, 0f, 0.5f), new Vector4(0.1f, 0.01f, 0f, 0.2f), new Vector4(-0.1f, 1.2f, 0f, 0.2f)], [0.45f, 0.3f, 0.4f]);
        var floor = Layer(map, 0.1f, 0f, 0);
        // What the patches let through is multiplied: 0.55 × 0.7 = 0.385, so the darkness is 0.615
        // and can never pass 1 as a plain sum could.
        Assert.Equal(1f - (1f - 0.45f) * (1f - 0.3f), floor.Darkness, 3);
        // Heights 0 and 0.01 share a layer, and two decimals are enough to show that 0 was kept.
        Assert.Equal(0f, floor.Height, 2);
        Assert.Equal((0.4f, 1.2f), Layer(map, -0.1f, 0f, 1), Tolerance);
    }

    [Fact]
    public void Redrawing_clears_the_old_patch_and_reports_both_boxes_changed()
    {
        var map = new ContactMap(Size);
        map.Draw([new Vector4(0f, 0f, 0f, 0.3f)], [0.45f]);
        // The window follows the patches: the old one's texels are where the old window put them.
        var old = map.Window.TexelOf(0f, 0f);
        // The first patch moves and a far one joins it, so the window shifts as well.
        map.Draw([new Vector4(0.5f, 0f, 0f, 0.3f), new Vector4(2.5f, 0f, 0f, 0.3f)], [0.45f, 0.45f]);
        Assert.Equal(0f, map.Pixels[(old.Row * map.Size + old.Column) * ContactMap.Channels]);
        Assert.Equal(0.45f, Layer(map, 2.5f, 0f, 0).Darkness, 3);
        // The cleared texel must be reported too, or a reader that copies only the changed boxes
        // would keep the old shadow. Boxes include their first column and row but not X + Width or
        // Y + Height.
        foreach (var texel in new[] { old, map.Window.TexelOf(0.5f, 0f), map.Window.TexelOf(2.5f, 0f) })
            Assert.Contains(map.Changed, box => texel.Column >= box.X && texel.Column < box.X + box.Width && texel.Row >= box.Y && texel.Row < box.Y + box.Height);
        // Drawing nothing is allowed and must leave every value at zero.
        map.Draw([], []);
        Assert.DoesNotContain(map.Pixels, value => value != 0f);
    }

    /// <summary>
    /// Values that compare equal must share a hash, and with a tolerance only a constant hash can
    /// promise that.
    /// </summary>
    private static readonly IEqualityComparer<(float, float)> Tolerance = EqualityComparer<(float, float)>.Create(
        (a, b) => MathF.Abs(a.Item1 - b.Item1) < 1e-3f && MathF.Abs(a.Item2 - b.Item2) < 1e-3f, _ => 0);

    /// <summary>
    /// Each texel holds a darkness and height pair per layer, so layer 1 starts two floats after
    /// layer 0. The point must lie inside the current window.
    /// </summary>
    private static (float Darkness, float Height) Layer(ContactMap map, float x, float z, int layer)
    {
        var (column, row) = map.Window.TexelOf(x, z);
        var at = (row * map.Size + column) * ContactMap.Channels + layer * 2;
        return (map.Pixels[at], map.Pixels[at + 1]);
    }

    /// <summary>
    /// Takes the wider of the X and Z extents with radii included. The third patch set runs 17.56
    /// along X and from -3.16 to 14.5 along Z, giving 17.66.
    /// </summary>
    private static float Spread(Vector4[] patches)
    {
        var xs = patches.Select(p => (p.X - p.W, p.X + p.W)).ToArray();
        var zs = patches.Select(p => (p.Z - p.W, p.Z + p.W)).ToArray();
        return MathF.Max(xs.Max(x => x.Item2) - xs.Min(x => x.Item1), zs.Max(z => z.Item2) - zs.Min(z => z.Item1));
    }
}
