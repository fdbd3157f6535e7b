using System.Numerics;
using PetCare.Platform.Core;
using PetCare.Platform.Physics;

namespace PetCare.Platform.Cameras;

/// <summary>
/// Hides the scenery that still stands between the view and the live shot's target, so the
/// target stays in sight. It sits beside a <see cref="CameraBrain"/>, which runs it after the
/// collision pass: a sphere of <see cref="Radius"/> is swept from the view until its front
/// reaches the target, and every <see cref="CutawayOccluder"/> whose collider it runs into is
/// hidden, then shown again in the first frame the sweep no longer meets it. What lies beyond
/// the target, or what the view itself rests against, hides nothing and stays.
/// </summary>
public sealed class CameraCutaway : Behaviour
{
    /// <summary>The layers whose colliders can hide the target; all unless the scene narrows them.</summary>
    public int OccluderMask = PhysicsWorld.AllLayers;

    /// <summary>
    /// How wide a line of sight is kept clear, in units. Keep it below the collision pass's
    /// near-plane sphere: then a wall the view was pulled against is never in the sweep.
    /// </summary>
    public float Radius = 0.05f;

    // Sized for a crowded view, so the first wall that comes between does not grow them in play.
    private readonly List<Collider> _hits = new(16);
    private readonly List<CutawayOccluder> _hidden = new(16);

    /// <summary>The occluders hidden now.</summary>
    public IReadOnlyList<CutawayOccluder> Hidden => _hidden;

    internal void Refresh(CameraShot? shot)
    {
        var frame = Engine.Time.FrameCount;
        if (shot?.Target is { } target) HideWhatIsInTheWay(target.Position, frame);
        for (var i = _hidden.Count - 1; i >= 0; i--)
        {
            var occluder = _hidden[i];
            if (occluder.SeenFrame == frame) continue;
            occluder.Restore();
            _hidden.RemoveAt(i);
        }
    }

    private void HideWhatIsInTheWay(Vector3 target, int frame)
    {
        var from = Transform.Position;
        var offset = target - from;
        var reach = offset.Length() - Radius;
        if (!(reach > 0f)) return;
        PhysicsQuery.SphereCastAll(from, Radius, offset, reach, OccluderMask, _hits);
        for (var i = 0; i < _hits.Count; i++)
        {
            if (_hits[i].GetComponentInParent<CutawayOccluder>() is not { IsActiveAndEnabled: true } occluder) continue;
            occluder.SeenFrame = frame;
            if (occluder.IsCutAway) continue;
            occluder.Hide();
            _hidden.Add(occluder);
        }
        _hits.Clear();
    }

    protected internal override void OnDisabled()
    {
        foreach (var occluder in _hidden) occluder.Restore();
        _hidden.Clear();
    }
}
