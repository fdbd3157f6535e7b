using System.Diagnostics;
using System.Text.Json;

namespace PetCare.Platform.Hosting;

/// <summary>
/// What a frame cost the host, for the trace: `alloc`, the bytes the main thread allocated in
/// the frame's tick and drawing (the trace's own line is written after it is taken), `draws`,
/// the draw calls issued (null without a window), and `frameMs`, the real milliseconds from the
/// tick's start to the picture shown (a capped window's wait for its slot included).
/// </summary>
public sealed class FrameCost
{
    private long _startBytes;
    private long _startTicks;

    public FrameCost()
    {
        AllocField = new CountField("alloc", () => Allocated);
        DrawsField = new CountField("draws", () => Draws);
        MillisecondsField = new MillisecondsTraceField(this);
    }

    /// <summary>Bytes allocated between the last <see cref="Begin"/> and <see cref="End"/>.</summary>
    public long Allocated { get; private set; }

    public int? Draws { get; private set; }

    public double Milliseconds { get; private set; }

    public ITraceField AllocField { get; }

    public ITraceField DrawsField { get; }

    public ITraceField MillisecondsField { get; }

    public void AddTo(TraceWriter trace)
    {
        trace.AddField(AllocField);
        trace.AddField(DrawsField);
        trace.AddField(MillisecondsField);
    }

    public void Begin()
    {
        _startTicks = Stopwatch.GetTimestamp();
        _startBytes = GC.GetAllocatedBytesForCurrentThread();
    }

    public void End(int? draws = null)
    {
        Allocated = GC.GetAllocatedBytesForCurrentThread() - _startBytes;
        Milliseconds = Stopwatch.GetElapsedTime(_startTicks).TotalMilliseconds;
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

    private sealed class MillisecondsTraceField(FrameCost cost) : ITraceField
    {
        public string Name => "frameMs";

        public void WriteValue(Utf8JsonWriter writer) => writer.WriteNumberValue(Math.Round(cost.Milliseconds, 3));
    }
}
