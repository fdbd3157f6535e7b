using System.Numerics;
using PetCare.Game.Level;
using PetCare.Game.MiniGames;
using PetCare.Game.Scenes.Cutscenes;
using PetCare.Game.Scenes.House;
using PetCare.Platform.Core;
using PetCare.Platform.UI;

namespace PetCare.Game.Scenes.Activities;

/// <summary>
/// The owner on the sofa asks for a show: after her request the tricks card opens, and the
/// parrot must follow the arrows (swipes or the arrow keys) for three tricks on one countdown.
/// The countdown running out fails the activity; Retry plays it again.
/// </summary>
public static class ShowTime
{
    public const int Index = 2;
    public const int Tricks = 3;
    public const float Seconds = 30f;

    /// <summary>Seconds the goal stays readable before she speaks.</summary>
    private const float ReadGoal = 3f;

    /// <summary>She takes the near cushion (the cat has the far one); the parrot stands between her and the coffee table.</summary>
    public static readonly Vector3 Seat = HouseLayout.SofaCushion with { Y = 0f };
    public static readonly Vector3 Stage = Seat + new Vector3(-0.75f, 0f, 0f);

    public static Activity Build(ActivityContext context)
    {
        var activity = ActivityParts.Create(context, Index,
            "Show Time! Follow each arrow with a swipe or the arrow keys: three tricks before the clock runs out.");
        var director = ActivityParts.Director(activity);
        var owner = context.Cast.Owner;
        ActivityStage.OnActivated(activity, () =>
        {
            // She sits facing the TV wall; the parrot stands between her and the coffee table, facing her.
            ActivityStage.Seat(owner, Seat, 90f);
            ActivityStage.PlaceParrot(context, Stage, 270f);
        });

        var root = UiFactory.Stretched("Show Time", context.Hud.Canvas.Transform);
        var swipe = ActivityParts.SwipeReader(context);
        var tricks = ParrotTricksFactory.Build(root, swipe, Tricks, Seconds);
        root.GameObject.SetActive(false);

        var shot = CutsceneKit.Shot("Show Time Shot", activity.Transform, Stage + new Vector3(-0.7f, 1.1f, 1.2f), owner.Rig.Head);
        var request = StoryKit.Conversation("Show Time Request", activity.Transform, owner, shot,
            ("Charlie, come here! You have been practising, haven't you?", null),
            ("Show me your best tricks. Follow the arrows, quick, before the clock runs out!", null));
        // Seated she stays: her standing rest would lift her off the sofa.
        request.dialogues.AtEndDefaultState = false;
        request.dialogues.DialogueEndEvent.AddConfigured(() => Start(context, root, tricks, swipe));

        var readThenAsk = director.Later(ReadGoal, request.TriggerDialogue);
        activity.OnInit.AddConfigured(() =>
        {
            // The show is for her: the beacon marks who asks while the goal is read, over her lap
            // as she sits, where the low view still sees it.
            GuideBeacon.Instance?.PointAt(owner.Behavior.Transform);
            readThenAsk();
        });
        tricks.OnComplete.AddConfigured(() => activity.ActivityComplete(1f));
        activity.OnComplete.AddConfigured(() => root.GameObject.SetActive(false));
        // The card sits above the HUD's panels: it makes way for the failure panel.
        activity.OnFailed.AddConfigured(() => root.GameObject.SetActive(false));
        return activity;
    }

    /// <summary>The arrow keys steer the parrot too, so control stays with the card while it is open.</summary>
    private static void Start(ActivityContext context, RectTransform root, ParotTricks tricks, Swip swipe)
    {
        context.Hud.UI.Focus(true);
        GuideBeacon.Instance?.Hide();
        // One swipe reader serves every tricks game of the scene: it reports to the one playing.
        swipe.Tricks = tricks;
        root.GameObject.SetActive(true);
        tricks.StartTricks();
        tricks.StartTiming();
        tricks.ShowIndicator();
        swipe.Enabled = true;
    }
}
