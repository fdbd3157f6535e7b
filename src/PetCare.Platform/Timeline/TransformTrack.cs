/*
 * Keeps keys in time order and places the target by blending between the two that surround the
 * asked time. The result depends on that time alone, so a jump needs no special handling.
 */
using System.Numerics;
using PetCare.Platform.Core;

namespace PetCare.Platform.Timeline;

/// <summary>Moves an object through world placements: before the first key it holds the first, after the last the last.</summary>
public sealed class TransformTrack : TimelineTrack
{
    private readonly List<TransformKey> _keys = new();

    public TransformTrack(Transform target) => Target = target;

    public Transform Target { get; }

    public IReadOnlyList<TransformKey> Keys => _keys;

    /// <summary>Adds a key; keys are kept in time order.</summary>
    public TransformTrack Key(double time, Vector3 position, Quaternion rotation, Easing easing = Easing.EaseInOut)
    {
        var key = new TransformKey(time, position, rotation, easing);
        // Goes after keys of equal time, so the one added last takes over from that moment.
        var index = FirstAfter(time);
        if (index < 0) _keys.Add(key);
        else _keys.Insert(index, key);
        return this;
    }

    protected internal override void Evaluate(double time, double previous)
    {
        if (_keys.Count == 0 || !Target.IsLive()) return;
        Sample(time, out var position, out var rotation);
        Target.SetPositionAndRotation(position, rotation);
    }

    /// <summary>
    /// Needs at least one key; Evaluate checks this first.
    /// </summary>
    public void Sample(double time, out Vector3 position, out Quaternion rotation)
    {
        var next = FirstAfter(time);
        // 0 is before the first key; -1 is at or past the last.
        if (next <= 0)
        {
            var held = next == 0 ? _keys[0] : _keys[^1];
            position = held.Position;
            rotation = held.Rotation;
            return;
        }
        var from = _keys[next - 1];
        var to = _keys[next];
        // Here from.Time <= time < to.Time, so the divisor is above zero: keys at 2 and 4 give 0.5
        // at time 3, which EaseIn turns into 0.25.
        var t = EasingCurve.Apply(from.Easing, (float)((time - from.Time) / (to.Time - from.Time)));
        position = Vector3.Lerp(from.Position, to.Position, t);
        rotation = Quaternion.Slerp(from.Rotation, to.Rotation, t);
    }

    private int FirstAfter(double time)
    {
        for (var i = 0; i < _keys.Count; i++)
            if (_keys[i].Time > time) return i;
        return -1;
    }
}
