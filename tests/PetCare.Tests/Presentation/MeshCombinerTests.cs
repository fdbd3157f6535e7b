/*
 * Checks the merging of many primitive parts into few meshes, from the triangles of one shape up
 * to whole scenes. The shape tests look at PrimitiveTriangles and MeshMerge directly; the others
 * build a room or grounds, let MeshCombiner merge them, and read the result from the engine's
 * render registry. Merged geometry is compared in world space as an unordered set of coloured
 * corners, so the order of parts does not matter. Several tests run twice: once merged by the
 * engine's tick, once started during the build with StartAhead and put in place by FinishAhead.
 */
using System.Numerics;
using PetCare.Game.Presentation;
using PetCare.Platform.Cameras;
using PetCare.Platform.Core;
using PetCare.Platform.Physics;
using PetCare.Platform.Rendering;
using PetCare.Tests.Support;

namespace PetCare.Tests.Presentation;

/// <summary>Merging a room's static meshes into one: same look in the same place, fewer draws.</summary>
public sealed class MeshCombinerTests
{
    private static readonly Color Red = new(1f, 0f, 0f);
    private static readonly Color Blue = new(0f, 0f, 1f);

    private readonly Engine _engine = new();

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_built_in_shape_is_triangulated_at_its_unit_size_with_faces_and_normals_turned_outwards(PrimitiveShape shape, float width, float height, float across)
    {
        var mesh = PrimitiveTriangles.Of(Mesh.Of(shape), across);
        var bounds = Bounds.Around(mesh.Vertices);

        // Rounding to a thousandth absorbs the float error of corners computed from angles.
        Assert.Equal(new Vector3(width, height, width), Vector3.Round(bounds.Size * 1000f) / 1000f);
        Assert.Equal(Vector3.Zero, Vector3.Round(bounds.Center * 1000f) / 1000f);
        // Vertices come in threes, one triple per triangle, with no index list.
        for (var i = 0; i < mesh.Vertices.Length; i += 3)
        {
            var (a, b, c) = (mesh.Vertices[i], mesh.Vertices[i + 1], mesh.Vertices[i + 2]);
            var face = Vector3.Cross(b - a, c - a);
            // The closed shapes are convex and centred on the origin, so the middle of a face,
            // seen from the origin, points outwards. A plane lies through the origin, where that
            // direction would be level with the face and the dot product zero, so up is used
            // instead.
            var outward = shape == PrimitiveShape.Plane ? Vector3.UnitY : (a + b + c) / 3f;
            Assert.True(Vector3.Dot(face, outward) > 0f, $"{shape} triangle {i / 3} faces inwards");
            Assert.True(Vector3.Dot(mesh.Normals[i], face) > 0f, $"{shape} normal {i} points inwards");
        }
    }

    // Each shape as drawn at full size, and the round ones as drawn small (with fewer faces).
    public static TheoryData<PrimitiveShape, float, float, float> Shapes => new()
    {
        { PrimitiveShape.Box, 1f, 1f, 1f },
        { PrimitiveShape.Sphere, 1f, 1f, 1f },
        { PrimitiveShape.Sphere, 1f, 1f, 0.4f },
        { PrimitiveShape.Sphere, 1f, 1f, 0.1f },
        { PrimitiveShape.Capsule, 1f, 2f, 1f },
        { PrimitiveShape.Capsule, 1f, 2f, 0.1f },
        { PrimitiveShape.Cylinder, 1f, 1f, 1f },
        { PrimitiveShape.Cone, 1f, 1f, 1f },
        { PrimitiveShape.Plane, 1f, 0f, 1f },
    };

