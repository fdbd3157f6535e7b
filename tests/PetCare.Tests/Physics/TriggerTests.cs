/*
 * Tests when trigger volumes send enter and exit callbacks, and to whom. Zone and Player build the
 * two sides and give each a TriggerProbe; all probes write to the one _journal, so its lines show
 * both the receivers and their order. Frames drives the engine by whole ticks of 1/60 s, and
 * physics steps of 0.02 s run inside them. xUnit creates a new instance of the class for each test
 * case, so scene and journal start fresh.
 */
using System.Numerics;
using PetCare.Platform.Core;
using PetCare.Platform.Physics;

namespace PetCare.Tests.Physics;

public class TriggerTests
{
    /// <summary>
    /// Built before any helper runs, since the static object helpers are not told which scene to
    /// use.
    /// </summary>
    private readonly PhysicsScene _scene = new();
    private readonly List<string> _journal = new();

    /// <summary>A static 2 × 2 × 2 trigger volume at the origin, tagged "Zone".</summary>
    private BoxCollider Zone(Vector3 position = default, float size = 2f)
    {
        // Callers may override the place and size given above; only the name, tag and probe are
        // fixed.
        var obj = PhysicsScene.Object("Zone", position, tag: "Zone");
        var zone = obj.AddComponent<BoxCollider>();
        zone.Size = new Vector3(size);
        zone.IsTrigger = true;
        Probe(obj);
        return zone;
    }

    /// <summary>A ball on a rigid body without gravity, tagged "Player".</summary>
    private Rigidbody Player(Vector3 position)
    {
        var obj = PhysicsScene.Object("Player", position, tag: "Player");
        obj.AddComponent<SphereCollider>();
        Probe(obj);
        return PhysicsScene.Body(obj, gravity: false);
    }

