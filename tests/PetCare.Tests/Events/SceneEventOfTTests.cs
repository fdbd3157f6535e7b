/*
 * Checks how SceneEvent<float> hands its value to configured entries and to listeners, and what
 * each kind of removal leaves behind. Handlers write to a local list, which is compared whole
 * after the invocations.
 */
using PetCare.Platform.Core;
using PetCare.Platform.Events;

namespace PetCare.Tests.Events;

public sealed class SceneEventOfTTests
{
    [Fact]
    public void Entries_get_the_value_scene_entries_first_and_a_failing_one_does_not_stop_the_rest()
    {
        // The event is never handed this engine, yet the exception's text is expected in its
        // LogBook.
        var engine = new Engine();
        var heard = new List<string>();
        var changed = new SceneEvent<float>();
        changed.AddListener(v => heard.Add($"listener {v}"));
        changed.AddConfigured(v => heard.Add($"scene {v}"));
        changed.AddConfigured(_ => throw new InvalidOperationException("broken"));

        changed.Invoke(0.5f);

        Assert.Equal(["scene 0.5", "listener 0.5"], heard);
        Assert.Contains(engine.LogBook.All, line => line.Text.Contains("broken", StringComparison.Ordinal));
    }

    [Fact]
    public void Removing_all_listeners_keeps_the_scene_entries()
    {
        var heard = new List<float>();
        var changed = new SceneEvent<float>();
        Action<float> listener = v => heard.Add(-v);
        changed.AddConfigured(heard.Add);
        changed.AddListener(listener);
        changed.AddListener(listener);

        // The listener was added twice and one removal takes off one entry, so Invoke(1f) still
        // yields a single -1.
        changed.RemoveListener(listener);
        changed.Invoke(1f);
        changed.RemoveAllListeners();
        changed.Invoke(2f);

        Assert.Equal([1f, -1f, 2f], heard);
    }
}
