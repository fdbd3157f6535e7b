using System.Text.Json;

namespace PetCare.Platform.Hosting;

/// <summary>
/// What a frame cost the host, for the trace: `alloc`, the bytes the main thread allocated in
/// the frame's tick and drawing (the trace's own line is written after it is taken), and
/// `draws`, the draw calls issued (null without a window).
/// </summary>
public sealed class FrameCost
{
    private long _startBytes;

    public FrameCost()
    {
        AllocField = new CountField("alloc", () => Allocated);
        DrawsField = new CountField("draws", () => Draws);
    }

    /// <summary>Bytes allocated between the last <see cref="Begin"/> and <see cref="End"/>.</summary>
    public long Allocated { get; private set; }

    public int? Draws { get; private set; }

    public ITraceField AllocField { get; }

    public ITraceField DrawsField { get; }

    public void AddTo(TraceWriter trace)
    {
        trace.AddField(AllocField);
        trace.AddField(DrawsField);
    }

    public void Begin() => _startBytes = GC.GetAllocatedBytesForCurrentThread();

    public void End(int? draws = null)
    {
        Allocated = GC.GetAllocatedBytesForCurrentThread() - _startBytes;
        Draws = draws;
    }

    private sealed class CountField(string name, Func<long?> read) : ITraceField
    {
        public string Name => name;

        public void WriteValue(Utf8JsonWriter writer)
        {
            if (read() is { } value) writer.WriteNumberValue(value);
            else writer.WriteNullValue();
        }
    }
}
