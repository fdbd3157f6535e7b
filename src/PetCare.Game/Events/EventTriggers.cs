/*
 * Forwards four lifecycle hooks to public scene events, keeping no state of its own, so the
 * listeners configured there decide what happens.
 */
using PetCare.Platform.Core;
using PetCare.Platform.Events;

namespace PetCare.Game.Events;

/// <summary>Turns the moments of an object's life into scene events.</summary>
public sealed class EventTriggers : Behaviour
{
    public SceneEvent OnAwakeEvent = new();
    public SceneEvent OnEnableEvent = new();
    public SceneEvent OnStartEvent = new();
    public SceneEvent OnDisableEvents = new();

    protected override void OnWake() => OnAwakeEvent.Invoke();

    /// <summary>
    /// Runs again at every enabling, so listeners here must tolerate repeats.
    /// </summary>
    protected override void OnEnabled() => OnEnableEvent.Invoke();

    protected override void OnFirstFrame() => OnStartEvent.Invoke();

    protected override void OnDisabled() => OnDisableEvents.Invoke();
}
