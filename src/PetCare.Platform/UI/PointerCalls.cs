namespace PetCare.Platform.UI;

/// <summary>
/// The calls the event system makes on pointer handlers, made with the event system: a lambda
/// the compiler caches is otherwise made the first time it runs, on the play frame of the
/// session's first hover, press or drag.
/// </summary>
internal sealed class PointerCalls
{
    public readonly Action<IPointerEnterHandler, PointerEventData> Enter = static (h, d) => h.OnPointerEnter(d);
    public readonly Action<IPointerExitHandler, PointerEventData> Exit = static (h, d) => h.OnPointerExit(d);
    public readonly Action<IPointerDownHandler, PointerEventData> Down = static (h, d) => h.OnPointerDown(d);
    public readonly Action<IPointerUpHandler, PointerEventData> Up = static (h, d) => h.OnPointerUp(d);
    public readonly Action<IPointerClickHandler, PointerEventData> Click = static (h, d) => h.OnPointerClick(d);
    public readonly Action<IInitializePotentialDragHandler, PointerEventData> InitializeDrag = static (h, d) => h.OnInitializePotentialDrag(d);
    public readonly Action<IBeginDragHandler, PointerEventData> BeginDrag = static (h, d) => h.OnBeginDrag(d);
    public readonly Action<IDragHandler, PointerEventData> Drag = static (h, d) => h.OnDrag(d);
    public readonly Action<IDropHandler, PointerEventData> Drop = static (h, d) => h.OnDrop(d);
    public readonly Action<IEndDragHandler, PointerEventData> EndDrag = static (h, d) => h.OnEndDrag(d);
}
