/*
 * Checks the order and contents of a SceneEvent's invocation, using entries that add their name to
 * a shared list. The event keeps two groups: configured scene entries, which run first and cannot
 * be removed through the listener methods, and listeners, which can. Exceptions thrown by an entry
 * end up in the log book of the current engine, so an engine is created although the event is
 * never handed one.
 */
namespace PetCare.Tests.EngineCore;

using PetCare.Platform.Core;
using PetCare.Platform.Diagnostics;
using PetCare.Platform.Events;

public sealed class SceneEventTests
{
    private readonly Engine _engine = new();
    private readonly List<string> _calls = new();
    private readonly SceneEvent _event = new();

    /// <summary>
    /// Each call makes a new delegate that equals no earlier one, even for the same name. A test
    /// that adds an entry twice or removes it has to keep the delegate in a variable.
    /// </summary>
    private Action Entry(string name) => () => _calls.Add(name);

    [Fact]
    public void Scene_entries_run_first_then_listeners_each_in_the_order_added_and_twice_if_added_twice()
    {
        var listener = Entry("listener");
        _event.AddListener(listener);
        _event.AddConfigured(Entry("scene 1"));
        _event.AddListener(Entry("other"));
        _event.AddConfigured(Entry("scene 2"));
        _event.AddListener(listener);

        _event.Invoke();

        Assert.Equal(["scene 1", "scene 2", "listener", "other", "listener"], _calls);
    }

    [Fact]
    public void Removing_all_listeners_leaves_the_scene_entries()
    {
        _event.AddConfigured(Entry("scene"));
        _event.AddListener(Entry("listener"));

        _event.RemoveAllListeners();
        _event.Invoke();

        Assert.Equal(["scene"], _calls);
    }

    [Fact]
    public void Removing_a_listener_takes_out_its_last_copy_only_and_never_a_scene_entry()
    {
        var twice = Entry("twice");
        var configured = Entry("scene");
        _event.AddConfigured(configured);
        _event.AddListener(twice);
        _event.AddListener(Entry("between"));
        _event.AddListener(twice);

        _event.RemoveListener(twice);
        _event.RemoveListener(configured);
        // Matches nothing in the event, so the removal has no effect.
        _event.RemoveListener(Entry("never added"));
        _event.Invoke();

        // The copy after "between" is the one removed; taking the first copy would give "between",
        // "twice".
        Assert.Equal(["scene", "twice", "between"], _calls);
    }

    [Fact]
    public void An_invocation_runs_the_entries_as_they_were_when_it_began()
    {
        var late = Entry("late");
        var doomed = Entry("doomed");
        _event.AddConfigured(() =>
        {
            _calls.Add("scene");
            // Both changes happen while the event is running: the new listener must wait, and the
            // removed one still gets its turn.
            _event.AddListener(late);
            _event.RemoveListener(doomed);
        });
        _event.AddListener(doomed);

        _event.Invoke();
        Assert.Equal(["scene", "doomed"], _calls);

        _calls.Clear();
        _event.Invoke();
        // The scene entry adds "late" again during this run, but only the copy present at the
        // start is called.
        Assert.Equal(["scene", "late"], _calls);
    }

    [Fact]
    public void An_entry_that_throws_is_logged_and_the_rest_still_run()
    {
        _event.AddConfigured(() => throw new InvalidOperationException("wiring broke"));
        _event.AddListener(Entry("after"));

        _event.Invoke();

        Assert.Equal(["after"], _calls);
        Assert.Contains(_engine.LogBook.All, line => line.Level == LogLevel.Error && line.Text.Contains("wiring broke"));
    }
}
