using PetCare.Platform.Core;

namespace PetCare.Platform.Timeline;

/// <summary>Keeps an object active during its spans and inactive outside them; when the timeline ends the object is left inactive.</summary>
public sealed class ActivationTrack : TimelineTrack
{
    public readonly List<ActivationSpan> Spans = new();

    public ActivationTrack(GameObject target) => Target = target;

    public GameObject Target { get; }

    public ActivationTrack Span(double start, double end)
    {
        Spans.Add(new ActivationSpan(start, end));
        return this;
    }

    protected internal override void Evaluate(double time, double previous)
    {
        if (!Target.IsLive()) return;
        var active = false;
        foreach (var span in Spans) active |= span.Contains(time);
        Target.SetActive(active);
    }

    protected internal override void Release()
    {
        if (Target.IsLive()) Target.SetActive(false);
    }
}
