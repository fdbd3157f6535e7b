/*
 * Builds a second object tree from a template in two passes. The first walks the template depth
 * first, creating each object, placing it, copying its supported components and noting every
 * original with its copy in a dictionary. The second uses that dictionary to fill in the
 * references of floating texts, which can only be resolved once the whole tree exists. Component
 * types without a copy rule are left out and logged. Placement is also offered separately, so an
 * existing copy can be reset without being rebuilt.
 */
using PetCare.Platform.Animation;
using PetCare.Platform.Core;
using PetCare.Platform.Diagnostics;
using PetCare.Platform.UI;

namespace PetCare.Game.Level;

/// <summary>
/// Copies a UI template (an item preview, a floating text) under a parent: the objects below it
/// with their placement and the UI parts the HUD's templates are made of. References a copied
/// floating text holds to parts of its own template point to the copy's parts. The template may
/// be kept hidden; the copy is shown.
/// </summary>
public static class UiTemplate
{
    /// <summary>
    /// Component types already logged as left out. It is static, so a type is logged once however
    /// many copies or templates contain it.
    /// </summary>
    private static readonly HashSet<Type> Reported = new();

    /// <summary>A shown copy of the template as the last child of the parent.</summary>
    public static GameObject Copy(GameObject template, Transform parent)
    {
        var copies = new Dictionary<Component, Component>();
        var copy = CopyTree(template, parent, copies);
        // Runs after the whole tree is made: a floating text on the root may refer to a label on a
        // child, which is created later than the text itself.
        foreach (var (original, made) in copies)
            if (original is FloatingText text) Relink(text, (FloatingText)made, copies);
        return copy;
    }

    private static GameObject CopyTree(GameObject original, Transform parent, Dictionary<Component, Component> copies)
    {
        // The kind of transform is settled at creation, so Place finds a matching pair and can
        // carry over the anchors.
        var copy = original.Transform is RectTransform
            ? GameObject.Create<RectTransform>(original.Name, parent)
            : new GameObject(original.Name, parent);
        copy.Tag = original.Tag;
        copy.Layer = original.Layer;
        Place(original.Transform, copy.Transform);
        // The transform is skipped because the new object already has one. A component that yields
        // no copy gets no dictionary entry.
        foreach (var component in original.Components)
            if (component is not Transform && !component.IsDestroyed && CopyComponent(component, copy) is { } made)
                copies[component] = made;
        // The active state is set here by the caller, for children only. The root's state is not
        // carried over, which is why a hidden template gives a shown copy, while a child hidden in
        // the template stays hidden.
        foreach (var child in original.Transform.Children)
            if (!child.IsDestroyed) CopyTree(child.GameObject, copy.Transform, copies).SetActive(child.GameObject.ActiveSelf);
        return copy;
    }

    /// <summary>Puts a copy back where its template sits, as a fresh copy would be.</summary>
    public static void PlaceLike(Transform template, Transform copy) => Place(template, copy);

    private static void Place(Transform from, Transform to)
    {
        // Unless both sides are RectTransforms, only the local position is copied, and anchors,
        // pivot and size are left alone.
        if (from is RectTransform rect && to is RectTransform copy)
        {
            copy.AnchorMin = rect.AnchorMin;
            copy.AnchorMax = rect.AnchorMax;
            copy.Pivot = rect.Pivot;
            copy.AnchoredPosition = rect.AnchoredPosition;
            copy.SizeDelta = rect.SizeDelta;
        }
        else
        {
            to.LocalPosition = from.LocalPosition;
        }
        to.LocalRotation = from.LocalRotation;
        to.LocalScale = from.LocalScale;
    }

    /// <summary>
    /// Returns null for a type with no case below. A new type needs a case here and its own
    /// property copying.
    /// </summary>
    private static Component? CopyComponent(Component original, GameObject copy)
    {
        Behaviour? made = original switch
        {
            Image image => CopyImage(image, copy.AddComponent<Image>()),
            Text text => CopyText(text, copy.AddComponent<Text>()),
            CanvasGroup group => CopyGroup(group, copy.AddComponent<CanvasGroup>()),
            Animator animator => CopyAnimator(animator, copy.AddComponent<Animator>()),
            FloatingText => copy.AddComponent<FloatingText>(),
            _ => null,
        };
        if (made is null)
        {
            // Add returns false for a type already in the set, so repeats stay silent.
            if (Reported.Add(original.GetType())) Log.Error($"A UI template copy leaves out {original.GetType().Name} (first seen on '{original.Name}').");
            return null;
        }
        // The cast holds because each type matched above is a Behaviour.
        made.Enabled = ((Behaviour)original).Enabled;
        return made;
    }

    private static Image CopyImage(Image from, Image to)
    {
        CopyGraphic(from, to);
        to.Sprite = from.Sprite;
        to.AlsoShows = from.AlsoShows;
        to.GrowsTo = from.GrowsTo;
        to.CornerRadius = from.CornerRadius;
        to.OutlineWidth = from.OutlineWidth;
        to.OutlineColor = from.OutlineColor;
        to.PreserveAspect = from.PreserveAspect;
        to.FillMethod = from.FillMethod;
        to.FillOrigin = from.FillOrigin;
        to.FillClockwise = from.FillClockwise;
        to.FillAmount = from.FillAmount;
        return to;
    }

    private static Text CopyText(Text from, Text to)
    {
        CopyGraphic(from, to);
        to.Value = from.Value;
        to.FontSize = from.FontSize;
        to.Alignment = from.Alignment;
        to.Bold = from.Bold;
        to.Wrap = from.Wrap;
        to.Effect = from.Effect;
        to.EffectColor = from.EffectColor;
        to.EffectDistance = from.EffectDistance;
        return to;
    }

    private static void CopyGraphic(Graphic from, Graphic to)
    {
        to.Color = from.Color;
        to.RaycastTarget = from.RaycastTarget;
    }

    private static CanvasGroup CopyGroup(CanvasGroup from, CanvasGroup to)
    {
        to.Alpha = from.Alpha;
        to.BlocksRaycasts = from.BlocksRaycasts;
        to.Interactable = from.Interactable;
        return to;
    }

    private static Animator CopyAnimator(Animator from, Animator to)
    {
        to.Controller = from.Controller;
        to.Speed = from.Speed;
        to.ApplyRootMotion = from.ApplyRootMotion;
        return to;
    }

    /// <summary>
    /// A floating text is added bare, and these two references are all it receives besides its
    /// enabled state. Null stays null.
    /// </summary>
    private static void Relink(FloatingText from, FloatingText to, Dictionary<Component, Component> copies)
    {
        to.FloatText = Inside(from.FloatText, copies);
        to.anim = Inside(from.anim, copies);
    }

    /// <summary>The copy of a part of the template; a reference outside the template is kept.</summary>
    private static T? Inside<T>(T? part, Dictionary<Component, Component> copies) where T : Component
        => part is not null && copies.TryGetValue(part, out var made) ? (T)made : part;
}
