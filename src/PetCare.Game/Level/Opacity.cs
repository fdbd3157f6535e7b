namespace PetCare.Game.Level;

internal static class Opacity
{
    /// <summary>Moves toward the target by at most the step, never past it.</summary>
    public static float Towards(float current, float target, float maxStep)
        => MathF.Abs(target - current) <= maxStep ? target : current + MathF.CopySign(maxStep, target - current);
}
