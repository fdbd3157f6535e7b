using System.Numerics;
using PetCare.Platform.Core;
using PetCare.Platform.Rendering;
using PetCare.Platform.UI;

namespace PetCare.Game.MiniGames;

/// <summary>A puzzle slot: glows white for its own piece and red for another, and takes its own piece on a drop.</summary>
public sealed class Droper : Behaviour, IDropHandler, IPointerEnterHandler, IPointerExitHandler
{
    public PuzzleManager? manager;
    public GameObject? target;
    public Image? glow;

    public void SetTarget(GameObject obj) => target = obj;

    public void OnPointerEnter(PointerEventData eventData)
    {
        if (!Highlights(eventData) || glow is null) return;
        glow.GameObject.SetActive(true);
        glow.Color = eventData.PointerDrag == target ? Color.White : new Color(1f, 0f, 0f);
    }

    public void OnPointerExit(PointerEventData eventData)
    {
        if (!Highlights(eventData)) return;
        glow?.GameObject.SetActive(false);
    }

    public void OnDrop(PointerEventData eventData)
    {
        if (target is null || eventData.PointerDrag != target || glow is null) return;
        var piece = target.GetComponent<Dragger>();
        var rect = (RectTransform)target.Transform;
        rect.SetParent(glow.Transform, keepWorld: true);
        rect.AnchoredPosition = Vector2.Zero;
        rect.LocalRotation = Quaternion.Identity;
        rect.LocalScale = Vector3.One;
        rect.SetParent(piece?.originalParent, keepWorld: true);
        glow.GameObject.SetActive(false);
        target = null;
        if (piece is not null) piece.Enabled = false;
        if (manager is null) return;
        manager.Draging = false;
        manager.Result();
        manager.CorrectMatch();
    }

    /// <summary>Only while the manager allows it and something is held; before the drag starts, only while this slot still waits.</summary>
    private bool Highlights(PointerEventData eventData)
    {
        if (manager is not { Draging: true } || eventData.PointerDrag is null) return false;
        return eventData.Dragging || target is not null;
    }
}
