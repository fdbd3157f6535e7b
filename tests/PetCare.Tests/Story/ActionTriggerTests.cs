/*
 * Exercises action triggers on a character: the events they raise, the animator parameters they
 * set, and how they pin the character to a spot or drive its IK; turning toward a target is
 * checked too. Tests begin with Load, except the default-action test, which builds its own rig
 * because the default has to be assigned while the scene loads. They then call SetAction or
 * StopAction, advance frames with _rig.Run and read the ordered event log in _rig.Calls. Clearing
 * that log between steps limits an assertion to the events of the latest step.
 */
namespace PetCare.Tests.Story;

using System.Numerics;
using PetCare.Game.Story;
using PetCare.Platform.Animation;
using PetCare.Platform.Core;
using PetCare.Platform.IK;

public sealed class ActionTriggerTests
{
    private StoryRig _rig = null!;
    private HumanoidBehavior _owner = null!;
    private ActionTrigger _eat = null!;
    private ActionTrigger _shout = null!;
    private Transform _spot = null!;

    private Animator Animator => _owner.GetComponent<Animator>()!;

    /// <summary>
    /// Creates the objects inside the callback, so they belong to the scene being loaded; until it
    /// has run, the fields are null. xUnit makes a new instance for each test, so nothing carries
    /// over.
    /// </summary>
    private void Load()
    {
        _rig = StoryRig.Load(rig =>
        {
            _owner = StoryRig.Character("Owner");
            _eat = rig.Trigger("Eat", _owner, Actions.Eating);
            _shout = rig.Trigger("Shout", _owner, Actions.Shout);
            _spot = new GameObject("Spot").Transform;
            // Position and yaw both differ from the origin and the identity rotation, so a pinned
            // character can be told from one that was left alone.
            _spot.Position = new Vector3(2f, 0f, -1f);
            _spot.Rotation = Angles.FromEulerDegrees(0f, 90f, 0f);
        });
    }

    [Fact]
    public void A_new_action_ends_the_old_triggers_events_first_and_keeps_Action_true_and_CurrentTrigger_set()
    {
        Load();
        _eat.SetAction();
        _rig.Calls.Clear();

        _shout.SetAction();

        Assert.Equal(["Eat:end", "Shout:start"], _rig.Calls);
        Assert.Equal((int)Actions.Shout, Animator.GetInteger("ActionID"));
        Assert.True(Animator.GetBool("Action"));
        Assert.Same(_shout, _owner.CurrentTrigger);

        // Stopping clears the animator's flag but not CurrentTrigger, which is why the next
        // SetAction raises this trigger's end event again.
        _shout.StopAction(false);
        Assert.False(Animator.GetBool("Action"));
        Assert.Same(_shout, _owner.CurrentTrigger);

        // The stopped trigger is still current: the next action ends it a second time.
        _rig.Calls.Clear();
        _eat.SetAction();
        Assert.Equal(["Shout:end", "Eat:start"], _rig.Calls);
    }

    [Fact]
    public void The_same_trigger_twice_stops_itself_by_events_and_starts_again()
    {
        Load();
        _eat.SetAction();
        _rig.Calls.Clear();

        _eat.SetAction();

        Assert.Equal(["Eat:end", "Eat:start"], _rig.Calls);
        Assert.True(Animator.GetBool("Action"));
    }

    /// <summary>
    /// At 60 frames a second, 0.5 s is 30 pinned frames. A time of zero still pins for one frame,
    /// so the character reaches the spot even then.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 30)]
    [InlineData(0f, 1)]
    public void A_teleport_spot_pins_the_character_for_the_pinning_time_then_lets_go(float pinSeconds, int pinnedFrames)
    {
        Load();
        _eat.TeleportPosition = _spot;
        _eat.positionSetTimer = pinSeconds;
        _eat.SetAction();
        var pinned = 0;

        for (var frame = 0; frame < 40; frame++)
        {
            // Moved away before each frame, so a match afterwards means the trigger wrote the
            // position in that frame. Without this the character would stay on the spot after
            // release and all later frames would count as pinned.
            _owner.Transform.Position = Vector3.Zero;
            _rig.Run(1);
            if (_owner.Transform.Position == _spot.Position) pinned++;
        }

        Assert.Equal(pinnedFrames, pinned);
        Assert.True(_eat.PositionSet);
        // The loop resets only the position, so the yaw taken from the spot is still there after
        // the pin has let go.
        Assert.Equal(90f, _owner.Transform.EulerAngles.Y, 2);
    }

