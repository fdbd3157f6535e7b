using System.Numerics;

namespace PetCare.Game.Player;

/// <summary>Angle and easing arithmetic the look-at and reach handlers share.</summary>
public static class ViewAngles
{
    /// <summary>
    /// Degrees within which an angle counts as on a cone's edge: single-precision positions put a
    /// point meant for the edge a hair inside or outside it, and the edge's side is a rule.
    /// </summary>
    public const float EdgeTolerance = 1e-3f;

    /// <summary>Whether the angle lies outside the cone of the given half angle, the edge counting as outside.</summary>
    public static bool OutsideCone(float angle, float halfAngle) => angle >= halfAngle - EdgeTolerance;

    /// <summary>Angle in degrees between two directions; a zero direction counts as straight ahead.</summary>
    public static float Between(Vector3 from, Vector3 to)
    {
        var lengths = from.Length() * to.Length();
        if (!(lengths > 1e-10f)) return 0f;
        return MathF.Acos(Math.Clamp(Vector3.Dot(from, to) / lengths, -1f, 1f)) * 180f / MathF.PI;
    }

    public static float MoveTowards(float current, float target, float maxStep)
        => MathF.Abs(target - current) <= maxStep ? target : current + MathF.CopySign(maxStep, target - current);
}
