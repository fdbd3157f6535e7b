/*
 * Steers an animal with a navigation agent that only plans, while the animal's own rigidbody does
 * the travelling. Each tick from GameManager runs Behavior, which hands the agent's wanted
 * velocity to Move, picks the next waypoint on arrival and pulls the agent back to the body. Move
 * works in a fixed order: ground check, turning, air or ground handling, animator, then velocity.
 * The horizontal velocity it applies comes from m_Move, which OnRootMotion fills separately, and
 * m_IsGrounded is the state that links these steps.
 */
using System.Numerics;
using PetCare.Game.Core;
using PetCare.Platform.Animation;
using PetCare.Platform.Core;
using PetCare.Platform.Navigation;
using PetCare.Platform.Physics;

namespace PetCare.Game.Wildlife;

/// <summary>
/// An animal that walks on its own: its agent plans the way (to a target, or round a loop of
/// waypoints), the wanted velocity becomes a forward and a turn amount that drive the animator,
/// and the body moves by velocity like a legged character, jumping across off-mesh links.
/// Amounts are in move space: x to the right, z forward (the scene's forward is −Z).
/// </summary>
public sealed class AnimalAI : Behaviour, IUpdateOptimizer
{
    private const float k_Half = 0.5f;
    private const float StickSpacing = 0.2f;
    private const float DampTime = 0.1f;
    /// <summary>
    /// Kept so that adding and removing pass the same delegate and re-enabling creates no new one.
    /// </summary>
    private Action? _tick;

    public Transform? target;
    public bool UseWaypoints = true;
    public GameObject? WaypointsContainer;
    public float m_MovingTurnSpeed = 360f;
    public float m_StationaryTurnSpeed = 180f;
    public float m_JumpPower = 12f;
    public float m_GravityMultiplier = 2f;
    public float m_GroundCheckDistance = 0.1f;
    public int GroundMask;
    public float m_RunCycleLegOffset = 0.2f;
    public bool UseRootMotion;
    public float m_MoveSpeedMultiplier = 1f;
    public float m_AnimSpeedMultiplier = 1f;
    public Rigidbody? m_Rigidbody;
    public Animator? m_Animator;
    public float m_TurnAmount;
    public float m_ForwardAmount;
    public bool m_IsGrounded;
    public Vector3 m_GroundNormal = Vector3.UnitY;
    public bool m_Crouching;
    public NavAgent? ai;
    public Transform[] waypoints = [];
    public int currentPoint;
    public QuadrupedGrounder? FIK;
    public Transform? m_Transform;
    public Vector3 m_Move;
    public Vector3 m_Gravity;

    protected override void OnEnabled() => AddUpdate();

    protected override void OnDisabled() => RemoveUpdate();

    public void AddUpdate() => GameManager.Instance?.m_TickUpdate.Add(_tick ??= TickUpdate);

    public void RemoveUpdate() => GameManager.Instance?.m_TickUpdate.Remove(_tick ??= TickUpdate);

    public void TickUpdate() => Behavior();

    protected override void OnFirstFrame()
    {
        m_Animator = GameObject.GetComponent<Animator>();
        m_Rigidbody = GameObject.GetComponent<Rigidbody>();
        // Physics may not turn the body; its heading changes through ApplyExtraTurnRotation.
        if (m_Rigidbody is not null) m_Rigidbody.Constraints = RigidbodyConstraints.FreezeRotation;
        ai = GameObject.GetComponentInChildren<NavAgent>();
        if (ai is not null)
        {
            ai.GameObject.Name = GameObject.Name + " Agent";
            // Detached so that the agent is not carried along as a child; Behavior sets its
            // position explicitly at the end of each tick.
            ai.Transform.SetParent(null, keepWorld: true);
            ai.UpdateUpAxis = false;
            ai.UpdateRotation = false;
        }
        // The container is read here once, so AssignWayPoints and StatusOfWayPoints must be called
        // before the first frame for a loop to be loaded. A loaded loop replaces any target set
        // earlier; an empty container leaves that target in place.
        if (UseWaypoints && WaypointsContainer is { } container && container.Transform.ChildCount > 0)
        {
            waypoints = [.. container.Transform.Children];
            currentPoint = 0;
            target = waypoints[0];
        }
        FIK = GameObject.GetComponentInChildren<QuadrupedGrounder>();
        m_Transform = Transform;
    }