    [Fact]
    public void A_trigger_without_a_spot_never_joins_the_broadcast_and_restarting_the_pin_joins_only_once()
    {
        Load();
        // Compared as a difference, because other components may already listen to the tick.
        var before = _rig.Hub.m_TickUpdate.Count;
        _eat.SetAction();
        Assert.Equal(before, _rig.Hub.m_TickUpdate.Count);

        _shout.TeleportPosition = _spot;
        _shout.SetAction();
        _rig.Run(10);
        // Restarts the pin while it is still running: the timer returns to zero and the existing
        // subscription is reused. It is dropped again within the next 31 frames.
        _shout.SetAction();
        Assert.Equal(0f, _shout.timer);
        Assert.Equal(before + 1, _rig.Hub.m_TickUpdate.Count);
        _rig.Run(31);
        Assert.Equal(before, _rig.Hub.m_TickUpdate.Count);
    }

    [Fact]
    public void The_default_action_starts_on_the_characters_first_frame()
    {
        ActionTrigger idle = null!;
        HumanoidBehavior cat = null!;
        var rig = StoryRig.Load(r =>
        {
            cat = StoryRig.Character("Cat");
            idle = r.Trigger("Sulk", cat, Actions.FlyingIdle);
            cat.DefaultAction = idle;
        });

        // No test code calls SetAction here; loading alone has started the default action.
        Assert.Equal(["Sulk:start"], rig.Calls);
        Assert.Equal(Actions.FlyingIdle, cat.ActionPerforming);
        Assert.Equal(2, cat.GetComponent<Animator>()!.GetInteger("ActionID"));
    }

    [Fact]
    public void StateIK_switches_targets_and_posers_and_leaves_weights_alone_when_told_to()
    {
        Load();
        var body = _owner.GameObject.AddComponent<BipedIK>();
        var poser = new GameObject("Right Fingers").AddComponent<HandPoser>();
        var ik = _owner.GameObject.AddComponent<StateIK>();
        ik.Body = body;
        ik.RightHand = _spot;
        ik.LeftHand = _spot;
        ik.RightHandPoser = poser;
        ik.RightHandPoseTransfrom = _spot;
        ik.EffectRotation = true;
        _eat.Ik = ik;

        _eat.SetAction();
        Assert.Equal((1f, 1f, 1f), (body.RightHand.PositionWeight, body.RightHand.RotationWeight, body.LeftHand.PositionWeight));
        Assert.Same(_spot, poser.PoseRoot);
        Assert.True(poser.Enabled);

        // The new action ends Eat, whose Ik then releases the hands: weights drop to zero and the
        // poser loses its root and is disabled.
        _shout.SetAction();
        Assert.Equal((0f, 0f), (body.RightHand.PositionWeight, body.LeftHand.RotationWeight));
        Assert.Null(poser.PoseRoot);
        Assert.False(poser.Enabled);

        ik.EffectPostion = false;
        ik.EffectRotation = false;
        var other = new GameObject("Other").Transform;
        ik.RightHand = other;
        // With both effect switches off the target is still replaced, while the weight stays at
        // the zero left by the previous step.
        ik.SetIk(true);
        Assert.Same(other, body.RightHand.Target);
        Assert.Equal(0f, body.RightHand.PositionWeight);
    }

    [Fact]
    public void Turning_toward_a_target_is_about_the_vertical_only_and_nothing_happens_without_one()
    {
        Load();
        var above = new GameObject("Shelf").Transform;
        above.Position = new Vector3(-3f, 4f, 0f);

        _owner.LookAt(null, 5f);
        Assert.Equal(Quaternion.Identity, _owner.Transform.Rotation);

        // Repeated calls give the gradual turn time to finish. The direction (-3, 4, 0) loses its
        // height and becomes (-1, 0, 0), so Forward ends with X at -1 and Y at 0.
        for (var i = 0; i < 300; i++) _owner.LookAt(above, 60f);
        Assert.Equal(0f, _owner.Transform.Forward.Y, 4);
        Assert.Equal(-1f, _owner.Transform.Forward.X, 3);
    }
}
