/*
 * Draws the interface for one frame. Draw visits the enabled canvases in the event system's order,
 * and DrawBelow walks each one's transform tree depth first, handing down a placement and a
 * running alpha. DrawGraphic then sends pictures to ImageDrawer and text to TextDrawer.
 * EndPictures is called before a text and again after the last canvas, so pictures already queued
 * stay beneath what follows. The focus ring and the screen labels come last, over the canvases.
 */
using PetCare.Platform.Core;
using PetCare.Platform.UI;
using Raylib_cs;
using Image = PetCare.Platform.UI.Image;
using Transform = PetCare.Platform.Core.Transform;

namespace PetCare.Desktop.Rendering;

/// <summary>
/// Draws the canvases in draw order, each element after its parent and earlier siblings, in its
/// colour times its tint times the alpha of the canvas groups above; then the focus ring; then
/// this frame's immediate-mode labels.
/// </summary>
internal sealed class UiRenderer : IDisposable
{
    private const float FocusGap = 8f;
    private const float FocusThickness = 6f;
    private static readonly Raylib_cs.Color FocusColor = new(255, 204, 51, 255);
    private static readonly Raylib_cs.Color FocusEdge = new(33, 38, 56, 220);

    private readonly ImageDrawer _images;
    private readonly TextDrawer _texts = new();

    public UiRenderer(RenderTargets targets) => _images = new ImageDrawer(targets);

    public ImageDrawer Images => _images;

    public void Draw(Engine engine)
    {
        // Index loops: a foreach over these read-only lists would box an enumerator every frame.
        var root = Canvas.PlacementFor(engine.Screen);
        var canvases = engine.EventSystem.Canvases;
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (!canvas.IsActiveAndEnabled) continue;
            // A nested canvas is drawn from this list and not by its parent's walk, so the alpha
            // of the groups above it has to be fetched here.
            var above = CanvasGroup.AlphaAbove(canvas);
            DrawBelow(canvas.Transform, root, above);
        }
        _images.EndPictures();
        DrawFocusRing(engine);
        var labels = ScreenLabel.ThisFrame(engine);
        for (var i = 0; i < labels.Count; i++) _texts.Draw(labels[i]);
    }

    private void DrawBelow(Transform transform, UiPlacement placement, float alpha)
    {
        var obj = transform.GameObject;
        if (!obj.ActiveInHierarchy) return;
        // Group alphas multiply on the way down: 0.5 inside 0.5 leaves 0.25.
        alpha = UiGroupState.Open.Under(obj).Alpha * alpha;
        // A product that has reached zero cannot rise again further down, so the whole subtree is
        // skipped.
        if (alpha <= 0f) return;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is Graphic { IsActiveAndEnabled: true } graphic) DrawGraphic(graphic, placement, alpha);
        var children = transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            // Draw reaches nested canvases through its own list; walking into one here would draw
            // it twice.
            if (child.GetComponent<Canvas>() is not null) continue;
            // A child without a RectTransform has no placement of its own and passes its parent's
            // on unchanged.
            DrawBelow(child, child is RectTransform rect ? rect.PlaceIn(placement) : placement, alpha);
        }
    }

    private void DrawGraphic(Graphic graphic, UiPlacement placement, float alpha)
    {
        var color = Palette.Multiply(graphic.Color, graphic.Tint);
        color = color with { A = color.A * alpha };
        if (color.A <= 0f) return;
        var rect = placement.WindowRect;
        if (rect.Width <= 0f || rect.Height <= 0f) return;
        // The smaller axis keeps corners and text within a stretched rectangle, and the absolute
        // value keeps a mirrored one positive: (-2, 1.5) gives 1.5.
        var scale = MathF.Min(MathF.Abs(placement.Scale.X), MathF.Abs(placement.Scale.Y));
        switch (graphic)
        {
            case Image image:
                _images.Draw(image, rect, scale, color);
                break;
            case Text text:
                _images.EndPictures();
                _texts.Draw(text, rect, scale, color);
                break;
            case RawImage raw:
                _images.Draw(raw, rect, color);
                break;
        }
    }

    /// <summary>A ring around the focused control while the focus is moved by keys.</summary>
    private static void DrawFocusRing(Engine engine)
    {
        var events = engine.EventSystem;
        if (!events.FocusVisible || events.Selected is not { IsActiveAndEnabled: true } selected) return;
        // The ring fits the control's visible graphic, or the control itself when that graphic is
        // missing or disabled.
        var target = selected.TargetGraphic is { IsActiveAndEnabled: true } graphic ? graphic.Transform : selected.Transform;
        if (UiLayout.WindowRect(target, engine.Screen) is not { } rect) return;
        var scale = Canvas.ScaleFor(engine.Screen);
        var gap = FocusGap * scale;
        var thickness = FocusThickness * scale;
        // The gap is added on both sides: at scale 1 a 100 by 40 control gets a 116 by 56 ring.
        var ring = new UiRect(rect.X - gap, rect.Y - gap, rect.Width + 2f * gap, rect.Height + 2f * gap);
        // Adding the gap to the radius keeps the ring's corners concentric with the control's.
        var radius = CornerRadiusOf(selected.TargetGraphic, rect, scale) + gap;
        // The dark line is wider by 3 units and goes first, so it remains as a rim around the
        // bright one.
        Raylib.DrawRectangleRoundedLinesEx(ImageDrawer.ToRectangle(ring), ImageDrawer.Roundness(ring, radius), 0, thickness + 3f * scale, FocusEdge);
        Raylib.DrawRectangleRoundedLinesEx(ImageDrawer.ToRectangle(ring), ImageDrawer.Roundness(ring, radius), 0, thickness, FocusColor);
    }

    /// <summary>
    /// A plain panel uses its own corner radius. A sprite is treated as fully rounded, so 120 by 80
    /// gives 40. Other graphics, or none, have square corners.
    /// </summary>
    private static float CornerRadiusOf(Graphic? graphic, UiRect rect, float scale) => graphic switch
    {
        Image { Sprite: null } panel => panel.CornerRadius * scale,
        Image => MathF.Min(rect.Width, rect.Height) / 2f,
        _ => 0f,
    };

    public void Dispose()
    {
        _images.Dispose();
        _texts.Dispose();
    }
}
