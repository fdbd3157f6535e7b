/*
 * Wires the monkey's trick game into an activity at build time; play then runs on events. Enabling
 * the activity poses the owner and the parrot, and its init starts the talk. The end of the talk
 * shows the help, starts the counter and reveals the spot, and pressing the button there opens the
 * panel with the game. The game reports each right trick to the counter, and its own completion
 * event closes the panel and ends the activity.
 */
using System.Numerics;
using PetCare.Game.Events;
using PetCare.Game.Level;
using PetCare.Game.MiniGames;
using PetCare.Game.Scenes.Cutscenes;
using PetCare.Game.Scenes.House;
using PetCare.Game.Story;

namespace PetCare.Game.Scenes.Activities;

/// <summary>
/// The neighbour's monkey has climbed into the garden. The owner, at the garden door, sends the
/// parrot over; by the monkey the action button opens the feeding game: ask for each trick in
/// turn and a banana follows every right one. The badge counts the tricks.
/// </summary>
public static class MonkeyBusiness
{
    public const int Index = 6;

    public static readonly Vector3 Monkey = HouseLayout.MonkeySpot;
    public static readonly Vector3 ParrotStart = HouseLayout.KitchenGardenDoor + new Vector3(1.4f, 0f, -0.6f);
    public static readonly Vector3 OwnerAt = HouseLayout.KitchenGardenDoor + new Vector3(1.1f, 0f, 0.5f);
    /// <summary>
    /// One unit from the monkey on the line towards the parrot's start: were they 5 apart, the spot
    /// would be 4 from the start. Static fields initialise in textual order, so this must stay
    /// below the two it reads; above them it would normalise a zero vector and give NaN.
    /// </summary>
    public static readonly Vector3 Spot = Monkey + Vector3.Normalize(ParrotStart - Monkey) * 1f;

    public const string Help = "The neighbour's monkey is here! Walk to him, then press E (or the food button) for his tricks.";

    private static readonly TaskDetails[] Tricks =
    [
        new() { TaskId = 1, TaskName = "Can you jump?", AnimationName = "Jump" },
        new() { TaskId = 2, TaskName = "Let's see a dance!", AnimationName = "Dance" },
        new() { TaskId = 3, TaskName = "Spin around!", AnimationName = "Spin" },
    ];

    public static Activity Build(ActivityContext context)
    {
        var activity = ActivityParts.Create(context, Index, Help);
        var root = activity.Transform;
        var owner = context.Cast.Owner;
        var monkey = CareProps.Monkey(root, Monkey, CutsceneKit.Heading(ParrotStart - Monkey));
        var spot = ActionSpot.Build(context, "Monkey Spot", root, Spot, ButtonSpriteType.Food);
        var panel = CarePanels.Panel(CarePanels.Canvas(root), "Monkey Panel");
        var game = MonkeyFeedingFactory.Build(panel, Tricks);
        // The target follows the table, so a fourth trick would raise it from 3 to 4.
        var steps = CareSteps.Counter(activity, Tricks.Length);
        // The spot lies on the line to the monkey, so facing it from further off also faces him.
        var heading = CutsceneKit.Heading(Spot - ParrotStart);

        var talk = CutsceneKit.Conversation("Monkey Talk", root, owner, CutsceneKit.OverShoulder(ParrotStart, OwnerAt),
            ("Charlie, look! The neighbour's monkey climbed over the fence again.", Actions.Shout),
            ("He does tricks for bananas. Ask him for each trick, then give him his treat!", Actions.None));

        activity.GameObject.AddComponent<EventTriggers>().OnEnableEvent.AddConfigured(() =>
        {
            CutsceneKit.Place(owner, OwnerAt, ParrotStart);
            CareSteps.Arrive(context, ParrotStart, heading);
        });
        activity.OnInit.AddConfigured(talk.TriggerDialogue);
        talk.dialogues.DialogueEndEvent.AddConfigured(() => activity.GetComponent<Strings>()!.Show());
        talk.dialogues.DialogueEndEvent.AddConfigured(steps.StartTask);
        talk.dialogues.DialogueEndEvent.AddConfigured(spot.Show);

        spot.Pressed.AddConfigured(() => CareSteps.Open(activity, panel, game.StartTask));
        game.OnCorrectTrick.AddConfigured(steps.TaskChecker);
        game.OnTricksComplete.AddConfigured(() => panel.GameObject.SetActive(false));
        // A monkey with no animator on its root object skips this clip, and the activity still
        // completes.
        game.OnTricksComplete.AddConfigured(() => monkey.GetComponent<PetCare.Platform.Animation.Animator>()?.Play("Caught"));
        game.OnTricksComplete.AddConfigured(context.Hud.UI.PrintText);
        game.OnTricksComplete.AddConfigured(() => activity.ActivityComplete(1.5f));
        return activity;
    }
}
