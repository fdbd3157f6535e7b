namespace PetCare.Platform.Timeline;

/// <summary>Where an audio track sends its cues (the host's sound player).</summary>
public interface IAudioSink
{
    void PlayOneShot(string clip, float volume);
}
