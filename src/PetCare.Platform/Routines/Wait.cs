using System.Collections.Concurrent;

namespace PetCare.Platform.Routines;

/// <summary>What a routine yields to wait. Yielding null waits one frame too.</summary>
public abstract class Wait
{
    private protected Wait() { }

    /// <summary>Resume on the next frame.</summary>
    public static Wait NextFrame { get; } = new FrameWait();

    /// <summary>Resume once this many seconds of scaled game time have passed (a time scale of 0 holds it).</summary>
    public static Wait Seconds(float seconds) => Shared(ScaledWaits, seconds, scaled: true);

    /// <summary>Resume once this many real seconds have passed, whatever the time scale.</summary>
    public static Wait RealSeconds(float seconds) => Shared(RealWaits, seconds, scaled: false);

    // A wait of a given length holds nothing else and is read the frame it is yielded, so one
    // per length is shared: the game's pauses are a few fixed lengths, and a routine that
    // yields one each time it runs then allocates no wait. Odd lengths past the cap get their own.
    private const int SharedLengths = 256;
    private static readonly ConcurrentDictionary<float, SecondsWait> ScaledWaits = new();
    private static readonly ConcurrentDictionary<float, SecondsWait> RealWaits = new();

    private static SecondsWait Shared(ConcurrentDictionary<float, SecondsWait> waits, float seconds, bool scaled)
    {
        if (waits.TryGetValue(seconds, out var wait)) return wait;
        wait = new SecondsWait(seconds, scaled);
        if (waits.Count < SharedLengths) waits.TryAdd(seconds, wait);
        return wait;
    }

    /// <summary>Resume on the first frame on which the condition holds.</summary>
    public static Wait Until(Func<bool> condition) => new ConditionWait(condition);

    internal sealed class FrameWait : Wait;

    internal sealed class SecondsWait(float seconds, bool scaled) : Wait
    {
        public float Length { get; } = seconds;
        public bool Scaled { get; } = scaled;
    }

    internal sealed class ConditionWait(Func<bool> condition) : Wait
    {
        public Func<bool> Condition { get; } = condition;
    }
}
