/*
 * Checks the two ways of covering the screen: Fading, a one-way fade with an end event, and Fader,
 * a blink that covers, holds and clears. Both work on the same CanvasGroup, so the tests watch its
 * opacity and whether it blocks touches. Start must run first, since it builds the scene and fills
 * the fields that the other helpers and Dispose use. Time is measured by stepping frames, with
 * small ranges for rounding.
 */
using PetCare.Game.Level;
using PetCare.Platform.Core;
using PetCare.Platform.UI;

namespace PetCare.Tests.Level;

public sealed class FadingTests : IDisposable
{
    private readonly List<string> _events = new();
    private HudScene _scene = null!;
    private Fading _fading = null!;
    private Fader _fader = null!;
    private int _clicks;

    private CanvasGroup Cover => _fading.Fader!;

    private void Start(bool fadeOutOnLoad = false)
    {
        _scene = HudScene.Start(scene =>
        {
            _fading = new GameObject("Fading").AddComponent<Fading>();
            _fading.FadeOutOnLoad = fadeOutOnLoad;
            _fading.Fader = FadeCoverFactory.Build();
            // The text holds the opacity at the moment of the event, so one entry shows both that
            // the fade ended and where.
            _fading.OnFadeEnd.AddConfigured(() => _events.Add($"end at {Cover.Alpha}"));
            _fader = new GameObject("Blink").AddComponent<Fader>();
            scene.ActionButton.OnClick.AddConfigured(() => _clicks++);
        });
        // The button has to be active for the click test, where a click must fail only because the
        // cover blocks it.
        _scene.ActionButton.GameObject.SetActive(true);
    }

    /// <summary>Frames until the cover's opacity reaches the value, at most the limit.</summary>
    private int FramesUntil(float alpha, int limit = 600)
    {
        var frames = 0;
        // The exact comparison works only if a fade lands on precisely 0 or 1. If it never does,
        // the loop returns the limit, which the callers' ranges reject.
        while (Cover.Alpha != alpha && frames < limit)
        {
            _scene.Step();
            frames++;
        }
        return frames;
    }

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void A_scene_that_fades_out_on_load_stays_hidden_a_second_then_clears_in_a_second_and_ends_once()
    {
        Start(fadeOutOnLoad: true);
        Assert.Equal(1f, Cover.Alpha);
        Assert.True(Cover.BlocksRaycasts);

        _scene.Run(0.95f);
        Assert.Equal(1f, Cover.Alpha);

        var frames = FramesUntil(0f);
        // About 3 frames of the one-second wait are left after 0.95 s, and clearing takes 60 more,
        // so 63 are expected.
        Assert.InRange(frames, 60, 66);
        // The end event comes one frame after the opacity arrives, hence the extra step before it
        // is checked.
        Assert.Empty(_events);
        _scene.Step();

        Assert.Equal(["end at 0"], _events);
        Assert.False(Cover.BlocksRaycasts);
        _scene.Run(2f);
        Assert.Single(_events);
    }

    [Fact]
    public void Fading_in_at_speed_two_from_clear_reaches_opaque_in_half_a_second_and_stays()
    {
        Start();

        _fading.DoFading(FadingMode.FadeIn, 2f, 0f);

        // Speed is opacity per second, so 2 covers the full range in 0.5 s, or 30 frames.
        Assert.InRange(FramesUntil(1f), 29, 32);
        _scene.Step();
        Assert.Equal(["end at 1"], _events);
        _scene.Run(1f);
        Assert.Equal(1f, Cover.Alpha);
        // The cover stays opaque here but no longer takes touches: blocking follows the running
        // fade, not the opacity.
        Assert.False(Cover.BlocksRaycasts);
    }

