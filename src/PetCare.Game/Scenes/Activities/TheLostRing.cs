/*
 * Build prepares the search and links its stages by events. OnInit plays the owner's discovery,
 * then her request, then a focus shot of the sofa, whose end switches on the cushion spot.
 * Pressing the button there lifts the cushion and reveals the ring; picking it up points the
 * beacon at the owner. Entering the volume around her with the ring in hand removes it and plays
 * the return cutscene, which completes the activity. The cushion spot and the ring both start
 * inactive, which keeps the stages in order.
 */
using System.Numerics;
using PetCare.Game.Camera;
using PetCare.Game.Core;
using PetCare.Game.Events;
using PetCare.Game.Level;
using PetCare.Game.MiniGames;
using PetCare.Game.Scenes.Cutscenes;
using PetCare.Game.Scenes.House;
using PetCare.Game.Story;
using PetCare.Platform.Core;
using PetCare.Platform.Physics;

namespace PetCare.Game.Scenes.Activities;

/// <summary>
/// The owner has lost her ring: after she finds it gone and asks for help, a focus shot shows
/// the sofa. In front of the near cushion the action button lifts it; the ring lies beneath,
/// the parrot picks it and brings it to her, and she puts it back on.
/// </summary>
public static class TheLostRing
{
    public const int Index = 4;

    /// <summary>The floor in front of the near cushion, between the sofa and the coffee table.</summary>
    public static readonly Vector3 CushionFront = HouseLayout.SofaCushion with { X = HouseLayout.SofaCushion.X - 0.72f, Y = 0f };
    public static readonly Vector3 ParrotAt = HouseLayout.CoffeeTable + new Vector3(-0.3f, 0f, 1.3f);

    /// <summary>Lifted, the cushion stands up a little and leans back against the sofa's back.</summary>
    private static readonly Vector3 Lift = new(0.05f, 0.28f, 0f);
    private static readonly Vector3 Lean = new(0f, 0f, -35f);

    /// <summary>
    /// CushionFront is 0.72 from the ring horizontally, so a radius of 0.8 still reaches a point
    /// there up to about 0.35 above or below the ring. Moving CushionFront further out needs a
    /// larger radius.
    /// </summary>
    private const float RingReach = 0.8f;

    public static Activity Build(ActivityContext context)
    {
        var activity = ActivityParts.Create(context, Index,
            "Find the owner's ring! Stand in front of the sofa's near cushion and press E to lift it, then bring her the ring.");
        var owner = context.Cast.Owner;
        // Parrot and owner are placed on activation, because the cast is shared and building must
        // not move it.
        ActivityStage.OnActivated(activity, () =>
        {
            ActivityStage.PlaceParrot(context, ParrotAt, 90f);
            CutsceneKit.Place(owner, OwnerFindingHerRing.Start, 270f);
        });
        var thrower = ActivityStage.Thrower(context);
        var director = ActivityParts.Director(activity);

        var ring = CarryKit.Pickable(OwnersThings.Ring.Name, HouseLayout.SofaCushion with { Y = HouseLayout.SofaSeatHeight - 0.24f }, activity.Transform, OwnersThings.Ring.Model, heldUp: true);
        // It lies deep on the seat: the parrot on the floor in front reaches it all the same.
        ring.GameObject.GetComponent<SphereCollider>()!.Radius = RingReach;
        // Hidden until the cushion is lifted, so its wide pick-up sphere cannot be used from the
        // floor beforehand.
        ring.GameObject.SetActive(false);
        // The cushion belongs to the house scenery and is found by name. If none is found, only
        // its movement is skipped: the ring still appears and the activity can be finished.
        var cushion = GameObject.Find("Sofa Cushion")?.Transform;
        var spot = CushionSpot(context, activity.Transform, () =>
        {
            // The lift is added to the current position, so a second run would raise the cushion
            // another 0.28, while the lean replaces the rotation outright. The spot switches
            // itself off after a press to keep this to one run.
            if (cushion is not null) cushion.SetPositionAndRotation(cushion.Position + Lift, PetCare.Platform.Core.Angles.FromEulerDegrees(Lean.X, Lean.Y, Lean.Z));
            ring.GameObject.SetActive(true);
            FloatTextManager.Instance?.ShowTextCenter("There it is!");
            GuideBeacon.Instance?.PointAt(ring.Transform);
        });
        ring.OnPick.AddConfigured(ring.ActiveThrowButton);
        ring.OnPick.AddConfigured(() => GuideBeacon.Instance?.PointAt(owner.Rig.Head));

        var finding = OwnerFindingHerRing.Build(context, activity.Transform);
        var back = RingBackToOwner.Build(context, activity.Transform);
        var ask = Ask(context, activity);
        var focus = SofaFocus(activity.Transform);
        activity.OnInit.AddConfigured(finding.Play);
        // Later returns an action to run when the cutscene ends, leaving a 0.4 second pause before
        // she speaks.
        finding.Then(director.Later(0.4f, ask.TriggerDialogue));
        ask.dialogues.DialogueEndEvent.AddConfigured(focus.Focus);
        // The player gets the spot, the help sentence and the beacon together, only once the
        // camera has finished showing the sofa.
        focus.On_VirtualCameraFocus_End.AddConfigured(() =>
        {
            spot.SetActive(true);
            context.Hud.UI.HelpSentence(activity.GetComponent<Strings>()!);
            GuideBeacon.Instance?.PointAt(spot.Transform);
        });

        // The box is centred on the place where she waits and reaches 0.8 to each side, so the
        // parrot need only come close to her.
        var handOver = Volume("Owner Reach", activity.Transform, OwnerFindingHerRing.Waits, new Vector3(1.6f, 1.6f, 1.6f));
        handOver.OnTriggerEnterEvent.AddConfigured(() =>
        {
            // Arriving with empty claws or with another object does nothing, and the volume stays
            // on for a later entry with the ring.
            if (thrower.CurrentObject != ring) return;
            // The ring's assigned events are cancelled while the thrower still holds it; only then
            // is it deleted, so it is gone from the parrot before the return cutscene plays.
            ring.CancelAssigEvents(false);
            thrower.DeleteCurrentObject();
            GuideBeacon.Instance?.Hide();
            back.Play();
        });
        back.Then(() => activity.ActivityComplete(0.5f));
        return activity;
    }

