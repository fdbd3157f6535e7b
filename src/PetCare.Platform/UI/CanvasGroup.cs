using PetCare.Platform.Core;

namespace PetCare.Platform.UI;

/// <summary>
/// Settings for everything below its object: the alpha multiplies the drawn colours, a group
/// that does not block rays lets the pointer pass through its graphics, and a group that is not
/// interactable disables the buttons and sliders below it. Nested groups combine (alphas
/// multiply; any group that says no wins). A disabled group has no effect.
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    private bool _interactable = true;

    /// <summary>0 (invisible) to 1; it does not stop the graphics from taking the pointer.</summary>
    public float Alpha = 1f;

    public bool BlocksRaycasts = true;

    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value) return;
            _interactable = value;
            RefreshSelectablesBelow();
        }
    }

    /// <summary>The combined settings of the enabled groups on a transform and above it.</summary>
    public static UiGroupState StateAt(Transform transform)
    {
        var state = UiGroupState.Open;
        for (var t = transform; t is not null; t = t.Parent)
            state = state.Under(t.GameObject);
        return state;
    }

    /// <summary>The alpha the groups above a canvas give it: what drawing it and judging whether it covers the window both start from.</summary>
    public static float AlphaAbove(Canvas canvas) => canvas.Transform.Parent is { } parent ? StateAt(parent).Alpha : 1f;

    // Kept, so switching a panel on or off in play finds its buttons without allocating.
    private readonly List<Selectable> _below = new();

    protected internal override void OnEnabled() => RefreshSelectablesBelow();

    protected internal override void OnDisabled() => RefreshSelectablesBelow();

    private void RefreshSelectablesBelow()
    {
        if (!GameObject.ActiveInHierarchy) return;
        GameObject.GetComponentsInChildren(_below);
        foreach (var selectable in _below) selectable.RefreshState();
        _below.Clear();
    }
}
