using PetCare.Platform.Diagnostics;

namespace PetCare.Platform.Events;

/// <summary>
/// The two kinds of entries of a scene event: configured by the scene (permanent) and added at
/// run time (removable). Both arrays are replaced on change and never written in place, so an
/// invocation that holds one runs the entries as they were when it began.
/// </summary>
internal sealed class EventEntries<TDelegate> where TDelegate : Delegate
{
    private TDelegate[] _configured = [];
    private TDelegate[] _listeners = [];

    public TDelegate[] Configured => _configured;

    public TDelegate[] Listeners => _listeners;

    public void AddConfigured(TDelegate callback) => _configured = [.. _configured, callback];

    public void AddListener(TDelegate callback) => _listeners = [.. _listeners, callback];

    /// <summary>Removes the last listener equal to the callback; scene entries are never removed.</summary>
    public void RemoveListener(TDelegate callback)
    {
        var index = Array.LastIndexOf(_listeners, callback);
        if (index < 0) return;
        _listeners = [.. _listeners.AsSpan(0, index), .. _listeners.AsSpan(index + 1)];
    }

    public void RemoveAllListeners() => _listeners = [];

    public static void Report(TDelegate entry, Exception error)
        => Log.Error($"Scene event entry {entry.Method.Name} failed: {error.Message}");
}
