/*
 * Checks the sorting game, in which carried objects are brought to boxes that accept one name
 * each. The constructor builds matching boxes and pickables, hands them to the GameHandler with
 * its effects and alert, and logs its events in a journal. Deliver puts an object straight into
 * the thrower's CurrentObject and calls Checker, so no walking or picking is involved. Checker's
 * outcome depends on what is carried: the right name counts, a wrong one is refused, and empty
 * hands raise the alert while boxes remain unsorted.
 */
using System.Numerics;
using PetCare.Game.Core;
using PetCare.Game.MiniGames;
using PetCare.Platform.Animation;
using PetCare.Platform.Core;
using PetCare.Platform.Physics;
using PetCare.Platform.Tweens;
using PetCare.Tests.UI;

namespace PetCare.Tests.MiniGames;

/// <summary>Three boxes (Ball, Bone, Seed), three pickables of those names, and the parrot's thrower.</summary>
public sealed class SortingTests
{
    private readonly UiRig _rig;
    private readonly GameHandler _game;
    private readonly ObjectThrower _thrower;
    private readonly Dictionary<string, DroperDetails> _boxes = new();
    private readonly Dictionary<string, InteractableObjects> _items = new();
    private readonly List<string> _journal = new();

    public SortingTests()
    {
        GameHandler game = null!;
        ObjectThrower thrower = null!;
        _rig = UiRig.Start(() =>
        {
            var player = new GameObject("Parrot");
            thrower = player.AddComponent<ObjectThrower>();
            new GameObject("GameManager").AddComponent<GameManager>().Player = player.AddComponent<Animator>();
            game = new GameObject("Sorting").AddComponent<GameHandler>();
            var x = 0f;
            foreach (var name in new[] { "Ball", "Bone", "Seed" })
            {
                var box = new GameObject(name + " Box");
                box.Transform.Position = new Vector3(x, 0f, 10f);
                box.AddComponent<BoxCollider>();
                // Must be the box's first child: a right delivery switches it on, and the tests
                // look it up as child 0.
                new GameObject("Filled", box.Transform).SetActive(false);
                _boxes[name] = box.AddComponent<DroperDetails>();
                _boxes[name].ObjectName = name;

                var item = new GameObject(name);
                // Pickables lie twenty units from the boxes, and each pair is five apart, so no
                // collider overlaps another.
                item.Transform.Position = new Vector3(x, 0f, -10f);
                item.AddComponent<SphereCollider>().IsTrigger = true;
                _items[name] = item.AddComponent<InteractableObjects>();
                _items[name].ItemName = name;
                x += 5f;
            }
            game.Boxes = [.. _boxes.Values.Select(b => b.GameObject)];
            game.PickAbles = [.. _items.Values.Select(i => i.GameObject)];
            game.HeartParticle = Hidden("Hearts");
            game.AngryParticle = Hidden("Angry");
            game.AlertMsg = Hidden("Alert");
            // One second long, so sixty frames bring the alert's scaling almost to its end.
            game.AlertMsg.AddComponent<ScaleTween>().Duration = 1f;
        });
        (_game, _thrower) = (game, thrower);
        // The hearts' state is read while the event is being raised, which shows that they were
        // switched on before the listeners ran.
        _game.OnCorrect.AddConfigured(() => _journal.Add($"correct hearts:{_game.HeartParticle!.ActiveSelf}"));
        _game.OnWrong.AddConfigured(() => _journal.Add("wrong"));
        _game.OnComplete.AddConfigured(() => _journal.Add("complete"));
        _rig.Step();
    }

    private static GameObject Hidden(string name)
    {
        var obj = new GameObject(name);
        obj.SetActive(false);
        return obj;
    }

    /// <summary>
    /// Leaves CurrentObject as Checker left it: null after a right delivery, still the item after a
    /// wrong one.
    /// </summary>
    private void Deliver(string item, string box)
    {
        _thrower.CurrentObject = _items[item];
        _game.Checker(_boxes[box]);
    }

    /// <summary>
    /// A pickable offers itself only through its trigger sphere, so an enabled sphere means that it
    /// can be picked.
    /// </summary>
    private bool VolumeOn(string item) => _items[item].GameObject.GetComponent<SphereCollider>()!.Enabled;

    [Fact]
    public void The_third_right_delivery_reports_correct_then_complete_with_the_hearts_already_showing()
    {
        Deliver("Ball", "Ball");
        Deliver("Bone", "Bone");
        Deliver("Seed", "Seed");

        Assert.Equal(["correct hearts:True", "correct hearts:True", "correct hearts:True", "complete"], _journal);
        var box = _boxes["Seed"];
        Assert.True(box.Transform.GetChild(0).GameObject.ActiveSelf);
        // A filled box no longer detects arrivals, and the delivered object is switched off.
        Assert.False(box.GameObject.GetComponent<BoxCollider>()!.Enabled);
        Assert.False(_items["Seed"].GameObject.ActiveSelf);
        Assert.Null(_thrower.CurrentObject);
    }

