/*
 * Checks how CameraCollision moves the rendering view when box colliders stand between it and the
 * target of the active shot. Following builds a stage with the pass on the brain and a shot that
 * follows and looks at a target at the origin, and Box supplies the obstacles. A test then ticks
 * the stage and compares the view with the geometry, mostly through Gap and the near-plane
 * corners. The scene is loaded before Following returns, so settings changed afterwards but before
 * the first tick apply from that tick on.
 */
using System.Numerics;
using PetCare.Platform.Cameras;
using PetCare.Platform.Core;
using PetCare.Platform.Physics;

namespace PetCare.Tests.Cameras;

public class CameraCollisionTests
{
    private const int Scenery = 6;
    private const int Elsewhere = 3;

    /// <summary>A shot following a target at the origin from <paramref name="offset"/>, with the collision pass on the view.</summary>
    private static (CameraStage Stage, CameraCollision Collision, VirtualCamera Shot, Transform Target) Following(Vector3 offset, Action? scenery = null)
    {
        // The callback below fills these in. Build loads the scene before it returns, so they are
        // set by the time the tuple is made.
        CameraCollision collision = null!;
        VirtualCamera shot = null!;
        Transform target = null!;
        var stage = CameraStage.Build(s =>
        {
            collision = s.Brain.GameObject.AddComponent<CameraCollision>();
            // The mask holds one bit per layer, so layer 6 becomes 64. A box on another layer has
            // no bit in common with it.
            collision.SceneryMask = 1 << Scenery;
            target = s.Target("Pet", Vector3.Zero);
            shot = s.Shot("Follow", Vector3.Zero, priority: 10);
            shot.Follow = target;
            shot.LookAt = target;
            shot.FollowOffset = offset;
            // Obstacles are made in the same callback as the shot, so the very first tick already
            // has them in the way.
            scenery?.Invoke();
        });
        return (stage, collision, shot, target);
    }

