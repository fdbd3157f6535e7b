using System.Numerics;
using PetCare.Platform.Rendering;
using Raylib_cs;
using Mesh = PetCare.Platform.Rendering.Mesh;
using RayMesh = Raylib_cs.Mesh;

namespace PetCare.Desktop.Rendering;

/// <summary>
/// GPU meshes for the built-in shapes and for meshes built in code (uploaded again when their
/// version changes). The offset matrix recentres shapes that raylib generates with their base
/// at the origin. Round shapes carry smooth normals; boxes keep their flat faces.
/// </summary>
internal sealed class MeshLibrary : IDisposable
{
    private readonly Dictionary<PrimitiveShape, (RayMesh Mesh, Matrix4x4 Offset)> _primitives = new();
    private readonly Dictionary<Mesh, (RayMesh Mesh, int Version)> _built = new();

    public MeshLibrary()
    {
        Add(PrimitiveShape.Box, Raylib.GenMeshCube(1, 1, 1), Matrix4x4.Identity);
        Add(PrimitiveShape.Sphere, Raylib.GenMeshSphere(0.5f, 12, 16), Matrix4x4.Identity);
        Add(PrimitiveShape.Cylinder, Raylib.GenMeshCylinder(0.5f, 1, 16), Matrix4x4.CreateTranslation(0, -0.5f, 0));
        Add(PrimitiveShape.Cone, Raylib.GenMeshCone(0.5f, 1, 16), Matrix4x4.CreateTranslation(0, -0.5f, 0));
        Add(PrimitiveShape.Plane, Raylib.GenMeshPlane(1, 1, 1, 1), Matrix4x4.Identity);
        Add(PrimitiveShape.Capsule, Upload(PrimitiveTriangles.Of(PrimitiveShape.Capsule)), Matrix4x4.Identity);
    }

    /// <summary>The GPU mesh for a mesh and the matrix that places its geometry in the unit shape.</summary>
    public (RayMesh Mesh, Matrix4x4 Offset) For(Mesh mesh)
    {
        if (mesh.Primitive is { } shape) return _primitives[shape];
        if (_built.TryGetValue(mesh, out var entry) && entry.Version == mesh.Version) return (entry.Mesh, Matrix4x4.Identity);
        if (entry.Mesh.VertexCount > 0) Raylib.UnloadMesh(entry.Mesh);
        var uploaded = Upload(mesh);
        _built[mesh] = (uploaded, mesh.Version);
        return (uploaded, Matrix4x4.Identity);
    }

    private void Add(PrimitiveShape shape, RayMesh mesh, Matrix4x4 offset) => _primitives[shape] = (mesh, offset);

    private static RayMesh Upload(Mesh source)
    {
        var count = source.Vertices.Length;
        var mesh = new RayMesh(count, count / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocColors();
        source.Vertices.CopyTo(mesh.VerticesAs<Vector3>());
        source.Normals.CopyTo(mesh.NormalsAs<Vector3>());
        var colors = mesh.ColorsAs<Raylib_cs.Color>();
        for (var i = 0; i < count; i++)
            colors[i] = source.Colors.Length == 0 ? Raylib_cs.Color.White : Palette.ToRay(source.Colors[i]);
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    public void Dispose()
    {
        foreach (var (mesh, _) in _primitives.Values) Raylib.UnloadMesh(mesh);
        foreach (var (mesh, _) in _built.Values) Raylib.UnloadMesh(mesh);
    }
}
