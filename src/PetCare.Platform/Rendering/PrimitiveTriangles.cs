using System.Numerics;

namespace PetCare.Platform.Rendering;

/// <summary>
/// The built-in shapes as plain triangles, in the same unit sizes the renderer draws them
/// (see <see cref="PrimitiveShape"/>), for code that needs their geometry: merging meshes,
/// fitting colliders, a renderer without a shape of its own. Faces wind counter-clockwise seen
/// from outside; round shapes have smooth normals, flat faces flat ones.
/// </summary>
public static class PrimitiveTriangles
{
    private const int Slices = 16;
    private const int SphereRings = 12;
    private const int CapRings = 6;

    private static readonly Dictionary<PrimitiveShape, Mesh> Built = new();

    /// <summary>The triangles of a built-in shape, made once; a mesh built in code is its own.</summary>
    public static Mesh Of(Mesh mesh) => mesh.Primitive is { } shape ? Of(shape) : mesh;

    public static Mesh Of(PrimitiveShape shape)
    {
        lock (Built)
        {
            if (!Built.TryGetValue(shape, out var mesh)) Built[shape] = mesh = Build(shape);
            return mesh;
        }
    }

    private static Mesh Build(PrimitiveShape shape)
    {
        var builder = new Builder();
        switch (shape)
        {
            case PrimitiveShape.Box: builder.Box(); break;
            case PrimitiveShape.Sphere: builder.Revolve(Sphere(), p => Vector3.Normalize(p)); break;
            case PrimitiveShape.Capsule: builder.Revolve(Capsule(), CapsuleNormal); break;
            case PrimitiveShape.Cylinder: builder.Cylinder(topRadius: 0.5f); break;
            case PrimitiveShape.Cone: builder.Cylinder(topRadius: 0f); break;
            default: builder.Plane(); break;
        }
        return Mesh.FromTriangles(shape.ToString(), builder.Vertices.ToArray(), builder.Normals.ToArray());
    }

    /// <summary>Rings of (height, radius) from the bottom pole to the top one.</summary>
    private static List<(float Y, float R)> Sphere()
    {
        var rings = new List<(float, float)>();
        for (var i = 0; i <= SphereRings; i++)
        {
            var a = MathF.PI * i / SphereRings - MathF.PI / 2f;
            rings.Add((0.5f * MathF.Sin(a), 0.5f * MathF.Cos(a)));
        }
        return rings;
    }

    /// <summary>Two half spheres of radius 0.5 on a cylinder, two units tall in all.</summary>
    private static List<(float Y, float R)> Capsule()
    {
        var rings = new List<(float, float)>();
        for (var i = 0; i <= CapRings; i++)
        {
            var a = MathF.PI / 2f * i / CapRings;
            rings.Add((-0.5f - 0.5f * MathF.Cos(a), 0.5f * MathF.Sin(a)));
        }
        for (var i = 0; i <= CapRings; i++)
        {
            var a = MathF.PI / 2f * i / CapRings;
            rings.Add((0.5f + 0.5f * MathF.Sin(a), 0.5f * MathF.Cos(a)));
        }
        return rings;
    }

    private static Vector3 CapsuleNormal(Vector3 p) => Vector3.Normalize(p - new Vector3(0f, Math.Clamp(p.Y, -0.5f, 0.5f), 0f));

    private static Vector3 Around(float radius, float y, int slice)
    {
        var angle = 2f * MathF.PI * slice / Slices;
        return new Vector3(radius * MathF.Cos(angle), y, radius * MathF.Sin(angle));
    }

    private sealed class Builder
    {
        public readonly List<Vector3> Vertices = new();
        public readonly List<Vector3> Normals = new();

        public void Box()
        {
            foreach (var normal in new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ })
            {
                // Two axes across the face, so that the corners go round it.
                var u = MathF.Abs(normal.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
                var v = Vector3.Cross(normal, u);
                var centre = normal * 0.5f;
                Quad(centre + (-u - v) * 0.5f, centre + (u - v) * 0.5f, centre + (u + v) * 0.5f, centre + (-u + v) * 0.5f, _ => normal);
            }
        }

        public void Plane()
        {
            var up = Vector3.UnitY;
            Add(new Vector3(-0.5f, 0f, -0.5f), new Vector3(-0.5f, 0f, 0.5f), new Vector3(0.5f, 0f, 0.5f), up, up, up);
            Add(new Vector3(-0.5f, 0f, -0.5f), new Vector3(0.5f, 0f, 0.5f), new Vector3(0.5f, 0f, -0.5f), up, up, up);
        }

        /// <summary>A cylinder one unit tall (a cone when the top radius is 0), with flat caps.</summary>
        public void Cylinder(float topRadius)
        {
            const float bottomRadius = 0.5f;
            var slope = bottomRadius - topRadius; // over a height of one
            for (var s = 0; s < Slices; s++)
            {
                var b0 = Around(bottomRadius, -0.5f, s);
                var b1 = Around(bottomRadius, -0.5f, s + 1);
                var t0 = Around(topRadius, 0.5f, s);
                var t1 = Around(topRadius, 0.5f, s + 1);
                // Round the side, tilted up by the slope (a cone's tip takes its slice's normal).
                var n0 = Vector3.Normalize(Around(1f, slope, s));
                var n1 = Vector3.Normalize(Around(1f, slope, s + 1));
                Add(b0, t0, t1, n0, n0, n1);
                Add(b0, t1, b1, n0, n1, n1);
                Add(new Vector3(0f, -0.5f, 0f), b0, b1, -Vector3.UnitY, -Vector3.UnitY, -Vector3.UnitY);
                if (topRadius > 0f) Add(new Vector3(0f, 0.5f, 0f), t0, t1, Vector3.UnitY, Vector3.UnitY, Vector3.UnitY);
            }
        }

        /// <summary>A surface of revolution about Y through rings of (height, radius).</summary>
        public void Revolve(List<(float Y, float R)> rings, Func<Vector3, Vector3> normal)
        {
            for (var r = 0; r < rings.Count - 1; r++)
                for (var s = 0; s < Slices; s++)
                    Quad(Around(rings[r].R, rings[r].Y, s), Around(rings[r].R, rings[r].Y, s + 1),
                         Around(rings[r + 1].R, rings[r + 1].Y, s + 1), Around(rings[r + 1].R, rings[r + 1].Y, s), normal);
        }

        private void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Func<Vector3, Vector3> normal)
        {
            Add(a, b, c, normal(a), normal(b), normal(c));
            Add(a, c, d, normal(a), normal(c), normal(d));
        }

        /// <summary>
        /// Every shape here is convex around the origin, so a face turns away from the origin
        /// (the plane, through it, is given the right way round). Slivers at the poles are dropped.
        /// </summary>
        private void Add(Vector3 a, Vector3 b, Vector3 c, Vector3 na, Vector3 nb, Vector3 nc)
        {
            var face = Vector3.Cross(b - a, c - a);
            if (face.LengthSquared() < 1e-12f) return;
            if (Vector3.Dot(face, (a + b + c) / 3f) < 0f)
            {
                (b, c) = (c, b);
                (nb, nc) = (nc, nb);
            }
            Vertices.AddRange([a, b, c]);
            Normals.AddRange([na, nb, nc]);
        }
    }
}
