/*
 * Checks how scenery marked with CutawayOccluder is hidden when it blocks the sight of a target.
 * The first test drives an occluder by hand; the others use Scene, where CameraCutaway on the
 * brain's object picks occluders along the line from view to look-at target on each tick. CutAway
 * turns the marked occluders into a sorted list of names, so one comparison covers both what is
 * hidden and what is not.
 */
using System.Numerics;
using PetCare.Platform.Cameras;
using PetCare.Platform.Core;
using PetCare.Platform.Physics;
using PetCare.Platform.Rendering;

namespace PetCare.Tests.Cameras;

public class CutawayTests
{
    [Fact]
    public void An_occluder_hides_its_own_and_its_childrens_renderers_and_shows_only_those_it_hid()
    {
        CutawayOccluder occluder = null!;
        MeshRenderer wall = null!, trim = null!, switchedOff = null!;
        var stage = CameraStage.Build(s =>
        {
            var obj = new GameObject("Wall");
            wall = obj.AddComponent<MeshRenderer>();
            trim = new GameObject("Trim", obj.Transform).AddComponent<MeshRenderer>();
            switchedOff = new GameObject("Lamp", obj.Transform).AddComponent<MeshRenderer>();
            // Switched off before anything is hidden, so restoring must tell this renderer apart
            // from those the occluder turned off itself.
            switchedOff.Enabled = false;
            occluder = obj.AddComponent<CutawayOccluder>();
        });
        stage.Tick();

        var registry = wall.Engine.Render.Registry;
        occluder.Hide();
        Assert.True(occluder.IsCutAway);
        Assert.False(wall.Enabled || trim.Enabled || switchedOff.Enabled);
        // Out of sight, but still casting the sun's shadow; the lamp that was off casts nothing.
        Assert.Equal(new[] { wall, trim }, registry.HiddenCasters);
        // A hidden renderer leaves the list of drawn meshes and is kept only as a shadow caster.
        Assert.DoesNotContain(wall, registry.Meshes);

        occluder.Restore();
        Assert.False(occluder.IsCutAway);
        Assert.True(wall.Enabled && trim.Enabled);
        Assert.False(switchedOff.Enabled);
        Assert.Empty(registry.HiddenCasters);

        occluder.Hide();
        // Disabling an occluder while it is cut away must restore its renderers at once, without a
        // tick. Otherwise the wall would stay invisible with nothing left to bring it back.
        occluder.Enabled = false;
        Assert.True(wall.Enabled && trim.Enabled);
        Assert.Empty(registry.HiddenCasters);
    }

    /// <summary>
    /// A fixed view at z = 4 looking at a target at the origin, with the cutaway on it. Between them
    /// a narrow wall and a roof piece (collider on a child), both marked, and an unmarked pane; a
    /// marked wall just behind the target (its back against it) and one the view rests against.
    /// </summary>
    private static (CameraStage Stage, CameraCutaway Cutaway, Transform Target, Dictionary<string, CutawayOccluder> Marked) Scene()
    {
        CameraCutaway cutaway = null!;
        Transform target = null!;
        var marked = new Dictionary<string, CutawayOccluder>();
        var stage = CameraStage.Build(s =>
        {
            cutaway = s.Brain.GameObject.AddComponent<CameraCutaway>();
            target = s.Target("Pet", Vector3.Zero);
            var shot = s.Shot("Fixed", new Vector3(0f, 0f, 4f), priority: 10);
            shot.LookAt = target;
            // Along the line from z = 4 to 0, Front fills 1.9 to 2.1, the roof tile 2.95 to 3.05
            // and the pane 0.975 to 1.025. Behind starts 0.04 past the target and Rest touches the
            // view at exactly 4, so a search that reaches slightly beyond either end would wrongly
            // hide them.
            marked["Front"] = Wall("Front", new Vector3(0f, 0f, 2f), new Vector3(1f, 1f, 0.2f)).AddComponent<CutawayOccluder>();
            var roof = new GameObject("Roof");
            // The collider is on the child and the mark goes on the parent, so a hit has to be
            // traced up the hierarchy to its occluder.
            Wall("Roof Tile", new Vector3(0f, 0f, 3f), new Vector3(1f, 1f, 0.1f)).Transform.SetParent(roof.Transform);
            marked["Roof"] = roof.AddComponent<CutawayOccluder>();
            Wall("Pane", new Vector3(0f, 0f, 1f), new Vector3(1f, 1f, 0.05f));
            marked["Behind"] = Wall("Behind", new Vector3(0f, 0f, -0.09f), new Vector3(4f, 4f, 0.1f)).AddComponent<CutawayOccluder>();
            marked["Rest"] = Wall("Rest", new Vector3(0f, 0f, 4.1f), new Vector3(4f, 4f, 0.2f)).AddComponent<CutawayOccluder>();
        });
        return (stage, cutaway, target, marked);
    }

