using System.Numerics;

namespace PetCare.Platform.UI;

/// <summary>
/// A filled polygon painted as triangles from its first point to each pair of neighbours that
/// follow: any convex polygon, or a star seen from its middle (first point in the middle).
/// </summary>
public sealed record SpriteFan(IReadOnlyList<Vector2> Points) : SpriteShape;
