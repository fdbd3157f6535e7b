namespace PetCare.Platform.UI;

/// <summary>Takes the press of the pointer over its object (the nearest such object above the one hit).</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
