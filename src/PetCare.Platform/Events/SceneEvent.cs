namespace PetCare.Platform.Events;

/// <summary>
/// An ordered list of parameterless callbacks. Entries configured by the scene stay for good;
/// listeners added at run time can be removed, and <see cref="RemoveAllListeners"/> removes
/// only those. Scene entries run first, then listeners, each in the order added; an
/// invocation runs the entries as they were when it began.
/// </summary>
public sealed class SceneEvent
{
    private readonly EventEntries<Action> _entries = new();

    /// <summary>Wires a permanent entry, as the scene does.</summary>
    public void AddConfigured(Action callback) => _entries.AddConfigured(callback);

    public void AddListener(Action callback) => _entries.AddListener(callback);

    /// <summary>Removes the last listener equal to the callback; scene entries are never removed.</summary>
    public void RemoveListener(Action callback) => _entries.RemoveListener(callback);

    public void RemoveAllListeners() => _entries.RemoveAllListeners();

    public int ConfiguredCount => _entries.ConfiguredCount;

    public int ListenerCount => _entries.ListenerCount;

    /// <summary>Calls every entry; one that throws is logged and the rest still run.</summary>
    public void Invoke() => _entries.Walk(0, static (entry, _) => entry());
}
