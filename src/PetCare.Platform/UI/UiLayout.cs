using PetCare.Platform.Core;

namespace PetCare.Platform.UI;

/// <summary>Where UI elements are on the window.</summary>
public static class UiLayout
{
    /// <summary>The placement of a transform on the window, or null when it is under no canvas.</summary>
    public static UiPlacement? Placement(Transform transform, Screen screen)
    {
        if (transform.GetComponent<Canvas>() is not null) return Canvas.PlacementFor(screen);
        if (transform.Parent is null || Placement(transform.Parent, screen) is not { } parent) return null;
        return transform is RectTransform own ? own.PlaceIn(parent) : parent;
    }

    /// <summary>The element's rectangle in window pixels, or null when it is under no canvas.</summary>
    public static UiRect? WindowRect(Transform transform, Screen screen) => Placement(transform, screen)?.WindowRect;

    /// <summary>The centre of the live, visible UI element of that name, in window pixels.</summary>
    public static bool TryFindCentre(Engine engine, string name, out System.Numerics.Vector2 centre)
    {
        centre = default;
        foreach (var graphic in engine.Scenes.FindObjectsOfType<Graphic>())
        {
            if (graphic.Name != name || !graphic.IsActiveAndEnabled || graphic.Color.A <= 0f) continue;
            if (CanvasGroup.StateAt(graphic.Transform).Alpha <= 0f) continue;
            if (WindowRect(graphic.Transform, engine.Screen) is not { } rect) continue;
            centre = rect.Centre;
            return true;
        }
        return false;
    }
}
