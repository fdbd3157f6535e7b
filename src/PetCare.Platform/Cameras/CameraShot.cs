using System.Numerics;
using PetCare.Platform.Core;

namespace PetCare.Platform.Cameras;

/// <summary>
/// A view the brain can show: a priority, follow and look-at targets, a lens, and a body that
/// works out the pose each frame. The brain asks every live shot for its pose in its own late
/// step, so the order of late callbacks does not matter. The pose is also written to the shot's
/// own transform.
/// </summary>
public abstract class CameraShot : Behaviour
{
    private const float DefaultFieldOfView = 60f;

    private CameraShotRegistry? _registry;
    private int _composedFrame = -1;

    public Transform? Follow;

    public Transform? LookAt;

    /// <summary>
    /// A node under the shot whose local pose is added to the view, in the view's own frame:
    /// an animator moving it shakes the camera. The shot's transform keeps the pose without it,
    /// so a shake never builds up.
    /// </summary>
    public Transform? Offset;

    /// <summary>Vertical field of view of the lens in degrees.</summary>
    public float FieldOfView = DefaultFieldOfView;

    /// <summary>The brain shows the live shot with the highest priority; a change counts as the latest for ties.</summary>
    public int Priority
    {
        get;
        set
        {
            if (field == value) return;
            field = value;
            if (_registry is not null) Stamp = _registry.NextStamp();
        }
    }

    /// <summary>What the view is about: the look-at target, or else the follow target, when live.</summary>
    public Transform? Target => LookAt.IsLive() ? LookAt : Follow.IsLive() ? Follow : null;

    /// <summary>The pose worked out in the latest late step.</summary>
    public CameraPose Pose { get; private set; }

    /// <summary>When the shot was last enabled or given a new priority; the latest wins a tie.</summary>
    internal long Stamp { get; private set; }

    protected internal sealed override void OnEnabled()
    {
        _registry = CameraShotRegistry.For(Engine);
        Stamp = _registry.NextStamp();
        _registry.Add(this);
    }

    protected internal sealed override void OnDisabled() => _registry?.Remove(this);

    /// <summary>Works out this frame's pose once, however often it is asked.</summary>
    internal void Compose(float deltaTime, int frame)
    {
        if (frame == _composedFrame) return;
        _composedFrame = frame;
        Place(deltaTime, out var position, out var rotation);
        Transform.SetPositionAndRotation(position, rotation);
        if (Offset.IsLive())
        {
            position += Vector3.Transform(Offset.LocalPosition, rotation);
            rotation = Quaternion.Normalize(rotation * Offset.LocalRotation);
        }
        Pose = new CameraPose(position, rotation, Lens());
    }

    private protected abstract void Place(float deltaTime, out Vector3 position, out Quaternion rotation);

    /// <summary>Turns toward the target; a target at the camera's own position keeps the given rotation.</summary>
    private protected static Quaternion Aim(Vector3 from, Vector3 target, Quaternion otherwise)
    {
        var direction = target - from;
        return direction.LengthSquared() < 1e-10f ? otherwise : Angles.LookRotation(direction, Vector3.UnitY);
    }

    // A lens of 0, 180 or NaN degrees would break the projection of the rendering camera.
    private float Lens() => float.IsFinite(FieldOfView) ? Math.Clamp(FieldOfView, 1f, 179f) : DefaultFieldOfView;
}
