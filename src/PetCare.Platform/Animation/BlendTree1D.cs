namespace PetCare.Platform.Animation;

/// <summary>
/// Clips placed along one float parameter; the two around its value blend by distance (beyond
/// the ends the end clip plays alone). The clips play in step: they share the normalised time,
/// and the blend lasts the weighted mean of their lengths.
/// </summary>
public sealed class BlendTree1D : Motion
{
    private readonly List<BlendTreeChild> _children = new();
    private bool _isLooping = true;
    private bool _frozen;

    public BlendTree1D(string name, string parameter) : base(name)
    {
        if (string.IsNullOrEmpty(parameter)) throw new ArgumentException("A blend tree needs the float parameter it reads.", nameof(parameter));
        Parameter = parameter;
    }

    public string Parameter { get; }

    public IReadOnlyList<BlendTreeChild> Children => _children;

    /// <summary>True when every clip loops.</summary>
    public override bool IsLooping => _isLooping;

    /// <summary>Adds a clip at a threshold above those already added; returns this tree.</summary>
    public BlendTree1D AddChild(AnimationClip clip, float threshold)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (_frozen) throw new InvalidOperationException($"Blend tree '{Name}' is already in use by an animator; build it completely before assigning its controller.");
        if (!float.IsFinite(threshold)) throw new ArgumentOutOfRangeException(nameof(threshold), threshold, "A threshold must be a finite number.");
        if (_children.Count > 0 && threshold <= _children[^1].Threshold)
            throw new ArgumentOutOfRangeException(nameof(threshold), threshold, $"Thresholds of blend tree '{Name}' must rise; the last is {_children[^1].Threshold}.");
        _children.Add(new BlendTreeChild(clip, threshold));
        _isLooping &= clip.IsLooping;
        return this;
    }

    internal void Freeze() => _frozen = true;

    internal override void Weigh(float blendValue, float[] weights)
    {
        var last = _children.Count - 1;
        Array.Clear(weights, 0, _children.Count);
        if (float.IsNaN(blendValue) || blendValue <= _children[0].Threshold) { weights[0] = 1f; return; }
        if (blendValue >= _children[last].Threshold) { weights[last] = 1f; return; }
        var upper = 1;
        while (_children[upper].Threshold < blendValue) upper++;
        var low = _children[upper - 1].Threshold;
        var t = (blendValue - low) / (_children[upper].Threshold - low);
        weights[upper - 1] = 1f - t;
        weights[upper] = t;
    }

    internal override AnimationClip ClipAt(int index) => _children[index].Clip;
}
