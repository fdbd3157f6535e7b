/*
 * Turns one sprite shape into a form that can be tested pixel by pixel at a given scale. The
 * constructor scales the points of fans and strokes once and works out colour and bounds; circles,
 * rings and boxes are scaled anew in each call to Contains. Contains and Bounds both switch on the
 * kind of shape, so a new kind needs a case in each, or it has empty bounds and covers no point.
 * Contains doesn't consult the bounds itself.
 */
using System.Numerics;

namespace PetCare.Platform.UI;

/// <summary>
/// One piece of a picture in the pixels of its painting: its bounds, its premultiplied colour
/// and whether a point lies inside it. Strokes and fans are unions, so a translucent one is
/// painted once where its parts overlap.
/// </summary>
internal readonly struct RasterShape
{
    private readonly SpriteShape _shape;
    private readonly Vector2 _scale;
    /// <summary>
    /// The smaller axis scale serves radii and stroke widths, so circles stay round under uneven
    /// scaling: at scale (2, 3) a radius of 10 becomes 20, while centres and points still follow
    /// each axis.
    /// </summary>
    private readonly float _radiusScale;
    private readonly Vector2[] _points;

    public RasterShape(SpriteShape shape, Vector2 scale)
    {
        // These fields must be set before Bounds runs at the end, since it reads all four.
        _shape = shape;
        _scale = scale;
        _radiusScale = MathF.Min(scale.X, scale.Y);
        _points = shape switch
        {
            SpriteFan fan => Scaled(fan.Points, scale),
            SpriteStroke stroke => Scaled(stroke.Points, scale),
            _ => [],
        };
        Erase = shape.Erase;
        var c = shape.Color;
        // An erasing shape ignores its own colour and alpha and carries 1 in all four channels.
        Colour = Erase ? Vector4.One : new Vector4(c.R * c.A, c.G * c.A, c.B * c.A, c.A);
        (Min, Max) = Bounds();
    }

    public bool Erase { get; }

    /// <summary>Premultiplied: red, green and blue already times alpha.</summary>
    public Vector4 Colour { get; }

    public Vector2 Min { get; }

    public Vector2 Max { get; }

    public bool Contains(float x, float y)
    {
        var p = new Vector2(x, y);
        switch (_shape)
        {
            case SpriteCircle circle:
                return Vector2.DistanceSquared(p, circle.Centre * _scale) <= Square(circle.Radius * _radiusScale);
            case SpriteRing ring:
                return InRing(ring, p);
            case SpriteBox box:
                return InBox(box, p);
            case SpriteFan:
                // Five points give triangles 0-1-2, 0-2-3 and 0-3-4. The last point is not joined
                // back to the second, so a star around its middle must repeat its second point at
                // the end to close.
                for (var i = 1; i + 1 < _points.Length; i++)
                    if (InTriangle(p, _points[0], _points[i], _points[i + 1])) return true;
                return false;
            case SpriteStroke stroke:
                var half = stroke.Width * _radiusScale / 2f;
                // A single point has no segment to measure, so it becomes a round dot as wide as
                // the stroke.
                if (_points.Length == 1) return Vector2.DistanceSquared(p, _points[0]) <= half * half;
                for (var i = 1; i < _points.Length; i++)
                    if (SegmentDistanceSquared(p, _points[i - 1], _points[i]) <= half * half) return true;
                return false;
            default:
                return false;
        }
    }

    private bool InRing(SpriteRing ring, Vector2 p)
    {
        var offset = p - ring.Centre * _scale;
        var inner = MathF.Min(ring.InnerRadius, ring.OuterRadius) * _radiusScale;
        var outer = MathF.Max(ring.InnerRadius, ring.OuterRadius) * _radiusScale;
        var distance = offset.LengthSquared();
        if (distance > outer * outer || distance < inner * inner) return false;
        // The smaller angle is the start whatever the order given, so 350 to 10 covers 340 degrees
        // through the bottom; an arc across the top is written 350 to 370.
        var start = MathF.Min(ring.StartDegrees, ring.EndDegrees);
        var sweep = MathF.Abs(ring.EndDegrees - ring.StartDegrees);
        if (sweep >= 360f) return true;
        // 0 points up and angles grow clockwise; y grows downwards.
        var degrees = MathF.Atan2(offset.Y, offset.X) * (180f / MathF.PI) + 90f;
        // The remainder keeps the sign of its left side, hence the second wrap. With an arc of 300
        // to 400, straight up is 0 degrees: -300 becomes 60, within the sweep of 100.
        var along = ((degrees - start) % 360f + 360f) % 360f;
        return along <= sweep;
    }

    private bool InBox(SpriteBox box, Vector2 p)
    {
        var min = new Vector2(box.Box.X, box.Box.Y) * _scale;
        var size = new Vector2(box.Box.Width, box.Box.Height) * _scale;
        // Width and height must not be negative, because Math.Clamp throws when its upper limit is
        // below 0.
        var radius = Math.Clamp(box.CornerRadius * _radiusScale, 0f, MathF.Min(size.X, size.Y) / 2f);
        // Distance past the box shrunk by the corner radius.
        var centre = min + size / 2f;
        // For a 100 by 60 box with radius 10, a point 48 right and 28 below the centre gives (8,
        // 8): 128 exceeds 100, so the rounded corner leaves it out.
        var q = Vector2.Abs(p - centre) - (size / 2f - new Vector2(radius));
        return Vector2.Max(q, Vector2.Zero).LengthSquared() <= radius * radius && MathF.Max(q.X, q.Y) <= radius;
    }

    private static bool InTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        var d1 = Cross(p, a, b);
        var d2 = Cross(p, b, c);
        var d3 = Cross(p, c, a);
        // Mixed signs mean the point is outside; accepting either sign alone makes the winding
        // order irrelevant, and 0 counts as on the edge.
        var negative = d1 < 0 || d2 < 0 || d3 < 0;
        var positive = d1 > 0 || d2 > 0 || d3 > 0;
        return !(negative && positive);
    }

    private static float Cross(Vector2 p, Vector2 a, Vector2 b) => (a.X - p.X) * (b.Y - p.Y) - (a.Y - p.Y) * (b.X - p.X);

    private static float SegmentDistanceSquared(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var length = ab.LengthSquared();
        // Clamping gives strokes round ends and joints, and the length check avoids 0/0 when both
        // points coincide. From (0,0) to (10,0), point (13,4) has t cut from 1.3 to 1, giving 25.
        var t = length > 0f ? Math.Clamp(Vector2.Dot(p - a, ab) / length, 0f, 1f) : 0f;
        return Vector2.DistanceSquared(p, a + ab * t);
    }

    private static float Square(float v) => v * v;

    private static Vector2[] Scaled(IReadOnlyList<Vector2> points, Vector2 scale)
    {
        var scaled = new Vector2[points.Count];
        for (var i = 0; i < scaled.Length; i++) scaled[i] = points[i] * scale;
        return scaled;
    }

    private (Vector2 Min, Vector2 Max) Bounds()
    {
        switch (_shape)
        {
            case SpriteCircle circle:
                return Around(circle.Centre * _scale, circle.Radius * _radiusScale);
            case SpriteRing ring:
                // Even a short arc gets the bounds of its whole outer circle.
                return Around(ring.Centre * _scale, MathF.Max(ring.InnerRadius, ring.OuterRadius) * _radiusScale);
            case SpriteBox box:
                var min = new Vector2(box.Box.X, box.Box.Y) * _scale;
                return (min, min + new Vector2(box.Box.Width, box.Box.Height) * _scale);
            case SpriteStroke stroke when _points.Length > 0:
                var (low, high) = PointBounds();
                var half = new Vector2(stroke.Width * _radiusScale / 2f);
                return (low - half, high + half);
            case SpriteFan when _points.Length >= 3:
                return PointBounds();
            default:
                // Min beyond Max marks an empty shape. Strokes without points and fans under three
                // points land here too, which keeps PointBounds from reading a missing first
                // point.
                return (Vector2.Zero, -Vector2.One);
        }
    }

    private (Vector2 Min, Vector2 Max) PointBounds()
    {
        var (low, high) = (_points[0], _points[0]);
        foreach (var point in _points) (low, high) = (Vector2.Min(low, point), Vector2.Max(high, point));
        return (low, high);
    }

    private static (Vector2, Vector2) Around(Vector2 centre, float radius) => (centre - new Vector2(radius), centre + new Vector2(radius));
}
