using System.Numerics;
using PetCare.Platform.Core;
using PetCare.Platform.Diagnostics;
using PetCare.Platform.UI;

namespace PetCare.Game.MiniGames;

/// <summary>
/// A puzzle piece that follows the pointer. While dragged it lets pointer rays through, so the
/// slot underneath hears the drop; the drop comes before the end of the drag, and a piece placed
/// there is disabled and hears no end, so only a piece that missed goes back.
/// </summary>
public sealed class Dragger : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public Vector2 OriginalPosition;
    public CanvasGroup? canvasGroup;
    public Droper? DropeZone;
    public Vector3 originalPos;
    public Vector3 defualtSize;
    public Transform? originalParent;

    protected override void OnFirstFrame()
    {
        var position = Transform.Position;
        OriginalPosition = new Vector2(position.X, position.Y);
        canvasGroup = GameObject.GetComponent<CanvasGroup>();
        originalPos = position;
        defualtSize = Transform.LocalScale;
        originalParent = Transform.Parent;
    }

    protected override void OnEnabled() => DropeZone?.SetTarget(GameObject);

    public void init()
    {
        if (defualtSize == Vector3.Zero && originalPos == Vector3.Zero) return;
        Transform.Position = originalPos;
        Transform.LocalScale = defualtSize;
        if (canvasGroup is not null) canvasGroup.BlocksRaycasts = true;
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        var position = Transform.Position;
        OriginalPosition = new Vector2(position.X, position.Y);
        if (canvasGroup is not null) canvasGroup.BlocksRaycasts = false;
        Log.Info("Drag ho rha");
    }

    public void OnDrag(PointerEventData eventData)
    {
        Transform.Position = new Vector3(eventData.Position, 0f);
        Transform.SetAsLastSibling();
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        Transform.Position = new Vector3(OriginalPosition, 0f);
        if (canvasGroup is not null) canvasGroup.BlocksRaycasts = true;
    }
}
