/*
 * Builds the bath activity once and wires its steps together as event handlers; play then runs
 * through those events. The intro cutscene leads to the shower ring, pressing it starts the shower
 * taps, their completion opens the drying panel, and dry feathers bring out the puddle and the mop
 * ring. Mopping completes the activity. Each step's end reveals the next step's objects, so the
 * handlers form a chain in which a missing link would leave the player stuck. The step counter is
 * told of three completions: shower, drying and mopping.
 */
using System.Numerics;
using PetCare.Game.Events;
using PetCare.Game.Level;
using PetCare.Game.MiniGames;
using PetCare.Game.Scenes.Cutscenes;
using PetCare.Game.Scenes.House;
using PetCare.Platform.Core;

namespace PetCare.Game.Scenes.Activities;

/// <summary>
/// The owner takes the parrot for its bath: after her cutscene the parrot walks into the ring by
/// the shower and taps through the shower, is dried with the hair dryer, and then mops the
/// puddle it left, tap by tap, while the puddle fades.
/// </summary>
public static class BathTime
{
    public const int Index = 5;

    public static readonly Vector3 ShowerSpot = HouseLayout.Shower + new Vector3(0.2f, 0f, 1.05f);
    public static readonly Vector3 PuddleSpot = HouseLayout.BathroomFloor + new Vector3(0.3f, 0f, -0.2f);
    /// <summary>
    /// The mop ring lies 0.7 from the puddle's centre on its +Z side, the side the mop camera also
    /// stands on.
    /// </summary>
    public static readonly Vector3 MopAt = PuddleSpot + new Vector3(0f, 0f, 0.7f);
    public static readonly Vector3 ParrotArrives = HouseLayout.KitchenBathroomDoor + new Vector3(0f, 0f, -0.8f);

    public const string Help = "Bath time! Walk into the glowing ring by the shower, then tap E (or the shower button) to wash.";
    public const string MopHelp = "Oops, a puddle! Walk to it, then tap E (or the mop button) to mop the floor dry.";

    private static readonly CareTap Shower = new("Shower", "Tap to rinse Charlie's feathers", ButtonSpriteType.Shower, IsSlide: true, WithDirt: false);
    private static readonly CareTap Mopping = new("Mopping", "Tap to mop up the puddle", ButtonSpriteType.Mop, IsSlide: true, WithDirt: false);

