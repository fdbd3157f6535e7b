/*
 * Checks when an animator layer changes state and how time runs through the change. Tests wire
 * states together with transitions, or call Play and CrossFade directly, then tick and read the
 * current state's name, its normalised time or the blended Body height. States made by WithStates
 * hold Body at their index, so a height tells which poses are mixed. Transitions and parameters
 * must be in place before the rig takes the controller. Many transitions have duration 0, because
 * during a fade the layer still reports the state it is leaving.
 */
using PetCare.Platform.Animation;

namespace PetCare.Tests.Animation;

public class AnimatorTransitionTests
{
    /// <summary>
    /// Each mode is tried on both sides of its threshold. Greater and Less are strict: a value
    /// equal to the threshold does not take the transition.
    /// </summary>
    [Theory]
    [InlineData(AnimatorParameterType.Float, AnimatorConditionMode.Greater, 0.5f, 0.6f, true)]
    [InlineData(AnimatorParameterType.Float, AnimatorConditionMode.Greater, 0.5f, 0.5f, false)]
    [InlineData(AnimatorParameterType.Float, AnimatorConditionMode.Less, 0.5f, 0.4f, true)]
    [InlineData(AnimatorParameterType.Float, AnimatorConditionMode.Less, 0.5f, 0.5f, false)]
    [InlineData(AnimatorParameterType.Int, AnimatorConditionMode.Greater, 2f, 3f, true)]
    [InlineData(AnimatorParameterType.Int, AnimatorConditionMode.Greater, 2f, 2f, false)]
    [InlineData(AnimatorParameterType.Int, AnimatorConditionMode.Less, 2f, 1f, true)]
    [InlineData(AnimatorParameterType.Int, AnimatorConditionMode.Less, 2f, 2f, false)]
    [InlineData(AnimatorParameterType.Int, AnimatorConditionMode.EqualTo, 3f, 3f, true)]
    [InlineData(AnimatorParameterType.Int, AnimatorConditionMode.EqualTo, 3f, 4f, false)]
    [InlineData(AnimatorParameterType.Int, AnimatorConditionMode.NotEqualTo, 3f, 4f, true)]
    [InlineData(AnimatorParameterType.Int, AnimatorConditionMode.NotEqualTo, 3f, 3f, false)]
    [InlineData(AnimatorParameterType.Bool, AnimatorConditionMode.IsTrue, 0f, 1f, true)]
    [InlineData(AnimatorParameterType.Bool, AnimatorConditionMode.IsTrue, 0f, 0f, false)]
    [InlineData(AnimatorParameterType.Bool, AnimatorConditionMode.IsFalse, 0f, 0f, true)]
    [InlineData(AnimatorParameterType.Bool, AnimatorConditionMode.IsFalse, 0f, 1f, false)]
    public void Transition_is_taken_exactly_when_its_condition_holds(AnimatorParameterType type, AnimatorConditionMode mode, float threshold, float value, bool taken)
    {
        var controller = new AnimatorController("Conditions");
        switch (type)
        {
            case AnimatorParameterType.Float: controller.AddFloat("P"); break;
            case AnimatorParameterType.Int: controller.AddInt("P"); break;
            // Starting at true makes the rows with value 0 depend on SetBool: if the write were
            // lost, IsTrue would wrongly hold and IsFalse would wrongly fail.
            default: controller.AddBool("P", defaultValue: true); break;
        }
        var from = controller.BaseLayer.AddState("From", AnimationRig.Hold("From", 0));
        var to = controller.BaseLayer.AddState("To", AnimationRig.Hold("To", 1));
        // With duration 0 a single tick both takes and finishes the transition, so the state name
        // can be read right after it.
        from.AddTransition(to, duration: 0).When("P", mode, threshold);
        var rig = new AnimationRig(controller);

        switch (type)
        {
            case AnimatorParameterType.Float: rig.Animator.SetFloat("P", value); break;
            case AnimatorParameterType.Int: rig.Animator.SetInteger("P", (int)value); break;
            default: rig.Animator.SetBool("P", value != 0); break;
        }
        rig.Tick();

        Assert.Equal(taken ? "To" : "From", rig.State());
    }

