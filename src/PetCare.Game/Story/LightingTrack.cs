using PetCare.Platform.Core;
using PetCare.Platform.Rendering;
using PetCare.Platform.Timeline;

namespace PetCare.Game.Story;

/// <summary>
/// Sets the scene's light for a span of a cutscene (the ambient colour and the sun's strength)
/// and gives the light it found back when the cutscene ends, skipped or not.
/// </summary>
public sealed class LightingTrack : TimelineTrack
{
    private readonly List<(double Start, double End, Color Ambient, float Sun)> _spans = new();
    private (Color Ambient, float Sun)? _saved;

    public LightingTrack Span(double start, double end, Color ambient, float sun)
    {
        _spans.Add((start, end, ambient, sun));
        return this;
    }

    protected override void Evaluate(double time, double previous)
    {
        if (Engine.Current?.Render is not { } render) return;
        var sun = render.Registry.Sun;
        _saved ??= (render.Ambient, sun?.Intensity ?? 0f);
        var (ambient, strength) = _saved.Value;
        foreach (var span in _spans)
            if (time >= span.Start && time < span.End) (ambient, strength) = (span.Ambient, span.Sun);
        render.Ambient = ambient;
        if (sun is not null) sun.Intensity = strength;
    }

    protected override void Release() => Restore();

    /// <summary>Gives the light back (also when the scene goes while the cutscene plays).</summary>
    public void Restore()
    {
        if (_saved is not { } saved || Engine.Current?.Render is not { } render) return;
        render.Ambient = saved.Ambient;
        if (render.Registry.Sun is { } sun) sun.Intensity = saved.Sun;
        _saved = null;
    }
}
