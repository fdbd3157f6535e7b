/*
 * Checks when routines start, resume and stop, by letting them write "step@frame" entries to a
 * list and comparing those with the frames expected. The constructor leaves a live owner at frame
 * 1, so the first tick in a test is frame 2. Starting a routine runs it at once up to its first
 * yield; later parts run during ticks. Whether a routine has ended is read from the handle that
 * StartRoutine returns.
 */
namespace PetCare.Tests.EngineCore;

using System.Collections;
using PetCare.Platform.Core;
using PetCare.Platform.Diagnostics;
using PetCare.Platform.Routines;
using PetCare.Tests.Support;

public sealed class RoutineTests
{
    // A power of two, so sums of frame times are exact.
    private const float Delta = 0.125f;

    private readonly Engine _engine = new();
    private readonly List<string> _calls = new();
    private readonly Probe _owner;

    public RoutineTests()
    {
        Probe owner = null!;
        // The owner's probe gets a list of its own, so its lifecycle callbacks do not mix with the
        // routine entries in _calls.
        Stage.Load(_engine, () => owner = Probe.On(new GameObject("Owner"), new List<string>()));
        _engine.Tick(Delta);
        _owner = owner;
    }

    /// <summary>
    /// The wait ends once frames × 0.125 × scale reaches 0.5: at scale 0.5 a frame counts for
    /// 0.0625, so 8 frames are needed, and at scale 2 it counts for 0.25, so 2 are.
    /// </summary>
    [Theory]
    [InlineData(1f, 4)]
    [InlineData(0.5f, 8)]
    [InlineData(2f, 2)]
    public void A_wait_in_seconds_counts_scaled_time(float timeScale, int frames)
    {
        _engine.Time.TimeScale = timeScale;
        var routine = _owner.StartRoutine(WaitThenRecord(Wait.Seconds(0.5f)));

        // Stopping one frame short and then ticking once more catches a wait that ends too early
        // as well as one that ends too late.
        Stage.Run(_engine, frames - 1, Delta);
        Assert.False(routine.IsDone);
        _engine.Tick(Delta);
        Assert.True(routine.IsDone);
        Assert.Equal(["done"], _calls);
    }

    [Fact]
    public void A_wait_in_seconds_is_held_while_time_stands_still()
    {
        _engine.Time.TimeScale = 0f;
        var routine = _owner.StartRoutine(WaitThenRecord(Wait.Seconds(0.5f)));

        Stage.Run(_engine, 100, Delta);
        Assert.False(routine.IsDone);

        // The 100 frozen frames added nothing, so the full four frames of 0.125 are still needed.
        _engine.Time.TimeScale = 1f;
        Stage.Run(_engine, 4, Delta);
        Assert.True(routine.IsDone);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(3f)]
    public void A_wait_in_real_seconds_ignores_the_time_scale(float timeScale)
    {
        _engine.Time.TimeScale = timeScale;
        var routine = _owner.StartRoutine(WaitThenRecord(Wait.RealSeconds(0.5f)));

        // Real time adds 0.125 per frame at any scale, zero included, so the fourth frame ends the
        // wait in all three cases.
        Stage.Run(_engine, 3, Delta);
        Assert.False(routine.IsDone);
        _engine.Tick(Delta);
        Assert.True(routine.IsDone);
    }

    [Fact]
    public void Next_frame_null_and_a_condition_each_resume_on_a_later_frame()
    {
        var ready = false;
        _owner.StartRoutine(Steps());
        // These are frames 2 to 4. The condition is first waited on in frame 3 and is still false
        // in frame 4; it is set before frame 5, where the routine resumes.
        Stage.Run(_engine, 3, Delta);
        ready = true;
        Stage.Run(_engine, 2, Delta);

        Assert.Equal(["start@1", "next@2", "null@3", "until@5"], _calls);

        IEnumerator Steps()
        {
            Mark("start");
            yield return Wait.NextFrame;
            Mark("next");
            yield return null;
            Mark("null");
            yield return Wait.Until(() => ready);
            Mark("until");
        }
    }

