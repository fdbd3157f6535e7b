using System.Numerics;
using PetCare.Game.Core;
using PetCare.Platform.Core;
using PetCare.Platform.Physics;
using PetCare.Platform.Rendering;

namespace PetCare.Game.Scenes;

/// <summary>Shorthands for scene builders: lit shapes, solid blocks, the sun.</summary>
public static class SceneryKit
{
    /// <summary>A shape that is only seen.</summary>
    public static GameObject Shape(string name, Mesh mesh, Vector3 position, Vector3 scale, Color color, Transform? parent = null, bool shadow = false, Vector3? euler = null)
    {
        var obj = new GameObject(name, parent);
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalScale = scale;
        if (euler is { } angles) obj.Transform.LocalEulerAngles = angles;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = new Material(color);
        renderer.BlobShadow = shadow;
        renderer.BlobShadowRadius = MathF.Max(scale.X, scale.Z) * 0.6f;
        return obj;
    }

    /// <summary>A box that is seen and collides, on the given layer; a bevel rounds off its edges (its collider stays the box).</summary>
    public static GameObject Block(string name, Vector3 position, Vector3 size, Color color, int layer = Layers.Ground, Transform? parent = null, Vector3? euler = null, float bevel = 0f)
    {
        var obj = Shape(name, bevel > 0f ? Bevelled(size, bevel) : Mesh.Box, position, size, color, parent, euler: euler);
        obj.Layer = layer;
        obj.AddComponent<BoxCollider>();
        return obj;
    }

    private static readonly Dictionary<(Vector3 Size, float Bevel), Mesh> BevelledBoxes = new();

    /// <summary>
    /// A box of this size with its edges bevelled, to draw at a scale of that size: furniture
    /// that catches the light along its edges instead of meeting in knife-sharp corners. Pieces
    /// of the same size share one mesh.
    /// </summary>
    public static Mesh Bevelled(Vector3 size, float bevel)
    {
        lock (BevelledBoxes)
        {
            if (!BevelledBoxes.TryGetValue((size, bevel), out var mesh)) BevelledBoxes[(size, bevel)] = mesh = PrimitiveTriangles.BevelledBox(size, bevel);
            return mesh;
        }
    }

    public static void Sun(Vector3 direction)
    {
        var sun = new GameObject("Sun");
        sun.AddComponent<DirectionalLight>();
        sun.Transform.LookAt(direction);
    }
}
