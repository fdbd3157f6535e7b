using System.Numerics;
using PetCare.Game.Art;
using PetCare.Game.Events;
using PetCare.Game.Level;
using PetCare.Game.MiniGames;
using PetCare.Platform.Core;
using PetCare.Platform.Physics;

namespace PetCare.Game.Scenes.Activities;

/// <summary>Setting the stage when an activity becomes the current one: where the parrot and the cast stand.</summary>
public static class ActivityStage
{
    /// <summary>Runs <paramref name="setUp"/> each time the activity's object is switched on, before its start delay.</summary>
    public static void OnActivated(Activity activity, Action setUp)
    {
        var events = activity.GameObject.GetComponent<EventTriggers>() ?? activity.GameObject.AddComponent<EventTriggers>();
        events.OnEnableEvent.AddConfigured(setUp);
    }

    /// <summary>
    /// Wraps a handler for a HUD control that every activity's builder may wire (the tutorial's
    /// button): it acts only while this activity is the one being played.
    /// </summary>
    public static Action WhenCurrent(ActivityContext context, Activity activity, Action action)
        => () =>
        {
            if (context.Manager.currentActivity == activity) action();
        };

    /// <summary>The parrot's object thrower, which carrying needs, added the first time an activity asks.</summary>
    public static ObjectThrower Thrower(ActivityContext context)
        => context.Player.Root.GetComponent<ObjectThrower>() ?? context.Player.Root.AddComponent<ObjectThrower>();

    /// <summary>Puts the parrot on a spot, at rest, turned to a heading (degrees, 0 faces −Z).</summary>
    public static void PlaceParrot(ActivityContext context, Vector3 position, float heading)
    {
        var root = context.Player.Root;
        root.Transform.SetPositionAndRotation(position, Angles.FromEulerDegrees(0f, heading, 0f));
        if (root.GetComponent<Rigidbody>() is { } body) body.Velocity = Vector3.Zero;
    }

    /// <summary>
    /// Seats the owner: she keeps sitting through conversations, since her resting action (a
    /// standing one) is put aside for this activity.
    /// </summary>
    public static void Seat(StoryCast.Member owner, Vector3 seat, float heading)
    {
        Cutscenes.CutsceneKit.Place(owner, seat, heading);
        owner.Behavior.DefaultAction = null;
        owner.Behavior.StopAction();
        owner.Animator.Play(OwnerClips.Sit);
    }
}
