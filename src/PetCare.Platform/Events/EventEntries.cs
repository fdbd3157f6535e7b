using PetCare.Platform.Diagnostics;

namespace PetCare.Platform.Events;

/// <summary>
/// The two kinds of entries of a scene event: configured by the scene (permanent) and added at
/// run time (removable). An invocation runs the entries as they were when it began, scene
/// entries first.
/// </summary>
internal sealed class EventEntries<TDelegate> where TDelegate : Delegate
{
    private CopyOnWriteList<TDelegate> _configured;
    private CopyOnWriteList<TDelegate> _listeners;

    public int ConfiguredCount => _configured.Count;

    public int ListenerCount => _listeners.Count;

    /// <summary>Runs every entry through <paramref name="run"/>; both lists are taken before anything runs, as an entry may change them.</summary>
    public void Walk<TState>(TState state, Action<TDelegate, TState> run)
    {
        var configured = _configured.BeginWalk(out var configuredCount);
        var listeners = _listeners.BeginWalk(out var listenerCount);
        try
        {
            for (var i = 0; i < configuredCount; i++) Run(configured[i], state, run);
            for (var i = 0; i < listenerCount; i++) Run(listeners[i], state, run);
        }
        finally
        {
            _configured.EndWalk(configured);
            _listeners.EndWalk(listeners);
        }
    }

    private static void Run<TState>(TDelegate entry, TState state, Action<TDelegate, TState> run)
    {
        try
        {
            run(entry, state);
        }
        catch (Exception error)
        {
            Report(entry, error);
        }
    }

    public void AddConfigured(TDelegate callback) => _configured.Add(callback);

    public void AddListener(TDelegate callback) => _listeners.Add(callback);

    /// <summary>Removes the last listener equal to the callback; scene entries are never removed.</summary>
    public void RemoveListener(TDelegate callback) => _listeners.RemoveLast(callback);

    public void RemoveAllListeners() => _listeners.Clear();

    private static void Report(TDelegate entry, Exception error)
        => Log.Error($"Scene event entry {entry.Method.Name} failed: {error.Message}");
}
