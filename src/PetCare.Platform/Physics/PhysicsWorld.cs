using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.LinearMath;
using PetCare.Platform.Core;
using PetCare.Platform.Diagnostics;

namespace PetCare.Platform.Physics;

/// <summary>
/// The engine's physics: rigid bodies, colliders, triggers and ray casts, stepped single-threaded
/// in the engine's fixed-step phase. One world per engine; the first enabled collider or rigid
/// body installs it, or <see cref="For"/> does so ahead of time.
/// A step: bodies follow transforms moved by code, the simulation advances, moving bodies
/// place their transforms, then trigger exits and enters are delivered.
/// Queries see bodies as of the last step (or of an explicit <see cref="Rigidbody"/> move).
/// </summary>
public sealed class PhysicsWorld : IFixedStepSystem
{
    /// <summary>The layer that ray casts always pass through.</summary>
    public const int IgnoreRaycastLayer = 2;

    public const int AllLayers = ~0;

    /// <summary>How many casts of one frame are kept for drawing.</summary>
    public const int RayRecordCapacity = RayLog.Capacity;

    // Where a missed cast of unlimited reach is drawn to.
    private const float DrawnReach = 1000f;

    private readonly Engine _engine;
    private readonly World _world = new();
    private readonly RayLog _rays = new();
    private readonly TriggerTracker _triggers;
    private readonly ContactRehearsal _rehearsal;
    private readonly DynamicTree.RayCastFilterPre _rayFilter;
    private readonly DynamicTree.SweepCastFilterPre _sweepFilter;
    private readonly DynamicTree.SweepCastFilterPost _enteredFromOutside;
    private readonly DynamicTree.SweepCastFilterPost _collectEvery;
    private readonly DynamicTree.SweepCastFilterPost _overlapOnly;
    private int _queryMask;
    private List<Collider>? _collected;

    private PhysicsWorld(Engine engine)
    {
        _engine = engine;
        _world.BroadPhaseFilter = new ContactFilter(Layers);
        _triggers = new TriggerTracker(engine.Lifecycle, _world.DynamicTree, Layers);
        _rehearsal = new ContactRehearsal(_world);
        Bodies = new BodyRegistry(this, _world, _triggers, _rehearsal);
        _rayFilter = Queryable;
        _sweepFilter = Queryable;
        _enteredFromOutside = static result => result.Lambda > 0f;
        _collectEvery = Collect;
        _overlapOnly = static result => result.Lambda == 0f;
    }

    /// <summary>The engine's world, installed on first use.</summary>
    public static PhysicsWorld For(Engine engine)
    {
        if (engine.Physics is PhysicsWorld installed) return installed;
        if (engine.Physics is not null) throw new InvalidOperationException($"The engine already steps another physics system ({engine.Physics.GetType().Name}).");
        var world = new PhysicsWorld(engine);
        engine.Physics = world;
        return world;
    }

    /// <summary>The world of the running engine, if it has one.</summary>
    public static PhysicsWorld? Current => Engine.Current?.Physics as PhysicsWorld;

    /// <summary>Acceleration of gravity in units/s²; (0, −9.81, 0) unless set.</summary>
    public Vector3 Gravity
    {
        get => _world.Gravity;
        set
        {
            if (!Checks.IsFinite(value))
            {
                Log.Error($"Gravity {value} is not finite; kept {Gravity}.");
                return;
            }
            _world.Gravity = value;
        }
    }

    /// <summary>Keep this frame's casts for debug drawing (<see cref="GetRecordedRay"/>).</summary>
    public bool RecordRays { get; set; }

    /// <summary>Casts recorded in the current frame, at most <see cref="RayRecordCapacity"/>.</summary>
    public int RecordedRayCount => _rays.Count(_engine.Time.FrameCount);

    internal LayerMatrix Layers { get; } = new();

    internal BodyRegistry Bodies { get; }

    /// <summary>The current frame's casts, oldest first.</summary>
    public RayRecord GetRecordedRay(int index) => _rays.Get(_engine.Time.FrameCount, index);

