namespace PetCare.Platform.Animation;

public enum AnimatorParameterType
{
    Float,
    Int,
    Bool,

    /// <summary>A bool that the transition which tests it clears again.</summary>
    Trigger,
}
