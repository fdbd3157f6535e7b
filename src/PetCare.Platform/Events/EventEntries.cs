using PetCare.Platform.Diagnostics;

namespace PetCare.Platform.Events;

/// <summary>
/// The two kinds of entries of a scene event: configured by the scene (permanent) and added at
/// run time (removable). An invocation that holds their arrays runs the entries as they were
/// when it began.
/// </summary>
internal sealed class EventEntries<TDelegate> where TDelegate : Delegate
{
    private CopyOnWriteList<TDelegate> _configured;
    private CopyOnWriteList<TDelegate> _listeners;

    public TDelegate[] Configured => _configured.Items;

    public TDelegate[] Listeners => _listeners.Items;

    public void AddConfigured(TDelegate callback) => _configured.Add(callback);

    public void AddListener(TDelegate callback) => _listeners.Add(callback);

    /// <summary>Removes the last listener equal to the callback; scene entries are never removed.</summary>
    public void RemoveListener(TDelegate callback) => _listeners.RemoveLast(callback);

    public void RemoveAllListeners() => _listeners.Clear();

    public static void Report(TDelegate entry, Exception error)
        => Log.Error($"Scene event entry {entry.Method.Name} failed: {error.Message}");
}
