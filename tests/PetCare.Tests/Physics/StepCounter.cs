using PetCare.Platform.Core;

namespace PetCare.Tests.Physics;

/// <summary>Counts the physics steps the engine ran.</summary>
internal sealed class StepCounter : Behaviour
{
    public int Steps;

    protected internal override void OnPhysicsStep() => Steps++;
}
