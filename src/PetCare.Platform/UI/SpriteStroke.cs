using System.Numerics;

namespace PetCare.Platform.UI;

/// <summary>A line through the points, of a width, with round ends and joints.</summary>
public sealed record SpriteStroke(IReadOnlyList<Vector2> Points, float Width) : SpriteShape;
