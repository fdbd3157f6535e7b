using System.Numerics;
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
/// The night before and the morning after, then the owner asks for her things: the parrot
/// finds her glasses, slipper, toothbrush and newspaper around the house and garden (the
/// newspaper up in a tree, for a flier) and brings each to the basket by her bed. The task
/// panel shows what is still missing; the fourth delivery completes the activity.
/// </summary>
public static class GoodMorning
{
    public const int Index = 0;

    private const string Help = "Bring the owner's slipper, glasses, toothbrush and newspaper to the basket by her bed. The newspaper is up in a tree by the gate: fly there with F!";

    /// <summary>Where each thing went: the bedroom, the living room, the garden path, and a branch of the tree by the gate.</summary>
    public static readonly (OwnersThings.Thing Thing, Vector3 At, bool Branch)[] Hidden =
    [
        (OwnersThings.Slipper, HouseLayout.Wardrobe + new Vector3(-0.4f, 0f, 2.0f), false),
        (OwnersThings.Glasses, HouseLayout.Tv + new Vector3(0.8f, 0f, -0.7f), false),
        (OwnersThings.Toothbrush, HouseLayout.FrontDoor + new Vector3(0.6f, 0f, 2.2f), false),
        (OwnersThings.Newspaper, new Vector3(HouseLayout.Trees[2].X + 0.6f, 1.6f, HouseLayout.Trees[2].Z - 0.5f), true),
    ];

    /// <summary>Up in a branch the pick volume is small, so a jump from the lawn falls short of it.</summary>
    private const float BranchReach = 0.35f;

    public static Activity Build(ActivityContext context)
    {
        var activity = ActivityParts.Create(context, Index, Help);
        var director = ActivityParts.Director(activity);
        ActivityStage.OnActivated(activity, () =>
        {
            ActivityStage.PlaceParrot(context, OwnerNightConversation.Parrot, 180f);
            CutsceneKit.Place(context.Cast.Owner, OwnerNightConversation.Owner, OwnerNightConversation.Parrot);
        });
        var thrower = ActivityStage.Thrower(context);

        var tasks = activity.GameObject.AddComponent<TaskManager>();
        tasks.TotalTask = Hidden.Length;
        tasks.GetTaskDetails = [.. Hidden.Select(h => new TaskDetail { ItemName = h.Thing.Name, ObjectImage = h.Thing.Picture })];
        // The task panel's previews are copies of the HUD's item picture showing these.
        if (context.Hud.UI.ItemImage is { } preview) preview.AlsoShows = [.. preview.AlsoShows, .. Hidden.Select(h => h.Thing.Picture)];
        var items = Hidden.Select(h => Hide(h.Thing, h.At, h.Branch, activity.Transform)).ToArray();
        var basket = Basket.Build(activity.Transform, items);

        void PointOn()
        {
            if (thrower.CurrentObject is { } carried && items.Contains(carried)) GuideBeacon.Instance?.PointAt(basket.Transform);
            else if (items.FirstOrDefault(i => i.GameObject.ActiveSelf) is { } next) GuideBeacon.Instance?.PointAt(next.Transform);
            else GuideBeacon.Instance?.Hide();
        }
        foreach (var item in items)
        {
            item.OnPick.AddConfigured(item.ActiveThrowButton);
            item.OnPick.AddConfigured(PointOn);
        }
        basket.GetComponent<TriggerEvents>()!.OnTriggerEnterEvent.AddConfigured(() =>
        {
            if (thrower.CurrentObject is not { } carried || !items.Contains(carried)) return;
            tasks.Remove(carried);
            tasks.TaskChecker();
            carried.CancelAssigEvents(false);
            thrower.DeleteCurrentObject();
            Basket.Show(basket, carried.ItemName);
            FloatTextManager.Instance?.ShowTextCenter(carried.ItemName + " found!");
            PointOn();
        });

        tasks.OnTaskComplete.AddConfigured(() => GuideBeacon.Instance?.Hide());
        tasks.OnTaskComplete.AddConfigured(() => activity.ActivityComplete(1f));
        // The first activity's build meets the story's code first: its cutscenes get a slice of their own.
        context.OwnSlices.Enqueue(() => Story(context, activity, director, tasks, PointOn));
        return activity;
    }

    /// <summary>The night, the morning, then the owner's request, whose end sets the tasks and shows the way.</summary>
    private static void Story(ActivityContext context, Activity activity, SceneDirector director, TaskManager tasks, Action pointOn)
    {
        var night = OwnerNightConversation.Build(context, activity.Transform);
        var morning = OwnerWakeUpFromSleep.Build(context, activity.Transform);
        var ask = Ask(context, activity);
        activity.OnInit.AddConfigured(night.Play);
        night.Then(director.Later(0.5f, morning.Play));
        morning.Then(director.Later(0.5f, ask.TriggerDialogue));
        ask.dialogues.DialogueEndEvent.AddConfigured(tasks.SetTasks);
        ask.dialogues.DialogueEndEvent.AddConfigured(() => context.Hud.UI.HelpSentence(activity.GetComponent<Strings>()!));
        ask.dialogues.DialogueEndEvent.AddConfigured(pointOn);
    }

    private static InteractableObjects Hide(OwnersThings.Thing thing, Vector3 at, bool branch, Transform parent)
    {
        var item = CarryKit.Pickable(thing.Name, at, parent, thing.Model, heldUp: branch);
        if (branch) item.GameObject.GetComponent<SphereCollider>()!.Radius = BranchReach;
        return item;
    }

    private static DialogueTrigger Ask(ActivityContext context, Activity activity)
    {
        var owner = context.Cast.Owner;
        var shot = CutsceneKit.Shot("Good Morning Shot", activity.Transform, OwnerWakeUpFromSleep.Parrot + new Vector3(0.6f, 0.9f, 1.3f), owner.Rig.Head);
        var shout = StoryCast.Action(owner, "Owner Worried", Actions.Shout);
        var thanks = StoryCast.Action(owner, "Owner Hopeful", Actions.FlyingIdle);
        shout.Transform.SetParent(activity.Transform);
        thanks.Transform.SetParent(activity.Transform);
        return StoryKit.Conversation("Good Morning Request", activity.Transform, owner, shot,
            ("Good morning, Charlie... I can't find a thing this morning!", null),
            ("One slipper, my glasses, my toothbrush, and the newspaper: all gone!", shout),
            ("Could you bring them to the basket by my bed? You're my best helper!", thanks));
    }
}
