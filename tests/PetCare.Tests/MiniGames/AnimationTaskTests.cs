/*
 * Plays two tap tasks that share one manager and one slider, and counts their completions. A tap
 * raises the manager's progress by 3; the slider then either jumps there or glides, and the task
 * completes once the slider reaches 9. While a task runs, a loop slows the actor and logs a line
 * at each tick, so the tests count log lines to see how many loops are alive.
 */
using PetCare.Game.Level;
using PetCare.Game.MiniGames;
using PetCare.Platform.Core;
using PetCare.Tests.UI;

namespace PetCare.Tests.MiniGames;

/// <summary>Tap tasks with 3 units a tap on a slider of 9, without slow motion (no time manager in the scene).</summary>
public sealed class AnimationTaskTests
{
    private readonly AnimationTaskManager _manager;
    /// <summary>
    /// Built with IsSlide true, the kind whose slider takes each tap at once: 3, 6, 9.
    /// </summary>
    private readonly AnimationTask _jump;
    /// <summary>
    /// Built with IsSlide false, the kind whose slider glides towards the progress, and with dirt
    /// to wipe off.
    /// </summary>
    private readonly AnimationTask _glide;
    private readonly UiRig _rig;
    private int _completions;

    public AnimationTaskTests()
    {
        (AnimationTaskManager Manager, AnimationTask[] Tasks) built;
        _rig = MiniGameRig.Start(canvas => AnimationTaskFactory.Build(canvas,
        [
            new CareTap("Feed", "Feed", ButtonSpriteType.None, IsSlide: true, WithDirt: false),
            new CareTap("Scrub", "Scrub", ButtonSpriteType.None, IsSlide: false, WithDirt: true),
        ]), out built);
        (_manager, _jump, _glide) = (built.Manager, built.Tasks[0], built.Tasks[1]);
        // Both tasks feed one counter, so a completion raised by the wrong task would show up too.
        _jump.OnTaskComplete.AddConfigured(() => _completions++);
        _glide.OnTaskComplete.AddConfigured(() => _completions++);
    }

    private float Slider => _manager.TaskSlider!.Value;

    [Fact]
    public void With_the_slider_jumping_the_third_tap_completes_the_task_on_the_next_frame()
    {
        _jump.StartTask();
        _jump.Tap();
        _jump.Tap();
        // Two idle seconds show that 6 of 9 is not enough, however long the task waits.
        _rig.Step(120);
        Assert.Equal(6f, Slider);
        Assert.Equal(0, _completions);

        _jump.Tap();
        // The tap itself only moves the slider to 9. Completion is noticed in the next frame, so
        // the count is still 0 here.
        Assert.Equal(0, _completions);
        _rig.Step();

        Assert.Equal(1, _completions);
        Assert.Equal(1, _rig.CountLog("End...."));
        Assert.False(_manager.TaskSlider!.GameObject.ActiveSelf);
        Assert.False(_jump.TapButton!.GameObject.ActiveSelf);
    }

    [Fact]
    public void With_the_slider_gliding_the_task_completes_when_the_glide_arrives_one_unit_a_second()
    {
        _glide.StartTask();
        for (var i = 0; i < 3; i++) _glide.Tap();
        // 510 frames are 8.5 s, so at one unit a second the slider stands near 8.5. The 40 frames
        // after that carry it past 9 s, where the glide ends.
        _rig.Step(60 * 8 + 30);
        Assert.InRange(Slider, 8.4f, 8.7f);
        Assert.Equal(0, _completions);

        _rig.Step(40);

        Assert.Equal(1, _completions);
        Assert.False(_glide.SpriteToClean!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_second_tap_during_a_glide_replaces_it_and_the_slider_keeps_one_unit_a_second()
    {
        _glide.StartTask();
        _glide.Tap();
        _rig.Step(60);
        Assert.Equal(1f, Slider, 1);

        // The target rises from 3 to 6 while the pace stays the same. Two glides running side by
        // side would put the slider at 3 after this second, not at 2.
        _glide.Tap();
        _rig.Step(60);

        Assert.Equal(2f, Slider, 1);
        // progress holds the target of the glide, not the position the slider shows.
        Assert.Equal(6f, _manager.progress);
    }

    [Fact]
    public void Each_tap_wipes_the_dirt_by_the_frame_time()
    {
        _glide.StartTask();
        // One frame has to pass first so that there is a frame time to wipe by. Each tap then
        // takes 1/60 off the alpha, and two leave about 0.967.
        _rig.Step();
        _glide.Tap();
        _glide.Tap();
        Assert.Equal(1f - 2f / 60f, _glide.SpriteToClean!.Color.A, 4);
    }

    [Fact]
    public void A_task_started_twice_still_completes_once()
    {
        _jump.StartTask();
        _jump.StartTask();
        for (var i = 0; i < 3; i++) _jump.Tap();
        _rig.Step(10);

        Assert.Equal(1, _completions);
        Assert.Equal(1, _rig.CountLog("End...."));
    }

    [Fact]
    public void Stopping_a_task_ends_its_slow_down_loop_and_leaves_the_actor_at_full_speed()
    {
        _jump.StartTask();
        _rig.Step(20);
        _jump.StopTask();
        // Counted after the stop, so any further line would mean the loop is still running.
        var loops = _rig.CountLog("Perfoming");

        _rig.Step(120);

        Assert.Equal(loops, _rig.CountLog("Perfoming"));
        Assert.Equal(1f, _jump.Actor!.Speed);
        Assert.False(_manager.performing);
        Assert.False(_jump.TapButton!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_new_task_ends_the_earlier_loop_so_one_loop_holds_the_actor()
    {
        _jump.StartTask();
        _rig.Step(5);
        _glide.StartTask();
        var loops = _rig.CountLog("Perfoming");

        _rig.Step(60);   // one loop ticks every 0.3 s: about three more lines, not six

        Assert.InRange(_rig.CountLog("Perfoming") - loops, 3, 4);
        // The actor is still slowed, so ending the earlier task has not put its speed back to
        // normal under the new one.
        Assert.Equal(0.05f, _glide.Actor!.Speed, 3);
    }

    [Fact]
    public void A_manager_without_a_slider_says_so_and_stays_inert()
    {
        // The manager stands alone in this scene, without canvas or slider; it must log the lack
        // once and not throw.
        var rig = UiRig.Start(() => new GameObject("Manager").AddComponent<AnimationTaskManager>());
        Assert.Equal(1, rig.CountLog("No Slider"));
    }
}
