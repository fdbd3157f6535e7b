using PetCare.Platform.Core;
using PetCare.Platform.UI;

namespace PetCare.Game.Presentation;

/// <summary>Lines up the active children of its UI element from the left, each after the one before, with a gap.</summary>
public sealed class HorizontalStack : Behaviour
{
    /// <summary>Reference pixels between two children.</summary>
    public float Spacing = 16f;

    protected override void OnLateStep()
    {
        var x = 0f;
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is not RectTransform child || !child.GameObject.ActiveSelf) continue;
            child.AnchorMin = child.AnchorMax = new System.Numerics.Vector2(0f, 0.5f);
            child.Pivot = new System.Numerics.Vector2(0f, 0.5f);
            child.AnchoredPosition = new System.Numerics.Vector2(x, 0f);
            x += child.SizeDelta.X + Spacing;
        }
    }
}
