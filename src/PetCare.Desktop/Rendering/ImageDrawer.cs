using System.Numerics;
using PetCare.Platform.UI;
using Raylib_cs;
using Color = PetCare.Platform.Rendering.Color;
using Image = PetCare.Platform.UI.Image;

namespace PetCare.Desktop.Rendering;

/// <summary>
/// Draws images (pictures or rounded panels) with their fill, and raw images. Pictures blend
/// premultiplied: a run of them keeps that blend (each change of blend empties raylib's batch),
/// and <see cref="EndPictures"/> goes back to plain alpha before anything else draws.
/// </summary>
internal sealed class ImageDrawer : IDisposable
{
    private readonly SpriteTextures _sprites = new();
    private readonly RenderTargets _targets;
    private bool _premultiplied;

    public ImageDrawer(RenderTargets targets) => _targets = targets;

    public void Draw(Image image, UiRect rect, float scale, Color color)
    {
        var filled = image.FillMethod != FillMethod.None;
        if (filled && image.FillAmount <= 0f) return;
        if (image.Sprite is { } sprite)
        {
            var area = AreaOf(image, sprite, rect);
            var texture = Picture(sprite, area.Width, area.Height);
            if (image.FillMethod == FillMethod.Radial360 && image.FillAmount < 1f)
            {
                DrawRadial(image, area, color, texture);
            }
            else if (BeginFill(image, area, out var clipped))
            {
                DrawTexture(texture, area, color);
                if (clipped) Raylib.EndScissorMode();
            }
            return;
        }
        EndPictures();
        if (image.FillMethod == FillMethod.Radial360 && image.FillAmount < 1f)
        {
            DrawRadial(image, rect, color, texture: null);
            return;
        }
        if (!BeginFill(image, rect, out var clippedPanel)) return;
        DrawPanel(image, rect, scale, color);
        if (clippedPanel) Raylib.EndScissorMode();
    }

    public void Draw(RawImage raw, UiRect rect, Color color)
    {
        if (raw.Texture is { } texture && _targets.TryGet(texture, out var target))
        {
            EndPictures();
            var source = new Rectangle(0, 0, target.Texture.Width, -target.Texture.Height);
            Raylib.DrawTexturePro(target.Texture, source, ToRectangle(rect), Vector2.Zero, 0f, Palette.ToRay(color));
        }
        else if (raw.Texture is null && raw.Sprite is { } sprite)
        {
            DrawTexture(Picture(sprite, rect.Width, rect.Height), rect, color);
        }
    }

    /// <summary>Starts painting a picture for that many pixels on its longer side, so drawing it there or smaller finds it painted.</summary>
    public void PaintAhead(Sprite sprite, float side) => _sprites.PaintAhead(sprite, side);

    public void UploadFinished(Func<bool> timeLeft) => _sprites.UploadFinished(timeLeft);

    /// <summary>Where the image's picture lies in its rectangle.</summary>
    public static UiRect AreaOf(Image image, Sprite sprite, UiRect rect) => image.PreserveAspect ? Fit(rect, sprite.Aspect) : rect;

    public static Rectangle ToRectangle(UiRect rect) => new(rect.X, rect.Y, rect.Width, rect.Height);

    /// <summary>
    /// Clips to the visible part of a horizontal or vertical fill (the caller ends the clip when
    /// told it is clipped); false when nothing of it shows.
    /// </summary>
    private static bool BeginFill(Image image, UiRect rect, out bool clipped)
    {
        clipped = false;
        if (image.FillMethod is not (FillMethod.Horizontal or FillMethod.Vertical) || image.FillAmount >= 1f) return true;
        var part = FillGeometry.FilledPart(rect, image.FillMethod, image.FillOrigin, image.FillAmount);
        var left = (int)MathF.Round(part.X);
        var top = (int)MathF.Round(part.Y);
        var width = (int)MathF.Round(part.X + part.Width) - left;
        var height = (int)MathF.Round(part.Y + part.Height) - top;
        if (width <= 0 || height <= 0) return false;
        Raylib.BeginScissorMode(left, top, width, height);
        clipped = true;
        return true;
    }

    /// <summary>Back to plain alpha blending after a run of pictures.</summary>
    public void EndPictures()
    {
        if (!_premultiplied) return;
        Raylib.EndBlendMode();
        _premultiplied = false;
    }

