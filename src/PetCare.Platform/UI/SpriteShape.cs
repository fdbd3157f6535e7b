using PetCare.Platform.Rendering;

namespace PetCare.Platform.UI;

/// <summary>
/// A piece of a vector picture, in the picture's design units (y down). Pieces are painted in
/// order, each over the ones before; an erasing piece cuts a hole of its shape instead.
/// </summary>
public abstract record SpriteShape
{
    public Color Color { get; init; } = Color.White;

    public bool Erase { get; init; }
}