    [Fact]
    public void Trigger_is_consumed_by_the_one_transition_that_takes_it()
    {
        var controller = AnimationRig.WithStates("A", "B", "C");
        controller.AddTrigger("Go");
        AnimationRig.State(controller, "A").AddTransition(AnimationRig.State(controller, "B"), 0).When("Go", AnimatorConditionMode.IsTrue);
        AnimationRig.State(controller, "B").AddTransition(AnimationRig.State(controller, "C"), 0).When("Go", AnimatorConditionMode.IsTrue);
        var rig = new AnimationRig(controller);

        rig.Animator.SetTrigger("Go");
        // One tick is enough to reach B. The other two give the transition from B to C a chance to
        // fire, which it would if the trigger were still set.
        rig.Tick(3);
        Assert.Equal("B", rig.State());

        // ResetTrigger withdraws a trigger that has been set but not yet taken, so the next tick
        // finds nothing to act on.
        rig.Animator.SetTrigger("Go");
        rig.Animator.ResetTrigger("Go");
        rig.Tick();
        Assert.Equal("B", rig.State());

        rig.Animator.SetTrigger("Go");
        rig.Tick();
        Assert.Equal("C", rig.State());
    }

    [Fact]
    public void Trigger_waits_set_until_a_state_that_tests_it_is_reached()
    {
        var controller = AnimationRig.WithStates("A", "B", "C");
        controller.AddBool("Next");
        controller.AddTrigger("Pick");
        AnimationRig.State(controller, "A").AddTransition(AnimationRig.State(controller, "B"), 0).When("Next", AnimatorConditionMode.IsTrue);
        AnimationRig.State(controller, "B").AddTransition(AnimationRig.State(controller, "C"), 0).When("Pick", AnimatorConditionMode.IsTrue);
        var rig = new AnimationRig(controller);

        // A's transition tests Next alone, so Pick is neither used nor dropped during five frames
        // in A.
        rig.Animator.SetTrigger("Pick");
        rig.Tick(5);
        Assert.Equal("A", rig.State());

        rig.Animator.SetBool("Next", true);
        // Two frames give one for each step, A to B on Next and then B to C on the waiting
        // trigger.
        rig.Tick(2);
        Assert.Equal("C", rig.State());
    }

    [Fact]
    public void Any_state_transition_leaves_every_state_but_does_not_restart_its_destination()
    {
        var controller = AnimationRig.WithStates("Idle", "Walk", "Fall");
        controller.AddBool("Falling");
        controller.AddBool("Walking");
        AnimationRig.State(controller, "Idle").AddTransition(AnimationRig.State(controller, "Walk"), 0).When("Walking", AnimatorConditionMode.IsTrue);
        controller.BaseLayer.AddAnyStateTransition(AnimationRig.State(controller, "Fall"), 0).When("Falling", AnimatorConditionMode.IsTrue);
        var rig = new AnimationRig(controller);
        rig.Animator.SetBool("Walking", true);
        rig.Tick();
        Assert.Equal("Walk", rig.State());

        // Falling stays true for all 30 frames, so the any-state transition's condition keeps
        // holding while Fall plays. About half of the one-second clip must have passed; a restart
        // on each frame would leave the time near 0. The range leaves open whether the frame of
        // the change counts, 29/60 or 30/60.
        rig.Animator.SetBool("Falling", true);
        rig.Tick(30);

        var info = rig.Animator.GetCurrentStateInfo();
        Assert.True(info.IsName("Fall"));
        Assert.InRange(info.NormalizedTime, 0.45f, 0.55f);
    }

