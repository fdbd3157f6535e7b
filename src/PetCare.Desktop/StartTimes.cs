using System.Diagnostics;
using System.Globalization;
using System.Runtime;

namespace PetCare.Desktop;

/// <summary>
/// A measuring aid: with PETCARE_START_TIMES=1 each start-up milestone is written to standard
/// error as milliseconds since the process started, beside the methods compiled so far and
/// the JIT's time. Off, a milestone costs one test of a flag.
/// </summary>
internal static class StartTimes
{
    private static readonly bool On = Environment.GetEnvironmentVariable("PETCARE_START_TIMES") == "1";
    private static long _mainTimestamp;
    private static double _mainSinceStart;

    /// <summary>Called first in Main: the process's age there anchors the later marks.</summary>
    public static void AtMain()
    {
        if (!On) return;
        _mainTimestamp = Stopwatch.GetTimestamp();
        // The start time the system keeps is in hundredths of a second: good enough for the runtime's own start.
        _mainSinceStart = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        Mark("main");
    }

    public static void Mark(string milestone)
    {
        if (!On) return;
        var since = _mainSinceStart + Stopwatch.GetElapsedTime(_mainTimestamp).TotalMilliseconds;
        Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"start {since,7:F1} ms  {milestone,-16} jit {JitInfo.GetCompiledMethodCount(),5} methods {JitInfo.GetCompilationTime().TotalMilliseconds,6:F1} ms"));
    }
}
