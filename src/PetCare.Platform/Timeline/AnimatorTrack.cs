using PetCare.Platform.Animation;
using PetCare.Platform.Core;

namespace PetCare.Platform.Timeline;

/// <summary>Puts an animator into a named state at given times; a state is started once, when its key is reached.</summary>
public sealed class AnimatorTrack : TimelineTrack
{
    public readonly List<AnimatorKey> Keys = new();
    private int _applied = -1;

    public AnimatorTrack(Animator target) => Target = target;

    public Animator Target { get; }

    public AnimatorTrack Key(double time, string state)
    {
        Keys.Add(new AnimatorKey(time, state));
        Keys.Sort((a, b) => a.Time.CompareTo(b.Time));
        return this;
    }

    protected internal override void Evaluate(double time, double previous)
    {
        var current = -1;
        for (var i = 0; i < Keys.Count && Keys[i].Time <= time; i++) current = i;
        if (current == _applied || !Target.IsLive()) return;
        _applied = current;
        if (current >= 0) Target.Play(Keys[current].State);
    }

    protected internal override void Release() => _applied = -1;
}
