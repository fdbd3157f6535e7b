using PetCare.Platform.Diagnostics;

namespace PetCare.Platform.Timeline;

/// <summary>Plays sounds as playback passes their cues; without a sink the cue is only written to the log.</summary>
public sealed class AudioTrack : TimelineTrack
{
    public readonly List<AudioCue> Cues = new();

    public IAudioSink? Sink;

    public AudioTrack At(double time, string clip, float volume = 1f)
    {
        Cues.Add(new AudioCue(time, clip, volume));
        return this;
    }

    protected internal override void Evaluate(double time, double previous)
    {
        foreach (var cue in Cues)
        {
            if (!Passed(cue.Time, time, previous)) continue;
            if (Sink is null) Log.Info(cue.Note);
            else Sink.PlayOneShot(cue.Clip, cue.Volume);
        }
    }
}
