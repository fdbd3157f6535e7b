/*
 * Checks TaskCounter's ways of counting: TaskChecker, which updates the badge and tests for
 * completion after a delay, and TaskCounterCheck, which does both without touching the badge.
 * Start builds a HUD scene holding one counter and records its start and complete events in
 * _events. Tests then call the counter directly and advance the scene's clock, because the delayed
 * results appear only as time runs.
 */
using PetCare.Game.Events;
using PetCare.Game.Level;
using PetCare.Game.Persistence;
using PetCare.Platform.Core;
using PetCare.Platform.Storage;

namespace PetCare.Tests.Level;

public sealed class TaskCounterTests : IDisposable
{
    private readonly List<string> _events = new();
    private HudScene _scene = null!;
    private TaskCounter _counter = null!;

    /// <summary>
    /// The listeners are attached while the scene is being built, so even events of the first frame
    /// are recorded. The complete entry reads the count when the event fires, which shows whether a
    /// reset comes before or after it.
    /// </summary>
    private void Start(int taskCount = 3)
    {
        _scene = HudScene.Start(_ =>
        {
            _counter = new GameObject("Counter").AddComponent<TaskCounter>();
            _counter.TaskCount = taskCount;
            _counter.OnTaskStart.AddConfigured(() => _events.Add("start"));
            _counter.OnTaskComplete.AddConfigured(() => _events.Add($"complete at {_counter.CurrentTaskCount}"));
        });
    }

    /// <summary>
    /// Every test has to assign _scene, through Start or by itself, or this would throw on null.
    /// </summary>
    public void Dispose() => _scene.Dispose();

    [Fact]
    public void The_tutorial_shows_on_the_first_counted_task_of_the_game_only()
    {
        Start();
        Assert.Equal(0, PreferenceStore.GetInt(PreferenceKeys.ShowTutorial));

        // With the preference still 0, this call only opens the tutorial and stores 1; the task
        // does not start yet. The second call finds the 1, closes the panel and starts the task.
        _counter.StartTutorial();

        Assert.True(_scene.Hud.TutorialPanel!.ActiveSelf);
        Assert.Equal(1, PreferenceStore.GetInt(PreferenceKeys.ShowTutorial));
        Assert.Empty(_events);
        Assert.False(_scene.Badge.ActiveSelf);

        _counter.StartTutorial();

        Assert.False(_scene.Hud.TutorialPanel!.ActiveSelf);
        Assert.Equal(["start"], _events);
        Assert.True(_scene.Badge.ActiveSelf);
        Assert.Equal("0/3", _scene.Figure);
    }

    [Fact]
    public void Counting_more_than_two_seconds_apart_shows_each_figure_then_hides_the_badge_and_completes_once()
    {
        Start();
        _counter.StartTask();
        var figures = new List<string>();

        for (var i = 0; i < 3; i++)
        {
            _counter.TaskChecker();
            // The figure is read just after its one-second delay. With the 1.5 seconds below, each
            // round lasts 2.55 seconds, so its completion check is over before the next count.
            _scene.Run(1.05f);
            figures.Add(_scene.Figure);
            _scene.Run(1.5f);
        }

        Assert.Equal(["1/3", "2/3", "3/3"], figures);
        Assert.False(_scene.Badge.ActiveSelf);
        Assert.Equal(["start", "complete at 3"], _events);
        Assert.Equal(3, _counter.CurrentTaskCount);
    }

    /// <summary>
    /// Completion needs the count to equal the target when the check comes. Here the second count
    /// lands 0.5 seconds after the first, so both checks see 2 against a target of 1, and the badge
    /// stays up.
    /// </summary>
    [Fact]
    public void A_count_that_passes_the_target_before_the_check_never_completes()
    {
        Start(taskCount: 1);
        _counter.StartTask();

        _counter.TaskChecker();
        _scene.Run(0.5f);
        _counter.TaskChecker();
        _scene.Run(4f);

        Assert.Equal(["start"], _events);
        Assert.True(_scene.Badge.ActiveSelf);
    }

    [Fact]
    public void The_silent_check_completes_on_the_target_and_starts_again_from_nought()
    {
        Start();
        _counter.StartTask();
        var figure = _scene.Figure;

        // The calls count 1, 2 and 3, where the event fires, and the fourth starts over and gives
        // 1.
        for (var i = 0; i < 4; i++) _counter.TaskCounterCheck();

        Assert.Equal(["start", "complete at 3"], _events);
        Assert.Equal(1, _counter.CurrentTaskCount);
        Assert.Equal(figure, _scene.Figure);
        Assert.True(_scene.Badge.ActiveSelf);
        var lines = _scene.Engine.LogBook.All.Select(line => line.Text).Where(text => text.EndsWith("TaskCount")).ToArray();
        // The first line is the first frame's.
        Assert.Equal(["0TaskCount", "1TaskCount", "2TaskCount", "3TaskCount", "1TaskCount"], lines);
    }

    [Fact]
    public void A_task_started_from_an_earlier_objects_first_frame_still_shows_the_badge()
    {
        _scene = HudScene.Start(_ =>
        {
            // The starter is created before the counter, so its start event comes ahead of the
            // counter's own first frame. That later first frame must not hide the badge again.
            var starter = new GameObject("Starter").AddComponent<EventTriggers>();
            _counter = new GameObject("Counter").AddComponent<TaskCounter>();
            starter.OnStartEvent.AddConfigured(_counter.StartTask);
        });

        Assert.True(_scene.Badge.ActiveSelf);
        Assert.Equal("0/3", _scene.Figure);
    }
}
