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

    /// <summary>
    /// Round shapes are cast into the sun's map with the faces of a part this wide (units): its
    /// texels are centimetres across, and a moving sphere is drawn there every frame.
    /// </summary>
    private const float ShadowDetail = 0.5f;

    private readonly Dictionary<PrimitiveShape, Entry> _primitives = new();
    private readonly Dictionary<PrimitiveShape, Entry> _shadowPrimitives = new();
    private readonly Dictionary<Mesh, Entry> _built = new();
    // Meshes welded on a worker ahead of their first draw, by the version they were welded at.
    private readonly Dictionary<Mesh, (int Version, Task<Welded> Task)> _coming = new();
    private readonly List<Mesh> _arrived = new();

    public MeshLibrary()
    {
        foreach (var shape in Enum.GetValues<PrimitiveShape>())
        {
            _primitives[shape] = Upload(Welded.Of(PrimitiveTriangles.Of(shape)), 0);
            var shadow = PrimitiveTriangles.Of(Mesh.Of(shape), ShadowDetail);
            _shadowPrimitives[shape] = shadow == PrimitiveTriangles.Of(shape) ? _primitives[shape] : Upload(Welded.Of(shadow), 0);
        }
    }

    /// <summary>The GPU mesh for a mesh.</summary>
    public RayMesh For(Mesh mesh) => EntryFor(mesh).Mesh;

    /// <summary>The GPU mesh a mesh casts its shadow with: round built-in shapes with fewer faces.</summary>
    public RayMesh ForShadow(Mesh mesh) => mesh.Primitive is { } shape ? _shadowPrimitives[shape].Mesh : For(mesh);

    /// <summary>The sphere round the renderer's mesh where it stands in the world.</summary>
    public (Vector3 Centre, float Radius) Bounds(MeshRenderer renderer)
    {
        var entry = EntryFor(renderer.Mesh);
        var placement = renderer.Transform.LocalToWorld;
        return (Vector3.Transform(entry.Centre, placement), entry.Radius * MeshMerge.Widest(placement));
    }

    /// <summary>
    /// False while the mesh is being welded on a worker: drawing it now would make the frame wait
    /// for the workers (a fifth of a second for the merged rooms on the first gameplay frame).
    /// It is left out instead and comes in a frame or two later, under the scene's fade.
    /// </summary>
    public bool IsReady(Mesh mesh)
        => !(_coming.TryGetValue(mesh, out var coming) && coming.Version == mesh.Version && !coming.Task.IsCompleted);

    /// <summary>Starts welding a built mesh on a worker, unless it is up at its version or on its way.</summary>
    public void UploadAhead(Mesh mesh)
    {
        if (mesh.Primitive is not null || IsCurrent(mesh) || (_coming.TryGetValue(mesh, out var coming) && coming.Version == mesh.Version)) return;
        // The arrays are replaced, never changed, when the mesh is rebuilt: the worker reads these ones.
        _coming[mesh] = (mesh.Version, WeldOnWorker(Mesh.FromTriangles(mesh.Name, mesh.Vertices, mesh.Normals, mesh.Colors.Length == 0 ? null : mesh.Colors)));
    }

    private static Task<Welded> WeldOnWorker(Mesh snapshot) => LoadWorkers.Run(() => Welded.Of(snapshot));

    /// <summary>Uploads the meshes the workers have welded, at least one and then while the time lasts.</summary>
    public void UploadFinished(Func<bool> timeLeft)
    {
        if (_coming.Count == 0) return;
        foreach (var (mesh, (_, task)) in _coming)
            if (task.IsCompleted) _arrived.Add(mesh);
        foreach (var mesh in _arrived)
        {
            if (!timeLeft()) break;
            // Rebuilt since it was welded: the next draw welds it again.
            if (_coming[mesh].Version == mesh.Version) EntryFor(mesh);
            _coming.Remove(mesh);
        }
        _arrived.Clear();
    }

    private bool IsCurrent(Mesh mesh) => _built.TryGetValue(mesh, out var entry) && entry.Version == mesh.Version;

    private Entry EntryFor(Mesh mesh)
    {
        if (mesh.Primitive is { } shape) return _primitives[shape];
        if (_built.TryGetValue(mesh, out var entry) && entry.Version == mesh.Version) return entry;
        if (entry is not null) Raylib.UnloadMesh(entry.Mesh);
        return _built[mesh] = Upload(WeldedNow(mesh), mesh.Version);
    }

    /// <summary>Apart from the lookup above, so the lambda's closure is not made on every draw.</summary>
    private Welded WeldedNow(Mesh mesh)
        => _coming.Remove(mesh, out var coming) && coming.Version == mesh.Version
            ? LoadWorkers.ResultOr(coming.Task, () => Welded.Of(mesh))
            : Welded.Of(mesh);

    private static Entry Upload(Welded welded, int version)
    {
        var mesh = new RayMesh(welded.Corners.Length, welded.Triangles);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocColors();
        var vertices = mesh.VerticesAs<Vector3>();
        var normals = mesh.NormalsAs<Vector3>();
        var colors = mesh.ColorsAs<Raylib_cs.Color>();
        for (var i = 0; i < welded.Corners.Length; i++) (vertices[i], normals[i], colors[i]) = welded.Corners[i];
        if (welded.Indices is { } indices)
        {
            mesh.AllocIndices();
            indices.CopyTo(mesh.IndicesAs<ushort>());
        }
        Raylib.UploadMesh(ref mesh, false);
        return new Entry(mesh, version, welded.Centre, welded.Radius);
    }

    public void Dispose()
    {
        foreach (var entry in _primitives.Values) Raylib.UnloadMesh(entry.Mesh);
        foreach (var (shape, entry) in _shadowPrimitives)
            if (entry != _primitives[shape]) Raylib.UnloadMesh(entry.Mesh);
        foreach (var entry in _built.Values) Raylib.UnloadMesh(entry.Mesh);
    }

    private sealed record Entry(RayMesh Mesh, int Version, Vector3 Centre, float Radius);

    /// <summary>A mesh ready to go up: its distinct corners, each triangle corner's index among them (null when too many to index), and its bounds.</summary>
    private sealed record Welded((Vector3, Vector3, Raylib_cs.Color)[] Corners, ushort[]? Indices, int Triangles, Vector3 Centre, float Radius)
    {
        public static Welded Of(Mesh source)
        {
            var (centre, radius) = BoundingSphere(source.Vertices);
            var corners = Weld(source, out var indices);
            return new Welded(corners, indices, source.Vertices.Length / 3, centre, radius);
        }

        private static (Vector3, Vector3, Raylib_cs.Color)[] Weld(Mesh source, out ushort[]? indices)
        {
            var count = source.Vertices.Length;
            (Vector3, Vector3, Raylib_cs.Color) Corner(int i) => (source.Vertices[i], source.Normals[i], source.Colors.Length == 0 ? Raylib_cs.Color.White : Palette.ToRay(source.Colors[i]));
            var seen = new Dictionary<(Vector3, Vector3, Raylib_cs.Color), int>();
            var corners = new List<(Vector3, Vector3, Raylib_cs.Color)>();
            var order = new ushort[count];
            for (var i = 0; i < count; i++)
            {
                var corner = Corner(i);
                if (!seen.TryGetValue(corner, out var index))
                {
                    seen[corner] = index = corners.Count;
                    corners.Add(corner);
                }
                order[i] = (ushort)index;
            }
            if (corners.Count <= MostIndexed)
            {
                indices = order;
                return corners.ToArray();
            }
            indices = null;
            var all = new (Vector3, Vector3, Raylib_cs.Color)[count];
            for (var i = 0; i < count; i++) all[i] = Corner(i);
            return all;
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
    }
}
