namespace PetCare.Platform.Animation;

/// <summary>
/// A state machine of a controller. Layers above the base one override the poses below them by
/// their weight, for the parts their clips animate.
/// </summary>
public sealed class AnimatorControllerLayer
{
    private readonly List<AnimatorState> _states = new();
    private readonly Dictionary<string, AnimatorState> _byName = new(StringComparer.Ordinal);
    private readonly List<AnimatorTransition> _anyState = new();
    private AnimatorState? _defaultState;

    internal AnimatorControllerLayer(AnimatorController controller, string name, float defaultWeight, int index)
    {
        Controller = controller;
        Name = name;
        DefaultWeight = defaultWeight;
        Index = index;
    }

    public AnimatorController Controller { get; }

    public string Name { get; }

    public float DefaultWeight { get; }

    public IReadOnlyList<AnimatorState> States => _states;

    /// <summary>Transitions tested from whatever state the layer is in, before that state's own.</summary>
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => _anyState;

    /// <summary>The state the layer starts in; the first one added unless set.</summary>
    public AnimatorState? DefaultState
    {
        get => _defaultState;
        set
        {
            Controller.EnsureEditable();
            if (value is not null) CheckOwnState(value);
            _defaultState = value;
        }
    }

    internal int Index { get; }

    /// <summary>Most clips any state of the layer blends at once.</summary>
    internal int MaxClipsPerState { get; set; } = 1;

    public AnimatorState AddState(string name, Motion? motion = null)
    {
        Controller.EnsureEditable();
        if (string.IsNullOrEmpty(name)) throw new ArgumentException("A state needs a name.", nameof(name));
        if (_byName.ContainsKey(name)) throw new ArgumentException($"Layer '{Name}' already has a state '{name}'.", nameof(name));
        var state = new AnimatorState(this, name, motion, _states.Count);
        _states.Add(state);
        _byName.Add(name, state);
        _defaultState ??= state;
        return state;
    }

    public AnimatorTransition AddAnyStateTransition(AnimatorState destination, float duration = 0.25f)
    {
        Controller.EnsureEditable();
        CheckOwnState(destination);
        var transition = new AnimatorTransition(Controller, null, destination, duration);
        _anyState.Add(transition);
        return transition;
    }

    public AnimatorState? FindState(string name) => _byName.GetValueOrDefault(name);

    internal void CheckOwnState(AnimatorState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        if (state.Layer != this) throw new ArgumentException($"State '{state.Name}' belongs to layer '{state.Layer.Name}', not to '{Name}'.", nameof(state));
    }
}