    /// <summary>Whether colliders on the two layers pass through each other (and never trigger each other).</summary>
    public void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true)
    {
        if (Layers.Set(layerA, layerB, !ignore)) Bodies.RebuildAll();
    }

    public bool GetIgnoreLayerCollision(int layerA, int layerB)
    {
        LayerMatrix.Check(layerA);
        LayerMatrix.Check(layerB);
        return !Layers.Collide(layerA, layerB);
    }

    public void Step(float fixedDelta)
    {
        if (!(fixedDelta > 0f) || !float.IsFinite(fixedDelta)) return;
        Bodies.BeforeStep(fixedDelta);
        _rehearsal.BeforeStep();
        _world.Step(fixedDelta, multiThread: false);
        _rehearsal.AfterStep();
        Bodies.AfterStep();
        _triggers.Detect(Bodies.Colliders);
        _triggers.Dispatch();
    }

    /// <summary>
    /// The nearest non-trigger collider on the mask's layers along the ray, within the distance
    /// (the layer <see cref="IgnoreRaycastLayer"/> never counts).
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out RaycastHit hit)
    {
        hit = default;
        if (!Usable(origin, direction, maxDistance, out var unit)) return false;
        _queryMask = layerMask;
        JVector from = origin, along = unit;
        IDynamicTreeProxy? proxy;
        JVector normal;
        float distance;
        var found = float.IsPositiveInfinity(maxDistance)
            ? _world.DynamicTree.RayCast(from, along, _rayFilter, null, out proxy, out normal, out distance)
            : _world.DynamicTree.RayCast(from, along, maxDistance, _rayFilter, null, out proxy, out normal, out distance);
        if (found) hit = new RaycastHit(origin + unit * distance, normal, distance, ((ColliderShape)proxy!).Collider);
        Record(origin, found ? hit.Point : origin + unit * MathF.Min(maxDistance, DrawnReach), found);
        return found;
    }

    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers)
        => Raycast(origin, direction, maxDistance, layerMask, out _);

    /// <summary>Sweeps a sphere along the ray; the hit point is on the collider touched first.</summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, float maxDistance, int layerMask, out RaycastHit hit)
        => Sweep(origin, radius, direction, maxDistance, layerMask, null, out hit);

    /// <summary>
    /// Like <see cref="SphereCast(Vector3, float, Vector3, float, int, out RaycastHit)"/>, but a
    /// collider the sphere already overlaps where it starts is passed through: the hit is the
    /// first collider the sphere runs into from outside.
    /// </summary>
    public bool SphereCastEntering(Vector3 origin, float radius, Vector3 direction, float maxDistance, int layerMask, out RaycastHit hit)
        => Sweep(origin, radius, direction, maxDistance, layerMask, _enteredFromOutside, out hit);

    /// <summary>
    /// Adds to <paramref name="hits"/> every collider on the mask's layers that the sphere runs into
    /// on its way (not those it starts in), in no particular order; returns how many it added.
    /// </summary>
    public int SphereCastAll(Vector3 origin, float radius, Vector3 direction, float maxDistance, int layerMask, List<Collider> hits)
    {
        var before = hits.Count;
        _collected = hits;
        try
        {
            Sweep(origin, radius, direction, maxDistance, layerMask, _collectEvery, out _);
        }
        finally
        {
            _collected = null;
        }
        return hits.Count - before;
    }

    /// <summary>Whether a sphere placed here overlaps a non-trigger collider on the mask's layers.</summary>
    public bool CheckSphere(Vector3 center, float radius, int layerMask)
        => Sweep(center, radius, Vector3.UnitY, OverlapProbe, layerMask, _overlapOnly, out _);

    // A sweep needs some length; an overlap is a hit at its very start.
    private const float OverlapProbe = 1e-4f;

    private bool Sweep(Vector3 origin, float radius, Vector3 direction, float maxDistance, int layerMask, DynamicTree.SweepCastFilterPost? post, out RaycastHit hit)
    {
        hit = default;
        if (!(radius > 0f) || !float.IsFinite(radius) || !Usable(origin, direction, maxDistance, out var unit)) return false;
        _queryMask = layerMask;
        JVector from = origin, along = unit;
        IDynamicTreeProxy? proxy;
        JVector onSphere, onCollider, normal;
        float distance;
        var found = float.IsPositiveInfinity(maxDistance)
            ? _world.DynamicTree.SweepCastSphere(radius, from, along, _sweepFilter, post, out proxy, out onSphere, out onCollider, out normal, out distance)
            : _world.DynamicTree.SweepCastSphere(radius, from, along, maxDistance, _sweepFilter, post, out proxy, out onSphere, out onCollider, out normal, out distance);
        if (found) hit = new RaycastHit(onCollider, -(Vector3)normal, distance, ((ColliderShape)proxy!).Collider);
        Record(origin, origin + unit * (found ? distance : MathF.Min(maxDistance, DrawnReach)), found);
        return found;
    }

    // Refuses every hit so the tree goes on to the next, having noted each one.
    private bool Collect(DynamicTree.SweepCastResult result)
    {
        if (result.Lambda > 0f && result.Entity is ColliderShape { Collider: var collider }) _collected?.Add(collider);
        return false;
    }

    private bool Queryable(IDynamicTreeProxy proxy)
    {
        if (proxy is not ColliderShape { Collider: var collider } || collider.IsTrigger) return false;
        var layer = collider.GameObject.Layer;
        return layer != IgnoreRaycastLayer && (_queryMask & (1 << layer)) != 0;
    }

    private static bool Usable(Vector3 origin, Vector3 direction, float maxDistance, out Vector3 unit)
    {
        unit = default;
        var length = direction.Length();
        if (!Checks.IsFinite(origin) || !float.IsFinite(length) || length < 1e-12f || !(maxDistance > 0f)) return false;
        unit = direction / length;
        return true;
    }

    private void Record(Vector3 origin, Vector3 end, bool hit)
    {
        if (RecordRays) _rays.Add(_engine.Time.FrameCount, new RayRecord(origin, end, hit));
    }
}
