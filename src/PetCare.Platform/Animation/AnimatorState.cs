namespace PetCare.Platform.Animation;

/// <summary>A named state of a layer that plays a clip or a blend tree (or nothing) at a speed.</summary>
public sealed class AnimatorState
{
    private readonly List<AnimatorTransition> _transitions = new();
    private readonly List<StateMachineBehaviour> _behaviours = new();
    private float _speed = 1f;

    internal AnimatorState(AnimatorControllerLayer layer, string name, Motion? motion, int index)
    {
        Layer = layer;
        Name = name;
        Motion = motion;
        Index = index;
    }

    public AnimatorControllerLayer Layer { get; }

    public string Name { get; }

    /// <summary>What it plays; none leaves the model as the layers below pose it.</summary>
    public Motion? Motion { get; }

    /// <summary>Playback speed of this state, multiplied with the animator's.</summary>
    public float Speed
    {
        get => _speed;
        set
        {
            Layer.Controller.EnsureEditable();
            if (!float.IsFinite(value) || value < 0) throw new ArgumentOutOfRangeException(nameof(value), value, "A state plays at zero or positive speed.");
            _speed = value;
        }
    }

    public IReadOnlyList<AnimatorTransition> Transitions => _transitions;

    public IReadOnlyList<StateMachineBehaviour> Behaviours => _behaviours;

    internal int Index { get; }

    /// <summary>Float parameter a blend tree reads; set when the controller is first used.</summary>
    internal int BlendParameter { get; set; } = -1;

    /// <summary>Index in the controller's clip list of each clip the motion plays, in its order.</summary>
    internal int[] ClipIndices { get; set; } = [];

    public AnimatorTransition AddTransition(AnimatorState destination, float duration = 0.25f)
    {
        Layer.Controller.EnsureEditable();
        Layer.CheckOwnState(destination);
        var transition = new AnimatorTransition(Layer.Controller, this, destination, duration);
        _transitions.Add(transition);
        return transition;
    }

    /// <summary>
    /// Attaches a state behaviour. The one given serves as a template: each animator gets its own
    /// copy of it (field by field), so behaviours may keep per-character state.
    /// </summary>
    public T AddBehaviour<T>(T behaviour) where T : StateMachineBehaviour
    {
        ArgumentNullException.ThrowIfNull(behaviour);
        Layer.Controller.EnsureEditable();
        _behaviours.Add(behaviour);
        return behaviour;
    }

    public override string ToString() => Name;
}
