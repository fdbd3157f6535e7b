namespace PetCare.Platform.UI;

/// <summary>Told when the pointer comes over its object or anything below it.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
