using PetCare.Platform.Core;
using PetCare.Platform.Events;
using PetCare.Platform.Physics;

namespace PetCare.Game.Events;

/// <summary>
/// On an object with a trigger volume: fires its events when a collider with one of the listed
/// tags enters or leaves, once per matching entry of the list, and then the attached
/// conditional reactions.
/// </summary>
public sealed class TriggerEvents : Behaviour
{
    public string[] TriggerTags = ["Player"];

    public SceneEvent OnTriggerEnterEvent = new();
    public SceneEvent OnTriggerExitEvent = new();

    public ConditionalTriggerEvents? OnEnterConditionalEvents;
    public ConditionalTriggerEvents? OnExitConditionalEvents;

    protected override void OnTriggerEnter(Collider other) => React(other, entering: true);

    protected override void OnTriggerExit(Collider other) => React(other, entering: false);

    public void AddOnEnterConditionalEvent(ConditionalTriggerEvents events) => OnEnterConditionalEvents = events;

    public void AddOnExitConditionalEvent(ConditionalTriggerEvents events) => OnExitConditionalEvents = events;

    public void RemoveOnEnterConditionalEvent() => OnEnterConditionalEvents = null;

    public void RemoveOnExitConditionalEvent() => OnExitConditionalEvents = null;

    private void React(Collider other, bool entering)
    {
        if (!other.IsLive() || TriggerTags is null) return;
        var tag = other.Tag;
        foreach (var listed in TriggerTags)
        {
            if (listed != tag) continue;
            (entering ? OnTriggerEnterEvent : OnTriggerExitEvent).Invoke();
            // Read after the event: its entries may have attached or detached the reactions.
            var conditional = entering ? OnEnterConditionalEvents : OnExitConditionalEvents;
            if (conditional.IsLive()) conditional.OnEvent();
        }
    }
}
