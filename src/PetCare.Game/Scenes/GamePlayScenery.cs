/*
 * Lays out a garden and a three-walled room from coloured primitives, in world coordinates where y
 * = 0 is the top of the lawn. Build is the entry point: it sets the sun, lawn and path, then hands
 * fence, room, trees and flowers to a helper each. The helpers return nothing and read nothing
 * from one another; they share only the palette. Their numbers still depend on each other where
 * pieces meet, so moving one piece can open a gap beside another.
 */
using System.Numerics;
using PetCare.Game.Core;
using PetCare.Platform.Cameras;
using PetCare.Platform.Rendering;

namespace PetCare.Game.Scenes;

/// <summary>
/// The garden and the open living room the demonstration activities play in: a lawn with a path,
/// a low fence, trees and flower beds, and a room with a sofa and the parrot's perch behind it.
/// Forward from the parrot's start (−Z) runs along the path towards the room.
/// </summary>
public static class GamePlayScenery
{
    private static readonly Color Lawn = Color.FromHex("#7cc35a");
    private static readonly Color Path = Color.FromHex("#e9d8a6");
    private static readonly Color Wood = Color.FromHex("#c98f5a");
    private static readonly Color Fence = Color.FromHex("#f4efe4");
    private static readonly Color Plaster = Color.FromHex("#f3e9d8");
    private static readonly Color RoomFloor = Color.FromHex("#e6c79c");
    private static readonly Color Leaves = Color.FromHex("#4e9a3f");

