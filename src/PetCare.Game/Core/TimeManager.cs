using PetCare.Platform.Core;

namespace PetCare.Game.Core;

/// <summary>
/// Slow motion: one call drops the time scale at once; after <see cref="SlowMoOff"/> it climbs
/// back to 1 over <see cref="slowdownLength"/> real seconds. The physics step follows the time
/// scale so physics keeps stepping at the same real-time rate.
/// </summary>
public sealed class TimeManager : Behaviour
{
    private const float NormalPhysicsStep = 0.02f;

    private static TimeManager? _Instance;

    /// <summary>Time scale while slowed.</summary>
    public float slowdownFactor = 0.05f;

    /// <summary>Real seconds needed to climb from a time scale of 0 to 1.</summary>
    public float slowdownLength = 2f;

    /// <summary>True while time is being brought back to normal.</summary>
    public bool Off;

    public static TimeManager? Instance => SceneSingleton.LiveOrFound(ref _Instance);

    protected override void OnWake()
    {
        if (!_Instance.IsLive()) _Instance = this;
    }

    public void DoSlowmotion()
    {
        Off = false;
        var time = Engine.Time;
        time.TimeScale = slowdownFactor;
        time.FixedDeltaTime = time.TimeScale * NormalPhysicsStep;
    }

    public void SlowMoOff() => Off = true;

    protected override void OnFrame()
    {
        if (!Off) return;
        var time = Engine.Time;
        time.TimeScale = Math.Clamp(time.TimeScale + 1f / slowdownLength * time.UnscaledDeltaTime, 0f, 1f);
        time.FixedDeltaTime = time.TimeScale * NormalPhysicsStep;
    }
}
