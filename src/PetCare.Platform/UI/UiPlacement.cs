using System.Numerics;

namespace PetCare.Platform.UI;

/// <summary>
/// Where an element's rectangle lies on the window: its size in its own reference units, the
/// window position of its top-left corner, and window pixels per reference unit on each axis
/// (the canvas scale times the local scales above it).
/// </summary>
public readonly record struct UiPlacement(Vector2 Origin, Vector2 Scale, Vector2 Size)
{
    /// <summary>The element's rectangle in window pixels.</summary>
    public UiRect WindowRect
    {
        get
        {
            var far = Origin + Scale * Size;
            var min = Vector2.Min(Origin, far);
            var max = Vector2.Max(Origin, far);
            return new UiRect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
        }
    }

    /// <summary>A point given in reference units from the element's top-left corner, in window pixels.</summary>
    public Vector2 ToWindow(Vector2 local) => Origin + Scale * local;

    /// <summary>A window point in reference units from the element's top-left corner (a flattened axis maps to 0).</summary>
    public Vector2 ToLocal(Vector2 window)
    {
        var offset = window - Origin;
        return new Vector2(Scale.X == 0f ? 0f : offset.X / Scale.X, Scale.Y == 0f ? 0f : offset.Y / Scale.Y);
    }
}
