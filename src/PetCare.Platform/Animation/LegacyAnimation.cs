using PetCare.Platform.Core;
using PetCare.Platform.Diagnostics;

namespace PetCare.Platform.Animation;

/// <summary>
/// The plain clip player of props that need no state machine (a ceiling fan's spin): it holds
/// clips by name and plays one at a time on the parts below its object, in scaled time, from
/// its per-frame callback. A looping clip plays until stopped; another one stops at its end.
/// Events, blending and root motion are the <see cref="Animator"/>'s.
/// </summary>
public sealed class LegacyAnimation : Behaviour
{
    private readonly List<AnimationClip> _clips = new();
    private Transform?[] _parts = [];
    private AnimationClip? _playing;
    private float _seconds;

    /// <summary>The clip started on the first frame (a prop that always moves); empty for none.</summary>
    public string PlayOnStart = "";

    public bool IsPlaying => _playing is not null;

    /// <summary>Adds a clip to play by its name; a clip of the same name is replaced.</summary>
    public void AddClip(AnimationClip clip)
    {
        clip.Freeze();
        _clips.RemoveAll(c => c.Name == clip.Name);
        _clips.Add(clip);
    }

    /// <summary>Starts the named clip from its beginning; false, with a logged error, when there is none.</summary>
    public bool Play(string name)
    {
        var clip = _clips.Find(c => c.Name == name);
        if (clip is null)
        {
            Log.Error($"LegacyAnimation on '{Name}' has no clip named '{name}'.");
            return false;
        }
        _playing = clip;
        _seconds = 0f;
        _parts = clip.Tracks.Select(track => PoseMixer.FindPart(Transform, track.Part)).ToArray();
        for (var i = 0; i < _parts.Length; i++)
            if (_parts[i] is null) Log.Error($"Clip '{name}' moves '{clip.Tracks[i].Part}', which is not below '{Name}'.");
        Pose();
        return true;
    }

    public void Stop() => _playing = null;

    protected internal override void OnFirstFrame()
    {
        if (PlayOnStart.Length > 0) Play(PlayOnStart);
    }

    protected internal override void OnFrame()
    {
        if (_playing is null) return;
        _seconds += Engine.Time.DeltaTime;
        // Wrapped, so a prop that spins all day keeps its precision.
        if (_playing.IsLooping) _seconds %= _playing.Length;
        var ended = !_playing.IsLooping && _seconds >= _playing.Length;
        Pose();
        if (ended) _playing = null;
    }

    private void Pose()
    {
        var clip = _playing!;
        var time = clip.SecondsAt(_seconds / clip.Length);
        var tracks = clip.Tracks;
        for (var i = 0; i < tracks.Count; i++)
        {
            if (_parts[i] is not { } part) continue;
            var track = tracks[i];
            switch (track.Channel)
            {
                case PartChannel.Position: part.LocalPosition = track.Vector!(time); break;
                case PartChannel.Rotation: part.LocalRotation = track.Rotation!(time); break;
                default: part.LocalScale = track.Vector!(time); break;
            }
        }
    }
}
