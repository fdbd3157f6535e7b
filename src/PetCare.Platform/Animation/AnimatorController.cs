/*
 * Collects the description of an animated model while it is being built, then turns it into
 * indexes that playback can use without name lookups. The Add methods fill the lists and refuse
 * once the controller is frozen. Animator's Controller setter calls Freeze before it creates its
 * own parameter values and layer playback. Freeze checks the transitions, then has Prepare resolve
 * each state's clips and blend parameter, gathering the clips in one list that the states share.
 */
namespace PetCare.Platform.Animation;

/// <summary>
/// Parameters, layers, states and transitions of an animated model, built in code and shared by
/// every animator that uses it. It is checked and fixed the first time an animator takes it;
/// changing it after that throws.
/// </summary>
public sealed class AnimatorController
{
    public const string BaseLayerName = "Base Layer";

    private readonly List<AnimatorParameter> _parameters = new();
    private readonly Dictionary<string, AnimatorParameter> _parametersByName = new(StringComparer.Ordinal);
    private readonly List<AnimatorControllerLayer> _layers = new();
    private readonly List<AnimationClip> _clips = new();
    private bool _frozen;

    public AnimatorController(string name)
    {
        Name = name;
        // Created here so that BaseLayer and layer index 0 exist from the start; AddLayer numbers
        // the others from 1.
        _layers.Add(new AnimatorControllerLayer(this, BaseLayerName, 1f, 0));
    }

    public string Name { get; }

    public IReadOnlyList<AnimatorParameter> Parameters => _parameters;

    public IReadOnlyList<AnimatorControllerLayer> Layers => _layers;

    public AnimatorControllerLayer BaseLayer => _layers[0];

    /// <summary>Every clip the states play, each once.</summary>
    internal IReadOnlyList<AnimationClip> Clips => _clips;

    public AnimatorParameter AddFloat(string name, float defaultValue = 0f)
    {
        if (!float.IsFinite(defaultValue)) throw new ArgumentOutOfRangeException(nameof(defaultValue), defaultValue, "A default must be a finite number.");
        return AddParameter(name, AnimatorParameterType.Float, defaultValue, 0, false);
    }

    public AnimatorParameter AddInt(string name, int defaultValue = 0) => AddParameter(name, AnimatorParameterType.Int, 0f, defaultValue, false);

    public AnimatorParameter AddBool(string name, bool defaultValue = false) => AddParameter(name, AnimatorParameterType.Bool, 0f, 0, defaultValue);

    public AnimatorParameter AddTrigger(string name) => AddParameter(name, AnimatorParameterType.Trigger, 0f, 0, false);

    public AnimatorControllerLayer AddLayer(string name, float weight = 1f)
    {
        EnsureEditable();
        if (!float.IsFinite(weight) || weight < 0 || weight > 1) throw new ArgumentOutOfRangeException(nameof(weight), weight, "A layer weight lies between 0 and 1.");
        var layer = new AnimatorControllerLayer(this, name, weight, _layers.Count);
        _layers.Add(layer);
        return layer;
    }

    /// <summary>
    /// On a miss the out value is null despite its non-nullable type, so callers must test the
    /// result or the value first.
    /// </summary>
    internal bool TryGetParameter(string name, out AnimatorParameter parameter) => _parametersByName.TryGetValue(name, out parameter!);

    internal void EnsureEditable()
    {
        if (_frozen) throw new InvalidOperationException($"Controller '{Name}' is already in use by an animator; build it completely before assigning it.");
    }

    /// <summary>Checks the controller once, before its first use, and fixes its contents.</summary>
    internal void Freeze()
    {
        // Animators share the controller, so each later assignment ends here.
        if (_frozen) return;
        foreach (var layer in _layers)
        {
            foreach (var transition in layer.AnyStateTransitions) Check(transition);
            foreach (var state in layer.States)
            {
                foreach (var transition in state.Transitions) Check(transition);
                Prepare(layer, state);
            }
        }
        foreach (var clip in _clips) clip.Freeze();
        // Set last, so a check that throws leaves the controller editable. The assigning animator
        // then keeps its previous controller, because its setter freezes before it stores
        // anything.
        _frozen = true;
    }

    private AnimatorParameter AddParameter(string name, AnimatorParameterType type, float f, int i, bool b)
    {
        EnsureEditable();
        if (string.IsNullOrEmpty(name)) throw new ArgumentException("A parameter needs a name.", nameof(name));
        if (_parametersByName.ContainsKey(name)) throw new ArgumentException($"Controller '{Name}' already has a parameter '{name}'.", nameof(name));
        // The index is the position in _parameters: the third parameter added gets 2. Parameters
        // are only appended, so an index stays valid, and Animator reads and writes values by it.
        // Of the three defaults, AddFloat, AddInt and AddBool each fill the one for their type.
        var parameter = new AnimatorParameter(name, type, _parameters.Count, f, i, b);
        _parameters.Add(parameter);
        _parametersByName.Add(name, parameter);
        return parameter;
    }

    private void Check(AnimatorTransition transition)
    {
        if (transition.Conditions.Count == 0 && transition.ExitTime is null)
            throw new InvalidOperationException($"In controller '{Name}', {transition.Describe()} has neither a condition nor an exit time, so it would fire every frame.");
    }

    private void Prepare(AnimatorControllerLayer layer, AnimatorState state)
    {
        // A state without a motion matches no case and is left as it is; Animator adds nothing to
        // the pose for it.
        switch (state.Motion)
        {
            case AnimationClip clip:
                state.ClipIndices = [IndexOf(clip)];
                break;
            case BlendTree1D tree:
                if (tree.Children.Count == 0) throw new InvalidOperationException($"Blend tree '{tree.Name}' of state '{state.Name}' has no clips.");
                if (!TryGetParameter(tree.Parameter, out var parameter) || parameter.Type != AnimatorParameterType.Float)
                    throw new InvalidOperationException($"Blend tree '{tree.Name}' of state '{state.Name}' reads '{tree.Parameter}', which controller '{Name}' does not declare as a float.");
                state.BlendParameter = parameter.Index;
                var indices = new int[tree.Children.Count];
                // Entry i belongs to child i, and equal clips share one index. If an earlier state
                // took clip A as 0, a tree of B, A and C gets 1, 0 and 2. Animator pairs entry i
                // with the slot's weight i when posing, so the order must be kept.
                for (var i = 0; i < indices.Length; i++) indices[i] = IndexOf(tree.Children[i].Clip);
                state.ClipIndices = indices;
                tree.Freeze();
                // Keeps the largest tree size seen on the layer: trees of 3 and 5 clips leave it
                // at 5 or more.
                layer.MaxClipsPerState = Math.Max(layer.MaxClipsPerState, indices.Length);
                break;
        }
    }

    private int IndexOf(AnimationClip clip)
    {
        // The search is linear, but it runs only while the controller is being frozen, not during
        // play.
        var index = _clips.IndexOf(clip);
        if (index >= 0) return index;
        _clips.Add(clip);
        return _clips.Count - 1;
    }
}