    public static Activity Build(ActivityContext context)
    {
        // Registers the activity in the book under its index, where a second activity with the
        // same index throws.
        var activity = ActivityParts.Create(context, Index, Help);
        var root = activity.Transform;
        var owner = context.Cast.Owner;
        var shower = CareProps.Shower(root, ShowerSpot);
        var mop = CareProps.Mop(root, PuddleSpot);
        mop.Root.SetActive(false);
        var puddle = CareProps.Puddle(root, PuddleSpot);
        puddle.GameObject.SetActive(false);

        // Both tasks are built with the shower's animator and come back in the order of the array,
        // so index 0 is the shower and 1 the mop.
        var (manager, tasks) = AnimationTaskFactory.InWorld(new GameObject("Care Tasks", root), context.Hud.UI.MainGroup!.Transform,
            context.Hud.ActionButton, shower.Actor, [Shower, Mopping]);
        var (showering, mopTask) = (tasks[0], tasks[1]);
        // Without this the mop task would keep the shower's animator as its actor.
        mopTask.Actor = mop.Actor;
        mopTask.SpriteToClean = puddle;
        var panels = CarePanels.Canvas(root);
        var dryPanel = CarePanels.Panel(panels, "Drying Panel");
        var (dryer, _) = DryingFactory.Build(dryPanel, rate: 1.5f);

        var washSpot = ActionSpot.Build(context, "Shower Spot", root, ShowerSpot, ButtonSpriteType.Shower);
        var mopSpot = ActionSpot.Build(context, "Puddle Spot", root, MopAt, ButtonSpriteType.Mop);
        // A bare transform 0.6 above the spot gives the shower camera something to aim at.
        var washView = new GameObject("Shower View", root).Transform;
        washView.Position = ShowerSpot + new Vector3(0f, 0.6f, 0f);
        var washShot = CutsceneKit.Shot("Shower Shot", root, ShowerSpot + new Vector3(0.5f, 1.0f, 2.0f), washView, 50f);
        var mopShot = CutsceneKit.Shot("Mop Shot", root, PuddleSpot + new Vector3(-1.6f, 1.4f, 1.8f), puddle.Transform, 45f);
        var intro = OwnerGoForBath.Build(context, root, shower.Handle);
        var mopHelp = CareSteps.Help(root, MopHelp);
        // Both rigs act on the owner's right hand, so the shower's is switched off when showering
        // completes, before the mop's is switched on.
        var holding = CareSteps.Holding(owner, shower.Handle, root);
        var holdingMop = CareSteps.Holding(owner, mop.Handle, root);
        // Must equal the number of TaskChecker calls wired below, one per step.
        var steps = CareSteps.Counter(activity, 3);

        activity.GameObject.AddComponent<EventTriggers>().OnEnableEvent.AddConfigured(() => CutsceneKit.Place(owner, OwnerGoForBath.Start, 0f));
        activity.OnInit.AddConfigured(intro.Play);
        // The help sentence was already shown on start; once the cutscene ends it is shown again,
        // from the Strings that Create put on the activity's own object. The mop sentence sits on
        // a child object, so this lookup doesn't pick it up.
        intro.Then(() => CareSteps.Arrive(context, ParrotArrives, 0f))
            .Then(() => activity.GetComponent<Strings>()!.Show())
            .Then(steps.StartTask)
            .Then(washSpot.Show);

        // Heading 180 faces +Z, so the parrot looks toward the side the camera stands on; the mop
        // step does the same.
        washSpot.Pressed.AddConfigured(() => CareSteps.Frame(context, ShowerSpot, 180f, washShot));
        washSpot.Pressed.AddConfigured(() => CutsceneKit.Place(owner, OwnerGoForBath.ByShower, ShowerSpot));
        washSpot.Pressed.AddConfigured(() => holding.SetIk(true));
        washSpot.Pressed.AddConfigured(showering.StartTask);
        showering.OnTaskStart.AddConfigured(() => shower.Actor.Play(CareProps.SprayMove));
        showering.OnTaskComplete.AddConfigured(() => CareSteps.Unframe(context, washShot));
        showering.OnTaskComplete.AddConfigured(() => holding.SetIk(false));
        showering.OnTaskComplete.AddConfigured(steps.TaskChecker);
        showering.OnTaskComplete.AddConfigured(() => shower.Root.SetActive(false));
        // Turned toward where the puddle will be, so the next walk is straight ahead.
        showering.OnTaskComplete.AddConfigured(() => CareSteps.Arrive(context, ShowerSpot, CutsceneKit.Heading(MopAt - ShowerSpot)));
        // Follows Unframe, which ends by releasing the focus on the parrot; the panel holds the
        // parrot itself while shown.
        showering.OnTaskComplete.AddConfigured(() => dryPanel.GameObject.SetActive(true));

        // Dried receives the rest of the step as a callback, so the panel closes and the puddle
        // appears from there, not directly from this event.
        dryer.OnDryComplete.AddConfigured(() => DryingFactory.Dried(dryPanel, () =>
        {
            dryPanel.GameObject.SetActive(false);
            steps.TaskChecker();
            puddle.GameObject.SetActive(true);
            mopHelp.Show();
            mopSpot.Show();
        }));

        mopSpot.Pressed.AddConfigured(() => CareSteps.Frame(context, MopAt, 180f, mopShot));
        mopSpot.Pressed.AddConfigured(() => mop.Root.SetActive(true));
        mopSpot.Pressed.AddConfigured(() => CutsceneKit.Place(owner, PuddleSpot + new Vector3(0.75f, 0f, 0.15f), PuddleSpot));
        mopSpot.Pressed.AddConfigured(() => holdingMop.SetIk(true));
        mopSpot.Pressed.AddConfigured(mopTask.StartTask);
        mopTask.OnTaskStart.AddConfigured(() => mop.Actor.Play(CareProps.MopMove));
        // The puddle dries with the slider, so each tap shows.
        mopTask.OnTap.AddConfigured(() => puddle.Color = puddle.Color.WithAlpha(1f - manager.Progress / AnimationTaskFactory.SliderMax));
        mopTask.OnTaskComplete.AddConfigured(() => CareSteps.Unframe(context, mopShot));
        mopTask.OnTaskComplete.AddConfigured(steps.TaskChecker);
        mopTask.OnTaskComplete.AddConfigured(() => mop.Root.SetActive(false));
        mopTask.OnTaskComplete.AddConfigured(() => holdingMop.SetIk(false));
        mopTask.OnTaskComplete.AddConfigured(context.Hud.UI.PrintText);
        // Create has hooked the next activity's unlock and the save onto the activity's
        // completion, so neither is wired here.
        mopTask.OnTaskComplete.AddConfigured(() => activity.ActivityComplete(1.5f));
        CareSteps.EaseBackAfterTaps(root, tasks);
        return activity;
    }
}
