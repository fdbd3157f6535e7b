namespace PetCare.Game.Level;

/// <summary>Which way the fade cover goes; the value is also the cover's target opacity.</summary>
public enum FadingMode
{
    /// <summary>From opaque to clear.</summary>
    FadeOut = 0,

    /// <summary>From clear to opaque.</summary>
    FadeIn = 1,
}
