/*
 * Goes through a sprite's shapes in list order and draws each with raylib into whatever target is
 * bound, so the caller must bind and clear it first. For each shape, the blend mode and colour are
 * set, then a switch on the shape's type picks the drawing code. Later shapes cover earlier ones,
 * and an erasing shape cuts only into what was drawn before it.
 */
using System.Numerics;
using PetCare.Platform.UI;
using Raylib_cs;

namespace PetCare.Desktop.Rendering;

/// <summary>
/// Paints a sprite's shapes into the current render target with premultiplied alpha: colour
/// pieces "over" what is there, erasing pieces clear their area.
/// </summary>
internal static class SpritePainter
{
    private const int GlZero = 0;
    private const int GlOneMinusSrcAlpha = 0x0303;
    private const int GlFuncAdd = 0x8006;

    // Raylib picks a smooth segment count for a circle, ring or corner when asked for fewer than 4.
    private const int SmoothSegments = 0;

    /// <summary>Paints the design box scaled to the target's pixels.</summary>
    public static void Paint(Sprite sprite, Vector2 scale)
    {
        // Fan points may wind either way, and culling would drop those that face away.
        Rlgl.DisableBackfaceCulling();
        foreach (var shape in sprite.Shapes)
        {
            UseBlend(shape.Erase);
            // An erasing shape's own colour is ignored: opaque white gives a source alpha of 1, so
            // the target is multiplied by 1 - 1 = 0 in colour and alpha alike.
            var color = shape.Erase ? Raylib_cs.Color.White : Palette.ToRayPremultiplied(shape.Color);
            Paint(shape, scale, color);
        }
        // Leaving the blend mode flushes the last batched shapes, so it comes before culling is
        // turned on again.
        Raylib.EndBlendMode();
        Rlgl.EnableBackfaceCulling();
    }

    private static void UseBlend(bool erase)
    {
        if (!erase)
        {
            Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
            return;
        }
        Rlgl.DrawRenderBatchActive();
        // The factors are only stored here; entering the custom mode applies them, so they must be
        // set first.
        Rlgl.SetBlendFactors(GlZero, GlOneMinusSrcAlpha, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.Custom);
    }

    private static void Paint(SpriteShape shape, Vector2 scale, Raylib_cs.Color color)
    {
        // Positions scale per axis but radii by the smaller factor, so circles stay round: at
        // scale (2, 3) a radius of 10 becomes 20.
        var radiusScale = MathF.Min(scale.X, scale.Y);
        switch (shape)
        {
            case SpriteCircle circle:
                Raylib.DrawCircleSector(circle.Centre * scale, circle.Radius * radiusScale, 0f, 360f, SmoothSegments, color);
                break;
            case SpriteRing ring:
                // Raylib's angles start at +x; ours start pointing up.
                Raylib.DrawRing(ring.Centre * scale, ring.InnerRadius * radiusScale, ring.OuterRadius * radiusScale,
                    ring.StartDegrees - 90f, ring.EndDegrees - 90f, SmoothSegments, color);
                break;
            case SpriteBox box:
                PaintBox(box, scale, radiusScale, color);
                break;
            case SpriteFan fan:
                PaintFan(fan, scale, color);
                break;
            case SpriteStroke stroke:
                PaintStroke(stroke, scale, radiusScale, color);
                break;
        }
    }

    private static void PaintBox(SpriteBox box, Vector2 scale, float radiusScale, Raylib_cs.Color color)
    {
        var rect = new Rectangle(box.Box.X * scale.X, box.Box.Y * scale.Y, box.Box.Width * scale.X, box.Box.Height * scale.Y);
        var shortest = MathF.Min(rect.Width, rect.Height);
        if (box.CornerRadius <= 0f || shortest <= 0f)
        {
            Raylib.DrawRectangleRec(rect, color);
            return;
        }
        // Raylib takes roundness as a share of half the shorter side: a radius of 8 on a 40 by 20
        // box gives 16 / 20 = 0.8. Larger radii stop at 1.
        var roundness = Math.Clamp(2f * box.CornerRadius * radiusScale / shortest, 0f, 1f);
        Raylib.DrawRectangleRounded(rect, roundness, SmoothSegments, color);
    }

    private static void PaintFan(SpriteFan fan, Vector2 scale, Raylib_cs.Color color)
    {
        if (fan.Points.Count < 3) return;
        Span<Vector2> points = fan.Points.Count <= 64 ? stackalloc Vector2[fan.Points.Count] : new Vector2[fan.Points.Count];
        for (var i = 0; i < points.Length; i++) points[i] = fan.Points[i] * scale;
        unsafe
        {
            fixed (Vector2* first = points) Raylib.DrawTriangleFan(first, points.Length, color);
        }
    }

    private static void PaintStroke(SpriteStroke stroke, Vector2 scale, float radiusScale, Raylib_cs.Color color)
    {
        var width = stroke.Width * radiusScale;
        for (var i = 0; i < stroke.Points.Count; i++)
        {
            var point = stroke.Points[i] * scale;
            // A disc at each point rounds the ends and joints, and makes a single point a dot.
            Raylib.DrawCircleSector(point, width / 2f, 0f, 360f, SmoothSegments, color);
            if (i > 0) Raylib.DrawLineEx(stroke.Points[i - 1] * scale, point, width, color);
        }
    }
}
