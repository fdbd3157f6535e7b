using System.Numerics;
using PetCare.Platform.Animation;
using PetCare.Platform.Core;
using PetCare.Platform.Rendering;
using PetCare.Platform.UI;

namespace PetCare.Game.Level;

/// <summary>
/// Makes the hidden template of a floating text for <see cref="FloatTextManager.TextPrefab"/>: a
/// label on a rounded, see-through pill that pops up, drifts upward and shrinks away.
/// </summary>
public static class FloatingTextFactory
{
    public const string BodyName = "Body";
    public const string PopClipName = "Pop Up";

    /// <summary>Seconds a text stays: the length of its pop-up clip.</summary>
    public const float PopSeconds = 1.6f;

    private const float GrowSeconds = 0.25f;
    private const float ShrinkSeconds = 0.3f;
    private const float RisePixels = 90f;

    private static readonly Color Pill = Color.FromHex("#24324a").WithAlpha(0.78f);

    /// <summary>Where centred texts appear, as a fraction of the canvas: above the parrot, whom the camera keeps in the middle.</summary>
    public static readonly Vector2 CentreAnchor = new(0.5f, 0.3f);

    /// <summary>
    /// A hidden template under the canvas, placed where centred texts appear; texts over world
    /// points are moved from there.
    /// </summary>
    public static FloatingText BuildTemplate(Transform canvas)
    {
        var root = UiFactory.Element("Floating Text", canvas, CentreAnchor, Vector2.Zero, new Vector2(760f, 120f), new Vector2(0.5f, 0.5f));
        var body = UiFactory.Stretched(BodyName, root);
        UiFactory.Panel(body, Pill, cornerRadius: 60f).RaycastTarget = false;
        var labelRect = UiFactory.Stretched("Label", body);
        labelRect.SizeDelta = new Vector2(-48f, 0f);
        var label = UiFactory.Label(labelRect, "", 60f, Color.White, bold: true);
        label.Effect = TextEffect.Outline;
        label.EffectColor = Color.FromHex("#0f1420").WithAlpha(0.8f);
        label.EffectDistance = 3f;
        label.Wrap = false;

        var animator = root.GameObject.AddComponent<Animator>();
        animator.Controller = PopController();
        var text = root.GameObject.AddComponent<FloatingText>();
        text.FloatText = label;
        text.anim = animator;
        root.GameObject.SetActive(false);
        return text;
    }

    private static AnimatorController PopController()
    {
        var clip = new AnimationClip(PopClipName, PopSeconds, isLooping: false)
            .AnimateScale(BodyName, t => new Vector3(ScaleAt(t), ScaleAt(t), 1f))
            .AnimatePosition(BodyName, t => new Vector3(0f, -RisePixels * EaseOut(t / PopSeconds), 0f));
        var controller = new AnimatorController("Floating Text");
        controller.BaseLayer.AddState(PopClipName, clip);
        return controller;
    }

    /// <summary>Grows with a little overshoot, holds, then shrinks to nothing at the end.</summary>
    private static float ScaleAt(float t)
    {
        if (t < GrowSeconds)
        {
            var k = t / GrowSeconds - 1f;
            return 1f + 2.7f * k * k * k + 1.7f * k * k;
        }
        var shrinkFrom = PopSeconds - ShrinkSeconds;
        return t < shrinkFrom ? 1f : Math.Max(0f, 1f - (t - shrinkFrom) / ShrinkSeconds);
    }

    private static float EaseOut(float x) => 1f - (1f - x) * (1f - x);
}
