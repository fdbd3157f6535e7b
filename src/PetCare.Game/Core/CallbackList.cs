using PetCare.Platform.Diagnostics;
using PetCare.Platform.Events;

namespace PetCare.Game.Core;

/// <summary>
/// An ordered list of parameterless callbacks, each bound to one target and one operation.
/// Adding appends (twice added, twice called); removing takes out the last equal entry.
/// A firing runs the list as it was when it began and a change made meanwhile counts from
/// the next firing. Neither firing nor joining and leaving allocates once the list has grown.
/// </summary>
public abstract class CallbackList
{
    private CopyOnWriteList<Action> _entries;

    public int Count => _entries.Count;

    public void Add(Action callback) => _entries.Add(callback);

    public void Remove(Action callback) => _entries.RemoveLast(callback);

    /// <summary>Calls every entry once, in the order added; one that throws is logged and the rest still run.</summary>
    public void Fire()
    {
        var entries = _entries.BeginWalk(out var count);
        try
        {
            for (var i = 0; i < count; i++) Run(entries[i]);
        }
        finally
        {
            _entries.EndWalk(entries);
        }
    }

    private static void Run(Action entry)
    {
        try
        {
            entry();
        }
        catch (Exception error)
        {
            Log.Error($"{entry.Method.DeclaringType?.Name}.{entry.Method.Name} failed: {error.Message}");
        }
    }
}
