namespace PetCare.Platform.Animation;

/// <summary>
/// A call that a clip makes when its playback passes a normalised time: the named operation of
/// the animated object's enabled behaviours, with no argument or with one string, int or float.
/// </summary>
public sealed class AnimationEvent
{
    internal AnimationEvent(float time, string functionName, AnimationEventArgument argument, string stringParameter, int intParameter, float floatParameter, float minimumWeight)
    {
        MinimumWeight = minimumWeight;
        Time = time;
        FunctionName = functionName;
        Argument = argument;
        StringParameter = stringParameter;
        IntParameter = intParameter;
        FloatParameter = floatParameter;
    }

    /// <summary>Normalised time within the clip, 0 to 1.</summary>
    public float Time { get; }

    public string FunctionName { get; }

    public AnimationEventArgument Argument { get; }

    public string StringParameter { get; }

    public int IntParameter { get; }

    public float FloatParameter { get; }

    /// <summary>
    /// The share of the pose the clip must have for the event to fire, 0 to 1: a footstep sits
    /// out while its clip only tints a blend (a walk barely started, an idle's tail).
    /// </summary>
    public float MinimumWeight { get; }
}
