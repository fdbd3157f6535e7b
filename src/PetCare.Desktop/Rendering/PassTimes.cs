using System.Diagnostics;
using System.Globalization;

namespace PetCare.Desktop.Rendering;

/// <summary>
/// A measuring aid: with PETCARE_PASS_TIMES=1 the renderer waits for GL to finish after each
/// pass and keeps its time; at exit the median and 99th percentile of each are written to
/// standard error. Waiting serialises the GL pipeline, so the frame runs slower while it is on.
/// </summary>
internal static unsafe class PassTimes
{
    public enum Pass { Shadows, Opaque, Sky, SeeThrough, Present }

    private const int Frames = 4096;
    private const int WarmUp = 60;
    private static readonly bool On = Environment.GetEnvironmentVariable("PETCARE_PASS_TIMES") == "1";
    private static readonly delegate* unmanaged<void> Finish = On && GlLibrary.TryGet("glFinish", out var finish) ? (delegate* unmanaged<void>)finish : null;
    private static readonly double[][] Samples = On ? Enum.GetValues<Pass>().Select(_ => new double[Frames]).ToArray() : [];
    private static long _mark;
    private static int _frame = -WarmUp - 1;

    /// <summary>Starts a frame's timing: what came before it (the interface, the swap) is not counted.</summary>
    public static void Begin()
    {
        if (Finish == null) return;
        Finish();
        _frame++;
        _mark = Stopwatch.GetTimestamp();
    }

    /// <summary>Adds the time since the last mark to the pass just drawn.</summary>
    public static void End(Pass pass)
    {
        if (Finish == null) return;
        Finish();
        var now = Stopwatch.GetTimestamp();
        if (_frame is >= 0 and < Frames) Samples[(int)pass][_frame] += Stopwatch.GetElapsedTime(_mark, now).TotalMilliseconds;
        _mark = now;
    }

    public static void Report()
    {
        if (Finish == null || _frame < 0) return;
        var count = Math.Min(_frame + 1, Frames);
        foreach (var pass in Enum.GetValues<Pass>())
        {
            var times = Samples[(int)pass][..count];
            Array.Sort(times);
            Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture, $"pass {pass}: median {times[count / 2]:F2} ms, p99 {times[Math.Min(count - 1, count * 99 / 100)]:F2} ms over {count} frames"));
        }
    }
}
