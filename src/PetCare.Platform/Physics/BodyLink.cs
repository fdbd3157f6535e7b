using System.Numerics;
using Jitter2;
using Jitter2.Dynamics;
using PetCare.Platform.Core;
using PetCare.Platform.Diagnostics;

namespace PetCare.Platform.Physics;

/// <summary>
/// One library body and the transform it follows: a rigid body's, or a static collider's own.
/// The pose last exchanged with the transform tells a move by code from no move at all.
/// </summary>
internal sealed class BodyLink
{
    private Vector3 _syncedPosition;
    private Quaternion _syncedRotation;
    private bool _badPoseReported;

    public BodyLink(World world, Transform transform, Rigidbody? owner)
    {
        Body = world.CreateRigidBody();
        Body.Tag = this;
        Transform = transform;
        Owner = owner;
        if (owner is null) MakeStatic();
    }

    public RigidBody Body { get; }

    public Transform Transform { get; }

    /// <summary>The rigid body component, or none for a static collider's body.</summary>
    public Rigidbody? Owner { get; }

    public List<Collider> Colliders { get; } = new();

    public void PlaceAtTransform()
    {
        var position = Transform.Position;
        var rotation = Transform.Rotation;
        _syncedPosition = position;
        _syncedRotation = rotation;
        if (!Checks.IsFinite(position) || !Checks.IsFinite(rotation))
        {
            if (!_badPoseReported) Log.Error($"'{Transform.Name}' has no finite placement ({position}, {rotation}); its physics body stays where it was.");
            _badPoseReported = true;
            return;
        }
        _badPoseReported = false;
        Body.Position = position;
        Body.Orientation = rotation;
    }

    /// <summary>Before a step: a transform moved by code carries its body along (a teleport).</summary>
    public void FollowTransformIfMoved()
    {
        if (Transform.Position != _syncedPosition || Transform.Rotation != _syncedRotation) PlaceAtTransform();
    }

    /// <summary>After a step: a moving body places its transform.</summary>
    public void WriteToTransform()
    {
        if (Owner is null || !Body.IsActive) return;
        Transform.SetPositionAndRotation(Body.Position, Body.Orientation);
        // Read back: a parent's matrix may round what was written, and that must not read as a move.
        _syncedPosition = Transform.Position;
        _syncedRotation = Transform.Rotation;
    }

    /// <summary>Places body and transform together, at once.</summary>
    public void Teleport(Vector3 position, Quaternion rotation)
    {
        Transform.SetPositionAndRotation(position, rotation);
        PlaceAtTransform();
    }

    /// <summary>
    /// A static body never moves of itself, so it sleeps from its second step on: a scene's static
    /// bodies fall asleep together as it starts, and the library's list of islands put to sleep
    /// grows then, not a second into play.
    /// </summary>
    private void MakeStatic()
    {
        Body.MotionType = MotionType.Static;
        Body.DeactivationTime = TimeSpan.Zero;
    }
}
