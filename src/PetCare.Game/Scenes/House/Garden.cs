/*
 * Lays out the grounds and sets the animals walking. Build is an iterator: its first step places
 * the still scenery through the private helpers, adds the fence, butterfly and lights, and starts
 * the navigation graph on a worker; its second step collects that graph and passes it to
 * AddAnimals. Positions come mostly from HouseLayout, whose ground corners are Vector2 values with
 * Y meaning world Z. Scenery that may be merged goes under one object, and whatever moves must
 * stay outside it.
 */
using System.Numerics;
using PetCare.Game.Core;
using PetCare.Game.Art;
using PetCare.Platform.Core;
using PetCare.Platform.Navigation;
using PetCare.Platform.Physics;
using PetCare.Platform.Rendering;
using static PetCare.Game.Scenes.House.HouseLayout;

namespace PetCare.Game.Scenes.House;

/// <summary>
/// The grounds round the house: the lawn inside the fence (and meadow beyond it), the path from
/// the gate to the front door and stepping stones from the kitchen door, trees whose crowns can
/// be landed in, flower beds, the pond, the hamster's hutch, a bench, and the duck and two
/// chickens walking their rounds.
/// </summary>
public static class Garden
{
    private static readonly Color Grass = Color.FromHex("#7cc35a");
    private static readonly Color Meadow = Color.FromHex("#8fc46a");
    private static readonly Color Gravel = Color.FromHex("#e9d8a6");
    private static readonly Color Bark = Color.FromHex("#8a5a3b");
    private static readonly Color Leaves = Color.FromHex("#4e9a3f");
    private static readonly Color Timber = Color.FromHex("#a8764a");

    /// <summary>In two slices: the grounds (the paths the animals walk are worked out on a worker meanwhile), then the animals.</summary>
    public static IEnumerable<float> Build(Transform world)
    {
        var garden = new GameObject("Garden", world).Transform;
        // What never moves is drawn merged; the animals, the butterfly and the lights stay apart.
        var still = new GameObject("Garden Still", garden).Transform;
        var size = GroundsMax - GroundsMin;
        var centre = (GroundsMin + GroundsMax) / 2f;
        // The block is 1 thick and centred at -0.5, which puts the grass surface at height 0, the
        // level the other offsets here are measured from.
        var lawn = SceneryKit.Block("Lawn", new Vector3(centre.X, -0.5f, centre.Y), new Vector3(size.X, 1f, size.Y), Grass, Layers.Ground, still);
        // The meadow reaches 30 past the lawn on each side and lies 0.02 lower, so the two
        // surfaces do not coincide where they overlap. It is only drawn.
        SceneryKit.Shape("Meadow", Mesh.Box, new Vector3(centre.X, -0.52f, centre.Y), new Vector3(size.X + 60f, 1f, size.Y + 60f), Meadow, still);
        // The fence goes under garden, not still, because it sets up its own merging.
        GardenFence.Build(garden);
        BuildPaths(still);
        foreach (var (x, z, height) in Trees) Tree(still, new Vector3(x, 0f, z), height);
        // The class name is needed here: a bare FlowerBed would mean the method below, which hides
        // the imported position.
        FlowerBed(still, HouseLayout.FlowerBed, new Vector2(3f, 1.6f));
        FlowerBed(still, new Vector3(2.5f, 0f, 5.6f), new Vector2(3.6f, 0.7f));
        BuildPond(still);
        BuildHutch(still);
        BuildBench(still);
        HouseDressing.MergeForDrawing(still, HouseDressing.GroundsCell);
        HouseDressing.Butterfly(garden);
        HouseDressing.GardenLights(garden);
        // Started before the yield so the worker can run while the caller lets a frame pass. The
        // lawn's box is the only floor handed over.
        var graph = NavGraph.FromFloorsOnWorker([lawn.GetComponent<BoxCollider>()!]);
        // HouseBuilder ignores this value but counts the yield as one of its seven slices. Adding
        // or removing a yield here means changing that count too.
        yield return 0.5f;
        // This waits if the worker has not finished, and a failure in the worker surfaces here.
        AddAnimals(garden, graph.GetAwaiter().GetResult());
    }

    private static void BuildPaths(Transform garden)
    {
        // The path runs straight along Z from the door, so Gate must have the larger Z, and its X
        // is not consulted.
        var length = Gate.Z - FrontDoor.Z;
        HouseKit.Rug("Garden Path", garden, new Vector3(FrontDoor.X, 0f, FrontDoor.Z + length / 2f), new Vector2(1.3f, length), Gravel);
        for (var i = 0; i < 5; i++)
            HouseKit.Rug("Stepping Stone", garden, KitchenGardenDoor + new Vector3(0.9f + i * 0.8f, 0f, (i % 2) * 0.25f - 0.1f), new Vector2(0.55f, 0.5f), Color.FromHex("#c9c2b5"), Mesh.Cylinder);
    }

