namespace PetCare.Platform.Animation;

/// <summary>
/// A move to another state of the same layer, taken when every condition holds and, with an exit
/// time, once the source state has played that far. Taking it clears the triggers it tests.
/// </summary>
public sealed class AnimatorTransition
{
    private readonly AnimatorController _controller;
    private readonly List<AnimatorCondition> _conditions = new();
    private float _duration;
    private float? _exitTime;
    private bool _canTransitionToSelf;

    internal AnimatorTransition(AnimatorController controller, AnimatorState? source, AnimatorState destination, float duration)
    {
        _controller = controller;
        Source = source;
        Destination = destination;
        Duration = duration;
    }

    /// <summary>The state it leaves; none for a transition from any state.</summary>
    public AnimatorState? Source { get; }

    public AnimatorState Destination { get; }

    /// <summary>Cross-fade length in seconds; 0 switches at once.</summary>
    public float Duration
    {
        get => _duration;
        set
        {
            _controller.EnsureEditable();
            if (!float.IsFinite(value) || value < 0) throw new ArgumentOutOfRangeException(nameof(value), value, "A transition lasts zero or more seconds.");
            _duration = value;
        }
    }

    /// <summary>
    /// Normalised time of the source state from which the transition may be taken; none means any
    /// time. Below 1 on a looping state it applies on every loop.
    /// </summary>
    public float? ExitTime
    {
        get => _exitTime;
        set
        {
            _controller.EnsureEditable();
            if (value is { } time && (!float.IsFinite(time) || time < 0)) throw new ArgumentOutOfRangeException(nameof(value), value, "An exit time is a normalised time of zero or more.");
            _exitTime = value;
        }
    }

    /// <summary>Whether a transition from any state may restart the state it leads to; off by default.</summary>
    public bool CanTransitionToSelf
    {
        get => _canTransitionToSelf;
        set
        {
            _controller.EnsureEditable();
            _canTransitionToSelf = value;
        }
    }

    public IReadOnlyList<AnimatorCondition> Conditions => _conditions;

    /// <summary>Adds a condition on a parameter the controller already declares; returns this transition.</summary>
    public AnimatorTransition When(string parameter, AnimatorConditionMode mode, float threshold = 0f)
    {
        _controller.EnsureEditable();
        if (!_controller.TryGetParameter(parameter, out var declared))
            throw new ArgumentException($"Controller '{_controller.Name}' has no parameter '{parameter}'; declare it before the conditions that test it.", nameof(parameter));
        if (!AnimatorCondition.Suits(declared.Type, mode))
            throw new ArgumentException($"Parameter '{parameter}' is a {declared.Type}, which cannot be tested with {mode}.", nameof(mode));
        if (!float.IsFinite(threshold)) throw new ArgumentOutOfRangeException(nameof(threshold), threshold, "A threshold must be a finite number.");
        _conditions.Add(new AnimatorCondition(declared, mode, threshold));
        return this;
    }

    internal string Describe() => $"the transition from '{Source?.Name ?? "any state"}' to '{Destination.Name}'";
}
