/*
 * Runs EventTriggers and EventTriggersDelay in a small stage and checks which of their events
 * fire, and when. Handlers are attached inside the Stage.Load callback, before any frame is
 * stepped, and append to the shared _events list. Stage.Run then advances the frames, and the list
 * is compared whole, so order and repeats count as well as presence.
 */
using PetCare.Game.Events;
using PetCare.Platform.Core;
using PetCare.Tests.Support;

namespace PetCare.Tests.Events;

public sealed class EventTriggersTests
{
    private readonly Engine _engine = new();
    private readonly List<string> _events = new();

    [Fact]
    public void Life_moments_fire_their_events_and_enabling_again_fires_again()
    {
        EventTriggers triggers = null!;
        Stage.Load(_engine, () =>
        {
            triggers = new GameObject("Triggers").AddComponent<EventTriggers>();
            triggers.OnAwakeEvent.AddConfigured(() => _events.Add("awake"));
            triggers.OnEnableEvent.AddConfigured(() => _events.Add("enable"));
            triggers.OnStartEvent.AddConfigured(() => _events.Add("start"));
            triggers.OnDisableEvents.AddConfigured(() => _events.Add("disable"));
        });
        Stage.Run(_engine, 2);

        triggers.GameObject.SetActive(false);
        triggers.GameObject.SetActive(true);
        Stage.Run(_engine, 2);

        // Switching the object off and on adds one more "disable" and "enable" only; awake and
        // start do not repeat.
        Assert.Equal(["awake", "enable", "start", "disable", "enable"], _events);
    }

    [Fact]
    public void Each_enabling_waits_the_delay_in_game_time_and_fires_once()
    {
        EventTriggersDelay delay = null!;
        Stage.Load(_engine, () =>
        {
            delay = new GameObject("Delay").AddComponent<EventTriggersDelay>();
            delay.EnableDelay = 1f;
            delay.OnEnableEvent.AddConfigured(() => _events.Add($"fired at frame {_engine.Time.FrameCount}"));
        });
        Stage.Run(_engine, 30);
        // The first wait survives this disabling: both it and the new one are expected to fire.
        delay.Enabled = false;
        delay.Enabled = true;

        _engine.Time.TimeScale = 0f;
        Stage.Run(_engine, 60);
        Assert.Empty(_events);
        _engine.Time.TimeScale = 1f;
        Stage.Run(_engine, 60);

        // Enabled at the scene's start (frame 1) and again at frame 30; the pause holds both.
        Assert.Equal(["fired at frame 121", "fired at frame 150"], _events);
    }
}
