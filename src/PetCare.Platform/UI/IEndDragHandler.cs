namespace PetCare.Platform.UI;

/// <summary>Told when the drag ends, after the drop.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
