using PetCare.Platform.Core;

namespace PetCare.Platform.UI;

/// <summary>
/// Whether the interface hides the 3D view this frame: a plain opaque panel (no picture, square
/// corners, no fill, nothing faded above it) fills the whole window, as a loading cover does.
/// </summary>
public static class WindowCover
{
    public static bool HidesWorld(Engine engine)
    {
        var root = Canvas.PlacementFor(engine.Screen);
        var canvases = engine.EventSystem.Canvases;
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (!canvas.IsActiveAndEnabled) continue;
            var above = CanvasGroup.AlphaAbove(canvas);
            if (Covers(canvas.Transform, root, above, engine.Screen)) return true;
        }
        return false;
    }

    private static bool Covers(Transform transform, UiPlacement placement, float alpha, Screen screen)
    {
        var obj = transform.GameObject;
        if (!obj.ActiveInHierarchy) return false;
        // Below a faded group everything lets the view through.
        if (UiGroupState.Open.Under(obj).Alpha * alpha < 1f) return false;
        if (obj.GetComponent<Image>() is { IsActiveAndEnabled: true } image && IsOpaquePanel(image) && Fills(placement.WindowRect, screen)) return true;
        var children = transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child.GetComponent<Canvas>() is not null) continue;
            if (Covers(child, child is RectTransform rect ? rect.PlaceIn(placement) : placement, alpha, screen)) return true;
        }
        return false;
    }

    private static bool IsOpaquePanel(Image image)
        => image.Sprite is null && image.CornerRadius <= 0f && image.FillMethod == FillMethod.None && image.Color.A * image.Tint.A >= 1f;

    private static bool Fills(UiRect rect, Screen screen)
        => rect.X <= 0f && rect.Y <= 0f && rect.X + rect.Width >= screen.Width && rect.Y + rect.Height >= screen.Height;
}
