/*
 * Checks the transform tree: world against local placement, sibling order, lookup by path and
 * refusal of cycles. New objects are given no engine, yet their roots turn up in the active scene
 * of _engine, so that field must exist before a test builds anything. The placement tests share
 * TurnedParent, whose position, turn and scale all differ from the defaults, so a step left out or
 * done in the wrong order gives a wrong number.
 */
namespace PetCare.Tests.EngineCore;

using System.Numerics;
using PetCare.Platform.Core;

public sealed class TransformTests
{
    private const float Tolerance = 1e-4f;

    private readonly Engine _engine = new();

    /// <summary>At (10, 0, 0), turned a quarter to the left (+X becomes −Z), twice the size.</summary>
    private static Transform TurnedParent()
    {
        var parent = new GameObject("Parent").Transform;
        parent.LocalPosition = new Vector3(10f, 0f, 0f);
        parent.LocalRotation = Angles.FromEulerDegrees(0f, 90f, 0f);
        parent.LocalScale = new Vector3(2f);
        return parent;
    }

    [Fact]
    public void Reparenting_that_keeps_the_world_placement_computes_the_local_values_under_a_turned_and_scaled_parent()
    {
        var parent = TurnedParent();
        var child = new GameObject("Child").Transform;
        child.LocalPosition = new Vector3(10f, 0f, -4f);

        child.SetParent(parent, keepWorld: true);

        // World to local undoes position, turn and scale in that order: (10, 0, -4) less (10, 0,
        // 0) is (0, 0, -4); the parent's +X points along −Z, so this becomes (4, 0, 0), and
        // halving gives (2, 0, 0).
        AssertNear(new Vector3(2f, 0f, 0f), child.LocalPosition);
        AssertNear(new Vector3(0.5f), child.LocalScale);
        // The child must turn back a quarter to stay unturned in the world. That angle reads back
        // as 270, and this comparison would not accept the equivalent -90.
        AssertNear(new Vector3(0f, 270f, 0f), child.LocalEulerAngles);
        AssertNear(new Vector3(10f, 0f, -4f), child.Position);
        AssertSameRotation(Quaternion.Identity, child.Rotation);
        AssertNear(Vector3.One, child.LossyScale);
        AssertNear(-Vector3.UnitZ, child.Forward);
    }

    [Fact]
    public void Reparenting_that_keeps_the_local_values_moves_the_world_placement_with_the_parent()
    {
        var parent = TurnedParent();
        var child = new GameObject("Child").Transform;
        child.LocalPosition = new Vector3(1f, 0f, 0f);

        child.SetParent(parent, keepWorld: false);

        AssertNear(new Vector3(1f, 0f, 0f), child.LocalPosition);
        // Scaled to (2, 0, 0), turned to (0, 0, -2), then moved by (10, 0, 0).
        AssertNear(new Vector3(10f, 0f, -2f), child.Position);
        AssertSameRotation(parent.Rotation, child.Rotation);
        AssertNear(new Vector3(2f), child.LossyScale);
        // Forward (−Z) turned a quarter to the left points along −X.
        AssertNear(-Vector3.UnitX, child.Forward);
    }

    [Fact]
    public void Leaving_a_parent_for_the_root_keeps_the_world_placement_by_default()
    {
        var parent = TurnedParent();
        var child = new GameObject("Child", parent).Transform;
        child.LocalPosition = new Vector3(1f, 2f, 0f);
        var world = child.Position;

        child.SetParent(null);

        Assert.Null(child.Parent);
        Assert.Contains(child.GameObject, _engine.Scenes.Active.Roots);
        // Under the root, local and world values are the same, so the local position takes over
        // the old world one, (10, 4, -2), and the scale keeps the 2 that came from the parent.
        AssertNear(world, child.LocalPosition);
        AssertNear(new Vector3(2f), child.LocalScale);
    }

    [Fact]
    public void World_placement_follows_a_grandparent_changed_after_it_was_read()
    {
        var grandparent = new GameObject("Grandparent").Transform;
        var parent = new GameObject("Parent", grandparent).Transform;
        parent.LocalPosition = new Vector3(0f, 1f, 0f);
        var child = new GameObject("Child", parent).Transform;
        child.LocalPosition = new Vector3(0f, 0f, -1f);
        // Read before the ancestors change, so that a world position remembered here and not
        // refreshed would show up in the checks below.
        AssertNear(new Vector3(0f, 1f, -1f), child.Position);

        grandparent.LocalPosition = new Vector3(5f, 0f, 0f);
        AssertNear(new Vector3(5f, 1f, -1f), child.Position);

        grandparent.LocalRotation = Angles.FromEulerDegrees(0f, 90f, 0f);
        grandparent.LocalScale = new Vector3(3f);
        // In the grandparent's space the child is at (0, 1, -1); tripled that is (0, 3, -3), the
        // turn makes it (-3, 3, 0), and the move gives (2, 3, 0).
        AssertNear(new Vector3(5f + 3f * -1f, 3f, 0f), child.Position);
    }