    private void Probe(GameObject obj) => obj.AddComponent<TriggerProbe>().Journal = _journal;

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++) _scene.Engine.Tick(1f / 60f);
    }

    [Fact]
    public void Passing_through_a_volume_reports_enter_and_exit_to_both_objects_without_a_push()
    {
        Zone();
        var player = Player(new Vector3(-3, 0, 0));
        player.Velocity = new Vector3(5, 0, 0);

        // The ball has radius 0.5 and touches the volume from x = −1.5 to 1.5. Half a second at
        // speed 5 takes it from −3 to about −0.5, inside; another half takes it to about 2, clear
        // of it.
        Frames(30);
        Assert.Equal(new[] { "Zone enter Player[Player]", "Player enter Zone[Zone]" }, _journal);
        Frames(30);

        Assert.Equal(new[]
        {
            "Zone enter Player[Player]", "Player enter Zone[Zone]",
            "Zone exit Player[Player]", "Player exit Zone[Zone]",
        }, _journal);
        // Exact equality holds only if the volume never pushed or slowed the ball.
        Assert.Equal(new Vector3(5, 0, 0), player.Velocity);
    }

    /// <summary>
    /// Ways for an overlap to end without either side moving.
    /// </summary>
    public enum Leave { DisableItsCollider, DeactivateItsObject, DestroyItsObject, DisableTheVolume }

    /// <summary>
    /// Both sides hear the exit as long as their objects are active. Deactivating the player
    /// silences its own probe, so only the zone's line remains.
    /// </summary>
    [Theory]
    [InlineData(Leave.DisableItsCollider, new[] { "Zone exit Player[Player]", "Player exit Zone[Zone]" })]
    [InlineData(Leave.DeactivateItsObject, new[] { "Zone exit Player[Player]" })]
    [InlineData(Leave.DestroyItsObject, new[] { "Zone exit Player[Player]", "Player exit Zone[Zone]" })] // still active while torn down
    [InlineData(Leave.DisableTheVolume, new[] { "Zone exit Player[Player]", "Player exit Zone[Zone]" })]
    public void Switching_off_while_inside_sends_the_exit(Leave how, string[] exits)
    {
        var zone = Zone();
        var player = Player(Vector3.Zero);
        Frames(3);
        // Drops the enter pair, leaving only exits to compare. The probes hold this same list, so
        // it is emptied in place.
        _journal.Clear();

        switch (how)
        {
            case Leave.DisableItsCollider: player.GetComponent<SphereCollider>()!.Enabled = false; break;
            case Leave.DeactivateItsObject: player.GameObject.SetActive(false); break;
            case Leave.DestroyItsObject: GameObject.Destroy(player.GameObject); break;
            case Leave.DisableTheVolume: zone.Enabled = false; break;
        }
        Frames(5);

        Assert.Equal(exits, _journal);
    }

    [Fact]
    public void A_body_resting_inside_a_volume_stays_inside_after_it_falls_asleep()
    {
        PhysicsScene.Floor();
        Zone(new Vector3(0, 1, 0), size: 3f);
        var crate = PhysicsScene.Body(PhysicsScene.Object("Crate", new Vector3(0, 0.6f, 0)));
        crate.GameObject.AddComponent<BoxCollider>();
        Probe(crate.GameObject);

        Frames(400);

        // Sleep must bring neither an exit nor a second enter. The volume reaches down to y = −0.5
        // and so overlaps the floor too, but two static colliders report nothing to each other.
        Assert.True(crate.IsSleeping);
        Assert.Equal(new[] { "Zone enter Crate[Untagged]", "Crate enter Zone[Zone]" }, _journal);
    }

    [Fact]
    public void A_kinematic_body_moved_by_code_enters_and_leaves_a_static_volume()
    {
        Zone();
        var tool = PhysicsScene.Body(PhysicsScene.Object("Tool", new Vector3(-3, 0, 0)));
        tool.IsKinematic = true;
        tool.GameObject.AddComponent<SphereCollider>();
        Probe(tool.GameObject);
        // Two frames last about 0.033 s, enough for at least one step of 0.02 s, so each new
        // position is seen before the next one is set.
        Frames(2);

        tool.Transform.Position = Vector3.Zero;
        Frames(2);
        tool.Transform.Position = new Vector3(3, 0, 0);
        Frames(2);

        Assert.Equal(new[]
        {
            "Zone enter Tool[Untagged]", "Tool enter Zone[Zone]",
            "Zone exit Tool[Untagged]", "Tool exit Zone[Zone]",
        }, _journal);
    }

    [Fact]
    public void A_volume_on_a_sleeping_rigid_body_reports_a_player_walking_in()
    {
        PhysicsScene.Floor();
        var item = PhysicsScene.Body(PhysicsScene.Object("Item", new Vector3(0, 0.25f, 0)));
        item.GameObject.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 0.5f, 0.5f);
        var volume = item.GameObject.AddComponent<SphereCollider>();
        volume.Radius = 2f;
        volume.IsTrigger = true;
        Probe(item.GameObject);
        var player = Player(new Vector3(-5, 0.5f, 0));
        // The player waits outside: contact needs the centres within 2 + 0.5 = 2.5, and it is 5
        // away. The item gets over three seconds to fall asleep.
        Frames(200);
        Assert.True(item.IsSleeping);
        // A volume on a rigid body also meets static colliders.
        Assert.Equal(new[] { "Item enter Floor[Untagged]" }, _journal);
        _journal.Clear();

        player.Velocity = new Vector3(2, 0, 0);
        // At speed 2 for 80 frames the player covers about 2.67 and stops near x = −2.33, inside
        // the volume but short of the solid box.
        Frames(80);

        Assert.Equal(new[] { "Item enter Player[Player]", "Player enter Item[Untagged]" }, _journal);
    }

    [Fact]
    public void Layers_that_do_not_collide_do_not_trigger_each_other()
    {
        _scene.World.IgnoreLayerCollision(0, 9);
        Zone();
        var player = Player(Vector3.Zero);
        // Set before the first frame, so the pair never meets on layers that do collide.
        player.GameObject.Layer = 9;

        Frames(5);

        Assert.Empty(_journal);
        // Asked with the layers swapped, to show that the setting is symmetric.
        Assert.True(_scene.World.GetIgnoreLayerCollision(9, 0));
    }

    [Fact]
    public void A_failing_callback_is_logged_and_the_other_receivers_still_hear()
    {
        var zone = Zone();
        // Sits on the same object as the zone's probe, and the player's probe is called after it,
        // so a failure that stopped delivery would leave the journal short.
        zone.GameObject.AddComponent<ThrowingReceiver>();
        Player(Vector3.Zero);

        Frames(3);

        Assert.Equal(new[] { "Zone enter Player[Player]", "Player enter Zone[Zone]" }, _journal);
        Assert.True(_scene.Engine.LogBook.Contains("ThrowingReceiver on 'Zone' failed in TriggerEnter: no"));
    }

    [Fact]
    public void Switching_the_other_off_from_an_enter_callback_sends_its_exit_and_no_late_enter()
    {
        // The two volumes cover x from −1.25 to 0.25 and from −0.25 to 1.25, so the ball at 0
        // starts inside both.
        Zone(new Vector3(-0.5f, 0, 0), size: 1.5f);
        var second = Zone(new Vector3(0.5f, 0, 0), size: 1.5f);
        // The journal prints the name at the time of the call, so a late enter from this volume
        // would stand out as "Second".
        second.GameObject.Name = "Second";
        var player = Player(Vector3.Zero);
        var ball = player.GetComponent<SphereCollider>()!;
        // Added after the player's probe. The first enter switches the ball off while the second
        // volume's enter is still due; that one must be dropped.
        player.GameObject.AddComponent<SwitchOffOnEnter>().Target = ball;

        Frames(3);

        Assert.Equal(new[]
        {
            "Zone enter Player[Player]", "Player enter Zone[Zone]",
            "Zone exit Player[Player]", "Player exit Zone[Zone]",
        }, _journal);
    }

    private sealed class ThrowingReceiver : Behaviour
    {
        protected internal override void OnTriggerEnter(Collider other) => throw new InvalidOperationException("no");
    }

    private sealed class SwitchOffOnEnter : Behaviour
    {
        /// <summary>
        /// Has to be set before the first enter, as the callback does not check for null.
        /// </summary>
        public Collider? Target;

        protected internal override void OnTriggerEnter(Collider other) => Target!.Enabled = false;
    }
}
