using System.Numerics;
using PetCare.Platform.Core;

namespace PetCare.Platform.UI;

/// <summary>
/// The root of a screen-space UI. Layout is in reference pixels of a 1920×1080 screen; the
/// canvas scales them by the smaller of the width and height ratios and widens its own
/// rectangle to the window's shape, so corner-anchored elements reach the corners.
/// </summary>
public sealed class Canvas : Behaviour
{
    public static readonly Vector2 ReferenceSize = new(1920f, 1080f);

    /// <summary>Canvases draw from low to high.</summary>
    public int SortOrder;

    public static float ScaleFor(Screen screen) => MathF.Min(screen.Width / ReferenceSize.X, screen.Height / ReferenceSize.Y);

    /// <summary>The canvas rectangle in reference pixels for this window.</summary>
    public static UiRect RectFor(Screen screen)
    {
        var scale = ScaleFor(screen);
        return new UiRect(0, 0, screen.Width / scale, screen.Height / scale);
    }
}
