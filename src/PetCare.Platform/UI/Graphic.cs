using PetCare.Platform.Core;
using PetCare.Platform.Rendering;

namespace PetCare.Platform.UI;

/// <summary>A visible UI element drawn in its rectangle.</summary>
public abstract class Graphic : Behaviour
{
    public Color Color = Color.White;

    /// <summary>Whether the pointer can land on it.</summary>
    public bool RaycastTarget = true;

    /// <summary>The element's rectangle; null when the object was not made as a UI element.</summary>
    public RectTransform? Rect => Transform as RectTransform;
}
