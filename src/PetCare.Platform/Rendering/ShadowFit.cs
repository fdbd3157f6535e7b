using System.Numerics;

namespace PetCare.Platform.Rendering;

/// <summary>
/// The sun's view for a shadow map that covers a camera's view out to a distance: a sphere
/// round that slice of the view, seen along the sun. Its centre is snapped to a coarse grid, an
/// eighth of its width, so the map holds still over many frames (its still casters are cached)
/// and shadows stay on whole texels while the camera moves and turns. A window kept from the
/// frame before is held while the view still lies inside it, so turning back and forth near a
/// grid line does not move it (each move redraws every still caster).
/// </summary>
public readonly record struct ShadowFit(Matrix4x4 View, Matrix4x4 Projection, Vector3 Centre, float Radius, float TexelSize)
{
    /// <summary>How far above the covered sphere (towards the sun) casters are still caught.</summary>
    public const float CasterReach = 40f;

    /// <summary>Grid steps across the map's width that its centre is snapped to.</summary>
    public const int StepsAcross = 8;

    /// <summary>World to clip space (row vectors, as System.Numerics): x, y and z from −1 to 1 inside the map.</summary>
    public Matrix4x4 ViewProjection => View * Projection;

    public static ShadowFit For(Vector3 eye, Vector3 forward, float fieldOfViewDegrees, float aspect, float near, float distance, Vector3 sunDirection, int mapSize, ShadowFit? held = null)
    {
        forward = Vector3.Normalize(forward);
        var (centre, viewRadius) = BoundingSphere(eye, forward, fieldOfViewDegrees, aspect, near, distance);
        // Grown by half a step's diagonal, so the view's sphere stays inside wherever the snapped centre falls.
        var radius = viewRadius / (1f - MathF.Sqrt(2f) / StepsAcross);
        var step = 2f * radius / StepsAcross;
        var sun = Vector3.Normalize(sunDirection);
        var up = MathF.Abs(sun.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        // A pure rotation: the map's texel grid is fixed in the world, so only the window moves.
        var view = Matrix4x4.CreateLookAt(Vector3.Zero, sun, up);
        if (held is { } kept && kept.View == view && kept.Radius == radius && kept.TexelSize == 2f * radius / mapSize
            && kept.Covers(eye, forward, fieldOfViewDegrees, aspect, near, distance)) return kept;
        var local = Vector3.Transform(centre, view);
        var snapped = new Vector3(Snap(local.X, step), Snap(local.Y, step), Snap(local.Z, step));
        // View space looks down −Z: the near plane is towards the sun.
        var projection = Orthographic(snapped.X - radius, snapped.X + radius, snapped.Y - radius, snapped.Y + radius, -snapped.Z - radius - CasterReach, -snapped.Z + radius);
        return new ShadowFit(view, projection, Vector3.Transform(snapped, Matrix4x4.Transpose(view)), radius, 2f * radius / mapSize);
    }

    /// <summary>
    /// Whether the view's slice, taken as the cone round its frustum, lies inside this window
    /// across the sun and inside its depth range along it.
    /// </summary>
    public bool Covers(Vector3 eye, Vector3 forward, float fieldOfViewDegrees, float aspect, float near, float distance)
    {
        var tan = MathF.Tan(fieldOfViewDegrees * MathF.PI / 360f);
        var spread = tan * MathF.Sqrt(1f + aspect * aspect);
        var axis = Vector3.TransformNormal(forward, View);
        var middle = Vector3.Transform(Centre, View);
        // The cone's hull is that of its two end discs; a disc's reach along an axis shrinks as it faces it.
        var across = new Vector3(Across(axis.X), Across(axis.Y), Across(axis.Z));
        foreach (var depth in (ReadOnlySpan<float>)[near, distance])
        {
            var offset = Vector3.Abs(Vector3.Transform(eye + forward * depth, View) - middle) + across * (depth * spread);
            if (MathF.Max(offset.X, MathF.Max(offset.Y, offset.Z)) > Radius) return false;
        }
        return true;
    }

    private static float Across(float facing) => MathF.Sqrt(MathF.Max(0f, 1f - facing * facing));

    private static float Snap(float value, float step) => MathF.Round(value / step) * step;

    /// <summary>The smallest sphere round the view's frustum between the near plane and the distance.</summary>
    public static (Vector3 Centre, float Radius) BoundingSphere(Vector3 eye, Vector3 forward, float fieldOfViewDegrees, float aspect, float near, float distance)
    {
        var tan = MathF.Tan(fieldOfViewDegrees * MathF.PI / 360f);
        var spread = tan * tan * (1f + aspect * aspect);
        var along = MathF.Min(distance, 0.5f * (distance + near) * (1f + spread));
        var farCorner = new Vector2(distance - along, distance * MathF.Sqrt(spread));
        return (eye + forward * along, farCorner.Length());
    }

    /// <summary>An OpenGL-style orthographic projection (z from −1 at the near plane to 1 at the far).</summary>
    private static Matrix4x4 Orthographic(float left, float right, float bottom, float top, float near, float far) => new(
        2f / (right - left), 0f, 0f, 0f,
        0f, 2f / (top - bottom), 0f, 0f,
        0f, 0f, -2f / (far - near), 0f,
        -(right + left) / (right - left), -(top + bottom) / (top - bottom), -(far + near) / (far - near), 1f);
}
