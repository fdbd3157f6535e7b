/*
 * Takes behaviours through wake, enable, first frame, disable and destroy, using queues here and
 * flags on each component to record how far it has come. New components reach WakePending through
 * QueueWake, while activity changes reach Activated or Deactivated through Refresh; both routes
 * end in Enable and Disable, which also keep the receiver lists that per-step walks read. Enable
 * fills the list that FirstFrames drains, so FirstFrames belongs after WakePending in a frame.
 * State flags are set before the matching callback runs, because a callback may re-enter this
 * class.
 */
using PetCare.Platform.Diagnostics;
using PetCare.Platform.Physics;

namespace PetCare.Platform.Core;

/// <summary>
/// Delivers the lifecycle callbacks. Waking of new components waits for the frame's wake
/// phase; activation and enabling of already-woken components, and all deactivation and
/// disabling, take effect at once. Destruction is queued to the end of the frame.
/// A callback that throws is logged and the frame goes on.
/// </summary>
internal sealed class Lifecycle
{
    private readonly Engine _engine;
    /// <summary>
    /// Two lists swapped by WakePending: a component queued by a wake callback lands in the one not
    /// being walked.
    /// </summary>
    private List<Component> _pendingWake = new();
    private List<Component> _waking = new();
    private readonly List<Behaviour> _pendingFirstFrame = new();
    private readonly List<EngineObject> _destroyQueue = new();
    private readonly List<EngineObject> _destroying = new();

    public Lifecycle(Engine engine) => _engine = engine;

    /// <summary>
    /// The numbers index Behaviour.Slots, where each list stores a behaviour's position, so no two
    /// lists may share one.
    /// </summary>
    public ReceiverList FrameReceivers { get; } = new(0);
    public ReceiverList PhysicsReceivers { get; } = new(1);
    public ReceiverList LateReceivers { get; } = new(2);

    public void ComponentAdded(Component component)
    {
        _engine.SceneChanged();
        var owner = component.GameObject;
        // A component on an inactive object is left unqueued; Activated wakes it when the object
        // becomes active.
        if (owner.Scene.IsBuilding || !owner.ActiveInHierarchy) return;
        QueueWake(component);
    }

    public void QueueWake(Component component)
    {
        if (component.Woken || component.PendingWake) return;
        component.PendingWake = true;
        _pendingWake.Add(component);
    }

    /// <summary>Wakes and enables what was created or activated since the last wake phase, in creation order.</summary>
    public void WakePending()
    {
        // Repeats until nothing is pending: if A's wake adds B, the first pass wakes A and the
        // second wakes B, in the same phase.
        while (_pendingWake.Count > 0)
        {
            (_waking, _pendingWake) = (_pendingWake, _waking);
            foreach (var component in _waking)
            {
                // Cleared even when the component is then skipped, since Activated passes over
                // pending ones and could otherwise never wake it later.
                component.PendingWake = false;
                if (component.IsDestroyed || component.DestroyQueued || component.Woken || !component.GameObject.ActiveInHierarchy) continue;
                WakeAndEnable(component);
            }
            _waking.Clear();
        }
    }

    /// <summary>
    /// Also runs the first frames of behaviours enabled by a first-frame callback, so none of
    /// them gets a per-frame callback before its first frame.
    /// </summary>
    public void FirstFrames()
    {
        // Walked by index with the count read anew each time, because Enable may append to this
        // list from inside a callback.
        for (var i = 0; i < _pendingFirstFrame.Count; i++)
        {
            var behaviour = _pendingFirstFrame[i];
            behaviour.PendingFirstFrame = false;
            // A behaviour disabled in the meantime is dropped with Started still false, so its
            // next Enable queues it again.
            if (behaviour.Started || !behaviour.IsActiveAndEnabled) continue;
            behaviour.Started = true;
            Call(behaviour, LifecycleCallback.FirstFrame);
        }
        _pendingFirstFrame.Clear();
    }

