namespace PetCare.Platform.Audio;

/// <summary>
/// The engine's sound: the global listener volume and the device the sounds go to. Without a
/// device (headless, tests, a machine with no sound card) everything is silent and nothing fails.
/// </summary>
public sealed class AudioSystem
{
    private float _volume = 1f;
    private IAudioDevice? _device;

    /// <summary>The host's sound device; the listener volume is handed to it when it is set.</summary>
    public IAudioDevice? Device
    {
        get => _device;
        set
        {
            _device = value;
            _device?.SetVolume(_volume * _master);
        }
    }

    /// <summary>The global listener volume: 0 mutes the game, 1 is full; values outside are clamped.</summary>
    public float ListenerVolume
    {
        get => _volume;
        set
        {
            _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            _device?.SetVolume(_volume * _master);
        }
    }

    /// <summary>The player's master volume, 0 to 1, over the listener volume the game's mute switch sets.</summary>
    public float MasterVolume
    {
        get => _master;
        set
        {
            _master = Clamped(value);
            _device?.SetVolume(_volume * _master);
        }
    }

    private float _master = 1f;

    public void Play(AudioClip clip, float volume = 1f) => _device?.Play(clip, Clamped(volume));

    public void PlayLoop(AudioClip clip, float volume = 1f) => _device?.PlayLoop(clip, Clamped(volume));

    public void SetClipVolume(AudioClip clip, float volume) => _device?.SetClipVolume(clip, Clamped(volume));

    public void Stop(AudioClip clip) => _device?.Stop(clip);

    private static float Clamped(float volume) => float.IsNaN(volume) ? 0f : Math.Clamp(volume, 0f, 1f);
}
