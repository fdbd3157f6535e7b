using System.Numerics;
using PetCare.Platform.Core;
using PetCare.Platform.Rendering;
using PetCare.Platform.UI;

namespace PetCare.Game.Level;

/// <summary>The HUD's colours and the few widget shapes it is built from: cards, round icon buttons, wide text buttons.</summary>
public static class HudStyle
{
    public static readonly Color Ink = Color.FromHex("#24324a");
    public static readonly Color Paper = Color.FromHex("#fffaf0");
    public static readonly Color Leaf = Color.FromHex("#3fa34d");
    public static readonly Color Sky = Color.FromHex("#2f7fe0");
    public static readonly Color Sun = Color.FromHex("#ffb703");
    public static readonly Color Berry = Color.FromHex("#e4572e");
    public static readonly Color Lagoon = Color.FromHex("#29a8ab");

    public const float ButtonLabelSize = 46f;

    /// <summary>A full-screen dim layer that also keeps clicks off everything below it.</summary>
    public static RectTransform Backdrop(string name, Transform parent, float alpha = 0.55f)
    {
        var rect = UiFactory.Stretched(name, parent);
        UiFactory.Panel(rect, Ink.WithAlpha(alpha));
        return rect;
    }

    /// <summary>A rounded paper card centred in its parent.</summary>
    public static RectTransform Card(Transform parent, Vector2 size, float yOffset = 0f)
    {
        var card = UiFactory.Element("Card", parent, new Vector2(0.5f, 0.5f), new Vector2(0f, yOffset), size);
        var panel = UiFactory.Panel(card, Paper, cornerRadius: 48f);
        panel.OutlineWidth = 6f;
        panel.OutlineColor = Ink.WithAlpha(0.12f);
        return card;
    }

    /// <summary>A label with a soft shadow, readable over the garden and over panels alike.</summary>
    public static Text Heading(Transform parent, string name, string value, Vector2 position, Vector2 size, float fontSize, Color color, Vector2? anchor = null)
    {
        var rect = UiFactory.Element(name, parent, anchor ?? new Vector2(0.5f, 0f), position, size, new Vector2(0.5f, 0f));
        return UiFactory.Label(rect, value, fontSize, color, bold: true);
    }

    /// <summary>A wide rounded button with a bold label; used on panels, so the arrows reach it.</summary>
    public static Button TextButton(Transform parent, string name, string label, Color color, Vector2 anchor, Vector2 position, Vector2 size, Sprite? icon = null)
    {
        var rect = UiFactory.Element(name, parent, anchor, position, size);
        var button = UiFactory.Button(rect, color, cornerRadius: size.Y / 2f);
        var labelRect = UiFactory.Stretched("Label", rect);
        if (icon is not null)
        {
            var iconRect = UiFactory.Element("Icon", rect, new Vector2(0f, 0.5f), new Vector2(size.Y * 0.3f, 0f), new Vector2(size.Y * 0.62f, size.Y * 0.62f), new Vector2(0f, 0.5f));
            UiFactory.Picture(iconRect, icon, Color.White).RaycastTarget = false;
            labelRect.AnchoredPosition = new Vector2(size.Y * 0.35f, 0f);
        }
        var text = UiFactory.Label(labelRect, label, ButtonLabelSize, Color.White, bold: true);
        text.Effect = TextEffect.Shadow;
        text.EffectDistance = 3f;
        return button;
    }

    /// <summary>
    /// A round button used during play: a disc that takes the pointer and, as its target graphic,
    /// the picture on it (so a new picture can be put on it). The keys never reach it.
    /// </summary>
    public static Button IconButton(Transform parent, string name, Sprite picture, Color disc, Vector2 anchor, Vector2 position, float diameter, Color? pictureColor = null)
    {
        var rect = UiFactory.Element(name, parent, anchor, position, new Vector2(diameter, diameter));
        var back = UiFactory.Picture(rect, Sprites.Circle, disc);
        var iconRect = UiFactory.Element("Icon", rect, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(diameter * 0.62f, diameter * 0.62f));
        var icon = UiFactory.Picture(iconRect, picture, pictureColor ?? Color.White);
        icon.RaycastTarget = false;
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = icon;
        button.Navigation = NavigationMode.None;
        back.RaycastTarget = true;
        return button;
    }
}
