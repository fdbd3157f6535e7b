namespace PetCare.Platform.Events;

/// <summary>
/// An ordered list of callbacks whose walks see the entries as they were when the walk began.
/// Changes are written in place while nobody walks; a change made during a walk moves the
/// entries to a second array and leaves the walked one alone, and that array is used again
/// for the next such change once its walks are over. The second array is made whenever the
/// list grows outside a walk (while a scene is built, as a rule), so enabling and disabling
/// during play (listeners joining and leaving, even in the middle of a walk) allocates nothing
/// once the arrays have grown to size.
/// </summary>
public struct CopyOnWriteList<T> where T : class
{
    private T[]? _items;
    private int _count;
    private int _walks;
    private T[]? _retired;
    private int _retiredWalks;

    public readonly int Count => _count;

    /// <summary>Starts a walk over the first <paramref name="count"/> entries of the returned array; end it with <see cref="EndWalk"/>.</summary>
    public T[] BeginWalk(out int count)
    {
        count = _count;
        if (_items is null) return [];
        _walks++;
        return _items;
    }

    public void EndWalk(T[] items)
    {
        if (items.Length == 0) return;
        if (ReferenceEquals(items, _items)) _walks--;
        else if (ReferenceEquals(items, _retired) && --_retiredWalks == 0) Array.Clear(_retired);
    }

    /// <summary>Appends; the same entry added twice is there twice.</summary>
    public void Add(T item)
    {
        var items = Writable(_count + 1);
        items[_count++] = item;
    }

    /// <summary>Removes the last entry equal to the item; an absent item changes nothing.</summary>
    public void RemoveLast(T item)
    {
        if (_items is null) return;
        // Equal as the default comparer has it (a delegate made anew for the same method is),
        // without making that comparer on the first removal of the kind, in play.
        var index = _count - 1;
        while (index >= 0 && !_items[index].Equals(item)) index--;
        if (index < 0) return;
        var items = Writable(_count);
        Array.Copy(items, index + 1, items, index, _count - index - 1);
        items[--_count] = null!;
    }

    public void Clear()
    {
        if (_items is null) return;
        if (_walks > 0) Retire();
        else Array.Clear(_items, 0, _count);
        _count = 0;
    }

    /// <summary>An array holding the entries with room for <paramref name="needed"/>, safe to write: not one being walked.</summary>
    private T[] Writable(int needed)
    {
        if (_walks == 0 && _items is not null && _items.Length >= needed) return _items;
        var spare = _retired is not null && _retiredWalks == 0 && _retired.Length >= needed ? _retired : null;
        var target = spare ?? new T[Math.Max(needed, (_items?.Length ?? 2) * 2)];
        if (_items is not null) Array.Copy(_items, target, _count);
        if (spare is not null) _retired = null;
        if (_walks > 0) Retire();
        else if (_retiredWalks == 0 && (_retired is null || _retired.Length < target.Length)) _retired = new T[target.Length];
        _items = target;
        return target;
    }

    /// <summary>Sets the walked array aside until its walks end.</summary>
    private void Retire()
    {
        _retired = _items;
        _retiredWalks = _walks;
        _items = null;
        _walks = 0;
    }
}
