namespace PetCare.Platform.Audio;

/// <summary>Where sound goes: the desktop's sound card. Headless runs and tests have none, or a recording one.</summary>
public interface IAudioDevice
{
    /// <summary>The global listener volume, 0 to 1; every sound is played at it.</summary>
    void SetVolume(float volume);

    /// <summary>Starts the clip at a volume of 0 to 1; a clip already playing starts again.</summary>
    void Play(AudioClip clip, float volume);

    /// <summary>Starts the clip over and over without a gap until it is stopped.</summary>
    void PlayLoop(AudioClip clip, float volume);

    /// <summary>Changes the volume of the clip while it plays.</summary>
    void SetClipVolume(AudioClip clip, float volume);

    void Stop(AudioClip clip);
}
