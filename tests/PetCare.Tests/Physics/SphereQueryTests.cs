/*
 * Tests the sphere queries of the physics world in a corridor along +X, with a box round the
 * start, two thin walls and a trigger between them. SphereCast reports a collider the sphere
 * already overlaps, at distance 0, while SphereCastEntering and SphereCastAll leave it out and
 * report what the sphere runs into later. CheckSphere has no travel and only answers whether
 * something solid overlaps. All of them honour the layer mask and ignore triggers.
 */
using System.Numerics;
using PetCare.Platform.Physics;

namespace PetCare.Tests.Physics;

public class SphereQueryTests
{
    /// <summary>Along +X: a thick box round the origin (layer 1), walls at x = 3 (layer 1) and x = 6 (layer 4), a trigger at x = 4.5.</summary>
    private static PhysicsScene Corridor()
    {
        var scene = new PhysicsScene();
        PhysicsScene.Box("Inside", Vector3.Zero, new Vector3(2, 2, 2), layer: 1);
        PhysicsScene.Box("Near", new Vector3(3, 0, 0), new Vector3(0.2f, 4, 4), layer: 1);
        PhysicsScene.Box("Far", new Vector3(6, 0, 0), new Vector3(0.2f, 4, 4), layer: 4);
        PhysicsScene.Box("Volume", new Vector3(4.5f, 0, 0), Vector3.One, layer: 1).IsTrigger = true;
        scene.Wake();
        return scene;
    }

    [Fact]
    public void A_cast_from_inside_a_collider_passes_through_it_when_asked_to_enter_only()
    {
        var scene = Corridor();

        Assert.True(scene.World.SphereCast(Vector3.Zero, 0.1f, Vector3.UnitX, 10f, PhysicsWorld.AllLayers, out var plain));
        Assert.Equal(("Inside", 0f), (plain.Collider!.Name, plain.Distance));

        Assert.True(scene.World.SphereCastEntering(Vector3.Zero, 0.1f, Vector3.UnitX, 10f, PhysicsWorld.AllLayers, out var entered));
        Assert.Equal("Near", entered.Collider!.Name);
        // The wall's near face is at 3 − 0.1 = 2.9, and the centre stops one radius short of it,
        // at 2.8.
        Assert.Equal(2.8f, entered.Distance, 1e-2f);

        // Towards −X there is only the box the sphere starts in, so nothing is left to enter.
        Assert.False(scene.World.SphereCastEntering(Vector3.Zero, 0.1f, -Vector3.UnitX, 10f, PhysicsWorld.AllLayers, out _));
    }

    [Theory]
    [InlineData(PhysicsWorld.AllLayers, 10f, "Far,Near")]
    [InlineData(PhysicsWorld.AllLayers, 4f, "Near")]
    [InlineData(1 << 4, 10f, "Far")]
    [InlineData(0, 10f, "")]
    public void A_cast_for_all_lists_every_solid_collider_it_runs_into_within_reach(int mask, float reach, string expected)
    {
        var scene = Corridor();
        // An entry already in the list shows that the cast appends and does not clear; its box
        // sits far off the path.
        var hits = new List<Collider> { PhysicsScene.Box("Kept", new Vector3(0, 50, 0), Vector3.One) };

        var added = scene.World.SphereCastAll(Vector3.Zero, 0.1f, Vector3.UnitX, reach, mask, hits);

        Assert.Equal(hits.Count - 1, added);
        Assert.Equal("Kept", hits[0].Name);
        // Names are sorted before comparing, so the test does not depend on the order of the hits.
        Assert.Equal(expected, string.Join(",", hits.Skip(1).Select(h => h.Name).Order()));
    }

    /// <summary>
    /// The box ends at x = 1: a sphere at 1.05 reaches back to 0.95 and overlaps, one at 1.2 only
    /// to 1.1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0.1f, PhysicsWorld.AllLayers, true)]   // deep inside
    [InlineData(1.05f, 0f, 0.1f, PhysicsWorld.AllLayers, true)] // poking in from outside
    [InlineData(1.2f, 0f, 0.1f, PhysicsWorld.AllLayers, false)] // clear of it
    [InlineData(4.5f, 0f, 0.1f, PhysicsWorld.AllLayers, false)] // in the trigger only
    [InlineData(0f, 0f, 0.1f, 1 << 4, false)]                   // not on the mask
    [InlineData(6f, 0f, 0.1f, 1 << 4, true)]
    public void A_sphere_check_tells_whether_it_overlaps_a_solid_collider(float x, float y, float radius, int mask, bool expected)
    {
        var scene = Corridor();

        Assert.Equal(expected, scene.World.CheckSphere(new Vector3(x, y, 0f), radius, mask));
    }
}
