using PetCare.Platform.Diagnostics;

namespace PetCare.Platform.Events;

/// <summary>
/// An ordered list of parameterless callbacks. Entries configured by the scene stay for good;
/// listeners added at run time can be removed, and <see cref="RemoveAllListeners"/> removes
/// only those. Scene entries run first, then listeners, each in the order added. The lists
/// are copied on change, so an invocation runs the entries as they were when it began.
/// </summary>
public sealed class SceneEvent
{
    private Action[] _configured = Array.Empty<Action>();
    private Action[] _listeners = Array.Empty<Action>();

    /// <summary>Wires a permanent entry, as the scene does.</summary>
    public void AddConfigured(Action callback) => _configured = [.. _configured, callback];

    public void AddListener(Action callback) => _listeners = [.. _listeners, callback];

    /// <summary>Removes the last listener equal to the callback; scene entries are never removed.</summary>
    public void RemoveListener(Action callback)
    {
        var index = Array.LastIndexOf(_listeners, callback);
        if (index < 0) return;
        _listeners = [.. _listeners.AsSpan(0, index), .. _listeners.AsSpan(index + 1)];
    }

    public void RemoveAllListeners() => _listeners = Array.Empty<Action>();

    public int ConfiguredCount => _configured.Length;

    public int ListenerCount => _listeners.Length;

    /// <summary>Calls every entry; one that throws is logged and the rest still run.</summary>
    public void Invoke()
    {
        // Both lists are taken before anything runs: an entry may add or remove listeners.
        var configured = _configured;
        var listeners = _listeners;
        Run(configured);
        Run(listeners);
    }

    private static void Run(Action[] entries)
    {
        foreach (var entry in entries)
        {
            try
            {
                entry();
            }
            catch (Exception error)
            {
                Log.Error($"Scene event entry {entry.Method.Name} failed: {error.Message}");
            }
        }
    }
}
