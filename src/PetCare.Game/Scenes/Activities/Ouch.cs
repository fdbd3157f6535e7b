/*
 * Build wires the wing-care scene as a chain of event subscriptions. OnInit plays the ball
 * cutscene, its end starts the swat, and the swat's end starts the owner's talk. When that
 * dialogue ends, the help text shows, the step counter starts and the vet panel opens. Stitch
 * buttons report to the counter, while the operation itself ends the activity through its
 * callback, and completion hides the panel.
 */
using System.Numerics;
using PetCare.Game.Events;
using PetCare.Game.Level;
using PetCare.Game.MiniGames;
using PetCare.Game.Scenes.Cutscenes;
using PetCare.Game.Scenes.House;
using PetCare.Game.Story;
using PetCare.Platform.UI;

namespace PetCare.Game.Scenes.Activities;

/// <summary>
/// The parrot's ball wakes the sleeping cat, the cat swats, the parrot falls on its wing; the
/// owner runs in, and the player treats the wing: clean the clots, apply the antiseptic, then
/// five stitches, which the badge counts.
/// </summary>
public static class Ouch
{
    public const int Index = 7;

    /// <summary>
    /// Measured inward from the floor's minimum corner, while CatNap is measured from the maximum
    /// corner, so the two pets start at opposite ends of the room.
    /// </summary>
    public static readonly Vector3 ParrotAt = new(HouseLayout.LivingFloor.Min.X + 0.6f, 0f, HouseLayout.LivingFloor.Min.Y + 0.4f);
    public static readonly Vector3 BallStart = ParrotAt + new Vector3(0.35f, 0f, 0.1f);
    public static readonly Vector3 CatNap = new(HouseLayout.LivingFloor.Max.X - 0.5f, 0f, HouseLayout.LivingFloor.Max.Y - 0.7f);

    public const string Help = "Ouch! Swipe over the wound to clean it, swipe again for the antiseptic, then tap each stitch.";

    public static Activity Build(ActivityContext context)
    {
        var activity = ActivityParts.Create(context, Index, Help);
        var root = activity.Transform;
        var (owner, cat) = (context.Cast.Owner, context.Cast.Cat);
        var ball = CareProps.Ball(root, BallStart);
        var panel = CarePanels.Panel(CarePanels.Canvas(root), "Vet Panel");
        var operation = VetOperationFactory.Build(panel, () => activity.ActivityComplete(2.5f));
        // The target is the length of the stitch array, so the badge follows the operation's own
        // stitches, and each of their buttons must report to TaskChecker for the count to fill.
        var steps = CareSteps.Counter(activity, operation.StitchCol.Length);
        foreach (var point in operation.StitchCol) point.GetComponent<Button>()!.OnClick.AddConfigured(steps.TaskChecker);

        var ballHits = BallHitsCat.Build(context, root, ball.Transform);
        var swat = CatHitParrot.Build(context, root);
        var talk = CutsceneKit.Conversation("Wing Talk", root, owner, CatHitParrot.Beside + new Vector3(0f, 0.2f, 0f),
            ("Charlie! Oh no, your poor wing. Stay still for me.", Actions.Shout),
            ("It's only a scratch. We'll clean it and stitch it up, you'll be flying again soon.", Actions.None));

        // The cast is shared through the context, so it is placed when this activity is enabled,
        // not while it is being built.
        activity.GameObject.AddComponent<EventTriggers>().OnEnableEvent.AddConfigured(() =>
        {
            CareSteps.Arrive(context, ParrotAt, CutsceneKit.Heading(BallStart - ParrotAt));
            CutsceneKit.Place(cat, CatNap, ParrotAt);
            CutsceneKit.Place(owner, CatHitParrot.OwnerFrom, ParrotAt);
        });
        activity.OnInit.AddConfigured(ballHits.Play);
        ballHits.Then(ActivityParts.Director(activity).Later(0f, swat.Play));
        swat.Then(ActivityParts.Director(activity).Later(0f, talk.TriggerDialogue));
        talk.dialogues.DialogueEndEvent.AddConfigured(() => activity.GetComponent<Strings>()!.Show());
        talk.dialogues.DialogueEndEvent.AddConfigured(steps.StartTask);
        // The start action is empty because the operation needs no separate start call once its
        // panel is open.
        talk.dialogues.DialogueEndEvent.AddConfigured(() => CareSteps.Open(activity, panel, () => { }));
        activity.OnComplete.AddConfigured(() => panel.GameObject.SetActive(false));
        return activity;
    }
}
