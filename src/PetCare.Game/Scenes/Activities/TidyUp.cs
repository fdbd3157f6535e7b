using System.Numerics;
using PetCare.Game.Art;
using PetCare.Game.Level;
using PetCare.Game.MiniGames;
using PetCare.Game.Scenes.Cutscenes;
using PetCare.Game.Scenes.House;
using PetCare.Game.Story;
using PetCare.Platform.Core;
using PetCare.Platform.Physics;
using PetCare.Platform.Rendering;

namespace PetCare.Game.Scenes.Activities;

/// <summary>
/// The living-room floor is strewn with toys: after the owner asks for it, the parrot carries
/// each ball, block and teddy into the crate of its kind. A counted task on the badge (with its
/// one-time tutorial) completes the activity at the sixth right delivery.
/// </summary>
public static class TidyUp
{
    public const int Index = 1;

    private const string Tutorial = "Pick up a toy with E (or the hand button) and walk into the crate with its picture. Right crate: hearts! Wrong crate: try another.";

    /// <summary>The toys lie in the west half of the room, clear of the way along the crates.</summary>
    public static readonly (string Kind, Vector3 At)[] Toys =
    [
        ("Teddy", new(-3.5f, 0f, 2.3f)), ("Teddy", new(-3.6f, 0f, 1.0f)), ("Block", new(-4.1f, 0f, 1.6f)),
        ("Ball", new(-4.0f, 0f, 3.0f)), ("Ball", new(-3.5f, 0f, 4.65f)), ("Block", new(-4.1f, 0f, 4.2f)),
    ];

    /// <summary>The crates stand in a row between the sofa's end and the plant, their volumes reaching into the room.</summary>
    public static readonly (string Kind, Vector3 At, Color Colour)[] Crates =
    [
        ("Ball", new(-1.45f, 0f, 3.0f), MiniGameArt.Berry),
        ("Block", new(-1.45f, 0f, 3.5f), MiniGameArt.Sky),
        ("Teddy", new(-1.45f, 0f, 4.05f), Color.FromHex("#c98f5a")),
    ];

    private static readonly Vector3 CrateVolume = new(1.0f, 1f, 0.5f);
    private static readonly Vector3 CrateVolumeCentre = new(-0.35f, 0.5f, 0f);

    public static readonly Vector3 ParrotAt = new(-2.5f, 0f, 2.0f);
    public static readonly Vector3 OwnerAt = new(-1.3f, 0f, 0.5f);

    public static Activity Build(ActivityContext context)
    {
        var hud = context.Hud;
        var activity = ActivityParts.Create(context, Index,
            "Tidy up! Carry every toy on the floor to the crate of its kind: balls, blocks and teddies.");
        var owner = context.Cast.Owner;
        ActivityStage.OnActivated(activity, () =>
        {
            CutsceneKit.Place(owner, OwnerAt, 180f);
            ActivityStage.PlaceParrot(context, ParrotAt, 0f);
        });
        ActivityStage.Thrower(context);

        var counter = activity.GameObject.AddComponent<TaskCounter>();
        counter.TaskCount = Toys.Length;
        var toys = Toys.Select((t, i) => CarryKit.Toy(t.Kind, t.At, ColourOf(t.Kind), activity.Transform)).ToArray();
        var crates = Crates.Select(c => CarryKit.Box(c.Kind, c.At, c.Colour, activity.Transform)).ToArray();
        foreach (var crate in crates)
        {
            // Side by side, each crate takes only what is brought to its own front.
            var volume = crate.GetComponent<BoxCollider>()!;
            volume.Size = CrateVolume;
            volume.Center = CrateVolumeCentre;
        }
        var game = CarryKit.SortingGame(hud.Canvas.Transform, toys, crates, Toys.Length, activity.Transform);
        game.OnCorrect.AddConfigured(counter.TaskChecker);
        // The beacon shows a toy still on the floor, and once one is carried, the crate of its kind.
        void NextToy()
        {
            if (toys.FirstOrDefault(t => t.GameObject.ActiveSelf) is { } next) GuideBeacon.Instance?.PointAt(next.Transform);
            else GuideBeacon.Instance?.Hide();
        }
        counter.OnTaskStart.AddConfigured(NextToy);
        game.OnCorrect.AddConfigured(NextToy);
        foreach (var toy in toys)
        {
            var crate = crates[Array.FindIndex(Crates, c => c.Kind == toy.ItemName)];
            toy.OnPick.AddConfigured(() => GuideBeacon.Instance?.PointAt(crate.Transform));
            toy.OnPick.AddConfigured(toy.ActiveThrowButton);
            // A filled crate shuts its volume; two toys of a kind go in each, so the next pick opens them again.
            toy.OnPick.AddConfigured(() => game.ColliderStatus(true));
        }

        var request = Request(context, activity);
        request.dialogues.DialogueEndEvent.AddConfigured(() => hud.TutorialText.Value = Tutorial);
        request.dialogues.DialogueEndEvent.AddConfigured(counter.StartTutorial);
        activity.OnInit.AddConfigured(request.TriggerDialogue);
        hud.TutorialButton.OnClick.AddConfigured(ActivityStage.WhenCurrent(context, activity, () =>
        {
            hud.UI.TutorialPanel?.SetActive(false);
            counter.StartTask();
        }));
        counter.OnTaskComplete.AddConfigured(hud.UI.PrintText);
        counter.OnTaskComplete.AddConfigured(() => activity.ActivityComplete(1f));
        return activity;
    }

    private static DialogueTrigger Request(ActivityContext context, Activity activity)
    {
        var owner = context.Cast.Owner;
        var shot = CutsceneKit.Shot("Tidy Up Shot", activity.Transform, ParrotAt + new Vector3(-0.1f, 1.5f, 0.6f), owner.Rig.Head);
        var calls = StoryCast.Action(owner, "Owner Despairs", Actions.Shout);
        calls.Transform.SetParent(activity.Transform);
        return StoryKit.Conversation("Tidy Up Request", activity.Transform, owner, shot,
            ("Oh, Charlie! Look at this floor: balls, blocks and teddies everywhere!", calls),
            ("Guests are coming tonight. Can you put every toy in the crate of its kind?", null),
            ("Balls with balls, blocks with blocks, teddies with teddies. Thank you, sweetie!", null));
    }

    private static Color ColourOf(string kind) => Crates.First(c => c.Kind == kind).Colour;
}
