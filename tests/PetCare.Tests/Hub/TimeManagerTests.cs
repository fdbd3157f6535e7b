/*
 * Checks how TimeManager slows the engine's time and lets it recover. The constructor loads a
 * scene holding one manager and ticks once, so every test starts after the manager's first frame.
 * Tests then call DoSlowmotion and SlowMoOff, step the engine in real time and read TimeScale and
 * FixedDeltaTime from the engine's clock, which the manager and the tests both write.
 */
namespace PetCare.Tests.Hub;

using PetCare.Game.Core;
using PetCare.Platform.Core;
using PetCare.Tests.Support;

public sealed class TimeManagerTests
{
    /// <summary>
    /// Recovery runs at 0.5 per real second, so one frame of 0.1 s raises the scale by 0.05.
    /// </summary>
    private const float RealFrame = 0.1f;
    private const float Tolerance = 1e-5f;

    private readonly Engine _engine = new();
    private readonly TimeManager _manager;

    public TimeManagerTests()
    {
        TimeManager manager = null!;
        Stage.Load(_engine, () => manager = new GameObject("TimeManager").AddComponent<TimeManager>());
        _engine.Tick(RealFrame);
        _manager = manager;
    }

    private Time Time => _engine.Time;

    [Fact]
    public void After_slow_motion_ends_the_time_scale_climbs_half_a_unit_per_real_second_up_to_1()
    {
        _manager.DoSlowmotion();
        _manager.SlowMoOff();

        var previous = Time.TimeScale;
        // Slow motion starts at 0.05, so 19 frames of 0.05 add 0.95 and land on 1.
        for (var frame = 0; frame < 19; frame++)
        {
            _engine.Tick(RealFrame);
            Assert.Equal(previous + 0.05f, Time.TimeScale, Tolerance);
            Assert.Equal(Time.TimeScale * 0.02f, Time.FixedDeltaTime, Tolerance);
            previous = Time.TimeScale;
        }
        Assert.Equal(1f, Time.TimeScale, Tolerance);

        Stage.Run(_engine, 5, RealFrame);
        // No tolerance here: further frames must leave the scale at exactly 1, not a rounding
        // error away from it.
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(0.02f, Time.FixedDeltaTime, Tolerance);
        Assert.True(_manager.Off);
    }

    /// <summary>
    /// One frame adds 0.05 and then limits the result: 3 becomes 3.05 and is cut to 1, while 0
    /// becomes 0.05.
    /// </summary>
    [Theory]
    [InlineData(3f, 1f)]
    [InlineData(0f, 0.05f)]
    [InlineData(0.5f, 0.55f)]
    public void While_recovering_a_time_scale_set_elsewhere_is_pulled_back_into_0_to_1(float setElsewhere, float nextFrame)
    {
        _manager.SlowMoOff();
        Time.TimeScale = setElsewhere;

        _engine.Tick(RealFrame);

        Assert.Equal(nextFrame, Time.TimeScale, Tolerance);
    }

    [Fact]
    public void A_pause_set_elsewhere_during_recovery_is_lifted_again_after_the_slowdown_length()
    {
        _manager.SlowMoOff();
        Time.TimeScale = 0f;

        // From 0, 19 frames reach 0.95 and the 20th reaches 1, two real seconds in all.
        Stage.Run(_engine, 19, RealFrame);
        Assert.True(Time.TimeScale < 1f);
        _engine.Tick(RealFrame);
        Assert.Equal(1f, Time.TimeScale, Tolerance);
    }

    [Fact]
    public void Until_slow_motion_is_switched_off_the_manager_leaves_the_time_scale_alone()
    {
        Time.TimeScale = 3f;
        Stage.Run(_engine, 3, RealFrame);
        Assert.Equal(3f, Time.TimeScale);

        // A second call must not compound the first: the scale is set to 0.05, not multiplied
        // again, and the physics step is 0.05 * 0.02 = 0.001.
        _manager.DoSlowmotion();
        _manager.DoSlowmotion();
        Stage.Run(_engine, 30, RealFrame);

        Assert.Equal(0.05f, Time.TimeScale);
        Assert.Equal(0.001f, Time.FixedDeltaTime, Tolerance);
        Assert.False(_manager.Off);
    }

    [Fact]
    public void Slow_motion_started_again_during_recovery_drops_back_and_holds()
    {
        _manager.DoSlowmotion();
        _manager.SlowMoOff();
        // Five frames lift the scale from 0.05 to about 0.3, so the drop back to 0.05 below is a
        // real change.
        Stage.Run(_engine, 5, RealFrame);

        _manager.DoSlowmotion();
        Stage.Run(_engine, 5, RealFrame);

        Assert.Equal(0.05f, Time.TimeScale);
        Assert.False(_manager.Off);
    }

    [Fact]
    public void Physics_keeps_its_real_time_rate_in_slow_motion()
    {
        var steps = new List<string>();
        var probe = Probe.On(new GameObject("Body"), steps);
        probe.RecordSteps = true;
        _engine.Tick(Stage.Frame);

        // The first frame after a change still spends game time banked at the old step length.
        int PhysicsStepsInOneRealSecond()
        {
            _engine.Tick(Stage.Frame);
            steps.Clear();
            Stage.Run(_engine, 60);
            return steps.Count(call => call == "Body:PhysicsStep");
        }

        var atNormalSpeed = PhysicsStepsInOneRealSecond();
        _manager.DoSlowmotion();
        var inSlowMotion = PhysicsStepsInOneRealSecond();

        // A normal second holds 1 / 0.02 = 50 steps; in slow motion 0.05 game seconds at 0.001
        // each also give 50. The tolerance of one allows for a step falling just across the edge
        // of the counted frames.
        Assert.Equal(50, atNormalSpeed, tolerance: 1);
        Assert.Equal(atNormalSpeed, inSlowMotion, tolerance: 1);
    }

    [Fact]
    public void Instance_finds_the_scene_manager_and_a_second_one_does_not_replace_it()
    {
        var second = new GameObject("Another").AddComponent<TimeManager>();
        _engine.Tick(RealFrame);

        Assert.Same(_manager, TimeManager.Instance);
        Assert.True(second.IsActiveAndEnabled);
    }
}
