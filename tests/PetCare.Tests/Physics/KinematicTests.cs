/*
 * Checks bodies that are moved by code instead of by forces. Such a body is driven by MovePosition
 * and MoveRotation, which take effect in the next step, or by writing its transform; it pushes
 * dynamic bodies but is not moved by them, by gravity or by AddForce. One test switches the flag
 * on and off during play to check what happens to the motion the body had.
 */
using System.Numerics;
using PetCare.Platform.Physics;

namespace PetCare.Tests.Physics;

public class KinematicTests
{
    private const float Tolerance = 1e-3f;

    [Fact]
    public void Move_position_arrives_in_one_step_and_leaves_the_body_still()
    {
        var scene = new PhysicsScene();
        var platform = PhysicsScene.Body(PhysicsScene.Object("Platform", Vector3.Zero));
        platform.IsKinematic = true;
        platform.GameObject.AddComponent<BoxCollider>();
        scene.Wake();

        platform.MovePosition(new Vector3(0.1f, 0, 0));
        platform.MoveRotation(Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f));
        scene.Steps(1);

        Assert.Equal(0.1f, platform.Transform.Position.X, Tolerance);
        // EulerAngles is in degrees, so 0.5 radians is expected as about 28.65, with a wider
        // tolerance to suit the unit.
        Assert.Equal(0.5f * 180f / MathF.PI, platform.Transform.EulerAngles.Y, 0.05f);
        Assert.Equal(Vector3.Zero, platform.Velocity);
        // Further steps without a new target show that the move does not carry on.
        scene.Steps(20);
        Assert.Equal(0.1f, platform.Transform.Position.X, Tolerance);
    }

    [Fact]
    public void A_kinematic_body_pushes_a_dynamic_one_and_is_not_pushed_back()
    {
        var scene = new PhysicsScene();
        PhysicsScene.Floor();
        var pusher = PhysicsScene.Body(PhysicsScene.Object("Pusher", new Vector3(-2, 0.5f, 0)));
        pusher.IsKinematic = true;
        pusher.GameObject.AddComponent<BoxCollider>();
        var crate = PhysicsScene.Body(PhysicsScene.Object("Crate", new Vector3(0, 0.5f, 0)));
        crate.GameObject.AddComponent<BoxCollider>();
        scene.Wake();

        for (var i = 1; i <= 50; i++)
        {
            // The target advances 0.04 per step of 0.02 s, a speed of 2 units per second, and ends
            // at x = 0 when i is 50.
            pusher.MovePosition(new Vector3(-2 + i * 0.04f, 0.5f, 0));
            scene.Steps(1);
        }

        Assert.Equal(0f, pusher.Transform.Position.X, Tolerance);
        // Both boxes are 1 wide, so with the pusher at 0 the crate's centre must be near 1 or
        // beyond; 0.9 leaves room for slight overlap.
        Assert.True(crate.Transform.Position.X > 0.9f, $"crate at {crate.Transform.Position}");
    }

    [Fact]
    public void Kinematic_bodies_ignore_gravity_and_forces()
    {
        var scene = new PhysicsScene();
        var body = PhysicsScene.Body(PhysicsScene.Object("Held", new Vector3(0, 3, 0)));
        body.IsKinematic = true;
        scene.Wake();

        // If it were applied, a change of 50 upwards would lift the body about 10 units in the 0.2
        // s stepped.
        body.AddForce(new Vector3(0, 50, 0), ForceMode.VelocityChange);
        scene.Steps(10);

        Assert.Equal(new Vector3(0, 3, 0), body.Transform.Position);
    }

    [Fact]
    public void Turning_kinematic_stops_a_moving_body_and_turning_back_lets_it_fall_from_there()
    {
        var scene = new PhysicsScene();
        var item = PhysicsScene.Body(PhysicsScene.Object("Item", new Vector3(0, 5, 0)));
        scene.Wake();
        item.Velocity = new Vector3(3, 0, 0);
        scene.Steps(5);
        var pickedAt = item.Transform.Position;

        item.IsKinematic = true;
        scene.Steps(10);
        // Compared exactly: the speed of 3 it had must not move it at all once it is kinematic.
        Assert.Equal(pickedAt, item.Transform.Position);

        item.IsKinematic = false;
        scene.Steps(10);
        // The old velocity must not come back: at 3 units per second it would add 0.6 to X over
        // these ten steps.
        Assert.Equal(pickedAt.X, item.Transform.Position.X, Tolerance);
        Assert.True(item.Transform.Position.Y < pickedAt.Y);
    }

    [Fact]
    public void A_kinematic_body_placed_by_its_transform_each_frame_is_where_casts_find_it()
    {
        var scene = new PhysicsScene();
        var carried = PhysicsScene.Body(PhysicsScene.Object("Carried", Vector3.Zero));
        carried.IsKinematic = true;
        carried.GameObject.AddComponent<BoxCollider>();
        scene.Wake();

        // Written to the transform and not through MovePosition, so the step has to carry the new
        // place over to the physics body.
        carried.Transform.Position = new Vector3(5, 0, 0);
        scene.Steps(1);

        Assert.True(scene.World.Raycast(new Vector3(5, 10, 0), -Vector3.UnitY, 20f, PhysicsWorld.AllLayers, out var hit));
        Assert.Equal(0.5f, hit.Point.Y, Tolerance);
        // The body's own position is checked as well as the cast, so transform, body and collider
        // must agree.
        Assert.Equal(new Vector3(5, 0, 0), carried.Position);
    }
}
