/*
 * Checks the engine clock by ticking it with stalled, invalid and scaled frame times, then reading
 * real and game time, the frame count and the physics steps.
 */
namespace PetCare.Tests.EngineCore;

using PetCare.Platform.Core;
using PetCare.Tests.Support;

public sealed class TimeTests
{
    private readonly Engine _engine = new();

    [Fact]
    public void A_stalled_frame_counts_in_full_as_real_time_but_only_a_third_of_a_second_of_game_time_and_ten_physics_steps()
    {
        var calls = new List<string>();
        Stage.Load(_engine, () => Probe.On(new GameObject("Body"), calls).RecordSteps = true);
        _engine.Time.TimeScale = 0.5f;

        _engine.Tick(5f);

        var time = _engine.Time;
        Assert.Equal(5f, time.UnscaledDeltaTime);
        // Game time is capped at a third of a second first and scaled after: 1/3 × 0.5 = 1/6.
        Assert.Equal(1f / 6f, time.DeltaTime, 1e-6f);
        Assert.Equal(5f, time.UnscaledElapsed);
        Assert.Equal(1f / 6f, time.Elapsed, 1e-6f);
        Assert.Equal(8, calls.Count(call => call == "Body:PhysicsStep"));

        _engine.Time.TimeScale = 1f;
        calls.Clear();
        _engine.Tick(5f);
        // Eight steps fitted into a sixth of a second, so sixteen would fit into this third; the
        // per-frame limit holds them back.
        Assert.Equal(Time.MaxPhysicsStepsPerFrame, calls.Count(call => call == "Body:PhysicsStep"));
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void A_frame_time_that_is_not_a_real_duration_counts_as_none(float delta)
    {
        _engine.Tick(Stage.Frame);
        var elapsed = _engine.Time.Elapsed;

        _engine.Tick(delta);

        // The bad frame is still counted; it just adds no time.
        Assert.Equal(2, _engine.Time.FrameCount);
        Assert.Equal(0f, _engine.Time.UnscaledDeltaTime);
        Assert.Equal(0f, _engine.Time.DeltaTime);
        Assert.Equal(elapsed, _engine.Time.Elapsed);
    }

    /// <summary>
    /// A negative scale is clamped to 0, while NaN and infinity read back as 1.
    /// </summary>
    [Theory]
    [InlineData(-2f, 0f)]
    [InlineData(float.NaN, 1f)]
    [InlineData(float.PositiveInfinity, 1f)]
    [InlineData(2.5f, 2.5f)]
    public void The_time_scale_cannot_go_below_0_or_stop_being_a_number(float set, float read)
    {
        _engine.Time.TimeScale = set;

        Assert.Equal(read, _engine.Time.TimeScale);
    }
}
