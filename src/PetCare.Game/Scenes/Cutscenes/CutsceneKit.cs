using System.Numerics;
using PetCare.Game.Scenes.Activities;
using PetCare.Game.Story;
using PetCare.Platform.Cameras;
using PetCare.Platform.Core;

namespace PetCare.Game.Scenes.Cutscenes;

/// <summary>
/// The small helpers the cutscene files are written with: a take registered in the cutscene book,
/// fixed and following camera shots, headings, and placing a member of the cast.
/// </summary>
public static class CutsceneKit
{
    /// <summary>A new cutscene of that index and length, under <paramref name="parent"/>, skippable, in the context's book.</summary>
    public static CutsceneTake Begin(ActivityContext context, Cutscene cutscene, double seconds, Transform parent)
    {
        var take = new CutsceneTake(context, cutscene, seconds, parent);
        context.Cutscenes.Add(cutscene, take.Asset);
        return take;
    }

    /// <summary>A still camera at <paramref name="position"/> turned toward <paramref name="lookAt"/>; hidden until a take shows it.</summary>
    public static VirtualCamera Shot(string name, Transform parent, Vector3 position, Transform lookAt, float fieldOfView = 45f)
    {
        var shot = new GameObject(name, parent).AddComponent<VirtualCamera>();
        shot.Transform.Position = position;
        shot.LookAt = lookAt;
        shot.FieldOfView = fieldOfView;
        shot.GameObject.SetActive(false);
        return shot;
    }

    /// <summary>A camera that rides along with <paramref name="follow"/> at an offset in its axes (forward is −Z) and looks at <paramref name="lookAt"/>.</summary>
    public static VirtualCamera Riding(string name, Transform parent, Transform follow, Vector3 offset, Transform lookAt, float fieldOfView = 45f)
    {
        var shot = Shot(name, parent, follow.Position + offset, lookAt, fieldOfView);
        shot.Follow = follow;
        shot.FollowOffset = offset;
        return shot;
    }

    /// <summary>
    /// A conversation with one member of the cast, shot from <paramref name="camera"/> at the
    /// speaker's head; a line may start one of the speaker's actions as it is shown.
    /// </summary>
    public static DialogueTrigger Conversation(string name, Transform parent, StoryCast.Member speaker, Vector3 camera, params (string Line, Actions Action)[] lines)
    {
        var shot = Shot(name + " Shot", parent, camera, speaker.Rig.Head, 40f);
        var trigger = new GameObject(name, parent).AddComponent<DialogueTrigger>();
        var dialogue = new Dialogue[lines.Length];
        for (var i = 0; i < lines.Length; i++)
        {
            dialogue[i] = new Dialogue { sentences = lines[i].Line };
            if (lines[i].Action == Actions.None) continue;
            dialogue[i].Actions = StoryCast.Action(speaker, $"{name} {i + 1} {lines[i].Action}", lines[i].Action);
            dialogue[i].Actions!.Transform.SetParent(parent, keepWorld: false);
        }
        trigger.dialogues = new Dialogues { Human = speaker.Behavior, Focus = shot, dialogue = dialogue };
        return trigger;
    }

    /// <summary>Where a camera looks over the listener's shoulder at the speaker: behind and above the listener.</summary>
    public static Vector3 OverShoulder(Vector3 listener, Vector3 speaker, float back = 1.4f, float height = 1.1f, float side = 0.4f)
    {
        var toSpeaker = Vector3.Normalize(speaker - listener);
        var right = new Vector3(-toSpeaker.Z, 0f, toSpeaker.X);
        return listener - toSpeaker * back + right * side + new Vector3(0f, height, 0f);
    }

    /// <summary>The heading (degrees about up) that faces along <paramref name="direction"/>; heading 0 faces −Z.</summary>
    public static float Heading(Vector3 direction) => MathF.Atan2(-direction.X, -direction.Z) * 180f / MathF.PI;

    public static Quaternion Facing(Vector3 direction) => Angles.FromEulerDegrees(0f, Heading(direction), 0f);

    /// <summary>Puts a member of the cast at a spot, turned to a heading, resting.</summary>
    public static void Place(StoryCast.Member member, Vector3 position, float heading)
    {
        member.Behavior.Transform.SetPositionAndRotation(position, Angles.FromEulerDegrees(0f, heading, 0f));
        member.Animator.SetFloat(PetCare.Game.Art.CastAnimator.Forward, 0f);
    }

    /// <summary>Puts a member at a spot facing a point.</summary>
    public static void Place(StoryCast.Member member, Vector3 position, Vector3 facing) => Place(member, position, Heading(facing - position));
}
