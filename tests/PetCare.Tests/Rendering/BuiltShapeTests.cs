using System.Numerics;
using PetCare.Platform.Core;
using PetCare.Platform.Rendering;

namespace PetCare.Tests.Rendering;

/// <summary>The coarse spheres small parts are drawn with, and the bevelled boxes of the furniture.</summary>
public sealed class BuiltShapeTests
{
    /// <summary>Each shape with the bounds of its unit geometry and the scale it is drawn at.</summary>
    public static TheoryData<string, Vector3, Vector3> Shapes => new()
    {
        { "sphere 8x12", Vector3.One, Vector3.One },
        { "sphere 4x8", Vector3.One, Vector3.One },
        { "capsule 3x12", new Vector3(1f, 2f, 1f), Vector3.One },
        { "sofa back", Vector3.One, new Vector3(0.2f, 0.91f, 2.2f) },
        { "table top", Vector3.One, new Vector3(0.6f, 0.08f, 1.1f) },
        // A bevel wider than half the thinnest side would turn the box inside out.
        { "thin board", Vector3.One, new Vector3(1.2f, 0.02f, 0.45f) },
    };

    private static Mesh Build(string name, Vector3 size) => name switch
    {
        "sphere 8x12" => PrimitiveTriangles.Sphere(8, 12),
        "sphere 4x8" => PrimitiveTriangles.Sphere(4, 8),
        "capsule 3x12" => PrimitiveTriangles.Capsule(3, 12),
        _ => PrimitiveTriangles.BevelledBox(size, 0.03f),
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Drawn_at_its_scale_a_shape_fills_its_size_with_every_face_and_normal_turned_outwards(string name, Vector3 unit, Vector3 size)
    {
        var mesh = Build(name, size);
        var bounds = Bounds.Around(mesh.Vertices);
        Assert.Equal(unit, Vector3.Round(bounds.Size * 1000f) / 1000f);
        Assert.Equal(Vector3.Zero, Vector3.Round(bounds.Center * 1000f) / 1000f);

        for (var i = 0; i < mesh.Vertices.Length; i += 3)
        {
            // In the world: positions grow by the scale, normals go through its inverse transpose.
            var (a, b, c) = (mesh.Vertices[i] * size, mesh.Vertices[i + 1] * size, mesh.Vertices[i + 2] * size);
            var face = Vector3.Cross(b - a, c - a);
            Assert.True(face.LengthSquared() > 0f, $"{name}: triangle {i / 3} is a sliver");
            Assert.True(Vector3.Dot(face, a + b + c) > 0f, $"{name}: triangle {i / 3} faces inwards");
            for (var k = i; k < i + 3; k++)
                Assert.True(Vector3.Dot(Vector3.Normalize(mesh.Normals[k] / size), Vector3.Normalize(face)) > 0.5f, $"{name}: normal {k} leans off its face");
        }
    }

    [Fact]
    public void A_bevel_is_as_wide_on_every_edge_and_flat_faces_keep_their_true_normals_however_long_the_box()
    {
        var size = new Vector3(0.2f, 0.91f, 2.2f);
        var mesh = PrimitiveTriangles.BevelledBox(size, 0.03f);
        var top = new List<Vector3>();
        var strip = new List<Vector3>();
        for (var i = 0; i < mesh.Vertices.Length; i++)
        {
            var normal = Vector3.Normalize(mesh.Normals[i] / size);
            if (Vector3.Dot(normal, Vector3.UnitY) > 0.999f) top.Add(mesh.Vertices[i] * size);
            if (MathF.Abs(normal.Z) < 1e-3f && normal.X > 0.1f && normal.Y > 0.1f) strip.Add(normal);
        }
        // The strip along the edge between the top and the long side is cut at 45° in the world.
        Assert.NotEmpty(strip);
        Assert.All(strip, normal => Assert.Equal(normal.X, normal.Y, 3));
        var flat = Bounds.Around(top.ToArray());
        Assert.Equal(size.X - 0.06f, flat.Size.X, 3);
        Assert.Equal(size.Z - 0.06f, flat.Size.Z, 3);
        Assert.Equal(size.Y / 2f, flat.Center.Y, 3);
    }
}
