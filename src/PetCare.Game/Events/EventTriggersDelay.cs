using System.Collections;
using PetCare.Platform.Core;
using PetCare.Platform.Events;
using PetCare.Platform.Routines;

namespace PetCare.Game.Events;

/// <summary>Fires its event a set time after each enabling; every enabling gets its own wait.</summary>
public sealed class EventTriggersDelay : Behaviour
{
    /// <summary>Seconds of game time.</summary>
    public float EnableDelay;

    public SceneEvent OnEnableEvent = new();

    protected override void OnEnabled() => StartRoutine(FireLater());

    private IEnumerator FireLater()
    {
        yield return Wait.Seconds(EnableDelay);
        OnEnableEvent.Invoke();
    }
}
