using PetCare.Platform.Core;
using PetCare.Platform.Events;

namespace PetCare.Game.Events;

/// <summary>An extra reaction that a step of an activity attaches to another component for a while.</summary>
public sealed class ConditionalTriggerEvents : Behaviour
{
    public SceneEvent OnTriggerEvent = new();

    public void OnEvent() => OnTriggerEvent.Invoke();
}
