using System.Numerics;
using PetCare.Platform.Core;

namespace PetCare.Platform.UI;

/// <summary>
/// Finds the top-most graphic under a window point: the one drawn last, so the highest canvas
/// first, and within a canvas children before their parent and later siblings before earlier
/// ones. Only live, enabled graphics that are raycast targets count, and nothing below a canvas
/// group that does not block rays. Transparent graphics still take the pointer.
/// </summary>
internal static class UiRaycaster
{
    public static GameObject? Raycast(IReadOnlyList<Canvas> canvasesInDrawOrder, Screen screen, Vector2 point)
    {
        var placement = Canvas.PlacementFor(screen);
        for (var i = canvasesInDrawOrder.Count - 1; i >= 0; i--)
        {
            var canvas = canvasesInDrawOrder[i];
            if (!canvas.IsActiveAndEnabled) continue;
            var above = canvas.Transform.Parent is { } parent ? CanvasGroup.StateAt(parent) : UiGroupState.Open;
            if (!above.BlocksRaycasts) continue;
            if (HitBelow(canvas.Transform, placement, point) is { } hit) return hit;
        }
        return null;
    }

    private static GameObject? HitBelow(Transform transform, UiPlacement placement, Vector2 point)
    {
        var obj = transform.GameObject;
        if (!obj.ActiveInHierarchy || !UiGroupState.Open.Under(obj).BlocksRaycasts) return null;

        var children = transform.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            var child = children[i];
            if (child.GetComponent<Canvas>() is not null) continue;
            var childPlacement = child is RectTransform rect ? rect.PlaceIn(placement) : placement;
            if (HitBelow(child, childPlacement, point) is { } hit) return hit;
        }

        var components = obj.Components;
        for (var i = components.Count - 1; i >= 0; i--)
            if (components[i] is Graphic { IsActiveAndEnabled: true, RaycastTarget: true } && placement.WindowRect.Contains(point))
                return obj;
        return null;
    }
}
