using System.Numerics;
using PetCare.Platform.Rendering;
using Raylib_cs;
using Mesh = PetCare.Platform.Rendering.Mesh;
using RayMesh = Raylib_cs.Mesh;

namespace PetCare.Desktop.Rendering;

/// <summary>
/// GPU models for the built-in shapes and for meshes built in code (uploaded again when their
/// version changes). Each model carries the lit shader; the offset matrix recentres shapes
/// that raylib generates with their base at the origin.
/// </summary>
internal sealed unsafe class MeshLibrary : IDisposable
{
    private readonly Shader _shader;
    private readonly Dictionary<PrimitiveShape, (Model Model, Matrix4x4 Offset)> _primitives = new();
    private readonly Dictionary<Mesh, (Model Model, int Version)> _built = new();

    public MeshLibrary(Shader shader)
    {
        _shader = shader;
        Add(PrimitiveShape.Box, Raylib.GenMeshCube(1, 1, 1), Matrix4x4.Identity);
        Add(PrimitiveShape.Sphere, Raylib.GenMeshSphere(0.5f, 12, 16), Matrix4x4.Identity);
        Add(PrimitiveShape.Cylinder, Raylib.GenMeshCylinder(0.5f, 1, 16), Matrix4x4.CreateTranslation(0, -0.5f, 0));
        Add(PrimitiveShape.Cone, Raylib.GenMeshCone(0.5f, 1, 16), Matrix4x4.CreateTranslation(0, -0.5f, 0));
        Add(PrimitiveShape.Plane, Raylib.GenMeshPlane(1, 1, 1, 1), Matrix4x4.Identity);
        Add(PrimitiveShape.Capsule, Upload(PrimitiveTriangles.Of(PrimitiveShape.Capsule)), Matrix4x4.Identity);
    }

    /// <summary>The model for a mesh and the matrix that places its geometry in the unit shape.</summary>
    public (Model Model, Matrix4x4 Offset) For(Mesh mesh)
    {
        if (mesh.Primitive is { } shape) return _primitives[shape];
        if (_built.TryGetValue(mesh, out var entry) && entry.Version == mesh.Version) return (entry.Model, Matrix4x4.Identity);
        if (entry.Model.MeshCount > 0) Raylib.UnloadModel(entry.Model);
        var model = WithShader(Raylib.LoadModelFromMesh(Upload(mesh)));
        _built[mesh] = (model, mesh.Version);
        return (model, Matrix4x4.Identity);
    }

    private void Add(PrimitiveShape shape, RayMesh mesh, Matrix4x4 offset)
    {
        if (mesh.VboId == null) Raylib.UploadMesh(ref mesh, false);
        _primitives[shape] = (WithShader(Raylib.LoadModelFromMesh(mesh)), offset);
    }

    private Model WithShader(Model model)
    {
        model.Materials[0].Shader = _shader;
        return model;
    }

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
        foreach (var (model, _) in _primitives.Values) Raylib.UnloadModel(model);
        foreach (var (model, _) in _built.Values) Raylib.UnloadModel(model);
    }
}
