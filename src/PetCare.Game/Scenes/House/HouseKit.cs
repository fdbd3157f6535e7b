using System.Numerics;
using PetCare.Game.Core;
using PetCare.Platform.Core;
using PetCare.Platform.Physics;
using PetCare.Platform.Rendering;

namespace PetCare.Game.Scenes.House;

/// <summary>
/// The pieces the furniture is built from: tops the parrot lands on (the Ground layer) over
/// bodies that stop it (the Wall layer), invisible landing pads and walls, and rugs that lie
/// just above the floor.
/// </summary>
public static class HouseKit
{
    private const float TopThickness = 0.04f;

    /// <summary>How much furniture edges are rounded off: enough to catch a line of light, not so much that a top shrinks.</summary>
    public const float Bevel = 0.03f;

    /// <summary>The floors stand this far proud of the lawn, so the grass never shows through them.</summary>
    public const float FloorTop = 0.02f;

    /// <summary>A solid piece of furniture: a body on the Wall layer under a thin top on the Ground layer.</summary>
    public static GameObject Solid(string name, Transform parent, Vector3 footCentre, Vector3 size, Color color, Color? top = null)
    {
        var root = new GameObject(name, parent);
        root.Transform.LocalPosition = footCentre;
        var body = size.Y - TopThickness;
        SceneryKit.Block(name + " Body", new Vector3(0f, body / 2f, 0f), size with { Y = body }, color, Layers.Wall, root.Transform, bevel: Bevel);
        SceneryKit.Block(name + " Top", new Vector3(0f, size.Y - TopThickness / 2f, 0f), size with { Y = TopThickness }, top ?? color, Layers.Ground, root.Transform, bevel: Bevel);
        return root;
    }

    /// <summary>A table: a top the parrot lands on, over four legs it can walk between.</summary>
    public static GameObject Table(string name, Transform parent, Vector3 footCentre, Vector3 size, Color top, Color legs)
    {
        var root = new GameObject(name, parent);
        root.Transform.LocalPosition = footCentre;
        SceneryKit.Block(name + " Top", new Vector3(0f, size.Y - TopThickness, 0f), size with { Y = TopThickness * 2f }, top, Layers.Ground, root.Transform, bevel: Bevel);
        var leg = size.Y - TopThickness * 2f;
        foreach (var (sx, sz) in new[] { (-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f) })
        {
            var at = new Vector3(sx * (size.X / 2f - 0.06f), leg / 2f, sz * (size.Z / 2f - 0.06f));
            SceneryKit.Block(name + " Leg", at, new Vector3(0.06f, leg, 0.06f), legs, Layers.Wall, root.Transform);
        }
        return root;
    }

    /// <summary>
    /// A shelf unit: a back, two sides and boards to look at, one solid body the parrot slides up
    /// when it flies at the front (the boards are too close for it to fit between), and a top board
    /// to land on.
    /// </summary>
    public static GameObject Shelf(string name, Transform parent, Vector3 footCentre, Vector3 size, Vector3 back, int boards, Color wood)
    {
        var root = new GameObject(name, parent);
        root.Transform.LocalPosition = footCentre;
        root.Transform.LocalRotation = Angles.LookRotation(-back, Vector3.UnitY);
        // In the shelf's own frame the back is at +Z and the sides at ±X.
        SceneryKit.Shape(name + " Back", Mesh.Box, new Vector3(0f, size.Y / 2f, size.Z / 2f - 0.02f), new Vector3(size.X, size.Y, 0.04f), wood, root.Transform);
        var side = new Vector3(0.04f, size.Y, size.Z);
        foreach (var x in new[] { -1f, 1f })
            SceneryKit.Shape(name + " Side", SceneryKit.Bevelled(side, Bevel), new Vector3(x * (size.X / 2f - 0.02f), size.Y / 2f, 0f), side, wood, root.Transform);
        var board = new Vector3(size.X - 0.06f, TopThickness, size.Z);
        for (var i = 0; i < boards; i++)
            SceneryKit.Shape(name + " Board", SceneryKit.Bevelled(board, Bevel), new Vector3(0f, 0.05f + i * (size.Y - 0.05f) / boards, 0f), board, wood, root.Transform);
        Barrier(name + " Body", root.Transform, new Vector3(0f, (size.Y - TopThickness) / 2f, 0f), size with { Y = size.Y - TopThickness });
        SceneryKit.Block(name + " Top", new Vector3(0f, size.Y - TopThickness / 2f, 0f), size with { Y = TopThickness }, wood, Layers.Ground, root.Transform, bevel: Bevel);
        return root;
    }

    /// <summary>
    /// A landing surface nobody sees, for what is too thin for the parrot's two ground rays
    /// (a perch bar, a branch): its top at <paramref name="topCentre"/>.
    /// </summary>
    public static GameObject Pad(string name, Transform parent, Vector3 topCentre, Vector2 size)
    {
        var pad = new GameObject(name, parent) { Layer = Layers.Ground };
        pad.Transform.LocalPosition = topCentre - new Vector3(0f, TopThickness / 2f, 0f);
        pad.Transform.LocalScale = new Vector3(size.X, TopThickness, size.Y);
        pad.AddComponent<BoxCollider>();
        return pad;
    }

    /// <summary>An invisible wall: a stand-in for a shape drawn without a collider, or (on <see cref="Layers.Bounds"/>) the edge of the grounds.</summary>
    public static GameObject Barrier(string name, Transform parent, Vector3 centre, Vector3 size, int layer = Layers.Wall)
    {
        var barrier = new GameObject(name, parent) { Layer = layer };
        barrier.Transform.LocalPosition = centre;
        barrier.Transform.LocalScale = size;
        barrier.AddComponent<BoxCollider>();
        return barrier;
    }

    /// <summary>A rug, mat or path: lifted a few millimetres above the floors so the two never fight for the same pixels.</summary>
    public static GameObject Rug(string name, Transform parent, Vector3 floorCentre, Vector2 size, Color color, Mesh? mesh = null)
        => SceneryKit.Shape(name, mesh ?? Mesh.Box, floorCentre + new Vector3(0f, FloorTop + 0.006f, 0f), new Vector3(size.X, 0.008f, size.Y), color, parent);
}
