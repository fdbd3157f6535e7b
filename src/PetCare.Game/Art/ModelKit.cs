using System.Numerics;
using PetCare.Platform.Core;
using PetCare.Platform.Rendering;

namespace PetCare.Game.Art;

/// <summary>Pieces models are built from: empty pivots that clips turn, and coloured primitive parts.</summary>
public static class ModelKit
{
    /// <summary>A rounder shape than a bead for mid-sized parts (a belly, a wing, an eye), at under half the built-in sphere's faces.</summary>
    public static readonly Mesh Ball = PrimitiveTriangles.Sphere(8, 12);

    /// <summary>A coarse sphere for parts a few pixels across on screen (pupils, glints, feathers, noses), an eighth of the built-in one's faces.</summary>
    public static readonly Mesh Bead = PrimitiveTriangles.Sphere(4, 8);

    /// <summary>A capsule for thin legs, whose round ends matter where a leg swings out of a body, at under a third of the built-in one's faces.</summary>
    public static readonly Mesh Limb = PrimitiveTriangles.Capsule(3, 12);

    public static Transform Pivot(string name, Transform parent, Vector3 position)
    {
        var obj = new GameObject(name, parent);
        obj.Transform.LocalPosition = position;
        return obj.Transform;
    }

    public static MeshRenderer Part(string name, Transform parent, Mesh mesh, Vector3 position, Vector3 size, Color color, Vector3? euler = null)
    {
        var obj = new GameObject(name, parent);
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalScale = size;
        if (euler is { } angles) obj.Transform.LocalEulerAngles = angles;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = new Material(color);
        return renderer;
    }

    /// <summary>
    /// A sphere stretched along the direction pitch and yaw (degrees) turn +Z to, its near end at
    /// the root: a feather, an ear or a tail piece that should start exactly where it grows.
    /// </summary>
    public static MeshRenderer Blade(string name, Transform parent, Vector3 root, float pitch, float yaw, Vector3 size, Color color, Mesh? mesh = null)
    {
        var direction = Vector3.Transform(Vector3.UnitZ, Euler(pitch, yaw, 0f));
        return Part(name, parent, mesh ?? Mesh.Sphere, root + direction * (size.Z * 0.5f), size, color, new Vector3(pitch, yaw, 0f));
    }

    /// <summary>A sine wave of the clip time, −1 to 1.</summary>
    public static float Wave(float t, float hertz, float phase = 0f) => MathF.Sin(2f * MathF.PI * (t * hertz + phase));

    /// <summary>Degrees about X (pitch), Y (yaw) and Z (roll).</summary>
    public static Quaternion Euler(float pitch, float yaw, float roll) => Angles.FromEulerDegrees(pitch, yaw, roll);

    /// <summary>0 to 1 over the span of a clip time, eased.</summary>
    public static float Ramp(float t, float from, float to) => EaseInOut(Math.Clamp((t - from) / (to - from), 0f, 1f));

    private static float EaseInOut(float t) => t * t * (3f - 2f * t);
}