    /// <summary>A trunk that stops the parrot and a crown with a landing place hidden near its top.</summary>
    private static void Tree(Transform garden, Vector3 foot, float height)
    {
        var tree = new GameObject("Tree", garden).Transform;
        SceneryKit.Block("Trunk", foot + new Vector3(0f, height / 2f, 0f), new Vector3(0.3f, height, 0.3f), Bark, Layers.Wall, tree);
        SceneryKit.Shape("Crown", Mesh.Sphere, foot + new Vector3(0f, height + 0.5f, 0f), new Vector3(2f, 1.8f, 2f), Leaves, tree);
        SceneryKit.Shape("Crown Top", Mesh.Sphere, foot + new Vector3(0.55f, height + 1.05f, 0.35f), new Vector3(1.2f, 1f, 1.2f), Color.FromHex("#5aa84a"), tree);
        // The crown spans height - 0.4 to height + 1.4 and is only drawn, so the parrot passes
        // through leaves to reach the pad. For a height of 3 the pad's top is at 4.3, just under
        // the main crown's peak at 4.4.
        HouseKit.Pad("Crown Landing", tree, foot + new Vector3(0f, height + 1.3f, 0f), new Vector2(1.2f, 1.2f));
    }

    private static void FlowerBed(Transform garden, Vector3 centre, Vector2 size)
    {
        var bed = new GameObject("Flower Bed", garden).Transform;
        SceneryKit.Block("Bed Border", centre + new Vector3(0f, 0.05f, 0f), new Vector3(size.X + 0.2f, 0.1f, size.Y + 0.2f), Color.FromHex("#b9a88f"), Layers.Ground, bed);
        SceneryKit.Shape("Soil", Mesh.Box, centre + new Vector3(0f, 0.104f, 0f), new Vector3(size.X, 0.01f, size.Y), Color.FromHex("#6b4a33"), bed);
        string[] colours = ["#ff6b9a", "#ffd23f", "#ffffff", "#b388ff", "#ff8c42"];
        // Counts round down: a 3 by 1.6 bed gets 7 columns and 3 rows. A bed shallower than 0.45
        // still gets one row, but one narrower than 0.4 gets no flowers.
        var across = (int)(size.X / 0.4f);
        var deep = Math.Max(1, (int)(size.Y / 0.45f));
        for (var i = 0; i < across; i++)
            for (var j = 0; j < deep; j++)
            {
                // Flowers stand at the centres of equal cells, so they fill the bed whatever the
                // rounding did. Odd columns move 0.08 along Z to break up the grid.
                var at = centre + new Vector3(-size.X / 2f + (i + 0.5f) * size.X / across, 0.1f, -size.Y / 2f + (j + 0.5f) * size.Y / deep + (i % 2) * 0.08f);
                SceneryKit.Shape("Stem", Mesh.Cylinder, at + new Vector3(0f, 0.1f, 0f), new Vector3(0.025f, 0.2f, 0.025f), Leaves, bed);
                // Stepping by one per column and two per row gives direct neighbours different
                // colours, and the same bed looks the same on every load.
                SceneryKit.Shape("Flower", Mesh.Sphere, at + new Vector3(0f, 0.22f, 0f), new Vector3(0.13f), Color.FromHex(colours[(i + j * 2) % colours.Length]), bed);
            }
    }

