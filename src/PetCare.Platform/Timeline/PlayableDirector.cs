using PetCare.Platform.Core;
using PetCare.Platform.Events;

namespace PetCare.Platform.Timeline;

/// <summary>
/// Plays a timeline asset in scaled game time: each frame the time advances and every track is
/// brought to it. Setting <see cref="Time"/> jumps there at once (moments jumped over are not
/// fired). At the end the tracks are brought to the last moment, released, and playback stops.
/// </summary>
public sealed class PlayableDirector : Behaviour
{
    private double _time;
    private double _previous;

    public TimelineAsset? PlayableAsset;

    /// <summary>Fired once when playback runs off the end or is stopped.</summary>
    public readonly SceneEvent Stopped = new();

    public bool IsPlaying { get; private set; }

    /// <summary>Length of the asset in seconds (0 without one).</summary>
    public double Duration => PlayableAsset?.Duration ?? 0d;

    /// <summary>Seconds into the asset; a new value is clamped to the asset and applied at once.</summary>
    public double Time
    {
        get => _time;
        set
        {
            _time = double.IsFinite(value) ? Math.Clamp(value, 0d, Duration) : 0d;
            _previous = _time;
            if (IsPlaying) EvaluateAll();
        }
    }

    /// <summary>Starts the asset from its beginning; one already playing is let go first.</summary>
    public void Play(TimelineAsset asset)
    {
        if (IsPlaying && PlayableAsset is not null) ReleaseAll(PlayableAsset);
        PlayableAsset = asset;
        Play();
    }

    public void Play()
    {
        if (PlayableAsset is null) return;
        IsPlaying = true;
        _time = 0d;
        // Moment 0 counts as passed on the first evaluation.
        _previous = -1d;
        EvaluateAll();
    }

    public void Stop()
    {
        if (!IsPlaying) return;
        IsPlaying = false;
        if (PlayableAsset is not null) ReleaseAll(PlayableAsset);
        Stopped.Invoke();
    }

    protected internal override void OnFrame()
    {
        if (!IsPlaying || PlayableAsset is null) return;
        _time = Math.Min(_time + Engine.Time.DeltaTime, Duration);
        EvaluateAll();
        if (_time >= Duration) Stop();
    }

    private void EvaluateAll()
    {
        var tracks = PlayableAsset!.Tracks;
        for (var i = 0; i < tracks.Count; i++) tracks[i].Evaluate(_time, _previous);
        _previous = _time;
    }

    private static void ReleaseAll(TimelineAsset asset)
    {
        // Indexed: a foreach over the read-only list would box its enumerator.
        var tracks = asset.Tracks;
        for (var i = 0; i < tracks.Count; i++) tracks[i].Release();
    }
}
