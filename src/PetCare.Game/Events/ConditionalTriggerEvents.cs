using PetCare.Platform.Core;
using PetCare.Platform.Events;

namespace PetCare.Game.Events;

/// <summary>Extra reactions a trigger or the action button runs while the scene has attached them.</summary>
public sealed class ConditionalTriggerEvents : Behaviour
{
    public SceneEvent OnTriggerEvent = new();

    public void OnEvent() => OnTriggerEvent.Invoke();
}
