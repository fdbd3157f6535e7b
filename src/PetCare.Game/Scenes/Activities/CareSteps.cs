using System.Numerics;
using PetCare.Game.Core;
using PetCare.Game.Level;
using PetCare.Game.MiniGames;
using PetCare.Game.Story;
using PetCare.Platform.Cameras;
using PetCare.Platform.Core;
using PetCare.Platform.IK;

namespace PetCare.Game.Scenes.Activities;

/// <summary>
/// Steps the care activities share: putting the parrot down where the next part starts, framing
/// a tap task played in the world, a hand that holds a prop, the badge counting the steps and a
/// new help sentence for a later step.
/// </summary>
public static class CareSteps
{
    /// <summary>The parrot is put down at a spot, facing a heading, the camera behind it.</summary>
    public static void Arrive(ActivityContext context, Vector3 at, float heading)
    {
        context.Hub.Player?.Transform.SetPositionAndRotation(at, Angles.FromEulerDegrees(0f, heading, 0f));
        // The orbit's angle turns the other way round from a heading.
        context.Cameras.CameraRotateTo(-heading);
    }

    /// <summary>A tap task in the world begins: the parrot stands at its spot, takes no steering, and the shot frames the work.</summary>
    public static void Frame(ActivityContext context, Vector3 at, float heading, VirtualCamera shot)
    {
        Arrive(context, at, heading);
        context.Hub.Focus(true);
        shot.Priority = 15;
        shot.GameObject.SetActive(true);
    }

    public static void Unframe(ActivityContext context, VirtualCamera shot)
    {
        shot.GameObject.SetActive(false);
        context.Hub.Focus(false);
    }

    /// <summary>
    /// Tap tasks slow the game for a moment at every tap; this activity's own time manager lets
    /// the game come back to speed after each, and is there only while the activity plays.
    /// </summary>
    public static void EaseBackAfterTaps(Transform activity, IEnumerable<AnimationTask> tasks)
    {
        new GameObject("TimeManager", activity).AddComponent<TimeManager>();
        foreach (var task in tasks) task.OnTap.AddConfigured(() => TimeManager.Instance?.SlowMoOff());
    }

    /// <summary>Opens a mini-game's panel and starts the game a frame later, once the panel's parts have taken their references.</summary>
    public static void Open(Activity activity, Transform panel, Action start)
    {
        panel.GameObject.SetActive(true);
        NextFrame(activity, start);
    }

    /// <summary>Runs the action on the next frame (a cutscene that follows another starts once the first has let go).</summary>
    public static void NextFrame(Activity activity, Action action) => ActivityParts.Director(activity).Soon(action);

    /// <summary>The member's right hand on a handle while switched on.</summary>
    public static StateIK Holding(StoryCast.Member member, Transform handle, Transform parent)
    {
        var ik = new GameObject($"{member.Behavior.CharacterName} Holds {handle.Parent?.Name}", parent).AddComponent<StateIK>();
        ik.Body = member.Behavior.GameObject.GetComponent<BipedIK>();
        ik.RightHand = handle;
        return ik;
    }

    /// <summary>The badge counts the activity's steps; it shows when the first step starts.</summary>
    public static TaskCounter Counter(Activity activity, int steps)
    {
        var counter = activity.GameObject.AddComponent<TaskCounter>();
        counter.TaskCount = steps;
        return counter;
    }

    /// <summary>A help sentence for a later step, typed into the help panel when <see cref="Show"/>n.</summary>
    public static Strings Help(Transform parent, string sentence)
    {
        var help = new GameObject("Help", parent).AddComponent<Strings>();
        help.helpSentence = sentence;
        return help;
    }

    public static void Show(this Strings help) => UIManager.Instance?.HelpSentence(help);
}
