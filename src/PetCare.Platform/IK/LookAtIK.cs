using System.Numerics;
using PetCare.Platform.Core;

namespace PetCare.Platform.IK;

/// <summary>
/// Turns the head toward a target after the animation has posed it, with a little of the neck
/// and body: each bone turns its share of the way (body, then neck, then head), all scaled by
/// one weight. Bones face −Z like every model.
/// </summary>
public sealed class LookAtIK : Behaviour
{
    private readonly PoseBase[] _bases = [new(), new(), new()];
    private float _weight;

    public Transform? Target;

    public Transform? Body;
    public Transform? Neck;
    public Transform? Head;

    /// <summary>Share of the turn each bone takes, 0 to 1.</summary>
    public float BodyWeight = 0.15f;
    public float NeckWeight = 0.35f;
    public float HeadWeight = 1f;

    /// <summary>How far (degrees) the head may turn from where the animation put it.</summary>
    public float ClampAngle = 80f;

    /// <summary>Blend of the whole solve, 0 (animation only) to 1.</summary>
    public float Weight => _weight;

    public void SetLookAtWeight(float weight) => _weight = float.IsFinite(weight) ? Math.Clamp(weight, 0f, 1f) : 0f;

    protected internal override void OnLateStep() => Solve();

    public void Solve()
    {
        Turn(Body, 0, BodyWeight);
        Turn(Neck, 1, NeckWeight);
        Turn(Head, 2, HeadWeight);
    }

    private void Turn(Transform? bone, int slot, float share)
    {
        if (bone is null || !bone.IsLive()) return;
        _bases[slot].Restore(bone);
        if (_weight > 0f && Target.IsLive())
        {
            var wanted = Target!.Position - bone.Position;
            if (wanted.LengthSquared() > 1e-8f)
            {
                var turn = FromTo(bone.Forward, Vector3.Normalize(wanted), ClampAngle);
                bone.Rotation = Quaternion.Slerp(Quaternion.Identity, turn, _weight * Math.Clamp(share, 0f, 1f)) * bone.Rotation;
            }
        }
        _bases[slot].Keep(bone);
    }

    /// <summary>The shortest turn from one unit direction to another, at most the given angle.</summary>
    internal static Quaternion FromTo(Vector3 from, Vector3 to, float maxDegrees)
    {
        var dot = Math.Clamp(Vector3.Dot(from, to), -1f, 1f);
        var axis = Vector3.Cross(from, to);
        if (axis.LengthSquared() < 1e-10f) return Quaternion.Identity;
        var angle = MathF.Min(MathF.Acos(dot), maxDegrees * MathF.PI / 180f);
        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle);
    }
}
