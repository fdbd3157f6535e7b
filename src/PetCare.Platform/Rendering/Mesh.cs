using System.Numerics;

namespace PetCare.Platform.Rendering;

/// <summary>
/// Geometry to draw: one of the built-in shapes, or triangles built in code (counter-clockwise
/// seen from the front). <see cref="Version"/> changes whenever built geometry changes, so a
/// backend knows to upload it again.
/// </summary>
public sealed class Mesh
{
    private Mesh(string name, PrimitiveShape? primitive)
    {
        Name = name;
        Primitive = primitive;
    }

    public string Name { get; }

    public PrimitiveShape? Primitive { get; }

    public Vector3[] Vertices { get; private set; } = Array.Empty<Vector3>();

    public Vector3[] Normals { get; private set; } = Array.Empty<Vector3>();

    /// <summary>Per-vertex colours, multiplied with the material's; empty means white.</summary>
    public Color[] Colors { get; private set; } = Array.Empty<Color>();

    public int Version { get; private set; }

    public static Mesh Box { get; } = new("Box", PrimitiveShape.Box);
    public static Mesh Sphere { get; } = new("Sphere", PrimitiveShape.Sphere);
    public static Mesh Capsule { get; } = new("Capsule", PrimitiveShape.Capsule);
    public static Mesh Cylinder { get; } = new("Cylinder", PrimitiveShape.Cylinder);
    public static Mesh Cone { get; } = new("Cone", PrimitiveShape.Cone);
    public static Mesh Plane { get; } = new("Plane", PrimitiveShape.Plane);

    public static Mesh Of(PrimitiveShape shape) => shape switch
    {
        PrimitiveShape.Box => Box,
        PrimitiveShape.Sphere => Sphere,
        PrimitiveShape.Capsule => Capsule,
        PrimitiveShape.Cylinder => Cylinder,
        PrimitiveShape.Cone => Cone,
        _ => Plane,
    };

    /// <summary>A mesh of unindexed triangles: every three vertices make one.</summary>
    public static Mesh FromTriangles(string name, Vector3[] vertices, Vector3[] normals, Color[]? colors = null)
    {
        var mesh = new Mesh(name, null);
        mesh.SetTriangles(vertices, normals, colors);
        return mesh;
    }

    public void SetTriangles(Vector3[] vertices, Vector3[] normals, Color[]? colors = null)
    {
        if (Primitive is not null) throw new InvalidOperationException("Built-in shapes cannot be changed.");
        if (vertices.Length % 3 != 0) throw new ArgumentException("Triangles need a multiple of three vertices.", nameof(vertices));
        if (normals.Length != vertices.Length) throw new ArgumentException("Each vertex needs a normal.", nameof(normals));
        if (colors is not null && colors.Length != vertices.Length) throw new ArgumentException("Colours must match the vertices one to one.", nameof(colors));
        Vertices = vertices;
        Normals = normals;
        Colors = colors ?? Array.Empty<Color>();
        Version++;
    }
}