    [Fact]
    public void World_and_local_conversions_round_trip_under_a_chain_of_parents()
    {
        var parent = TurnedParent();
        var middle = new GameObject("Middle", parent).Transform;
        middle.LocalPosition = new Vector3(0.5f, -1f, 2f);
        middle.LocalRotation = Angles.FromEulerDegrees(30f, -45f, 10f);
        var child = new GameObject("Child", middle).Transform;

        var point = new Vector3(3f, -2f, 7f);
        AssertNear(point, child.InverseTransformPoint(child.TransformPoint(point)));
        var direction = Vector3.Normalize(new Vector3(1f, 2f, -3f));
        AssertNear(direction, child.InverseTransformDirection(child.TransformDirection(direction)));

        child.Position = point;
        AssertNear(point, child.Position);
        // Reading Position back could hide an error shared by setter and getter, so the stored
        // local value is also carried to the world through the parent.
        AssertNear(point, middle.TransformPoint(child.LocalPosition));

        var turn = Angles.FromEulerDegrees(-20f, 75f, 5f);
        child.Rotation = turn;
        AssertSameRotation(turn, child.Rotation);
    }

    [Fact]
    public void Children_keep_their_sibling_order_and_can_be_moved_within_it()
    {
        var parent = new GameObject("Parent").Transform;
        var a = new GameObject("A", parent).Transform;
        var b = new GameObject("B", parent).Transform;
        var c = new GameObject("C", parent).Transform;
        Assert.Equal([a, b, c], parent.Children);

        c.SetAsFirstSibling();
        Assert.Equal([c, a, b], parent.Children);
        c.SetAsLastSibling();
        // The index counts with the moved child taken out: without a the list is b, c, and place 1
        // lies between them.
        a.SetSiblingIndex(1);
        Assert.Equal([b, a, c], parent.Children);
        Assert.Equal(1, a.GetSiblingIndex());

        var newcomer = new GameObject("D").Transform;
        newcomer.SetParent(parent);
        Assert.Same(newcomer, parent.GetChild(3));
    }

    [Fact]
    public void Root_objects_keep_their_order_in_the_scene()
    {
        var a = new GameObject("A");
        var b = new GameObject("B");

        b.Transform.SetAsFirstSibling();

        Assert.Equal([b, a], _engine.Scenes.Active.Roots);
        Assert.Equal(1, a.Transform.GetSiblingIndex());
    }

    /// <summary>
    /// A name matches direct children, and a path goes down one level per segment, so Finger alone
    /// or Arm/Finger skips a level and finds nothing.
    /// </summary>
    [Theory]
    [InlineData("Arm", "Arm")]
    [InlineData("Arm/Hand/Finger", "Finger")]
    [InlineData("Leg", "Leg")]
    [InlineData("Finger", null)]
    [InlineData("Arm/Finger", null)]
    [InlineData("Arm/Hand/Nail", null)]
    public void Find_looks_up_children_by_name_or_by_path(string path, string? expected)
    {
        var body = new GameObject("Body").Transform;
        var arm = new GameObject("Arm", body).Transform;
        var hand = new GameObject("Hand", arm).Transform;
        new GameObject("Finger", hand);
        new GameObject("Leg", body);

        Assert.Equal(expected, body.Find(path)?.Name);
    }

    [Fact]
    public void Making_an_object_a_child_of_itself_or_of_its_descendant_is_refused_and_changes_nothing()
    {
        var top = new GameObject("Top").Transform;
        var middle = new GameObject("Middle", top).Transform;
        var bottom = new GameObject("Bottom", middle).Transform;

        var error = Assert.Throws<InvalidOperationException>(() => top.SetParent(bottom));
        Assert.Contains("'Top'", error.Message);
        Assert.Throws<InvalidOperationException>(() => middle.SetParent(middle));

        // The refusal has to come before anything is detached, or the links, child list and root
        // entry checked here would already be lost.
        Assert.Null(top.Parent);
        Assert.Same(top, middle.Parent);
        Assert.Same(middle, bottom.Parent);
        Assert.Equal([middle], top.Children);
        Assert.Contains(top.GameObject, _engine.Scenes.Active.Roots);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual)
        => Assert.True(Vector3.Distance(expected, actual) < Tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// A quaternion and its negative stand for the same turn, so the sign of the dot product is
    /// dropped; for unit quaternions a size of 1 means equal.
    /// </summary>
    private static void AssertSameRotation(Quaternion expected, Quaternion actual)
        => Assert.True(MathF.Abs(Quaternion.Dot(expected, actual)) > 1f - Tolerance, $"expected {expected}, got {actual}");
}
