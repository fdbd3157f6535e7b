using PetCare.Platform.Core;

namespace PetCare.Platform.Audio;

/// <summary>
/// Plays clips for its object: <see cref="Play"/> plays <see cref="Clip"/> in place of what the
/// source played before; <see cref="PlayOneShot"/> plays on top. Sounds run to their end even
/// when the source goes away, so a button's click is heard across a scene switch.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private AudioClip? _playing;

    public AudioClip? Clip;

    /// <summary>0 to 1, on top of the listener volume.</summary>
    public float Volume = 1f;

    public void Play()
    {
        Stop();
        if (Clip is null) return;
        Engine.Audio.Play(Clip, Volume);
        _playing = Clip;
    }

    public void PlayOneShot(AudioClip clip) => Engine.Audio.Play(clip, Volume);

    /// <summary>Stops the clip last started by <see cref="Play"/>.</summary>
    public void Stop()
    {
        if (_playing is not null) Engine.Audio.Stop(_playing);
        _playing = null;
    }
}
