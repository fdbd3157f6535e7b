/*
 * Covers the two-way link between transforms and the physics world: moves made by code must reach
 * the colliders, and simulated motion must reach the transforms. A transform written by code is
 * picked up by the next step, whereas writing a body's Position acts on both sides at once. Other
 * tests cover which rigid body a collider belongs to, as bodies join or leave and objects change
 * parents. Expected positions use a step of 0.02 s.
 */
using System.Numerics;
using PetCare.Platform.Core;
using PetCare.Platform.Physics;

namespace PetCare.Tests.Physics;

public class TransformSyncTests
{
    private const float Tolerance = 1e-3f;

    [Fact]
    public void A_static_collider_moved_by_code_is_found_at_its_new_place_after_the_next_step()
    {
        var scene = new PhysicsScene();
        var wall = PhysicsScene.Box("Wall", Vector3.Zero, Vector3.One);
        scene.Wake();

        wall.Transform.Position = new Vector3(0, 0, -10);
        // The world takes in the new pose during a step, so one has to run before the rays are
        // cast.
        scene.Steps(1);

        Assert.False(scene.World.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY, 10f));
        Assert.True(scene.World.Raycast(new Vector3(0, 5, -10), -Vector3.UnitY, 10f));
    }

    [Fact]
    public void A_dynamic_body_teleported_by_its_transform_keeps_its_velocity()
    {
        var scene = new PhysicsScene();
        var body = PhysicsScene.Body(PhysicsScene.Object("Body", Vector3.Zero), gravity: false);
        scene.Wake();
        body.Velocity = new Vector3(1, 0, 0);
        scene.Steps(1);

        body.Transform.Position = new Vector3(0, 0, 7);
        scene.Steps(1);

        // The teleport replaces the 0.02 gained in the first step; the second step then adds 1 ×
        // 0.02 from the new place.
        PhysicsScene.AssertNear(new Vector3(0.02f, 0, 7), body.Transform.Position);
        Assert.Equal(new Vector3(1, 0, 0), body.Velocity);
    }

    [Fact]
    public void Setting_the_body_position_moves_the_transform_at_once()
    {
        var scene = new PhysicsScene();
        var body = PhysicsScene.Body(PhysicsScene.Object("Body", Vector3.Zero));
        body.GameObject.AddComponent<SphereCollider>();
        scene.Wake();

        body.Position = new Vector3(4, 2, 0);

        Assert.Equal(new Vector3(4, 2, 0), body.Transform.Position);
        // No step runs between the write and this cast, so the collider must have moved already.
        // Its top is at 2 + 0.5 = 2.5.
        Assert.True(scene.World.Raycast(new Vector3(4, 10, 0), -Vector3.UnitY, 20f, PhysicsWorld.AllLayers, out var hit));
        Assert.Equal(2.5f, hit.Point.Y, Tolerance);
    }

    // Writing a pose through a turned, scaled parent rounds it; that must not read as a move by
    // code, or the body would be teleported every step and never come to rest.
    [Fact]
    public void A_body_under_a_turned_scaled_parent_comes_to_rest_and_sleeps()
    {
        var scene = new PhysicsScene();
        PhysicsScene.Floor();
        var parent = PhysicsScene.Object("Parent", new Vector3(0.3f, 0.1f, -0.2f));
        parent.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.Normalize(new Vector3(1, 2, 3)), 0.7f);
        parent.Transform.LocalScale = new Vector3(1.3f, 0.7f, 2f);
        var crate = new GameObject("Crate", parent.Transform);
        // The parent's turn and scale are set first, because these world values are converted to
        // local ones through the parent.
        crate.Transform.Position = new Vector3(0, 1, 0);
        crate.Transform.Rotation = Quaternion.Identity;
        crate.AddComponent<SphereCollider>();
        var body = PhysicsScene.Body(crate);
        scene.Wake();

        // That is six seconds of simulation, time to land and then stay still long enough to
        // sleep.
        scene.Steps(300);

        Assert.True(body.IsSleeping);
    }

    [Fact]
    public void Colliders_on_children_move_with_the_rigid_body_above_them()
    {
        var scene = new PhysicsScene();
        var root = PhysicsScene.Object("Root", new Vector3(0, 5, 0));
        var body = PhysicsScene.Body(root, gravity: false);
        var arm = new GameObject("Arm", root.Transform);
        arm.Transform.LocalPosition = new Vector3(2, 0, 0);
        var box = arm.AddComponent<BoxCollider>();
        scene.Wake();

        // The collider sits on the child but belongs to the body on the root, so a hit names both
        // objects.
        Assert.Same(body, box.AttachedRigidbody);
        body.Velocity = new Vector3(0, 0, 5);
        scene.Steps(10);

        // Ten steps at speed 5 carry the root 10 × 0.02 × 5 = 1 along Z, and the arm keeps its
        // offset of 2.
        PhysicsScene.AssertNear(new Vector3(2, 5, 1), arm.Transform.Position);
        Assert.True(scene.World.Raycast(new Vector3(2, 10, 1), -Vector3.UnitY, 10f, PhysicsWorld.AllLayers, out var hit));
        Assert.Same(box, hit.Collider);
        Assert.Same(body, hit.Rigidbody);
    }

    [Fact]
    public void A_collider_is_static_until_a_rigid_body_joins_and_static_again_when_it_leaves()
    {
        var scene = new PhysicsScene();
        var obj = PhysicsScene.Object("Crate", new Vector3(0, 5, 0));
        var box = obj.AddComponent<BoxCollider>();
        scene.Wake();
        scene.Steps(5);
        Assert.Null(box.AttachedRigidbody);
        Assert.Equal(5f, obj.Transform.Position.Y);

        var body = PhysicsScene.Body(obj);
        // A second Wake brings the newly added body into the world; the collider was there
        // already.
        scene.Wake();
        Assert.Same(body, box.AttachedRigidbody);
        scene.Steps(5);
        Assert.True(obj.Transform.Position.Y < 5f);

        body.Enabled = false;
        // Read after the body is switched off, so any later drift of the now static collider would
        // show.
        var heldAt = obj.Transform.Position;
        scene.Steps(5);
        Assert.Null(box.AttachedRigidbody);
        Assert.Equal(heldAt, obj.Transform.Position);
        Assert.True(scene.World.Raycast(heldAt + new Vector3(0, 5, 0), -Vector3.UnitY, 10f));
    }

    [Fact]
    public void Re_parenting_a_collider_under_a_rigid_body_makes_it_part_of_that_body()
    {
        var scene = new PhysicsScene();
        var bird = PhysicsScene.Body(PhysicsScene.Object("Bird", Vector3.Zero), gravity: false);
        var item = PhysicsScene.Box("Item", new Vector3(3, 0, 0), new Vector3(0.5f, 0.5f, 0.5f));
        scene.Wake();

        item.Transform.SetParent(bird.Transform);
        // The step lets the world notice the new parent before AttachedRigidbody is read.
        scene.Steps(1);
        Assert.Same(bird, item.AttachedRigidbody);

        bird.Velocity = new Vector3(0, 0, 1);
        scene.Steps(50);
        // Re-parenting kept the item's world place at x = 3, and 50 × 0.02 × 1 = 1 is the distance
        // it rides along with the bird.
        PhysicsScene.AssertNear(new Vector3(3, 0, 1), item.Transform.Position);
    }
}
