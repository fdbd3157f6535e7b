using System.Numerics;
using PetCare.Game.Core;
using PetCare.Platform.Core;
using PetCare.Platform.Physics;
using PetCare.Platform.Rendering;

namespace PetCare.Game.Scenes.House;

/// <summary>A gap in a wall: its centre along the wall, its width, and the heights of its sill and its top.</summary>
public readonly record struct Opening(float At, float Width, float Bottom, float Top)
{
    public static Opening Door(float at) => new(at, HouseLayout.DoorWidth, 0f, HouseLayout.DoorHeight);

    public static Opening Window(float at, float width = 1.2f, float sill = 0.95f, float top = 2.05f) => new(at, width, sill, top);
}

/// <summary>
/// The pieces the house is built from: walls with doorways and windows, furniture whose tops
/// the parrot lands on (the Ground layer) and whose sides stop it (the Wall layer), invisible
/// landing pads and rugs that lie just above the floor.
/// </summary>
public static class HouseKit
{
    private const float TopThickness = 0.04f;

    /// <summary>The floors stand this far proud of the lawn, so the grass never shows through them.</summary>
    public const float FloorTop = 0.02f;
    private static readonly Color Glass = Color.FromHex("#cfeaf7").WithAlpha(0.35f);
    private static readonly Color Trim = Color.FromHex("#fbf8f1");

    /// <summary>
    /// A wall along X at <paramref name="z"/> from <paramref name="x0"/> to <paramref name="x1"/>, coloured
    /// <paramref name="north"/> on its −Z face and <paramref name="south"/> on its +Z face.
    /// </summary>
    public static GameObject WallX(string name, Transform parent, float z, float x0, float x1, Color north, Color south, params Opening[] openings)
        => Wall(name, parent, new Vector3(0f, 0f, z), Vector3.UnitX, Vector3.UnitZ, x0, x1, north, south, openings);

    /// <summary>A wall along Z at <paramref name="x"/>, coloured <paramref name="west"/> on its −X face and <paramref name="east"/> on its +X face.</summary>
    public static GameObject WallZ(string name, Transform parent, float x, float z0, float z1, Color west, Color east, params Opening[] openings)
        => Wall(name, parent, new Vector3(x, 0f, 0f), Vector3.UnitZ, Vector3.UnitX, z0, z1, west, east, openings);

    /// <summary>A solid piece of furniture: a body on the Wall layer under a thin top on the Ground layer.</summary>
    public static GameObject Solid(string name, Transform parent, Vector3 footCentre, Vector3 size, Color color, Color? top = null)
    {
        var root = new GameObject(name, parent);
        root.Transform.LocalPosition = footCentre;
        var body = size.Y - TopThickness;
        SceneryKit.Block(name + " Body", new Vector3(0f, body / 2f, 0f), size with { Y = body }, color, Layers.Wall, root.Transform);
        SceneryKit.Block(name + " Top", new Vector3(0f, size.Y - TopThickness / 2f, 0f), size with { Y = TopThickness }, top ?? color, Layers.Ground, root.Transform);
        return root;
    }

    /// <summary>A table: a top the parrot lands on, over four legs it can walk between.</summary>
    public static GameObject Table(string name, Transform parent, Vector3 footCentre, Vector3 size, Color top, Color legs)
    {
        var root = new GameObject(name, parent);
        root.Transform.LocalPosition = footCentre;
        SceneryKit.Block(name + " Top", new Vector3(0f, size.Y - TopThickness, 0f), size with { Y = TopThickness * 2f }, top, Layers.Ground, root.Transform);
        var leg = size.Y - TopThickness * 2f;
        foreach (var (sx, sz) in new[] { (-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f) })
        {
            var at = new Vector3(sx * (size.X / 2f - 0.06f), leg / 2f, sz * (size.Z / 2f - 0.06f));
            SceneryKit.Block(name + " Leg", at, new Vector3(0.06f, leg, 0.06f), legs, Layers.Wall, root.Transform);
        }
        return root;
    }

