namespace PetCare.Platform.UI;

/// <summary>Told when a drag ends over its object, before the dragged object hears the end of the drag.</summary>
public interface IDropHandler
{
    void OnDrop(PointerEventData eventData);
}