    [Fact]
    public void Once_everything_is_sorted_walking_past_a_crate_empty_handed_raises_no_alert()
    {
        Deliver("Ball", "Ball");
        Deliver("Bone", "Bone");
        Deliver("Seed", "Seed");
        // Drops the entries of the three deliveries, so anything found later comes from the
        // empty-handed visit.
        _journal.Clear();

        _game.Checker(_boxes["Ball"]);

        Assert.False(_game.AlertMsg!.ActiveSelf);
        Assert.Empty(_journal);
        Assert.Equal(3, _game.count);
    }

    [Theory]
    [InlineData("Ball", "Bone")]
    [InlineData("Ball", "ball")]   // names compare exactly
    public void A_wrong_delivery_shows_the_angry_puff_and_the_parrot_keeps_its_object(string item, string accepted)
    {
        // Relabels the box for the second case, where the two names differ only in the case of one
        // letter and must still not match.
        _boxes["Bone"].ObjectName = accepted;

        Deliver(item, "Bone");

        Assert.Equal(["wrong"], _journal);
        Assert.True(_game.AngryParticle!.ActiveSelf);
        Assert.Same(_items[item], _thrower.CurrentObject);
        Assert.Equal(0, _game.count);
        Assert.True(_boxes["Bone"].GameObject.GetComponent<BoxCollider>()!.Enabled);
    }

    [Fact]
    public void The_first_deliverys_timer_hides_both_effects_cutting_a_later_one_short()
    {
        Deliver("Ball", "Ball");
        // The second delivery comes one second after the first and is a wrong one, so hearts and
        // angry puff overlap.
        _rig.Step(60);
        Deliver("Bone", "Seed");
        Assert.True(_game.AngryParticle!.ActiveSelf);

        // Now 122 frames after the first delivery, just past two seconds. The angry puff has been
        // up for only about one second, so it was the first timer that hid it.
        _rig.Step(62);

        Assert.False(_game.HeartParticle!.ActiveSelf);
        Assert.False(_game.AngryParticle.ActiveSelf);
    }

    [Fact]
    public void Arriving_empty_handed_twice_restarts_the_alert_which_hides_three_seconds_after_the_first()
    {
        var tween = _game.AlertMsg!.GetComponent<ScaleTween>()!;
        _game.Checker(_boxes["Ball"]);
        _rig.Step(60);
        Assert.True(tween.Progress > 0.9f);

        _game.Checker(_boxes["Bone"]);
        // The second visit sets the running tween back to its start without hiding the alert.
        Assert.Equal(0f, tween.Progress);
        Assert.True(_game.AlertMsg.ActiveSelf);
        // With the earlier 60 this makes 182 frames, just over three seconds from the first visit
        // but only about two from the second, so the repeat does not extend the time.
        _rig.Step(122);

        Assert.False(_game.AlertMsg.ActiveSelf);
        Assert.Empty(_journal);
    }

    [Fact]
    public void While_something_is_carried_no_pickable_offers_itself_even_after_a_wrong_delivery()
    {
        _thrower.CurrentObject = _items["Ball"];
        _rig.Step();
        // The carried object's own volume is off too, not just those of the other two.
        Assert.All(_items.Keys, name => Assert.False(VolumeOn(name)));

        // A refused delivery leaves the hands full, so the volumes must stay off on the next
        // frame.
        _game.Checker(_boxes["Bone"]);
        _rig.Step();
        Assert.All(_items.Keys, name => Assert.False(VolumeOn(name)));

        _game.Checker(_boxes["Ball"]);
        _rig.Step();
        // Only the other two are checked, since the delivered Ball is inactive by now.
        Assert.True(VolumeOn("Bone"));
        Assert.True(VolumeOn("Seed"));
    }

    [Fact]
    public void Opening_the_boxes_again_includes_the_filled_ones()
    {
        // Filling the box switches its collider off, which makes it the one that a reopening could
        // miss.
        Deliver("Ball", "Ball");
        _game.ColliderStatus(false);
        Assert.All(_boxes.Values, box => Assert.False(box.GameObject.GetComponent<BoxCollider>()!.Enabled));

        _game.ColliderStatus(true);

        Assert.All(_boxes.Values, box => Assert.True(box.GameObject.GetComponent<BoxCollider>()!.Enabled));
    }
}
