/*
 * Checks the collider shapes through ray casts, so what is tested is the surface the physics world
 * really uses and not just the stored settings. A test builds a scene, adds a collider, calls Wake
 * so that it joins the world, and then compares where a ray hits with a distance worked out by
 * hand. Add and RayAlong supply the shapes and rays for the tables of cases. The later tests
 * change or refuse a size after Wake and cover a box without thickness.
 */
using System.Numerics;
using PetCare.Platform.Core;
using PetCare.Platform.Physics;

namespace PetCare.Tests.Physics;

public class ColliderShapeTests
{
    public enum Kind { Box, Sphere, Capsule }

    // The object sits at the origin with the given scale; rays come in along the named axis
    // from 10 units out, and the table gives where each ray meets the surface.
    [Theory]
    [InlineData(Kind.Box, CapsuleDirection.Y, 1f, 'x', 9f)]             // size 2: half extent 1
    [InlineData(Kind.Box, CapsuleDirection.Y, 2f, 'y', 8f)]             // scaled by 2
    [InlineData(Kind.Sphere, CapsuleDirection.Y, 1f, 'z', 9.5f)]        // radius 0.5
    [InlineData(Kind.Sphere, CapsuleDirection.Y, 3f, 'x', 8.5f)]
    [InlineData(Kind.Capsule, CapsuleDirection.Y, 1f, 'y', 8f)]         // height 4 along Y: caps at ±2
    [InlineData(Kind.Capsule, CapsuleDirection.Y, 1f, 'x', 9.5f)]       // radius 0.5 across
    [InlineData(Kind.Capsule, CapsuleDirection.X, 1f, 'x', 8f)]
    [InlineData(Kind.Capsule, CapsuleDirection.X, 1f, 'y', 9.5f)]
    [InlineData(Kind.Capsule, CapsuleDirection.Z, 1f, 'z', 8f)]
    [InlineData(Kind.Capsule, CapsuleDirection.Z, 1f, 'x', 9.5f)]
    public void Shapes_have_the_extent_their_settings_and_scale_give(Kind kind, CapsuleDirection direction, float scale, char axis, float distance)
    {
        var scene = new PhysicsScene();
        var obj = PhysicsScene.Object("Shape", Vector3.Zero);
        obj.Transform.LocalScale = new Vector3(scale);
        Add(obj, kind, direction, Vector3.Zero);
        scene.Wake();

        var (origin, along) = RayAlong(axis, Vector3.Zero);
        Assert.True(scene.World.Raycast(origin, along, 20f, PhysicsWorld.AllLayers, out var hit));

        // The distance is 10 minus the scaled extent along the ray: the box of size 2 at scale 2
        // reaches 2 units out, giving 8, and the sphere at scale 3 reaches 1.5, giving 8.5.
        Assert.Equal(distance, hit.Distance, 1e-3f);
        // The normal must point out of the shape, back towards where the ray came from.
        PhysicsScene.AssertNear(-along, hit.Normal);
    }

    /// <summary>
    /// At scale 2 the box reaches 2 units from its centre and the sphere and the upright capsule 1
    /// unit, so a ray starting 10 units away travels 8, 9 and 9.
    /// </summary>
    [Theory]
    [InlineData(Kind.Box, 8f)]
    [InlineData(Kind.Sphere, 9f)]
    [InlineData(Kind.Capsule, 9f)]
    public void The_centre_offset_is_in_the_object_s_turned_and_scaled_space(Kind kind, float distance)
    {
        var scene = new PhysicsScene();
        var obj = PhysicsScene.Object("Shape", new Vector3(5, 0, 0));
        obj.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f); // local +X → world −Z
        obj.Transform.LocalScale = new Vector3(2f);
        Add(obj, kind, CapsuleDirection.Y, new Vector3(1.5f, 0, 0));
        scene.Wake();

