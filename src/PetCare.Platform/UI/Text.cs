namespace PetCare.Platform.UI;

/// <summary>A line (or wrapped lines) of text in its rectangle.</summary>
public sealed class Text : Graphic
{
    public string Value = "";

    /// <summary>Height of a line in reference pixels.</summary>
    public float FontSize = 36f;

    public TextAlignment Alignment = TextAlignment.Centre;

    public bool Bold;

    public bool Wrap = true;
}