    private static void BuildPond(Transform garden)
    {
        var pond = new GameObject("Pond", garden).Transform;
        var diameter = PondRadius * 2f;
        HouseKit.Rug("Pond Water", pond, Pond, new Vector2(diameter, diameter * 0.8f), Color.FromHex("#4aa8e0"), Mesh.Cylinder);
        for (var i = 0; i < 16; i++)
        {
            var angle = i * MathF.Tau / 16f;
            // The water is an ellipse, its Z extent 0.8 of its X extent. The stones follow the
            // same shape 0.05 further out, so both factors must change together.
            var at = Pond + new Vector3(MathF.Cos(angle) * (PondRadius + 0.05f), 0.05f, MathF.Sin(angle) * (PondRadius * 0.8f + 0.05f));
            SceneryKit.Shape("Pond Stone", Mesh.Sphere, at, new Vector3(0.38f, 0.16f, 0.3f), Color.FromHex(i % 3 == 0 ? "#a9a29a" : "#c2bbb2"), pond);
        }
        // The extra 0.006 lifts the pads above the water, which is a rug at the same base height.
        foreach (var (x, z) in new[] { (-0.6f, 0.3f), (0.5f, -0.5f), (0.9f, 0.6f) })
            HouseKit.Rug("Lily Pad", pond, Pond + new Vector3(x, 0.006f, z), new Vector2(0.4f, 0.4f), Color.FromHex("#3f8f3a"), Mesh.Cylinder);
        foreach (var (x, z) in new[] { (-1.9f, -0.5f), (-1.8f, -0.2f), (1.7f, 1f) })
            SceneryKit.Shape("Reed", Mesh.Cylinder, Pond + new Vector3(x, 0.35f, z), new Vector3(0.04f, 0.7f, 0.04f), Color.FromHex("#6f8f3a"), pond);
    }

    /// <summary>The hamster's wooden hutch with a roof to land on, and a wire run in front where it lives.</summary>
    private static void BuildHutch(Transform garden)
    {
        var hutch = new GameObject("Hutch", garden).Transform;
        HouseKit.Solid("Hutch Box", hutch, Hutch, new Vector3(1.4f, 0.8f, 0.8f), Timber, Color.FromHex("#7d4f2e"));
        // The box front is at 0.4, so a door 0.01 thick centred at 0.405 rests on it without
        // sharing its plane.
        SceneryKit.Shape("Hutch Door", Mesh.Box, Hutch + new Vector3(0f, 0.3f, 0.405f), new Vector3(0.35f, 0.35f, 0.01f), Color.FromHex("#3a2a1e"), hutch);
        HouseKit.Rug("Run Straw", hutch, Hutch + new Vector3(0f, 0f, 0.95f), new Vector2(1.4f, 1.1f), Color.FromHex("#e8d08a"));
        var wire = Color.FromHex("#c7ccd1");
        for (var i = 0; i <= 7; i++)
        {
            // Eight wires run from -0.7 to 0.7, matching the hutch's width, and stand at 1.5,
            // where the straw and side panels end.
            var x = -0.7f + i * 0.2f;
            SceneryKit.Shape("Run Wire", Mesh.Cylinder, Hutch + new Vector3(x, 0.2f, 1.5f), new Vector3(0.015f, 0.4f, 0.015f), wire, hutch);
        }
        foreach (var side in new[] { -0.7f, 0.7f })
            SceneryKit.Shape("Run Side", Mesh.Box, Hutch + new Vector3(side, 0.2f, 0.95f), new Vector3(0.02f, 0.4f, 1.1f), wire.WithAlpha(0.5f), hutch);
        SceneryKit.Shape("Run Rail", Mesh.Box, Hutch + new Vector3(0f, 0.4f, 1.5f), new Vector3(1.42f, 0.03f, 0.03f), Timber, hutch);
    }

    private static void BuildBench(Transform garden)
    {
        var bench = HouseKit.Solid("Garden Bench", garden, GardenBench, new Vector3(0.5f, 0.45f, 1.6f), Timber);
        // The offset already includes GardenBench, so the back hangs from the bench's parent.
        // Under the bench itself that position would be added twice.
        HouseKit.Solid("Bench Back", bench.Transform.Parent!, GardenBench + new Vector3(-0.25f, 0.45f, 0f), new Vector3(0.06f, 0.55f, 1.6f), Timber);
    }

    private static void AddAnimals(Transform garden, NavGraph graph)
    {
        var animals = new GameObject("Garden Animals", garden).Transform;
        // The duck's corners are relative to the pond and move with it. The chickens' corners
        // below are fixed coordinates, so they need checking by hand if the layout changes.
        AnimalGarden.Patrol(AnimalLook.Duck, [Pond + new Vector3(-2.6f, 0f, -1.8f), Pond + new Vector3(2.3f, 0f, -1.6f), Pond + new Vector3(2.8f, 0f, 2.4f), Pond + new Vector3(-2.4f, 0f, 2.2f)], graph, animals);
        AnimalGarden.Patrol(AnimalLook.Chicken, [new(-7f, 0f, -6.5f), new(-11.5f, 0f, -7f), new(-12f, 0f, -5f), new(-7.5f, 0f, -4.5f)], graph, animals);
        AnimalGarden.Patrol(AnimalLook.BrownChicken, [new(-6.5f, 0f, 1f), new(-12f, 0f, 1f), new(-11f, 0f, 2.5f)], graph, animals);
    }
}
