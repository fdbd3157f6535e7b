/*
 * Probes the house and its grounds with physics queries: doorways must be open, furniture tops
 * must be ground to land on, and walls, ceilings, roofs and outer bounds must stop the parrot.
 * Each test case gets its own free-roam run, played for one frame by the constructor before
 * anything is asked of the scene. Expected places and heights come from HouseLayout, so the tests
 * compare the built colliders with the layout's figures. Two further tests look at the camera's
 * and parrot's collision masks near the fence and at how each room's still props are drawn.
 */
using System.Numerics;
using PetCare.Game.Core;
using PetCare.Game.Player;
using PetCare.Platform.Cameras;
using PetCare.Game.Scenes.House;
using PetCare.Platform.Core;
using PetCare.Platform.Physics;
using PetCare.Platform.Rendering;

namespace PetCare.Tests.Level;

/// <summary>The GamePlay house as the parrot meets it: ways through, places to land, walls, roof and bounds that hold.</summary>
public sealed class HouseTests : IDisposable
{
    private static readonly int Ground = Layers.Mask(Layers.Ground);
    /// <summary>
    /// Ground is what the parrot can stand on. Solid adds the walls, so a query with it meets
    /// whichever of the two comes first.
    /// </summary>
    private static readonly int Solid = Layers.Mask(Layers.Ground, Layers.Wall);
    private readonly GamePlayRun _run = GamePlayRun.FreePlay();

    public HouseTests() => _run.Play("", 1);

    public void Dispose() => _run.Dispose();

    [Fact]
    public void Free_roam_runs_no_activity_and_offers_no_button_to_skip_one()
    {
        Assert.False(PetCare.Game.Level.ActivityManager.Instance!.currentActivity!.GameObject.ActiveInHierarchy);
        // The button is inactive, so the search has to include inactive objects. Single also fails
        // the test if the button is missing or there are two.
        var skip = _run.Engine.Scenes.FindObjectsOfType<PetCare.Platform.UI.Button>(includeInactive: true).Single(b => b.Name == PetCare.Game.Level.HudFactory.SkipButtonName);
        Assert.False(skip.GameObject.ActiveInHierarchy);
    }

    /// <summary>
    /// The second vector is the way through the door, along X or Z; the test starts one unit before
    /// the door and goes one unit past it.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3> Doorways => new()
    {
        { "front door", HouseLayout.FrontDoor, Vector3.UnitZ },
        { "living room to kitchen", HouseLayout.LivingKitchenDoor, Vector3.UnitX },
        { "living room to bedroom", HouseLayout.LivingBedroomDoor, Vector3.UnitZ },
        { "kitchen to bathroom", HouseLayout.KitchenBathroomDoor, Vector3.UnitZ },
        { "kitchen to garden", HouseLayout.KitchenGardenDoor, Vector3.UnitX },
    };

    [Theory]
    [MemberData(nameof(Doorways))]
    public void Every_doorway_lets_the_parrot_walk_and_fly_through_and_the_wall_beside_it_stops_it(string name, Vector3 door, Vector3 across)
    {
        // A ball a little wider than the parrot's capsule, rolled through at walking and at flying height.
        foreach (var height in new[] { 0.3f, 0.8f, 1.7f })
        {
            // Starts one unit short of the door, and the cast is two long, so the sweep covers the
            // same distance on both sides of the opening.
            var start = door + new Vector3(0f, height, 0f) - across * 1f;
            Assert.False(PhysicsQuery.SphereCast(start, 0.2f, across, 2f, Solid, out var hit), $"{name} at {height}: blocked by {hit.Collider?.Name}");
        }
        // Swapping X and Z turns the way through into the line of the wall: for a door crossed
        // along Z this gives X.
        var along = new Vector3(across.Z, 0f, across.X);
        // Half the door's width plus 0.3 lands on the wall next to the opening. Without this
        // check, a missing wall would pass as a perfect doorway.
        var beside = door + along * (HouseLayout.DoorWidth / 2f + 0.3f) + new Vector3(0f, 0.5f, 0f) - across * 1f;
        Assert.True(PhysicsQuery.Raycast(beside, across, 2f, Layers.Mask(Layers.Wall)), $"{name}: nothing stops the parrot beside the door");
        var above = door + new Vector3(0f, HouseLayout.DoorHeight + 0.3f, 0f) - across * 1f;
        Assert.True(PhysicsQuery.Raycast(above, across, 2f, Layers.Mask(Layers.Wall)), $"{name}: nothing stops the parrot above the door");
    }

