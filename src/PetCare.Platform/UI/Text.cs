using PetCare.Platform.Rendering;

namespace PetCare.Platform.UI;

/// <summary>A line (or wrapped lines) of text in its rectangle.</summary>
public sealed class Text : Graphic
{
    public string Value = "";

    /// <summary>How many characters of the value are shown, from its start (a typewriter reveal); the layout is the whole value's.</summary>
    public int VisibleCharacters = int.MaxValue;

    /// <summary>What the player reads now: the value cut to the visible characters (a new string while a reveal is under way).</summary>
    public string Shown => VisibleCharacters >= Value.Length ? Value : Value[..Math.Max(VisibleCharacters, 0)];

    /// <summary>Height of a line in reference pixels.</summary>
    public float FontSize = 36f;

    public TextAlignment Alignment = TextAlignment.Centre;

    public bool Bold;

    public bool Wrap = true;

    public TextEffect Effect = TextEffect.None;

    /// <summary>Colour of the shadow or outline; its alpha is multiplied like the text's.</summary>
    public Color EffectColor = new(0f, 0f, 0f, 0.5f);

    /// <summary>How far the shadow or outline reaches, in reference pixels.</summary>
    public float EffectDistance = 2f;
}
