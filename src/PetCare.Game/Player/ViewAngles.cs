using System.Numerics;

namespace PetCare.Game.Player;

/// <summary>Angle and easing arithmetic the look-at and reach handlers share.</summary>
public static class ViewAngles
{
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
