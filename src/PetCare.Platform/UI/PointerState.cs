using PetCare.Platform.Core;

namespace PetCare.Platform.UI;

/// <summary>A pointer's event data and the objects it hovers (the hit object and its parents, deepest first).</summary>
internal sealed class PointerState
{
    public PointerState(int pointerId) => Data = new PointerEventData(pointerId);

    public PointerEventData Data { get; }

    public List<GameObject> Hovered { get; private set; } = new(16);

    public List<GameObject> Previous { get; private set; } = new(16);

    public void SwapHovered() => (Hovered, Previous) = (Previous, Hovered);
}
