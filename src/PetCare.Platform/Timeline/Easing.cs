namespace PetCare.Platform.Timeline;

/// <summary>How a transform key eases into the next one.</summary>
public enum Easing
{
    Linear,
    EaseIn,
    EaseOut,
    EaseInOut,

    /// <summary>Holds this key until the next one, then jumps (a cut).</summary>
    Step,
}
