using System.Numerics;
using PetCare.Game.Art;
using PetCare.Platform.Animation;
using PetCare.Platform.Core;
using PetCare.Platform.Timeline;

namespace PetCare.Game.Story;

/// <summary>
/// Walks a character from spot to spot on the floor: between two keys at different spots it
/// goes at an even pace, facing the way it goes, with its locomotion's "Forward" at 1; between
/// keys at the same spot it stands, turned to that key's heading if it has one.
/// </summary>
public sealed class WalkTrack : TimelineTrack
{
    private readonly List<(double Time, Vector3 Position, float? Heading)> _keys = new();

    public WalkTrack(Animator target) => Target = target;

    public Animator Target { get; }

    /// <summary>Adds a key; keys are kept in time order. A heading (degrees, 0 faces −Z) turns a standing character.</summary>
    public WalkTrack Key(double time, Vector3 position, float? heading = null)
    {
        var index = _keys.FindIndex(k => k.Time > time);
        if (index < 0) _keys.Add((time, position, heading));
        else _keys.Insert(index, (time, position, heading));
        return this;
    }

    protected override void Evaluate(double time, double previous)
    {
        if (_keys.Count == 0 || !Target.IsLive()) return;
        var i = 0;
        while (i + 1 < _keys.Count && _keys[i + 1].Time <= time) i++;
        var walking = i + 1 < _keys.Count && time >= _keys[i].Time && Moves(i);
        var transform = Target.Transform;
        if (walking)
        {
            var (from, to) = (_keys[i], _keys[i + 1]);
            var t = (float)((time - from.Time) / (to.Time - from.Time));
            transform.SetPositionAndRotation(Vector3.Lerp(from.Position, to.Position, t), Facing(to.Position - from.Position));
        }
        else
        {
            transform.SetPositionAndRotation(_keys[i].Position, Standing(i) ?? transform.Rotation);
        }
        Target.SetFloat(CastAnimator.Forward, walking ? 1f : 0f);
    }

    protected override void Release()
    {
        if (Target.IsLive()) Target.SetFloat(CastAnimator.Forward, 0f);
    }

    private bool Moves(int i) => Vector3.DistanceSquared(_keys[i].Position, _keys[i + 1].Position) > 1e-6f;

    /// <summary>The key's own heading, else the way the last walk before it went.</summary>
    private Quaternion? Standing(int i)
    {
        if (_keys[i].Heading is { } heading) return Angles.FromEulerDegrees(0f, heading, 0f);
        for (var k = i; k > 0; k--)
            if (Moves(k - 1)) return Facing(_keys[k].Position - _keys[k - 1].Position);
        return null;
    }

    private static Quaternion Facing(Vector3 way) => Angles.LookRotation(new Vector3(way.X, 0f, way.Z), Vector3.UnitY);
}
