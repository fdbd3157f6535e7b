namespace PetCare.Platform.Timeline;

/// <summary>One strand of a timeline: it puts its target in the state the timeline asks for at a time.</summary>
public abstract class TimelineTrack
{
    /// <summary>
    /// Brings the target to <paramref name="time"/>; <paramref name="previous"/> is where the
    /// last evaluation stood, so moments passed in between can be acted on (equal after a jump).
    /// </summary>
    protected internal abstract void Evaluate(double time, double previous);

    /// <summary>Called when the director stops or starts another asset; the track lets go of its target.</summary>
    protected internal virtual void Release()
    {
    }

    /// <summary>Whether a moment lies in the span (previous, time]; a start from below zero counts moment 0.</summary>
    protected static bool Passed(double moment, double time, double previous) => moment > previous && moment <= time;
}
