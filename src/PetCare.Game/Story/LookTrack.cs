using PetCare.Game.Player;
using PetCare.Platform.Core;
using PetCare.Platform.IK;
using PetCare.Platform.Timeline;

namespace PetCare.Game.Story;

/// <summary>
/// Turns a character's head to what the story wants it to watch: inside a span its look-at
/// takes the span's target and fades in over half a second, while its watching of the player
/// stands aside; outside the spans that watching is back.
/// </summary>
public sealed class LookTrack : TimelineTrack
{
    private const float FadeSeconds = 0.5f;
    private readonly List<(double Start, double End, Transform Target)> _spans = new();

    public LookTrack(LookAtIK look) => Look = look;

    public LookAtIK Look { get; }

    public LookTrack Span(double start, double end, Transform target)
    {
        _spans.Add((start, end, target));
        return this;
    }

    protected override void Evaluate(double time, double previous)
    {
        if (!Look.IsLive()) return;
        foreach (var (start, end, target) in _spans)
        {
            if (time < start || time >= end || !target.IsLive()) continue;
            Watching(false);
            Look.Target = target;
            Look.SetLookAtWeight(MathF.Min(1f, (float)(time - start) / FadeSeconds));
            return;
        }
        Watching(true);
    }

    protected override void Release()
    {
        if (Look.IsLive()) Watching(true);
    }

    private void Watching(bool on)
    {
        if (Look.GetComponent<NPC_LookAtHandler>() is not { } handler || handler.Enabled == on) return;
        handler.Enabled = on;
        if (on) Look.Target = handler.player;
    }
}
