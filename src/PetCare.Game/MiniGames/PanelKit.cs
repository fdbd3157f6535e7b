using System.Numerics;
using PetCare.Game.Art;
using PetCare.Platform.Animation;
using PetCare.Platform.Core;
using PetCare.Platform.Rendering;
using PetCare.Platform.UI;

namespace PetCare.Game.MiniGames;

/// <summary>The common parts of the mini-game panels: the card, the instruction line, bars and labelled buttons.</summary>
public static class PanelKit
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>A full-screen panel with a soft backdrop and a rounded card in the middle; returns the card.</summary>
    public static RectTransform Card(string name, Transform parent, Color backdrop, Vector2? size = null)
    {
        var panel = UiFactory.Stretched(name, parent);
        UiFactory.Panel(panel, backdrop).RaycastTarget = false;
        var card = UiFactory.Element("Card", panel, Centre, new Vector2(0f, 40f), size ?? new Vector2(1500f, 860f), Centre);
        var image = UiFactory.Panel(card, MiniGameArt.Paper, cornerRadius: 48f);
        image.OutlineWidth = 8f;
        image.OutlineColor = MiniGameArt.Ink.WithAlpha(0.15f);
        image.RaycastTarget = false;
        return card;
    }

    /// <summary>The instruction line at the top of a card.</summary>
    public static Text Instruction(Transform card, string text)
    {
        var strip = UiFactory.Element("Info", card, new Vector2(0.5f, 0f), new Vector2(0f, 30f), new Vector2(1300f, 90f), new Vector2(0.5f, 0f));
        UiFactory.Panel(strip, MiniGameArt.Ink, cornerRadius: 45f).RaycastTarget = false;
        var label = UiFactory.Label(UiFactory.Stretched("Info Text", strip), text, 46f, Color.White, bold: true);
        label.Effect = TextEffect.Shadow;
        return label;
    }

    /// <summary>A horizontal bar that fills from the left: the track, and the fill image returned.</summary>
    public static Image FillBar(string name, Transform parent, Vector2 position, Vector2 size, Color fill)
    {
        var track = UiFactory.Element(name, parent, new Vector2(0.5f, 1f), position, size, new Vector2(0.5f, 1f));
        UiFactory.Panel(track, MiniGameArt.Ink.WithAlpha(0.15f), size.Y / 2f).RaycastTarget = false;
        var bar = UiFactory.Panel(UiFactory.Stretched(name + " Fill", track), fill, size.Y / 2f);
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0f;
        bar.RaycastTarget = false;
        return bar;
    }

    public static Button TextButton(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string label, Color color, float fontSize = 44f)
    {
        var rect = UiFactory.Element(name, parent, anchor, position, size, anchor);
        var button = UiFactory.Button(rect, color, size.Y / 2f);
        var text = UiFactory.Label(UiFactory.Stretched("Label", rect), label, fontSize, Color.White, bold: true);
        text.Effect = TextEffect.Shadow;
        return button;
    }

    public static Image Picture(string name, Transform parent, Vector2 position, Vector2 size, Sprite sprite, Vector2? anchor = null)
    {
        var at = anchor ?? Centre;
        var picture = UiFactory.Picture(UiFactory.Element(name, parent, at, position, size, Centre), sprite, Color.White);
        picture.RaycastTarget = false;
        return picture;
    }

    /// <summary>An animator over UI parts; its clips move and scale the parts about where they are placed.</summary>
    public static Animator Animated(GameObject obj, AnimatorController controller)
    {
        var animator = obj.AddComponent<Animator>();
        animator.Controller = controller;
        return animator;
    }

    /// <summary>A looping bob: the part rises and falls by the height, once per period.</summary>
    public static AnimationClip Bob(string name, string part, Vector2 rest, float height, float period) =>
        new AnimationClip(name, period).AnimatePosition(part, t => new Vector3(rest.X, rest.Y - height * MathF.Abs(MathF.Sin(MathF.PI * t / period)), 0f));

    /// <summary>A looping pulse of the part's scale between 1 and the given size.</summary>
    public static AnimationClip Pulse(string name, string part, float size, float period) =>
        new AnimationClip(name, period).AnimateScale(part, t => Vector3.One * (1f + (size - 1f) * 0.5f * (1f - MathF.Cos(2f * MathF.PI * t / period))));
}
