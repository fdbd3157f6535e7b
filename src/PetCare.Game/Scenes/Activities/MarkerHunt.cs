using System.Numerics;
using PetCare.Game.Events;
using PetCare.Game.Level;
using PetCare.Platform.Core;

namespace PetCare.Game.Scenes.Activities;

/// <summary>
/// Touch three glowing rings around the garden before the countdown runs out: a counted task
/// with the one-time tutorial. The rings appear when the task starts; each touch counts one on
/// the badge; the third completes the activity, and the countdown reaching zero fails it.
/// </summary>
public static class MarkerHunt
{
    public const string Name = "Marker Hunt";

    public const float Seconds = 60f;

    public static readonly Vector3[] Rings = [new(-2.5f, 0f, 2.5f), new(2.5f, 0f, 1.5f), new(0f, 0f, -1.5f)];

    private const string Tutorial = "Glowing rings appear around the garden. Touch all three before the timer runs out! Each one counts on the badge.";

    public static Activity Build(ActivityContext context)
    {
        var hud = context.Hud;
        var activity = ActivityParts.Create(context, 1,
            help: "Find the three glowing rings and touch each one before the time runs out!");
        var counter = activity.GameObject.AddComponent<TaskCounter>();
        counter.TaskCount = Rings.Length;

        var countdown = new GameObject("Countdown", activity.Transform).AddComponent<DelayTriggerEvent>();
        countdown.TimerText = hud.TimerText;
        countdown.Events.AddConfigured(activity.ActivityFailed);

        var rings = new GameObject("Rings", activity.Transform);
        for (var i = 0; i < Rings.Length; i++)
        {
            var ring = ActivityParts.GlowRing("Ring " + (i + 1), rings.Transform, Rings[i]);
            var touch = ring.AddComponent<TriggerEvents>();
            touch.OnTriggerEnterEvent.AddConfigured(counter.TaskChecker);
            touch.OnTriggerEnterEvent.AddConfigured(() => FloatTextManager.Instance?.ShowTextCenter("Ring found!"));
            touch.OnTriggerEnterEvent.AddConfigured(() => ring.SetActive(false));
        }
        rings.SetActive(false);

        activity.OnInit.AddConfigured(() => hud.TutorialText.Value = Tutorial);
        activity.OnInit.AddConfigured(counter.StartTutorial);
        hud.TutorialButton.OnClick.AddConfigured(() => hud.UI.TutorialPanel?.SetActive(false));
        hud.TutorialButton.OnClick.AddConfigured(counter.StartTask);

        counter.OnTaskStart.AddConfigured(() => rings.SetActive(true));
        counter.OnTaskStart.AddConfigured(() => countdown.TriggerEvent(Seconds));
        // The clock stops with the task: its object going inactive ends the countdown.
        counter.OnTaskComplete.AddConfigured(() => countdown.GameObject.SetActive(false));
        counter.OnTaskComplete.AddConfigured(() => hud.TimerText.GameObject.SetActive(false));
        counter.OnTaskComplete.AddConfigured(hud.UI.PrintText);
        counter.OnTaskComplete.AddConfigured(activity.ActivityComplete);
        return activity;
    }
}
