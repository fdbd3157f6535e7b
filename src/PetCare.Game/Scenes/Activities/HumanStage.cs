using System.Collections;
using System.Numerics;
using PetCare.Game.Art;
using PetCare.Game.Events;
using PetCare.Game.Level;
using PetCare.Game.Presentation;
using PetCare.Game.Story;
using PetCare.Platform.Cameras;
using PetCare.Platform.Core;
using PetCare.Platform.IK;
using PetCare.Platform.Physics;
using PetCare.Platform.Routines;
using PetCare.Platform.UI;

namespace PetCare.Game.Scenes.Activities;

/// <summary>
/// The shared frame of the human-mode levels, in which the player is the owner: on activation
/// the parrot is posed where the task happens (its locomotion off) and a framed shot of the two
/// holds the view instead of the free-look rig; after the start delay the owner says her lines
/// to the parrot; then the task board opens on the right of the screen and the task starts.
/// Completing hides the board, the parrot cheers and the level completes a second later.
/// </summary>
public static class HumanStage
{
    /// <summary>Over the free-look rig, under the dialogue's shot (20), which takes over while she talks.</summary>
    public const int ShotPriority = 15;

    /// <summary>Degrees the task shot looks past the parrot, so it stands in the part of the screen the board leaves free.</summary>
    private const float ShotTurn = 15f;

    /// <summary>Builds the frame; <paramref name="start"/> runs when the owner has finished talking. Returns the board the task's panel goes on.</summary>
    public static RectTransform Build(ActivityContext context, Activity activity, HumanScene scene, Action start)
    {
        var shot = TaskShot(activity.Transform, scene);
        shot.Priority = ShotPriority;
        // Posed, the parrot's clips still send their trail events, with no locomotion to take them.
        if (context.Player.Root.GetComponent<ParrotOnShow>() is null) context.Player.Root.AddComponent<ParrotOnShow>();
        var hand = HandTarget(activity.Transform, scene);
        var onStart = activity.GameObject.AddComponent<EventTriggers>().OnEnableEvent;
        onStart.AddConfigured(() => Pose(context, scene, hand));
        // The owner does not walk or fly here: the parrot's keys would only mislead.
        onStart.AddConfigured(() => GameObject.Find("ControlsHint")?.SetActive(false));

        var board = HumanBoard.Build(context.Hud.Canvas.Transform, activity.Name);
        var talk = Opening(context, activity.Transform, scene);
        activity.OnInit.AddConfigured(talk.TriggerDialogue);
        talk.dialogues.DialogueEndEvent.AddConfigured(() =>
        {
            board.GameObject.SetActive(true);
            HumanBoard.HideBackdrops(board);
            // The help sentence came with the owner's first line, under the dialogue; it is shown again for the task.
            if (activity.GetComponent<Strings>() is { } help) context.Hud.UI.HelpSentence(help);
            // A frame later: the panel's parts take their references on their first frame.
            activity.StartRoutine(NextFrame(start));
        });
        activity.OnComplete.AddConfigured(() => board.GameObject.SetActive(false));
        activity.OnFailed.AddConfigured(() => board.GameObject.SetActive(false));
        return board;
    }

    private static IEnumerator NextFrame(Action action)
    {
        yield return Wait.NextFrame;
        action();
    }

    /// <summary>The task is done: the parrot cheers, and a moment later the level completes (the board goes with it).</summary>
    public static void Finish(ActivityContext context, Activity activity)
    {
        context.Player.Animator.SetTrigger(ParrotAnimator.Selected);
        activity.ActivityComplete(1f);
    }

    private static void Pose(ActivityContext context, HumanScene scene, Transform hand)
    {
        if (context.Cast.Owner.Behavior.GetComponent<BipedIK>() is { } arms)
        {
            arms.RightHand.Target = hand;
            arms.RightHand.PositionWeight = 1f;
        }
        var player = context.Player;
        player.Mechanics.Enabled = false;
        if (player.Root.GetComponent<Rigidbody>() is { } body)
        {
            body.Velocity = Vector3.Zero;
            body.IsKinematic = true;
        }
        player.Root.Transform.SetPositionAndRotation(scene.Parrot, Angles.FromEulerDegrees(0f, scene.ParrotHeading, 0f));
        context.Cast.Owner.Behavior.Transform.SetPositionAndRotation(scene.Owner, Angles.FromEulerDegrees(0f, scene.OwnerHeading, 0f));
    }

    /// <summary>Her right hand rests by the parrot, on its side toward her, where the task is done.</summary>
    private static Transform HandTarget(Transform activity, HumanScene scene)
    {
        var hand = new GameObject("Owner Hand", activity).Transform;
        hand.Position = Vector3.Lerp(scene.Parrot, scene.Owner with { Y = scene.Parrot.Y }, 0.35f) + new Vector3(0f, 0.12f, 0f);
        return hand;
    }

    /// <summary>A fixed shot from behind the owner's hands, turned a little past the parrot.</summary>
    private static VirtualCamera TaskShot(Transform activity, HumanScene scene)
    {
        var shot = new GameObject("Task Shot", activity).AddComponent<VirtualCamera>();
        shot.FieldOfView = 40f;
        var subject = scene.Parrot + new Vector3(0f, 0.2f, 0f);
        var forward = Vector3.Normalize(subject - scene.TaskCamera);
        var turned = Vector3.Transform(forward, Quaternion.CreateFromAxisAngle(Vector3.UnitY, -ShotTurn * MathF.PI / 180f));
        shot.Transform.Position = scene.TaskCamera;
        shot.Transform.LookAt(scene.TaskCamera + turned);
        return shot;
    }

    /// <summary>The owner's lines to the parrot, seen from the talking spot.</summary>
    private static DialogueTrigger Opening(ActivityContext context, Transform activity, HumanScene scene)
    {
        var owner = context.Cast.Owner;
        var between = new GameObject("Talk Between", activity).Transform;
        between.Position = Vector3.Lerp(scene.Owner + new Vector3(0f, 1.3f, 0f), scene.Parrot + new Vector3(0f, 0.25f, 0f), 0.5f);
        var shot = new GameObject("Talk Shot", activity).AddComponent<VirtualCamera>();
        shot.Transform.Position = scene.TalkCamera;
        shot.LookAt = between;
        shot.GameObject.SetActive(false);

        var trigger = new GameObject("Opening Talk", activity).AddComponent<DialogueTrigger>();
        trigger.dialogues = new Dialogues
        {
            Human = owner.Behavior,
            Focus = shot,
            FiledOfview = 45f,
            BlendModeEnd = scene.ToTask ?? BlendDefinition.Default,
            dialogue = [.. scene.Lines.Select(line => new Dialogue { sentences = line })],
        };
        return trigger;
    }
}
