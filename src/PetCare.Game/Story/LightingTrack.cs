using PetCare.Platform.Core;
using PetCare.Platform.Rendering;
using PetCare.Platform.Timeline;

namespace PetCare.Game.Story;

/// <summary>
/// Sets the scene's light for a span of a cutscene (the ambient colour, the sun's strength and
/// the sky's tint, which follows the ambient unless given) and gives the light it found back
/// when the cutscene ends, skipped or not.
/// </summary>
public sealed class LightingTrack : TimelineTrack
{
    private readonly List<(double Start, double End, Light Light)> _spans = new();
    private Light? _saved;

    private readonly record struct Light(Color Ambient, float Sun, Color Sky);

    public LightingTrack Span(double start, double end, Color ambient, float sun, Color? sky = null)
    {
        _spans.Add((start, end, new Light(ambient, sun, sky ?? RenderSettings.SkyTintFor(ambient))));
        return this;
    }

    protected override void Evaluate(double time, double previous)
    {
        if (Engine.Current?.Render is not { } render) return;
        var sun = render.Registry.Sun;
        _saved ??= new Light(render.Ambient, sun?.Intensity ?? 0f, render.SkyTint);
        var light = _saved.Value;
        foreach (var span in _spans)
            if (time >= span.Start && time < span.End) light = span.Light;
        Apply(render, light);
    }

    protected override void Release() => Restore();

    /// <summary>Gives the light back (also when the scene goes while the cutscene plays).</summary>
    public void Restore()
    {
        if (_saved is not { } saved || Engine.Current?.Render is not { } render) return;
        Apply(render, saved);
        _saved = null;
    }

    private static void Apply(RenderSettings render, Light light)
    {
        render.Ambient = light.Ambient;
        render.SkyTint = light.Sky;
        if (render.Registry.Sun is { } sun) sun.Intensity = light.Sun;
    }
}
