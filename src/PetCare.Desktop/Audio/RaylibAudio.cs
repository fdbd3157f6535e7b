using PetCare.Platform.Audio;
using Raylib_cs;

namespace PetCare.Desktop.Audio;

/// <summary>
/// The sound card through raylib: each clip becomes one loaded sound the first time it plays.
/// Without a sound device <see cref="Open"/> gives nothing and the game runs silent.
/// </summary>
internal sealed unsafe class RaylibAudio : IAudioDevice, IDisposable
{
    private readonly Dictionary<AudioClip, Sound> _sounds = new();

    private RaylibAudio()
    {
    }

    /// <summary>The device, or null after one warning on standard error when there is none.</summary>
    public static RaylibAudio? Open()
    {
        // raylib's own complaint, and the sound library's, would repeat the one warning below.
        AlsaMessages.Silence();
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (Raylib.IsAudioDeviceReady()) return new RaylibAudio();
        Console.Error.WriteLine("warning: no sound device could be opened; the game runs silent.");
        return null;
    }

    public void SetVolume(float volume) => Raylib.SetMasterVolume(volume);

    public void Play(AudioClip clip, float volume)
    {
        var sound = SoundFor(clip);
        if (!Raylib.IsSoundValid(sound)) return;
        Raylib.SetSoundVolume(sound, volume);
        Raylib.PlaySound(sound);
    }

    public void Stop(AudioClip clip)
    {
        if (_sounds.TryGetValue(clip, out var sound)) Raylib.StopSound(sound);
    }

    public void Dispose()
    {
        foreach (var sound in _sounds.Values)
            if (Raylib.IsSoundValid(sound)) Raylib.UnloadSound(sound);
        _sounds.Clear();
        Raylib.CloseAudioDevice();
    }

    private Sound SoundFor(AudioClip clip)
    {
        if (_sounds.TryGetValue(clip, out var sound)) return sound;
        sound = Load(clip);
        _sounds[clip] = sound;
        return sound;
    }

    /// <summary>raylib copies the samples into the sound, so the wave is freed at once.</summary>
    private static Sound Load(AudioClip clip)
    {
        if (clip.Samples.Length == 0) return default;
        var bytes = (uint)(clip.Samples.Length * sizeof(short));
        var samples = (short*)Raylib.MemAlloc(bytes);
        clip.Samples.AsSpan().CopyTo(new Span<short>(samples, clip.Samples.Length));
        var wave = new Wave
        {
            SampleCount = (uint)clip.Samples.Length,
            SampleRate = (uint)clip.SampleRate,
            SampleSize = 16,
            Channels = 1,
            Data = samples,
        };
        var sound = Raylib.LoadSoundFromWave(wave);
        Raylib.UnloadWave(wave);
        return sound;
    }
}
