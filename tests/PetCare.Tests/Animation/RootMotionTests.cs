/*
 * Checks how movement stored in a clip reaches the animated object. Strider moves straight along
 * -Z and Walker along a circle, both at one unit per second with loops of half a second, so
 * distances follow directly from the ticked time. The motion either goes to a behaviour that
 * overrides OnRootMotion, here Mover, or, with ApplyRootMotion on, moves the object itself.
 */
using System.Numerics;
using PetCare.Platform.Animation;
using PetCare.Platform.Core;

namespace PetCare.Tests.Animation;

public class RootMotionTests
{
    private sealed class Mover : Behaviour
    {
        public readonly List<Vector3> Deltas = new();
        public Animator? Animator;

        /// <summary>
        /// Animator must be set before the first tick, as a null here would throw. One entry is
        /// added per call, so the list's length counts the calls.
        /// </summary>
        protected internal override void OnRootMotion() => Deltas.Add(Animator!.DeltaPosition);
    }

    /// <summary>Walks a circle: one unit per second along its heading, turning 90 degrees per second; a loop lasts half a second.</summary>
    private static AnimationRig Walker()
    {
        // Turning at π/2 radians per second on this radius gives a speed of 2/π · π/2 = 1.
        const float radius = 2f / MathF.PI;
        var walk = new AnimationClip("Walk", 0.5f).SetRootMotion(
            t => new Vector3(-radius * (1 - MathF.Cos(t * MathF.PI / 2)), 0, -radius * MathF.Sin(t * MathF.PI / 2)),
            t => Quaternion.CreateFromAxisAngle(Vector3.UnitY, t * MathF.PI / 2));
        var controller = new AnimatorController("Walker");
        controller.BaseLayer.AddState("Walk", walk);
        return new AnimationRig(controller);
    }

    private static AnimationRig Strider()
    {
        var controller = new AnimatorController("Strider");
        controller.BaseLayer.AddState("Stride", new AnimationClip("Stride", 0.5f).SetRootMotion(t => new Vector3(0, 0, -t)));
        return new AnimationRig(controller);
    }

    [Fact]
    public void Behaviour_taking_root_motion_gets_the_frames_world_delta_and_the_object_stays()
    {
        var rig = Strider();
        rig.Bird.Transform.Rotation = Angles.FromEulerDegrees(0, 90, 0); // facing −X
        rig.Animator.ApplyRootMotion = true;
        var mover = rig.Bird.AddComponent<Mover>();
        mover.Animator = rig.Animator;

        rig.Tick(3);

        Assert.Equal(3, mover.Deltas.Count);
        // The clip moves along its own -Z; the object's turn of 90 degrees makes that -X in the
        // world, 1/60 per frame. The object stays put although ApplyRootMotion is on, because
        // Mover takes the motion.
        Assert.All(mover.Deltas, d =>
        {
            Assert.Equal(-1f / 60f, d.X, 4);
            Assert.Equal(0f, d.Z, 4);
        });
        Assert.Equal(Vector3.Zero, rig.Bird.Transform.Position);
    }

    [Theory]
    [InlineData(true, 1.25f)]
    [InlineData(false, 0f)]
    public void Without_a_taker_the_switch_decides_whether_the_object_moves_across_loops(bool apply, float distance)
    {
        var rig = Strider();
        rig.Animator.ApplyRootMotion = apply;

        rig.Tick(75); // two and a half loops

        // 75 frames are 1.25 s, hence 1.25 units. Without carrying over the wraps, the clip's own
        // position would be just 0.25 into its third loop.
        Assert.Equal(-distance, rig.Bird.Transform.Position.Z, 3);
    }

    [Theory]
    [InlineData(1f / 60f, 60)]
    [InlineData(0.2f, 5)] // the third frame wraps mid-way and turns between its two parts
    public void Applied_root_motion_carries_position_and_heading_on_across_loops(float frame, int frames)
    {
        var rig = Walker();
        rig.Animator.ApplyRootMotion = true;

        // Ticks the engine directly because the frame length varies by row; both rows add up to
        // one second.
        for (var i = 0; i < frames; i++) rig.Engine.Tick(frame);

        Assert.Equal(90f, rig.Bird.Transform.EulerAngles.Y, 1);
        // Two loops of an eighth circle each make a quarter circle of length 1, radius 2/π.
        var radius = 2f / MathF.PI;
        Assert.Equal(-radius, rig.Bird.Transform.Position.X, 2);
        Assert.Equal(-radius, rig.Bird.Transform.Position.Z, 2);
    }

    [Fact]
    public void Root_turn_is_about_the_models_own_up_axis()
    {
        var rig = Walker();
        var start = Angles.FromEulerDegrees(90, 0, 0); // lying on its back
        rig.Bird.Transform.Rotation = start;
        rig.Animator.ApplyRootMotion = true;

        rig.Tick(60);

        // Multiplying the turn on the right applies it in the model's own frame, not about the
        // world's up axis. The absolute dot product is compared because a quaternion and its
        // negative are the same rotation.
        var expected = start * Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        Assert.Equal(1f, MathF.Abs(Quaternion.Dot(expected, rig.Bird.Transform.Rotation)), 3);
    }

    [Fact]
    public void Paused_frame_still_offers_root_motion_with_no_delta()
    {
        var rig = Strider();
        var mover = rig.Bird.AddComponent<Mover>();
        mover.Animator = rig.Animator;
        rig.Tick();

        rig.Engine.Time.TimeScale = 0f;
        rig.Tick();

        Assert.Equal(2, mover.Deltas.Count);
        // The callback still comes at time scale 0, and the previous frame's delta must not be
        // offered again.
        Assert.Equal(Vector3.Zero, mover.Deltas[1]);
        Assert.Equal(Quaternion.Identity, rig.Animator.DeltaRotation);
    }
}