    /// <summary>
    /// The width is the scale on x. Spheres of 0.13 and 0.38 and a capsule of 0.1 must lose faces,
    /// while a box keeps all of its faces at any size because it has none to spare.
    /// </summary>
    [Theory]
    [InlineData(PrimitiveShape.Sphere, 0.13f, true)]
    [InlineData(PrimitiveShape.Sphere, 0.38f, true)]
    [InlineData(PrimitiveShape.Sphere, 2f, false)]
    [InlineData(PrimitiveShape.Capsule, 0.1f, true)]
    [InlineData(PrimitiveShape.Capsule, 1f, false)]
    [InlineData(PrimitiveShape.Box, 0.1f, false)]
    public void A_round_part_merged_small_is_given_fewer_faces(PrimitiveShape shape, float width, bool coarser)
    {
        var merge = new MeshMerge();
        merge.Add(Mesh.Of(shape), Matrix4x4.CreateScale(width, width * 0.5f, width), Color.White);

        var full = PrimitiveTriangles.Of(shape).Vertices.Length;
        Assert.Equal(coarser, merge.VertexCount < full);
        // Also covers the cases that are not coarser: a large part must not be given more faces
        // than the default either.
        Assert.True(merge.VertexCount <= full);
    }

    /// <summary>
    /// Parts holds the table, chair and stool, in that order, which are the ones to be merged;
    /// tests pick them by index. Lamp and Wall must stay separate.
    /// </summary>
    private sealed record Room(MeshCombiner Combiner, MeshRenderer[] Parts, MeshRenderer Lamp, MeshRenderer Wall);

