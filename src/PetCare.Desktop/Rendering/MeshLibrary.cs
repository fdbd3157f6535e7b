using System.Numerics;
using PetCare.Platform.Rendering;
using Raylib_cs;
using Mesh = PetCare.Platform.Rendering.Mesh;
using RayMesh = Raylib_cs.Mesh;

namespace PetCare.Desktop.Rendering;

/// <summary>
/// GPU meshes for the built-in shapes and for meshes built in code (uploaded again when their
/// version changes), each with the sphere that bounds it. Corners that triangles share are
/// uploaded once and indexed: software GL then shades each of them once, not once a triangle.
/// Round shapes carry smooth normals; boxes keep their flat faces.
/// </summary>
internal sealed class MeshLibrary : IDisposable
{
    /// <summary>Indices are 16 bits wide: a mesh with more distinct corners goes up unindexed.</summary>
    private const int MostIndexed = ushort.MaxValue + 1;

    private readonly Dictionary<PrimitiveShape, Entry> _primitives = new();
    private readonly Dictionary<Mesh, Entry> _built = new();
    private readonly Dictionary<(Vector3, Vector3, Raylib_cs.Color), int> _corners = new();

    public MeshLibrary()
    {
        foreach (var shape in Enum.GetValues<PrimitiveShape>()) _primitives[shape] = Upload(PrimitiveTriangles.Of(shape));
    }

    /// <summary>The GPU mesh for a mesh.</summary>
    public RayMesh For(Mesh mesh) => EntryFor(mesh).Mesh;

    /// <summary>The sphere round the renderer's mesh where it stands in the world.</summary>
    public (Vector3 Centre, float Radius) Bounds(MeshRenderer renderer)
    {
        var entry = EntryFor(renderer.Mesh);
        var placement = renderer.Transform.LocalToWorld;
        var stretch = MathF.Max(new Vector3(placement.M11, placement.M12, placement.M13).LengthSquared(),
            MathF.Max(new Vector3(placement.M21, placement.M22, placement.M23).LengthSquared(), new Vector3(placement.M31, placement.M32, placement.M33).LengthSquared()));
        return (Vector3.Transform(entry.Centre, placement), entry.Radius * MathF.Sqrt(stretch));
    }

    private Entry EntryFor(Mesh mesh)
    {
        if (mesh.Primitive is { } shape) return _primitives[shape];
        if (_built.TryGetValue(mesh, out var entry) && entry.Version == mesh.Version) return entry;
        if (entry is not null) Raylib.UnloadMesh(entry.Mesh);
        return _built[mesh] = Upload(mesh);
    }

    private Entry Upload(Mesh source)
    {
        var (centre, radius) = BoundingSphere(source.Vertices);
        var corners = Weld(source, out var indices);
        var mesh = new RayMesh(corners.Count, source.Vertices.Length / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocColors();
        var vertices = mesh.VerticesAs<Vector3>();
        var normals = mesh.NormalsAs<Vector3>();
        var colors = mesh.ColorsAs<Raylib_cs.Color>();
        for (var i = 0; i < corners.Count; i++) (vertices[i], normals[i], colors[i]) = corners[i];
        if (indices is not null)
        {
            mesh.AllocIndices();
            indices.CopyTo(mesh.IndicesAs<ushort>());
        }
        Raylib.UploadMesh(ref mesh, false);
        return new Entry(mesh, source.Version, centre, radius);
    }

    /// <summary>The distinct corners, and each triangle corner's index among them (null when too many to index).</summary>
    private List<(Vector3, Vector3, Raylib_cs.Color)> Weld(Mesh source, out ushort[]? indices)
    {
        var count = source.Vertices.Length;
        (Vector3, Vector3, Raylib_cs.Color) Corner(int i) => (source.Vertices[i], source.Normals[i], source.Colors.Length == 0 ? Raylib_cs.Color.White : Palette.ToRay(source.Colors[i]));
        var corners = new List<(Vector3, Vector3, Raylib_cs.Color)>();
        var order = new ushort[count];
        _corners.Clear();
        for (var i = 0; i < count; i++)
        {
            var corner = Corner(i);
            if (!_corners.TryGetValue(corner, out var index))
            {
                _corners[corner] = index = corners.Count;
                corners.Add(corner);
            }
            order[i] = (ushort)index;
        }
        _corners.Clear();
        if (corners.Count <= MostIndexed)
        {
            indices = order;
            return corners;
        }
        indices = null;
        corners.Clear();
        for (var i = 0; i < count; i++) corners.Add(Corner(i));
        return corners;
    }

    /// <summary>The box's centre, and the farthest corner from it: not the smallest sphere, but never too small.</summary>
    private static (Vector3 Centre, float Radius) BoundingSphere(Vector3[] vertices)
    {
        if (vertices.Length == 0) return (Vector3.Zero, 0f);
        var (low, high) = (vertices[0], vertices[0]);
        foreach (var v in vertices) (low, high) = (Vector3.Min(low, v), Vector3.Max(high, v));
        var centre = (low + high) / 2f;
        var farthest = 0f;
        foreach (var v in vertices) farthest = MathF.Max(farthest, Vector3.DistanceSquared(v, centre));
        return (centre, MathF.Sqrt(farthest));
    }

    public void Dispose()
    {
        foreach (var entry in _primitives.Values) Raylib.UnloadMesh(entry.Mesh);
        foreach (var entry in _built.Values) Raylib.UnloadMesh(entry.Mesh);
    }

    private sealed record Entry(RayMesh Mesh, int Version, Vector3 Centre, float Radius);
}
