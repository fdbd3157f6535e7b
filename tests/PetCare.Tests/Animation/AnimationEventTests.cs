/*
 * Checks how named events placed on animation clips reach methods of behaviours on the animated
 * object. Each test builds a one-state controller, puts it in an AnimationRig, adds listener
 * behaviours to the rig's Bird, then ticks frames of 1/60 s and compares the recorded calls or the
 * engine's log. Event times are fractions of the clip's length, so frame counts are chosen to stop
 * clearly before or after the moment an event is due. Listeners and parameters are set up before
 * the first tick, because receivers are looked up on the first advance.
 */
using PetCare.Platform.Animation;
using PetCare.Platform.Core;

namespace PetCare.Tests.Animation;

public class AnimationEventTests
{
    private class BaseListener : Behaviour
    {
        public readonly List<string> Calls = new();

        /// <summary>
        /// Reflection on a derived type does not return a base class's private methods, so this is
        /// reached only if the lookup also goes through the base types.
        /// </summary>
        private void Landed() => Calls.Add("Landed");
    }

    private sealed class Listener : BaseListener
    {
        public void Step() => Calls.Add("Step");

        public void TrailEffect(int v) => Calls.Add($"TrailEffect({v})");

        public void PlaySound(string name) => Calls.Add($"PlaySound({name})");

        public void Flap(float strength) => Calls.Add($"Flap({strength})");

        /// <summary>
        /// Shares its name with the float overload, so an event carrying 0.5 must prefer the
        /// overload that takes the argument.
        /// </summary>
        public void Flap() => Calls.Add("Flap()");

        public void Blink() => Calls.Add("Blink()");
    }

    /// <summary>Used by one test only, so no other test has looked up its receiver before.</summary>
    private sealed class Counter : Behaviour
    {
        /// <summary>
        /// A bare counter, since recording strings in a list would itself allocate inside the
        /// measured frames.
        /// </summary>
        public int Ticks;

        public void Tock() => Ticks++;
    }

    [Fact]
    public void Receivers_are_found_on_the_first_advance_so_the_frame_an_event_first_fires_allocates_nothing()
    {
        var controller = new AnimatorController("Events");
        controller.BaseLayer.AddState("S", new AnimationClip("Clock", 1f).AddEvent(0.5f, "Tock"));
        var rig = new AnimationRig(controller);
        var counter = rig.Bird.AddComponent<Counter>();
        // Ten frames bring the clip to about 0.17 s, so the lookup is done while the event at 0.5
        // s is still ahead; the 30 measured frames then carry it to about 0.67 s.
        rig.Tick(10);

        var before = GC.GetAllocatedBytesForCurrentThread();
        rig.Tick(30);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(1, counter.Ticks);
        Assert.Equal(0, bytes);
    }

    /// <summary>
    /// Adds the Listener before any tick and returns it with the rig, leaving the caller to decide
    /// how far to play.
    /// </summary>
    private static (AnimationRig Rig, Listener Listener) Rig(AnimationClip clip)
    {
        var controller = new AnimatorController("Events");
        controller.BaseLayer.AddState("S", clip);
        var rig = new AnimationRig(controller);
        return (rig, rig.Bird.AddComponent<Listener>());
    }

    /// <summary>
    /// At 60 frames per loop, 96 frames reach 1.6 loops and pass 0.5 and 1.5, giving two calls. The
    /// counts 59 and 61 sit either side of the wrap, so rounding in the summed frame times cannot
    /// change the result.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 24, 0)]  // 0.4 s
    [InlineData(0.5f, 36, 1)]  // 0.6 s
    [InlineData(0.5f, 84, 1)]  // 1.4 s
    [InlineData(0.5f, 96, 2)]  // 1.6 s: once more on the second loop
    [InlineData(0f, 1, 1)]     // at the very start
    [InlineData(0f, 59, 1)]
    [InlineData(0f, 61, 2)]    // and again as the loop wraps
    [InlineData(1f, 59, 0)]
    [InlineData(1f, 61, 1)]    // the end of a loop is passed as it wraps
    public void Looping_clip_event_fires_once_per_pass(float eventTime, int frames, int expected)
    {
        var (rig, listener) = Rig(new AnimationClip("Walk", 1f).AddEvent(eventTime, "Step"));

        rig.Tick(frames);

        Assert.Equal(expected, listener.Calls.Count);
    }

    [Fact]
    public void Event_of_a_clip_played_once_fires_once_though_the_state_stays()
    {
        var (rig, listener) = Rig(new AnimationClip("Land", 0.5f, isLooping: false).AddEvent(1f, "Step"));

        // Two seconds is four times the clip's length, leaving plenty of frames in which a
        // finished clip could wrongly repeat its end event.
        rig.Tick(120);

        Assert.Equal(["Step"], listener.Calls);
    }

