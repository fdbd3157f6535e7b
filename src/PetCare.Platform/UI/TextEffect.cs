namespace PetCare.Platform.UI;

/// <summary>A second colour behind a label that keeps it readable over busy backgrounds.</summary>
public enum TextEffect
{
    None,
    /// <summary>One copy moved down and right by the effect distance.</summary>
    Shadow,
    /// <summary>Copies all around, the effect distance away.</summary>
    Outline,
}
