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
/// something) is passed through rather than pulling the view onto the target. When the
/// scenery leaves less than <see cref="MinDistance"/> (the target's back to a wall) the view
/// would sit inside the target; it goes through to its place beyond instead when that place
/// is clear and what stands between is marked as a <see cref="CutawayOccluder"/>, which the
/// cutaway then hides.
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

    /// <summary>The nearest the view comes to the target while the scenery leaves it a choice, in units.</summary>
    public float MinDistance = 0.35f;

    // Going back in front of the wall needs this much more room than going through took, so a
    // target hovering at the edge does not flick the view from side to side.
    private const float ThroughHysteresis = 1.5f;

    private readonly List<Collider> _between = new();
    private CameraShot? _shot;
    private bool _through;

    /// <summary>How much nearer the target the view sits than its shot asks, in units.</summary>
    public float PullIn { get; private set; }

    /// <summary>The view stands beyond scenery that left it too little room in front.</summary>
    public bool IsThrough => _through;

    internal void Resolve(CameraShot? shot, float deltaTime)
    {
        if (shot != _shot)
        {
            _shot = shot;
            Reset();
        }
        if (shot?.Target is not { } target || SceneryMask == 0) return;
        var from = target.Position;
        var offset = Transform.Position - from;
        var wanted = offset.Length();
        if (!(wanted > 1e-4f) || !float.IsFinite(wanted)) return;
        var direction = offset / wanted;
        var radius = NearPlaneRadius();
        var free = PhysicsQuery.SphereCastEntering(from, radius, direction, wanted, SceneryMask, out var hit) ? hit.Distance : wanted;
        _through = free < MinDistance * (_through ? ThroughHysteresis : 1f) && ClearBeyond(from, direction, wanted, radius);
        // Through is a cut: easing would drag the view across the wall's inside.
        PullIn = _through ? 0f : MathF.Min(Ease(wanted - free, deltaTime), wanted);
        if (PullIn > 0f) Transform.Position = from + direction * (wanted - PullIn);
    }

    /// <summary>
    /// Whether the view's own place lies out of the scenery (not inside the wall, nor under the
    /// floor) and all that stands between is marked to be cut away, so the target stays in sight.
    /// </summary>
    private bool ClearBeyond(Vector3 from, Vector3 direction, float wanted, float radius)
    {
        if (wanted <= MinDistance || PhysicsQuery.CheckSphere(from + direction * wanted, radius, SceneryMask)) return false;
        PhysicsQuery.SphereCastAll(from, radius, direction, wanted, SceneryMask, _between);
        var hidden = true;
        for (var i = 0; i < _between.Count && hidden; i++)
            hidden = _between[i].GetComponentInParent<CutawayOccluder>() is { IsActiveAndEnabled: true };
        _between.Clear();
        return hidden;
    }

    private void Reset()
    {
        PullIn = 0f;
        _through = false;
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
        Reset();
    }
}
