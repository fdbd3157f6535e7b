using System.Numerics;
using PetCare.Platform.Core;

namespace PetCare.Platform.Cameras;

/// <summary>
/// A shot with a simple body: it stays where its own transform puts it, or, with a follow
/// target, sits at <see cref="FollowOffset"/> in the target's axes and faces the way the target
/// faces. With a look-at target it turns toward it.
/// </summary>
public sealed class VirtualCamera : CameraShot
{
    /// <summary>Offset from the followed target in its own axes (forward is −Z), in units: behind and above.</summary>
    public Vector3 FollowOffset = new(0f, 0.6f, 1.8f);

    private protected override void Place(float deltaTime, out Vector3 position, out Quaternion rotation)
    {
        if (Follow.IsLive())
        {
            rotation = Follow.Rotation;
            position = Follow.Position + Vector3.Transform(FollowOffset, rotation);
        }
        else
        {
            position = Transform.Position;
            rotation = Transform.Rotation;
        }
        if (LookAt.IsLive()) rotation = Aim(position, LookAt.Position, rotation);
    }
}
