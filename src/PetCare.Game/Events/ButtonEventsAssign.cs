using PetCare.Game.Level;
using PetCare.Platform.Core;
using PetCare.Platform.Diagnostics;
using PetCare.Platform.Events;
using PetCare.Platform.UI;

namespace PetCare.Game.Events;

/// <summary>
/// The context action button of one spot: assigning shows the HUD's action button with this
/// spot's picture and makes the next press run this spot's events. One assignment serves one
/// press. Several spots may share the button; the last one assigned owns it. Listeners the
/// scene configured on the button itself are never removed.
/// </summary>
public sealed class ButtonEventsAssign : Behaviour
{
    public Button? Button;

    /// <summary>The button's picture while assigned here; <see cref="ButtonSpriteType.None"/> keeps it.</summary>
    public ButtonSpriteType Sprite;

    public SceneEvent OnButtonClick = new();

    public ConditionalTriggerEvents? ConditionalEvents;

    private Action? _press;

    private Action PressHandler => _press ??= Pressed;

    public void AssignEvents()
    {
        if (!Button.IsLive())
        {
            Log.Error("Button Not Assigned");
            return;
        }
        Button.GameObject.SetActive(true);
        Button.OnClick.RemoveAllListeners();
        Button.OnClick.AddListener(PressHandler);
        if (Sprite != ButtonSpriteType.None) ShowPicture(Button);
    }

    public void CancelAssignEvents()
    {
        if (!Button.IsLive()) return;
        Button.GameObject.SetActive(false);
        Button.OnClick.RemoveAllListeners();
    }

    public void AddConditionalEvent(ConditionalTriggerEvents events) => ConditionalEvents = events;

    public void RemoveConditionalEvent() => ConditionalEvents = null;

    private void Pressed()
    {
        // Released before the events run, so an event that assigns the button to the next
        // step keeps that assignment.
        CancelAssignEvents();
        OnButtonClick.Invoke();
        if (ConditionalEvents.IsLive()) ConditionalEvents.OnTriggerEvent.Invoke();
    }

    private void ShowPicture(Button button)
    {
        var pictures = UIManager.Instance?.ActionButtonSprite;
        var index = (int)Sprite;
        if (pictures is null || (uint)index >= (uint)pictures.Length || pictures[index] is not { } picture)
        {
            Log.Error($"No action button picture for {Sprite}; the button keeps its picture.");
            return;
        }
        if ((button.TargetGraphic as Image ?? button.GetComponent<Image>()) is { } image) image.Sprite = picture;
    }
}
