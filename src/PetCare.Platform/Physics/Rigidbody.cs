using System.Numerics;
using Jitter2.Dynamics;
using PetCare.Platform.Core;
using PetCare.Platform.Diagnostics;

namespace PetCare.Platform.Physics;

/// <summary>
/// Puts its object under the physics simulation; the colliders on it and its children move with it.
/// While enabled the world drives the object's transform after each step, and a transform moved
/// by code carries the body along before the next. Values set before the body joins the world
/// (the scene builds objects before they wake) are kept and applied when it joins.
/// Forces and gravity act one step late: the library turns them into velocity at the end of a step.
/// </summary>
public sealed class Rigidbody : Behaviour
{
    private Vector3 _velocity;
    private Vector3 _angularVelocity;
    private float _mass = 1f;
    private bool _isKinematic;
    private bool _useGravity = true;
    private float _drag;
    private float _angularDrag = 0.05f;
    private RigidbodyConstraints _constraints;
    private Vector3 _pendingForce;
    private Vector3 _pendingVelocityChange;
    private Vector3? _moveTarget;
    private Quaternion? _rotateTarget;
    private bool _holdingVelocity;
    private Vector3 _heldVelocity;
    private Vector3 _heldAngularVelocity;
    private float _dampedStep;
    private Vector3 _poseBeforeStep;
    private Quaternion _turnBeforeStep;
    private bool _brokenStepReported;

    internal PhysicsWorld? World;
    internal BodyLink? Link;

    /// <summary>Linear velocity in world units per second.</summary>
    public Vector3 Velocity
    {
        get => Link is { } link ? link.Body.Velocity : _velocity;
        set
        {
            if (!Checks.Finite(value, this, nameof(Velocity))) return;
            _velocity = value;
            if (Link is { } link) link.Body.Velocity = value;
        }
    }

    /// <summary>Angular velocity about the world axes, in radians per second.</summary>
    public Vector3 AngularVelocity
    {
        get => Link is { } link ? link.Body.AngularVelocity : _angularVelocity;
        set
        {
            if (!Checks.Finite(value, this, nameof(AngularVelocity))) return;
            _angularVelocity = value;
            if (Link is { } link) link.Body.AngularVelocity = value;
        }
    }