    public static void Build()
    {
        SceneryKit.Sun(new Vector3(-0.5f, -1f, -0.35f));
        // Positions are centres: at y = -0.5 and 1 high, the lawn has its top at y = 0, the level
        // on which posts, trunks and stems stand.
        SceneryKit.Block("Lawn", new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 40f), Lawn);
        // Its top is a centimetre above the lawn's, so the two surfaces do not coincide and
        // flicker. It runs from z = 0.5 to z = 8.5.
        SceneryKit.Block("Path", new Vector3(0f, 0.005f, 4.5f), new Vector3(1.6f, 0.01f, 8f), Path);
        BuildFence();
        // The room's floor is 6 deep, so this origin puts its front edge at -2.5 + 3 = 0.5, just
        // where the path begins. If the origin moves, the path has to follow by hand.
        BuildRoom(new Vector3(0f, 0f, -2.5f));
        BuildTrees();
        BuildFlowers();
    }

    private static void BuildFence()
    {
        // Nineteen steps of 1.1 run from -9.9 to 9.9, just within the 20-long rails, and each step
        // sets one post on each of three sides. The side behind the room, at negative z, stays
        // unfenced.
        for (var i = -9; i <= 9; i++)
        {
            SceneryKit.Block("Fence Post", new Vector3(i * 1.1f, 0.35f, 9f), new Vector3(0.12f, 0.7f, 0.12f), Fence, Layers.Wall);
            SceneryKit.Block("Fence Post", new Vector3(-10f, 0.35f, i * 1.1f), new Vector3(0.12f, 0.7f, 0.12f), Fence, Layers.Wall);
            SceneryKit.Block("Fence Post", new Vector3(10f, 0.35f, i * 1.1f), new Vector3(0.12f, 0.7f, 0.12f), Fence, Layers.Wall);
        }
        SceneryKit.Shape("Fence Rail", Mesh.Box, new Vector3(0f, 0.5f, 9f), new Vector3(20f, 0.08f, 0.06f), Fence);
        SceneryKit.Shape("Fence Rail", Mesh.Box, new Vector3(-10f, 0.5f, 0f), new Vector3(0.06f, 0.08f, 20f), Fence);
        SceneryKit.Shape("Fence Rail", Mesh.Box, new Vector3(10f, 0.5f, 0f), new Vector3(0.06f, 0.08f, 20f), Fence);
    }

    /// <summary>A room open towards the garden: floor, back and side walls, a sofa, a rug and a bookshelf.</summary>
    private static void BuildRoom(Vector3 origin)
    {
        SceneryKit.Block("Room Floor", origin + new Vector3(0f, 0.01f, 0f), new Vector3(8f, 0.02f, 6f), RoomFloor);
        // The underside is at 0.02, the top of the floor slab, so the rug lies on the floor
        // instead of sinking into it.
        SceneryKit.Block("Rug", origin + new Vector3(0f, 0.025f, 0.6f), new Vector3(3.2f, 0.01f, 2f), Color.FromHex("#e07a5f"));
        // The three walls carry a CutawayOccluder; the sofa back and bookshelf share their Wall
        // layer but not that component.
        SceneryKit.Block("Room Back", origin + new Vector3(0f, 1.4f, -3f), new Vector3(8f, 2.8f, 0.15f), Plaster, Layers.Wall).AddComponent<CutawayOccluder>();
        SceneryKit.Block("Room Left", origin + new Vector3(-4f, 1.4f, 0f), new Vector3(0.15f, 2.8f, 6f), Plaster, Layers.Wall).AddComponent<CutawayOccluder>();
        SceneryKit.Block("Room Right", origin + new Vector3(4f, 1.4f, 0f), new Vector3(0.15f, 2.8f, 6f), Plaster, Layers.Wall).AddComponent<CutawayOccluder>();
        SceneryKit.Block("Sofa", origin + new Vector3(-1.8f, 0.25f, -2.2f), new Vector3(2.4f, 0.5f, 0.9f), Color.FromHex("#5b7fbf"));
        // Spans 0.4 to 1.0 in height, so it overlaps the seat, whose top is at 0.5, and leaves no
        // slit between them.
        SceneryKit.Block("Sofa Back", origin + new Vector3(-1.8f, 0.7f, -2.6f), new Vector3(2.4f, 0.6f, 0.2f), Color.FromHex("#4a6aa3"), Layers.Wall);
        SceneryKit.Block("Bookshelf", origin + new Vector3(3.3f, 0.9f, -2.4f), new Vector3(1f, 1.8f, 0.5f), Wood, Layers.Wall);
        // Two rows, at heights 1.25 and 0.65. The bookshelf's front is at z = -2.4 + 0.25 = -2.15,
        // and the books reach from -2.17 to -2.07, so they show in front of it with their backs
        // just buried.
        foreach (var (x, y, hex) in new[] { (3.0f, 1.25f, "#e4572e"), (3.25f, 1.25f, "#29a8ab"), (3.5f, 1.25f, "#ffc914"), (3.1f, 0.65f, "#3fa34d"), (3.45f, 0.65f, "#2f7fe0") })
            SceneryKit.Shape("Book", Mesh.Box, origin + new Vector3(x, y, -2.12f), new Vector3(0.18f, 0.42f, 0.1f), Color.FromHex(hex));
        SceneryKit.Block("Perch Base", origin + new Vector3(1.2f, 0.04f, -1.6f), new Vector3(0.6f, 0.08f, 0.6f), Wood);
        // Reaches from 0.05, inside the base, to 1.35, the middle of the bar, so the three parts
        // join without gaps.
        SceneryKit.Shape("Perch Pole", Mesh.Cylinder, origin + new Vector3(1.2f, 0.7f, -1.6f), new Vector3(0.08f, 1.3f, 0.08f), Wood);
        SceneryKit.Shape("Perch Bar", Mesh.Box, origin + new Vector3(1.2f, 1.35f, -1.6f), new Vector3(0.8f, 0.06f, 0.06f), Wood);
    }

    private static void BuildTrees()
    {
        foreach (var (x, z, height) in new[] { (-7f, 5f, 2.4f), (-7.5f, -3f, 2.9f), (7f, 4f, 2.2f), (7.5f, -4f, 2.7f), (-4f, 8f, 2f), (5f, 8f, 2.1f) })
        {
            // Half the height as the centre keeps the trunk's foot on the lawn whatever height the
            // tree has.
            SceneryKit.Block("Trunk", new Vector3(x, height / 2f, z), new Vector3(0.3f, height, 0.3f), Color.FromHex("#8a5a3b"), Layers.Wall);
            // The crown is 1.9 across and centred 0.6 above the trunk's top, so it comes down 0.35
            // over the trunk and hides its end.
            SceneryKit.Shape("Crown", Mesh.Sphere, new Vector3(x, height + 0.6f, z), new Vector3(1.9f), Leaves, shadow: true);
        }
    }

    private static void BuildFlowers()
    {
        var colours = new[] { "#ff6b9a", "#ffd23f", "#ffffff", "#b388ff" };
        for (var i = 0; i < 12; i++)
        {
            var side = i % 2 == 0 ? -1f : 1f;
            // Even steps go left of the path and odd ones right, at 1.4, 1.75 or 2.1 from its
            // middle, while z falls from 8 to 2.5. For i = 5: right side, 1.4 + 2 * 0.35 = 2.1, z
            // = 5.5. The path is 0.8 wide to each side, so no flower stands on it.
            var position = new Vector3(side * (1.4f + (i % 3) * 0.35f), 0f, 8f - i * 0.5f);
            SceneryKit.Shape("Stem", Mesh.Cylinder, position + new Vector3(0f, 0.08f, 0f), new Vector3(0.02f, 0.16f, 0.02f), Leaves);
            // Four colours against two alternating sides: the left gets only the first and third,
            // the right only the second and fourth.
            SceneryKit.Shape("Flower", Mesh.Sphere, position + new Vector3(0f, 0.18f, 0f), new Vector3(0.1f), Color.FromHex(colours[i % colours.Length]));
        }
    }
}
