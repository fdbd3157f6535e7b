/*
 * Drives StillCasters frame by frame and checks how it splits shadow casters between a cached map
 * and those drawn every frame. Frame calls Begin, Add for the casters given, then End, after which
 * the tests read Cached, Moving and Redraw. Settle runs enough unchanged frames for the wall and
 * the blob to enter the cache, which is where most scenarios begin. From there a test moves,
 * reshapes, removes or adds a caster, or changes the sun or the fit, and looks at the very next
 * frame or at a run of them.
 */
using System.Numerics;
using PetCare.Platform.Core;
using PetCare.Platform.Rendering;

namespace PetCare.Tests.Rendering;

/// <summary>Which shadow casters the cached map holds, and when it must be drawn again.</summary>
public sealed class StillCastersTests
{
    private static readonly Vector3 Sun = Vector3.Normalize(new Vector3(-0.5f, -1f, -0.35f));
    private static readonly ShadowFit Fit = ShadowFit.For(Vector3.Zero, -Vector3.UnitZ, 60f, 16f / 9f, 0.1f, 20f, Sun, 1024);

    /// <summary>
    /// Field initialisers run in order, so the engine exists before the wall and the blob are made
    /// as game objects. xUnit builds a new instance for a test case, so tracks do not carry over.
    /// </summary>
    private readonly Engine _engine = new();
    private readonly StillCasters _still = new();
    private readonly MeshRenderer _wall = Caster("Wall", Mesh.Box);
    /// <summary>
    /// The blob has a mesh of its own, so reshaping it does not touch casters drawn with Mesh.Box.
    /// </summary>
    private readonly MeshRenderer _blob = Caster("Blob", Mesh.FromTriangles("Blob", [Vector3.Zero, Vector3.UnitX, Vector3.UnitY], [Vector3.UnitZ, Vector3.UnitZ, Vector3.UnitZ]));

    public enum Change { None, WallMoves, WallGone, BlobReshaped, SunTurns, FitMoves }

    [Theory]
    [InlineData(Change.None, false)]
    [InlineData(Change.WallMoves, true)]
    [InlineData(Change.WallGone, true)]
    [InlineData(Change.BlobReshaped, true)]
    [InlineData(Change.SunTurns, true)]
    [InlineData(Change.FitMoves, true)]
    public void The_cache_is_drawn_again_the_same_frame_anything_it_holds_changes(Change change, bool redraws)
    {
        Settle();
        Assert.Equal([_wall, _blob], _still.Cached);

        // A thousandth of a unit is enough to count as movement, so the comparison may not be
        // given a tolerance this wide.
        if (change == Change.WallMoves) _wall.Transform.Position += new Vector3(0.001f, 0f, 0f);
        if (change == Change.BlobReshaped) _blob.Mesh.SetTriangles([Vector3.Zero, Vector3.UnitY, Vector3.UnitZ], [Vector3.UnitX, Vector3.UnitX, Vector3.UnitX]);
        // The sun turns here while the old Fit is kept, so the redraw must come from the sun's
        // direction alone.
        var sun = change == Change.SunTurns ? Vector3.Normalize(Sun + new Vector3(0.01f, 0f, 0f)) : Sun;
        var fit = change == Change.FitMoves ? ShadowFit.For(new Vector3(50f, 0f, 0f), -Vector3.UnitZ, 60f, 16f / 9f, 0.1f, 20f, sun, 1024) : Fit;
        // The wall goes simply by not being added this frame; there is no call that removes a
        // caster.
        Frame(fit, sun, change == Change.WallGone ? [_blob] : [_wall, _blob]);

        Assert.Equal(redraws, _still.Redraw);
        // What changed shape or place is drawn every frame from now on, never left in the cache.
        var moved = change switch { Change.WallMoves => _wall, Change.BlobReshaped => _blob, _ => null };
        if (moved is not null)
        {
            Assert.DoesNotContain(moved, _still.Cached);
            Assert.Equal([moved], _still.Moving);
        }
        if (change == Change.WallGone) Assert.Equal([_blob], _still.Cached);
        // A new sun or fit makes the map stale but not the casters, so they stay settled and are
        // redrawn into the cache at once.
        if (change is Change.SunTurns or Change.FitMoves) Assert.Equal([_wall, _blob], _still.Cached);
    }

    [Fact]
    public void A_caster_in_motion_is_drawn_every_frame_without_redrawing_the_cache_and_is_cached_once_it_has_come_to_rest()
    {
        Settle();
        for (var frame = 0; frame < 100; frame++)
        {
            _blob.Transform.Position = new Vector3(0f, 0.01f * (frame + 1), 0f);
            Frame(Fit, Sun, [_wall, _blob]);
            Assert.Equal([_blob], _still.Moving);
            // The first step takes the blob out of the cache, which must be drawn once without it.
            // In the other 99 frames the cache no longer holds the blob, so its motion costs no
            // redraw.
            Assert.Equal(frame == 0, _still.Redraw);
        }
        var redraws = 0;
        // Twice the settling time leaves room both for the blob to come to rest and for an
        // unwanted second redraw to show up.
        for (var frame = 0; frame < 2 * StillCasters.FramesToSettle; frame++)
        {
            Frame(Fit, Sun, [_wall, _blob]);
            if (_still.Redraw) redraws++;
        }
        Assert.Equal(1, redraws);
        Assert.Empty(_still.Moving);
        Assert.Equal([_wall, _blob], _still.Cached);
    }

