using System.Numerics;
using PetCare.Platform.Core;
using PetCare.Platform.Diagnostics;

namespace PetCare.Platform.Animation;

/// <summary>
/// Plays a controller on the object's model. Each frame, in the animation phase, every layer
/// takes a transition if one is due, the states advance by the frame time × <see cref="Speed"/>,
/// state behaviours are called, the model is posed, events passed this frame are sent, and last
/// the root motion is offered to the object's behaviours (or applied). Events fire from every
/// clip with a share of the pose (at least the event's minimum weight), both sides of a
/// cross-fade included; only the base layer
/// gives root motion. With no controller nothing is animated and parameter writes are ignored.
/// Swapping the controller starts the new one afresh: default states, default parameter values.
/// The state carries over a disable. Mistakes (an unknown state or parameter, a missing part or
/// receiver) are logged once per animator and otherwise ignored.
/// </summary>
public sealed class Animator : Behaviour
{
    private static readonly int BoneCount = Enum.GetValues<HumanBone>().Length;

    private readonly Transform?[] _bones = new Transform?[BoneCount];
    private readonly Dictionary<Transform, PartPose> _restPoses = new();
    private HashSet<(string, Problem)>? _reported;
    private AnimatorController? _controller;
    private AnimatorParameters? _parameters;
    private LayerPlayback[] _layers = [];
    private PoseMixer? _pose;
    private int _controllerVersion;
    private float _speed = 1f;

    internal int SystemSlot = -1;

