using System.Numerics;
using PetCare.Platform.Core;

namespace PetCare.Platform.Cameras;

/// <summary>
/// A shot that orbits its follow target. The horizontal axis is the orbit angle in degrees
/// (0 puts the camera on the target's +Z side looking along −Z; a larger angle turns the view
/// to the right); the vertical axis runs from the bottom orbit (0) through the middle one (0.5)
/// to the top one (1). The camera aims at the look-at target, or else at the follow target.
/// World axes, not the target's, so a turning pet does not swing the camera round.
/// </summary>
public sealed class FreeLookRig : CameraShot
{
    public readonly OrbitAxis XAxis = OrbitAxis.Horizontal();

    public readonly OrbitAxis YAxis = OrbitAxis.Vertical();

    // Sized for a pet a fraction of a unit tall: from just over its head down to knee height.
    public Orbit TopOrbit = new(2f, 1.2f);

    public Orbit MiddleOrbit = new(1f, 2.5f);

    public Orbit BottomOrbit = new(0.2f, 1.8f);

    /// <summary>Source of the named input axes; without one the axes keep the input values they are given.</summary>
    public IAxisInput? AxisInput;

    /// <summary>Height and radius at a vertical value, straight-line between neighbouring orbits.</summary>
    public Orbit OrbitAt(float y)
    {
        var t = Math.Clamp(y, 0f, 1f);
        return t <= 0.5f ? Orbit.Lerp(BottomOrbit, MiddleOrbit, t * 2f) : Orbit.Lerp(MiddleOrbit, TopOrbit, t * 2f - 1f);
    }

    private protected override void Place(float deltaTime, out Vector3 position, out Quaternion rotation)
    {
        XAxis.Advance(deltaTime, AxisInput);
        YAxis.Advance(deltaTime, AxisInput);
        position = Follow.IsLive() ? Follow.Position + OrbitOffset() : Transform.Position;
        rotation = Transform.Rotation;
        if (LookAt.IsLive()) rotation = Aim(position, LookAt.Position, rotation);
        else if (Follow.IsLive()) rotation = Aim(position, Follow.Position, rotation);
    }

    private Vector3 OrbitOffset()
    {
        var orbit = OrbitAt(YAxis.Value);
        var angle = XAxis.Value * Angles.Deg2Rad;
        return new Vector3(-MathF.Sin(angle) * orbit.Radius, orbit.Height, MathF.Cos(angle) * orbit.Radius);
    }
}
