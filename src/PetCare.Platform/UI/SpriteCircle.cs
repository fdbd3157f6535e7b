using System.Numerics;

namespace PetCare.Platform.UI;

/// <summary>A filled circle.</summary>
public sealed record SpriteCircle(Vector2 Centre, float Radius) : SpriteShape;