    public void AssignWayPoints(GameObject wayPointObject) => WaypointsContainer = wayPointObject;

    public void StatusOfWayPoints(bool status) => UseWaypoints = status;

    public void AnimalCaught()
    {
        if (ai is not null) ai.IsStopped = true;
        m_Animator?.SetTrigger("Caught");
        // Being kinematic makes Move return before it writes a velocity.
        if (m_Rigidbody is not null) m_Rigidbody.IsKinematic = true;
    }

    private void Behavior()
    {
        if (target is not null && ai is not null) ai.Destination = target.Position;
        var agent = ai;
        Move(agent?.DesiredVelocity ?? Vector3.Zero, crouch: false, jump: agent?.IsOnOffMeshLink ?? false);
        // Arrival needs a finished path query, a remaining distance within the stopping distance
        // (or no path), and an agent at a complete standstill. The index then wraps: with 4
        // waypoints, 3 becomes (3 + 1) % 4 = 0.
        if (agent is { PathPending: false } && (agent.RemainingDistance <= agent.StoppingDistance || !agent.HasPath)
            && agent.Velocity.Length() == 0f && UseWaypoints && waypoints.Length > 0)
        {
            currentPoint = (currentPoint + 1) % waypoints.Length;
            target = waypoints[currentPoint];
        }
        if (agent is null) return;
        agent.IsStopped = m_Animator?.GetCurrentStateInfo(0).IsName("Land") ?? false;
        agent.Transform.Position = Transform.Position;
    }

    public void Move(Vector3 move, bool crouch, bool jump)
    {
        // Only longer vectors are shortened, so a wanted speed of 3 becomes 1 while 0.4 stays 0.4
        // and gives a slower walk.
        if (move.Length() > 1f) move = Vector3.Normalize(move);
        move = ToMoveSpace(Transform.InverseTransformDirection(move));
        CheckGroundStatus();
        // The angle to the wanted direction in radians: straight ahead is 0, directly right about
        // 1.57, directly left about -1.57.
        m_TurnAmount = MathF.Atan2(move.X, move.Z);
        m_ForwardAmount = move.Z;
        ApplyExtraTurnRotation();
        var dt = Engine.Time.DeltaTime;
        if (!m_IsGrounded) HandleAirborneMovement(dt);
        // Skipped on a jump, since snapping to the floor would work against the take-off. The
        // grounded step after it may clear m_IsGrounded, so the grounder's weight and the animator
        // already see the animal as airborne in the same tick.
        if (!jump) StickToGround();
        if (m_IsGrounded) HandleGroundedMovement(crouch, jump);
        if (FIK is not null) FIK.Weight = m_IsGrounded ? 1f : 0f;
        UpdateAnimator(move, dt);
        // A kinematic body here moves at the velocity it is given: a caught animal must be given none.
        if (m_Rigidbody is null || m_Rigidbody.IsKinematic) return;
        // The vertical speed is taken from the body, so that the gravity and jump speed written
        // earlier in the tick survive; m_Move supplies X and Z.
        m_Move.Y = m_Rigidbody.Velocity.Y;
        m_Rigidbody.Velocity = m_Move;
    }

    protected override void OnRootMotion()
    {
        var dt = Engine.Time.DeltaTime;
        // In the air m_Move is left alone, so the animal keeps its take-off speed across the
        // ground. The check on dt also guards the division below.
        if (!m_IsGrounded || dt <= 0f || m_Animator is null) return;
        m_Move = UseRootMotion
            ? m_Animator.DeltaPosition * m_MoveSpeedMultiplier / dt
            : Transform.Forward * m_MoveSpeedMultiplier * m_ForwardAmount;
    }

    private void CheckGroundStatus()
    {
        // The ray starts 0.1 above the origin, so a check distance of 0.3 reaches 0.2 below it,
        // while 0.1 reaches just the origin itself.
        var from = Transform.Position + Vector3.UnitY * 0.1f;
        if (PhysicsQuery.Raycast(from, -Vector3.UnitY, m_GroundCheckDistance, PhysicsWorld.AllLayers, out var hit))
        {
            m_IsGrounded = true;
            m_GroundNormal = hit.Normal;
            if (m_Animator is not null) m_Animator.ApplyRootMotion = true;
            return;
        }
        m_IsGrounded = false;
        m_GroundNormal = Vector3.UnitY;
        if (m_Animator is not null) m_Animator.ApplyRootMotion = false;
    }

