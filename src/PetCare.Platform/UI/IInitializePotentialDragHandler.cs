namespace PetCare.Platform.UI;

/// <summary>Told at the press, before any drag, by the object that would be dragged (to turn off the drag threshold, say).</summary>
public interface IInitializePotentialDragHandler
{
    void OnInitializePotentialDrag(PointerEventData eventData);
}
