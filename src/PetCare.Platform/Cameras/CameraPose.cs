using System.Numerics;

namespace PetCare.Platform.Cameras;

/// <summary>Where a view is, which way it looks and how wide (vertical field of view in degrees).</summary>
public readonly record struct CameraPose(Vector3 Position, Quaternion Rotation, float FieldOfView)
{
    public Vector3 Forward => Vector3.Transform(-Vector3.UnitZ, Rotation);

    /// <summary>Straight-line position, shortest-arc rotation, linear field of view.</summary>
    public static CameraPose Lerp(CameraPose from, CameraPose to, float t)
        => new(
            Vector3.Lerp(from.Position, to.Position, t),
            Quaternion.Normalize(Quaternion.Slerp(from.Rotation, to.Rotation, t)),
            from.FieldOfView + (to.FieldOfView - from.FieldOfView) * t);
}
