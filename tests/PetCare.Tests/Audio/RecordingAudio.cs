using PetCare.Platform.Audio;

namespace PetCare.Tests.Audio;

/// <summary>A sound device that writes down what it is told: "play name", "loop name", "stop name", "volume v", "name at v".</summary>
internal sealed class RecordingAudio : IAudioDevice
{
    public readonly List<string> Calls = new();

    public float Volume { get; private set; } = 1f;

    public IEnumerable<string> Played => Calls.Where(c => c.StartsWith("play ", StringComparison.Ordinal)).Select(c => c["play ".Length..]);

    public void SetVolume(float volume)
    {
        Volume = volume;
        Calls.Add($"volume {volume}");
    }

    public void Play(AudioClip clip, float volume) => Calls.Add("play " + clip.Name);

    public void PlayLoop(AudioClip clip, float volume) => Calls.Add("loop " + clip.Name);

    public void SetClipVolume(AudioClip clip, float volume) => Calls.Add($"{clip.Name} at {volume}");

    public void Stop(AudioClip clip) => Calls.Add("stop " + clip.Name);
}
