using PetCare.Platform.Events;

namespace PetCare.Platform.Timeline;

/// <summary>Fires scene events as playback passes them; moments jumped over (a skip) stay silent.</summary>
public sealed class SignalTrack : TimelineTrack
{
    public readonly List<Signal> Signals = new();

    public SignalTrack At(double time, SceneEvent sceneEvent)
    {
        Signals.Add(new Signal(time, sceneEvent));
        return this;
    }

    protected internal override void Evaluate(double time, double previous)
    {
        foreach (var signal in Signals)
            if (Passed(signal.Time, time, previous)) signal.Event.Invoke();
    }
}
