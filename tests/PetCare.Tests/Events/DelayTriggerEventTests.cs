/*
 * Checks the delayed event in game time, with and without a countdown label. Load builds a hidden
 * label and the delay, and the event's listener notes whether the label was visible at the moment
 * of firing. RunUntilFired then ticks fixed frames until that note appears, so the wait is
 * measured in frames.
 */
using System.Numerics;
using PetCare.Game.Events;
using PetCare.Platform.Core;
using PetCare.Platform.Rendering;
using PetCare.Platform.UI;
using PetCare.Tests.Support;

namespace PetCare.Tests.Events;

public sealed class DelayTriggerEventTests
{
    private readonly Engine _engine = new();
    private readonly List<string> _events = new();
    private DelayTriggerEvent _delay = null!;
    private Text _timer = null!;

    private void Load(bool withLabel)
    {
        Stage.Load(_engine, () =>
        {
            var canvas = UiFactory.Canvas("HUD");
            _timer = UiFactory.Label(UiFactory.Element("Timer", canvas.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(200f, 100f)), "", 60f, Color.White);
            _timer.GameObject.SetActive(false);
            _delay = new GameObject("Delay").AddComponent<DelayTriggerEvent>();
            if (withLabel) _delay.TimerText = _timer;
            _delay.Events.AddConfigured(() => _events.Add($"fired, timer shown: {_timer.GameObject.ActiveSelf}"));
        });
        _engine.Tick(Stage.Frame);
    }

    /// <summary>Frames until the event fires, with each distinct figure the label showed, in order.</summary>
    private (int Frames, List<string> Shown) RunUntilFired()
    {
        var shown = new List<string>();
        var frames = 0;
        // The limit ends the loop when the event does not fire; 1000 frames is then far outside
        // the range the callers accept.
        while (_events.Count == 0 && frames < 1000)
        {
            // Read before the tick, so that a figure set within the TriggerEvent call is not
            // missed; a repeat of the last figure is dropped.
            if (_timer.GameObject.ActiveSelf && (shown.Count == 0 || shown[^1] != _timer.Value)) shown.Add(_timer.Value);
            _engine.Tick(Stage.Frame);
            frames++;
        }
        return (frames, shown);
    }

    [Fact]
    public void A_countdown_on_the_label_shows_each_second_hides_the_label_and_fires_three_seconds_later()
    {
        Load(withLabel: true);

        _delay.TriggerEvent(3f);
        var (frames, shown) = RunUntilFired();

        Assert.Equal(["3", "2", "1", "0"], shown);
        // Three seconds come to about 180 frames, and the range leaves a frame or two either way.
        Assert.InRange(frames, 179, 182);
        Assert.Equal(["fired, timer shown: False"], _events);
    }

    [Fact]
    public void Without_a_label_it_fires_after_the_same_wait_and_shows_nothing()
    {
        Load(withLabel: false);

        _delay.TriggerEvent(3f);
        var (frames, shown) = RunUntilFired();

        Assert.Empty(shown);
        Assert.InRange(frames, 179, 182);
    }

    [Fact]
    public void No_time_with_a_label_hides_it_and_fires_within_the_call()
    {
        Load(withLabel: true);
        // Shown beforehand so that the hiding can be seen; no tick follows, so the event must fire
        // inside the call.
        _timer.GameObject.SetActive(true);
        _timer.Value = "";

        _delay.TriggerEvent(0f);

        Assert.Equal(["fired, timer shown: False"], _events);
        Assert.Equal("", _timer.Value);
    }

    [Fact]
    public void The_countdown_stands_still_while_the_game_is_paused()
    {
        Load(withLabel: true);
        _delay.TriggerEvent(1f);
        Stage.Run(_engine, 20);

        _engine.Time.TimeScale = 0f;
        // At about 60 frames a second, the first 20 use a third of the wait, and these 300 would
        // cover it five times over.
        Stage.Run(_engine, 300);

        Assert.Empty(_events);
        Assert.Equal("1", _timer.Value);
    }
}
