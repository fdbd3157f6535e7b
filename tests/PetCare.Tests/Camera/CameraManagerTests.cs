/*
 * Checks the camera manager on a ParrotStage: turning the orbit to a given angle, shaking the view
 * and setting the culling distances. The manager's MainCamera is the rig that works out a pose,
 * and its CameraBrain carries the view actually shown. The tests compare these two after a tick,
 * since the view follows the rig in the frame's late step. Shakes run through the animators in the
 * manager's list.
 */
using System.Numerics;
using PetCare.Platform.Animation;
using PetCare.Platform.Core;
using PetCare.Platform.Diagnostics;
using PetCare.Tests.Support;

namespace PetCare.Tests.Camera;

public sealed class CameraManagerTests
{
    /// <summary>
    /// Shake plays a state named "HitCamera", so an animator in the list needs one. "Still" gives
    /// it a state to be in beforehand.
    /// </summary>
    private static Animator ShakeableAnimator(GameObject obj)
    {
        var controller = new AnimatorController("Camera Shake");
        controller.BaseLayer.AddState("Still");
        controller.BaseLayer.AddState("HitCamera");
        var animator = obj.AddComponent<Animator>();
        animator.Controller = controller;
        return animator;
    }

    [Fact]
    public void Rotating_to_180_from_within_a_frame_shows_the_orbit_behind_the_target_after_that_frames_late_step()
    {
        var stage = ParrotStage.Standing();
        var manager = stage.Cameras!;
        var rig = manager.MainCamera!;
        var brain = manager.CameraBrain!.Transform;
        // The view starts on the +Z side, so finding it at -Z later proves that it went round.
        Assert.True(brain.Position.Z > stage.Position.Z);

        var turned = false;
        Probe.On(new GameObject("Scene Event"), new List<string>()).After = callback =>
        {
            // The callback comes again for other steps and later frames; the flag limits the turn
            // to one, made in the middle of a frame.
            if (callback != "Frame" || turned) return;
            turned = true;
            manager.CameraRotateTo(180f);
        };
        stage.Tick();

        Assert.True(turned);
        Assert.Equal(180f, rig.XAxis.Value);
        // Half way round the orbit: on the far (−Z) side of the target, looking back along +Z.
        var orbit = rig.OrbitAt(rig.YAxis.Value);
        var expected = rig.Follow!.Position + new Vector3(0f, orbit.Height, -orbit.Radius);
        Assert.True(Vector3.Distance(expected, brain.Position) < 1e-4f, $"view at {brain.Position}, expected {expected}");
        // Exact equality shows that the view used this frame's pose, neither the previous one nor
        // a blend towards it.
        Assert.Equal(rig.Pose.Position, brain.Position);
        Assert.True(brain.Forward.Z > 0.9f, $"view forward {brain.Forward}");
    }

    [Fact]
    public void The_rigs_animator_joins_the_shake_list_once_and_shake_plays_the_hit_state_on_every_animator()
    {
        // Build is used here and the list is read after one tick, by which time the rig's animator
        // has joined without a call from the test.
        var stage = ParrotStage.Build();
        var manager = stage.Cameras!;
        var rigAnimator = manager.MainCamera!.GetComponent<Animator>()!;
        var other = ShakeableAnimator(new GameObject("Hand Camera"));
        stage.Tick();
        Assert.Equal([rigAnimator], manager.CameraAnimators);

        manager.AddCameraAnimator(rigAnimator);
        manager.AddCameraAnimator(other);
        manager.AddCameraAnimator(other);
        Assert.Equal([rigAnimator, other], manager.CameraAnimators);

        manager.Shake();
        // The state is read without a tick in between, so Shake has to switch it at once.
        Assert.All(manager.CameraAnimators, a => Assert.Equal("HitCamera", a.GetCurrentStateInfo(0).Name));
    }

    [Fact]
    public void A_shake_jolts_the_view_off_the_rigs_pose_and_dies_away_back_onto_it()
    {
        var stage = ParrotStage.Standing();
        var manager = stage.Cameras!;
        var rig = manager.MainCamera!.Transform;
        var view = manager.CameraBrain!.Transform;
        // The view must sit on the rig first, or the distances below would measure something other
        // than the shake.
        Assert.True(Vector3.Distance(rig.Position, view.Position) < 1e-4f);

        manager.Shake();
        var furthest = 0f;
        for (var i = 0; i < 12; i++)
        {
            stage.Tick();
            // The largest offset is kept because a single frame could catch the swing as it passes
            // through the rest pose.
            furthest = MathF.Max(furthest, Vector3.Distance(rig.Position, view.Position));
        }
        Assert.InRange(furthest, 0.01f, 0.2f);

        // Together with the 12 frames above, the shake has 52 frames to die away.
        stage.Tick(40);
        Assert.True(Vector3.Distance(rig.Position, view.Position) < 1e-4f);
        // For unit quaternions a dot product near 1 means the same rotation, so the turn has to
        // fade as well as the offset.
        Assert.True(Quaternion.Dot(rig.Rotation, view.Rotation) > 0.99999f);
    }

    [Fact]
    public void Shake_with_no_animators_does_nothing()
    {
        var stage = ParrotStage.Standing();
        var manager = stage.Cameras!;
        // The rig's own animator is in the list by now, so it has to be emptied to reach this
        // case.
        manager.CameraAnimators.Clear();

        manager.Shake();
        stage.Tick();

        Assert.DoesNotContain(stage.Engine.LogBook.All, line => line.Level == LogLevel.Error);
    }

    [Fact]
    public void Initialisation_gives_small_medium_and_large_props_their_culling_distances_and_the_far_plane_to_the_rest()
    {
        var stage = ParrotStage.Standing();
        var camera = stage.Cameras!.camera!;

        // One entry per layer, 32 in all. An entry left at 0 sets no distance of its own, so layer
        // 8 falls back to the far plane.
        var expected = new float[32];
        (expected[9], expected[10], expected[11]) = (40f, 50f, 80f);
        Assert.Equal(expected, camera.LayerCullDistances);
        Assert.Equal(camera.FarClip, camera.CullDistanceFor(8));
        Assert.Same(stage.Controls, stage.Cameras.Controller);
    }
}
