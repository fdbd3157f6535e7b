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

    // Widest sizes, in units, drawn with the coarser faces.
    private const float SmallPart = 0.2f;
    private const float MidPart = 0.5f;

    private static readonly Dictionary<PrimitiveShape, Mesh> Built = new();
    private static readonly Dictionary<Detail, Mesh> Coarse = new();

    /// <summary>The triangles of a built-in shape, made once; a mesh built in code is its own.</summary>
    public static Mesh Of(Mesh mesh) => mesh.Primitive is { } shape ? Of(shape) : mesh;

    /// <summary>
    /// The triangles of a mesh drawn about <paramref name="across"/> units wide at most: a round
    /// built-in shape that small is given fewer faces (a flower head in a bed needs no 352, and
    /// each is drawn twice a frame, once for the shadow); anything else is as <see cref="Of(Mesh)"/>.
    /// </summary>
    public static Mesh Of(Mesh mesh, float across)
    {
        Detail? coarse = (mesh.Primitive, across) switch
        {
            (PrimitiveShape.Sphere, <= SmallPart) => new(PrimitiveShape.Sphere, 6, 8),
            (PrimitiveShape.Sphere, <= MidPart) => new(PrimitiveShape.Sphere, 8, 12),
            (PrimitiveShape.Capsule, <= SmallPart) => new(PrimitiveShape.Capsule, 3, 8),
            _ => null,
        };
        if (coarse is not { } detail) return Of(mesh);
        lock (Coarse)
        {
            if (!Coarse.TryGetValue(detail, out var built))
                Coarse[detail] = built = detail.Shape == PrimitiveShape.Sphere ? Sphere(detail.Rings, detail.Slices) : Capsule(detail.Rings, detail.Slices);
            return built;
        }
    }

    private readonly record struct Detail(PrimitiveShape Shape, int Rings, int Slices);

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
            case PrimitiveShape.Sphere: builder.Revolve(Sphere(SphereRings), Slices, p => Vector3.Normalize(p)); break;
            case PrimitiveShape.Capsule: builder.Revolve(Capsule(CapRings), Slices, CapsuleNormal); break;
            case PrimitiveShape.Cylinder: builder.Cylinder(topRadius: 0.5f); break;
            case PrimitiveShape.Cone: builder.Cylinder(topRadius: 0f); break;
            default: builder.Plane(); break;
        }
        return Mesh.FromTriangles(shape.ToString(), builder.Vertices.ToArray(), builder.Normals.ToArray());
    }

    /// <summary>
    /// A sphere of diameter 1 with fewer faces than the built-in one, for parts too small on
    /// screen to show the difference: every triangle is drawn twice a frame (once for the
    /// shadow), so a model of many small round parts pays for detail nobody sees. Slices in
    /// fours and an even count of rings keep it one unit across every way.
    /// </summary>
    public static Mesh Sphere(int rings, int slices)
    {
        if (rings < 2 || slices < 3) throw new ArgumentOutOfRangeException(nameof(rings), "A sphere needs at least 2 rings and 3 slices.");
        var builder = new Builder();
        builder.Revolve(Sphere(rings), slices, p => Vector3.Normalize(p));
        return Mesh.FromTriangles($"Sphere {rings}x{slices}", builder.Vertices.ToArray(), builder.Normals.ToArray());
    }

    /// <summary>A capsule of the built-in one's size with fewer faces, for thin limbs; slices in fours keep it as wide as it is deep.</summary>
    public static Mesh Capsule(int capRings, int slices)
    {
        if (capRings < 1 || slices < 3) throw new ArgumentOutOfRangeException(nameof(capRings), "A capsule needs at least 1 cap ring and 3 slices.");
        var builder = new Builder();
        builder.Revolve(Capsule(capRings), slices, CapsuleNormal);
        return Mesh.FromTriangles($"Capsule {capRings}x{slices}", builder.Vertices.ToArray(), builder.Normals.ToArray());
    }

    /// <summary>
    /// A box of <paramref name="size"/> with its edges and corners cut off by a flat bevel
    /// <paramref name="bevel"/> wide (at most 0.45 of the smallest side), in unit space: drawn at a
    /// scale of <paramref name="size"/> it has its true size and an even bevel on every edge, so a
    /// box collider on the same object still fits it. Its normals are made for that scale.
    /// </summary>
    public static Mesh BevelledBox(Vector3 size, float bevel)
    {
        if (size.X <= 0f || size.Y <= 0f || size.Z <= 0f) throw new ArgumentOutOfRangeException(nameof(size), "A box needs a positive size.");
        var cut = Math.Clamp(bevel, 0f, 0.45f * MathF.Min(size.X, MathF.Min(size.Y, size.Z)));
        var builder = new Builder();
        builder.BevelledBox(size / 2f, cut);
        // Into unit space: positions shrink by the size; normals grow by it, so the inverse
        // transpose of the drawing scale turns them back to the true ones.
        var vertices = builder.Vertices.Select(v => v / size).ToArray();
        var normals = builder.Normals.Select(n => Vector3.Normalize(n * size)).ToArray();
        return Mesh.FromTriangles($"Bevelled box {size.X:0.###}x{size.Y:0.###}x{size.Z:0.###}", vertices, normals);
    }

    /// <summary>Rings of (height, radius) from the bottom pole to the top one.</summary>
    private static List<(float Y, float R)> Sphere(int count)
    {
        var rings = new List<(float, float)>();
        for (var i = 0; i <= count; i++)
        {
            var a = MathF.PI * i / count - MathF.PI / 2f;
            rings.Add((0.5f * MathF.Sin(a), 0.5f * MathF.Cos(a)));
        }
        return rings;
    }

    /// <summary>Two half spheres of radius 0.5 on a cylinder, two units tall in all.</summary>
    private static List<(float Y, float R)> Capsule(int capRings)
    {
        var rings = new List<(float, float)>();
        for (var i = 0; i <= capRings; i++)
        {
            var a = MathF.PI / 2f * i / capRings;
            rings.Add((-0.5f - 0.5f * MathF.Cos(a), 0.5f * MathF.Sin(a)));
        }
        for (var i = 0; i <= capRings; i++)
        {
            var a = MathF.PI / 2f * i / capRings;
            rings.Add((0.5f + 0.5f * MathF.Sin(a), 0.5f * MathF.Cos(a)));
        }
        return rings;
    }

    private static Vector3 CapsuleNormal(Vector3 p) => Vector3.Normalize(p - new Vector3(0f, Math.Clamp(p.Y, -0.5f, 0.5f), 0f));

    private static Vector3 Around(float radius, float y, int slice, int slices = Slices)
    {
        var angle = 2f * MathF.PI * slice / slices;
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
        public void Revolve(List<(float Y, float R)> rings, int slices, Func<Vector3, Vector3> normal)
        {
            for (var r = 0; r < rings.Count - 1; r++)
                for (var s = 0; s < slices; s++)
                    Quad(Around(rings[r].R, rings[r].Y, s, slices), Around(rings[r].R, rings[r].Y, s + 1, slices),
                         Around(rings[r + 1].R, rings[r + 1].Y, s + 1, slices), Around(rings[r + 1].R, rings[r + 1].Y, s, slices), normal);
        }

        /// <summary>
        /// Six faces inset by the cut, a strip along each edge and a triangle at each corner, all
        /// flat. Each corner of the box stands for three points, one on each face meeting there.
        /// </summary>
        public void BevelledBox(Vector3 half, float cut)
        {
            Vector3 Point(Vector3 corner, int face)
            {
                var p = corner * (half - new Vector3(cut));
                p[face] = corner[face] * half[face];
                return p;
            }
            for (var axis = 0; axis < 3; axis++)
            {
                var (u, v) = ((axis + 1) % 3, (axis + 2) % 3);
                foreach (var side in new[] { -1f, 1f })
                {
                    // The face across this axis, and the edge strips it shares with the next axis.
                    var c = new Vector3[4];
                    foreach (var (k, su, sv) in new[] { (0, -1f, -1f), (1, 1f, -1f), (2, 1f, 1f), (3, -1f, 1f) })
                    {
                        c[k] = Vector3.Zero;
                        c[k][axis] = side;
                        c[k][u] = su;
                        c[k][v] = sv;
                    }
                    Flat(Point(c[0], axis), Point(c[1], axis), Point(c[2], axis), Point(c[3], axis));
                    foreach (var sw in new[] { -1f, 1f })
                    {
                        var (a, b) = (c[sw < 0 ? 0 : 3], c[sw < 0 ? 1 : 2]);
                        Flat(Point(a, axis), Point(b, axis), Point(b, v), Point(a, v));
                    }
                }
            }
            foreach (var x in new[] { -1f, 1f })
                foreach (var y in new[] { -1f, 1f })
                    foreach (var z in new[] { -1f, 1f })
                    {
                        var corner = new Vector3(x, y, z);
                        var (a, b, c) = (Point(corner, 0), Point(corner, 1), Point(corner, 2));
                        var n = Outward(Vector3.Cross(b - a, c - a), a + b + c);
                        Add(a, b, c, n, n, n);
                    }
        }

        /// <summary>A flat quad (dropped when the cut makes it a line).</summary>
        private void Flat(Vector3 a, Vector3 b, Vector3 c, Vector3 d)
        {
            var face = Vector3.Cross(c - a, d - b);
            if (face.LengthSquared() < 1e-12f) return;
            var n = Outward(face, a + b + c + d);
            Add(a, b, c, n, n, n);
            Add(a, c, d, n, n, n);
        }

        /// <summary>The unit normal of a face of a shape convex about the origin, turned away from it.</summary>
        private static Vector3 Outward(Vector3 face, Vector3 towardsFace)
        {
            if (face.LengthSquared() < 1e-12f) return Vector3.Zero;
            var n = Vector3.Normalize(face);
            return Vector3.Dot(n, towardsFace) < 0f ? -n : n;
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
