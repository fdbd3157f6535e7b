namespace PetCare.Platform.UI;

/// <summary>Told when a press that began on its object ends over it.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