    private void BlendPictures()
    {
        if (_premultiplied) return;
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        _premultiplied = true;
    }

    private Texture2D Picture(Sprite sprite, float width, float height) => _sprites.For(sprite, width, height);

    private void DrawTexture(Texture2D texture, UiRect rect, Color color)
    {
        BlendPictures();
        Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, texture.Height), ToRectangle(rect), Vector2.Zero, 0f,
            Palette.ToRayPremultiplied(color));
    }

    private static void DrawPanel(Image image, UiRect rect, float scale, Color color)
    {
        var radius = image.CornerRadius * scale;
        DrawRounded(rect, radius, Palette.ToRay(color));
        if (image.OutlineWidth <= 0f || image.OutlineColor.A <= 0f) return;
        var outline = Palette.Multiply(image.OutlineColor, new Color(1f, 1f, 1f, color.A));
        var thickness = image.OutlineWidth * scale;
        // Raylib draws the line outside the rectangle; pull it in so the frame stays inside the panel.
        var inner = new UiRect(rect.X + thickness, rect.Y + thickness, rect.Width - 2f * thickness, rect.Height - 2f * thickness);
        if (inner.Width <= 0f || inner.Height <= 0f) return;
        var roundness = Roundness(inner, MathF.Max(0f, radius - thickness));
        Raylib.DrawRectangleRoundedLinesEx(ToRectangle(inner), roundness, 0, thickness, Palette.ToRay(outline));
    }

    public static void DrawRounded(UiRect rect, float radius, Raylib_cs.Color color)
    {
        if (radius <= 0f || MathF.Min(rect.Width, rect.Height) <= 0f)
        {
            Raylib.DrawRectangleRec(ToRectangle(rect), color);
            return;
        }
        Raylib.DrawRectangleRounded(ToRectangle(rect), Roundness(rect, radius), 0, color);
    }

    public static float Roundness(UiRect rect, float radius)
    {
        var shortest = MathF.Min(rect.Width, rect.Height);
        return shortest <= 0f ? 0f : Math.Clamp(2f * radius / shortest, 0f, 1f);
    }

    /// <summary>A radial fill as a fan of triangles from the centre, textured when there is a picture.</summary>
    private void DrawRadial(Image image, UiRect rect, Color color, Texture2D? texture)
    {
        Span<Vector2> points = stackalloc Vector2[FillGeometry.MaxFanPoints];
        var count = FillGeometry.RadialFan(rect, image.FillOrigin, image.FillClockwise, image.FillAmount, points);
        if (count < 3) return;
        var tint = texture is null ? Palette.ToRay(color) : Palette.ToRayPremultiplied(color);
        if (texture is not null) BlendPictures();
        Rlgl.DisableBackfaceCulling();
        // Quads with the last corner repeated, as raylib draws its own fans: a change of mode
        // would drop the texture of the batch.
        Rlgl.CheckRenderBatchLimit(4 * (count - 2));
        Rlgl.SetTexture(texture?.Id ?? Rlgl.GetTextureIdDefault());
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        for (var i = 1; i < count - 1; i++)
        {
            Vertex(points[0], rect);
            Vertex(points[i], rect);
            Vertex(points[i + 1], rect);
            Vertex(points[i + 1], rect);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        // Culling applies when the batch is drawn, so draw it before culling returns.
        Rlgl.DrawRenderBatchActive();
        DrawCalls.Add();
        Rlgl.EnableBackfaceCulling();
    }

    private static void Vertex(Vector2 point, UiRect rect)
    {
        Rlgl.TexCoord2f((point.X - rect.X) / rect.Width, (point.Y - rect.Y) / rect.Height);
        Rlgl.Vertex2f(point.X, point.Y);
    }

    /// <summary>The largest rectangle of that shape centred in the given one.</summary>
    private static UiRect Fit(UiRect rect, float aspect)
    {
        if (rect.Height <= 0f || aspect <= 0f) return rect;
        if (rect.Width / rect.Height > aspect)
        {
            var width = rect.Height * aspect;
            return rect with { X = rect.X + (rect.Width - width) / 2f, Width = width };
        }
        var height = rect.Width / aspect;
        return rect with { Y = rect.Y + (rect.Height - height) / 2f, Height = height };
    }

    public void Dispose() => _sprites.Dispose();
}
