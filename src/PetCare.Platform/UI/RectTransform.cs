using System.Numerics;
using PetCare.Platform.Core;

namespace PetCare.Platform.UI;

/// <summary>
/// Placement of a UI element inside its parent's rectangle, in reference pixels of the canvas.
/// Anchors are fractions of the parent (0,0 top left; 1,1 bottom right); the pivot is the point
/// of this element that sits at the anchor, moved by <see cref="AnchoredPosition"/> (y down).
/// With both anchors equal the size is <see cref="SizeDelta"/>; with anchors apart the element
/// stretches and <see cref="SizeDelta"/> is added to the stretched size. The local scale's x and
/// y scale the element about its pivot, children included; rotation is not drawn.
/// <para>
/// Under a canvas, <see cref="Position"/> is the pivot in window pixels (z is 0) and
/// <see cref="LocalPosition"/> the pivot relative to the parent's pivot in reference pixels;
/// setting either moves the anchored position, and a move to another parent that keeps the
/// world placement keeps the pivot where it is on the window.
/// </para>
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

    /// <summary>This element's placement on the window, given its parent's.</summary>
    public UiPlacement PlaceIn(UiPlacement parent)
    {
        var local = LocalRectIn(parent);
        var size = new Vector2(local.Width, local.Height);
        var scale = parent.Scale * new Vector2(LocalScale.X, LocalScale.Y);
        var pivot = parent.ToWindow(PivotOf(local));
        return new UiPlacement(pivot - scale * size * Pivot, scale, size);
    }

    public override Vector3 Position
    {
        get
        {
            if (UiLayout.Placement(this, Engine.Screen) is not { } own) return base.Position;
            return new Vector3(own.ToWindow(own.Size * Pivot), 0f);
        }
        set
        {
            if (ParentPlacement() is not { } parent)
            {
                if (!IsCanvas) base.Position = value;
                return;
            }
            AnchoredPosition += parent.ToLocal(new Vector2(value.X, value.Y)) - PivotOf(LocalRectIn(parent));
        }
    }

    public override Vector3 LocalPosition
    {
        get
        {
            if (ParentPlacement() is not { } parent) return base.LocalPosition;
            var parentPivot = parent.Size * ((Parent as RectTransform)?.Pivot ?? new Vector2(0.5f));
            return new Vector3(PivotOf(LocalRectIn(parent)) - parentPivot, 0f);
        }
        set
        {
            if (ParentPlacement() is null)
            {
                if (!IsCanvas) base.LocalPosition = value;
                return;
            }
            var now = LocalPosition;
            AnchoredPosition += new Vector2(value.X - now.X, value.Y - now.Y);
        }
    }

    private protected override void KeepWorldPlacement(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        base.KeepWorldPlacement(position, rotation, scale);
        Position = position;
    }

    private bool IsCanvas => GameObject.GetComponent<Canvas>() is not null;

    /// <summary>The parent's placement, or null for a canvas or an element under no canvas.</summary>
    private UiPlacement? ParentPlacement()
        => IsCanvas || Parent is null ? null : UiLayout.Placement(Parent, Engine.Screen);

    private UiRect LocalRectIn(UiPlacement parent) => LayoutIn(new UiRect(0f, 0f, parent.Size.X, parent.Size.Y));

    private Vector2 PivotOf(UiRect local) => new(local.X + local.Width * Pivot.X, local.Y + local.Height * Pivot.Y);
}