        // Centre at (5, 0, 0) + 2 × 1.5 along world −Z.
        var centre = new Vector3(5, 0, -3);
        Assert.True(scene.World.Raycast(centre + new Vector3(0, 0, 10), -Vector3.UnitZ, 20f, PhysicsWorld.AllLayers, out var hit));
        Assert.Equal(distance, hit.Distance, 1e-3f);
        // A ray straight down through the object's own position must miss, as even the box spans
        // only z from -5 to -1. It would hit if the offset were ignored.
        Assert.False(scene.World.Raycast(new Vector3(5, 10, 0), -Vector3.UnitY, 20f));
    }

    [Fact]
    public void Changing_a_size_at_run_time_takes_effect_for_the_next_cast()
    {
        var scene = new PhysicsScene();
        var box = PhysicsScene.Box("Box", Vector3.Zero, Vector3.One);
        scene.Wake();

        // Set after Wake, when the shape is already in the world. The top must move from 0.5 to 2
        // with no step in between.
        box.Size = new Vector3(4, 4, 4);

        Assert.True(scene.World.Raycast(new Vector3(0, 10, 0), -Vector3.UnitY, 20f, PhysicsWorld.AllLayers, out var hit));
        Assert.Equal(2f, hit.Point.Y, 1e-3f);
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void A_bad_length_is_refused_with_a_message_and_the_shape_kept(float radius)
    {
        var scene = new PhysicsScene();
        var sphere = PhysicsScene.Object("Ball", Vector3.Zero).AddComponent<SphereCollider>();
        scene.Wake();

        // A bad value does not throw: the setter logs a line naming the object and the property,
        // and the default radius of 0.5 stays in force.
        sphere.Radius = radius;

        Assert.Equal(0.5f, sphere.Radius);
        Assert.Contains(scene.Engine.LogBook.All, line => line.Text.Contains("'Ball'") && line.Text.Contains("Radius"));
        // The stored radius alone would not prove that the shape in the world survived, so a cast
        // confirms it.
        Assert.True(scene.World.Raycast(new Vector3(0, 10, 0), -Vector3.UnitY, 20f));
    }

    [Fact]
    public void A_flat_box_of_zero_thickness_still_stops_rays()
    {
        var scene = new PhysicsScene();
        PhysicsScene.Box("Lawn", Vector3.Zero, new Vector3(10, 0, 10));
        scene.Wake();

        Assert.True(scene.World.Raycast(new Vector3(1, 3, 1), -Vector3.UnitY, 5f, PhysicsWorld.AllLayers, out var hit));
        // The tolerance is ten times that of the other casts, so the surface may lie slightly off
        // y = 0.
        Assert.Equal(0f, hit.Point.Y, 1e-2f);
    }

    /// <summary>
    /// Gives the shapes the sizes the tables count on: box 2, capsule height 4. Radii are left at
    /// their default of 0.5, and direction matters only for a capsule.
    /// </summary>
    private static void Add(GameObject obj, Kind kind, CapsuleDirection direction, Vector3 center)
    {
        Collider collider = kind switch
        {
            Kind.Box => obj.AddComponent<BoxCollider>(),
            Kind.Sphere => obj.AddComponent<SphereCollider>(),
            _ => obj.AddComponent<CapsuleCollider>(),
        };
        collider.Center = center;
        switch (collider)
        {
            case BoxCollider box: box.Size = new Vector3(2, 2, 2); break;
            case CapsuleCollider capsule: capsule.Height = 4f; capsule.Direction = direction; break;
        }
    }

    /// <summary>
    /// Starts 10 units on the negative side of the target and looks in the positive direction; for
    /// 'x' and a target at the origin that is (-10, 0, 0) towards +X. Any letter other than x or y
    /// gives Z.
    /// </summary>
    private static (Vector3 Origin, Vector3 Along) RayAlong(char axis, Vector3 target)
    {
        var along = axis switch { 'x' => Vector3.UnitX, 'y' => Vector3.UnitY, _ => Vector3.UnitZ };
        return (target - along * 10f, along);
    }
}