    private void ApplyExtraTurnRotation()
    {
        // Blends from the stationary to the moving speed by the forward amount: with 180 and 360,
        // an amount of 0.5 gives 270. This is multiplied by the turn amount, so the turn slows as
        // the animal comes to face its way.
        var turnSpeed = m_StationaryTurnSpeed + (m_MovingTurnSpeed - m_StationaryTurnSpeed) * m_ForwardAmount;
        // A positive turn amount is to the right, which is a negative turn about +Y here.
        Transform.Rotate(new Vector3(0f, -m_TurnAmount * turnSpeed * Engine.Time.DeltaTime, 0f));
    }

    private void HandleAirborneMovement(float dt)
    {
        m_Gravity = new Vector3(0f, -m_GravityMultiplier, 0f) * dt;
        if (m_Rigidbody is not null) m_Rigidbody.Velocity += m_Gravity;
    }

    private void HandleGroundedMovement(bool crouch, bool jump)
    {
        // A jump starts only from the animator's Grounded state, so a request that lasts several
        // ticks does not launch again during the other states.
        if (!jump || crouch || m_Animator is null || !m_Animator.GetCurrentStateInfo(0).IsName("Grounded")) return;
        if (m_Rigidbody is not null)
        {
            var v = m_Rigidbody.Velocity;
            m_Rigidbody.Velocity = new Vector3(v.X, m_JumpPower, v.Z);
        }
        m_IsGrounded = false;
        m_Animator.ApplyRootMotion = false;
    }

    /// <summary>
    /// Rays ahead of and behind the origin find the floor, and the body is set to the mean of the
    /// two points: heights 0.10 and 0.04 give 0.07, which evens out slopes. A ray that misses
    /// counts as the current position; if both miss, nothing moves.
    /// </summary>
    private void StickToGround()
    {
        var above = Transform.Position + Vector3.UnitY * m_GroundCheckDistance;
        var ahead = Transform.Forward * StickSpacing;
        var frontHit = PhysicsQuery.Raycast(above + ahead, -Vector3.UnitY, m_GroundCheckDistance, GroundMask, out var front);
        var backHit = PhysicsQuery.Raycast(above - ahead, -Vector3.UnitY, m_GroundCheckDistance, GroundMask, out var back);
        if (!frontHit && !backHit) return;
        var frontPoint = frontHit ? front.Point : Transform.Position;
        var backPoint = backHit ? back.Point : Transform.Position;
        Transform.Position = (frontPoint + backPoint) / 2f;
    }

    private void UpdateAnimator(Vector3 move, float dt)
    {
        if (m_Animator is null) return;
        m_Animator.SetFloat("Forward", m_ForwardAmount, DampTime, dt);
        m_Animator.SetFloat("Turn", m_TurnAmount, DampTime, dt);
        m_Animator.SetBool("Crouch", m_Crouching);
        m_Animator.SetBool("OnGround", m_IsGrounded);
        if (!m_IsGrounded && m_Rigidbody is not null) m_Animator.SetFloat("Jump", m_Rigidbody.Velocity.Y);
        // Whole loops are dropped to find the place in the stride: 3.4 + 0.2 leaves 0.6, in the
        // second half, so the leg value is the negated forward amount. It is written only on the
        // ground, so the leg chosen at take-off holds through the jump.
        var phase = Fraction(m_Animator.GetCurrentStateInfo(0).NormalizedTime + m_RunCycleLegOffset);
        var jumpLeg = (phase < k_Half ? 1f : -1f) * m_ForwardAmount;
        if (m_IsGrounded) m_Animator.SetFloat("JumpLeg", jumpLeg);
        m_Animator.Speed = m_IsGrounded && move.Length() > 0f ? m_AnimSpeedMultiplier : 1f;
    }

    private static float Fraction(float value) => value - MathF.Floor(value);

    /// <summary>Local space with z forward: the scene's forward is −Z.</summary>
    private static Vector3 ToMoveSpace(Vector3 local) => new(local.X, local.Y, -local.Z);
}