    /// <summary>
    /// The kitchen table and the tub are probed off their centres; for the tub, 0.35 along Z moves
    /// the ray from the middle to the rim.
    /// </summary>
    public static TheoryData<string, Vector3, float> Landings => new()
    {
        { "sofa cushion", HouseLayout.SofaCushion, HouseLayout.SofaSeatHeight },
        { "bookshelf", HouseLayout.Bookshelf, HouseLayout.BookshelfHeight },
        { "perch", HouseLayout.Perch, HouseLayout.PerchBarHeight },
        { "fridge", HouseLayout.Fridge, HouseLayout.FridgeHeight },
        { "counter", HouseLayout.Counter, HouseLayout.CounterHeight },
        { "kitchen table", HouseLayout.KitchenTable + new Vector3(0.4f, 0f, 0.2f), HouseLayout.KitchenTableHeight },
        { "bed", HouseLayout.Bed, HouseLayout.BedHeight },
        { "wardrobe", HouseLayout.Wardrobe, HouseLayout.WardrobeHeight },
        { "dresser", HouseLayout.Dresser, HouseLayout.DresserHeight },
        { "tub rim", HouseLayout.Tub + new Vector3(0f, 0f, 0.35f), HouseLayout.TubHeight },
    };

    [Theory]
    [MemberData(nameof(Landings))]
    public void Furniture_tops_are_ground_at_their_heights_with_room_to_stand_and_sides_that_are_walls(string name, Vector3 spot, float height)
    {
        // Starts just under the ceiling, so that the ceiling is not what the ray meets.
        var from = spot with { Y = HouseLayout.CeilingHeight - 0.05f };
        Assert.True(PhysicsQuery.Raycast(from, -Vector3.UnitY, 3f, Solid, out var hit), $"{name}: nothing below");
        // The ray could have hit a wall as well, so a Ground hit shows that the topmost surface at
        // this spot is one to land on.
        Assert.Equal(Layers.Ground, hit.Collider!.GameObject.Layer);
        Assert.Equal(height, hit.Point.Y, 2);
        // The parrot's two ground rays reach 0.2 ahead and behind: the top must hold both in some direction.
        var holds = new[] { Vector3.UnitX, Vector3.UnitZ }.Any(d =>
            PhysicsQuery.Raycast(hit.Point + d * 0.2f + Vector3.UnitY * 0.1f, -Vector3.UnitY, 0.2f, Ground)
            && PhysicsQuery.Raycast(hit.Point - d * 0.2f + Vector3.UnitY * 0.1f, -Vector3.UnitY, 0.2f, Ground));
        Assert.True(holds, $"{name}: too narrow to stand on");
        // Standing on the floor beside it, the ground ray's start (0.2 up) must not find the top.
        if (height > 0.3f) Assert.False(PhysicsQuery.Raycast(spot + new Vector3(0f, 0.2f, 0f), -Vector3.UnitY, 0.1f, Ground), $"{name}: its body counts as ground");
    }

    [Theory]
    [InlineData(-2.6f, 4f)]
    [InlineData(1.2f, 1.2f)]
    [InlineData(-2f, -1.5f)]
    [InlineData(2.4f, -2.4f)]
    public void Each_room_has_a_floor_a_ceiling_that_stops_the_parrot_and_a_roof_above_to_land_on(float x, float z)
    {
        Assert.True(PhysicsQuery.Raycast(new Vector3(x, 1f, z), -Vector3.UnitY, 1.5f, Ground, out var floor));
        // The ray starts 1 above zero and reaches 0.5 below it, so a floor that is missing or far
        // too low gives no hit or a wrong height.
        Assert.Equal(HouseKit.FloorTop, floor.Point.Y, 3);
        Assert.True(PhysicsQuery.Raycast(new Vector3(x, 2f, z), Vector3.UnitY, 2f, Layers.Mask(Layers.Wall), out var ceiling));
        Assert.Equal(HouseLayout.CeilingHeight, ceiling.Point.Y, 2);
        // Cast from half a unit under the lid, so it meets the roof from above. The roof must lie
        // at least 0.2 over the ceiling and leave at least 1 unit of flying room below the lid.
        Assert.True(PhysicsQuery.Raycast(new Vector3(x, HouseLayout.BoundsHeight - 0.5f, z), -Vector3.UnitY, 6f, Ground, out var roof));
        Assert.InRange(roof.Point.Y, HouseLayout.CeilingHeight + 0.2f, HouseLayout.BoundsHeight - 1f);
    }

