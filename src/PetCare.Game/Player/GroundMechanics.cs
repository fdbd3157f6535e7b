/*
 * Runs the parrot's movement in two steps that share fields. Move probes the ground, handles
 * jumping or falling, turns the body, settles whether it flies and feeds the animator;
 * OnRootMotion then turns the stored MoveDirection into velocity. The order inside Move matters:
 * the probes and turning see the previous frame's isFlying, which is updated only afterwards.
 * During flight the ground probe is skipped, so m_IsGrounded stays true and means "steered by
 * OnRootMotion" rather than touching the ground. OnFirstFrame must have found the components
 * before either step does anything.
 */
using System.Numerics;
using PetCare.Game.Camera;
using PetCare.Game.Core;
using PetCare.Platform.Animation;
using PetCare.Platform.Core;
using PetCare.Platform.Physics;
using PetCare.Platform.Rendering;

namespace PetCare.Game.Player;

/// <summary>
/// Moves the parrot: stands, turns, walks, jumps, falls, takes off, flies where the camera
/// looks and lands. Takes one request a frame from the input mapping, sets the animator's
/// parameters, and writes the body's velocity in the animator's root-motion step.
/// Directions kept in "move space" have x to the right and z forward.
/// </summary>
public sealed class GroundMechanics : Behaviour
{
    private const string GroundedState = "Grounded";
    private const string FlyState = "Fly";
    private const float DampTime = 0.1f;
    private const float HeightEaseRate = 15f;
    private const float TakeOffClimb = 0.5f;
    private const float TurnEaseRate = 5f;
    private const float BankDegrees = -40f;

    public bool CanMoveForward;
    public float m_MovingTurnSpeed = 360f;
    public float m_StationaryTurnSpeed = 180f;
    public float m_JumpPower = 12f;
    public float m_JumpPowerForward = 5f;
    public float m_GravityMultiplier = 2f;
    public float m_MoveSpeedMultiplier = 1f;
    public float m_FlySpeedMultiplier = 4f;
    public float m_AnimSpeedMultiplier = 1f;
    /// <summary>
    /// This and the offset below are working values: a jump sets them to 0, rising holds them at
    /// 0.01, and falling restores the copies taken in the first frame.
    /// </summary>
    public float m_GroundCheckDistance = 0.2f;
    public float m_GroundCheckDistanceOffset = 0.1f;
    public float MinDistance = 0.2f;
    public float MaxDistance = 0.5f;
    public int GroundMask;
    public int ForwardMask;
    public float ForwarCastHeight;
    public float ForwarCastDistance;

    public Rigidbody? m_Rigidbody;
    public Animator? m_Animator;
    public bool m_IsGrounded;
    public float m_TurnAmount;
    public float m_ForwardAmount;
    public float m_OrigGroundCheckDistance;
    public float m_OrigGroundCheckOffsetDistance;
    /// <summary>
    /// Set by the front ray only. When that ray misses, the last normal stays in use; before any
    /// hit it is zero and projection leaves the movement unchanged.
    /// </summary>
    public Vector3 m_GroundNormal;
    public CapsuleCollider? m_Capsule;
    public Transform? m_Transform;
    public Vector3 ForwardPosition;
    public Vector3 BackwardPositon;
    public bool isFlying;
    public float m_FlyGroundCheckDistance;
    public Vector3 FlyOffset;
    public Transform? Cam;
    public Vector3 MoveDirection;
    public float ExtraMoveSpeed;
    public Transform? Parrot;
    public Transform[] Trails = Array.Empty<Transform>();
    public bool trail;

    protected override void OnFirstFrame()
    {
        m_Animator = GetComponent<Animator>();
        m_Rigidbody = GetComponent<Rigidbody>();
        m_Capsule = GetComponent<CapsuleCollider>();
        if (m_Rigidbody is not null)
        {
            m_Rigidbody.UseGravity = true;
            m_Rigidbody.Constraints = RigidbodyConstraints.FreezeRotation;
        }
        m_Transform = Transform;
        m_OrigGroundCheckDistance = m_GroundCheckDistance;
        m_OrigGroundCheckOffsetDistance = m_GroundCheckDistanceOffset;
        Cam = CameraManager.Instance?.CameraBrain?.Transform;
    }

