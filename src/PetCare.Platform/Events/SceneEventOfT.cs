namespace PetCare.Platform.Events;

/// <summary>
/// A scene event that passes a value (a slider's new value, say) to its entries; the same two
/// kinds of entries and the same order as <see cref="SceneEvent"/>.
/// </summary>
public sealed class SceneEvent<T>
{
    private readonly EventEntries<Action<T>> _entries = new();

    /// <summary>Wires a permanent entry, as the scene does.</summary>
    public void AddConfigured(Action<T> callback) => _entries.AddConfigured(callback);

    public void AddListener(Action<T> callback) => _entries.AddListener(callback);

    /// <summary>Removes the last listener equal to the callback; scene entries are never removed.</summary>
    public void RemoveListener(Action<T> callback) => _entries.RemoveListener(callback);

    public void RemoveAllListeners() => _entries.RemoveAllListeners();

    public int ConfiguredCount => _entries.ConfiguredCount;

    public int ListenerCount => _entries.ListenerCount;

    /// <summary>Calls every entry with the value; one that throws is logged and the rest still run.</summary>
    public void Invoke(T value) => _entries.Walk(value, static (entry, v) => entry(v));
}
