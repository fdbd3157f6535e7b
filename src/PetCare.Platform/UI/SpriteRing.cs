using System.Numerics;

namespace PetCare.Platform.UI;

/// <summary>A band between two radii, from one angle to another: degrees with 0 pointing up, growing clockwise.</summary>
public sealed record SpriteRing(Vector2 Centre, float InnerRadius, float OuterRadius, float StartDegrees = 0f, float EndDegrees = 360f) : SpriteShape;
