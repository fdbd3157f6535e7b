/*
 * Checks that a timeline's lighting track drives the ambient colour, the sun's intensity and the
 * sky tint as one. Each playback test calls Play, which builds a director and a sun, runs one
 * frame and starts a ten-second asset. The test then reads the light at time zero, before any
 * span, as its reference and moves the director's time. The remaining test checks the tint
 * calculation alone, without a scene.
 */
using PetCare.Game.Story;
using PetCare.Platform.Core;
using PetCare.Platform.Rendering;
using PetCare.Platform.Timeline;
using PetCare.Tests.Support;

namespace PetCare.Tests.Story;

/// <summary>A cutscene's light: the ambient, the sun and the sky behind them change together and come back together.</summary>
public sealed class LightingTrackTests
{
    private static readonly Color Evening = new(0.22f, 0.22f, 0.36f);
    private static readonly Color Dawn = new(1f, 0.8f, 0.6f);

    private readonly Engine _engine = new();
    private PlayableDirector _director = null!;
    private DirectionalLight _sun = null!;

    private LightingTrack Play()
    {
        Stage.Load(_engine, () =>
        {
            _director = new GameObject("Director").AddComponent<PlayableDirector>();
            _sun = new GameObject("Sun").AddComponent<DirectionalLight>();
        });
        _engine.Tick(Stage.Frame);
        var asset = new TimelineAsset("Night", 10);
        // The spans meet at 4 and only the second names a sky, so time 2 tests the derived tint
        // and time 5 the explicit one, while 0.5 and 8 fall outside both.
        var track = asset.Add(new LightingTrack().Span(1, 4, Evening, 0.25f).Span(4, 6, Evening, 0.1f, sky: Dawn));
        _director.Play(asset);
        return track;
    }

    public static TheoryData<double, string> Moments => new()
    {
        { 0.5, "day" },
        { 2, "evening" },
        { 5, "dawn sky" },
        { 8, "day" },
    };

    [Theory]
    [MemberData(nameof(Moments))]
    public void A_span_dims_the_sky_with_the_ambient_unless_it_names_its_own_and_outside_the_spans_the_day_holds(double time, string expected)
    {
        Play();
        // Must be read before the time moves: playback stands at 0 here, ahead of the first span.
        var day = (_engine.Render.Ambient, _sun.Intensity, _engine.Render.SkyTint);

        _director.Time = time;

        var render = _engine.Render;
        var (ambient, sun, sky) = expected switch
        {
            "evening" => (Evening, 0.25f, RenderSettings.SkyTintFor(Evening)),
            "dawn sky" => (Evening, 0.1f, Dawn),
            _ => day,
        };
        Assert.Equal((ambient, sun, sky), (render.Ambient, _sun.Intensity, render.SkyTint));
    }

    [Fact]
    public void An_evening_sky_is_darker_and_bluer_than_the_day_and_the_day_untinted()
    {
        var evening = RenderSettings.SkyTintFor(Evening);

        Assert.Equal(Color.White, RenderSettings.SkyTintFor(RenderSettings.DaylightAmbient));
        Assert.True(evening.R < 0.4f && evening.B > evening.R, $"evening tint {evening}");
        // Brighter than daylight does not bleach the sky past its own colours.
        Assert.Equal(Color.White, RenderSettings.SkyTintFor(new Color(2f, 2f, 2f)));
    }

    [Fact]
    public void Stopping_mid_span_gives_back_the_light_and_the_sky_it_found()
    {
        Play();
        var day = (_engine.Render.Ambient, _sun.Intensity, _engine.Render.SkyTint);
        _director.Time = 2;
        // Without this, the test would also pass if the track had never touched the sky.
        Assert.NotEqual(Color.White, _engine.Render.SkyTint);

        _director.Stop();

        Assert.Equal(day, (_engine.Render.Ambient, _sun.Intensity, _engine.Render.SkyTint));
    }
}
