using PetCare.Game.Events;
using PetCare.Platform.Core;
using PetCare.Platform.Events;

namespace PetCare.Game.Story;

/// <summary>
/// Sits on an object a cutscene keeps active for its length: being enabled puts the scene into
/// cutscene presentation, being disabled takes it out. The conditional events are fired after
/// the plain ones; a conditional trigger may hand over its own event object to be shared.
/// </summary>
public sealed class TimelineEvents : Behaviour
{
    public bool SkipAble;
    public SceneEvent OnTimelineStart = new();
    public SceneEvent OnTimelineEnd = new();
    public SceneEvent EnterConditionalEvent = new();
    public SceneEvent ExitConditionalEvent = new();

    /// <summary>Shares the trigger's event object: listeners added to it later fire here too.</summary>
    public void AddEnterConditionalEvent(ConditionalTriggerEvents e) => EnterConditionalEvent = e.OnTriggerEvent;

    public void AddExitConditionalEvent(ConditionalTriggerEvents e) => ExitConditionalEvent = e.OnTriggerEvent;

    protected override void OnEnabled()
    {
        var manager = TimelineManager.Instance;
        manager?.SkipButtonHadler(SkipAble);
        manager?.isTimeLine(true);
        OnTimelineStart.Invoke();
        EnterConditionalEvent.Invoke();
    }

    protected override void OnDisabled()
    {
        var manager = TimelineManager.Instance;
        manager?.SkipButtonHadler(false);
        manager?.isTimeLine(false);
        OnTimelineEnd.Invoke();
        ExitConditionalEvent.Invoke();
    }
}
