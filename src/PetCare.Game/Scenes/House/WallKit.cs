using System.Numerics;
using PetCare.Game.Core;
using PetCare.Platform.Cameras;
using PetCare.Platform.Core;
using PetCare.Platform.Physics;
using PetCare.Platform.Rendering;

namespace PetCare.Game.Scenes.House;

/// <summary>
/// Walls from floor to ceiling with doorways and windows cut in them: one collider per solid
/// stretch, a skin of each side's colour, white trim round each opening and glass in the
/// windows. Each wall is one object the camera may cut away and one mesh to draw.
/// </summary>
public static class WallKit
{
    private static readonly Color Glass = Color.FromHex("#cfeaf7").WithAlpha(0.35f);
    private static readonly Color Trim = Color.FromHex("#fbf8f1");

    /// <summary>
    /// A wall along X at <paramref name="z"/> from <paramref name="x0"/> to <paramref name="x1"/>, coloured
    /// <paramref name="north"/> on its −Z face and <paramref name="south"/> on its +Z face.
    /// </summary>
    public static GameObject AlongX(string name, Transform parent, float z, float x0, float x1, Color north, Color south, params Opening[] openings)
        => Wall(name, parent, new Vector3(0f, 0f, z), Vector3.UnitX, Vector3.UnitZ, x0, x1, north, south, openings);

    /// <summary>A wall along Z at <paramref name="x"/>, coloured <paramref name="west"/> on its −X face and <paramref name="east"/> on its +X face.</summary>
    public static GameObject AlongZ(string name, Transform parent, float x, float z0, float z1, Color west, Color east, params Opening[] openings)
        => Wall(name, parent, new Vector3(x, 0f, 0f), Vector3.UnitZ, Vector3.UnitX, z0, z1, west, east, openings);

    /// <summary>Marks a wall or roof part as one the camera may hide while it stands between the camera and the parrot.</summary>
    public static GameObject Occluder(GameObject part)
    {
        part.AddComponent<CutawayOccluder>();
        return part;
    }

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
        // Not merged: the cutaway hides a wall's pieces on their own, and as boxes they are drawn with every other box in one call.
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
