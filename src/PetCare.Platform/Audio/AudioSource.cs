using PetCare.Platform.Core;

namespace PetCare.Platform.Audio;

/// <summary>
/// Plays clips for its object: <see cref="Play"/> plays <see cref="Clip"/> in place of what the
/// source played before (over and over when <see cref="Loop"/> is set); <see cref="PlayOneShot"/>
/// plays on top. Sounds run to their end even when the source goes away, so a button's click is
/// heard across a scene switch; a loop stops when its source is disabled.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private AudioClip? _playing;
    private float _volume = 1f;

    public AudioClip? Clip;

    /// <summary><see cref="Play"/> repeats the clip without a gap until stopped.</summary>
    public bool Loop;

    /// <summary>0 to 1, on top of the listener volume; a change reaches the clip <see cref="Play"/> started at once.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            if (_volume == value) return;
            _volume = value;
            if (_playing is not null) Engine.Audio.SetClipVolume(_playing, value);
        }
    }

    public void Play()
    {
        Stop();
        if (Clip is null) return;
        if (Loop) Engine.Audio.PlayLoop(Clip, Volume);
        else Engine.Audio.Play(Clip, Volume);
        _playing = Clip;
    }

    public void PlayOneShot(AudioClip clip) => Engine.Audio.Play(clip, Volume);

    /// <summary>Stops the clip last started by <see cref="Play"/>.</summary>
    public void Stop()
    {
        if (_playing is not null) Engine.Audio.Stop(_playing);
        _playing = null;
    }

    /// <summary>A loop ends with its source (a scene switch, a room left behind); one-shots ring out.</summary>
    protected internal override void OnDisabled()
    {
        if (Loop) Stop();
    }
}
