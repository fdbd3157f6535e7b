using System.Numerics;
using PetCare.Game.Events;
using PetCare.Game.Level;
using PetCare.Game.Player;
using PetCare.Platform.Core;
using PetCare.Platform.Events;

namespace PetCare.Game.Scenes.Activities;

/// <summary>
/// A glowing ring where the parrot does something: walking in (or landing in it) offers the
/// context action button with a picture, one press fires <see cref="Pressed"/> and puts the ring
/// away. The ring starts hidden; <see cref="Show"/> puts it out and points the beacon at it.
/// </summary>
public sealed class ActionSpot
{
    private ActionSpot(GameObject ring, ButtonEventsAssign action)
    {
        Ring = ring;
        Action = action;
    }

    public GameObject Ring { get; }

    public ButtonEventsAssign Action { get; }

    public SceneEvent Pressed => Action.OnButtonClick;

    public static ActionSpot Build(ActivityContext context, string name, Transform parent, Vector3 position, ButtonSpriteType picture)
    {
        var ring = ActivityParts.GlowRing(name, parent, position);
        var action = ring.AddComponent<ButtonEventsAssign>();
        action.Button = context.Hud.ActionButton;
        action.Sprite = picture;
        action.OnButtonClick.AddConfigured(() => ring.SetActive(false));
        action.OnButtonClick.AddConfigured(() => GuideBeacon.Instance?.Hide());

        var landing = ring.AddComponent<FlightEvents>();
        landing.Enabled = false;
        landing.OnLanded.AddConfigured(() => context.Hub.PopAnim(action));
        var trigger = ring.AddComponent<TriggerEvents>();
        trigger.OnTriggerEnterEvent.AddConfigured(() => context.Hub.PopAnim(action));
        trigger.OnTriggerEnterEvent.AddConfigured(() => landing.Enabled = true);
        trigger.OnTriggerExitEvent.AddConfigured(() => context.Hub.StopAnim(action));
        trigger.OnTriggerExitEvent.AddConfigured(() => landing.Enabled = false);
        ring.SetActive(false);
        return new ActionSpot(ring, action);
    }

    public void Show()
    {
        Ring.SetActive(true);
        GuideBeacon.Instance?.PointAt(Ring);
    }
}
