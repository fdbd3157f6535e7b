using System.Numerics;

namespace PetCare.Platform.Physics;

/// <summary>What a collider's shape was built from: its place in the body's space and its object's scale.</summary>
internal readonly record struct ShapeKey(Vector3 Translation, Quaternion Rotation, Vector3 Scale)
{
    // Child colliders of a turning body see rounding noise in their relative pose; that is no change.
    private const float Tolerance = 1e-5f;

    public bool Near(in ShapeKey other)
        => Close(Translation, other.Translation)
           && Close(Scale, other.Scale)
           && MathF.Abs(Quaternion.Dot(Rotation, other.Rotation)) > 1f - Tolerance;

    private static bool Close(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) <= Tolerance * Tolerance;
}
