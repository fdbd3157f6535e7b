/*
 * Selects which behaviour method Lifecycle runs and labels failures in the log.
 */
namespace PetCare.Platform.Core;

internal enum LifecycleCallback
{
    Wake,
    Enabled,
    FirstFrame,
    Frame,
    PhysicsStep,
    LateStep,
    Disabled,
    Destroyed,
    RootMotion,
    TriggerEnter,
    TriggerExit,
}
