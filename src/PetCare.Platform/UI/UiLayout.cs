using PetCare.Platform.Core;

namespace PetCare.Platform.UI;

/// <summary>Where UI elements are on the window.</summary>
public static class UiLayout
{
    /// <summary>The element's rectangle in window pixels, or null when it is under no canvas.</summary>
    public static UiRect? WindowRect(RectTransform rect, Screen screen)
    {
        var reference = ReferenceRect(rect, screen);
        return reference?.Scaled(Canvas.ScaleFor(screen));
    }

    private static UiRect? ReferenceRect(Transform transform, Screen screen)
    {
        if (transform.GetComponent<Canvas>() is not null) return Canvas.RectFor(screen);
        if (transform.Parent is null) return null;
        var parentRect = ReferenceRect(transform.Parent, screen);
        if (parentRect is null) return null;
        return transform is RectTransform own ? own.LayoutIn(parentRect.Value) : parentRect;
    }

    /// <summary>The centre of the live, visible UI element of that name, in window pixels.</summary>
    public static bool TryFindCentre(Engine engine, string name, out System.Numerics.Vector2 centre)
    {
        centre = default;
        foreach (var graphic in engine.Scenes.FindObjectsOfType<Graphic>())
        {
            if (graphic.Name != name || !graphic.IsActiveAndEnabled || graphic.Color.A <= 0f) continue;
            if (graphic.Rect is not { } own || WindowRect(own, engine.Screen) is not { } rect) continue;
            centre = rect.Centre;
            return true;
        }
        return false;
    }
}
