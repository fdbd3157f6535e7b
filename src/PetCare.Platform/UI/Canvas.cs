using System.Numerics;
using PetCare.Platform.Core;

namespace PetCare.Platform.UI;

/// <summary>
/// The root of a screen-space UI. Layout is in reference pixels of a 1920×1080 screen; the
/// canvas scales them by the smaller of the width and height ratios and widens its own
/// rectangle to the window's shape, so corner-anchored elements reach the corners.
/// A canvas always covers the whole window. A canvas below another is drawn as a layer of its
/// own, by its sort order, not as part of its parent's.
/// </summary>
public sealed class Canvas : Behaviour
{
    public static readonly Vector2 ReferenceSize = new(1920f, 1080f);

    /// <summary>Canvases draw from low to high; equal orders draw in creation order.</summary>
    public int SortOrder;

    public static float ScaleFor(Screen screen)
        => MathF.Min(Math.Max(screen.Width, 1) / ReferenceSize.X, Math.Max(screen.Height, 1) / ReferenceSize.Y);

    /// <summary>The canvas rectangle in reference pixels for this window.</summary>
    public static UiRect RectFor(Screen screen)
    {
        var scale = ScaleFor(screen);
        return new UiRect(0, 0, Math.Max(screen.Width, 1) / scale, Math.Max(screen.Height, 1) / scale);
    }

    public static UiPlacement PlacementFor(Screen screen)
    {
        var rect = RectFor(screen);
        return new UiPlacement(Vector2.Zero, new Vector2(ScaleFor(screen)), new Vector2(rect.Width, rect.Height));
    }

    internal long CreationOrder => GameObject.CreationOrder;

    protected internal override void OnEnabled() => Engine.EventSystem.AddCanvas(this);

    protected internal override void OnDisabled() => Engine.EventSystem.RemoveCanvas(this);
}
