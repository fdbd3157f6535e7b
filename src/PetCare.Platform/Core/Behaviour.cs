using System.Collections;
using PetCare.Platform.Physics;
using PetCare.Platform.Routines;

namespace PetCare.Platform.Core;

/// <summary>
/// A component with an enabled flag and the lifecycle callbacks. The order in which the
/// engine calls them is written once, in <see cref="Engine.Tick"/>; the table of who is
/// called when is in docs/ARCHITECTURE.md.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;

    internal bool EnabledState;      // OnEnabled delivered and not yet undone by OnDisabled
    internal bool Started;           // OnFirstFrame delivered
    internal bool PendingFirstFrame;
    internal readonly int[] Slots = { -1, -1, -1 };
    internal BehaviourCallbacks Callbacks;

    /// <summary>Setting it runs the enable or disable callbacks at once when the object is active.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            Engine.Lifecycle.EnabledChanged(this);
        }
    }

    /// <summary>Enabled, on an object that is active in the hierarchy, and not destroyed.</summary>
    public bool IsActiveAndEnabled => EnabledState && !IsDestroyed;

    protected internal virtual void OnWake() { }

    protected internal virtual void OnEnabled() { }

    /// <summary>Before the first per-frame callback, once, after every object of the scene woke.</summary>
    protected internal virtual void OnFirstFrame() { }

    protected internal virtual void OnFrame() { }

    protected internal virtual void OnPhysicsStep() { }

    protected internal virtual void OnLateStep() { }

    protected internal virtual void OnDisabled() { }

    protected internal virtual void OnDestroyed() { }

    protected internal virtual void OnTriggerEnter(Collider other) { }

    protected internal virtual void OnTriggerExit(Collider other) { }

    /// <summary>Called by the animator after it posed the model, when it applies root motion.</summary>
    protected internal virtual void OnRootMotion() { }

    /// <summary>Once, when the scene's build ends, for one-time work the first frame this is switched on would otherwise pay.</summary>
    internal virtual void PrepareAhead() { }

    /// <summary>Runs the routine up to its first wait at once; it then advances once per frame.</summary>
    public Routine StartRoutine(IEnumerator steps) => Engine.Routines.Start(this, steps);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => Engine.Routines.StopAll(this);
}