    public void Move(Vector3 move, bool jump, bool Fly)
    {
        if (m_Rigidbody is null || m_Animator is null || m_Transform is null) return;
        // Only requests longer than 1 are shortened, so a diagonal (1, 0, 1) is no faster than
        // straight ahead while a half-strength walk keeps its strength.
        if (move.LengthSquared() > 1f) move = Vector3.Normalize(move);
        MoveDirection = ToMoveSpace(m_Transform.InverseTransformDirection(move));

        Grounded();
        FlyingGroundChecker();

        var projected = ProjectOnPlane(MoveDirection, m_GroundNormal);
        if (m_IsGrounded) HandleGroundedMovement(jump);
        else HandleAirborneMovement();

        CanMoveForward = CanMove(m_Transform.Forward);
        // Something ahead zeroes the forward amount but not the turn below, so the parrot can
        // still turn away from it.
        m_ForwardAmount = CanMoveForward ? projected.Z : 0f;
        // Radians from straight ahead: 0 is forward, about 1.57 is fully right and about 3.14 is
        // straight back.
        m_TurnAmount = MathF.Atan2(projected.X, projected.Z);
        ApplyExtraTurnRotation();

        // Flight can begin only from the ground. A request made in mid-air has no effect until a
        // landing sets m_IsGrounded. When the request ends, the next frame's probe decides between
        // standing and falling.
        isFlying = Fly && m_IsGrounded;
        UpdateAnimator(projected);

        if (!m_IsGrounded) m_Rigidbody.AddForce(m_Transform.Forward * m_JumpPowerForward * m_ForwardAmount, ForceMode.Acceleration);
        ShowTrails(IsInState(FlyState) && m_ForwardAmount > 0.1f && trail);
    }

    /// <summary>Called by animation events: 1 lets the flight trails show, anything else hides them.</summary>
    public void TrailEffect(int v) => trail = v == 1;

    public static float BoolToFloat(bool value, float p, float n) => value ? p : n;

    public static Color BoolToColor(bool value, Color p, Color n) => value ? p : n;

    private void Grounded()
    {
        // Leaves m_IsGrounded as it was at take-off; Move needs it true to keep flying, and
        // OnRootMotion needs it to set the velocity.
        if (isFlying) return;
        var body = m_Rigidbody!;
        body.UseGravity = true;

        // The two rays spread with last frame's forward amount: with the default distances, 0.2 at
        // rest, 0.35 at a walk of 0.5 and 0.5 at full speed.
        var reach = float.Lerp(MinDistance, MaxDistance, Math.Clamp(m_ForwardAmount, 0f, 1f));
        var position = m_Transform!.Position;
        var forward = m_Transform.Forward;
        var lift = new Vector3(0f, m_GroundCheckDistance, 0f);
        // The rays start above the body's position and end the offset below it: by default 0.2
        // above and 0.1 below, a length of 0.3.
        var length = m_GroundCheckDistance + m_GroundCheckDistanceOffset;

        // A ray that misses counts as ground at the body's own height, so with one hit the body
        // aims for halfway between itself and that point.
        ForwardPosition = position;
        BackwardPositon = position;
        var frontHit = PhysicsQuery.Raycast(position + lift + forward * reach, Down, length, GroundMask, out var front);
        if (frontHit)
        {
            ForwardPosition = front.Point;
            m_GroundNormal = front.Normal;
        }
        var rearHit = PhysicsQuery.Raycast(position + lift - forward * reach, Down, length, GroundMask, out var rear);
        if (rearHit) BackwardPositon = rear.Point;

        var onGround = frontHit || rearHit;
        if (onGround)
        {
            var groundHeight = (ForwardPosition.Y + BackwardPositon.Y) * 0.5f;
            // Closes part of the gap each frame, a quarter of it at 60 frames a second. The cap at
            // 1 stops a long frame from overshooting the ground.
            var y = float.Lerp(position.Y, groundHeight, Math.Min(Engine.Time.DeltaTime * HeightEaseRate, 1f));
            m_Transform.Position = position with { Y = y };
        }
        m_IsGrounded = onGround;
        m_Animator!.ApplyRootMotion = onGround;
        // On the ground the height is set by the easing above, so physics must not move it; in the
        // air that freeze is lifted for jumping and falling.
        body.Constraints = onGround
            ? RigidbodyConstraints.FreezeRotation | RigidbodyConstraints.FreezePositionY
            : body.Constraints & ~RigidbodyConstraints.FreezePositionY;
    }

