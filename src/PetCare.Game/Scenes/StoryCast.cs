/*
 * Assembles the story characters through one shared Build, which takes the model builder and
 * animator controller as arguments and returns a Member holding the parts later code wires up.
 * Owner and Cat then add what only they need: arm IK and a resting action for the owner, a clip
 * sound for the cat. Action makes triggers for a finished Member, so it can only be called after
 * the character exists.
 */
using System.Numerics;
using PetCare.Game.Art;
using PetCare.Game.Player;
using PetCare.Game.Presentation;
using PetCare.Game.Story;
using PetCare.Platform.Animation;
using PetCare.Platform.Core;
using PetCare.Platform.IK;

namespace PetCare.Game.Scenes;

/// <summary>Builds a story character: its model and controller, the story behaviour, and a head that turns toward the player.</summary>
public static class StoryCast
{
    public sealed record Member(HumanoidBehavior Behavior, Animator Animator, CastRig Rig, LookAtIK Look);

    public static Member Owner(Vector3 position, float heading)
    {
        // The method group is passed uncalled: Build runs it once the root is placed, so the model
        // is made under that root.
        var member = Build("Owner", position, heading, OwnerModel.Build, OwnerClips.Controller());
        // Her resting action is what she returns to after a conversation.
        member.Behavior.DefaultAction = Action(member, "Owner Rest", Actions.None);
        var arms = member.Behavior.GameObject.AddComponent<BipedIK>();
        // Both arms are required of the owner's rig; a null arm would throw in Chain.
        Chain(arms.RightHand, member.Rig.RightArm!);
        Chain(arms.LeftHand, member.Rig.LeftArm!);
        return member;
    }

    public static Member Cat(Vector3 position, float heading)
    {
        var member = Build("Cat", position, heading, CatModel.Build, CatClips.Controller());
        AnimationEventSound.AddTo(member.Animator.GameObject, 0.8f, (CatClips.MeowSound, [PlaceSounds.Meow]));
        return member;
    }

    public static Member Hamster(Vector3 position, float heading) => Build("Hamster", position, heading, HamsterModel.Build, HamsterClips.Controller());

    private static Member Build(string name, Vector3 position, float heading, Func<Transform, CastRig> model, AnimatorController controller)
    {
        var root = new GameObject(name);
        root.Transform.Position = position;
        root.Transform.Rotation = Angles.FromEulerDegrees(0f, heading, 0f);
        var rig = model(root.Transform);
        var animator = root.AddComponent<Animator>();
        animator.Controller = controller;
        animator.MapBone(HumanBone.Head, rig.Head);
        // Neck is the one optional bone checked here. Without it only the head is mapped, and
        // look.Neck below is null as well.
        if (rig.Neck is not null) animator.MapBone(HumanBone.Neck, rig.Neck);

        var behavior = root.AddComponent<HumanoidBehavior>();
        behavior.CharacterName = name;

        var look = root.AddComponent<LookAtIK>();
        look.Head = rig.Head;
        look.Neck = rig.Neck;
        look.Body = rig.Body;
        root.AddComponent<NPC_LookAtHandler>();
        return new Member(behavior, animator, rig, look);
    }

    private static void Chain(IKEffector effector, ArmChain arm)
    {
        effector.Upper = arm.Upper;
        effector.Lower = arm.Lower;
        effector.End = arm.Hand;
    }

    /// <summary>A trigger that starts an action of the character.</summary>
    public static ActionTrigger Action(Member member, string name, Actions action)
    {
        // Each call creates a separate root object, tied to the character only through Behavior,
        // not by parenting.
        var trigger = new GameObject(name).AddComponent<ActionTrigger>();
        trigger.Behavior = member.Behavior;
        trigger.ActionToPerform = action;
        return trigger;
    }
}
