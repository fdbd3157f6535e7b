/*
 * Drives a parrot through take-off, hover, forward flight and landing, and reads the result from
 * its mechanics, rigid body and animator state. Most tests press keys on a ParrotStage and tick it
 * frame by frame, so a request passes through the input and the controls before it reaches the
 * mechanics. The trail theory instead calls TrailEffect and Move directly, which fixes the exact
 * forward amount. Flight here depends on two things at once: the fly toggle (m_Fly) and ground
 * contact (m_IsGrounded).
 */
using System.Numerics;
using PetCare.Game.Art;
using PetCare.Platform.Core;
using PetCare.Platform.Input;
using PetCare.Platform.Physics;
using PetCare.Tests.Support;

namespace PetCare.Tests.Player;

public sealed class GroundMechanicsFlightTests
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void Take_off_lifts_the_bird_at_half_a_unit_a_second_without_gravity_until_the_ground_is_out_of_the_clearance()
    {
        var stage = ParrotStage.Standing();
        var states = new List<string>();
        // Notes the state after each frame, but only when it differs from the last one noted, so
        // the list ends up as the sequence of states passed through, however long each lasted.
        void Tick(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                stage.Tick();
                if (states.Count == 0 || states[^1] != stage.State) states.Add(stage.State);
            }
        }

        stage.Input.Tap(Key.F);
        Tick(1);
        Assert.True(stage.Mechanics.isFlying);
        Tick(5);
        // The speed is a mean over the 30 frames that follow, divided by the engine's own elapsed
        // time: about 0.25 units in half a second.
        var (y0, t0) = (stage.Position.Y, stage.Engine.Time.Elapsed);
        Tick(30);
        Assert.Equal(0.5f, (stage.Position.Y - y0) / (stage.Engine.Time.Elapsed - t0), 3);
        Assert.False(stage.Body.UseGravity);
        Assert.Equal(RigidbodyConstraints.FreezeRotation, stage.Body.Constraints);

        // 150 frames are 2.5 seconds, enough for 1.25 units at this speed, so a climb that failed
        // to stop would end far above the range.
        Tick(150);
        // The clearance ray reaches 0.6 below the pivot: the climb stops within a frame's lift of that.
        Assert.InRange(stage.Position.Y, 0.6f, 0.6f + 0.5f * Frame);
        Assert.True(stage.Mechanics.m_IsGrounded);
        Assert.Equal([ParrotAnimator.Grounded, ParrotAnimator.TakeOff, ParrotAnimator.Fly], states);
    }

    [Fact]
    public void The_fly_toggle_switched_on_in_the_air_takes_effect_on_landing()
    {
        var stage = ParrotStage.Standing();
        var mechanics = stage.Mechanics;
        stage.Input.Tap(Key.Space);
        // Three frames into the jump the bird is off the ground, so the toggle is pressed without
        // ground contact.
        stage.Tick(3);

        stage.Input.Tap(Key.F);
        var landedAfter = stage.TickUntil(() =>
        {
            Assert.True(stage.Controls.m_Fly);
            // No flight without ground contact.
            Assert.Equal(mechanics.m_IsGrounded, mechanics.isFlying);
            return mechanics.m_IsGrounded;
        }, "the landing");

        // Guards against the wait ending at once, which would mean that the toggle was pressed on
        // the ground after all.
        Assert.True(landedAfter > 10, $"landed after {landedAfter} frames");
        Assert.True(stage.Position.Y < 0.1f);
        stage.TickUntil(() => stage.State == ParrotAnimator.Fly && stage.Position.Y > 0.55f, "the take-off after landing");
    }

    [Fact]
    public void Withheld_control_stands_the_bird_still_and_drops_it_out_of_flight_and_it_takes_off_again_on_landing()
    {
        var stage = ParrotStage.Standing();
        var mechanics = stage.Mechanics;
        stage.TakeOff();
        var hoverAt = stage.Position;

        stage.Controls.CanControl = false;
        // All of these keys ask for something: movement, running and a flip of the toggle. The
        // toggle staying on below shows that the tap was ignored, and that only isFlying was
        // dropped.
        stage.Input.Hold(Key.W, Key.D, Key.LeftShift);
        stage.Input.Tap(Key.F);
        stage.Tick();
        Assert.False(mechanics.isFlying);
        Assert.True(stage.Controls.m_Fly);
        Assert.False(stage.Controls.m_Run);
        stage.Tick(5);
        Assert.False(mechanics.m_IsGrounded);
        Assert.True(stage.Body.UseGravity);
        Assert.True(stage.Body.Velocity.Y < 0f);
        // Compared without a tolerance, so the slightest sideways drift during the fall fails the
        // test.
        Assert.Equal((hoverAt.X, hoverAt.Z), (stage.Position.X, stage.Position.Z));

        // Control comes back in mid-fall with the toggle still on.
        stage.Input.Release(Key.W, Key.D, Key.LeftShift);
        stage.Controls.CanControl = true;
        stage.TickUntil(() =>
        {
            Assert.Equal(mechanics.m_IsGrounded, mechanics.isFlying);
            return mechanics.m_IsGrounded;
        }, "the landing");
        stage.TickUntil(() => stage.State == ParrotAnimator.Fly && stage.Position.Y > 0.55f, "the take-off after landing");
    }

    [Fact]
    public void Flying_forward_follows_the_camera_up_and_hovering_levels_the_body_and_the_model()
    {
        var stage = ParrotStage.Standing();
        stage.TakeOff();
        // Replaces the camera only after the take-off, with one pitched 30 degrees up, whose
        // forward has a height of sin 30° = 0.5.
        var lookingUp = new GameObject("Looking Up").Transform;
        lookingUp.Rotation = Angles.FromEulerDegrees(30f, 0f, 0f);
        stage.Mechanics.Cam = lookingUp;

        stage.Input.Hold(Key.W);
        stage.Tick(90);
        Assert.True(Vector3.Dot(stage.Root.Forward, lookingUp.Forward) > 0.999f, $"heading {stage.Root.Forward}");
        Assert.True(Vector3.Dot(Vector3.Normalize(stage.Body.Velocity), stage.Root.Forward) > 0.999f, $"velocity {stage.Body.Velocity}");
        // With the velocity along a heading that rises by 0.5 per unit, this also needs a speed of
        // more than 1 unit a second.
        Assert.True(stage.Body.Velocity.Y > 0.5f);

        // Walking pace to the right (half a unit sideways) while flying on banks the model 20 degrees, right wing down.
        stage.Input.Hold(Key.D);
        stage.Tick(90);
        var model = stage.Mechanics.Parrot!;
        // The dot product is 0 for level wings and falls to −sin 20° ≈ −0.342 as the model's right
        // side dips below the body's plane.
        Assert.Equal(-MathF.Sin(20f * Angles.Deg2Rad), Vector3.Dot(model.Right, stage.Root.Up), 3);

        stage.Input.Release(Key.W, Key.D);
        stage.Tick(90);
        Assert.True(Vector3.Dot(stage.Root.Up, Vector3.UnitY) > 0.9999f, $"body up {stage.Root.Up}");
        // A quaternion dot product is the cosine of half the angle, so 0.9999 allows about 1.6
        // degrees of tilt left over.
        Assert.True(Quaternion.Dot(model.LocalRotation, Quaternion.Identity) > 0.9999f, $"model {model.LocalRotation}");
    }

    /// <summary>
    /// True for an empty list too, which is why the theory first asserts that there are trails.
    /// False only means that at least one is hidden, so the theory also checks them one by one.
    /// </summary>
    private static bool TrailsShown(ParrotStage stage) => stage.Mechanics.Trails.All(t => t.GameObject.ActiveSelf);

    // Called straight after the frame, so the clips' own trail events cannot interfere.
    [Theory]
    [InlineData(true, 1, 0.5f, true)]
    [InlineData(true, 1, 0.12f, true)]
    [InlineData(true, 1, 0.09f, false)]
    [InlineData(true, 1, -0.5f, false)]
    [InlineData(true, 0, 0.5f, false)]
    [InlineData(true, 2, 0.5f, false)]
    [InlineData(false, 1, 1f, false)]
    public void Trails_show_only_in_the_fly_state_above_a_tenth_forward_and_only_with_trail_permission(bool inFlight, int trailEffect, float forward, bool shown)
    {
        var stage = ParrotStage.Standing();
        var mechanics = stage.Mechanics;
        Assert.NotEmpty(mechanics.Trails);
        // In flight the trails are switched on first, so a row expecting them hidden proves that
        // the second call hid them.
        if (inFlight)
        {
            stage.TakeOff();
            mechanics.TrailEffect(1);
            mechanics.Move(new Vector3(0f, 0f, -0.5f), jump: false, Fly: true);
            Assert.True(TrailsShown(stage));
        }

        mechanics.TrailEffect(trailEffect);
        // The parrot faces −Z, so the forward amount is negated: 0.12 becomes a request of (0, 0,
        // −0.12).
        mechanics.Move(new Vector3(0f, 0f, -forward), jump: false, Fly: inFlight);

        Assert.Equal(shown, TrailsShown(stage));
        Assert.All(mechanics.Trails, t => Assert.Equal(shown, t.GameObject.ActiveSelf));
    }

    [Fact]
    public void The_flight_clips_give_trail_permission_and_stopping_hides_the_trails()
    {
        var stage = ParrotStage.Standing();
        stage.TakeOff();
        Assert.False(TrailsShown(stage));

        stage.Input.Hold(Key.W);
        stage.Tick(60);
        // Nothing in this test calls TrailEffect, so the permission has to come from the clips
        // played during these 60 frames.
        Assert.True(stage.Mechanics.trail);
        Assert.True(TrailsShown(stage));

        stage.Input.Release(Key.W);
        stage.Tick();
        Assert.False(TrailsShown(stage));
    }
}
