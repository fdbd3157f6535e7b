/*
 * Tests ray and sphere casts against a row of boxes and a floor: which colliders count, how far a
 * cast reaches and what the hit reports. Row builds the shared layout anew for a test, and a test
 * then changes one thing, such as a layer or a collider's switch, before casting. Layers are
 * filtered by a bit mask, where bit n stands for layer n, while triggers and the ignore layer are
 * passed over whatever the mask says.
 */
using System.Numerics;
using PetCare.Platform.Core;
using PetCare.Platform.Physics;

namespace PetCare.Tests.Physics;

public class RaycastTests
{
    /// <summary>Along +X from the origin: a box on layer 1 at x = 3, one on layer 2 at x = 5, one on layer 4 at x = 7, a trigger at x = 1.</summary>
    private static PhysicsScene Row()
    {
        // The scene comes first because Box is static and is not told which scene to build in.
        // Wake then lets the boxes join the world before a cast.
        var scene = new PhysicsScene();
        PhysicsScene.Box("Near", new Vector3(3, 0, 0), Vector3.One, layer: 1);
        PhysicsScene.Box("Ignored", new Vector3(5, 0, 0), Vector3.One, layer: PhysicsWorld.IgnoreRaycastLayer);
        PhysicsScene.Box("Far", new Vector3(7, 0, 0), Vector3.One, layer: 4);
        PhysicsScene.Box("Volume", new Vector3(1, 0, 0), Vector3.One).IsTrigger = true;
        scene.Wake();
        return scene;
    }

    /// <summary>
    /// Distances run to the near face of a unit box, half a unit before its centre: 3 − 0.5 = 2.5
    /// and 7 − 0.5 = 6.5.
    /// </summary>
    [Theory]
    [InlineData(PhysicsWorld.AllLayers, "Near", 2.5f)]
    [InlineData(1 << 4, "Far", 6.5f)]
    [InlineData((1 << 2) | (1 << 4), "Far", 6.5f)]   // layer 2 is skipped even when asked for
    [InlineData(1 << 0, null, 0f)]                    // the trigger's layer: triggers never count
    [InlineData(1 << 2, null, 0f)]
    [InlineData(0, null, 0f)]
    public void The_mask_picks_the_layers_that_can_be_hit(int mask, string? expected, float distance)
    {
        var scene = Row();

        var found = scene.World.Raycast(Vector3.Zero, Vector3.UnitX, 100f, mask, out var hit);

        Assert.Equal(expected is not null, found);
        if (expected is null) return;
        Assert.Equal(expected, hit.Collider!.Name);
        Assert.Equal(distance, hit.Distance, 1e-3f);
        PhysicsScene.AssertNear(new Vector3(distance, 0, 0), hit.Point);
        PhysicsScene.AssertNear(-Vector3.UnitX, hit.Normal);
    }

    [Theory]
    [InlineData(2.4f, false)]
    [InlineData(2.6f, true)]
    public void The_reach_ends_at_the_distance(float maxDistance, bool hits)
    {
        var scene = Row();

        // The direction has length 5, yet reach is counted in world units. Were it scaled by that
        // length, 2.4 would become 12 and wrongly reach the face at 2.5.
        Assert.Equal(hits, scene.World.Raycast(Vector3.Zero, Vector3.UnitX * 5f, maxDistance, PhysicsWorld.AllLayers, out _));
    }

    /// <summary>
    /// The first two rows spoil the direction, the last two only the reach. A miss must also leave
    /// the hit without a collider.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 10f)]
    [InlineData(float.NaN, 0f, 0f, 10f)]
    [InlineData(1f, 0f, 0f, 0f)]
    [InlineData(1f, 0f, 0f, -1f)]
    public void A_ray_with_no_direction_or_reach_hits_nothing(float x, float y, float z, float maxDistance)
    {
        var scene = Row();

        Assert.False(scene.World.Raycast(Vector3.Zero, new Vector3(x, y, z), maxDistance, PhysicsWorld.AllLayers, out var hit));
        Assert.Null(hit.Collider);
    }

    [Fact]
    public void A_layer_change_counts_for_the_next_cast()
    {
        var scene = Row();
        var near = GameObject.Find("Near")!;

        // No step runs before the cast, so the new layer has to be read at cast time.
        near.Layer = PhysicsWorld.IgnoreRaycastLayer;

        Assert.True(scene.World.Raycast(Vector3.Zero, Vector3.UnitX, 100f, PhysicsWorld.AllLayers, out var hit));
        Assert.Equal("Far", hit.Collider!.Name);
    }

    [Fact]
    public void A_disabled_collider_is_not_hit()
    {
        var scene = Row();
        GameObject.Find("Near")!.GetComponent<BoxCollider>()!.Enabled = false;

        Assert.True(scene.World.Raycast(Vector3.Zero, Vector3.UnitX, 100f, PhysicsWorld.AllLayers, out var hit));
        Assert.Equal("Far", hit.Collider!.Name);
    }

    [Fact]
    public void The_static_query_casts_into_the_running_engine_s_world()
    {
        Row();
        Assert.True(PhysicsQuery.Raycast(Vector3.Zero, Vector3.UnitX, 100f, 1 << 4, out var hit));
        Assert.Equal("Far", hit.Collider!.Name);

        // Creating an engine makes it the running one, and its world has no colliders, so the ray
        // that could hit before now misses.
        _ = new Engine();
        Assert.False(PhysicsQuery.Raycast(Vector3.Zero, Vector3.UnitX));
    }

    [Fact]
    public void A_sphere_cast_stops_where_the_sphere_first_touches()
    {
        var scene = new PhysicsScene();
        PhysicsScene.Floor();
        scene.Wake();

        Assert.True(scene.World.SphereCast(new Vector3(1, 5, 2), 0.5f, -Vector3.UnitY, 10f, PhysicsWorld.AllLayers, out var hit));

        // Distance is the travel of the sphere's centre, 5 − 0.5 = 4.5, whereas Point lies on the
        // floor itself.
        Assert.Equal(4.5f, hit.Distance, 1e-2f);
        PhysicsScene.AssertNear(new Vector3(1, 0, 2), hit.Point, 1e-2f);
        PhysicsScene.AssertNear(Vector3.UnitY, hit.Normal, 1e-2f);
        Assert.Equal("Floor", hit.Collider!.Name);
    }
}
