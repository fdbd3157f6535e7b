using System.Numerics;

namespace PetCare.Platform.Rendering;

/// <summary>
/// Bakes several placed meshes into one, so they draw in a single call: each part's triangles
/// are moved by its matrix into the space of the result, and its colour goes into the vertex
/// colours (multiplied with any the part had), since the merged mesh has only one material.
/// </summary>
public sealed class MeshMerge
{
    private readonly List<Vector3> _vertices = new();
    private readonly List<Vector3> _normals = new();
    private readonly List<Color> _colors = new();

    public int VertexCount => _vertices.Count;

    /// <summary>Adds a mesh (a built-in shape is triangulated, small round ones coarser) placed by the matrix, tinted by the colour.</summary>
    public void Add(Mesh mesh, Matrix4x4 placement, Color color)
    {
        var triangles = PrimitiveTriangles.Of(mesh, Widest(placement));
        var normalMatrix = Matrix4x4.Invert(placement, out var inverse) ? Matrix4x4.Transpose(inverse) : placement;
        // A mirroring placement turns faces inside out; swapping two corners turns them back.
        var mirrored = placement.GetDeterminant() < 0f;
        var vertices = triangles.Vertices;
        var normals = triangles.Normals;
        var tints = triangles.Colors;
        for (var i = 0; i < vertices.Length; i += 3)
            for (var corner = 0; corner < 3; corner++)
            {
                var k = i + (mirrored && corner > 0 ? 3 - corner : corner);
                _vertices.Add(Vector3.Transform(vertices[k], placement));
                var normal = Vector3.TransformNormal(normals[k], normalMatrix);
                _normals.Add(normal.LengthSquared() > 0f ? Vector3.Normalize(normal) : Vector3.UnitY);
                _colors.Add(tints.Length == 0 ? color : Multiply(tints[k], color));
            }
    }

    /// <summary>The longest of the placement's axes: how wide a unit shape it places is drawn at most.</summary>
    public static float Widest(Matrix4x4 placement)
        => MathF.Sqrt(MathF.Max(new Vector3(placement.M11, placement.M12, placement.M13).LengthSquared(),
            MathF.Max(new Vector3(placement.M21, placement.M22, placement.M23).LengthSquared(), new Vector3(placement.M31, placement.M32, placement.M33).LengthSquared())));

    public Mesh Build(string name) => Mesh.FromTriangles(name, _vertices.ToArray(), _normals.ToArray(), _colors.ToArray());

    private static Color Multiply(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);
}
