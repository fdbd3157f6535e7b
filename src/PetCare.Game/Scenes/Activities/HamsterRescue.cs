/*
 * Builds the whole rescue up front and leaves it to run on events, with the end of one step
 * starting the next. The activity's init plays the call for help, whose end lets the loose hamster
 * out; the catch, the arrival at the run, the closing cutscene, the talk and the thanks follow in
 * that order. One hamster is shown by three figures, the cast's, the running one and the one in
 * the beak, so each handover hides one and shows another. The catch and the arrival share a
 * captured flag that tells whether the parrot is carrying.
 */
using System.Numerics;
using PetCare.Game.Events;
using PetCare.Game.Level;
using PetCare.Game.Scenes.Cutscenes;
using PetCare.Game.Story;
using PetCare.Platform.Core;
using PetCare.Platform.Diagnostics;

namespace PetCare.Game.Scenes.Activities;

/// <summary>
/// The hamster is out: after its call for help it runs its loop round the east lawn. The parrot
/// catches it with the action button when close, carries it back to the run before its hutch,
/// and the story closes: the hamster safe, its thanks, the owner checking the latch.
/// </summary>
public static class HamsterRescue
{
    public const int Index = 3;

    public static Activity Build(ActivityContext context)
    {
        var activity = ActivityParts.Create(context, Index,
            "The hamster got out! Catch it on the lawn: get close and press E, then carry it back to the run by its hutch.");
        var director = ActivityParts.Director(activity);
        var hamster = context.Cast.Hamster;
        var runaway = LooseHamster.Build(activity.Transform);
        // The runner stays hidden until the call for help ends; otherwise it would be on the lawn
        // beside the cast's hamster during that cutscene.
        ActivityStage.OnActivated(activity, () =>
        {
            ActivityStage.PlaceParrot(context, HamsterCallingForHelp.Parrot, 270f);
            runaway.GameObject.SetActive(false);
        });

        var calling = HamsterCallingForHelp.Build(context, activity.Transform);
        var safe = HamsterSafe.Build(context, activity.Transform);
        var thanks = HamsterThanksCharlie.Build(context, activity.Transform);
        var talk = Conversation(context, activity);
        activity.OnInit.AddConfigured(calling.Play);
        calling.Then(() =>
        {
            // The cast's hamster steps aside for the one that runs on the lawn's graph.
            runaway.Transform.Position = HamsterCallingForHelp.Fled;
            runaway.GameObject.SetActive(true);
            hamster.Behavior.GameObject.SetActive(false);
            context.Hud.UI.HelpSentence(activity.GetComponent<Strings>()!);
            GuideBeacon.Instance?.PointAt(runaway.Transform);
        });

        var runMarker = StoryKit.Spot("Run Marker", HamsterSafe.InRun, activity.Transform);
        var held = LooseHamster.InBeak(context.Player.Holder);
        // Captured by the handlers below, so it outlives this method: true from the catch until
        // the arrival at the run.
        var carried = false;
        var catchIt = runaway.GameObject.AddComponent<ButtonEventsAssign>();
        catchIt.Button = context.Hud.ActionButton;
        catchIt.Sprite = ButtonSpriteType.Hand;
        catchIt.OnButtonClick.AddConfigured(() =>
        {
            carried = true;
            runaway.AnimalCaught();
            runaway.GameObject.SetActive(false);
            held.SetActive(true);
            Log.Info("The hamster is caught");
            FloatTextManager.Instance?.ShowTextCenter("Got you!");
            GuideBeacon.Instance?.PointAt(runMarker);
        });
        var near = runaway.GameObject.AddComponent<TriggerEvents>();
        // Both handlers answer to the trigger sphere that LooseHamster.Build puts on this same
        // object, with a radius of 0.8. Once the hamster is carried, neither touches the button.
        near.OnTriggerEnterEvent.AddConfigured(() => { if (!carried) context.Hub.PopAnim(catchIt); });
        near.OnTriggerExitEvent.AddConfigured(() => { if (!carried) context.Hub.StopAnim(catchIt); });

        var home = Home(activity.Transform);
        home.OnArrive.AddConfigured(() =>
        {
            // Reaching the run without the hamster does nothing. Clearing the flag makes one catch
            // count once, so a second arrival stops here instead of replaying the ending.
            if (!carried) return;
            carried = false;
            held.SetActive(false);
            // The cast's hamster has to be back before the talk, which has it as speaker and aims
            // its shot at its head.
            hamster.Behavior.GameObject.SetActive(true);
            GuideBeacon.Instance?.Hide();
            safe.Play();
        });
        safe.Then(director.Later(0.4f, talk.TriggerDialogue));
        talk.dialogues.DialogueEndEvent.AddConfigured(director.Later(0.3f, thanks.Play));
        thanks.Then(() => activity.ActivityComplete(0.5f));
        return activity;
    }

    /// <summary>The run before the hutch: bringing the hamster up to it hands it home.</summary>
    private static ArrivalSpot Home(Transform parent)
    {
        var run = new GameObject("Hamster Home", parent).AddComponent<ArrivalSpot>();
        // The centre lies 0.6 along Z from the point the beacon marks, well under the reach of
        // 1.3.
        run.Transform.Position = HamsterSafe.InRun + new Vector3(0f, 0f, 0.6f);
        run.Reach = 1.3f;
        return run;
    }

    private static DialogueTrigger Conversation(ActivityContext context, Activity activity)
    {
        var hamster = context.Cast.Hamster;
        var shot = CutsceneKit.Shot("Hamster Talk Shot", activity.Transform, HamsterSafe.InRun + new Vector3(-0.3f, 0.55f, 1.3f), hamster.Rig.Head, 38f);
        var cheer = StoryCast.Action(hamster, "Hamster Cheers", Actions.Shout);
        var munch = StoryCast.Action(hamster, "Hamster Munches", Actions.Eating);
        cheer.Transform.SetParent(activity.Transform);
        munch.Transform.SetParent(activity.Transform);
        return StoryKit.Conversation("Hamster Thanks", activity.Transform, hamster, shot,
            ("Phew! Thank you, Charlie! I was SO scared out there!", cheer),
            ("I only wanted to see the pond... then everything looked so big.", null),
            ("I'll stay in my run now. Well... until tomorrow!", munch));
    }
}
