using PetCare.Platform.Audio;
using PetCare.Platform.Diagnostics;
using PetCare.Platform.Input;
using PetCare.Platform.Routines;
using PetCare.Platform.Scenes;
using PetCare.Platform.UI;

namespace PetCare.Platform.Core;

/// <summary>
/// The running world: scenes, time, input, routines and the frame loop. One engine runs at a
/// time; making a new one retires the previous, whose objects then read as destroyed.
/// </summary>
public sealed class Engine
{
    private static Engine? _current;
    private long _creationCounter;

    public Engine(int? seed = null)
    {
        if (_current is { } previous) previous.IsRetired = true;
        _current = this;
        Log.Book = LogBook;
        Random = new RandomSource(seed);
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineRunner(this);
        Scenes = new SceneManager(this);
        EventSystem = new EventSystem(this);
    }

    /// <summary>The engine that runs now, if any.</summary>
    public static Engine? Current => _current;

    public bool IsRetired { get; private set; }

    private static long _lastSceneVersion;

    /// <summary>
    /// Changes whenever a search of the scenes could find something new (a component added, an
    /// object activated, a scene activated); unique across engines, so a remembered miss is never
    /// taken for another engine's.
    /// </summary>
    internal long SceneVersion { get; private set; } = Interlocked.Increment(ref _lastSceneVersion);

    internal void SceneChanged() => SceneVersion = Interlocked.Increment(ref _lastSceneVersion);

    public Time Time { get; } = new();

    public InputState Input { get; } = new();

    public Screen Screen { get; } = new();

    public Rendering.RenderSettings Render { get; } = new();

    /// <summary>The global listener volume and the sound device (none: silent).</summary>
    public AudioSystem Audio { get; } = new();

    public SceneManager Scenes { get; }

    /// <summary>Routes the pointer and navigation keys to the UI, after the first-frame callbacks.</summary>
    public EventSystem EventSystem { get; }

    public LogBook LogBook { get; } = new();

    public RandomSource Random { get; }

    /// <summary>Physics world, stepped in the fixed-step phase (none until a scene needs one).</summary>
    public IFixedStepSystem? Physics { get; set; }

    /// <summary>Animators, advanced after the routines.</summary>
    public IFrameSystem? Animation { get; set; }

    /// <summary>Where each frame's device input comes from; none leaves input idle.</summary>
    public IInputSource? InputSource { get; set; }

    /// <summary>Set by <see cref="Quit"/>; the host stops after the frame in which it was asked.</summary>
    public bool QuitRequested { get; private set; }

    internal Lifecycle Lifecycle { get; }

    internal RoutineRunner Routines { get; }

    internal long NextCreationOrder() => ++_creationCounter;

    /// <summary>Asks the host to close the game once this frame is done.</summary>
    public void Quit() => QuitRequested = true;

    /// <summary>
    /// Runs one frame, in this order:
    /// 1. Input: the source's snapshot becomes this frame's input.
    /// 2. Time: real delta, scaled delta (real capped at a third of a second, × time scale).
    /// 3. Wake and enable objects created or activated since the last frame, in creation order.
    /// 4. Physics steps while a step's worth of scaled time is banked: physics-step callbacks,
    ///    one world step, then trigger enter and exit callbacks (at most ten steps a frame).
    /// 5. First-frame callbacks of behaviours enabled since the last frame; then the UI event
    ///    system delivers this frame's pointer and navigation events, and behaviours those enabled
    ///    get their first frame too.
    /// 6. Per-frame callbacks (the hub's per-frame broadcast is one of them).
    /// 7. Timed routines advance.
    /// 8. Animators: state machines, damped parameters, poses, events, root motion.
    /// 9. Late callbacks (the camera brain chooses and blends the live camera, then, within its
    ///    own callback, pulls the view out of scenery and cuts away what hides the target).
    /// 10. Destruction queued during the frame; then a pending scene load advances or activates.
    /// Rendering is the host's, after this returns.
    /// </summary>
    public void Tick(float unscaledDelta)
    {
        LogBook.BeginFrame();
        Input.BeginFrame();
        InputSource?.Fill(Input, Time.FrameCount + 1);
        Input.EndFill();

        Time.BeginFrame(unscaledDelta);

        Lifecycle.WakePending();

        RunPhysicsSteps();

        Lifecycle.FirstFrames();
        EventSystem.Process();
        // A click may have enabled components: their first frame comes before their per-frame callback.
        Lifecycle.FirstFrames();

        Lifecycle.FrameReceivers.Walk(Lifecycle, LifecycleCallback.Frame);

        Routines.Advance();

        Animation?.Advance(Time.DeltaTime);

        Lifecycle.LateReceivers.Walk(Lifecycle, LifecycleCallback.LateStep);

        Lifecycle.FlushDestroyQueue();
        Scenes.AdvanceLoad();
    }

    private void RunPhysicsSteps()
    {
        var steps = 0;
        while (Time.PhysicsAccumulator >= Time.FixedDeltaTime && steps < Time.MaxPhysicsStepsPerFrame)
        {
            Time.PhysicsAccumulator -= Time.FixedDeltaTime;
            Time.InPhysicsStep = true;
            Lifecycle.PhysicsReceivers.Walk(Lifecycle, LifecycleCallback.PhysicsStep);
            Physics?.Step(Time.FixedDeltaTime);
            Time.InPhysicsStep = false;
            steps++;
        }
        if (steps == Time.MaxPhysicsStepsPerFrame) Time.PhysicsAccumulator = Math.Min(Time.PhysicsAccumulator, Time.FixedDeltaTime);
    }
}