    /// <summary>
    /// The exit time is compared with the time built up by earlier frames. In the first row 45
    /// frames bring the state to exactly 0.75, and frame 46 leaves it. In the second row frame 5
    /// stands at 0.83 and frame 6 at 1.0, so no frame lands between 0.95 and 1, yet frame 7 must
    /// still leave.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.75f, 45)]
    [InlineData(0.1f, 0.95f, 6)] // loops faster than the frames: the window before the wrap falls between two frames
    public void Exit_time_transition_fires_on_the_frame_after_the_state_reached_it(float length, float exitTime, int framesToReach)
    {
        var controller = new AnimatorController("Exit");
        var a = controller.BaseLayer.AddState("A", AnimationRig.Hold("A", 0f, length));
        var b = controller.BaseLayer.AddState("B", AnimationRig.Hold("B", 1f));
        // ExitTime is the sole reason to leave here, and it has to be set before the rig is built:
        // a transition with neither a condition nor an exit time makes the controller
        // unacceptable.
        a.AddTransition(b, 0).ExitTime = exitTime;
        var rig = new AnimationRig(controller);

        rig.Tick(framesToReach);
        Assert.Equal("A", rig.State());
        rig.Tick();
        Assert.Equal("B", rig.State());
    }

    [Fact]
    public void Exit_time_below_one_applies_on_each_loop_once_the_conditions_hold()
    {
        var controller = AnimationRig.WithStates("A", "B");
        controller.AddBool("Go");
        var exit = AnimationRig.State(controller, "A").AddTransition(AnimationRig.State(controller, "B"), 0).When("Go", AnimatorConditionMode.IsTrue);
        exit.ExitTime = 0.5f;
        var rig = new AnimationRig(controller);

        // The exit time of 0.5 was already passed in both loops' count from zero, so a plain
        // comparison of 1.2 with 0.5 would leave as soon as Go is set. Instead the state stays
        // through frame 84 (1.4) and has left by frame 92 (1.53).
        rig.Tick(72); // 1.2 loops in: this loop's exit time (1.5) is still ahead
        rig.Animator.SetBool("Go", true);
        rig.Tick(12);
        Assert.Equal("A", rig.State());

        rig.Tick(8); // beyond 1.5
        Assert.Equal("B", rig.State());
    }

    [Fact]
    public void Cross_fade_reports_the_old_state_until_its_duration_has_passed()
    {
        var controller = AnimationRig.WithStates("A", "B");
        var rig = new AnimationRig(controller);
        rig.Tick();

        // CrossFade takes its duration as a share of the current state's length, so 0.5 means 30
        // frames here: frame 29 is still fading and frame 30 ends it. B plays along during the
        // fade, hence its normalised time of 0.5 at the moment it becomes current.
        rig.Animator.CrossFade("B", 0.5f); // half of A's one second
        rig.Tick(29);
        Assert.True(rig.Animator.IsInTransition());
        Assert.True(rig.Animator.GetCurrentStateInfo().IsName("A"));

        rig.Tick();
        Assert.False(rig.Animator.IsInTransition());
        Assert.True(rig.Animator.GetCurrentStateInfo().IsName("B"));
        Assert.Equal(0.5f, rig.Animator.GetCurrentStateInfo().NormalizedTime, 3);
    }

    [Fact]
    public void Transition_duration_is_in_seconds_and_blends_the_two_poses()
    {
        var controller = new AnimatorController("Fade");
        controller.AddBool("Up");
        // Clips four seconds long tell seconds from shares of the length. A share of 0.5 would
        // make the fade 120 frames long, and 15 frames would raise Body to just 0.25.
        var low = controller.BaseLayer.AddState("Low", AnimationRig.Hold("Low", 0f, length: 4f));
        var high = controller.BaseLayer.AddState("High", AnimationRig.Hold("High", 2f, length: 4f));
        low.AddTransition(high, duration: 0.5f).When("Up", AnimatorConditionMode.IsTrue);
        var rig = new AnimationRig(controller);
        rig.Tick();

        rig.Animator.SetBool("Up", true);
        // The frame that takes the transition already counts toward the fade: 15 of 30 frames give
        // height 1, where 14 would give 0.93.
        rig.Tick(15);
        Assert.True(rig.Animator.IsInTransition());
        Assert.Equal(1f, rig.Body.LocalPosition.Y, 2);

        rig.Tick(15);
        Assert.Equal("High", rig.State());
        Assert.Equal(2f, rig.Body.LocalPosition.Y, 4);
    }

