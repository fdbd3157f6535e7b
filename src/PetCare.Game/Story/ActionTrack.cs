using PetCare.Platform.Core;
using PetCare.Platform.Timeline;

namespace PetCare.Game.Story;

/// <summary>
/// Starts a character's actions at given times; a key without a trigger ends the action in
/// progress. Like an animator track, the key in force is applied once, also after a jump.
/// </summary>
public sealed class ActionTrack : TimelineTrack
{
    private readonly List<(double Time, ActionTrigger? Trigger)> _keys = new();
    private int _applied = -1;

    public ActionTrack(HumanoidBehavior character) => Character = character;

    public HumanoidBehavior Character { get; }

    public ActionTrack Key(double time, ActionTrigger? trigger)
    {
        var index = _keys.FindIndex(k => k.Time > time);
        if (index < 0) _keys.Add((time, trigger));
        else _keys.Insert(index, (time, trigger));
        return this;
    }

    protected override void Evaluate(double time, double previous)
    {
        var current = -1;
        for (var i = 0; i < _keys.Count && _keys[i].Time <= time; i++) current = i;
        if (current == _applied || current < 0 || !Character.IsLive()) return;
        _applied = current;
        if (_keys[current].Trigger is { } trigger && trigger.IsLive()) trigger.SetAction();
        else if (Character.CurrentTrigger is { } running && running.IsLive()) running.StopAction(false);
        else Character.StopAction();
    }

    protected override void Release() => _applied = -1;
}
