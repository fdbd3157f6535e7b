namespace PetCare.Game.Core;

/// <summary>A component ticked by the hub's per-physics-step broadcast.</summary>
public interface IFixedUpdateOptimizer
{
    void AddFixedUpdate();

    void RemoveFixedUpdate();

    void FixedTickUpdate();
}
