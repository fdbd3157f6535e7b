namespace PetCare.Platform.Cameras;

/// <summary>How the brain moves to a newly live camera: a curve and a length in seconds.</summary>
public readonly record struct BlendDefinition(BlendStyle Style, float Duration)
{
    /// <summary>Ease-in-out over two seconds, the blend every camera switch starts with.</summary>
    public static BlendDefinition Default => new(BlendStyle.EaseInOut, 2f);

    public static BlendDefinition Cut => new(BlendStyle.Cut, 0f);

    /// <summary>A cut, or a length that is not a positive finite number of seconds, lands at once.</summary>
    public bool IsCut => Style == BlendStyle.Cut || !float.IsFinite(Duration) || Duration <= 0f;

    /// <summary>How far along the blend is (0 the old view, 1 the new) after the given seconds.</summary>
    public float WeightAt(float elapsedSeconds)
    {
        if (IsCut) return 1f;
        var t = Math.Clamp(elapsedSeconds / Duration, 0f, 1f);
        return Style == BlendStyle.EaseInOut ? t * t * (3f - 2f * t) : t;
    }
}
