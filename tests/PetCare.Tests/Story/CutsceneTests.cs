/*
 * Covers cutscene playback and the scene changes around it: choosing a timeline by index,
 * skipping, hiding gameplay objects and HUD, and lending an actor to a timeline. Load builds a rig
 * whose TimelineManager has a skip button, a few short assets and one object each to show and
 * hide. Playback tests go through the manager or a TimelineController and inspect the director.
 * Presentation tests enable and disable objects made by EventsObject, whose four events are logged
 * in _rig.Calls.
 */
namespace PetCare.Tests.Story;

using PetCare.Game.Story;
using PetCare.Platform.Core;
using PetCare.Platform.Timeline;
using PetCare.Platform.UI;

public sealed class CutsceneTests
{
    private StoryRig _rig = null!;
    private Button _skip = null!;
    private GameObject _shown = null!;
    private GameObject _hidden = null!;
    private CanvasGroup _hud = null!;
    private readonly List<TimelineAsset> _assets = new();

    private void Load(int assets = 3)
    {
        _rig = StoryRig.Load(rig =>
        {
            _skip = new GameObject("Skip").AddComponent<Button>();
            _shown = new GameObject("Cutscene Props");
            _hidden = new GameObject("Gameplay Props");
            _hud = new GameObject("HUD").AddComponent<CanvasGroup>();
            // Lengths grow by one second from 2, so Scene 1 lasts 3 seconds; the skip test depends
            // on that.
            for (var i = 0; i < assets; i++) _assets.Add(new TimelineAsset($"Scene {i}", 2 + i));
            var manager = rig.Timelines;
            manager.SkipButton = _skip;
            manager.Custscens.AddRange(_assets);
            manager.CutscenesShowObject = [_shown];
            manager.CutscenesHideObjects = [_hidden];
            manager.HideUIElement = [_hud];
        });
    }

    /// <summary>
    /// Needs Load first, as it records into the rig. The object is switched off before the
    /// component is added, so its start events wait until the test enables it.
    /// </summary>
    private TimelineEvents EventsObject(string name, bool skippable)
    {
        var obj = new GameObject(name);
        obj.SetActive(false);
        var events = obj.AddComponent<TimelineEvents>();
        events.SkipAble = skippable;
        _rig.Record(events.OnTimelineStart, name + ":start");
        _rig.Record(events.EnterConditionalEvent, name + ":enter");
        _rig.Record(events.OnTimelineEnd, name + ":end");
        _rig.Record(events.ExitConditionalEvent, name + ":exit");
        return events;
    }

    [Fact]
    public void Init_puts_the_scene_in_normal_presentation()
    {
        Load();

        Assert.False(_shown.ActiveSelf);
        Assert.True(_hidden.ActiveSelf);
        Assert.False(_rig.Timelines.TimeLinePlaying);
        Assert.False(_rig.ControlWithheld);
        Assert.Equal(1f, _hud.Alpha);
    }

    /// <summary>
    /// With three assets the last index is 2. CatHitParrot lies beyond it and falls back to the
    /// last asset instead of failing on the range.
    /// </summary>
    [Theory]
    [InlineData(Cutscene.OwnerNightConversation, 0)]
    [InlineData(Cutscene.HamsterSafe - 1, 2)]
    [InlineData(Cutscene.CatHitParrot, 2)]
    public void A_cutscene_plays_by_index_and_one_past_the_list_plays_the_last(Cutscene cutscene, int expected)
    {
        Load();

        _rig.Timelines.PlayFromTimelines(cutscene);

        Assert.Same(_assets[expected], _rig.Director.PlayableAsset);
        Assert.True(_rig.Director.IsPlaying);
    }

    [Fact]
    public void Skip_lands_a_tenth_before_the_end_each_press_and_keeps_scene_entries_of_the_button()
    {
        Load();
        var configured = 0;
        _skip.OnClick.AddConfigured(() => configured++);
        // Playing must remove this runtime listener before adding its own, or each playback would
        // leave another skip handler on the button. The configured entry above survives and runs
        // on both presses.
        _skip.OnClick.AddListener(() => Assert.Fail("a stale listener ran"));
        _rig.Timelines.PlayFromTimelines(1);
        Assert.Equal(1, _skip.OnClick.ListenerCount);

        _skip.OnClick.Invoke();
        // Scene 1 lasts 3 s, so a tenth before its end is 2.9.
        Assert.Equal(2.9, _rig.Director.Time, 6);
        // Three frames move the time on by 0.05 s to about 2.95; the second press therefore jumps
        // back to 2.9.
        _rig.Run(3);
        _skip.OnClick.Invoke();
        Assert.Equal(2.9, _rig.Director.Time, 6);
        Assert.Equal(2, configured);

        // Seven frames are about 0.117 s, just more than the tenth that is left, so the timeline
        // runs out by itself.
        _rig.Run(7);
        Assert.False(_rig.Director.IsPlaying);
    }

