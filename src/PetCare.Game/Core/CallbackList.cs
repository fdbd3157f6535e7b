using PetCare.Platform.Diagnostics;

namespace PetCare.Game.Core;

/// <summary>
/// An ordered list of parameterless callbacks, each bound to one target and one operation.
/// Adding appends (twice added, twice called); removing takes out the last equal entry.
/// The entries are copied on change, so a firing runs the list as it was when it began and
/// a change made meanwhile counts from the next firing. Firing allocates nothing.
/// </summary>
public abstract class CallbackList
{
    private Action[] _entries = Array.Empty<Action>();

    public int Count => _entries.Length;

    public void Add(Action callback) => _entries = [.. _entries, callback];

    public void Remove(Action callback)
    {
        var index = Array.LastIndexOf(_entries, callback);
        if (index < 0) return;
        _entries = [.. _entries.AsSpan(0, index), .. _entries.AsSpan(index + 1)];
    }

    /// <summary>Calls every entry once, in the order added; one that throws is logged and the rest still run.</summary>
    public void Fire()
    {
        var entries = _entries;
        for (var i = 0; i < entries.Length; i++)
        {
            try
            {
                entries[i]();
            }
            catch (Exception error)
            {
                Log.Error($"{entries[i].Method.DeclaringType?.Name}.{entries[i].Method.Name} failed: {error.Message}");
            }
        }
    }
}
