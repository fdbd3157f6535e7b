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

    /// <summary>
    /// The centre of the live, visible UI element of that name, in window pixels. It walks the
    /// loaded scenes in place, so a scripted click on a counted frame allocates nothing.
    /// </summary>
    public static bool TryFindCentre(Engine engine, string name, out System.Numerics.Vector2 centre)
    {
        var scenes = engine.Scenes;
        return TryFindIn(scenes.Active, engine.Screen, name, out centre) || TryFindIn(scenes.Persistent, engine.Screen, name, out centre);
    }

    private static bool TryFindIn(Scenes.Scene scene, Screen screen, string name, out System.Numerics.Vector2 centre)
    {
        var roots = scene.Roots;
        for (var i = 0; i < roots.Count; i++)
            if (!roots[i].IsDestroyed && TryFindBelow(roots[i].Transform, screen, name, out centre)) return true;
        centre = default;
        return false;
    }

    // Depth first, an object's own graphics before its children's, inactive branches skipped.
    private static bool TryFindBelow(Transform transform, Screen screen, string name, out System.Numerics.Vector2 centre)
    {
        centre = default;
        if (!transform.GameObject.ActiveInHierarchy) return false;
        var components = transform.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Graphic graphic && !graphic.Destroyed && IsVisibleNamed(graphic, name)
                && WindowRect(graphic.Transform, screen) is { } rect)
            {
                centre = rect.Centre;
                return true;
            }
        var children = transform.Children;
        for (var i = 0; i < children.Count; i++)
            if (TryFindBelow(children[i], screen, name, out centre)) return true;
        return false;
    }

    private static bool IsVisibleNamed(Graphic graphic, string name) =>
        graphic.Name == name && graphic.IsActiveAndEnabled && graphic.Color.A > 0f && CanvasGroup.StateAt(graphic.Transform).Alpha > 0f;
}
