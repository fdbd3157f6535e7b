namespace PetCare.Game.Core;

/// <summary>A component ticked by the hub's per-frame broadcast instead of its own per-frame callback.</summary>
public interface IUpdateOptimizer
{
    /// <summary>Joins the broadcast with the component's own <see cref="TickUpdate"/>.</summary>
    void AddUpdate();

    void RemoveUpdate();

    void TickUpdate();
}
