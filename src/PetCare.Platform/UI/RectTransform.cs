using System.Numerics;
using PetCare.Platform.Core;

namespace PetCare.Platform.UI;

/// <summary>
/// Placement of a UI element inside its parent's rectangle, in reference pixels of the canvas.
/// Anchors are fractions of the parent (0,0 top left; 1,1 bottom right); the pivot is the point
/// of this element that sits at the anchor, moved by <see cref="AnchoredPosition"/> (y down).
/// With both anchors equal the size is <see cref="SizeDelta"/>; with anchors apart the element
/// stretches and <see cref="SizeDelta"/> is added to the stretched size.
/// </summary>
public sealed class RectTransform : Transform
{
    public Vector2 AnchorMin = new(0.5f, 0.5f);
    public Vector2 AnchorMax = new(0.5f, 0.5f);
    public Vector2 Pivot = new(0.5f, 0.5f);
    public Vector2 AnchoredPosition;
    public Vector2 SizeDelta = new(100f, 100f);

    /// <summary>Fills the parent completely.</summary>
    public void Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
    }

    public UiRect LayoutIn(UiRect parent)
    {
        var anchorLeft = parent.X + AnchorMin.X * parent.Width;
        var anchorTop = parent.Y + AnchorMin.Y * parent.Height;
        var anchorWidth = (AnchorMax.X - AnchorMin.X) * parent.Width;
        var anchorHeight = (AnchorMax.Y - AnchorMin.Y) * parent.Height;
        var width = anchorWidth + SizeDelta.X;
        var height = anchorHeight + SizeDelta.Y;
        var pivotX = anchorLeft + anchorWidth * Pivot.X + AnchoredPosition.X;
        var pivotY = anchorTop + anchorHeight * Pivot.Y + AnchoredPosition.Y;
        return new UiRect(pivotX - width * Pivot.X, pivotY - height * Pivot.Y, width, height);
    }
}
