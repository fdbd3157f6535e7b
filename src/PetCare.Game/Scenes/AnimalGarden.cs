/*
 * Lays out a fenced lawn and sets five animals walking on it, each along its own three waypoints.
 * Build places the scenery, makes one navigation graph from the lawn's collider, then calls Patrol
 * for each animal with that same graph. The order matters: the lawn must exist before the graph,
 * and the graph before the animals. Build hands back the graph and the animals, in the order of
 * its table.
 */
using System.Numerics;
using PetCare.Game.Art;
using PetCare.Game.Core;
using PetCare.Game.Wildlife;
using PetCare.Platform.Core;
using PetCare.Platform.Navigation;
using PetCare.Platform.Physics;
using PetCare.Platform.Rendering;

namespace PetCare.Game.Scenes;

/// <summary>
/// A fenced lawn with a pond, bushes and a terrace, where the monkey, the hamster, a duck and
/// two chickens patrol their own loops of waypoints over the lawn's navigation graph.
/// </summary>
public static class AnimalGarden
{
    private static readonly Color Lawn = Color.FromHex("#7cc36a");
    private static readonly Color Wood = Color.FromHex("#a8764a");

    public static (NavGraph Graph, AnimalAI[] Animals) Build(Transform? parent = null)
    {
        // Centred half a unit down and one unit thick, so its top lies at y = 0, the height the
        // waypoints use.
        var lawn = SceneryKit.Block("Lawn", new Vector3(0f, -0.5f, 0f), new Vector3(14f, 1f, 10f), Lawn, parent: parent);
        SceneryKit.Shape("Pond", Mesh.Cylinder, new Vector3(3.5f, 0.01f, 1.5f), new Vector3(3f, 0.02f, 2f), Color.FromHex("#4aa8ff"), parent);
        foreach (var (x, z) in new[] { (-6f, -4f), (6f, -4f), (-6.2f, 3.5f) })
            SceneryKit.Shape("Bush", Mesh.Sphere, new Vector3(x, 0.5f, z), new Vector3(1.4f, 1f, 1.4f), Color.FromHex("#3f8f3a"), parent);
        // Fifteen posts a side, one per unit from x = -7 to 7, along the lawn's edges at z = -5
        // and 5.
        for (var i = -7; i <= 7; i++)
        {
            SceneryKit.Shape("Fence Post", Mesh.Box, new Vector3(i, 0.35f, -5f), new Vector3(0.1f, 0.7f, 0.1f), Wood, parent);
            SceneryKit.Shape("Fence Post", Mesh.Box, new Vector3(i, 0.35f, 5f), new Vector3(0.1f, 0.7f, 0.1f), Wood, parent);
        }
        // The lawn's collider is the graph's only floor, so keep waypoints within x -7 to 7 and z
        // -5 to 5. The pond, bushes and posts are not passed in.
        var graph = NavGraph.FromFloors([lawn.GetComponent<BoxCollider>()!]);

        (AnimalLook Look, Vector3[] Loop)[] animals =
        [
            (AnimalLook.Monkey, [new(-5f, 0f, -3f), new(-1f, 0f, -3.5f), new(-2f, 0f, 0f)]),
            (AnimalLook.Hamster, [new(-4f, 0f, 2f), new(-1.5f, 0f, 3.5f), new(-4.5f, 0f, 4f)]),
            (AnimalLook.Duck, [new(1f, 0f, 3.8f), new(6f, 0f, 3.8f), new(6f, 0f, -0.5f)]),
            (AnimalLook.Chicken, [new(1f, 0f, -1f), new(5f, 0f, -3.8f), new(0.5f, 0f, -4f)]),
            (AnimalLook.BrownChicken, [new(-0.5f, 0f, 1.5f), new(1.5f, 0f, 0.5f), new(0.5f, 0f, 2.5f)]),
        ];
        var built = animals.Select(a => Patrol(a.Look, a.Loop, graph, parent)).ToArray();
        return (graph, built);
    }

    /// <summary>An animal walking its loop of waypoints over the graph, starting at the loop's last point.</summary>
    public static AnimalAI Patrol(AnimalLook look, Vector3[] loop, NavGraph graph, Transform? parent)
    {
        var waypoints = new GameObject(look.Name + " Waypoints", parent);
        foreach (var point in loop) new GameObject("Waypoint", waypoints.Transform).Transform.Position = point;
        // The loop needs at least one point, as an empty one throws here. The monkey, for example,
        // starts at (-2, 0, 0).
        var animal = AnimalFactory.Build(look, loop[^1], graph, waypoints, 1 << Layers.Ground);
        // Keeping the world pose leaves the animal at its start point even when the parent is
        // moved or turned.
        animal.Transform.SetParent(parent, keepWorld: true);
        return animal;
    }
}
