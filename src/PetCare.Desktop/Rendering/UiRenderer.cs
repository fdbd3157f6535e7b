using System.Numerics;
using PetCare.Platform.Core;
using PetCare.Platform.UI;
using Raylib_cs;
using Image = PetCare.Platform.UI.Image;
using Transform = PetCare.Platform.Core.Transform;

namespace PetCare.Desktop.Rendering;

/// <summary>Draws the canvases in sort order, each element after its parent and earlier siblings.</summary>
internal sealed class UiRenderer : IDisposable
{
    private const float LineSpacing = 1.15f;

    private readonly Fonts _fonts = new();
    private readonly RenderTargets _targets;
    private readonly List<Canvas> _canvases = new();
    private readonly TextLayout _layout = new();

    public UiRenderer(RenderTargets targets) => _targets = targets;

    public void Draw(Engine engine)
    {
        _canvases.Clear();
        foreach (var canvas in engine.Scenes.FindObjectsOfType<Canvas>())
            if (canvas.IsActiveAndEnabled) _canvases.Add(canvas);
        _canvases.Sort((a, b) => a.SortOrder.CompareTo(b.SortOrder));
        var scale = Canvas.ScaleFor(engine.Screen);
        foreach (var canvas in _canvases)
            DrawBelow(canvas.Transform, Canvas.RectFor(engine.Screen), scale);
    }

    private void DrawBelow(Transform transform, UiRect rect, float scale)
    {
        if (!transform.GameObject.ActiveInHierarchy) return;
        foreach (var component in transform.GameObject.Components)
            if (component is Graphic { IsActiveAndEnabled: true } graphic) DrawGraphic(graphic, rect.Scaled(scale), scale);
        foreach (var child in transform.Children)
        {
            var childRect = child is RectTransform own ? own.LayoutIn(rect) : rect;
            DrawBelow(child, childRect, scale);
        }
    }

    private void DrawGraphic(Graphic graphic, UiRect rect, float scale)
    {
        var tint = Palette.ToRay(graphic.Color);
        switch (graphic)
        {
            case Image image:
                DrawPanel(rect, image.CornerRadius * scale, tint);
                break;
            case Text text:
                DrawText(text, rect, scale, tint);
                break;
            case RawImage { Texture: { } texture } raw when _targets.TryGet(texture, out var target):
                var source = new Rectangle(0, 0, target.Texture.Width, -target.Texture.Height);
                Raylib.DrawTexturePro(target.Texture, source, ToRectangle(rect), Vector2.Zero, 0f, tint);
                break;
        }
    }

    private static void DrawPanel(UiRect rect, float radius, Raylib_cs.Color tint)
    {
        var shortest = MathF.Min(rect.Width, rect.Height);
        if (radius <= 0f || shortest <= 0f)
        {
            Raylib.DrawRectangleRec(ToRectangle(rect), tint);
            return;
        }
        var roundness = Math.Clamp(2f * radius / shortest, 0f, 1f);
        Raylib.DrawRectangleRounded(ToRectangle(rect), roundness, 12, tint);
    }

    private void DrawText(Text text, UiRect rect, float scale, Raylib_cs.Color tint)
    {
        if (text.Value.Length == 0) return;
        var font = text.Bold ? _fonts.Bold : _fonts.Regular;
        var size = text.FontSize * scale;
        var lines = _layout.Lines(text, font, size, text.Wrap ? rect.Width : float.PositiveInfinity);
        var lineHeight = size * LineSpacing;
        var blockHeight = lineHeight * lines.Count - (lineHeight - size);
        var top = VerticalStart(text.Alignment, rect, blockHeight);
        for (var i = 0; i < lines.Count; i++)
        {
            var (line, width) = lines[i];
            var x = HorizontalStart(text.Alignment, rect, width);
            Raylib.DrawTextEx(font, line, new Vector2(MathF.Round(x), MathF.Round(top + i * lineHeight)), size, 0f, tint);
        }
    }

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

    private static Rectangle ToRectangle(UiRect rect) => new(rect.X, rect.Y, rect.Width, rect.Height);

    public void Dispose() => _fonts.Dispose();
}
