namespace PetCare.Platform.Timeline;

public static class EasingCurve
{
    /// <summary>Progress 0..1 shaped by the easing; the ends always map to 0 and 1.</summary>
    public static float Apply(Easing easing, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return easing switch
        {
            Easing.EaseIn => t * t,
            Easing.EaseOut => 1f - (1f - t) * (1f - t),
            Easing.EaseInOut => t * t * (3f - 2f * t),
            Easing.Step => t >= 1f ? 1f : 0f,
            _ => t,
        };
    }
}
