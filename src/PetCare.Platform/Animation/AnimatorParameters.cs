/*
 * Keeps one animator's live parameter values in parallel arrays, all indexed by the controller's
 * parameter index. The setters write them, and a layer reads them through Allow when it tests a
 * transition. Once Allow passes, the layer calls ConsumeTriggers before it starts the fade, so one
 * trigger does not fire again on the next test.
 */
namespace PetCare.Platform.Animation;

/// <summary>One animator's values of its controller's parameters, by parameter index.</summary>
internal sealed class AnimatorParameters
{
    private readonly float[] _floats;
    /// <summary>
    /// Speed of each damped float, carried from one damped call to the next.
    /// </summary>
    private readonly float[] _velocities;
    private readonly int[] _ints;
    private readonly bool[] _bools;

    public AnimatorParameters(AnimatorController controller)
    {
        // Every array has a slot for every parameter, whatever its type, so an index needs no
        // translation.
        var count = controller.Parameters.Count;
        _floats = new float[count];
        _velocities = new float[count];
        _ints = new int[count];
        _bools = new bool[count];
        foreach (var parameter in controller.Parameters)
        {
            _floats[parameter.Index] = parameter.DefaultFloat;
            _ints[parameter.Index] = parameter.DefaultInt;
            _bools[parameter.Index] = parameter.DefaultBool;
        }
    }

    public float GetFloat(int index) => _floats[index];

    public int GetInt(int index) => _ints[index];

    public bool GetBool(int index) => _bools[index];

    public void SetFloat(int index, float value)
    {
        _floats[index] = value;
        // A direct set drops the old speed, so later damping starts from rest.
        _velocities[index] = 0f;
    }

    /// <summary>Moves toward the target as a critically damped spring that takes about dampTime to get there.</summary>
    public void SetFloat(int index, float target, float dampTime, float deltaTime)
    {
        // Also keeps SmoothDamp from dividing by zero.
        if (dampTime <= 0f) { SetFloat(index, target); return; }
        if (deltaTime <= 0f) return;
        _floats[index] = SmoothDamp(_floats[index], target, ref _velocities[index], dampTime, deltaTime);
    }

    public void SetInt(int index, int value) => _ints[index] = value;

    public void SetBool(int index, bool value) => _bools[index] = value;

    /// <summary>
    /// Equality modes read only the int slot and truncate the threshold, so 2.9 compares as 2.
    /// </summary>
    public bool Holds(in AnimatorCondition condition)
    {
        var index = condition.Parameter.Index;
        var isInt = condition.Parameter.Type == AnimatorParameterType.Int;
        return condition.Mode switch
        {
            AnimatorConditionMode.IsTrue => _bools[index],
            AnimatorConditionMode.IsFalse => !_bools[index],
            AnimatorConditionMode.Greater => isInt ? _ints[index] > condition.Threshold : _floats[index] > condition.Threshold,
            AnimatorConditionMode.Less => isInt ? _ints[index] < condition.Threshold : _floats[index] < condition.Threshold,
            AnimatorConditionMode.EqualTo => _ints[index] == (int)condition.Threshold,
            AnimatorConditionMode.NotEqualTo => _ints[index] != (int)condition.Threshold,
            _ => false,
        };
    }

    /// <summary>
    /// A transition without conditions passes.
    /// </summary>
    public bool Allow(AnimatorTransition transition)
    {
        var conditions = transition.Conditions;
        for (var i = 0; i < conditions.Count; i++)
        {
            var condition = conditions[i];
            if (!Holds(condition)) return false;
        }
        return true;
    }

    /// <summary>
    /// Clears the tested triggers whichever mode tests them; other bools keep their value.
    /// </summary>
    public void ConsumeTriggers(AnimatorTransition transition)
    {
        var conditions = transition.Conditions;
        for (var i = 0; i < conditions.Count; i++)
            if (conditions[i].Parameter.Type == AnimatorParameterType.Trigger) _bools[conditions[i].Parameter.Index] = false;
    }

    // The usual cubic approximation of a critically damped spring, which does not overshoot the target.
    private static float SmoothDamp(float current, float target, ref float velocity, float dampTime, float deltaTime)
    {
        var omega = 2f / dampTime;
        var x = omega * deltaTime;
        // With dampTime 0.2 and deltaTime 0.1, x is 1 and decay about 0.368; from 0 at rest toward
        // 1, the result is about 0.26.
        var decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * decay;
        var result = target + (change + temp) * decay;
        // True when a rising value passes the target or a falling one reaches or passes it; the
        // value then stops there.
        if (target - current > 0f == result > target)
        {
            result = target;
            velocity = 0f;
        }
        return result;
    }
}