    public void EnabledChanged(Behaviour behaviour)
    {
        // Nothing is delivered yet for an unwoken behaviour or an inactive object; WakeAndEnable
        // and Activated read Enabled when their turn comes.
        if (!behaviour.Woken || behaviour.IsDestroyed || !behaviour.GameObject.ActiveInHierarchy) return;
        if (behaviour.Enabled) Enable(behaviour);
        else Disable(behaviour);
    }

    /// <summary>Recomputes active-in-hierarchy below an object and delivers the callbacks, parents first.</summary>
    public void RefreshActivity(GameObject root)
    {
        _engine.SceneChanged();
        var parentActive = root.Transform.Parent?.GameObject.ActiveInHierarchy ?? true;
        Refresh(root, parentActive);
    }

    private void Refresh(GameObject obj, bool parentActive)
    {
        var now = parentActive && obj.ActiveSelf;
        var was = obj.ActiveInHierarchy;
        obj.ActiveInHierarchy = now;
        // While a scene is being built only the flag is updated, without callbacks.
        if (now != was && !obj.Scene.IsBuilding)
        {
            if (now) Activated(obj);
            else Deactivated(obj);
        }
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++) Refresh(children[i].GameObject, now);
    }

    private void Activated(GameObject obj)
    {
        var components = obj.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            // Pending components are left to WakePending, which keeps their creation order.
            if (component.PendingWake || component.DestroyQueued) continue;
            if (!component.Woken) WakeAndEnable(component);
            else if (component is Behaviour { Enabled: true } behaviour) Enable(behaviour);
        }
    }

    private void Deactivated(GameObject obj)
    {
        var components = obj.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour behaviour) continue;
            // Routines stop here even for a behaviour that is already disabled; turning off
            // Enabled alone goes through EnabledChanged, which does not stop them.
            _engine.Routines.StopAll(behaviour);
            Disable(behaviour);
        }
    }

    private void WakeAndEnable(Component component)
    {
        component.Woken = true;
        if (component is not Behaviour behaviour) return;
        // Must be set before Enable, which picks the receiver lists from these flags.
        behaviour.Callbacks = BehaviourCallbackTable.For(behaviour.GetType());
        Call(behaviour, LifecycleCallback.Wake);
        // Checked after the wake callback, which may itself have disabled the behaviour or
        // deactivated its object.
        if (behaviour.Enabled && behaviour.GameObject.ActiveInHierarchy && !behaviour.IsDestroyed) Enable(behaviour);
    }

    private void Enable(Behaviour behaviour)
    {
        // EnabledState records what has been delivered, Enabled what is wanted; this test keeps
        // enabled and disabled callbacks strictly alternating.
        if (behaviour.EnabledState) return;
        behaviour.EnabledState = true;
        if ((behaviour.Callbacks & BehaviourCallbacks.Frame) != 0) FrameReceivers.Add(behaviour);
        if ((behaviour.Callbacks & BehaviourCallbacks.PhysicsStep) != 0) PhysicsReceivers.Add(behaviour);
        if ((behaviour.Callbacks & BehaviourCallbacks.LateStep) != 0) LateReceivers.Add(behaviour);
        if (!behaviour.Started && !behaviour.PendingFirstFrame)
        {
            behaviour.PendingFirstFrame = true;
            _pendingFirstFrame.Add(behaviour);
        }
        // Called last, so that a callback which disables its own behaviour finds the list entries
        // in place to be removed.
        Call(behaviour, LifecycleCallback.Enabled);
    }

    private void Disable(Behaviour behaviour)
    {
        if (!behaviour.EnabledState) return;
        behaviour.EnabledState = false;
        // No need to test Callbacks: Remove ignores a behaviour whose slot is negative.
        FrameReceivers.Remove(behaviour);
        PhysicsReceivers.Remove(behaviour);
        LateReceivers.Remove(behaviour);
        Call(behaviour, LifecycleCallback.Disabled);
    }

    public void QueueDestroy(EngineObject target)
    {
        if (target.DestroyQueued) return;
        target.DestroyQueued = true;
        _destroyQueue.Add(target);
    }

    /// <summary>Destroys what was queued during the frame (and what those destructions queue).</summary>
    public void FlushDestroyQueue()
    {
        while (_destroyQueue.Count > 0)
        {
            // Copied out before the walk, since destroy callbacks may queue more targets; those go
            // in the next pass.
            _destroying.AddRange(_destroyQueue);
            _destroyQueue.Clear();
            foreach (var target in _destroying)
            {
                if (target is GameObject obj) DestroyNow(obj);
                else if (target is Component component) DestroyNow(component);
            }
            _destroying.Clear();
        }
    }

    /// <summary>Disables everything below the object, then calls destroy on it, parents first.</summary>
    public void DestroyNow(GameObject obj)
    {
        // Reached when a child was queued along with its parent and went down with the parent's
        // tree.
        if (obj.Destroyed) return;
        DisableTree(obj);
        DestroyTree(obj);
        // Only the top object is unlinked; its descendants stay attached to it.
        var parent = obj.Transform.Parent;
        if (parent is null) obj.Scene.RemoveRoot(obj);
        else obj.Transform.DetachFromDestroyedParent();
    }

    private void DisableTree(GameObject obj)
    {
        if (obj.ActiveInHierarchy) Deactivated(obj);
        obj.ActiveInHierarchy = false;
        foreach (var child in obj.Transform.Children) DisableTree(child.GameObject);
    }

    private void DestroyTree(GameObject obj)
    {
        foreach (var component in obj.ComponentList)
        {
            // Called before the component is marked destroyed, so GetComponent still finds it
            // during its own callback. Behaviours that never woke get no destroy callback.
            if (component is Behaviour { Woken: true } behaviour) Call(behaviour, LifecycleCallback.Destroyed);
            component.Destroyed = true;
        }
        obj.Destroyed = true;
        foreach (var child in obj.Transform.Children) DestroyTree(child.GameObject);
    }

    private void DestroyNow(Component component)
    {
        if (component.Destroyed) return;
        if (component is Transform)
        {
            Log.Error($"The transform of '{component.Name}' cannot be destroyed; destroy the object instead.");
            return;
        }
        if (component is Behaviour behaviour)
        {
            _engine.Routines.StopAll(behaviour);
            Disable(behaviour);
            if (behaviour.Woken) Call(behaviour, LifecycleCallback.Destroyed);
        }
        component.Destroyed = true;
        // DestroyTree leaves its component lists intact because it is walking them; a single
        // component is taken out here.
        component.GameObject.ComponentList.Remove(component);
    }

    public void Call(Behaviour behaviour, LifecycleCallback callback)
    {
        try
        {
            // Trigger callbacks have no case here, as they need the other collider and go through
            // CallTrigger.
            switch (callback)
            {
                case LifecycleCallback.Wake: behaviour.OnWake(); break;
                case LifecycleCallback.Enabled: behaviour.OnEnabled(); break;
                case LifecycleCallback.FirstFrame: behaviour.OnFirstFrame(); break;
                case LifecycleCallback.Frame: behaviour.OnFrame(); break;
                case LifecycleCallback.PhysicsStep: behaviour.OnPhysicsStep(); break;
                case LifecycleCallback.LateStep: behaviour.OnLateStep(); break;
                case LifecycleCallback.Disabled: behaviour.OnDisabled(); break;
                case LifecycleCallback.Destroyed: behaviour.OnDestroyed(); break;
                case LifecycleCallback.RootMotion: behaviour.OnRootMotion(); break;
            }
        }
        catch (Exception error)
        {
            ReportFailure(behaviour, callback, error);
        }
    }

    /// <summary>Trigger enter or exit, with the other collider; guarded like the other callbacks.</summary>
    public void CallTrigger(Behaviour behaviour, LifecycleCallback callback, Collider other)
    {
        try
        {
            // Any value other than TriggerEnter is delivered as an exit.
            if (callback == LifecycleCallback.TriggerEnter) behaviour.OnTriggerEnter(other);
            else behaviour.OnTriggerExit(other);
        }
        catch (Exception error)
        {
            ReportFailure(behaviour, callback, error);
        }
    }

    private static void ReportFailure(Behaviour behaviour, LifecycleCallback callback, Exception error)
        => Log.Error($"{behaviour.GetType().Name} on '{behaviour.Name}' failed in {callback}: {error.Message}");
}
