/*
 * Guards physics code against NaN and infinity in vectors and quaternions. The Finite overloads
 * log an error naming the component and return false, so a setter can return early and keep its
 * old value. The IsFinite overloads only answer, for callers that report in their own way.
 */
using System.Numerics;
using PetCare.Platform.Core;
using PetCare.Platform.Diagnostics;

namespace PetCare.Platform.Physics;

/// <summary>Refuses values that would poison the simulation, with a message naming the component.</summary>
internal static class Checks
{
    public static bool Finite(Vector3 value, Component owner, string what)
    {
        if (float.IsFinite(value.X) && float.IsFinite(value.Y) && float.IsFinite(value.Z)) return true;
        Log.Error($"{owner.GetType().Name} on '{owner.Name}': {what} {value} is not finite; ignored.");
        return false;
    }

    public static bool Finite(Quaternion value, Component owner, string what)
    {
        // The length floor also refuses a near-zero quaternion, which has no direction to
        // normalize; Rigidbody normalizes some rotations after this check.
        if (float.IsFinite(value.X) && float.IsFinite(value.Y) && float.IsFinite(value.Z) && float.IsFinite(value.W) && value.LengthSquared() > 1e-12f) return true;
        Log.Error($"{owner.GetType().Name} on '{owner.Name}': {what} {value} is not a usable rotation; ignored.");
        return false;
    }

    public static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    public static bool IsFinite(Quaternion q) => float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W);
}
