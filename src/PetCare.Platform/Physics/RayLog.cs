namespace PetCare.Platform.Physics;

/// <summary>The casts of the latest frame that cast any, oldest first; the newest win when a frame casts more than fit.</summary>
internal sealed class RayLog
{
    public const int Capacity = 64;

    private readonly RayRecord[] _records = new RayRecord[Capacity];
    private int _frame = -1;
    private int _written;

    public void Add(int frame, in RayRecord record)
    {
        if (frame != _frame)
        {
            _frame = frame;
            _written = 0;
        }
        _records[_written % Capacity] = record;
        _written++;
    }

    public int Count(int frame) => frame == _frame ? Math.Min(_written, Capacity) : 0;

    public RayRecord Get(int frame, int index)
    {
        if ((uint)index >= (uint)Count(frame)) throw new ArgumentOutOfRangeException(nameof(index), index, $"This frame recorded {Count(frame)} casts.");
        var oldest = _written > Capacity ? _written % Capacity : 0;
        return _records[(oldest + index) % Capacity];
    }
}
