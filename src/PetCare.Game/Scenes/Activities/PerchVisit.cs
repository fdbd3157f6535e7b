using System.Numerics;
using PetCare.Game.Events;
using PetCare.Game.Level;
using PetCare.Game.Player;
using PetCare.Game.Scenes.House;

namespace PetCare.Game.Scenes.Activities;

/// <summary>
/// Reach the glowing ring by the perch and press the action button. The ring's trigger volume
/// offers the button on the ground (and again on landing inside it); the press completes the
/// activity a moment later, after a cheer.
/// </summary>
public static class PerchVisit
{
    public const string Name = "Perch Visit";

    public static readonly Vector3 Spot = HouseLayout.ParrotStart + new Vector3(0f, 0f, -2.5f);

    public static Activity Build(ActivityContext context)
    {
        var activity = ActivityParts.Create(context, 0,
            help: "Walk or fly to the glowing ring by the room, then press E (or the hand button) to hop on your perch!");
        var spot = ActivityParts.GlowRing("Perch Spot", activity.Transform, Spot);

        var action = spot.AddComponent<ButtonEventsAssign>();
        action.Button = context.Hud.ActionButton;
        action.Sprite = ButtonSpriteType.Hand;
        action.OnButtonClick.AddConfigured(context.Hud.UI.PrintText);
        action.OnButtonClick.AddConfigured(() => spot.SetActive(false));
        action.OnButtonClick.AddConfigured(() => activity.ActivityComplete(1f));

        var landing = spot.AddComponent<FlightEvents>();
        landing.Enabled = false;
        landing.OnLanded.AddConfigured(() => context.Hub.PopAnim(action));

        var trigger = spot.AddComponent<TriggerEvents>();
        trigger.OnTriggerEnterEvent.AddConfigured(() => context.Hub.PopAnim(action));
        trigger.OnTriggerEnterEvent.AddConfigured(() => landing.Enabled = true);
        trigger.OnTriggerExitEvent.AddConfigured(() => context.Hub.StopAnim(action));
        trigger.OnTriggerExitEvent.AddConfigured(() => landing.Enabled = false);
        return activity;
    }
}
