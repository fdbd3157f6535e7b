namespace PetCare.Platform.UI;

/// <summary>A filled panel with rounded corners.</summary>
public sealed class Image : Graphic
{
    /// <summary>Corner radius in reference pixels.</summary>
    public float CornerRadius;
}
