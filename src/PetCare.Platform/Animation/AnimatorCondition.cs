/*
 * Pairs a controller parameter with a comparison and its threshold as a read-only value, and tells
 * through Suits which comparisons a parameter type allows.
 */
namespace PetCare.Platform.Animation;

/// <summary>One test of a transition on a parameter of its controller.</summary>
public readonly struct AnimatorCondition
{
    internal AnimatorCondition(AnimatorParameter parameter, AnimatorConditionMode mode, float threshold)
    {
        Parameter = parameter;
        Mode = mode;
        Threshold = threshold;
    }

    public AnimatorParameter Parameter { get; }

    public AnimatorConditionMode Mode { get; }

    public float Threshold { get; }

    /// <summary>
    /// EqualTo and NotEqualTo reach the last arm, so a Float with EqualTo gives false. A Trigger
    /// suits IsTrue alone.
    /// </summary>
    internal static bool Suits(AnimatorParameterType type, AnimatorConditionMode mode) => mode switch
    {
        AnimatorConditionMode.IsTrue => type is AnimatorParameterType.Bool or AnimatorParameterType.Trigger,
        AnimatorConditionMode.IsFalse => type is AnimatorParameterType.Bool,
        AnimatorConditionMode.Greater or AnimatorConditionMode.Less => type is AnimatorParameterType.Float or AnimatorParameterType.Int,
        _ => type is AnimatorParameterType.Int,
    };
}