    public float Mass
    {
        get => _mass;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value))
            {
                Log.Error($"Rigidbody on '{Name}': mass must be a finite number above zero, not {value}; kept {_mass}.");
                return;
            }
            _mass = value;
            Link?.Body.SetMassInertia(value);
        }
    }

    /// <summary>A kinematic body is moved only by code; it pushes dynamic bodies and nothing moves it. Turning kinematic stops it.</summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value) return;
            _isKinematic = value;
            _moveTarget = null;
            _rotateTarget = null;
            if (value)
            {
                _velocity = Vector3.Zero;
                _angularVelocity = Vector3.Zero;
            }
            if (Link is not { } link) return;
            link.Body.MotionType = value ? MotionType.Kinematic : MotionType.Dynamic;
            if (value)
            {
                link.Body.Velocity = Vector3.Zero;
                link.Body.AngularVelocity = Vector3.Zero;
            }
            link.Body.SetActivationState(true);
        }
    }

    public bool UseGravity
    {
        get => _useGravity;
        set
        {
            if (_useGravity == value) return;
            _useGravity = value;
            if (Link is not { } link) return;
            link.Body.AffectedByGravity = value;
            // A body that hovered without gravity may have fallen asleep in mid-air.
            link.Body.SetActivationState(true);
        }
    }

    /// <summary>Linear drag per second: each step divides the velocity by (1 + drag × step).</summary>
    public float Drag
    {
        get => _drag;
        set
        {
            if (!AcceptDrag(value, nameof(Drag))) return;
            _drag = value;
            _dampedStep = 0f;
        }
    }

    /// <summary>Angular drag per second, applied like <see cref="Drag"/>.</summary>
    public float AngularDrag
    {
        get => _angularDrag;
        set
        {
            if (!AcceptDrag(value, nameof(AngularDrag))) return;
            _angularDrag = value;
            _dampedStep = 0f;
        }
    }

    /// <summary>Motion along or about world axes that the body may not make.</summary>
    public RigidbodyConstraints Constraints
    {
        get => _constraints;
        set
        {
            if (_constraints == value) return;
            _constraints = value & RigidbodyConstraints.FreezeAll;
            if (Link is { } link) link.Body.AllowedMotion = AllowedMotion(_constraints);
        }
    }

    /// <summary>World position of the body; setting it moves body and transform at once.</summary>
    public Vector3 Position
    {
        get => Link is { } link ? link.Body.Position : Transform.Position;
        set
        {
            if (!Checks.Finite(value, this, nameof(Position))) return;
            if (Link is { } link) link.Teleport(value, Transform.Rotation);
            else Transform.Position = value;
        }
    }

    /// <summary>World rotation of the body; setting it turns body and transform at once.</summary>
    public Quaternion Rotation
    {
        get => Link is { } link ? link.Body.Orientation : Transform.Rotation;
        set
        {
            if (!Checks.Finite(value, this, nameof(Rotation))) return;
            if (Link is { } link) link.Teleport(Transform.Position, Quaternion.Normalize(value));
            else Transform.Rotation = value;
        }
    }

    /// <summary>At rest and left out of the simulation until something touches or moves it.</summary>
    public bool IsSleeping => Link is { } link && !link.Body.IsActive;

    public void WakeUp() => Link?.Body.SetActivationState(true);

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (!Checks.Finite(force, this, "force") || _isKinematic) return;
        switch (mode)
        {
            case ForceMode.Force: AddForceOverStep(force); break;
            case ForceMode.Acceleration: AddForceOverStep(force * _mass); break;
            case ForceMode.Impulse: ChangeVelocity(force / _mass); break;
            case ForceMode.VelocityChange: ChangeVelocity(force); break;
        }
    }

    /// <summary>
    /// Kinematic: moves to the position during the next step, pushing what is in the way.
    /// Dynamic: places the body there at once.
    /// </summary>
    public void MovePosition(Vector3 position)
    {
        if (!Checks.Finite(position, this, nameof(MovePosition))) return;
        if (_isKinematic && Link is not null) _moveTarget = position;
        else Position = position;
    }

    /// <summary>Kinematic: turns to the rotation during the next step. Dynamic: turns the body at once.</summary>
    public void MoveRotation(Quaternion rotation)
    {
        if (!Checks.Finite(rotation, this, nameof(MoveRotation))) return;
        if (_isKinematic && Link is not null) _rotateTarget = Quaternion.Normalize(rotation);
        else Rotation = rotation;
    }

    protected internal override void OnEnabled() => PhysicsWorld.For(Engine).Bodies.Add(this);

    protected internal override void OnDisabled() => World?.Bodies.Remove(this);

    /// <summary>Gives a new library body everything set on the component so far.</summary>
    internal void Configure(RigidBody body, float step)
    {
        body.MotionType = _isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        body.AffectedByGravity = _useGravity;
        body.AllowedMotion = AllowedMotion(_constraints);
        body.SetMassInertia(_mass);
        ApplyDamping(body, step);
        body.Velocity = _velocity + _pendingVelocityChange;
        body.AngularVelocity = _angularVelocity;
        if (_pendingForce != Vector3.Zero) body.AddForce(_pendingForce);
        _pendingForce = Vector3.Zero;
        _pendingVelocityChange = Vector3.Zero;
    }

    /// <summary>The body leaves the world: keep its motion for reading and for a later return.</summary>
    internal void Released(RigidBody body)
    {
        _velocity = body.Velocity;
        _angularVelocity = body.AngularVelocity;
        _moveTarget = null;
        _rotateTarget = null;
        _holdingVelocity = false;
    }

    internal void ShapesChanged(RigidBody body) => body.SetMassInertia(_mass);

    internal void BeforeStep(RigidBody body, float step)
    {
        _poseBeforeStep = body.Position;
        _turnBeforeStep = body.Orientation;
        if (step != _dampedStep) ApplyDamping(body, step);
        if (_moveTarget is null && _rotateTarget is null) return;
        _holdingVelocity = true;
        _heldVelocity = body.Velocity;
        _heldAngularVelocity = body.AngularVelocity;
        if (_moveTarget is { } target) body.Velocity = (target - (Vector3)body.Position) / step;
        if (_rotateTarget is { } turn) body.AngularVelocity = TurnRate(body.Orientation, turn, step);
        _moveTarget = null;
        _rotateTarget = null;
    }

    internal void AfterStep(RigidBody body)
    {
        RecoverFromBrokenStep(body);
        if (!_holdingVelocity) return;
        _holdingVelocity = false;
        body.Velocity = _heldVelocity;
        body.AngularVelocity = _heldAngularVelocity;
    }

    /// <summary>
    /// The solver can return a body with no finite motion (seen with a rotation-locked body
    /// wedged into a corner): the next step would then fail inside the library. Put the body
    /// back where the step found it, at rest, and say so once.
    /// </summary>
    private void RecoverFromBrokenStep(RigidBody body)
    {
        if (Checks.IsFinite(body.Position) && Checks.IsFinite(body.Velocity) && Checks.IsFinite(body.Orientation) && Checks.IsFinite(body.AngularVelocity))
        {
            _brokenStepReported = false;
            return;
        }
        if (!_brokenStepReported) Log.Error($"Rigidbody on '{Name}': the physics step left it without a finite position or velocity; put back at {_poseBeforeStep} and stopped.");
        _brokenStepReported = true;
        _holdingVelocity = false;
        body.Position = _poseBeforeStep;
        body.Orientation = _turnBeforeStep;
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
    }

    private void AddForceOverStep(Vector3 force)
    {
        if (Link is { } link) link.Body.AddForce(force);
        else _pendingForce += force;
    }

    private void ChangeVelocity(Vector3 change)
    {
        if (Link is { } link) link.Body.Velocity = (Vector3)link.Body.Velocity + change;
        else _pendingVelocityChange += change;
    }

    private void ApplyDamping(RigidBody body, float step)
    {
        _dampedStep = step;
        body.Damping = (StepDamping(_drag, step), StepDamping(_angularDrag, step));
    }

    // The library multiplies velocity by (1 − factor) each step; this makes that 1 / (1 + drag × step).
    private static float StepDamping(float drag, float step) => drag * step / (1f + drag * step);

    private bool AcceptDrag(float value, string name)
    {
        if (value >= 0f && float.IsFinite(value)) return true;
        Log.Error($"Rigidbody on '{Name}': {name} must be a finite number of zero or more, not {value}; ignored.");
        return false;
    }

    private static MotionAxes AllowedMotion(RigidbodyConstraints constraints) => MotionAxes.All & ~(MotionAxes)(int)constraints;

    /// <summary>The angular velocity that turns one rotation into the other in one step, the short way round.</summary>
    private static Vector3 TurnRate(Quaternion from, Quaternion to, float step)
    {
        var delta = to * Quaternion.Conjugate(from);
        if (delta.W < 0f) delta = -delta;
        var axis = new Vector3(delta.X, delta.Y, delta.Z);
        var sinHalf = axis.Length();
        if (sinHalf < 1e-7f) return Vector3.Zero;
        var angle = 2f * MathF.Atan2(sinHalf, delta.W);
        return axis / sinHalf * (angle / step);
    }
}
