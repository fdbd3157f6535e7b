namespace PetCare.Platform.Events;

/// <summary>
/// An ordered list of callbacks whose array is replaced on every change and never written in
/// place, so whoever holds <see cref="Items"/> walks the entries as they were when it began.
/// Reading allocates nothing; changes are for enabling and wiring, not for every frame.
/// </summary>
public struct CopyOnWriteList<T> where T : class
{
    private T[]? _items;

    public readonly T[] Items => _items ?? [];

    public readonly int Count => _items?.Length ?? 0;

    /// <summary>Appends; the same entry added twice is there twice.</summary>
    public void Add(T item) => _items = [.. Items, item];

    /// <summary>Removes the last entry equal to the item; an absent item changes nothing.</summary>
    public void RemoveLast(T item)
    {
        var items = Items;
        var index = Array.LastIndexOf(items, item);
        if (index < 0) return;
        _items = [.. items.AsSpan(0, index), .. items.AsSpan(index + 1)];
    }

    public void Clear() => _items = null;
}
