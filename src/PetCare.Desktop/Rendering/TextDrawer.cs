using System.Numerics;
using PetCare.Platform.UI;
using Raylib_cs;
using Color = PetCare.Platform.Rendering.Color;

namespace PetCare.Desktop.Rendering;

/// <summary>
/// Draws text labels (wrapped and aligned in their rectangle, with a shadow or outline) and
/// immediate-mode labels. An outline is drawn with the text in one pass by its shader; without
/// the shader, as eight copies of the text laid under it.
/// </summary>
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

    internal const int LineBytes = 1024;

    private readonly Fonts _fonts = new();
    private readonly Shader? _outline = ShaderFiles.Load("text.vs", "text-outline.fs");
    private readonly int _outlineColor;
    private readonly int _outlineReach;
    private readonly TextLayout _layout = new();
    // A line's bytes as raylib takes them (UTF-8, ending in a zero), written afresh for each line
    // drawn: one buffer for all labels, with room for a long line, so a new or longer line of
    // text grows nothing.
    private byte[] _lineBytes = new byte[LineBytes];

    public TextDrawer()
    {
        if (_outline is not { } shader) return;
        _outlineColor = Raylib.GetShaderLocation(shader, "outlineColor");
        _outlineReach = Raylib.GetShaderLocation(shader, "reach");
    }

    public void Draw(Text text, UiRect rect, float scale, Color color)
    {
        if (text.Value.Length == 0) return;
        var size = text.FontSize * scale;
        var font = text.Bold ? _fonts.Bold(size) : _fonts.Regular(size);
        // Laid out at the label's own size, so a panel that scales in or out does not break the lines anew each frame.
        var lines = _layout.Lines(text, font, text.FontSize, text.Wrap && scale > 0f ? MathF.Round(rect.Width / scale) : float.PositiveInfinity);
        if (text.Effect != TextEffect.None && text.EffectColor.A > 0f)
        {
            var effect = Palette.Multiply(text.EffectColor, new Color(1f, 1f, 1f, color.A));
            if (text.Effect == TextEffect.Outline && _outline is { } shader)
            {
                DrawOutlined(shader, lines, text, rect, font, scale, color, effect);
                return;
            }
            var directions = text.Effect == TextEffect.Outline ? OutlineDirections : ShadowDirection;
            foreach (var direction in directions)
                DrawLines(lines, text, rect, font, scale, direction * text.EffectDistance * scale, effect);
        }
        DrawLines(lines, text, rect, font, scale, Vector2.Zero, color);
    }

    private void DrawOutlined(Shader shader, List<TextLine> lines, Text text, UiRect rect, Font font, float scale, Color color, Color outline)
    {
        // The width in the raster's texels (the raster is scaled to the label's size, so the window's scale drops out).
        var texels = text.EffectDistance * font.BaseSize / MathF.Max(text.FontSize, 1f);
        Raylib.BeginShaderMode(shader);
        Raylib.SetShaderValue(shader, _outlineColor, new Vector4(outline.R, outline.G, outline.B, outline.A), ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(shader, _outlineReach, new Vector2(texels / font.Texture.Width, texels / font.Texture.Height), ShaderUniformDataType.Vec2);
        DrawLines(lines, text, rect, font, scale, Vector2.Zero, color);
        Raylib.EndShaderMode();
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

    private void DrawLines(List<TextLine> lines, Text text, UiRect rect, Font font, float scale, Vector2 offset, Color color)
    {
        var size = text.FontSize * scale;
        var tint = Palette.ToRay(color);
        var lineHeight = size * LineSpacing;
        var blockHeight = lineHeight * lines.Count - (lineHeight - size);
        var top = VerticalStart(text.Alignment, rect, blockHeight);
        // Each break between lines took one character of the value (a space or a line break).
        var unshown = text.VisibleCharacters;
        for (var i = 0; i < lines.Count && unshown > 0; i++)
        {
            var line = lines[i];
            var position = Snap(new Vector2(HorizontalStart(text.Alignment, rect, line.Width * scale), top + i * lineHeight) + offset);
            DrawLine(line, Math.Min(unshown, line.Length), font, position, size, tint);
            unshown -= line.Length + 1;
        }
    }

    /// <summary>The line's first characters, laid out where the whole line is, so a reveal does not move the words.</summary>
    private unsafe void DrawLine(TextLine line, int shown, Font font, Vector2 position, float size, Raylib_cs.Color tint)
    {
        var chars = line.Chars;
        if (shown < line.Length && shown > 0 && char.IsHighSurrogate(chars[shown - 1])) shown--;
        chars = chars[..Math.Min(shown, line.Length)];
        var length = System.Text.Encoding.UTF8.GetByteCount(chars);
        if (_lineBytes.Length <= length) _lineBytes = new byte[Math.Max(length + 1, _lineBytes.Length * 2)];
        System.Text.Encoding.UTF8.GetBytes(chars, _lineBytes);
        _lineBytes[length] = 0;
        fixed (byte* start = _lineBytes) Raylib.DrawTextEx(font, (sbyte*)start, position, size, 0f, tint);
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

    public void Dispose()
    {
        _fonts.Dispose();
        if (_outline is { } shader) Raylib.UnloadShader(shader);
    }
}
