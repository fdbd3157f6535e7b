/*
 * Builds the fixed shell from the measurements in HouseLayout and the wall and floor colours that
 * the room classes publish. Build is the entry point: it lays the four floors, raises the outer
 * and inner walls through WallKit, covers them with one ceiling slab and hands the height of that
 * slab's top to Roof, which sets the slopes and gables on it. Positions are house coordinates
 * throughout, and nothing is remembered between calls. Walls, ceiling, slopes and gables are
 * marked as occluders the camera may hide; floors and doorsteps are not.
 */
using System.Numerics;
using PetCare.Game.Core;
using PetCare.Platform.Core;
using PetCare.Platform.Rendering;
using static PetCare.Game.Scenes.House.HouseLayout;

namespace PetCare.Game.Scenes.House;

/// <summary>
/// The house without its furniture: each room's floor, the outer and inner walls with their
/// doorways and windows, one ceiling over all four rooms, and a gabled roof the parrot can land
/// on, its ridge running east to west.
/// </summary>
public static class HouseShell
{
    public static readonly Color Outside = Color.FromHex("#f1e3c8");
    private static readonly Color Ceiling = Color.FromHex("#fbf7ef");
    private static readonly Color Tiles = Color.FromHex("#b4553d");
    /// <summary>
    /// How far the slopes run past the wall lines at front and back; the gable ends get 0.7 of it.
    /// </summary>
    private const float Eaves = 0.55f;
    /// <summary>
    /// Measured from the ceiling's top to the slopes' undersides at the ridge: 2.95 + 2 = 4.95.
    /// </summary>
    private const float RidgeRise = 2f;
    /// <summary>
    /// Walls are centred on their lines, so each reaches 0.075 to either side.
    /// </summary>
    private const float Half = WallThickness / 2f;

    public static void Build(Transform house)
    {
        // HouseLayout.LivingRoom is the floor rectangle and House.LivingRoom the class with the
        // colours, so the qualifiers matter.
        Floor("Living Room Floor", house, HouseLayout.LivingRoom, House.LivingRoom.Floor);
        Floor("Kitchen Floor", house, HouseLayout.Kitchen, House.Kitchen.Floor);
        Floor("Bedroom Floor", house, HouseLayout.Bedroom, House.Bedroom.Floor);
        Floor("Bathroom Floor", house, HouseLayout.Bathroom, House.Bathroom.Floor);
        OuterWalls(house);
        InnerWalls(house);
        var ceilingTop = CeilingHeight + 0.15f;
        // The slab spans 2.8 to 2.95; its thickness is also written into ceilingTop, so change
        // both together. The added WallThickness carries it to the walls' outer faces at 5.075.
        WallKit.Occluder(SceneryKit.Block("Ceiling", new Vector3(0f, CeilingHeight + 0.075f, 0f), new Vector3(10f + WallThickness, 0.15f, 10f + WallThickness), Ceiling, Layers.Wall, house));
        Roof(house, ceilingTop);
    }

    /// <summary>
    /// The corners are Vector2, so their Y is world Z. The centre lies half the slab's thickness
    /// below FloorTop, which puts the walking surface exactly there.
    /// </summary>
    private static void Floor(string name, Transform house, (Vector2 Min, Vector2 Max) room, Color color)
    {
        var centre = (room.Min + room.Max) / 2f;
        var size = room.Max - room.Min;
        SceneryKit.Block(name, new Vector3(centre.X, HouseKit.FloorTop - 0.05f, centre.Y), new Vector3(size.X, 0.1f, size.Y), color, Layers.Ground, house);
    }

    /// <summary>
    /// Colours go in axis order, −Z or −X face first, so the room's colour comes first on the front
    /// and east walls and second on the back and west ones. Openings are given by their X or Z
    /// along the wall; WallKit sorts them, but they must not overlap.
    /// </summary>
    private static void OuterWalls(Transform house)
    {
        // Front and back walls run through the corners to 5.075, while the side walls stop at
        // 4.925, so no corner is built twice.
        var edge = HouseMax.X + Half;
        var inner = HouseMax.X - Half;
        WallKit.AlongX("Front Wall West", house, HouseMax.Y, -edge, 0f, House.LivingRoom.Walls, Outside, Opening.Door(FrontDoor.X), Opening.Window(-4f), Opening.Window(-1.1f));
        WallKit.AlongX("Front Wall East", house, HouseMax.Y, 0f, edge, House.Kitchen.Walls, Outside, Opening.Window(Counter.X, 1.6f, 1.2f));
        WallKit.AlongX("Back Wall West", house, HouseMin.Y, -edge, 0f, Outside, House.Bedroom.Walls, Opening.Window(-2.8f, 1.4f));
        WallKit.AlongX("Back Wall East", house, HouseMin.Y, 0f, edge, Outside, House.Bathroom.Walls, Opening.Window(2.4f, 0.8f, 1.35f));
        WallKit.AlongZ("West Wall Front", house, HouseMin.X, 0f, inner, Outside, House.LivingRoom.Walls);
        WallKit.AlongZ("West Wall Back", house, HouseMin.X, -inner, 0f, Outside, House.Bedroom.Walls, Opening.Window(-1.9f, 0.9f));
        WallKit.AlongZ("East Wall Front", house, HouseMax.X, 0f, inner, House.Kitchen.Walls, Outside, Opening.Door(KitchenGardenDoor.Z), Opening.Window(4f, 1f));
        WallKit.AlongZ("East Wall Back", house, HouseMax.X, -inner, 0f, House.Bathroom.Walls, Outside, Opening.Window(-3.2f, 0.8f, 1.35f));
        var step = Color.FromHex("#c9c2b5");
        // The step reaches from z 4.9 to 5.4, under the whole wall thickness and out into the
        // garden. The garden door's step swaps X and Z because that door faces east.
        SceneryKit.Block("Doorstep", FrontDoor + new Vector3(0f, 0.01f, 0.15f), new Vector3(1.4f, 0.04f, 0.5f), step, Layers.Ground, house);
        SceneryKit.Block("Doorstep", KitchenGardenDoor + new Vector3(0.15f, 0.01f, 0f), new Vector3(0.5f, 0.04f, 1.4f), step, Layers.Ground, house);
    }

