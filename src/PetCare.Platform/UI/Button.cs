using PetCare.Platform.Events;
using PetCare.Platform.Input;

namespace PetCare.Platform.UI;

/// <summary>A control that invokes <see cref="OnClick"/> when clicked (press and release over it) or submitted by key, while interactable.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    public SceneEvent OnClick = new();

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button == MouseButton.Left) Press();
    }

    protected internal override void Submit()
    {
        if (!IsActiveAndEnabled || !IsInteractable()) return;
        FlashPressed();
        Press();
    }

    private void Press()
    {
        if (IsActiveAndEnabled && IsInteractable()) OnClick.Invoke();
    }
}