    /// <summary>
    /// A turned, moved room with a table, a nested chair, a mirrored stool, an unlit lamp and a wall
    /// the camera may cut away; merged at the wake, or started ahead as a sliced build does.
    /// </summary>
    private Room BuildRoom(bool keepSources = false, bool ahead = false)
    {
        MeshCombiner? combiner = null;
        MeshRenderer[] parts = [];
        MeshRenderer? lamp = null;
        MeshRenderer? wall = null;
        Stage.Load(_engine, () =>
        {
            var room = new GameObject("Kitchen");
            // A root away from the origin and turned makes a merge that mixes up local and world
            // space put parts in the wrong place.
            room.Transform.Position = new Vector3(4f, 0f, -3f);
            room.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.6f);
            var table = Part("Table", room.Transform, Mesh.Box, new Vector3(1f, 0.4f, 0f), Red);
            // The collider lets a test see whether a merged source goes on working as an obstacle.
            table.GameObject.AddComponent<BoxCollider>();
            var chair = Part("Chair", table.Transform, Mesh.Cylinder, new Vector3(0f, 0.5f, 1f), Blue);
            // Uneven scale under a nested parent checks that the whole chain of transforms is
            // applied, not just the part's own.
            chair.Transform.LocalScale = new Vector3(0.5f, 2f, 0.5f);
            var stool = Part("Stool", room.Transform, Mesh.Cone, new Vector3(-1f, 0f, 0f), Color.White);
            // A negative scale on one axis mirrors the cone, which reverses the winding of its
            // triangles.
            stool.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
            lamp = Part("Lamp", room.Transform, Mesh.Sphere, new Vector3(0f, 2f, 0f), Color.White);
            // Merged parts share one material and carry their colour in the vertices, so an unlit
            // part cannot join lit ones.
            lamp.Material.Unlit = true;
            wall = Part("Wall", room.Transform, Mesh.Box, new Vector3(0f, 1f, -2f), Color.White);
            // The occluder must be able to hide this wall by itself, which it could not do from
            // inside a shared mesh.
            wall.GameObject.AddComponent<CutawayOccluder>();
            parts = [table, chair, stool];
            combiner = room.AddComponent<MeshCombiner>();
            combiner.Runtime = true;
            combiner.KeepSourceObjects = keepSources;
            // Its bake is put in place by the test's FinishAhead, as the build's next slice does.
            if (ahead) combiner.StartAhead();
        });
        return new Room(combiner!, parts, lamp!, wall!);
    }

    /// <summary>
    /// The position is local to the parent, and every part gets a material of its own, so a change
    /// to one, such as making the lamp unlit, leaves the others alone.
    /// </summary>
    private static MeshRenderer Part(string name, Transform parent, Mesh mesh, Vector3 position, Color color)
    {
        var obj = new GameObject(name, parent);
        obj.Transform.LocalPosition = position;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = new Material(color);
        return renderer;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_merged_mesh_keeps_every_part_where_it_was_in_the_world_in_its_own_colour(bool ahead)
    {
        var room = BuildRoom(ahead: ahead);
        // Called in both cases. With nothing started ahead, the tick that follows is what brings
        // the merge about.
        room.Combiner.FinishAhead();
        _engine.Tick(Stage.Frame);
        // Switched off, the parts still stand where they stood.
        var expected = room.Parts.SelectMany(part => PrimitiveTriangles.Of(part.Mesh).Vertices
            .Select(v => (Vector3.Transform(v, part.Transform.LocalToWorld), part.Material.Color)));

        var own = room.Combiner.GetComponent<MeshRenderer>()!;
        // Colours are stored per vertex, so index i pairs each corner with the colour of the part
        // it came from.
        var merged = own.Mesh.Vertices.Select((v, i) => (Vector3.Transform(v, own.Transform.LocalToWorld), own.Mesh.Colors[i]));

        Assert.Equal(Rounded(expected), Rounded(merged));
        // Without KeepSourceObjects the sources are switched off as whole objects, colliders
        // included.
        Assert.All(room.Parts, part => Assert.False(part.GameObject.ActiveSelf));
        // Ordered by name, the combiner's Kitchen comes before Lamp and Wall. Anything still drawn
        // twice would lengthen the list.
        Assert.Equal([own, room.Lamp, room.Wall], _engine.Render.Registry.Meshes.OrderBy(m => m.Name));
    }

    /// <summary>
    /// Puts both sides in one order after rounding to a thousandth, so sequences built in different
    /// part orders compare equal. The blue channel breaks ties where a red corner and one of
    /// another colour share a position.
    /// </summary>
    private static IEnumerable<(Vector3, Color)> Rounded(IEnumerable<(Vector3 P, Color C)> vertices)
        => vertices.Select(v => (Vector3.Round(v.P * 1000f) / 1000f, v.C)).OrderBy(v => v.Item1.X).ThenBy(v => v.Item1.Y).ThenBy(v => v.Item1.Z).ThenBy(v => v.Item2.B);

    [Fact]
    public void A_mirrored_part_still_faces_outwards_once_merged()
    {
        var room = BuildRoom();
        _engine.Tick(Stage.Frame);
        var own = room.Combiner.GetComponent<MeshRenderer>()!;
        var stool = room.Parts[2];
        // Taken in world space, like the corners below, because the room is moved and turned.
        var centre = stool.Transform.Position;

        var mesh = own.Mesh;
        var checkedFaces = 0;
        for (var i = 0; i < mesh.Vertices.Length; i += 3)
        {
            // White picks out the stool: the table is red, the chair blue, and the white lamp and
            // wall are not merged.
            if (mesh.Colors[i] != Color.White) continue;
            var (a, b, c) = (Vector3.Transform(mesh.Vertices[i], own.Transform.LocalToWorld), Vector3.Transform(mesh.Vertices[i + 1], own.Transform.LocalToWorld), Vector3.Transform(mesh.Vertices[i + 2], own.Transform.LocalToWorld));
            // The cone is convex, so the way from its centre to the middle of a face must agree
            // with the normal given by the winding. Mirrored triangles copied in their old order
            // would give a negative product.
            Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), (a + b + c) / 3f - centre) > 0f);
            checkedFaces++;
        }
        // Keeps the test from passing when no white triangle was found and the loop checked
        // nothing.
        Assert.True(checkedFaces > 0);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Keeping_the_sources_leaves_their_objects_and_colliders_on_and_only_stops_them_drawing(bool ahead)
    {
        var room = BuildRoom(keepSources: true, ahead: ahead);
        room.Combiner.FinishAhead();
        _engine.Tick(Stage.Frame);

        Assert.All(room.Parts, part => Assert.True(part.GameObject.ActiveInHierarchy && !part.Enabled));
        Assert.True(room.Parts[0].GetComponent<BoxCollider>()!.IsActiveAndEnabled);
        // The merged mesh, the lamp and the wall. The three sources are active but, being
        // disabled, no longer drawn.
        Assert.Equal(3, _engine.Render.Registry.Meshes.Count);
    }

    [Fact]
    public void A_group_with_nothing_it_can_merge_is_left_as_it_was()
    {
        MeshRenderer glow = null!;
        Stage.Load(_engine, () =>
        {
            var group = new GameObject("Lamps");
            glow = Part("Glow", group.Transform, Mesh.Sphere, Vector3.Zero, Color.White);
            glow.Material.Unlit = true;
            group.AddComponent<MeshCombiner>().Runtime = true;
        });
        _engine.Tick(Stage.Frame);

        // Only the lamp is registered, so the combiner has not added an empty mesh of its own to
        // the draws.
        Assert.Equal([glow], _engine.Render.Registry.Meshes);
        Assert.Same(Mesh.Sphere, glow.Mesh);
    }

    /// <summary>Grounds of four flower pots in two cells, a lawn wider than a cell, and a pot on the combiner itself.</summary>
    private (MeshCombiner Combiner, MeshRenderer[] Pots, MeshRenderer Lawn) BuildGrounds(bool ahead = false)
    {
        MeshCombiner? combiner = null;
        MeshRenderer[] pots = [];
        MeshRenderer? lawn = null;
        Stage.Load(_engine, () =>
        {
            var grounds = new GameObject("Grounds");
            // The combiner's object is itself a source here, and its renderer must later carry
            // another mesh, so its own pot has to be moved into a cell first.
            var own = grounds.AddComponent<MeshRenderer>();
            own.Mesh = Mesh.Cylinder;
            own.Material = new Material(Red);
            pots =
            [
                own,
                Part("Pot", grounds.Transform, Mesh.Cylinder, new Vector3(2f, 0f, 1f), Blue),
                Part("Pot", grounds.Transform, Mesh.Sphere, new Vector3(12f, 0f, 3f), Red),
                Part("Pot", grounds.Transform, Mesh.Box, new Vector3(14f, 0f, 9f), Blue),
            ];
            lawn = Part("Lawn", grounds.Transform, Mesh.Box, new Vector3(5f, -0.5f, 5f), Color.White);
            // At 30 by 20 it is wider than the 10-unit cell, so it belongs to no single cell.
            lawn.Transform.LocalScale = new Vector3(30f, 1f, 20f);
            combiner = grounds.AddComponent<MeshCombiner>();
            // Cells are counted along x and z. Pots at (0, 0) and (2, 1) fall in cell 0,0; those
            // at (12, 3) and (14, 9) fall in cell 1,0, as 12 / 10 and 14 / 10 both round down to
            // 1.
            combiner.CellSize = 10f;
            combiner.Runtime = true;
            // Its bake is put in place by the test's FinishAhead, as the build's next slice does.
            if (ahead) combiner.StartAhead();
        });
        return (combiner!, pots, lawn!);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Grounds_cut_into_cells_draw_a_mesh_a_cell_with_what_is_wider_than_a_cell_in_the_combiners_own(bool ahead)
    {
        var (combiner, pots, lawn) = BuildGrounds(ahead);
        // Taken before the merge: the combiner's own renderer, one of the pots, is given the lawn's mesh.
        var expected = pots.Append(lawn).SelectMany(part => PrimitiveTriangles.Of(part.Mesh).Vertices
            .Select(v => (Vector3.Transform(v, part.Transform.LocalToWorld), part.Material.Color))).ToArray();
        combiner.FinishAhead();
        _engine.Tick(Stage.Frame);

        var drawn = _engine.Render.Registry.Meshes;
        var own = combiner.GetComponent<MeshRenderer>()!;
        Assert.Equal(["Grounds", "Grounds cell 0,0", "Grounds cell 1,0"], drawn.Select(m => m.GameObject.Name).OrderBy(n => n, StringComparer.Ordinal));
        // Every part is drawn once, where it stood, and only its own cell's mesh holds it.
        var merged = drawn.SelectMany(r => r.Mesh.Vertices.Select((v, i) => (Vector3.Transform(v, r.Transform.LocalToWorld), r.Mesh.Colors[i])));
        Assert.Equal(Rounded(expected), Rounded(merged));
        // The combiner's own mesh holds one box, the lawn, and nothing of the pot it drew before.
        Assert.Equal(PrimitiveTriangles.Of(Mesh.Box).Vertices.Length, own.Mesh.Vertices.Length);
        // Two cylinders: the combiner's former pot and the first child pot.
        Assert.Equal(2 * PrimitiveTriangles.Of(Mesh.Cylinder).Vertices.Length, drawn.Single(r => r.GameObject.Name == "Grounds cell 0,0").Mesh.Vertices.Length);
    }
}