    [Fact]
    public void Nothing_is_cached_until_it_has_held_still()
    {
        Frame(Fit, Sun, [_wall, _blob]);
        // The first frame has no earlier map to reuse, so a redraw is asked for even though the
        // cache is empty.
        Assert.True(_still.Redraw);
        Assert.Empty(_still.Cached);
        Assert.Equal([_wall, _blob], _still.Moving);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_caster_coming_into_the_window_allocates_nothing_once_room_is_made_and_a_reused_track_starts_unsettled(bool wallLetGo)
    {
        // Room for three must be made before measuring, as the door is the third caster in one of
        // the cases.
        _still.MakeRoom(3);
        Settle();
        if (wallLetGo) Frame(Fit, Sun, [_blob]);
        // In the place and shape of the wall: on the wall's old track it must still wait to settle.
        var door = Caster("Door", Mesh.Box);
        // The door and this array are made before the count is taken, so their own allocations
        // stay out of it.
        MeshRenderer[] casters = wallLetGo ? [_blob, door] : [_wall, _blob, door];
        if (wallLetGo) Frame(Fit, Sun, [_blob]);

        // Counts this thread's allocations, so tests running in parallel do not disturb the
        // result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Frame(Fit, Sun, casters);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.DoesNotContain(door, _still.Cached);
        Assert.Equal([door], _still.Moving);
    }

    [Fact]
    public void A_few_casters_come_to_rest_among_many_cached_wait_for_a_redraw_that_comes_for_another_reason()
    {
        var shelf = Enumerable.Range(0, 8).Select(i => Caster($"Book {i}", Mesh.Box)).ToArray();
        MeshRenderer[] all = [.. shelf, _wall, _blob];
        _blob.Transform.Position = Vector3.UnitY;
        // The loop runs FramesToSettle + 1 times: one frame to see the casters first, then the
        // frames in which they hold still.
        for (var frame = 0; frame <= StillCasters.FramesToSettle; frame++) Frame(Fit, Sun, all);
        Assert.Equal(all.Length, _still.Cached.Count);

        // The blob steps once, is drawn apart, and stands: one of ten is not worth redrawing nine for.
        _blob.Transform.Position = Vector3.Zero;
        Frame(Fit, Sun, all);
        // This redraw takes the blob out of the cache; the ones refused below would have put it
        // back.
        Assert.True(_still.Redraw);
        // Three settling times pass and the blob stays apart, unlike the earlier test, where one
        // of two casters was enough to bring a redraw.
        for (var frame = 0; frame < 3 * StillCasters.FramesToSettle; frame++)
        {
            Frame(Fit, Sun, all);
            Assert.False(_still.Redraw);
            Assert.Equal([_blob], _still.Moving);
        }

        // A turn of the view redraws the cache anyway, and takes the rested blob in.
        var turned = ShadowFit.For(new Vector3(50f, 0f, 0f), -Vector3.UnitZ, 60f, 16f / 9f, 0.1f, 20f, Sun, 1024);
        Frame(turned, Sun, all);
        Assert.True(_still.Redraw);
        Assert.Empty(_still.Moving);
    }

    [Fact]
    public void A_caster_the_window_comes_to_is_cached_at_once_if_it_held_still_while_outside()
    {
        Settle();
        var shed = Caster("Shed", Mesh.Box);
        for (var frame = 0; frame <= StillCasters.FramesToSettle; frame++)
        {
            _still.Begin(Fit, Sun);
            _still.Add(_wall);
            _still.Add(_blob);
            // Follow tracks the shed without adding it as a caster of this frame, so its stillness
            // is counted while it is outside.
            _still.Follow(shed);
            _still.End();
        }
        Assert.DoesNotContain(shed, _still.Moving);

        var turned = ShadowFit.For(new Vector3(50f, 0f, 0f), -Vector3.UnitZ, 60f, 16f / 9f, 0.1f, 20f, Sun, 1024);
        Frame(turned, Sun, [_wall, _blob, shed]);
        Assert.True(_still.Redraw);
        // Had the shed been unknown until now, it would have started unsettled, as the door does
        // above.
        Assert.Contains(shed, _still.Cached);
        Assert.Empty(_still.Moving);
    }

    private void Settle()
    {
        for (var frame = 0; frame <= StillCasters.FramesToSettle; frame++) Frame(Fit, Sun, [_wall, _blob]);
    }

    /// <summary>
    /// Results are read after End. Leaving a caster out of the array means it is not in the window
    /// this frame.
    /// </summary>
    private void Frame(ShadowFit fit, Vector3 sun, MeshRenderer[] casters)
    {
        _still.Begin(fit, sun);
        foreach (var caster in casters) _still.Add(caster);
        _still.End();
    }

    private static MeshRenderer Caster(string name, Mesh mesh)
    {
        var renderer = new GameObject(name).AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        return renderer;
    }
}