    private static GameObject Wall(string name, Vector3 centre, Vector3 size)
    {
        var obj = new GameObject(name);
        obj.Transform.Position = centre;
        // Size is set through the scale, which the renderer and the collider share, so what is
        // seen and what is hit stay the same shape.
        obj.Transform.LocalScale = size;
        obj.AddComponent<MeshRenderer>();
        obj.AddComponent<BoxCollider>();
        return obj;
    }

    /// <summary>
    /// Sorting by name makes the result independent of the order in which the occluders were found
    /// or stored.
    /// </summary>
    private static string CutAway(Dictionary<string, CutawayOccluder> marked)
        => string.Join(",", marked.Where(m => m.Value.IsCutAway).Select(m => m.Key).Order());

    [Fact]
    public void Marked_scenery_between_the_view_and_the_target_is_hidden_while_it_is_in_the_way()
    {
        var (stage, cutaway, target, marked) = Scene();

        stage.Tick();
        Assert.Equal("Front,Roof", CutAway(marked));
        Assert.False(GameObject.Find("Roof Tile")!.GetComponent<MeshRenderer>()!.Enabled);
        Assert.True(GameObject.Find("Pane")!.GetComponent<MeshRenderer>()!.Enabled);
        // Counts occluders, not renderers or colliders: the roof is one entry through its tile.
        Assert.Equal(2, cutaway.Hidden.Count);

        // Off to the side the narrow wall no longer stands in the line; the wide roof tile still does.
        target.Position = new Vector3(1.6f, 0f, 0f);
        // The line now runs from (0, 0, 4) to (1.6, 0, 0). At z = 2 it is at x = 0.8, past Front's
        // edge at 0.5; at z = 3 it is at 0.4, still within the tile, which is just as wide but
        // nearer the view.
        stage.Tick();
        Assert.Equal("Roof", CutAway(marked));
        Assert.True(GameObject.Find("Front")!.GetComponent<MeshRenderer>()!.Enabled);

        // Now the line passes z = 3 at a height of 0.75 and z = 2 at 1.5, above the 0.5 top of
        // both pieces.
        target.Position = new Vector3(0f, 3f, 0f);
        stage.Tick();
        Assert.Equal("", CutAway(marked));
        Assert.Empty(cutaway.Hidden);
    }

    [Fact]
    public void Switching_the_cutaway_off_or_losing_the_target_shows_everything_again()
    {
        var (stage, cutaway, _, marked) = Scene();
        stage.Tick();

        // Switching the pass off shows everything immediately, so no tick comes before the check.
        // Losing the target, further down, is noticed only on the next tick.
        cutaway.Enabled = false;
        Assert.Equal("", CutAway(marked));

        cutaway.Enabled = true;
        stage.Tick();
        Assert.Equal("Front,Roof", CutAway(marked));

        // The cutaway takes its target from the active shot, so clearing LookAt there leaves it no
        // line to test.
        stage.Brain.ActiveVirtualCamera!.LookAt = null;
        stage.Tick();
        Assert.Equal("", CutAway(marked));
    }

    [Fact]
    public void A_marked_wall_removed_while_hidden_is_let_go()
    {
        var (stage, cutaway, _, marked) = Scene();
        stage.Tick();

        GameObject.Destroy(marked["Front"].GameObject);
        // Two ticks give the destruction time to take effect and the cutaway a pass afterwards in
        // which to drop the entry.
        stage.Tick();
        stage.Tick();

        Assert.Equal(["Roof"], cutaway.Hidden.Select(o => o.Name));
    }

    [Fact]
    public void With_the_collision_pass_the_view_comes_in_front_of_walls_and_the_cutaway_has_nothing_left_to_hide()
    {
        var (stage, _, _, marked) = Scene();
        var collision = stage.Brain.GameObject.AddComponent<CameraCollision>();
        // Wall leaves its objects on their default layer, so the mask has to cover all layers for
        // the pass to see them.
        collision.SceneryMask = PhysicsWorld.AllLayers;

        stage.Tick();

        // The unmarked pane is the first obstacle from the target and its near face is at z =
        // 0.975. In front of it, Front and Roof are no longer in the line, and the cutaway must
        // already work from the pulled-in view within this one tick.
        Assert.True(stage.ViewPosition.Z < 1f, $"the view stayed at {stage.ViewPosition}");
        Assert.Equal("", CutAway(marked));
    }
}
