namespace PetCare.Platform.Animation;

/// <summary>What an animation event passes to the operation it calls.</summary>
public enum AnimationEventArgument
{
    None,
    String,
    Int,
    Float,
}