    /// <summary>
    /// Each side is tried low down at 0.5, and two of them again at 8.5, to show that the bounds
    /// rise well above the fence.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0.5f)]
    [InlineData(-1f, 0f, 0.5f)]
    [InlineData(0f, 1f, 0.5f)]
    [InlineData(0f, -1f, 0.5f)]
    [InlineData(1f, 0f, 8.5f)]
    [InlineData(0f, -1f, 8.5f)]
    public void The_grounds_are_walled_in_at_the_fence_on_every_side_and_up_to_the_lid(float dx, float dz, float height)
    {
        var direction = new Vector3(dx, 0f, dz);
        // Open lines across the front garden (for east and west) and past the west of the house (for north and south).
        var from = dx != 0f ? new Vector3(0f, height, 8f) : new Vector3(-6f, height, 0f);
        Assert.True(PhysicsQuery.Raycast(from, direction, 40f, Layers.Mask(Layers.Bounds), out var wall), $"open towards {direction} at {height}");
        // The fence's distance is taken along the ray's direction, so the minimum sides change
        // sign: heading west, the dot product of the hit and (−1, 0, 0) is −X, which must equal
        // −GroundsMin.X. The Y of the grounds' corners holds the world's Z.
        var fence = dx > 0 ? HouseLayout.GroundsMax.X : dx < 0 ? -HouseLayout.GroundsMin.X : dz > 0 ? HouseLayout.GroundsMax.Y : -HouseLayout.GroundsMin.Y;
        Assert.Equal(fence, Vector3.Dot(wall.Point, direction), 1);
        // A spot over open lawn, away from the house, so the upward ray has only the lid to find.
        var lawn = new Vector3(HouseLayout.Pond.X, 1f, HouseLayout.Hutch.Z + 3f);
        Assert.True(PhysicsQuery.Raycast(lawn, Vector3.UnitY, 20f, Layers.Mask(Layers.Bounds), out var lid));
        Assert.Equal(HouseLayout.BoundsHeight, lid.Point.Y, 1);
    }

    [Fact]
    public void The_bounds_stop_the_parrot_walking_on_but_the_camera_looks_through_them()
    {
        var mechanics = _run.Engine.Scenes.FindObjectOfType<GroundMechanics>()!;
        var camera = _run.Engine.Scenes.FindObjectOfType<CameraCollision>()!;
        // The masks are sets of layer bits: a zero overlap means the camera's check ignores the
        // bounds, a non-zero one means the parrot's forward check sees them.
        Assert.Equal(0, camera.SceneryMask & Layers.Mask(Layers.Bounds));
        Assert.NotEqual(0, mechanics.ForwardMask & Layers.Mask(Layers.Bounds));

        // On the lawn by the front fence, facing it, the view behind the bird out past the bounds.
        var body = mechanics.m_Rigidbody!;
        // A quarter of a unit from the fence on the +Z side. The bird faces −Z when unturned, so
        // half a turn about Y makes it face the fence.
        body.Position = new Vector3(8f, 0.02f, HouseLayout.GroundsMax.Y - 0.25f);
        body.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        // Thirty frames give the camera and the forward check time to settle on the new position.
        _run.Play("", 30);
        // The view sits well out past the bounds (about 1.7 beyond them); the lawn under it may nudge it a little.
        Assert.True(camera.PullIn < 0.5f, $"the view pulled in {camera.PullIn}");
        Assert.False(mechanics.CanMoveForward);
    }

    [Fact]
    public void Each_room_draws_its_still_props_as_one_mesh_while_its_colliders_and_loose_pieces_stay_live()
    {
        foreach (var name in new[] { "Living Room", "Kitchen", "Bedroom", "Bathroom" })
        {
            var room = GameObject.Find(name)!;
            // Renderers that are switched off are left out, which leaves what is really drawn: the
            // room's own mesh and the pieces kept separate.
            var drawn = room.GetComponentsInChildren<MeshRenderer>().Where(r => r.Enabled).ToList();
            // A piece may still draw by itself only if it is see-through, unlit or a blob shadow.
            Assert.All(drawn, r => Assert.True(r.GameObject == room || r.Material.Color.A < 1f || r.Material.Unlit || r.BlobShadow, $"{name}: {r.Name} still drawn alone"));
            Assert.Contains(drawn, r => r.GameObject == room);
        }
        // The fridge is drawn as part of the room's mesh, yet its top must still be hit: joining
        // the drawing must not take the collider away.
        Assert.True(PhysicsQuery.Raycast(HouseLayout.Fridge + new Vector3(0f, 2.5f, 0f), -Vector3.UnitY, 1f, Ground));
        var cushion = GameObject.Find("Sofa Cushion")!;
        // The cushion and the fan blades have to keep renderers of their own, apart from the
        // joined mesh.
        Assert.True(cushion.GetComponent<MeshRenderer>()!.Enabled);
        Assert.All(GameObject.Find("Fan Blades")!.GetComponentsInChildren<MeshRenderer>(), r => Assert.True(r.Enabled));
    }
}
