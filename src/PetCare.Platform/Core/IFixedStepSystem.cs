namespace PetCare.Platform.Core;

/// <summary>A world stepped once per physics step, after the behaviours' physics-step callbacks.</summary>
public interface IFixedStepSystem
{
    /// <summary>Advances by one step and then reports trigger enters and exits.</summary>
    void Step(float fixedDelta);
}
