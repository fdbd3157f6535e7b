/*
 * Sends a ball through a trigger volume and checks which events TriggerEvents raises, for which
 * tags and in what order relative to attached ConditionalTriggerEvents. Load builds the scene and
 * must run first, since it fills the component fields. A test then changes the wiring if it needs
 * to, calls PassThrough, and compares the labels gathered in _events.
 */
using System.Numerics;
using PetCare.Game.Events;
using PetCare.Platform.Core;
using PetCare.Platform.Physics;
using PetCare.Tests.Support;

namespace PetCare.Tests.Events;

public sealed class TriggerEventsTests
{
    private readonly Engine _engine = new();
    private readonly List<string> _events = new();
    private TriggerEvents _trigger = null!;
    private ConditionalTriggerEvents _onEnter = null!;
    private ConditionalTriggerEvents _onExit = null!;
    private Rigidbody _visitor = null!;

    /// <summary>A 2 m trigger volume at the origin and a ball with the tag three metres to its left.</summary>
    private void Load(string visitorTag, string[]? tags = null)
    {
        Stage.Load(_engine, () =>
        {
            PhysicsWorld.For(_engine);
            var volume = new GameObject("Spot");
            volume.AddComponent<BoxCollider>().Size = new Vector3(2f);
            volume.GetComponent<BoxCollider>()!.IsTrigger = true;
            _trigger = volume.AddComponent<TriggerEvents>();
            // Left null, the component keeps its own tags, which the cases below show to match
            // "Player" but not "Cat" or "Untagged".
            if (tags is not null) _trigger.TriggerTags = tags;
            _trigger.OnTriggerEnterEvent.AddConfigured(() => _events.Add("enter"));
            _trigger.OnTriggerExitEvent.AddConfigured(() => _events.Add("exit"));
            // Both reactions are only created here; a test that wants them to run has to attach
            // them to the trigger itself.
            _onEnter = Conditional("extra enter");
            _onExit = Conditional("extra exit");

            var ball = new GameObject("Visitor") { Tag = visitorTag };
            ball.Transform.Position = new Vector3(-3f, 0f, 0f);
            ball.AddComponent<SphereCollider>();
            _visitor = ball.AddComponent<Rigidbody>();
            // Without gravity the ball keeps to the x axis and cannot drop past the volume.
            _visitor.UseGravity = false;
        });
        _engine.Tick(0f);
    }

    private ConditionalTriggerEvents Conditional(string label)
    {
        var conditional = new GameObject(label).AddComponent<ConditionalTriggerEvents>();
        conditional.OnTriggerEvent.AddConfigured(() => _events.Add(label));
        return conditional;
    }

    /// <summary>Moves the ball through the volume and out the other side.</summary>
    private void PassThrough()
    {
        // Ninety frames at 5 m/s cover 7.5 m, taking the ball from x = -3 to about 4.5, well clear
        // of the volume, which ends at x = 1.
        _visitor.Velocity = new Vector3(5f, 0f, 0f);
        Stage.Run(_engine, 90);
    }

    [Theory]
    [InlineData("Player", null, new[] { "enter", "exit" })]
    [InlineData("Untagged", null, new string[0])]
    [InlineData("Cat", null, new string[0])]
    [InlineData("Cat", new[] { "Player", "Cat" }, new[] { "enter", "exit" })]
    [InlineData("Player", new[] { "Player", "Player" }, new[] { "enter", "enter", "exit", "exit" })]
    public void Only_colliders_with_a_listed_tag_fire_once_per_matching_entry(string tag, string[]? tags, string[] expected)
    {
        Load(tag, tags);

        PassThrough();

        // A tag listed twice fires twice on each side, grouped as enter, enter, exit, exit.
        Assert.Equal(expected, _events);
    }

    [Fact]
    public void Attached_reactions_run_after_the_trigger_event_until_detached()
    {
        Load("Player");
        _trigger.AddOnEnterConditionalEvent(_onEnter);
        _trigger.AddOnExitConditionalEvent(_onExit);

        PassThrough();
        Assert.Equal(["enter", "extra enter", "exit", "extra exit"], _events);

        _events.Clear();
        _trigger.RemoveOnEnterConditionalEvent();
        _trigger.RemoveOnExitConditionalEvent();
        // The ball now lies to the right of the volume, so the reversed velocity carries it back
        // through for a second enter and exit.
        _visitor.Velocity = new Vector3(-5f, 0f, 0f);
        Stage.Run(_engine, 90);
        Assert.Equal(["enter", "exit"], _events);
    }

    [Fact]
    public void A_destroyed_reaction_is_skipped()
    {
        Load("Player");
        _trigger.AddOnEnterConditionalEvent(_onEnter);
        // The reaction is destroyed while still attached, so the trigger meets a dead reference on
        // entry and must still raise its own events.
        GameObject.Destroy(_onEnter.GameObject);

        PassThrough();

        Assert.Equal(["enter", "exit"], _events);
    }
}