    [Fact]
    public void A_nested_routine_runs_in_place_and_a_started_one_is_awaited()
    {
        _owner.StartRoutine(Outer());
        Stage.Run(_engine, 5, Delta);

        // Inner starts in the same frame as Outer, and Outer continues in the frame Inner ends,
        // with no frame lost either way. Side starts in frame 2 and its two yields take it to
        // frame 4.
        Assert.Equal(["outer@1", "inner@1", "inner end@2", "outer after inner@2", "side end@4"], _calls.Take(5));
        // Only the order is checked here; the frame in which Outer resumes after an awaited
        // routine is left open.
        Assert.Equal("outer after side", _calls[5].Split('@')[0]);

        IEnumerator Outer()
        {
            Mark("outer");
            yield return Inner();
            Mark("outer after inner");
            yield return _owner.StartRoutine(Side());
            Mark("outer after side");
        }

        IEnumerator Inner()
        {
            Mark("inner");
            yield return null;
            Mark("inner end");
        }

        IEnumerator Side()
        {
            yield return null;
            yield return null;
            Mark("side end");
        }
    }

    /// <summary>
    /// Ways to stop an owner's routines. In the last one the owner's own active flag stays set and
    /// only its parent goes inactive.
    /// </summary>
    public static TheoryData<string, Action<Probe>> Stoppers => new()
    {
        { "stop all", owner => owner.StopAllRoutines() },
        { "deactivate", owner => owner.GameObject.SetActive(false) },
        { "deactivate the parent", owner => owner.Transform.Parent!.GameObject.SetActive(false) },
    };

    [Theory]
    [MemberData(nameof(Stoppers))]
    public void Routines_stop_with_their_owner(string how, Action<Probe> stop)
    {
        var parent = new GameObject("Parent");
        var owner = Probe.On(new GameObject("Owner", parent.Transform), new List<string>());
        var first = owner.StartRoutine(Forever("first"));
        var second = owner.StartRoutine(Forever("second"));
        _engine.Tick(Delta);
        _calls.Clear();

        stop(owner);
        Stage.Run(_engine, 3, Delta);
        // Both objects are switched on whichever way was used, to show that a stopped routine does
        // not come back with its owner.
        owner.GameObject.SetActive(true);
        parent.SetActive(true);
        Stage.Run(_engine, 3, Delta);

        Assert.True(first.IsDone && second.IsDone, how);
        Assert.Empty(_calls);
    }

    [Fact]
    public void Routines_of_a_destroyed_owner_run_to_the_end_of_that_frame_and_then_stop()
    {
        var routine = _owner.StartRoutine(Forever("step"));

        // Requested between frames, the destruction waits for the end of frame 2, so the routine
        // still takes its step there.
        GameObject.Destroy(_owner.GameObject);
        Stage.Run(_engine, 3, Delta);

        Assert.True(routine.IsDone);
        Assert.Equal(["step@2"], _calls);
    }

    [Fact]
    public void Stopping_one_routine_leaves_the_others_running()
    {
        var first = _owner.StartRoutine(Forever("first"));
        _owner.StartRoutine(Forever("second"));

        // The first routine is stopped before its first resume, so it leaves no entry at all.
        _owner.StopRoutine(first);
        Stage.Run(_engine, 2, Delta);

        Assert.Equal(["second@2", "second@3"], _calls);
    }

    [Fact]
    public void A_routine_cannot_start_on_an_inactive_object()
    {
        _owner.GameObject.SetActive(false);

        // The refused start still returns a handle, already done, and logs an error naming the
        // object.
        var routine = _owner.StartRoutine(Forever("never"));
        _owner.GameObject.SetActive(true);
        Stage.Run(_engine, 2, Delta);

        Assert.True(routine.IsDone);
        Assert.Empty(_calls);
        Assert.Contains(_engine.LogBook.All, line => line.Level == LogLevel.Error && line.Text.Contains("'Owner'"));
    }

    [Fact]
    public void A_routine_that_throws_is_logged_and_ended_while_others_go_on()
    {
        // Started before the other routine, so its throw in frame 2 would cut off that one's step
        // if it were not contained.
        var failing = _owner.StartRoutine(Failing());
        _owner.StartRoutine(Forever("other"));

        Stage.Run(_engine, 2, Delta);

        Assert.True(failing.IsDone);
        Assert.Equal(["other@2", "other@3"], _calls);
        Assert.Contains(_engine.LogBook.All, line => line.Level == LogLevel.Error && line.Text.Contains("broken step"));

        static IEnumerator Failing()
        {
            yield return null;
            throw new InvalidOperationException("broken step");
        }
    }

    private IEnumerator WaitThenRecord(Wait wait)
    {
        yield return wait;
        _calls.Add("done");
    }

    /// <summary>
    /// Yields before marking, so starting it records nothing and its first entry belongs to the
    /// following frame.
    /// </summary>
    private IEnumerator Forever(string name)
    {
        while (true)
        {
            yield return null;
            Mark(name);
        }
    }

    private void Mark(string step) => _calls.Add($"{step}@{_engine.Time.FrameCount}");
}
