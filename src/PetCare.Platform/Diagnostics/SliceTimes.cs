using System.Diagnostics;
using System.Globalization;

namespace PetCare.Platform.Diagnostics;

/// <summary>
/// A measuring aid: with PETCARE_SLICE_TIMES=1 each slice of a scene build, and each scene
/// activation with its wake, logs how long it took, so a trace shows which part of a load makes
/// its frame long.
/// </summary>
public static class SliceTimes
{
    private static readonly bool On = Environment.GetEnvironmentVariable("PETCARE_SLICE_TIMES") == "1";

    /// <summary>A start mark, or 0 when timing is off.</summary>
    public static long Start() => On ? Stopwatch.GetTimestamp() : 0;

    public static void Stop(long start, string what)
    {
        if (!On) return;
        var ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"{what}: {ms:F1} ms"));
    }
}