    [Fact]
    public void The_controller_plays_its_own_asset_and_skips_to_a_fifth_before_the_end_or_logs_the_missing_button()
    {
        Load();
        var controller = new GameObject("Controller").AddComponent<TimelineController>();
        controller.OverideThisTimeline = new TimelineAsset("Own", 1.5);
        var director = new GameObject("Other Director").AddComponent<PlayableDirector>();

        // No button is assigned yet: the lack is logged, and playback starts all the same.
        controller.PlayThisTimeline(director);
        Assert.True(_rig.Engine.LogBook.Contains("NoSkipButtton"));
        Assert.True(director.IsPlaying);

        controller.SkipButton = _skip;
        // Played again because the skip handler is attached on playing. The controller leaves a
        // fifth of a second: 1.5 - 0.2 = 1.3.
        controller.PlayThisTimeline(director);
        _skip.OnClick.Invoke();
        Assert.Equal(1.3, director.Time, 6);
        Assert.Same(director, controller.playableDirector);
    }

    [Fact]
    public void A_timeline_events_object_switches_the_presentation_and_two_at_once_end_with_the_first_disabled()
    {
        Load();
        var first = EventsObject("First", skippable: true);
        var second = EventsObject("Second", skippable: false);
        // Hidden first, so finding it active later shows that the skippable timeline switched it
        // on.
        _skip.GameObject.SetActive(false);

        first.GameObject.SetActive(true);
        _rig.Run(1);
        Assert.Equal(["First:start", "First:enter"], _rig.Calls);
        Assert.True(_rig.Timelines.TimeLinePlaying);
        Assert.True(_rig.ControlWithheld);
        Assert.True(_shown.ActiveSelf);
        Assert.False(_hidden.ActiveSelf);
        Assert.Equal((0f, false), (_hud.Alpha, _hud.BlocksRaycasts));
        Assert.True(_skip.GameObject.ActiveSelf);

        // The latest object to start decides about the button: this one cannot be skipped, so it
        // disappears although the first is still running.
        second.GameObject.SetActive(true);
        _rig.Run(1);
        Assert.False(_skip.GameObject.ActiveSelf);

        _rig.Calls.Clear();
        // No frame runs before the checks, so the end events come from the disabling itself.
        // Active timelines are not counted: the first to stop restores normal presentation while
        // the second is still enabled.
        first.GameObject.SetActive(false);
        Assert.Equal(["First:end", "First:exit"], _rig.Calls);
        Assert.False(_rig.Timelines.TimeLinePlaying);
        Assert.False(_rig.ControlWithheld);
        Assert.Equal((1f, true), (_hud.Alpha, _hud.BlocksRaycasts));
        Assert.True(second.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_conditional_triggers_event_is_shared_so_listeners_added_later_fire_on_enabling()
    {
        Load();
        var events = EventsObject("Shared", skippable: false);
        var enter = new GameObject("Enter Trigger").AddComponent<PetCare.Game.Events.ConditionalTriggerEvents>();
        var exit = new GameObject("Exit Trigger").AddComponent<PetCare.Game.Events.ConditionalTriggerEvents>();
        // From here the trigger's event object stands in place of the component's own, so the
        // recorded "Shared:enter" and "Shared:exit" never appear. Listeners added afterwards are
        // heard because both sides hold the same instance.
        events.AddEnterConditionalEvent(enter);
        events.AddExitConditionalEvent(exit);
        enter.OnTriggerEvent.AddListener(() => _rig.Calls.Add("late enter"));
        exit.OnTriggerEvent.AddListener(() => _rig.Calls.Add("late exit"));

        events.GameObject.SetActive(true);
        _rig.Run(1);
        events.GameObject.SetActive(false);

        Assert.Equal(["Shared:start", "late enter", "Shared:end", "late exit"], _rig.Calls);
    }

    [Fact]
    public void The_handler_takes_the_controller_away_for_the_timeline_and_gives_it_back()
    {
        Load();
        var controller = new PetCare.Platform.Animation.AnimatorController("Parrot");
        controller.BaseLayer.AddState("Idle");
        var obj = new GameObject("Actor");
        var animator = obj.AddComponent<PetCare.Platform.Animation.Animator>();
        animator.Controller = controller;
        var grounder = obj.AddComponent<PetCare.Platform.IK.Grounder>();
        var handler = obj.AddComponent<TimelineHandler>();
        _rig.Run(1);

        // The handler has to remember the controller, as the animator holds none in the meantime;
        // the same instance must come back, and the grounder follows the same switch.
        handler.IsTimeLine(true);
        Assert.Null(animator.Controller);
        Assert.False(grounder.Enabled);

        handler.IsTimeLine(false);
        Assert.Same(controller, animator.Controller);
        Assert.True(grounder.Enabled);
    }
}
