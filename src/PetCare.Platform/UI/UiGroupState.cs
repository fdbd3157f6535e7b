using PetCare.Platform.Core;

namespace PetCare.Platform.UI;

/// <summary>What the canvas groups over an element allow: its alpha factor, pointer blocking and interaction.</summary>
public readonly record struct UiGroupState(float Alpha, bool BlocksRaycasts, bool Interactable)
{
    public static UiGroupState Open => new(1f, true, true);

    /// <summary>This state combined with the enabled groups of an object.</summary>
    public UiGroupState Under(GameObject obj)
    {
        var state = this;
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not CanvasGroup { IsActiveAndEnabled: true } group) continue;
            state = new UiGroupState(state.Alpha * Math.Clamp(group.Alpha, 0f, 1f), state.BlocksRaycasts && group.BlocksRaycasts, state.Interactable && group.Interactable);
        }
        return state;
    }
}
