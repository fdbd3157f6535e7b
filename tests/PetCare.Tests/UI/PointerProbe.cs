/*
 * Records the pointer events that reach one object, so that tests can compare which objects heard
 * what and in which order.
 */
using PetCare.Platform.Core;
using PetCare.Platform.UI;

namespace PetCare.Tests.UI;

/// <summary>Writes every pointer event it hears into a shared journal as "name:event".</summary>
internal sealed class PointerProbe : Behaviour, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler,
    IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IDropHandler
{
    /// <summary>
    /// A test replaces this with its own list. Probes given the same list write into one sequence,
    /// which shows the order between objects; a probe left alone keeps a private list.
    /// </summary>
    public List<string> Journal = new();

    /// <summary>Run when a drop reaches this probe, after it is written down.</summary>
    public Action<PointerEventData>? OnDropped;

    public void OnPointerEnter(PointerEventData eventData) => Write("enter");

    public void OnPointerExit(PointerEventData eventData) => Write("exit");

    public void OnPointerDown(PointerEventData eventData) => Write("down");

    public void OnPointerUp(PointerEventData eventData) => Write("up");

    public void OnPointerClick(PointerEventData eventData) => Write("click");

    public void OnBeginDrag(PointerEventData eventData) => Write("begin-drag");

    public void OnDrag(PointerEventData eventData) => Write("drag");

    public void OnEndDrag(PointerEventData eventData) => Write("end-drag");

    public void OnDrop(PointerEventData eventData)
    {
        Write("drop");
        // Without a callback the drop is only recorded. A callback that changes other objects runs
        // before the events that follow the drop are sent.
        OnDropped?.Invoke(eventData);
    }

    /// <summary>
    /// Name keeps the entries of different probes apart, so objects in one test need distinct
    /// names.
    /// </summary>
    private void Write(string what) => Journal.Add($"{Name}:{what}");
}