    [Fact]
    public void Event_calls_the_operation_with_its_argument_or_without_one()
    {
        var clip = new AnimationClip("Fly", 1f)
            .AddEvent(0.1f, "TrailEffect", 1)
            .AddEvent(0.2f, "PlaySound", "Flap")
            .AddEvent(0.3f, "Flap", 0.5f)
            .AddEvent(0.4f, "Blink", 7)      // only a parameterless Blink exists
            .AddEvent(0.5f, "Landed");       // private, on a base class
        var (rig, listener) = Rig(clip);

        // About 0.67 s: past the last event at 0.5 but short of the wrap, so each event is due
        // exactly once.
        rig.Tick(40);

        Assert.Equal(["TrailEffect(1)", "PlaySound(Flap)", "Flap(0.5)", "Blink()", "Landed"], listener.Calls);
    }

    [Fact]
    public void Events_passed_in_one_frame_arrive_in_playback_order_across_a_wrap()
    {
        // 0.4 of a loop per frame: the third frame runs from 0.8 over the wrap to 1.2.
        var clip = new AnimationClip("Short", 1f / 24f).AddEvent(0.1f, "Blink").AddEvent(0.9f, "Step");
        // Two frames reach 0.8, past Blink at 0.1 but not Step at 0.9. The next one passes 0.9 and
        // then 1.1, which is Blink in the following loop.
        var (rig, listener) = Rig(clip);
        rig.Tick(2);
        Assert.Equal(["Blink()"], listener.Calls);
        listener.Calls.Clear();

        rig.Tick();

        Assert.Equal(["Step", "Blink()"], listener.Calls);
    }

    [Fact]
    public void Event_without_a_receiver_is_reported_once_and_disabled_behaviours_get_nothing()
    {
        var (rig, listener) = Rig(new AnimationClip("Walk", 0.25f).AddEvent(0.5f, "Step").AddEvent(0.5f, "Nobody"));
        listener.Enabled = false;

        // Four loops of the 0.25 s clip pass each event four times, yet Assert.Single demands
        // exactly one log entry for each name. Step is reported too, as a disabled listener does
        // not count as a receiver.
        rig.Tick(60);

        Assert.Empty(listener.Calls);
        Assert.Single(rig.Engine.LogBook.All, l => l.Text.Contains("'Nobody'") && l.Text.Contains("no receiver"));
        Assert.Single(rig.Engine.LogBook.All, l => l.Text.Contains("'Step'") && l.Text.Contains("no receiver"));
    }

    [Fact]
    public void Receiver_that_throws_is_logged_and_the_others_still_run()
    {
        // Built by hand because Rig adds its Listener at once, and here the Thrower has to be on
        // the object first.
        var controller = new AnimatorController("Events");
        controller.BaseLayer.AddState("S", new AnimationClip("Walk", 1f).AddEvent(0.1f, "Step"));
        var rig = new AnimationRig(controller);
        rig.Bird.AddComponent<Thrower>();
        var listener = rig.Bird.AddComponent<Listener>();

        rig.Tick(10);

        Assert.Equal(["Step"], listener.Calls);
        Assert.Contains(rig.Engine.LogBook.All, l => l.Text.Contains("'Step' failed in Thrower"));
    }

    private sealed class Thrower : Behaviour
    {
        public void Step() => throw new InvalidOperationException("boom");
    }

    [Theory]
    [InlineData(0.2f, 0, 1)]  // the walk's share is 0.4, below the step's 0.5
    [InlineData(0.3f, 1, 1)]  // 0.6: the step fires; the marker of any share fires always
    [InlineData(0.5f, 1, 1)]
    public void An_event_with_a_minimum_weight_fires_only_while_its_clip_has_that_share_of_the_blend(float forward, int steps, int markers)
    {
        // Both events share one time and one method, so only the minimum weight can make their
        // counts differ.
        var walk = new AnimationClip("Walk", 1f).AddEvent(0.5f, "PlaySound", "Step", minimumWeight: 0.5f).AddEvent(0.5f, "PlaySound", "Marker");
        var controller = new AnimatorController("Blend");
        controller.AddFloat("Forward");
        // Walk's share is Forward divided by 0.5, so 0.5 gives it the whole blend. Both clips last
        // 1 s, and 45 frames pass the events at 0.5 once.
        controller.BaseLayer.AddState("Move", new BlendTree1D("Moves", "Forward").AddChild(new AnimationClip("Idle", 1f), 0f).AddChild(walk, 0.5f));
        var rig = new AnimationRig(controller);
        var listener = rig.Bird.AddComponent<Listener>();
        rig.Animator.SetFloat("Forward", forward);

        rig.Tick(45);

        Assert.Equal(steps, listener.Calls.Count(c => c == "PlaySound(Step)"));
        Assert.Equal(markers, listener.Calls.Count(c => c == "PlaySound(Marker)"));
    }
}
