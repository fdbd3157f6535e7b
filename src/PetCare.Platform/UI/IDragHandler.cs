namespace PetCare.Platform.UI;

/// <summary>Takes the drags that start on its object: told on every frame the pointer moves while dragging.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
