using System.Numerics;

namespace PetCare.Platform.Animation;

/// <summary>
/// A procedural clip: functions of the clip time (seconds, 0 to <see cref="Length"/>) that give
/// the local position, rotation or scale of named parts of the model, events at normalised
/// times, and optionally the placement of a virtual root whose change per frame is the clip's
/// root motion. Parts are found by name (or by a path of names) below the animator's object.
/// </summary>
public sealed class AnimationClip : Motion
{
    private readonly List<ClipTrack> _tracks = new();
    private readonly List<AnimationEvent> _events = new();
    private readonly bool _isLooping;
    private bool _frozen;

    public AnimationClip(string name, float length, bool isLooping = true) : base(name)
    {
        if (!float.IsFinite(length) || length <= 0) throw new ArgumentOutOfRangeException(nameof(length), length, "A clip lasts a positive number of seconds.");
        Length = length;
        _isLooping = isLooping;
    }

    /// <summary>Seconds of one playback at speed 1.</summary>
    public float Length { get; }

    public override bool IsLooping => _isLooping;

    /// <summary>The clip's events in order of time.</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    public bool HasRootMotion => RootPosition is not null || RootRotation is not null;

    internal IReadOnlyList<ClipTrack> Tracks => _tracks;

    internal Func<float, Vector3>? RootPosition { get; private set; }

    internal Func<float, Quaternion>? RootRotation { get; private set; }

    public AnimationClip AnimatePosition(string part, Func<float, Vector3> position) => AddTrack(part, PartChannel.Position, position, null);

    public AnimationClip AnimateRotation(string part, Func<float, Quaternion> rotation) => AddTrack(part, PartChannel.Rotation, null, rotation);

    public AnimationClip AnimateScale(string part, Func<float, Vector3> scale) => AddTrack(part, PartChannel.Scale, scale, null);

    /// <summary>
    /// The virtual root's placement relative to the clip's start, in the model's space, at a clip
    /// time; a looping clip carries on from where the last loop ended.
    /// </summary>
    public AnimationClip SetRootMotion(Func<float, Vector3>? position, Func<float, Quaternion>? rotation = null)
    {
        EnsureEditable();
        RootPosition = position;
        RootRotation = rotation;
        return this;
    }

    public AnimationClip AddEvent(float normalizedTime, string functionName)
        => AddEvent(normalizedTime, functionName, AnimationEventArgument.None, "", 0, 0f, 0f);

    /// <summary>An event with a text; with a minimum weight it fires only while the clip has at least that share of the pose.</summary>
    public AnimationClip AddEvent(float normalizedTime, string functionName, string argument, float minimumWeight = 0f)
        => AddEvent(normalizedTime, functionName, AnimationEventArgument.String, argument ?? "", 0, 0f, minimumWeight);

    public AnimationClip AddEvent(float normalizedTime, string functionName, int argument)
        => AddEvent(normalizedTime, functionName, AnimationEventArgument.Int, "", argument, 0f, 0f);

    public AnimationClip AddEvent(float normalizedTime, string functionName, float argument)
        => AddEvent(normalizedTime, functionName, AnimationEventArgument.Float, "", 0, argument, 0f);

    /// <summary>Seconds into the clip at a normalised playback time: wrapped when looping, else held at the ends.</summary>
    internal float SecondsAt(double normalizedTime)
    {
        var phase = _isLooping ? normalizedTime - Math.Floor(normalizedTime) : Math.Clamp(normalizedTime, 0d, 1d);
        return (float)(phase * Length);
    }

    internal override void Weigh(float blendValue, float[] weights) => weights[0] = 1f;

    internal override AnimationClip ClipAt(int index) => this;

    internal void Freeze() => _frozen = true;

    private AnimationClip AddTrack(string part, PartChannel channel, Func<float, Vector3>? vector, Func<float, Quaternion>? rotation)
    {
        EnsureEditable();
        if (string.IsNullOrEmpty(part)) throw new ArgumentException("A track needs the name of the part it moves.", nameof(part));
        if (vector is null && rotation is null) throw new ArgumentNullException(channel == PartChannel.Rotation ? nameof(rotation) : nameof(vector));
        foreach (var track in _tracks)
            if (track.Part == part && track.Channel == channel)
                throw new ArgumentException($"Clip '{Name}' already animates the {channel} of '{part}'.", nameof(part));
        _tracks.Add(new ClipTrack(part, channel, vector, rotation));
        return this;
    }

    private AnimationClip AddEvent(float time, string functionName, AnimationEventArgument argument, string text, int whole, float number, float minimumWeight)
    {
        EnsureEditable();
        if (!float.IsFinite(time) || time < 0 || time > 1) throw new ArgumentOutOfRangeException(nameof(time), time, "An event sits at a normalised time from 0 to 1.");
        if (string.IsNullOrEmpty(functionName)) throw new ArgumentException("An event needs the name of the operation it calls.", nameof(functionName));
        var index = _events.Count;
        while (index > 0 && _events[index - 1].Time > time) index--;
        if (!float.IsFinite(minimumWeight) || minimumWeight < 0 || minimumWeight > 1) throw new ArgumentOutOfRangeException(nameof(minimumWeight), minimumWeight, "A minimum weight is a share of the pose from 0 to 1.");
        _events.Insert(index, new AnimationEvent(time, functionName, argument, text, whole, number, minimumWeight));
        return this;
    }

    private void EnsureEditable()
    {
        if (_frozen) throw new InvalidOperationException($"Clip '{Name}' is already in use by an animator; build it completely before assigning its controller.");
    }
}
