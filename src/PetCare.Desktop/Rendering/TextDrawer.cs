using System.Numerics;
using PetCare.Platform.UI;
using Raylib_cs;
using Color = PetCare.Platform.Rendering.Color;

namespace PetCare.Desktop.Rendering;

/// <summary>Draws text labels (wrapped and aligned in their rectangle, with a shadow or outline) and immediate-mode labels.</summary>
internal sealed class TextDrawer : IDisposable
{
    private const float LineSpacing = 1.15f;
    private const float Diagonal = 0.7071f;

    private static readonly Vector2[] OutlineDirections =
    [
        new(1, 0), new(-1, 0), new(0, 1), new(0, -1),
        new(Diagonal, Diagonal), new(-Diagonal, Diagonal), new(Diagonal, -Diagonal), new(-Diagonal, -Diagonal),
    ];

    private static readonly Vector2[] ShadowDirection = [new(Diagonal, Diagonal)];

    private readonly Fonts _fonts = new();
    private readonly TextLayout _layout = new();

    public void Draw(Text text, UiRect rect, float scale, Color color)
    {
        if (text.Value.Length == 0) return;
        var size = text.FontSize * scale;
        var font = text.Bold ? _fonts.Bold(size) : _fonts.Regular(size);
        var lines = _layout.Lines(text, font, size, text.Wrap ? rect.Width : float.PositiveInfinity);
        if (text.Effect != TextEffect.None && text.EffectColor.A > 0f)
        {
            var effect = Palette.Multiply(text.EffectColor, new Color(1f, 1f, 1f, color.A));
            var directions = text.Effect == TextEffect.Outline ? OutlineDirections : ShadowDirection;
            foreach (var direction in directions)
                DrawLines(lines, text.Alignment, rect, font, size, direction * text.EffectDistance * scale, effect);
        }
        DrawLines(lines, text.Alignment, rect, font, size, Vector2.Zero, color);
    }

    /// <summary>An immediate-mode label: window pixels, regular weight, lines broken only at line breaks.</summary>
    public void Draw(ScreenLabelEntry label)
    {
        if (label.Text.Length == 0 || label.FontSize <= 0f) return;
        var font = _fonts.Regular(label.FontSize);
        var block = Raylib.MeasureTextEx(font, label.Text, label.FontSize, 0f);
        var position = new Vector2(HorizontalStart(label.Alignment, label.Rect, block.X), VerticalStart(label.Alignment, label.Rect, block.Y));
        Raylib.DrawTextEx(font, label.Text, Snap(position), label.FontSize, 0f, Palette.ToRay(label.Color));
    }

    private static void DrawLines(List<(string Line, float Width)> lines, TextAlignment alignment, UiRect rect, Font font, float size, Vector2 offset, Color color)
    {
        var tint = Palette.ToRay(color);
        var lineHeight = size * LineSpacing;
        var blockHeight = lineHeight * lines.Count - (lineHeight - size);
        var top = VerticalStart(alignment, rect, blockHeight);
        for (var i = 0; i < lines.Count; i++)
        {
            var (line, width) = lines[i];
            var position = new Vector2(HorizontalStart(alignment, rect, width), top + i * lineHeight) + offset;
            Raylib.DrawTextEx(font, line, Snap(position), size, 0f, tint);
        }
    }

    private static Vector2 Snap(Vector2 position) => new(MathF.Round(position.X), MathF.Round(position.Y));

    private static float HorizontalStart(TextAlignment alignment, UiRect rect, float width) => alignment switch
    {
        TextAlignment.TopLeft or TextAlignment.Left or TextAlignment.BottomLeft => rect.X,
        TextAlignment.TopRight or TextAlignment.Right or TextAlignment.BottomRight => rect.X + rect.Width - width,
        _ => rect.X + (rect.Width - width) / 2f,
    };

    private static float VerticalStart(TextAlignment alignment, UiRect rect, float height) => alignment switch
    {
        TextAlignment.TopLeft or TextAlignment.Top or TextAlignment.TopRight => rect.Y,
        TextAlignment.BottomLeft or TextAlignment.Bottom or TextAlignment.BottomRight => rect.Y + rect.Height - height,
        _ => rect.Y + (rect.Height - height) / 2f,
    };

    public void Dispose() => _fonts.Dispose();
}
