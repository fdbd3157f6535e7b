using PetCare.Platform.Audio;
using Raylib_cs;

namespace PetCare.Desktop.Audio;

/// <summary>
/// The sound card through raylib: each clip becomes one loaded sound the first time it plays,
/// and a looping clip one music stream over a wave file kept in memory, which raylib refills
/// and wraps around from <see cref="Update"/> each frame. Without a sound device
/// <see cref="Open"/> gives nothing and the game runs silent.
/// </summary>
internal sealed unsafe class RaylibAudio : IAudioDevice, IDisposable
{
    private readonly Dictionary<AudioClip, Sound> _sounds = new();
    private readonly Dictionary<AudioClip, (Music Music, IntPtr File)> _loops = new();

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

    public void PlayLoop(AudioClip clip, float volume)
    {
        var music = LoopFor(clip);
        if (!Raylib.IsMusicValid(music)) return;
        Raylib.SetMusicVolume(music, volume);
        Raylib.PlayMusicStream(music);
    }

    public void SetClipVolume(AudioClip clip, float volume)
    {
        if (_sounds.TryGetValue(clip, out var sound) && Raylib.IsSoundValid(sound)) Raylib.SetSoundVolume(sound, volume);
        if (_loops.TryGetValue(clip, out var loop) && Raylib.IsMusicValid(loop.Music)) Raylib.SetMusicVolume(loop.Music, volume);
    }

    public void Stop(AudioClip clip)
    {
        if (_sounds.TryGetValue(clip, out var sound)) Raylib.StopSound(sound);
        if (_loops.TryGetValue(clip, out var loop) && Raylib.IsMusicValid(loop.Music)) Raylib.StopMusicStream(loop.Music);
    }

    /// <summary>Keeps the loops' buffers filled; once a frame.</summary>
    public void Update()
    {
        foreach (var (music, _) in _loops.Values)
            if (Raylib.IsMusicValid(music) && Raylib.IsMusicStreamPlaying(music)) Raylib.UpdateMusicStream(music);
    }

    public void Dispose()
    {
        foreach (var sound in _sounds.Values)
            if (Raylib.IsSoundValid(sound)) Raylib.UnloadSound(sound);
        _sounds.Clear();
        foreach (var (music, file) in _loops.Values)
        {
            if (Raylib.IsMusicValid(music)) Raylib.UnloadMusicStream(music);
            Raylib.MemFree((void*)file);
        }
        _loops.Clear();
        Raylib.CloseAudioDevice();
    }

    private Music LoopFor(AudioClip clip)
    {
        if (_loops.TryGetValue(clip, out var loop)) return loop.Music;
        var bytes = WaveFile(clip);
        // The stream reads the file as it plays, so it stays in memory until the stream is unloaded.
        var file = (byte*)Raylib.MemAlloc((uint)bytes.Length);
        bytes.CopyTo(new Span<byte>(file, bytes.Length));
        var type = stackalloc sbyte[] { (sbyte)'.', (sbyte)'w', (sbyte)'a', (sbyte)'v', 0 };
        var music = clip.Samples.Length == 0 ? default : Raylib.LoadMusicStreamFromMemory(type, file, bytes.Length);
        music.Looping = true;
        _loops[clip] = (music, (IntPtr)file);
        return music;
    }

    /// <summary>The clip as a 16-bit mono wave file.</summary>
    private static byte[] WaveFile(AudioClip clip)
    {
        var data = clip.Samples.Length * sizeof(short);
        var file = new byte[44 + data];
        var writer = new BinaryWriter(new MemoryStream(file));
        writer.Write("RIFF"u8);
        writer.Write(36 + data);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)1);
        writer.Write(clip.SampleRate);
        writer.Write(clip.SampleRate * sizeof(short));
        writer.Write((short)sizeof(short));
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(data);
        foreach (var sample in clip.Samples) writer.Write(sample);
        return file;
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
