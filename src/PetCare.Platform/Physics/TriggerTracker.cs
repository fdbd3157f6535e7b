using Jitter2.Collision;
using Jitter2.LinearMath;
using PetCare.Platform.Core;

namespace PetCare.Platform.Physics;

/// <summary>
/// Finds what overlaps each trigger after a step and reports the changes. Overlaps are tested
/// directly rather than taken from contacts, because the library never pairs two bodies of which
/// neither is dynamic (a kinematic body in a static volume) nor a sleeping body with a static one
/// (a resting body would seem to leave).
/// </summary>
internal sealed class TriggerTracker(Lifecycle lifecycle, DynamicTree tree, LayerMatrix layers)
{
    // Each has room for a busy scene's overlaps (a crowded volume's candidates, many pairs at
    // once), so the first time that many touch, in play, grows none of them.
    private const int Room = 64;
    private readonly HashSet<ColliderPair> _touching = new(Room);   // enter delivered, exit not yet
    private readonly HashSet<ColliderPair> _found = new(Room);      // overlapping after this step
    private readonly List<ColliderPair> _exits = new(Room);
    private readonly List<ColliderPair> _enters = new(Room);
    private readonly List<ColliderPair> _leaving = new(Room);
    private readonly List<IDynamicTreeProxy> _candidates = new(Room);
    private readonly List<Behaviour> _receivers = new(Room);

    public void Detect(IReadOnlyList<Collider> colliders)
    {
        _found.Clear();
        for (var i = 0; i < colliders.Count; i++)
            if (colliders[i] is { IsTrigger: true, Shape: { } shape } trigger) FindOverlaps(trigger, shape);
    }

    /// <summary>Exits first, so moving from one volume straight into another ends inside the new one.</summary>
    public void Dispatch()
    {
        _exits.Clear();
        _enters.Clear();
        foreach (var pair in _touching)
            if (!_found.Contains(pair)) _exits.Add(pair);
        foreach (var pair in _found)
            if (!_touching.Contains(pair)) _enters.Add(pair);

        foreach (var pair in _exits)
            if (_touching.Remove(pair)) Deliver(pair, LifecycleCallback.TriggerExit);
        foreach (var pair in _enters)
        {
            // An earlier callback may have switched one of them off.
            if (pair.First.Shape is null || pair.Second.Shape is null) continue;
            if (_touching.Add(pair)) Deliver(pair, LifecycleCallback.TriggerEnter);
        }
    }

    /// <summary>A collider leaves the world: whatever it was inside of, or had inside it, hears the exit now.</summary>
    public void Forget(Collider collider)
    {
        // The pairs go through a kept list; an exit handler that removes another collider
        // forgets its own pairs past this call's stretch of it and takes them off again.
        var start = _leaving.Count;
        foreach (var pair in _touching)
            if (pair.Involves(collider)) _leaving.Add(pair);
        var end = _leaving.Count;
        for (var i = start; i < end; i++)
            if (_touching.Remove(_leaving[i])) Deliver(_leaving[i], LifecycleCallback.TriggerExit);
        _leaving.RemoveRange(start, end - start);
    }

    private void FindOverlaps(Collider trigger, ColliderShape shape)
    {
        var body = shape.RigidBody;
        JQuaternion orientation = body.Orientation;
        JVector position = body.Position;
        shape.CalculateBoundingBox(orientation, position, out var box);
        _candidates.Clear();
        tree.Query(_candidates, box);
        foreach (var proxy in _candidates)
        {
            if (proxy is not ColliderShape other || other.RigidBody == body) continue;
            var collider = other.Collider;
            // Two triggers find each other; the one with the lower id does the test.
            if (collider.IsTrigger && collider.Id < trigger.Id) continue;
            if (trigger.Link!.Owner is null && collider.Link!.Owner is null) continue;
            if (!layers.Collide(trigger.BuiltLayer, collider.BuiltLayer)) continue;
            var otherBody = other.RigidBody;
            JQuaternion otherOrientation = otherBody.Orientation;
            JVector otherPosition = otherBody.Position;
            if (!NarrowPhase.Overlap(shape, other, orientation, otherOrientation, position, otherPosition)) continue;
            _found.Add(ColliderPair.Of(trigger, collider));
        }
    }

    private void Deliver(ColliderPair pair, LifecycleCallback callback)
    {
        Notify(pair.First, pair.Second, callback);
        Notify(pair.Second, pair.First, callback);
    }

    /// <summary>
    /// Calls every woken behaviour of the collider's object and of its rigid body's object.
    /// Receivers are gathered first (callbacks may add or remove components), on a shared list
    /// used as a stack because a callback can switch a collider off and so deliver exits itself.
    /// </summary>
    private void Notify(Collider self, Collider other, LifecycleCallback callback)
    {
        var start = _receivers.Count;
        Gather(self.GameObject);
        if (self.AttachedRigidbody?.GameObject is { } bodyObject && bodyObject != self.GameObject) Gather(bodyObject);
        var end = _receivers.Count;
        for (var i = start; i < end; i++)
        {
            var receiver = _receivers[i];
            if (receiver.IsDestroyed || !receiver.GameObject.ActiveInHierarchy) continue;
            lifecycle.CallTrigger(receiver, callback, other);
        }
        _receivers.RemoveRange(start, end - start);
    }

    private void Gather(GameObject obj)
    {
        if (!obj.ActiveInHierarchy) return;
        foreach (var component in obj.ComponentList)
            if (component is Behaviour { Woken: true, IsDestroyed: false } behaviour) _receivers.Add(behaviour);
    }
}
