using System.Numerics;

namespace PetCare.Platform.UI;

/// <summary>
/// The part of an image's rectangle that its fill shows, in the rectangle's coordinates
/// (y down). A radial sweep is measured as if the rectangle were a square, so a fill of 1/8
/// from the top always ends in a corner, whatever the rectangle's shape.
/// </summary>
public static class FillGeometry
{
    /// <summary>The most points <see cref="RadialFan"/> writes: the centre, the start, four corners and the end.</summary>
    public const int MaxFanPoints = 7;

    /// <summary>The visible part of a horizontally or vertically filled rectangle (the whole one for other methods).</summary>
    public static UiRect FilledPart(UiRect rect, FillMethod method, FillOrigin origin, float amount)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        switch (method)
        {
            case FillMethod.Horizontal:
                var width = rect.Width * amount;
                var left = origin == FillOrigin.Right ? rect.X + rect.Width - width : rect.X;
                return rect with { X = left, Width = width };
            case FillMethod.Vertical:
                var height = rect.Height * amount;
                var top = origin == FillOrigin.Top ? rect.Y : rect.Y + rect.Height - height;
                return rect with { Y = top, Height = height };
            default:
                return rect;
        }
    }

    /// <summary>
    /// The visible part of a radial fill as a fan: the centre first, then points along the edge
    /// from the start of the sweep to its end, so that each two neighbours make a triangle with the
    /// centre. Returns the number of points written (0 for an empty fill).
    /// </summary>
    public static int RadialFan(UiRect rect, FillOrigin origin, bool clockwise, float amount, Span<Vector2> points)
    {
        if (points.Length < MaxFanPoints) throw new ArgumentException($"Room for {MaxFanPoints} points is needed.", nameof(points));
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount <= 0f) return 0;

        var centre = rect.Centre;
        var half = new Vector2(rect.Width / 2f, rect.Height / 2f);
        var sweep = amount * MathF.Tau;
        var start = StartAngle(origin);
        var count = 0;
        points[count++] = centre;
        points[count++] = centre + half * OnSquare(start, 0f, clockwise);
        // Corners of the square lie at 45° past each side's middle.
        for (var corner = MathF.PI / 4f; corner < sweep; corner += MathF.PI / 2f)
            points[count++] = centre + half * OnSquare(start, corner, clockwise);
        points[count++] = centre + half * OnSquare(start, sweep, clockwise);
        return count;
    }

    /// <summary>Screen angle of the start direction, 0 pointing up, growing clockwise.</summary>
    private static float StartAngle(FillOrigin origin) => origin switch
    {
        FillOrigin.Right => MathF.PI / 2f,
        FillOrigin.Bottom => MathF.PI,
        FillOrigin.Left => 3f * MathF.PI / 2f,
        _ => 0f,
    };

    /// <summary>The point of the square [-1, 1]² seen from its centre at that angle past the start.</summary>
    private static Vector2 OnSquare(float start, float angle, bool clockwise)
    {
        var a = start + (clockwise ? angle : -angle);
        var direction = new Vector2(MathF.Sin(a), -MathF.Cos(a));
        var reach = 1f / MathF.Max(MathF.Abs(direction.X), MathF.Abs(direction.Y));
        return direction * reach;
    }
}
