using System.Numerics;
using PetCare.Platform.Core;
using PetCare.Platform.Physics;
using PetCare.Platform.Rendering;

namespace PetCare.Platform.Cameras;

/// <summary>
/// Keeps the view out of scenery. It sits beside a <see cref="CameraBrain"/>, which runs it right
/// after placing the view: a sphere just large enough to hold the near plane is swept from the
/// live shot's target out to the view, and where it meets a collider on <see cref="SceneryMask"/>
/// the view moves in along that line to where the sphere touches, in the same frame. Once the
/// way clears it eases back out. A collider the sweep starts in (the target poking into
/// something) is passed through rather than pulling the view onto the target.
/// </summary>
public sealed class CameraCollision : Behaviour
{
    // A little room between the near plane and the surface it stops at.
    private const float Skin = 1.05f;

    // Without a lens on the object: about a default near plane's size.
    private const float NoLensRadius = 0.12f;

    /// <summary>The layers whose colliders the view stays out of; none until the scene sets them.</summary>
    public int SceneryMask;

    /// <summary>
    /// How quickly the view backs out once the way clears, per second: the distance still to win
    /// back shrinks by a factor of e every 1 / rate seconds (4: about 95 % back in 0.75 s).
    /// </summary>
    public float EaseOutRate = 4f;

    private CameraShot? _shot;

    /// <summary>How much nearer the target the view sits than its shot asks, in units.</summary>
    public float PullIn { get; private set; }

    internal void Resolve(CameraShot? shot, float deltaTime)
    {
        if (shot != _shot)
        {
            _shot = shot;
            PullIn = 0f;
        }
        if (shot?.Target is not { } target || SceneryMask == 0) return;
        var from = target.Position;
        var offset = Transform.Position - from;
        var wanted = offset.Length();
        if (!(wanted > 1e-4f) || !float.IsFinite(wanted)) return;
        var direction = offset / wanted;
        var free = PhysicsQuery.SphereCastEntering(from, NearPlaneRadius(), direction, wanted, SceneryMask, out var hit) ? hit.Distance : wanted;
        PullIn = MathF.Min(Ease(wanted - free, deltaTime), wanted);
        if (PullIn > 0f) Transform.Position = from + direction * (wanted - PullIn);
    }

    /// <summary>In at once; out smoothly, and never nearer the open than the scenery allows.</summary>
    private float Ease(float needed, float deltaTime)
    {
        if (needed >= PullIn) return needed;
        var rate = float.IsFinite(EaseOutRate) ? MathF.Max(EaseOutRate, 0f) : 0f;
        return needed + (PullIn - needed) * MathF.Exp(-rate * deltaTime);
    }

    /// <summary>The distance from the view to the near plane's corners.</summary>
    private float NearPlaneRadius()
    {
        if (GetComponent<Camera>() is not { } lens) return NoLensRadius;
        var near = MathF.Max(lens.NearClip, 1e-3f);
        var halfHeight = near * MathF.Tan(Math.Clamp(lens.FieldOfView, 1f, 179f) * Angles.Deg2Rad / 2f);
        var halfWidth = halfHeight * Engine.Screen.Width / Math.Max(Engine.Screen.Height, 1);
        return MathF.Sqrt(near * near + halfHeight * halfHeight + halfWidth * halfWidth) * Skin;
    }

    protected internal override void OnDisabled()
    {
        _shot = null;
        PullIn = 0f;
    }
}