    /// <summary>
    /// The extent comes from the collider's Size and the transform keeps its scale, so each face
    /// lies at centre ± size / 2. The distances expected in the tests are worked out from that.
    /// </summary>
    private static BoxCollider Box(string name, Vector3 centre, Vector3 size, int layer = Scenery)
    {
        var obj = new GameObject(name) { Layer = layer };
        obj.Transform.Position = centre;
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    /// <summary>The four corners of the rendering camera's near plane, where the scenery would first show from inside.</summary>
    private static IEnumerable<Vector3> NearPlaneCorners(CameraStage stage)
    {
        var lens = stage.Camera;
        // FieldOfView is the full vertical angle in degrees, so PI / 360 both halves it and turns
        // it into radians. At 60 degrees the half height is tan(30°), about 0.577, times the near
        // distance.
        var halfHeight = lens.NearClip * MathF.Tan(lens.FieldOfView * MathF.PI / 360f);
        // Multiplying by the width before dividing by the height keeps the aspect ratio in
        // floating point.
        var halfWidth = halfHeight * stage.Engine.Screen.Width / stage.Engine.Screen.Height;
        var view = stage.Brain.Transform;
        // Forward is local −Z, so the corners are laid out at −NearClip in view space, then
        // rotated and moved into the world.
        foreach (var x in new[] { -halfWidth, halfWidth })
        foreach (var y in new[] { -halfHeight, halfHeight })
            yield return view.Position + Vector3.Transform(new Vector3(x, y, -lens.NearClip), view.Rotation);
    }

    private static void AssertOutOfScenery(CameraStage stage)
    {
        // A sphere of one millimetre stands in for a point, so a corner that merely touches a
        // surface counts as inside too. Boxes on other layers are ignored.
        foreach (var corner in NearPlaneCorners(stage))
            Assert.False(PhysicsWorld.For(stage.Engine).CheckSphere(corner, 1e-3f, 1 << Scenery), $"near-plane corner {corner} is inside the scenery");
    }

    /// <summary>
    /// Measured from the world origin, so it equals the distance to the target only while the
    /// target stays there. A test that moves its target has to read ViewPosition instead.
    /// </summary>
    private static float Gap(CameraStage stage) => Vector3.Distance(stage.ViewPosition, Vector3.Zero);

    /// <summary>
    /// Each row gives the shot's offset, then the wall's centre and size. In the first, the wall
    /// spans z 1.9 to 2.1, so a view asked for at z = 4 must stop short of 1.9. In the last, the
    /// wall starts at x = 0.09 and the line at x = 0 misses it, so a bare ray would find nothing
    /// although the near plane's corners would be inside.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 4f, 0f, 0f, 2f, 6f, 6f, 0.2f)]     // a wall behind the target
    [InlineData(0f, 3f, 3f, 0f, 2f, 0f, 10f, 0.2f, 10f)]   // a ceiling above it
    [InlineData(0f, -2f, 3f, 0f, -0.8f, 0f, 10f, 0.2f, 10f)] // the floor under a low orbit
    [InlineData(2f, 1f, 2f, 1f, 0.5f, 1f, 0.6f, 0.6f, 0.6f)] // a post on the diagonal
    [InlineData(0f, 0f, 4f, 0.14f, 0f, 4f, 0.1f, 2f, 4f)]  // a wall grazing the line, nearer it than the near plane is wide
    public void Scenery_between_the_target_and_the_view_pulls_the_view_in_front_of_it_in_the_same_frame(
        float ox, float oy, float oz, float cx, float cy, float cz, float sx, float sy, float sz)
    {
        var offset = new Vector3(ox, oy, oz);
        var (stage, collision, _, _) = Following(offset, () => Box("Wall", new(cx, cy, cz), new(sx, sy, sz)));

        stage.Tick();

        AssertOutOfScenery(stage);
        // The target is at the origin, so the normalised view position is also the direction from
        // target to view.
        var toView = Vector3.Normalize(stage.ViewPosition);
        Assert.True(Vector3.Distance(toView, Vector3.Normalize(offset)) < 1e-3f, "the view left the line from its target");
        Assert.True(Vector3.Distance(stage.ViewForward, -toView) < 1e-3f, "the view no longer faces its target");
        Assert.True(collision.PullIn > 0.5f, $"pulled in only {collision.PullIn}");
        // Pulled to the surface, not needlessly further: one frame later it is no nearer.
        var gap = Gap(stage);
        stage.Tick();
        // Equality catches drift both ways: creeping inwards because the pull starts from an
        // already pulled view, or easing outwards while the wall still stands.
        Assert.Equal(gap, Gap(stage), 1e-4f);
    }

    /// <summary>
    /// The first row puts the wall on a layer the mask leaves out. The second has the wall on the
    /// scenery layer but an empty mask, which must switch the pull off.
    /// </summary>
    [Theory]
    [InlineData(Elsewhere, 1 << Scenery)]
    [InlineData(Scenery, 0)]
    public void Colliders_off_the_scenery_layers_leave_the_view_where_its_shot_puts_it(int wallLayer, int mask)
    {
        var (stage, collision, _, _) = Following(new Vector3(0f, 0f, 4f), () => Box("Glass", new(0f, 0f, 2f), new(6f, 6f, 0.2f), wallLayer));
        collision.SceneryMask = mask;

        stage.Tick();

        Assert.Equal(4f, stage.ViewPosition.Z, 1e-4f);
        Assert.Equal(0f, collision.PullIn);
    }

    [Fact]
    public void Once_the_way_clears_the_view_eases_back_out_and_a_new_wall_pulls_it_in_at_once()
    {
        BoxCollider wall = null!;
        var (stage, collision, _, _) = Following(new Vector3(0f, 0f, 4f), () => wall = Box("Wall", new(0f, 0f, 2f), new(6f, 6f, 0.2f)));
        stage.Tick();
        var pulled = Gap(stage);

        // Disabling the collider clears the way without destroying the object, so the same wall
        // can come back later in the test.
        wall.Enabled = false;
        var gaps = new List<float>();
        // 120 frames of 1/60 s make two seconds, long enough for the easing to come within a
        // centimetre of the full distance.
        for (var frame = 0; frame < 120; frame++)
        {
            stage.Tick();
            gaps.Add(Gap(stage));
        }

        Assert.True(gaps[0] - pulled < 0.5f, $"jumped from {pulled} to {gaps[0]} in one frame");
        // Pairs each gap with the next one, so the way out may never reverse, apart from rounding.
        Assert.All(gaps.Zip(gaps.Skip(1)), pair => Assert.True(pair.Second >= pair.First - 1e-5f));
        // Index 44 is the 45th tick, 0.75 s after the wall went. From a gap of 1.8, say, 95 % of
        // the remaining 2.2 gives about 3.89.
        Assert.InRange(gaps[44], 3.8f, 4f); // about 95 % back after three quarters of a second
        Assert.Equal(4f, gaps[^1], 1e-2f);

        wall.Enabled = true;
        stage.Tick();
        Assert.Equal(pulled, Gap(stage), 1e-3f);
    }

    [Fact]
    public void Easing_out_waits_while_the_game_is_paused()
    {
        BoxCollider wall = null!;
        var (stage, _, _, _) = Following(new Vector3(0f, 0f, 4f), () => wall = Box("Wall", new(0f, 0f, 2f), new(6f, 6f, 0.2f)));
        stage.Tick();
        var pulled = Gap(stage);

        wall.Enabled = false;
        // With the scale at zero the 30 ticks still run, but no game time passes. An easing driven
        // by unscaled time would move the view and fail the comparison.
        stage.Engine.Time.TimeScale = 0f;
        stage.Tick(30);

        Assert.Equal(pulled, Gap(stage), 1e-4f);
    }

    [Fact]
    public void A_target_inside_a_collider_does_not_pull_the_view_onto_it_but_scenery_further_out_still_does()
    {
        BoxCollider far = null!;
        var (stage, collision, _, _) = Following(new Vector3(0f, 0f, 4f), () =>
        {
            // The shelf reaches 0.5 to each side of the origin, so the target starts inside it and
            // the way to the view leads out through its surface.
            Box("Shelf", Vector3.Zero, new(1f, 1f, 1f));
            far = Box("Wall", new(0f, 0f, 3f), new(6f, 6f, 0.2f));
            far.Enabled = false;
        });

        stage.Tick(10);
        Assert.Equal(4f, Gap(stage), 1e-4f);
        Assert.Equal(0f, collision.PullIn);

        far.Enabled = true;
        stage.Tick();
        // The wall's near face is at z = 2.9. Stopping at the shelf instead would leave the view
        // far below 2.5.
        Assert.InRange(Gap(stage), 2.5f, 2.9f);
        AssertOutOfScenery(stage);
    }

    [Fact]
    public void The_view_a_shot_asks_for_is_its_own_transform_while_the_rendering_view_is_pulled_in()
    {
        var (stage, _, shot, _) = Following(new Vector3(0f, 0f, 4f), () => Box("Wall", new(0f, 0f, 2f), new(6f, 6f, 0.2f)));

        stage.Tick();

        // The pull must not be written back to the shot, or the next frame would start from a
        // shortened distance and the way back to 4 would be lost.
        Assert.Equal(4f, shot.Transform.Position.Z, 1e-4f);
        Assert.True(stage.ViewPosition.Z < 1.9f);
    }

    [Theory]
    [InlineData(0.15f, true, true)]  // a thin wall that will be cut away: the view goes to its place beyond
    [InlineData(0.15f, false, false)] // a wall that would stay in sight: as near as the scenery allows
    [InlineData(4.5f, true, false)]  // its place is inside the wall
    public void A_target_with_its_back_to_a_wall_sends_the_view_through_only_to_a_clear_place_behind_a_cutaway(float thickness, bool marked, bool through)
    {
        var (stage, collision, _, target) = Following(new Vector3(0f, 0f, 4f), () =>
        {
            // Half the thickness is added so that the near face is at z = 0.2 in every row. A
            // thickness of 0.15 ends at 0.35, leaving the place at z = 4 clear; 4.5 ends at 4.7
            // and encloses it.
            var wall = Box("Wall", new Vector3(0f, 0f, 0.2f + thickness / 2f), new Vector3(6f, 6f, thickness));
            // No CameraCutaway runs in this scene, so the mark alone has to decide whether the
            // view may pass through.
            if (marked) wall.GameObject.AddComponent<CutawayOccluder>();
        });

        stage.Tick();

        Assert.Equal(through, collision.IsThrough);
        if (through) Assert.Equal(4f, Gap(stage), 1e-4f);
        else Assert.True(Gap(stage) < 0.2f, $"the view is {Gap(stage)} from its target");
        AssertOutOfScenery(stage);

        // Stepping away from the wall a little is not enough to come back in front of it...
        target.Position = new Vector3(0f, 0f, -0.4f);
        stage.Tick();
        // The wall's face is now 0.6 from the target instead of 0.2. The previous choice is held
        // over this range, so small steps near the wall don't make the view flip from side to
        // side.
        Assert.Equal(through, collision.IsThrough);
        // ...stepping well away is.
        target.Position = new Vector3(0f, 0f, -1f);
        stage.Tick();
        Assert.False(collision.IsThrough);
        // The view must lie between the target at −1 and the near face at 0.2.
        Assert.InRange(stage.ViewPosition.Z, -1f, 0.2f);
        AssertOutOfScenery(stage);
    }
}
