using System.Numerics;
using PetCare.Platform.Core;
using PetCare.Platform.Input;

namespace PetCare.Platform.UI;

/// <summary>
/// One pointer's state as the event system sees it; the same object is handed to every handler
/// of that pointer, frame after frame. Positions are window pixels, y down.
/// </summary>
public sealed class PointerEventData
{
    public PointerEventData(int pointerId) => PointerId = pointerId;

    /// <summary>0 for the mouse (which also answers to −1).</summary>
    public int PointerId { get; }

    public MouseButton Button { get; set; } = MouseButton.Left;

    public Vector2 Position { get; set; }

    /// <summary>Movement since the last frame.</summary>
    public Vector2 Delta { get; set; }

    /// <summary>Where the current (or last) press began.</summary>
    public Vector2 PressPosition { get; set; }

    /// <summary>The top-most object under the pointer this frame, if any.</summary>
    public GameObject? PointerCurrentRaycast { get; set; }

    /// <summary>The object hit when the press began.</summary>
    public GameObject? PointerPressRaycast { get; set; }

    /// <summary>The object hovered last (the one hit; its parents are hovered too).</summary>
    public GameObject? PointerEnter { get; set; }

    /// <summary>The object that took the press (a down handler, or else a click handler), while pressed.</summary>
    public GameObject? PointerPress { get; set; }

    /// <summary>The object that takes the drag of this press, if any, while pressed.</summary>
    public GameObject? PointerDrag { get; set; }

    /// <summary>True once the press has moved past the threshold and the drag began.</summary>
    public bool Dragging { get; set; }

    /// <summary>True from the press until a drag of another object than the pressed one takes over.</summary>
    public bool EligibleForClick { get; set; }

    /// <summary>Whether the drag waits for <see cref="DragThreshold"/>; a potential-drag handler may turn it off.</summary>
    public bool UseDragThreshold { get; set; } = true;

    /// <summary>How far, in window pixels, a press must move before it becomes a drag.</summary>
    public float DragThreshold { get; set; }

    public bool IsPointerMoving => Delta != Vector2.Zero;
}
