/*
 * Pins down how a rigid body turns gravity, forces, drag and written values into velocity and
 * position, one fixed step of 0.02 s at a time. Most tests build a body, call Wake so that it
 * joins the world, run an exact number of steps and compare with a hand-worked result. Values
 * written before Wake are kept and applied on joining. Gravity and continuous forces show up one
 * step late, which is why many expected figures count one step fewer than were run.
 */
using System.Numerics;
using PetCare.Platform.Physics;

namespace PetCare.Tests.Physics;

public class RigidbodyMotionTests
{
    private const float Tolerance = 1e-4f;

    [Fact]
    public void Gravity_takes_hold_one_step_late_and_the_transform_follows_the_fall()
    {
        var scene = new PhysicsScene();
        var ball = PhysicsScene.Body(PhysicsScene.Object("Ball", new Vector3(0, 10, 0)));
        ball.GameObject.AddComponent<SphereCollider>();
        scene.Wake();

        const float g = 9.81f, dt = PhysicsScene.StepLength;
        // The first step must leave the speed at zero; that proves the delay which the formula
        // below builds in.
        scene.Steps(1);
        Assert.Equal(0f, ball.Velocity.Y, Tolerance);
        scene.Steps(9);
        // After n steps from rest: v = −g·dt·(n − 1), fallen g·dt²·n(n − 1)/2.
        Assert.Equal(-g * dt * 9, ball.Velocity.Y, Tolerance);
        // The 45 is 10 × 9 / 2, the sum of the speeds 0 to 9 in units of g·dt over ten steps. The
        // ball has dropped 9.81 × 0.0004 × 45 ≈ 0.177.
        Assert.Equal(10f - g * dt * dt * 45, ball.Transform.Position.Y, Tolerance);
    }

    /// <summary>
    /// Of two steps only the second feels gravity: −20 × 0.02 = −0.4.
    /// </summary>
    [Theory]
    [InlineData(true, -20f, -0.4f)]
    [InlineData(false, -20f, 0f)]
    [InlineData(true, 0f, 0f)]
    public void Gravity_follows_the_world_setting_and_the_body_switch(bool useGravity, float gravityY, float velocityAfterTwoSteps)
    {
        var scene = new PhysicsScene();
        scene.World.Gravity = new Vector3(0, gravityY, 0);
        var ball = PhysicsScene.Body(PhysicsScene.Object("Ball", Vector3.Zero), useGravity);
        scene.Wake();

        scene.Steps(2);

        Assert.Equal(velocityAfterTwoSteps, ball.Velocity.Y, Tolerance);
    }

    [Fact]
    public void Falling_through_engine_frames_matches_the_fixed_steps_that_ran()
    {
        var scene = new PhysicsScene();
        var ball = PhysicsScene.Body(PhysicsScene.Object("Ball", new Vector3(0, 10, 0)));
        var counter = ball.GameObject.AddComponent<StepCounter>();
        scene.Wake();

        for (var frame = 0; frame < 60; frame++) scene.Engine.Tick(1f / 60f);

        // Sixty frames of 1/60 s make one second, or 50 steps of 0.02 s. Rounding in the summed
        // frame times may leave the last step still due, so 49 passes too, and the speed is
        // checked against the steps counted.
        Assert.InRange(counter.Steps, 49, 50);
        Assert.Equal(-9.81f * PhysicsScene.StepLength * (counter.Steps - 1), ball.Velocity.Y, Tolerance);
    }

