namespace PetCare.Platform.Cameras;

/// <summary>The curve the brain follows from one camera's view to the next.</summary>
public enum BlendStyle
{
    /// <summary>Starts and ends gently (smoothstep).</summary>
    EaseInOut,

    /// <summary>Lands on the new view at once, whatever the duration.</summary>
    Cut,

    /// <summary>Even progress over the duration.</summary>
    Linear,
}
