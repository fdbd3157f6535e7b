using PetCare.Platform.Core;
using PetCare.Platform.Events;

namespace PetCare.Platform.UI;

/// <summary>
/// Forwards the pointer events of its object to scene events, for scenes that wire a swipe, a
/// press or a drop straight to a component's operation. It takes every kind of pointer event,
/// so the objects above it hear none of them from the pointer over this one.
/// <see cref="Current"/> holds the event's data while its entries run.
/// </summary>
public sealed class PointerEvents : Behaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler,
    IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler
{
    public SceneEvent Enter = new();
    public SceneEvent Exit = new();
    public SceneEvent Down = new();
    public SceneEvent Up = new();
    public SceneEvent Click = new();
    public SceneEvent BeginDrag = new();
    public SceneEvent Drag = new();
    public SceneEvent EndDrag = new();
    public SceneEvent Drop = new();

    public PointerEventData? Current { get; private set; }

    public void OnPointerEnter(PointerEventData eventData) => Forward(Enter, eventData);

    public void OnPointerExit(PointerEventData eventData) => Forward(Exit, eventData);

    public void OnPointerDown(PointerEventData eventData) => Forward(Down, eventData);

    public void OnPointerUp(PointerEventData eventData) => Forward(Up, eventData);

    public void OnPointerClick(PointerEventData eventData) => Forward(Click, eventData);

    public void OnBeginDrag(PointerEventData eventData) => Forward(BeginDrag, eventData);

    public void OnDrag(PointerEventData eventData) => Forward(Drag, eventData);

    public void OnEndDrag(PointerEventData eventData) => Forward(EndDrag, eventData);

    public void OnDrop(PointerEventData eventData) => Forward(Drop, eventData);

    private void Forward(SceneEvent sceneEvent, PointerEventData eventData)
    {
        Current = eventData;
        try
        {
            sceneEvent.Invoke();
        }
        finally
        {
            Current = null;
        }
    }
}
