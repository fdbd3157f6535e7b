/*
 * Stacks rings of points from the bottom pole to the top one, joins neighbouring rings with
 * triangles, then derives a smooth normal for each corner.
 */
using System.Numerics;
using PetCare.Platform.Rendering;

namespace PetCare.Desktop.Rendering;

/// <summary>A capsule along Y as plain triangles: a cylinder capped by two half spheres.</summary>
internal static class CapsuleGeometry
{
    public static Mesh Build(float radius, float height, int slices, int capRings)
    {
        // Half the straight part: radius 0.5 and height 2 give 0.5, so the tips reach ±1. A height
        // under two radii gives 0, a sphere taller than asked.
        var half = MathF.Max(0f, height / 2f - radius);
        var rings = new List<(float Y, float R)>();
        for (var i = 0; i <= capRings; i++)
        {
            var a = MathF.PI / 2f * i / capRings;
            rings.Add((-half - radius * MathF.Cos(a), radius * MathF.Sin(a)));
        }
        // Starts at full radius again, at +half: the strip between the two widest rings is the
        // cylinder's side.
        for (var i = 0; i <= capRings; i++)
        {
            var a = MathF.PI / 2f * i / capRings;
            rings.Add((half + radius * MathF.Sin(a), radius * MathF.Cos(a)));
        }

        var vertices = new List<Vector3>();
        for (var r = 0; r < rings.Count - 1; r++)
            for (var s = 0; s < slices; s++)
            {
                var a0 = 2f * MathF.PI * s / slices;
                var a1 = 2f * MathF.PI * (s + 1) / slices;
                var p00 = Point(rings[r], a0);
                var p01 = Point(rings[r], a1);
                var p10 = Point(rings[r + 1], a0);
                var p11 = Point(rings[r + 1], a1);
                // Both triangles wind counter-clockwise seen from outside; at the poles one of
                // them has no area.
                vertices.AddRange([p00, p11, p01, p00, p10, p11]);
            }
        var points = vertices.ToArray();
        // Each normal points away from the nearest point of the axis segment; the tiny Y offset
        // avoids normalizing a zero vector.
        var normals = points.Select(p => Vector3.Normalize(p - new Vector3(0, Math.Clamp(p.Y, -half, half), 0) + new Vector3(0, 1e-6f, 0))).ToArray();
        return Mesh.FromTriangles("Capsule", points, normals);
    }

    private static Vector3 Point((float Y, float R) ring, float angle) => new(ring.R * MathF.Cos(angle), ring.Y, ring.R * MathF.Sin(angle));
}