    // Mass 4, vector (8, 0, 0): a force acts over one step and one step late; impulses and
    // velocity changes act at once; accelerations and velocity changes ignore the mass.
    [Theory]
    [InlineData(ForceMode.Force, 0f, 0.04f, false)]
    [InlineData(ForceMode.Acceleration, 0f, 0.16f, false)]
    [InlineData(ForceMode.Impulse, 2f, 2f, false)]
    [InlineData(ForceMode.VelocityChange, 8f, 8f, false)]
    [InlineData(ForceMode.Force, 0f, 0.04f, true)]
    [InlineData(ForceMode.Acceleration, 0f, 0.16f, true)]
    [InlineData(ForceMode.Impulse, 2f, 2f, true)]
    [InlineData(ForceMode.VelocityChange, 8f, 8f, true)]
    public void Forces_change_velocity_by_their_mode(ForceMode mode, float afterOneStep, float afterTwoSteps, bool beforeJoining)
    {
        var scene = new PhysicsScene();
        var box = PhysicsScene.Body(PhysicsScene.Object("Box", Vector3.Zero), gravity: false);
        box.Mass = 4f;
        if (beforeJoining) box.AddForce(new Vector3(8, 0, 0), mode);
        scene.Wake();
        if (!beforeJoining) box.AddForce(new Vector3(8, 0, 0), mode);

        scene.Steps(1);
        Assert.Equal(afterOneStep, box.Velocity.X, Tolerance);
        scene.Steps(1);
        Assert.Equal(afterTwoSteps, box.Velocity.X, Tolerance);
    }

    [Fact]
    public void Values_set_before_the_body_joins_are_applied_when_it_joins()
    {
        var scene = new PhysicsScene();
        var box = PhysicsScene.Body(PhysicsScene.Object("Box", Vector3.Zero), gravity: false);
        box.Velocity = new Vector3(1, 0, 0);
        box.Constraints = RigidbodyConstraints.FreezePositionX;
        box.AddForce(new Vector3(0, 0, 3), ForceMode.VelocityChange);
        scene.Wake();

        scene.Steps(1);

        // The frozen axis cancels the velocity of 1 along X, while Z moves 3 × 0.02 = 0.06 in the
        // one step.
        Assert.Equal(0f, box.Transform.Position.X);
        Assert.Equal(0.06f, box.Transform.Position.Z, Tolerance);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void A_bad_mass_is_refused_with_a_message(float mass)
    {
        var scene = new PhysicsScene();
        var box = PhysicsScene.Body(PhysicsScene.Object("Crate", Vector3.Zero));
        // A valid mass goes in first, so the check can tell that a refused write keeps the
        // previous value.
        box.Mass = 2f;

        box.Mass = mass;

        Assert.Equal(2f, box.Mass);
        Assert.Contains(scene.Engine.LogBook.All, line => line.Text.Contains("'Crate'") && line.Text.Contains("mass"));
    }

    [Fact]
    public void A_non_finite_force_or_velocity_leaves_the_body_as_it_was()
    {
        var scene = new PhysicsScene();
        var box = PhysicsScene.Body(PhysicsScene.Object("Crate", Vector3.Zero), gravity: false);
        scene.Wake();
        box.Velocity = new Vector3(1, 0, 0);

        box.AddForce(new Vector3(float.NaN, 0, 0), ForceMode.VelocityChange);
        box.Velocity = new Vector3(0, float.PositiveInfinity, 0);
        // Three steps at the old speed give 3 × 0.02 × 1 = 0.06. A NaN let in would have spread to
        // the position.
        scene.Steps(3);

        Assert.Equal(new Vector3(1, 0, 0), box.Velocity);
        Assert.Equal(0.06f, box.Transform.Position.X, Tolerance);
    }

    [Fact]
    public void Drag_slows_the_body_per_second_of_steps()
    {
        var scene = new PhysicsScene();
        var box = PhysicsScene.Body(PhysicsScene.Object("Box", Vector3.Zero), gravity: false);
        box.Drag = 5f;
        box.Velocity = new Vector3(10, 0, 0);
        scene.Wake();

        scene.Steps(1);

        // Drag divides the speed instead of subtracting from it: 10 / (1 + 5 × 0.02) ≈ 9.091.
        // Subtracting would give 9, which the tolerance rules out.
        Assert.Equal(10f / (1f + 5f * PhysicsScene.StepLength), box.Velocity.X, 1e-3f);
    }
}