    private void FlyingGroundChecker()
    {
        if (!isFlying) return;
        var body = m_Rigidbody!;
        body.Constraints &= ~RigidbodyConstraints.FreezePositionY;
        var position = m_Transform!.Position;
        var start = position + new Vector3(0f, m_FlyGroundCheckDistance, 0f);
        // The ray spans the same distance above and below the body. While it finds ground, the
        // parrot is raised 0.5 units a second, or 0.01 in a frame of 0.02 seconds; once clear, the
        // height is left to the velocity.
        if (!PhysicsQuery.Raycast(start, Down, 2f * m_FlyGroundCheckDistance, GroundMask, out _)) return;
        FlyOffset = position with { Y = position.Y + Engine.Time.DeltaTime * TakeOffClimb };
        m_Transform.Position = FlyOffset;
    }

    private void HandleGroundedMovement(bool jump)
    {
        // The animator must already be in its grounded state, so a jump pressed before that state
        // is current is ignored.
        if (!jump || !IsInState(GroundedState) || !m_IsGrounded || isFlying) return;
        var body = m_Rigidbody!;
        // Without shortening the rays, the next frame's probe could find the ground being left,
        // freeze the height again and cancel the jump.
        m_GroundCheckDistance = 0f;
        m_GroundCheckDistanceOffset = 0f;
        body.Constraints &= ~RigidbodyConstraints.FreezePositionY;
        body.Velocity = body.Velocity with { Y = m_JumpPower };
        m_IsGrounded = false;
        m_Animator!.ApplyRootMotion = false;
    }

    private void HandleAirborneMovement()
    {
        if (isFlying) return;
        var body = m_Rigidbody!;
        var gravity = PhysicsWorld.Current?.Gravity ?? new Vector3(0f, -9.81f, 0f);
        // The body's own gravity is already on, so only the extra share is added: with a
        // multiplier of 2 and gravity of -9.81, another -9.81.
        body.AddForce(gravity * m_GravityMultiplier - gravity, ForceMode.Force);
        var falling = body.Velocity.Y < 0f;
        // Rising keeps the rays very short so the ground just left is not found; full length
        // returns once the body moves down, so that landing is detected.
        m_GroundCheckDistance = falling ? m_OrigGroundCheckDistance : 0.01f;
        m_GroundCheckDistanceOffset = falling ? m_OrigGroundCheckOffsetDistance : 0.01f;
    }

    private bool CanMove(Vector3 direction)
        => !PhysicsQuery.Raycast(m_Transform!.Position + new Vector3(0f, ForwarCastHeight, 0f), direction, ForwarCastDistance, ForwardMask, out _);