    /// <summary>An open shelf unit: a back, two sides and boards, each board a ledge to land on.</summary>
    public static GameObject Shelf(string name, Transform parent, Vector3 footCentre, Vector3 size, Vector3 back, int boards, Color wood)
    {
        var root = new GameObject(name, parent);
        root.Transform.LocalPosition = footCentre;
        root.Transform.LocalRotation = Angles.LookRotation(-back, Vector3.UnitY);
        // In the shelf's own frame the back is at +Z and the sides at ±X.
        SceneryKit.Block(name + " Back", new Vector3(0f, size.Y / 2f, size.Z / 2f - 0.02f), new Vector3(size.X, size.Y, 0.04f), wood, Layers.Wall, root.Transform);
        foreach (var side in new[] { -1f, 1f })
            SceneryKit.Block(name + " Side", new Vector3(side * (size.X / 2f - 0.02f), size.Y / 2f, 0f), new Vector3(0.04f, size.Y, size.Z), wood, Layers.Wall, root.Transform);
        for (var i = 0; i <= boards; i++)
        {
            var y = i == boards ? size.Y - TopThickness / 2f : 0.05f + i * (size.Y - 0.05f) / boards;
            SceneryKit.Block(name + " Board", new Vector3(0f, y, 0f), new Vector3(size.X, TopThickness, size.Z), wood, Layers.Ground, root.Transform);
        }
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

    /// <summary>An invisible wall, for the bounds of the grounds.</summary>
    public static GameObject Barrier(string name, Transform parent, Vector3 centre, Vector3 size)
    {
        var barrier = new GameObject(name, parent) { Layer = Layers.Wall };
        barrier.Transform.LocalPosition = centre;
        barrier.Transform.LocalScale = size;
        barrier.AddComponent<BoxCollider>();
        return barrier;
    }

    /// <summary>A rug, mat or path: lifted a few millimetres above the floors so the two never fight for the same pixels.</summary>
    public static GameObject Rug(string name, Transform parent, Vector3 floorCentre, Vector2 size, Color color, Mesh? mesh = null)
        => SceneryKit.Shape(name, mesh ?? Mesh.Box, floorCentre + new Vector3(0f, FloorTop + 0.006f, 0f), new Vector3(size.X, 0.008f, size.Y), color, parent);

    /// <summary>Marks a wall or roof part as one the camera may see through while it stands between the camera and the parrot.</summary>
    public static GameObject Occluder(GameObject part) => part;

    private static GameObject Wall(string name, Transform parent, Vector3 line, Vector3 along, Vector3 across, float from, float to, Color negative, Color positive, Opening[] openings)
    {
        var wall = Occluder(new GameObject(name, parent));
        var height = HouseLayout.CeilingHeight;
        var start = from;
        foreach (var opening in openings.OrderBy(o => o.At))
        {
            var left = opening.At - opening.Width / 2f;
            var right = opening.At + opening.Width / 2f;
            Piece(wall.Transform, line, along, across, start, left, 0f, height, negative, positive);
            Piece(wall.Transform, line, along, across, left, right, opening.Top, height, negative, positive);
            Piece(wall.Transform, line, along, across, left, right, 0f, opening.Bottom, negative, positive);
            if (opening.Bottom > 0f) Pane(wall.Transform, line, along, left, right, opening);
            Frame(wall.Transform, line, along, left, right, opening);
            start = right;
        }
        Piece(wall.Transform, line, along, across, start, to, 0f, height, negative, positive);
        return wall;
    }

    /// <summary>One solid stretch of wall: the collider, and a skin of each side's colour.</summary>
    private static void Piece(Transform wall, Vector3 line, Vector3 along, Vector3 across, float from, float to, float bottom, float top, Color negative, Color positive)
    {
        if (to - from < 0.01f || top - bottom < 0.01f) return;
        var thickness = HouseLayout.WallThickness;
        var centre = line + along * ((from + to) / 2f) + new Vector3(0f, (bottom + top) / 2f, 0f);
        var skin = along * (to - from) + new Vector3(0f, top - bottom, 0f) + across * (thickness / 2f);
        var piece = new GameObject("Wall Piece", wall) { Layer = Layers.Wall };
        piece.Transform.LocalPosition = centre;
        piece.Transform.LocalScale = skin + across * (thickness / 2f);
        piece.AddComponent<BoxCollider>();
        SceneryKit.Shape("Skin", Mesh.Box, centre - across * (thickness / 4f), skin, negative, wall);
        SceneryKit.Shape("Skin", Mesh.Box, centre + across * (thickness / 4f), skin, positive, wall);
    }

    private static void Pane(Transform wall, Vector3 line, Vector3 along, float left, float right, Opening window)
    {
        var centre = line + along * ((left + right) / 2f) + new Vector3(0f, (window.Bottom + window.Top) / 2f, 0f);
        SceneryKit.Block("Window Pane", centre, along * (right - left) + new Vector3(0f, window.Top - window.Bottom, 0f) + Across(along) * 0.02f, Glass, Layers.Wall, wall);
    }

    private static Vector3 Across(Vector3 along) => Vector3.Abs(Vector3.Cross(along, Vector3.UnitY));

    /// <summary>White trim round a doorway or a window, proud of both faces of the wall.</summary>
    private static void Frame(Transform wall, Vector3 line, Vector3 along, float left, float right, Opening opening)
    {
        var depth = Across(along) * (HouseLayout.WallThickness + 0.03f);
        var height = opening.Top - opening.Bottom;
        foreach (var edge in new[] { left, right })
            SceneryKit.Shape("Trim", Mesh.Box, line + along * edge + new Vector3(0f, opening.Bottom + height / 2f, 0f), along * 0.08f + new Vector3(0f, height, 0f) + depth, Trim, wall);
        SceneryKit.Shape("Trim", Mesh.Box, line + along * ((left + right) / 2f) + new Vector3(0f, opening.Top, 0f), along * (right - left + 0.08f) + new Vector3(0f, 0.08f, 0f) + depth, Trim, wall);
        if (opening.Bottom > 0f)
            SceneryKit.Shape("Sill", Mesh.Box, line + along * ((left + right) / 2f) + new Vector3(0f, opening.Bottom, 0f), along * (right - left + 0.16f) + new Vector3(0f, 0.05f, 0f) + depth * 1.4f, Trim, wall);
    }
}