    /// <summary>The spot before the cushion, off until the focus shot has shown it: the action button there lifts the cushion, once.</summary>
    private static GameObject CushionSpot(ActivityContext context, Transform parent, Action lift)
    {
        // The box reaches 0.35 along X and 0.5 along Z each way from CushionFront. Entering offers
        // the action button and leaving withdraws it, so a press counts only here.
        var trigger = Volume("Cushion Spot", parent, CushionFront, new Vector3(0.7f, 1.2f, 1.0f));
        var action = trigger.GameObject.AddComponent<ButtonEventsAssign>();
        action.Button = context.Hud.ActionButton;
        action.Sprite = ButtonSpriteType.Hand;
        action.OnButtonClick.AddConfigured(lift);
        action.OnButtonClick.AddConfigured(() => trigger.GameObject.SetActive(false));
        trigger.OnTriggerEnterEvent.AddConfigured(() => context.Hub.PopAnim(action));
        trigger.OnTriggerExitEvent.AddConfigured(() => context.Hub.StopAnim(action));
        trigger.GameObject.SetActive(false);
        return trigger.GameObject;
    }

    private static TriggerEvents Volume(string name, Transform parent, Vector3 at, Vector3 size)
    {
        var obj = new GameObject(name, parent) { Layer = Layers.IgnoreRaycast };
        obj.Transform.Position = at;
        var box = obj.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = size;
        // Raising the centre by half the height puts the box's bottom at the given point: a height
        // of 1.6 gives a centre of 0.8 and a span from 0 to 1.6. Callers can therefore pass floor
        // positions.
        box.Center = new Vector3(0f, size.Y / 2f, 0f);
        return obj.AddComponent<TriggerEvents>();
    }

    private static CameraFocus SofaFocus(Transform parent)
    {
        var focus = new GameObject("Sofa Focus", parent).AddComponent<CameraFocus>();
        // The shot aims at a Transform, while the layout gives only a position, so a marker is
        // made under the focus object.
        var cushion = StoryKit.Spot("Near Cushion", HouseLayout.SofaCushion, focus.Transform);
        focus.VirtualCameraFocus = CutsceneKit.Shot("Sofa Shot", focus.Transform, CushionFront + new Vector3(-0.9f, 1.3f, -0.9f), cushion, 40f);
        focus.FocusTimer = 3f;
        focus.DisableAtEnd = false;
        return focus;
    }

    private static DialogueTrigger Ask(ActivityContext context, Activity activity)
    {
        var owner = context.Cast.Owner;
        var shot = CutsceneKit.Shot("Lost Ring Shot", activity.Transform, OwnerFindingHerRing.Waits + new Vector3(0.9f, 1.3f, 1.3f), owner.Rig.Head);
        var calls = StoryCast.Action(owner, "Owner Upset", Actions.Shout);
        // The shout is created without a parent, so it is moved under the activity to sit with the
        // shot and the conversation that use it.
        calls.Transform.SetParent(activity.Transform);
        return StoryKit.Conversation("Lost Ring Request", activity.Transform, owner, shot,
            ("Charlie, I've lost my ring! My grandmother gave it to me.", calls),
            ("I had it on when I sat on the sofa with the cat...", null),
            ("Could you look for it? You have such sharp eyes!", null));
    }
}