    private static void InnerWalls(Transform house)
    {
        var inner = HouseMax.X - Half;
        // The two walls along X fill the crossing in the middle of the house, so the walls along Z
        // begin 0.075 away from it.
        WallKit.AlongZ("Living Kitchen Wall", house, 0f, Half, inner, House.LivingRoom.Walls, House.Kitchen.Walls, Opening.Door(LivingKitchenDoor.Z));
        WallKit.AlongZ("Bedroom Bathroom Wall", house, 0f, -inner, -Half, House.Bedroom.Walls, House.Bathroom.Walls);
        WallKit.AlongX("Living Bedroom Wall", house, 0f, -inner, 0f, House.Bedroom.Walls, House.LivingRoom.Walls, Opening.Door(LivingBedroomDoor.X));
        WallKit.AlongX("Kitchen Bathroom Wall", house, 0f, 0f, inner, House.Bathroom.Walls, House.Kitchen.Walls, Opening.Door(KitchenBathroomDoor.X));
    }

    /// <summary>Two tiled slopes on the Ground layer (the parrot may land anywhere on them), and gable ends that close the loft.</summary>
    private static void Roof(Transform house, float eaveHeight)
    {
        var run = HouseMax.Y + Eaves;
        // About 19.8°, from a rise of 2 over a run of 5.55.
        var angle = MathF.Atan2(RidgeRise, run);
        // The extra 0.1 takes each slab 0.05 beyond the ridge line and the eave.
        var length = MathF.Sqrt(run * run + RidgeRise * RidgeRise) + 0.1f;
        var width = 10f + 2f * Eaves * 0.7f;
        foreach (var side in new[] { -1f, 1f })
        {
            var normal = new Vector3(0f, MathF.Cos(angle), side * MathF.Sin(angle));
            // Midway between eave and ridge, then lifted by half the slab's 0.16 thickness along
            // its normal, so the underside, not the middle, follows the roof line.
            var centre = new Vector3(0f, eaveHeight + RidgeRise / 2f, side * run / 2f) + normal * 0.08f;
            var slope = SceneryKit.Block(side > 0 ? "Roof Front" : "Roof Back", centre, new Vector3(width, 0.16f, length), Tiles, Layers.Ground, house);
            // A positive turn about X lowers the +Z end, so the front slope takes +angle and the
            // back one −angle; the normal above uses the same sign.
            slope.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, side * angle);
            WallKit.Occluder(slope);
        }
        foreach (var x in new[] { HouseMin.X, HouseMax.X }) Gable(house, x, eaveHeight, MathF.Tan(angle));
    }

    /// <summary>A triangle of wall under the roof's end, and steps of invisible wall inside it so nothing flies into the loft.</summary>
    private static void Gable(Transform house, float x, float bottom, float slope)
    {
        var halfBase = HouseMax.Y + Half;
        // The roof's own pitch over the wall's half depth: 2.95 + 5.075 × 0.36 is about 4.78,
        // below the ridge at 4.95.
        var apex = bottom + halfBase * slope;
        var face = new[] { new Vector3(x, bottom, -halfBase), new Vector3(x, bottom, halfBase), new Vector3(x, apex, 0f) };
        // Both windings, so the triangle shows from outside and from the loft alike.
        var vertices = new[] { face[0], face[2], face[1], face[0], face[1], face[2] };
        // One normal per vertex, in step with the list above: the first triangle faces +X, the
        // second −X.
        var normals = new[] { Vector3.UnitX, Vector3.UnitX, Vector3.UnitX, -Vector3.UnitX, -Vector3.UnitX, -Vector3.UnitX };
        var gable = WallKit.Occluder(new GameObject(x > 0 ? "Gable East" : "Gable West", house));
        var renderer = gable.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.FromTriangles("Gable", vertices, normals);
        renderer.Material = new Material(Outside);
        const int Steps = 6;
        for (var i = 0; i < Steps; i++)
        {
            var y0 = bottom + (apex - bottom) * i / Steps;
            var y1 = bottom + (apex - bottom) * (i + 1) / Steps;
            // Each step is as wide as the triangle at the step's top, plus 0.05 a side, so its
            // corners barely pass the sloping edge. The lowest has a half width of about 4.28, the
            // last just 0.05.
            var half = halfBase * (1f - (i + 1f) / Steps) + 0.05f;
            HouseKit.Barrier("Gable Barrier", gable.Transform, new Vector3(x, (y0 + y1) / 2f, 0f), new Vector3(WallThickness, y1 - y0, half * 2f));
        }
    }
}
