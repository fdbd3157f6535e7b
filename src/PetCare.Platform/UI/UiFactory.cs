using System.Numerics;
using PetCare.Platform.Core;
using PetCare.Platform.Rendering;

namespace PetCare.Platform.UI;

/// <summary>Shorthands for scene builders that lay out UI.</summary>
public static class UiFactory
{
    public static Canvas Canvas(string name, int sortOrder = 0)
    {
        var obj = GameObject.Create<RectTransform>(name);
        var canvas = obj.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>An empty element anchored at a point of its parent, placed by its pivot.</summary>
    public static RectTransform Element(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var rect = (RectTransform)GameObject.Create<RectTransform>(name, parent).Transform;
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.Pivot = pivot ?? anchor;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }

    /// <summary>An element that fills its parent.</summary>
    public static RectTransform Stretched(string name, Transform parent)
    {
        var rect = (RectTransform)GameObject.Create<RectTransform>(name, parent).Transform;
        rect.Stretch();
        return rect;
    }

    public static Image Panel(RectTransform rect, Color color, float cornerRadius = 0f)
    {
        var image = rect.GameObject.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = cornerRadius;
        return image;
    }

    public static Text Label(RectTransform rect, string value, float fontSize, Color color, TextAlignment alignment = TextAlignment.Centre, bool bold = false)
    {
        var text = rect.GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = color;
        text.Alignment = alignment;
        text.Bold = bold;
        text.RaycastTarget = false;
        return text;
    }

    public static Image Picture(RectTransform rect, Sprite sprite, Color color, bool preserveAspect = true)
    {
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color;
        image.PreserveAspect = preserveAspect;
        return image;
    }

    /// <summary>A rounded panel that is a button; its panel shows the button's state.</summary>
    public static Button Button(RectTransform rect, Color color, float cornerRadius = 0f)
    {
        var panel = Panel(rect, color, cornerRadius);
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = panel;
        return button;
    }

    public static CanvasGroup Group(RectTransform rect, float alpha = 1f)
    {
        var group = rect.GameObject.AddComponent<CanvasGroup>();
        group.Alpha = alpha;
        return group;
    }

    /// <summary>
    /// A horizontal slider on a rounded track: "Fill" grows from the left inside the track and,
    /// with a handle colour, a round "Handle" rides on the value. The handle shows the state.
    /// </summary>
    public static Slider Slider(RectTransform rect, Color track, Color fill, Color? handle = null)
    {
        var radius = rect.SizeDelta.Y / 2f;
        var background = Panel(rect, track, radius);
        var fillArea = Stretched("Fill Area", rect);
        var fillRect = Stretched("Fill", fillArea);
        Panel(fillRect, fill, radius).RaycastTarget = false;

        var slider = rect.GameObject.AddComponent<Slider>();
        slider.TargetGraphic = background;
        slider.FillRect = fillRect;
        if (handle is { } handleColor)
        {
            var slideArea = Stretched("Handle Slide Area", rect);
            slideArea.SizeDelta = new Vector2(-rect.SizeDelta.Y, 0f);
            var handleRect = Stretched("Handle", slideArea);
            handleRect.SizeDelta = new Vector2(rect.SizeDelta.Y * 1.4f, rect.SizeDelta.Y * 0.4f);
            slider.HandleRect = handleRect;
            slider.TargetGraphic = Picture(handleRect, Sprites.Circle, handleColor);
        }
        slider.Value = 0f;
        return slider;
    }
}
