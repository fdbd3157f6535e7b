using System.Numerics;
using Jitter2.Collision.Shapes;
using PetCare.Platform.Core;
using PetCare.Platform.Diagnostics;

namespace PetCare.Platform.Physics;

/// <summary>
/// A collision shape on an object. It joins the physics world while enabled, as part of the
/// nearest enabled <see cref="Rigidbody"/> on its object or a parent, or else as a static body.
/// Layer and tag come from the object. A trigger collider never pushes: it reports overlaps
/// with colliders of which at least one side belongs to a rigid body, by calling
/// <c>OnTriggerEnter</c>/<c>OnTriggerExit</c> on every behaviour of both objects (and of their
/// rigid bodies' objects), enabled or not, while the object is active.
/// </summary>
public abstract class Collider : Behaviour
{
    private static int _lastId;
    private bool _isTrigger;
    private Vector3 _center;

    internal readonly int Id = Interlocked.Increment(ref _lastId);
    internal PhysicsWorld? World;
    internal BodyLink? Link;
    internal ColliderShape? Shape;
    internal ShapeKey BuiltKey;
    internal int BuiltLayer;

    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            _isTrigger = value;
            ShapeChanged();
        }
    }

    /// <summary>Offset of the shape's centre in the object's local space.</summary>
    public Vector3 Center
    {
        get => _center;
        set
        {
            if (!Checks.Finite(value, this, nameof(Center))) return;
            _center = value;
            ShapeChanged();
        }
    }

    /// <summary>The rigid body that carries this collider; none for a static collider or while disabled.</summary>
    public Rigidbody? AttachedRigidbody => Link?.Owner;

    protected internal override void OnEnabled() => PhysicsWorld.For(Engine).Bodies.Add(this);

    protected internal override void OnDisabled() => World?.Bodies.Remove(this);

    /// <summary>The shape in the collider's own axes, sized by the world scale of its object.</summary>
    internal abstract RigidBodyShape BuildShape(Vector3 scale);

    /// <summary>Turn from the library shape's axes to the collider's (capsules lie along Y there).</summary>
    internal virtual Quaternion AxisRotation => Quaternion.Identity;

    private protected void ShapeChanged() => World?.Bodies.Rebuild(this);

    /// <summary>A zero extent would be refused by the library; flat colliders keep this thickness.</summary>
    private protected static float Extent(float value) => Math.Max(Math.Abs(value), 1e-3f);

    private protected bool AcceptLength(float value, string name)
    {
        if (float.IsFinite(value) && value >= 0f) return true;
        Log.Error($"{GetType().Name} on '{Name}': {name} must be a finite length of zero or more, not {value}; kept {name} as it was.");
        return false;
    }
}
