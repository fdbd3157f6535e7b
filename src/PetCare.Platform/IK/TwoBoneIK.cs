using System.Numerics;
using PetCare.Platform.Core;

namespace PetCare.Platform.IK;

/// <summary>
/// Bends a chain of two bones (upper → lower → end) so that the end reaches toward a point:
/// the lower joint bends to the angle the bone lengths need (law of cosines), then the upper
/// bone swings the whole chain onto the point. A point out of reach straightens the chain
/// toward it. The weight blends from the pose as found (0) to the solved one (1).
/// </summary>
public static class TwoBoneIK
{
    public static void Solve(Transform upper, Transform lower, Transform end, Vector3 target, float weight)
    {
        if (weight <= 0f) return;
        var a = upper.Position;
        var b = lower.Position;
        var c = end.Position;
        var upperLength = Vector3.Distance(a, b);
        var lowerLength = Vector3.Distance(b, c);
        var toTarget = target - a;
        var reach = Math.Clamp(toTarget.Length(), 1e-4f, (upperLength + lowerLength) * 0.9999f);
        if (upperLength < 1e-5f || lowerLength < 1e-5f) return;

        // Bend the elbow to the angle the distance asks for.
        var bendNow = Angle(a - b, c - b);
        var bendWanted = MathF.Acos(Math.Clamp((upperLength * upperLength + lowerLength * lowerLength - reach * reach) / (2f * upperLength * lowerLength), -1f, 1f));
        var hinge = Vector3.Cross(a - b, c - b);
        if (hinge.LengthSquared() < 1e-10f) hinge = Vector3.Cross(a - b, upper.Right);
        if (hinge.LengthSquared() < 1e-10f) hinge = Vector3.UnitX;
        var bend = Quaternion.CreateFromAxisAngle(Vector3.Normalize(hinge), bendWanted - bendNow);
        lower.Rotation = Quaternion.Slerp(Quaternion.Identity, bend, weight) * lower.Rotation;

        // Swing the chain so the end lies on the line to the target.
        var endNow = end.Position - a;
        if (endNow.LengthSquared() < 1e-10f || toTarget.LengthSquared() < 1e-10f) return;
        var swing = LookAtIK.FromTo(Vector3.Normalize(endNow), Vector3.Normalize(toTarget), 180f);
        upper.Rotation = Quaternion.Slerp(Quaternion.Identity, swing, weight) * upper.Rotation;
    }

    private static float Angle(Vector3 u, Vector3 v)
    {
        var lengths = u.Length() * v.Length();
        return lengths < 1e-10f ? 0f : MathF.Acos(Math.Clamp(Vector3.Dot(u, v) / lengths, -1f, 1f));
    }
}
