/*
 * Checks when SceneDirector runs the steps it is given: after their pause, in the order asked, and
 * not within the call that asks. The constructor builds an engine with one director and ticks it
 * once, and each test then queues steps and advances frames of fixed length by hand. Steps write
 * to the shared _ran list, whose content and order are the evidence.
 */
namespace PetCare.Tests.Level;

using PetCare.Game.Scenes;
using PetCare.Platform.Core;
using PetCare.Platform.Diagnostics;
using PetCare.Tests.Support;

public sealed class SceneDirectorTests
{
    // A power of two, so sums of frame times are exact.
    private const float Delta = 0.125f;

    private readonly Engine _engine = new(seed: 1);
    private readonly List<string> _ran = new();
    private SceneDirector _director = null!;

    /// <summary>
    /// xUnit makes a new instance for each test, so the engine, director and list start fresh. The
    /// tick gets the director's first frame over before a test asks for anything.
    /// </summary>
    public SceneDirectorTests()
    {
        Stage.Load(_engine, () => _director = new GameObject("Director").AddComponent<SceneDirector>());
        _engine.Tick(Delta);
    }

    /// <summary>
    /// The frame count is the pause divided by Delta, but at least one: 0.5 / 0.125 = 4 and 1 /
    /// 0.125 = 8, while a pause of 0 still waits one frame.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(0.125f, 1)]
    [InlineData(0.5f, 4)]
    [InlineData(1f, 8)]
    public void A_step_runs_once_on_the_first_frame_its_pause_has_passed_and_never_the_frame_it_was_asked(float seconds, int frames)
    {
        _director.After(seconds, () => _ran.Add("step"));
        Assert.Empty(_ran);

        Stage.Run(_engine, frames - 1, Delta);
        Assert.Empty(_ran);
        _engine.Tick(Delta);
        Assert.Equal(["step"], _ran);
        Stage.Run(_engine, 10, Delta);
        Assert.Equal(["step"], _ran);
    }

    [Fact]
    public void Steps_due_together_run_in_the_order_asked_and_one_asked_by_a_step_waits_a_frame()
    {
        _director.After(0.25f, () => _ran.Add("a"));
        _director.After(0.25f, () =>
        {
            _ran.Add("b");
            _director.Soon(() => _ran.Add("c"));
        });

        // Two frames of 0.125 make exactly the 0.25 both steps wait for.
        Stage.Run(_engine, 2, Delta);
        Assert.Equal(["a", "b"], _ran);
        _engine.Tick(Delta);
        Assert.Equal(["a", "b", "c"], _ran);
    }

    [Fact]
    public void Switching_the_director_off_drops_its_steps_and_it_takes_new_ones_once_back_on()
    {
        _director.After(0.25f, () => _ran.Add("dropped"));
        _director.GameObject.SetActive(false);
        // Four frames last 0.5 seconds, past the step's due time while off. The four after
        // switching on show that it was not merely held back.
        Stage.Run(_engine, 4, Delta);
        _director.GameObject.SetActive(true);
        Stage.Run(_engine, 4, Delta);
        Assert.Empty(_ran);

        _director.Soon(() => _ran.Add("new"));
        _engine.Tick(Delta);
        Assert.Equal(["new"], _ran);
    }

    [Fact]
    public void A_failing_step_is_logged_and_the_steps_after_it_still_run()
    {
        // The throwing step is queued first, so the second runs only if the exception is caught
        // per step.
        _director.Soon(() => throw new InvalidOperationException("broken step"));
        _director.Soon(() => _ran.Add("after"));

        _engine.Tick(Delta);

        Assert.Equal(["after"], _ran);
        Assert.Contains(_engine.LogBook.All, line => line.Level == LogLevel.Error && line.Text.Contains("broken step"));
    }

    [Fact]
    public void A_call_made_at_build_asks_for_its_step_again_and_again_without_allocating()
    {
        var count = 0;
        var later = _director.Later(0.25f, () => count++);
        // This first call runs outside the measurement, so one-off allocations do not count. It
        // also makes the final count 4, one here and three in the loop.
        later();
        Stage.Run(_engine, 4, Delta);

        // The counter covers the current thread only, which is the one that ticks the engine.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 3; i++)
        {
            later();
            Stage.Run(_engine, 4, Delta);
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(4, count);
        Assert.Equal(0, allocated);
    }
}
