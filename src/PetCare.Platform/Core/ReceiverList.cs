namespace PetCare.Platform.Core;

/// <summary>
/// The behaviours that take one kind of per-step callback, in the order they were enabled.
/// Removal leaves a hole that is swept after the walk, so the list may change while it is walked:
/// a behaviour enabled during the walk is called from the next walk on.
/// </summary>
internal sealed class ReceiverList
{
    private readonly int _slot;
    private Behaviour?[] _items = new Behaviour?[64];
    private int _count;
    private int _holes;

    public ReceiverList(int slot) => _slot = slot;

    public int Count => _count - _holes;

    public void Add(Behaviour behaviour)
    {
        if (behaviour.Slots[_slot] >= 0) return;
        if (_count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        behaviour.Slots[_slot] = _count;
        _items[_count++] = behaviour;
    }

    public void Remove(Behaviour behaviour)
    {
        var index = behaviour.Slots[_slot];
        if (index < 0) return;
        _items[index] = null;
        behaviour.Slots[_slot] = -1;
        _holes++;
    }

    public void Walk(Lifecycle lifecycle, LifecycleCallback callback)
    {
        var end = _count;
        for (var i = 0; i < end; i++)
            if (_items[i] is { EnabledState: true } behaviour) lifecycle.Call(behaviour, callback);
        Sweep();
    }

    private void Sweep()
    {
        if (_holes == 0) return;
        var write = 0;
        for (var read = 0; read < _count; read++)
        {
            if (_items[read] is not { } behaviour) continue;
            behaviour.Slots[_slot] = write;
            _items[write++] = behaviour;
        }
        Array.Clear(_items, write, _count - write);
        _count = write;
        _holes = 0;
    }
}
