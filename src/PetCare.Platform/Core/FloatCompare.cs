namespace PetCare.Platform.Core;

public static class FloatCompare
{
    private const float RelativeTolerance = 1e-6f;
    private const float AbsoluteFloor = 8f * float.Epsilon;

    /// <summary>|a − b| &lt; max(10⁻⁶ × max(|a|, |b|), 8 × the smallest positive float).</summary>
    public static bool Approximately(float a, float b)
        => MathF.Abs(b - a) < MathF.Max(RelativeTolerance * MathF.Max(MathF.Abs(a), MathF.Abs(b)), AbsoluteFloor);
}
