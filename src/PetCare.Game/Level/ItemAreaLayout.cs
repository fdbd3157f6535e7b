using System.Numerics;
using PetCare.Platform.Core;
using PetCare.Platform.UI;

namespace PetCare.Game.Level;

/// <summary>Lines up the shown children of its element in a centred row, so task previews sit side by side.</summary>
public sealed class ItemAreaLayout : Behaviour
{
    /// <summary>Reference pixels between neighbours.</summary>
    public float Spacing = 24f;

    protected override void OnLateStep() => Arrange();

    public void Arrange()
    {
        // Index loops: this runs every frame and must not allocate.
        var width = -Spacing;
        for (var i = 0; i < Transform.ChildCount; i++)
            if (Shown(Transform.GetChild(i)) is { } rect) width += rect.SizeDelta.X + Spacing;
        var left = -width / 2f;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            if (Shown(Transform.GetChild(i)) is not { } rect) continue;
            rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.5f);
            rect.Pivot = new Vector2(0.5f, 0.5f);
            rect.AnchoredPosition = new Vector2(left + rect.SizeDelta.X / 2f, rect.AnchoredPosition.Y);
            left += rect.SizeDelta.X + Spacing;
        }
    }

    private static RectTransform? Shown(Transform child)
        => child is RectTransform rect && child.GameObject.ActiveSelf && !child.IsDestroyed ? rect : null;
}