    [Fact]
    public void A_second_fade_during_a_fade_starts_again_from_its_own_modes_start()
    {
        Start();
        _fading.DoFading(FadingMode.FadeIn, 1f, 0f);
        _scene.Run(0.5f);
        Assert.InRange(Cover.Alpha, 0.4f, 0.6f);

        _fading.DoFading(FadingMode.FadeIn, 1f, 0f);

        Assert.Equal(0f, Cover.Alpha);
        _scene.Run(0.7f);
        // The first fade would have ended 0.5 s after the restart. No event after 0.7 s shows that
        // it was replaced, and a replaced fade raises none.
        Assert.Empty(_events);
        _fading.DoFading(FadingMode.FadeOut, 1f, 0f);
        // The opacity jumps to the new mode's start within the call itself, before any frame runs.
        Assert.Equal(1f, Cover.Alpha);
        FramesUntil(0f);
        _scene.Step();
        Assert.Equal(["end at 0"], _events);
    }

    [Fact]
    public void Nothing_fades_while_time_stands_still()
    {
        Start();
        _fading.DoFading(FadingMode.FadeIn, 1f, 0f);
        _scene.Run(0.3f);
        _fader.FadingAuto(1f);
        var held = Cover.Alpha;

        _scene.Engine.Time.TimeScale = 0f;
        // Both a fade and a blink are under way, so the unchanged opacity shows that each follows
        // game time.
        _scene.Step(120);

        Assert.Equal(held, Cover.Alpha);
        Assert.Empty(_events);
        _scene.Engine.Time.TimeScale = 1f;
        _scene.Run(1f);
        Assert.Equal(["end at 1"], _events);
    }

    [Fact]
    public void A_blink_covers_in_about_a_second_holds_and_clears_in_about_a_second_without_an_end_event()
    {
        Start();

        _fader.FadingAuto(2f);

        Assert.True(Cover.BlocksRaycasts);
        Assert.InRange(FramesUntil(1f), 59, 62);
        // The blink's argument is the hold in seconds: at 1.95 of 2 s the cover is still opaque,
        // and the remaining 3 frames plus 60 to clear make about 63.
        _scene.Run(1.95f);
        Assert.Equal(1f, Cover.Alpha);
        Assert.InRange(FramesUntil(0f), 60, 66);
        _scene.Step();
        Assert.False(Cover.BlocksRaycasts);
        Assert.Empty(_events);
    }

    [Fact]
    public void A_blink_first_shows_a_hidden_cover_and_a_fade_does_not_cancel_it()
    {
        Start();
        Cover.GameObject.SetActive(false);

        // The hold of 0.5 s is 30 frames and clearing takes 60, which gives the roughly 90 frames
        // expected at the end.
        _fader.FadingAuto(0.5f);
        _scene.Step();
        Assert.True(Cover.GameObject.ActiveSelf);
        _scene.Run(0.3f);
        _fading.DoFading(FadingMode.FadeIn, 0.5f, 0f);
        FramesUntil(1f);
        _scene.Step();
        Assert.Equal(["end at 1"], _events);

        // A fade in leaves the cover opaque; only the blink, still running, clears it.
        Assert.InRange(FramesUntil(0f), 85, 95);
    }

    [Fact]
    public void The_cover_takes_touches_while_it_fades_and_lets_them_through_afterwards()
    {
        Start();
        _fading.DoFading(FadingMode.FadeOut, 1f, 0.5f);

        // The fade still has its 0.5 s delay to wait, so this click shows that touches are blocked
        // from the call onward.
        _scene.ClickActionButton();
        Assert.Equal(0, _clicks);

        FramesUntil(0f);
        _scene.Step();
        _scene.ClickActionButton();
        Assert.Equal(1, _clicks);
    }

    /// <summary>
    /// Zero makes no progress, a negative speed moves away from the target and NaN never compares
    /// as arrived, so a plain fade would block touches for good.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void A_speed_that_would_never_arrive_jumps_to_the_target_and_frees_the_touches(float speed)
    {
        Start();

        _fading.DoFading(FadingMode.FadeIn, speed, 0.1f);
        // The 0.1 s delay has passed by now. The jump still raises the end event once, so
        // listeners waiting for it carry on.
        _scene.Run(0.2f);

        Assert.Equal(1f, Cover.Alpha);
        Assert.False(Cover.BlocksRaycasts);
        Assert.Equal(["end at 1"], _events);
        Assert.Contains(_scene.Engine.LogBook.All, line => line.Text.Contains("speed of"));
    }
}
