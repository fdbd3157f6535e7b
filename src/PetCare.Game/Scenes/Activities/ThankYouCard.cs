/*
 * Build creates the three panels, the two dialogues and the card spot, then joins them by events.
 * OnInit starts the cat's dialogue, whose end starts the counter and shows the spot. Pressing
 * there opens the puzzle, and each finished step reports to the counter and opens the next:
 * puzzle, typing, then seeds. After the seeds the owner is moved beside the parrot for her thanks,
 * and the end of that dialogue completes the activity.
 */
using System.Numerics;
using PetCare.Game.Art;
using PetCare.Game.Events;
using PetCare.Game.Level;
using PetCare.Game.MiniGames;
using PetCare.Game.Scenes.Cutscenes;
using PetCare.Game.Scenes.House;
using PetCare.Game.Story;

namespace PetCare.Game.Scenes.Activities;

/// <summary>
/// The owner nursed the parrot's wing; the cat suggests a card. At the coffee table the parrot
/// pieces the picture together, types "THANK YOU" under it, then has its seeds; the owner comes
/// to see, and her thanks close the pet story. The badge counts the three steps.
/// </summary>
public static class ThankYouCard
{
    public const int Index = 8;
    public const string Words = "THANK YOU";

    public static readonly Vector3 CardSpot = HouseLayout.CoffeeTable + new Vector3(0f, 0f, 0.75f);
    /// <summary>
    /// The positions chain from the coffee table, so moving it moves the whole scene. The parrot
    /// starts about 1.56 from the ring (1.1 on both X and Z), and OwnerAt lies 1.4 from it along X.
    /// </summary>
    public static readonly Vector3 ParrotStart = CardSpot + new Vector3(-1.1f, 0f, 1.1f);
    public static readonly Vector3 CatAt = ParrotStart + new Vector3(-0.5f, 0f, 0.6f);
    public static readonly Vector3 OwnerAt = CardSpot + new Vector3(0.3f, 0f, 1.1f);

    public const string Help = "Make a thank-you card! Walk to the ring by the coffee table, then press E (or the hand button).";

    private static readonly CareTap Seeds = new("Feeding", "Tap to eat your seeds, you earned them", ButtonSpriteType.Food, IsSlide: true, WithDirt: false);

    public static Activity Build(ActivityContext context)
    {
        var activity = ActivityParts.Create(context, Index, Help);
        var root = activity.Transform;
        var (owner, cat) = (context.Cast.Owner, context.Cast.Cat);
        var spot = ActionSpot.Build(context, "Card Spot", root, CardSpot, ButtonSpriteType.Hand);
        var panels = CarePanels.Canvas(root);
        var (puzzlePanel, typingPanel, feedingPanel) = (CarePanels.Panel(panels, "Puzzle Panel"), CarePanels.Panel(panels, "Typing Panel"), CarePanels.Panel(panels, "Feeding Panel"));
        var puzzle = PuzzleFactory.Build(puzzlePanel, [MiniGameArt.Garden, MiniGameArt.NightHouse]);
        var typing = TypingFactory.Build(typingPanel, Words, $"Write on the card: {Words}");
        // One CareTap goes in, so the only task used below is feeding[0].
        var (_, feeding) = AnimationTaskFactory.Build(feedingPanel, [Seeds]);
        CareSteps.EaseBackAfterTaps(root, feeding);
        // Three matches the TaskChecker subscriptions below, one each for puzzle, typing and
        // seeds. A step added or removed there needs this number changed too.
        var steps = CareSteps.Counter(activity, 3);

        var opening = CutsceneKit.Conversation("Card Idea", root, cat, CutsceneKit.OverShoulder(ParrotStart, CatAt, back: 1.0f, height: 0.7f),
            ("She stayed up all night looking after your wing, you know.", Actions.Shout),
            ("Make her a thank-you card. The paper's on the coffee table. Don't tell her it was my idea.", Actions.None));
        // The shot is framed on OwnerAt although she is elsewhere when it is built, so she has to
        // be placed there before this dialogue starts.
        var thanks = CutsceneKit.Conversation("Thanks", root, owner, CutsceneKit.OverShoulder(ParrotStart, OwnerAt),
            ("A card for me? \"THANK YOU\"... oh, Charlie!", Actions.Shout),
            ("You're welcome, little one. Your wing is as good as new.", Actions.Eating),
            ("Now, who wants to help me water the garden tomorrow?", Actions.None));

        activity.GameObject.AddComponent<EventTriggers>().OnEnableEvent.AddConfigured(() =>
        {
            CareSteps.Arrive(context, ParrotStart, CutsceneKit.Heading(CardSpot - ParrotStart));
            CutsceneKit.Place(cat, CatAt, ParrotStart);
            // She waits by the kitchen counter, facing the table, away from the card until it is
            // finished.
            CutsceneKit.Place(owner, HouseLayout.Counter + new Vector3(0f, 0f, -0.8f), HouseLayout.KitchenTable);
        });
        activity.OnInit.AddConfigured(opening.TriggerDialogue);
        opening.dialogues.DialogueEndEvent.AddConfigured(() => activity.GetComponent<Strings>()!.Show());
        opening.dialogues.DialogueEndEvent.AddConfigured(steps.StartTask);
        // The spot is shown only now, so the puzzle cannot be opened while the cat is still
        // talking.
        opening.dialogues.DialogueEndEvent.AddConfigured(spot.Show);

        spot.Pressed.AddConfigured(() => CareSteps.Open(activity, puzzlePanel, puzzle.StartPuzzle));
        puzzle.OnComplete.AddConfigured(steps.TaskChecker);
        puzzle.OnComplete.AddConfigured(() => Next(activity, puzzlePanel, typingPanel, typing.StartTyping));
        typing.OnComplete.AddConfigured(steps.TaskChecker);
        typing.OnComplete.AddConfigured(() => Next(activity, typingPanel, feedingPanel, feeding[0].StartTask));
        feeding[0].OnTaskComplete.AddConfigured(steps.TaskChecker);
        feeding[0].OnTaskComplete.AddConfigured(() => feedingPanel.GameObject.SetActive(false));
        // This is subscribed ahead of the thanks, which are framed for her standing at OwnerAt and
        // facing the parrot.
        feeding[0].OnTaskComplete.AddConfigured(() => CutsceneKit.Place(owner, OwnerAt, ParrotStart));
        feeding[0].OnTaskComplete.AddConfigured(ActivityParts.Director(activity).Later(0f, thanks.TriggerDialogue));
        thanks.dialogues.DialogueEndEvent.AddConfigured(context.Hud.UI.PrintText);
        // The activity is completed from the end of her thanks, not from the last seed, so the
        // closing lines are heard first.
        thanks.dialogues.DialogueEndEvent.AddConfigured(() => activity.ActivityComplete(1f));
        return activity;
    }

    /// <summary>One card closes and the next opens, a moment after the last piece or key.</summary>
    private static void Next(Activity activity, PetCare.Platform.UI.RectTransform from, PetCare.Platform.UI.RectTransform to, Action start)
    {
        // The old panel is switched off before the new one opens, so the two cards do not overlap.
        from.GameObject.SetActive(false);
        CareSteps.Open(activity, to, start);
    }
}