    private void ApplyExtraTurnRotation()
    {
        var body = m_Transform!;
        var t = Math.Min(Engine.Time.DeltaTime * TurnEaseRate, 1f);
        // With forward input in flight the body takes on the camera's whole direction, pitch
        // included. Since OnRootMotion moves along the body's forward, looking up or down is what
        // makes it climb or dive.
        if (isFlying && m_ForwardAmount != 0f && Cam.IsLive())
        {
            body.Rotation = Quaternion.Slerp(body.Rotation, Angles.LookRotation(Cam.Forward, Vector3.UnitY), t);
        }
        else
        {
            var r = body.Rotation;
            // Keeping only Y and W leaves the heading, so this eases out pitch and roll after a
            // flight or while hovering.
            body.Rotation = Quaternion.Slerp(r, Quaternion.Normalize(new Quaternion(0f, r.Y, 0f, r.W)), t);
            if (Parrot is not null) Parrot.LocalRotation = Quaternion.Slerp(Parrot.LocalRotation, Quaternion.Identity, t);
        }
        if (isFlying && Parrot is not null)
        {
            // Bank into sideways input: moving right dips the right wing.
            var bank = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MoveDirection.X * BankDegrees * Angles.Deg2Rad);
            // Full sideways input tilts the model by 40 degrees and half input by 20. Only the
            // model child banks; the body's rotation is untouched.
            Parrot.LocalRotation = Quaternion.Slerp(Parrot.LocalRotation, bank, t);
        }
        if (!isFlying && m_IsGrounded)
        {
            // The turn amount scales the speed, so the turn slows as the heading nears the
            // request. Standing with full right input gives 180 * 1.57 * 0.02, about 5.7 degrees
            // in a frame of 0.02 seconds.
            var degrees = float.Lerp(m_StationaryTurnSpeed, m_MovingTurnSpeed, Math.Clamp(m_ForwardAmount, 0f, 1f)) * m_TurnAmount * Engine.Time.DeltaTime;
            // A positive turn amount is to the right, which is a negative turn about +Y here.
            body.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -degrees * Angles.Deg2Rad) * body.Rotation;
        }
    }

    private void UpdateAnimator(Vector3 move)
    {
        var animator = m_Animator!;
        var dt = Engine.Time.DeltaTime;
        animator.SetFloat("Forward", m_ForwardAmount, DampTime, dt);
        animator.SetFloat("Turn", m_TurnAmount, DampTime, dt);
        animator.SetBool("OnGround", m_IsGrounded);
        animator.SetBool("Fly", isFlying);
        animator.SetBool("CanMove", CanMoveForward);
        var velocity = m_Rigidbody!.Velocity;
        // Normalized, so the jump parameters describe the direction of travel from -1 to 1, not
        // its speed.
        var worldDirection = Vectors.NormalizedOrZero(velocity);
        var bodyDirection = ToMoveSpace(Vectors.NormalizedOrZero(m_Transform!.InverseTransformDirection(velocity)));
        animator.SetFloat("JumpHeight", m_IsGrounded ? 0f : worldDirection.Y, DampTime, dt);
        animator.SetFloat("JumpForward", m_IsGrounded ? 0f : bodyDirection.Z, DampTime, dt);
        animator.Speed = m_IsGrounded && move.Length() > 0f ? m_AnimSpeedMultiplier : 1f;
    }

    /// <summary>Replaces the clips' own motion with the walking and flying speeds.</summary>
    protected override void OnRootMotion()
    {
        var body = m_Rigidbody;
        if (body is null || m_Transform is null) return;
        body.UseGravity = !isFlying;
        ExtraMoveSpeed = isFlying ? m_FlySpeedMultiplier : 0f;
        // In the air the velocity belongs to the jump, gravity and the forward push in Move;
        // writing it here would wipe them out.
        if (!m_IsGrounded || Engine.Time.DeltaTime <= 0f) return;

        var v = Vector3.Zero;
        // In any other animator state v stays zero, so the body is held still horizontally.
        if (IsInState(GroundedState) || IsInState(FlyState))
        {
            // Without a camera (a bare test stage) sideways is the body's own right.
            var right = Cam.IsLive() ? Cam.Right : m_Transform.Right;
            // With the default speeds, full forward input gives 1 on foot and 1 + 4 = 5 in flight;
            // sideways gets half the flying bonus, 1 + 2 = 3. No input in flight gives zero, which
            // makes the parrot hover.
            v = m_Transform.Forward * (m_MoveSpeedMultiplier + ExtraMoveSpeed) * MoveDirection.Z
                + right * (m_MoveSpeedMultiplier + ExtraMoveSpeed * 0.5f) * MoveDirection.X;
        }
        body.Velocity = new Vector3(v.X, isFlying ? v.Y : 0f, v.Z);
    }

    private bool IsInState(string name) => m_Animator!.GetCurrentStateInfo(0).IsName(name);

    private void ShowTrails(bool on)
    {
        foreach (var t in Trails)
            if (t.IsLive()) t.GameObject.SetActive(on);
    }

    // 0 − z rather than −z: a standstill must read +0 forward, or atan2 turns it into a half turn.
    private static Vector3 ToMoveSpace(Vector3 local) => new(local.X, local.Y, 0f - local.Z);

    /// <summary>
    /// Removes the part of v along the normal, which need not be of unit length. For v (0, 0, 1)
    /// and normal (0, 0.8, 0.6) the result is (0, -0.48, 0.64). A near-zero normal returns v as it
    /// is, avoiding a division by zero.
    /// </summary>
    private static Vector3 ProjectOnPlane(Vector3 v, Vector3 normal)
    {
        var lengthSquared = normal.LengthSquared();
        return lengthSquared < 1e-12f ? v : v - normal * (Vector3.Dot(v, normal) / lengthSquared);
    }

    private static readonly Vector3 Down = -Vector3.UnitY;
}
