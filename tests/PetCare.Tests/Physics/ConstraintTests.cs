/*
 * Checks that frozen axes hold a body still without hindering its other motion. The first test
 * reads velocities after a few steps, the others read the position or rotation that results from a
 * collision, from gravity or from code. Bodies are set up first, joined to the world by Wake, and
 * only then given a velocity and stepped.
 */
using System.Numerics;
using PetCare.Platform.Physics;

namespace PetCare.Tests.Physics;

public class ConstraintTests
{
    // Each row frees all motion but one axis; the body is set moving and spinning about every axis.
    [Theory]
    [InlineData(RigidbodyConstraints.FreezePositionX, 0)]
    [InlineData(RigidbodyConstraints.FreezePositionY, 1)]
    [InlineData(RigidbodyConstraints.FreezePositionZ, 2)]
    [InlineData(RigidbodyConstraints.FreezeRotationX, 3)]
    [InlineData(RigidbodyConstraints.FreezeRotationY, 4)]
    [InlineData(RigidbodyConstraints.FreezeRotationZ, 5)]
    public void A_frozen_axis_keeps_still_while_the_others_move(RigidbodyConstraints frozen, int frozenAxis)
    {
        var scene = new PhysicsScene();
        var body = PhysicsScene.Body(PhysicsScene.Object("Body", Vector3.Zero), gravity: false);
        body.GameObject.AddComponent<BoxCollider>();
        // Drag would slow the spin on the free axes, which must stay clearly different from zero.
        body.AngularDrag = 0f;
        body.Constraints = frozen;
        scene.Wake();
        body.Velocity = Vector3.One;
        body.AngularVelocity = Vector3.One;

        scene.Steps(10);

        var motion = Motion(body);
        for (var axis = 0; axis < 6; axis++)
        {
            // The free axes must differ from zero by more than 0.001, so a constraint that froze
            // too much fails as well.
            if (axis == frozenAxis) Assert.Equal(0f, motion[axis], 1e-5f);
            else Assert.NotEqual(0f, motion[axis], 1e-3f);
        }
    }

    [Fact]
    public void Frozen_rotation_keeps_a_body_upright_when_knocked_off_centre()
    {
        var scene = new PhysicsScene();
        PhysicsScene.Floor();
        var bird = PhysicsScene.Body(PhysicsScene.Object("Bird", new Vector3(0, 1, 0)));
        var capsule = bird.GameObject.AddComponent<CapsuleCollider>();
        capsule.Center = new Vector3(0, 1, 0);
        bird.Constraints = RigidbodyConstraints.FreezeRotation;
        var ball = PhysicsScene.Body(PhysicsScene.Object("Ball", new Vector3(-3, 1.8f, 0)), gravity: false);
        ball.GameObject.AddComponent<SphereCollider>();
        ball.Mass = 5f;
        scene.Wake();
        // Without gravity the ball flies level and reaches the falling bird well within the 2
        // seconds stepped (100 × 0.02).
        ball.Velocity = new Vector3(6, 0, 0);

        scene.Steps(100);

        Assert.True(bird.Transform.Position.X > 0.1f, "the blow moved the body");
        // Compared exactly, so not even a tiny turn may build up over the steps.
        Assert.Equal(Quaternion.Identity, bird.Transform.Rotation);
    }

    [Fact]
    public void A_vertical_lock_holds_the_height_against_gravity_while_code_may_still_set_it()
    {
        var scene = new PhysicsScene();
        var bird = PhysicsScene.Body(PhysicsScene.Object("Bird", new Vector3(0, 3, 0)));
        bird.GameObject.AddComponent<CapsuleCollider>();
        bird.Constraints = RigidbodyConstraints.FreezeRotation | RigidbodyConstraints.FreezePositionY;
        scene.Wake();

        bird.Velocity = new Vector3(1, 0, 0);
        scene.Steps(50);
        Assert.Equal(3f, bird.Transform.Position.Y, 1e-4f);
        // 50 steps of 0.02 s at 1 unit per second: the sideways motion is not slowed by the lock.
        Assert.Equal(1f, bird.Transform.Position.X, 1e-2f);

        // The lock stops motion but does not remember a height: after the move the body must stay
        // at 2.5 and not return to 3.
        bird.Transform.Position = bird.Transform.Position with { Y = 2.5f };
        scene.Steps(5);
        Assert.Equal(2.5f, bird.Transform.Position.Y, 1e-4f);

        // Dropping the vertical lock at run time must let gravity act again within five steps.
        bird.Constraints = RigidbodyConstraints.FreezeRotation;
        scene.Steps(5);
        Assert.True(bird.Transform.Position.Y < 2.5f, "released, it falls");
    }

    /// <summary>
    /// The order, linear X, Y, Z and then angular X, Y, Z, must match the axis numbers 0 to 5 in
    /// the table of cases.
    /// </summary>
    private static float[] Motion(Rigidbody body)
    {
        var v = body.Velocity;
        var w = body.AngularVelocity;
        return new[] { v.X, v.Y, v.Z, w.X, w.Y, w.Z };
    }
}
