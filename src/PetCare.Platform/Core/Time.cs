namespace PetCare.Platform.Core;

/// <summary>
/// Frame timing. Scaled time is real time × <see cref="TimeScale"/>, with a single frame's real
/// time capped at <see cref="MaxFrameSeconds"/> so a stall does not burst physics. During a
/// physics step <see cref="DeltaTime"/> reads the step length.
/// </summary>
public sealed class Time
{
    /// <summary>The longest real frame that still counts in full, in seconds.</summary>
    public const float MaxFrameSeconds = 1f / 3f;

    /// <summary>The most physics steps run in one frame; time beyond them is dropped.</summary>
    public const int MaxPhysicsStepsPerFrame = 10;

    private const float ShortestPhysicsStep = 0.0001f;

    private float _timeScale = 1f;
    private float _fixedDeltaTime = 0.02f;
    private float _frameDelta;

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = float.IsFinite(value) ? Math.Max(0f, value) : 1f;
    }

    /// <summary>Scaled seconds of this frame (or of the physics step being run).</summary>
    public float DeltaTime => InPhysicsStep ? _fixedDeltaTime : _frameDelta;

    /// <summary>The scaled seconds of this frame, even inside a physics step or a trigger callback.</summary>
    public float FrameDeltaTime => _frameDelta;

    /// <summary>Real seconds since the last frame.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>Length of one physics step in scaled seconds.</summary>
    public float FixedDeltaTime
    {
        get => _fixedDeltaTime;
        set => _fixedDeltaTime = float.IsFinite(value) ? Math.Max(ShortestPhysicsStep, value) : 0.02f;
    }

    // Sums kept in double so that long runs stay exact to the frame.
    private double _elapsed;
    private double _unscaledElapsed;

    /// <summary>Scaled seconds since the engine started.</summary>
    public float Elapsed => (float)_elapsed;

    /// <summary>Real seconds since the engine started.</summary>
    public float UnscaledElapsed => (float)_unscaledElapsed;

    /// <summary>Frames begun since start; the first frame is 1.</summary>
    public int FrameCount { get; private set; }

    /// <summary>Frames per second the host aims for; −1 leaves it to the host.</summary>
    public int TargetFrameRate { get; set; } = -1;

    public bool InPhysicsStep { get; internal set; }

    internal double PhysicsAccumulator;

    internal void BeginFrame(float unscaledDelta)
    {
        UnscaledDeltaTime = float.IsFinite(unscaledDelta) ? Math.Max(0f, unscaledDelta) : 0f;
        _frameDelta = Math.Min(UnscaledDeltaTime, MaxFrameSeconds) * _timeScale;
        _elapsed += _frameDelta;
        _unscaledElapsed += UnscaledDeltaTime;
        FrameCount++;
        PhysicsAccumulator += _frameDelta;
    }
}
