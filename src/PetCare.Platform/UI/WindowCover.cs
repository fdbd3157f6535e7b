using PetCare.Platform.Core;

namespace PetCare.Platform.UI;

/// <summary>
/// How much of the 3D view the interface hides this frame. Plain opaque panels (no picture,
/// square corners, no fill, nothing faded above them) across the whole width of the window at
/// its top or bottom edge hide the rows they cover, as a cutscene's letterbox bars do; one over
/// the whole window, as a loading cover, hides the view entirely.
/// </summary>
public static class WindowCover
{
    public static bool HidesWorld(Engine engine) => OpenRows(engine).Height <= 0f;

    /// <summary>The window's full width between the bars at its top and bottom (all of it when there are none).</summary>
    public static UiRect OpenRows(Engine engine)
    {
        var screen = engine.Screen;
        (float Top, float Bottom) open = (0f, screen.Height);
        var root = Canvas.PlacementFor(screen);
        var canvases = engine.EventSystem.Canvases;
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (canvas.IsActiveAndEnabled) Narrow(ref open, canvas.Transform, root, CanvasGroup.AlphaAbove(canvas), screen);
        }
        return new UiRect(0f, open.Top, screen.Width, Math.Max(0f, open.Bottom - open.Top));
    }

    private static void Narrow(ref (float Top, float Bottom) open, Transform transform, UiPlacement placement, float alpha, Screen screen)
    {
        var obj = transform.GameObject;
        if (!obj.ActiveInHierarchy) return;
        // Below a faded group everything lets the view through.
        if (UiGroupState.Open.Under(obj).Alpha * alpha < 1f) return;
        if (obj.GetComponent<Image>() is { IsActiveAndEnabled: true } image && IsOpaquePanel(image)) Narrow(ref open, placement.WindowRect, screen);
        var children = transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child.GetComponent<Canvas>() is not null) continue;
            Narrow(ref open, child, child is RectTransform rect ? rect.PlaceIn(placement) : placement, alpha, screen);
        }
    }

    private static void Narrow(ref (float Top, float Bottom) open, UiRect rect, Screen screen)
    {
        if (rect.X > 0f || rect.X + rect.Width < screen.Width) return;
        var (top, bottom) = (rect.Y, rect.Y + rect.Height);
        if (top <= 0f) open.Top = Math.Max(open.Top, bottom);
        if (bottom >= screen.Height) open.Bottom = Math.Min(open.Bottom, top);
    }

    private static bool IsOpaquePanel(Image image)
        => image.Sprite is null && image.CornerRadius <= 0f && image.FillMethod == FillMethod.None && image.Color.A * image.Tint.A >= 1f;
}