    [Fact]
    public void Cross_fade_during_a_fade_starts_from_the_heavier_side()
    {
        var controller = AnimationRig.WithStates("A", "B", "C");
        var rig = new AnimationRig(controller);
        rig.Tick();
        rig.Animator.CrossFade("B", 1f);
        rig.Tick(45); // three quarters into B

        // The new fade takes effect without a tick: B has three quarters of the weight, so it
        // becomes the current state at once. One frame later the height is about 1 + 1/60; a start
        // from the mixed pose would lie below 1.
        rig.Animator.CrossFade("C", 1f);

        Assert.True(rig.Animator.GetCurrentStateInfo().IsName("B"));
        rig.Tick();
        Assert.InRange(rig.Body.LocalPosition.Y, 1f, 1.1f); // B's height (1) easing toward C's (2), not A's (0)
    }

    [Theory]
    [InlineData(true, 0.5f)]   // looping: 1.5 lengths wraps to the middle
    [InlineData(false, 1f)]    // once: holds the last pose
    public void Play_starts_at_the_normalised_time_and_loops_or_holds(bool looping, float heightAfter)
    {
        var controller = new AnimatorController("Play");
        controller.BaseLayer.AddState("Idle", AnimationRig.Hold("Idle", 0));
        controller.BaseLayer.AddState("Rise", AnimationRig.Rising("Rise", 1f, looping));
        var rig = new AnimationRig(controller);
        rig.Tick();

        // The start time is readable before any tick. From there 75 frames add 1.25 to reach 1.5,
        // and the normalised time goes on counting past 1 even when the clip does not loop and its
        // pose is held.
        rig.Animator.Play("Rise", 0, 0.25f);
        Assert.Equal(0.25f, rig.Animator.GetCurrentStateInfo().NormalizedTime);
        rig.Tick(75);

        var info = rig.Animator.GetCurrentStateInfo();
        Assert.True(info.IsName("Rise"));
        Assert.Equal(1.5f, info.NormalizedTime, 3);
        Assert.Equal(1f, info.Length);
        Assert.Equal(looping, info.IsLooping);
        Assert.Equal(heightAfter, rig.Body.LocalPosition.Y, 3);
    }

    /// <summary>
    /// Half a second of a one-second clip gives 0.5, multiplied by both speeds: 1 times 0.5 gives
    /// 0.25. The NaN row expects the same result as speed 1, so the bad value must not reach the
    /// play time.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 0.5f)]
    [InlineData(2f, 1f, 1f)]
    [InlineData(1f, 0.5f, 0.25f)]
    [InlineData(0f, 1f, 0f)]
    [InlineData(float.NaN, 1f, 0.5f)]
    public void Playback_speed_scales_the_advance(float animatorSpeed, float stateSpeed, float expectedTime)
    {
        var controller = new AnimatorController("Speed");
        controller.BaseLayer.AddState("Rise", AnimationRig.Rising("Rise", 1f)).Speed = stateSpeed;
        var rig = new AnimationRig(controller);
        rig.Animator.Speed = animatorSpeed;

        rig.Tick(30);

        Assert.Equal(expectedTime, rig.Animator.GetCurrentStateInfo().NormalizedTime, 3);
    }

    [Fact]
    public void Unknown_state_is_reported_once_and_leaves_the_layer_as_it_was()
    {
        var rig = new AnimationRig(AnimationRig.WithStates("A", "B"));
        rig.Tick();

        // Play and CrossFade ask for the same missing name, and together they may log it once. The
        // tick shows that no half-started change is left behind.
        rig.Animator.Play("Nope");
        rig.Animator.CrossFade("Nope", 0.2f);
        rig.Tick();

        Assert.Equal("A", rig.State());
        Assert.Single(rig.Engine.LogBook.All, line => line.Text.Contains("no state 'Nope'"));
    }
}
