using PetCare.Platform.Core;
using PetCare.Platform.UI;

namespace PetCare.Platform.Rendering;

/// <summary>A picture lying in the scene (a dirt puddle, a wet patch), tinted by its colour and alpha.</summary>
public sealed class SpriteRenderer : Behaviour
{
    public Sprite? Sprite;
    public Color Color = Color.White;
}
