/*
 * Tests the timeline director against activation, signal, transform and camera tracks. Load builds
 * a director and an inactive prop, and each test then plays an asset of its own. Some tests set
 * Time directly and check the result at once, with no frame in between; others tick the engine to
 * see playback advance, pass signals and stop.
 */
namespace PetCare.Tests.Timeline;

using System.Numerics;
using PetCare.Platform.Cameras;
using PetCare.Platform.Core;
using PetCare.Platform.Events;
using PetCare.Platform.Timeline;
using PetCare.Tests.Support;

public sealed class PlayableDirectorTests
{
    private readonly Engine _engine = new();
    private PlayableDirector _director = null!;
    private GameObject _prop = null!;

    private void Load(Action? build = null)
    {
        Stage.Load(_engine, () =>
        {
            _director = new GameObject("Director").AddComponent<PlayableDirector>();
            _prop = new GameObject("Prop");
            // Starts inactive, so finding it active can only be the track's doing.
            _prop.SetActive(false);
            build?.Invoke();
        });
        _engine.Tick(Stage.Frame);
    }

    /// <summary>
    /// A span includes its start and excludes its end: the prop is off at exactly 1.0, and on again
    /// at 1.5, where the second span begins.
    /// </summary>
    [Theory]
    [InlineData(0.0, true)]
    [InlineData(0.5, true)]
    [InlineData(1.0, false)]
    [InlineData(1.5, true)]
    public void An_activation_span_holds_the_object_active_from_its_start_up_to_its_end(double time, bool active)
    {
        Load();
        var asset = new TimelineAsset("Spans", 3);
        asset.Add(new ActivationTrack(_prop)).Span(0, 1).Span(1.5, 2);
        _director.Play(asset);

        _director.Time = time;

        Assert.Equal(active, _prop.ActiveSelf);
    }

    [Fact]
    public void Playback_runs_in_scaled_time_to_the_end_then_stops_once_leaving_the_spanned_object_inactive()
    {
        Load();
        var asset = new TimelineAsset("Short", 0.5);
        // The span outlasts the half-second asset, so it is the stop, not the span's end, that
        // must switch the prop off.
        asset.Add(new ActivationTrack(_prop)).Span(0, 10);
        var stops = 0;
        _director.Stopped.AddListener(() => stops++);
        _director.Play(asset);
        Assert.True(_prop.ActiveSelf);

        _engine.Time.TimeScale = 0.5f;
        // At half speed each frame advances 1/120 s, so 59 frames reach about 0.492 and the 60th
        // reaches 0.5. Running two more leaves room for rounding.
        Stage.Run(_engine, 59);
        Assert.True(_director.IsPlaying);
        Stage.Run(_engine, 2);

        Assert.False(_director.IsPlaying);
        Assert.Equal(0.5, _director.Time, 6);
        Assert.False(_prop.ActiveSelf);
        Assert.Equal(1, stops);
    }

    [Fact]
    public void Signals_fire_once_as_they_are_passed_including_one_at_zero_but_not_when_jumped_over()
    {
        Load();
        var fired = new List<string>();
        var asset = new TimelineAsset("Signals", 2);
        var track = asset.Add(new SignalTrack());
        foreach (var (time, name) in new[] { (0.0, "start"), (0.1, "early"), (1.0, "middle"), (1.95, "late") })
        {
            var e = new SceneEvent();
            e.AddListener(() => fired.Add(name));
            track.At(time, e);
        }
        _director.Play(asset);
        Stage.Run(_engine, 10);

        // Ten frames cover about 0.167 s, enough to pass 0.1. This jump leaps over the signal at
        // 1.0, and the next ten frames pass the one at 1.95.
        _director.Time = 1.9;
        Stage.Run(_engine, 10);

        Assert.Equal(["start", "early", "late"], fired);
    }

    /// <summary>
    /// NaN needs its own case because it fails every ordered comparison, so a plain range check
    /// could let it through.
    /// </summary>
    [Theory]
    [InlineData(-3.0, 0.0)]
    [InlineData(7.0, 2.0)]
    [InlineData(double.NaN, 0.0)]
    public void A_time_outside_the_asset_is_clamped(double asked, double expected)
    {
        Load();
        _director.Play(new TimelineAsset("Two", 2));

        _director.Time = asked;

        Assert.Equal(expected, _director.Time);
    }

    /// <summary>
    /// EaseInOut at 0.25 is 3t² - 2t³ = 0.1875 - 0.03125 = 0.15625. EaseIn is t², EaseOut mirrors
    /// it, and Step holds the first key until the next one.
    /// </summary>
    [Theory]
    [InlineData(Easing.Linear, 0.25f, 0.25f)]
    [InlineData(Easing.EaseInOut, 0.25f, 0.15625f)]
    [InlineData(Easing.EaseIn, 0.5f, 0.25f)]
    [InlineData(Easing.EaseOut, 0.5f, 0.75f)]
    [InlineData(Easing.Step, 0.99f, 0f)]
    public void Transform_keys_ease_between_placements(Easing easing, float t, float progress)
    {
        Load();
        var asset = new TimelineAsset("Move", 4);
        // The easing is given on the key that opens the stretch. The keys stand at 1 and 3, so t =
        // 0.25 means time 1.5, and linear easing puts X at 2.5.
        asset.Add(new TransformTrack(_prop.Transform))
            .Key(1, Vector3.Zero, Quaternion.Identity, easing)
            .Key(3, new Vector3(10f, 0f, 0f), Quaternion.Identity);
        _director.Play(asset);

        _director.Time = 1 + 2 * t;

        Assert.Equal(10f * progress, _prop.Transform.Position.X, 3);
    }

    [Fact]
    public void Camera_clips_show_their_shot_at_their_priority_with_their_blend_and_hide_it_after()
    {
        CameraBrain brain = null!;
        VirtualCamera shot = null!;
        Load(() =>
        {
            brain = new GameObject("Brain").AddComponent<CameraBrain>();
            shot = new GameObject("Shot").AddComponent<VirtualCamera>();
            shot.GameObject.SetActive(false);
        });
        var asset = new TimelineAsset("Cuts", 3);
        asset.Add(new CameraTrack(brain)).Shot(1, 2, shot, priority: 40);
        _director.Play(asset);
        Assert.False(shot.GameObject.ActiveSelf);

        _director.Time = 1.5;
        Assert.True(shot.GameObject.ActiveSelf);
        Assert.Equal(40, shot.Priority);
        // The clip asks for no blend, so the brain is expected to cut to the shot.
        Assert.True(brain.DefaultBlend.IsCut);

        _director.Time = 2.5;
        Assert.False(shot.GameObject.ActiveSelf);
        Assert.Equal(0, shot.Priority);
    }
}