    /// <summary>The controller played; none stops the animation where it stands. It is checked on assignment and may throw then.</summary>
    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            if (value == _controller) return;
            value?.Freeze();
            _controller = value;
            _controllerVersion++;
            _pose = null;
            if (value is null)
            {
                _parameters = null;
                _layers = [];
                return;
            }
            _parameters = new AnimatorParameters(value);
            _layers = new LayerPlayback[value.Layers.Count];
            for (var i = 0; i < _layers.Length; i++) _layers[i] = new LayerPlayback(value.Layers[i], _parameters);
        }
    }

    /// <summary>Playback speed multiplier, 0 or more (1 by default); a value that is not a number resets it to 1.</summary>
    public float Speed
    {
        get => _speed;
        set => _speed = float.IsFinite(value) ? Math.Max(0f, value) : 1f;
    }

    /// <summary>Whether the clips' root motion moves the object when none of its behaviours takes it over.</summary>
    public bool ApplyRootMotion { get; set; }

    /// <summary>This frame's root displacement in world space.</summary>
    public Vector3 DeltaPosition { get; private set; }

    /// <summary>This frame's root turn in world space: new rotation = DeltaRotation × old rotation.</summary>
    public Quaternion DeltaRotation { get; private set; } = Quaternion.Identity;

    public int LayerCount => _layers.Length;

    // ---- parameters

    public float GetFloat(string name) => Find(name, AnimatorParameterType.Float) is var i and >= 0 ? _parameters!.GetFloat(i) : 0f;

    public int GetInteger(string name) => Find(name, AnimatorParameterType.Int) is var i and >= 0 ? _parameters!.GetInt(i) : 0;

    public bool GetBool(string name) => Find(name, AnimatorParameterType.Bool) is var i and >= 0 && _parameters!.GetBool(i);

    public void SetFloat(string name, float value)
    {
        if (FindFinite(name, value) is var i and >= 0) _parameters!.SetFloat(i, value);
    }

    /// <summary>Eases the value toward a target over about dampTime seconds, one frame of deltaTime at a time.</summary>
    public void SetFloat(string name, float value, float dampTime, float deltaTime)
    {
        if (FindFinite(name, value) is var i and >= 0) _parameters!.SetFloat(i, value, dampTime, deltaTime);
    }

    public void SetInteger(string name, int value)
    {
        if (Find(name, AnimatorParameterType.Int) is var i and >= 0) _parameters!.SetInt(i, value);
    }

    public void SetBool(string name, bool value)
    {
        if (Find(name, AnimatorParameterType.Bool) is var i and >= 0) _parameters!.SetBool(i, value);
    }

    /// <summary>Sets the trigger until a transition that tests it is taken (or it is reset).</summary>
    public void SetTrigger(string name)
    {
        if (Find(name, AnimatorParameterType.Trigger) is var i and >= 0) _parameters!.SetBool(i, true);
    }

    public void ResetTrigger(string name)
    {
        if (Find(name, AnimatorParameterType.Trigger) is var i and >= 0) _parameters!.SetBool(i, false);
    }

    // ---- states

    /// <summary>Jumps to a state at a normalised time, ending any cross-fade on the layer.</summary>
    public void Play(string stateName, int layer = 0, float normalizedTime = 0f)
    {
        if (StateNamed(stateName, layer) is not { } state) return;
        _layers[layer].Play(state, float.IsFinite(normalizedTime) ? Math.Max(0f, normalizedTime) : 0f);
    }

    /// <summary>Fades into a state from its start; the duration is in units of the current state's length.</summary>
    public void CrossFade(string stateName, float normalizedDuration, int layer = 0)
    {
        if (StateNamed(stateName, layer) is not { } state) return;
        var playback = _layers[layer];
        var seconds = float.IsFinite(normalizedDuration) ? Math.Max(0f, normalizedDuration) * playback.Current.Length : 0f;
        playback.CrossFade(state, seconds);
    }

    /// <summary>The state the layer is in; during a cross-fade, the one it is leaving.</summary>
    public AnimatorStateInfo GetCurrentStateInfo(int layer = 0) => _controller is null ? default : Layer(layer).Current.Info();

    public bool IsInTransition(int layer = 0) => _controller is not null && Layer(layer).InTransition;

    /// <summary>The clips of the current state with a share of its pose, and that share (a new array: not for every frame).</summary>
    public AnimatorClipInfo[] GetCurrentClips(int layer = 0)
    {
        if (_controller is null) return [];
        var slot = Layer(layer).Current;
        var clips = new List<AnimatorClipInfo>(slot.ClipCount);
        for (var i = 0; i < slot.ClipCount; i++)
            if (slot.Weights[i] > 0f) clips.Add(new AnimatorClipInfo(slot.State!.Motion!.ClipAt(i), slot.Weights[i]));
        return clips.ToArray();
    }

    /// <summary>Weight of a layer above the base one, 0 to 1; the base layer always counts in full.</summary>
    public float GetLayerWeight(int layer) => _controller is null ? 0f : Layer(layer).Weight;

    public void SetLayerWeight(int layer, float weight)
    {
        if (_controller is null || layer == 0 || !float.IsFinite(weight)) return;
        Layer(layer).Weight = Math.Clamp(weight, 0f, 1f);
    }

    // ---- bones

    /// <summary>Registers the model part that stands for a humanoid bone (none unmaps it).</summary>
    public void MapBone(HumanBone bone, Transform? part) => _bones[BoneIndex(bone)] = part;

    /// <summary>The part mapped to the bone; none when unmapped or destroyed.</summary>
    public Transform? GetBoneTransform(HumanBone bone) => _bones[BoneIndex(bone)] is { } part && part.IsLive() ? part : null;

    // ---- lifecycle and the frame step

    protected internal override void OnEnabled() => AnimationSystem.Register(this);

    protected internal override void OnDisabled() => AnimationSystem.Unregister(this);

    internal void Advance(float deltaTime)
    {
        if (_controller is not { } controller) return;
        var version = _controllerVersion;
        var delta = deltaTime * _speed;
        if (_pose is null) Prepare(controller);

        foreach (var layer in _layers) layer.EvaluateTransitions();
        foreach (var layer in _layers) layer.Advance(delta);
        ComputeRootMotion();

        for (var i = 0; i < _layers.Length; i++)
        {
            _layers[i].DeliverStateCallbacks(this, i);
            if (version != _controllerVersion) return;
        }

        Pose();
        SendEvents(version);
        if (version != _controllerVersion) return;
        DeliverRootMotion();
    }

    internal override void PrepareAhead()
    {
        if (_pose is null && _controller is { } controller) Prepare(controller);
    }

    /// <summary>The mixer and the event receivers of the object's behaviours are found at load or on the first advance, not on the frame an event first fires.</summary>
    private void Prepare(AnimatorController controller)
    {
        _pose = new PoseMixer(Transform, controller, _restPoses, ReportMissingPart);
        AnimationEventReceivers.Prepare(GameObject, controller.Clips);
    }

    internal void ReportFailure(Exception error)
    {
        if (FirstReport(error.GetType().FullName ?? "", Problem.Failure))
            Log.Error($"Animator on '{Name}' failed: {error.Message}");
    }

    private void Pose()
    {
        var pose = _pose!;
        pose.BeginFrame();
        foreach (var layer in _layers)
        {
            if (layer.Weight <= 0f) continue;
            pose.BeginLayer();
            AddSlot(pose, layer, layer.Active);
            if (layer.InTransition) AddSlot(pose, layer, layer.Fading);
            pose.EndLayer(layer.Weight);
        }
        pose.Write();
    }

    private static void AddSlot(PoseMixer pose, LayerPlayback layer, StatePlayback slot)
    {
        var weight = layer.WeightOf(slot);
        if (weight <= 0f || slot.State?.Motion is not { } motion) return;
        var indices = slot.State.ClipIndices;
        for (var i = 0; i < indices.Length; i++)
        {
            var share = weight * slot.Weights[i];
            if (share <= 0f) continue;
            var clip = motion.ClipAt(i);
            pose.Add(indices[i], clip, clip.SecondsAt(slot.Time), share);
        }
    }

    private void ComputeRootMotion()
    {
        var position = Vector3.Zero;
        var rotation = Quaternion.Zero;
        var total = 0f;
        if (_layers.Length > 0)
        {
            var layer = _layers[0];
            AddRootMotion(layer, layer.Active, ref position, ref rotation, ref total);
            if (layer.InTransition) AddRootMotion(layer, layer.Fading, ref position, ref rotation, ref total);
        }
        if (total <= 0f)
        {
            DeltaPosition = Vector3.Zero;
            DeltaRotation = Quaternion.Identity;
            return;
        }
        var local = Quaternion.Normalize(rotation + Quaternion.Identity * Math.Max(0f, 1f - total));
        var world = Transform.Rotation;
        DeltaPosition = Vector3.Transform(position * Transform.LossyScale, world);
        DeltaRotation = Quaternion.Normalize(world * local * Quaternion.Inverse(world));
    }

    private static void AddRootMotion(LayerPlayback layer, StatePlayback slot, ref Vector3 position, ref Quaternion rotation, ref float total)
    {
        var weight = layer.WeightOf(slot);
        if (weight <= 0f || slot.State?.Motion is not { } motion) return;
        for (var i = 0; i < slot.ClipCount; i++)
        {
            var share = weight * slot.Weights[i];
            var clip = motion.ClipAt(i);
            if (share <= 0f || !clip.HasRootMotion) continue;
            RootMotion.Delta(clip, slot.PreviousTime, slot.Time, out var step, out var turn);
            position += step * share;
            rotation += (Quaternion.Dot(turn, Quaternion.Identity) < 0f ? Quaternion.Negate(turn) : turn) * share;
            total += share;
        }
    }

    private void SendEvents(int version)
    {
        foreach (var layer in _layers)
        {
            if (layer.InTransition && !SendEvents(layer, layer.Fading, version)) return;
            if (!SendEvents(layer, layer.Active, version)) return;
        }
    }

    /// <summary>Sends the events of the slot's clips passed in this frame's advance; false once the controller changed.</summary>
    private bool SendEvents(LayerPlayback layer, StatePlayback slot, int version)
    {
        var includesStart = slot.IncludesStart;
        slot.IncludesStart = false;
        var weight = layer.WeightOf(slot) * layer.Weight;
        if (weight <= 0f || slot.State?.Motion is not { } motion) return true;
        var generation = slot.Generation;
        var from = slot.PreviousTime;
        var to = slot.Time;
        for (var i = 0; i < slot.ClipCount; i++)
        {
            if (slot.Weights[i] <= 0f) continue;
            var share = slot.Weights[i] * weight;
            var clip = motion.ClipAt(i);
            // Events later in the loop than where playback now stands were passed before a wrap: they go first.
            var now = clip.IsLooping ? to - Math.Floor(to) : double.PositiveInfinity;
            for (var pass = 0; pass < 2; pass++)
            {
                var events = clip.Events;
                for (var e = 0; e < events.Count; e++)
                {
                    var time = events[e].Time;
                    if (time > now != (pass == 0) || !EventPassed(time, clip.IsLooping, from, to, includesStart)) continue;
                    if (share < events[e].MinimumWeight) continue;
                    Send(clip, events[e]);
                    if (version != _controllerVersion) return false;
                    if (slot.Generation != generation) return true;
                }
            }
        }
        return true;
    }

    /// <summary>
    /// Whether playback from one normalised time to another passed the event's time on some loop;
    /// an event passed several times in one long frame fires once.
    /// </summary>
    internal static bool EventPassed(float eventTime, bool looping, double from, double to, bool includesStart)
    {
        if (!looping) return eventTime <= to && (eventTime > from || (includesStart && eventTime == from));
        var loop = Math.Floor(to - eventTime);
        if (loop < 0) return false;
        var lastPass = loop + eventTime;
        return lastPass > from || (includesStart && lastPass == from);
    }

    private void Send(AnimationClip clip, AnimationEvent animationEvent)
    {
        if (AnimationEventReceivers.Send(GameObject, this, animationEvent)) return;
        if (FirstReport(animationEvent.FunctionName, Problem.NoReceiver))
            Log.Error($"Animation event '{animationEvent.FunctionName}' of clip '{clip.Name}' has no receiver on '{Name}'.");
    }

    private void DeliverRootMotion()
    {
        if (!IsActiveAndEnabled) return;
        var handled = false;
        var components = GameObject.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour { IsActiveAndEnabled: true } behaviour || behaviour == this) continue;
            if ((behaviour.Callbacks & BehaviourCallbacks.RootMotion) == 0) continue;
            handled = true;
            Engine.Lifecycle.Call(behaviour, LifecycleCallback.RootMotion);
        }
        if (handled || !ApplyRootMotion) return;
        Transform.Position += DeltaPosition;
        Transform.Rotation = DeltaRotation * Transform.Rotation;
    }

    // ---- lookups and one-time reports

    private LayerPlayback Layer(int index)
    {
        if ((uint)index >= (uint)_layers.Length)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"Controller '{_controller?.Name}' has {_layers.Length} layers.");
        return _layers[index];
    }

    private AnimatorState? StateNamed(string name, int layer)
    {
        if (_controller is null) return null;
        if (Layer(layer).Layer.FindState(name) is { } state) return state;
        if (FirstReport(name, Problem.UnknownState))
            Log.Error($"Animator on '{Name}': layer '{_layers[layer].Layer.Name}' of controller '{_controller.Name}' has no state '{name}'.");
        return null;
    }

    private int Find(string name, AnimatorParameterType type)
    {
        if (_controller is null) return -1;
        if (_controller.TryGetParameter(name, out var parameter) && parameter.Type == type) return parameter.Index;
        if (FirstReport(name, Problem.UnknownParameter))
        {
            var found = parameter is null ? "does not exist" : $"is of type {parameter.Type}";
            Log.Error($"Animator on '{Name}': parameter '{name}' of controller '{_controller.Name}' {found}; a {type} was asked for.");
        }
        return -1;
    }

    private int FindFinite(string name, float value)
    {
        var index = Find(name, AnimatorParameterType.Float);
        if (index < 0 || float.IsFinite(value)) return index;
        if (FirstReport(name, Problem.NotFinite)) Log.Error($"Animator on '{Name}': float '{name}' was given {value}; the value is kept.");
        return -1;
    }

    private void ReportMissingPart(string clip, string part)
    {
        if (FirstReport(part, Problem.MissingPart))
            Log.Error($"Animator on '{Name}': clip '{clip}' moves '{part}', which is not below the object.");
    }

    private bool FirstReport(string subject, Problem problem) => (_reported ??= new()).Add((subject, problem));

    private static int BoneIndex(HumanBone bone)
    {
        if ((uint)bone >= (uint)BoneCount) throw new ArgumentOutOfRangeException(nameof(bone), bone, "Not a humanoid bone.");
        return (int)bone;
    }

    private enum Problem
    {
        UnknownParameter,
        UnknownState,
        NotFinite,
        MissingPart,
        NoReceiver,
        Failure,
    }
}
