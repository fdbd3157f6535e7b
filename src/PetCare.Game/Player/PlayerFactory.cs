using System.Numerics;
using PetCare.Game.Art;
using PetCare.Game.Core;
using PetCare.Platform.Animation;
using PetCare.Platform.Core;
using PetCare.Platform.Physics;
using PetCare.Platform.Rendering;

namespace PetCare.Game.Player;

/// <summary>
/// Builds the player's parrot: a rigid body with a capsule, the animator, the locomotion and
/// input mapping, the model in the chosen look, its steps and wing flaps, wing-tip trails and the hold point.
/// </summary>
public static class PlayerFactory
{
    public const string PlayerTag = "Player";

    /// <summary>Ground the parrot stands on; walls stop it walking forward.</summary>
    public static readonly int GroundMask = Layers.Mask(Layers.Ground, Layers.Default);
    public static readonly int ForwardMask = Layers.Mask(Layers.Wall, Layers.Bounds);

    public static PlayerParts Build(Vector3 position, float headingDegrees, ParrotLook look)
    {
        var root = new GameObject("Player") { Tag = PlayerTag, Layer = Layers.Player };
        root.Transform.Position = position;
        root.Transform.Rotation = Angles.FromEulerDegrees(0f, headingDegrees, 0f);

        var body = root.AddComponent<Rigidbody>();
        body.Constraints = RigidbodyConstraints.FreezeRotation;
        var capsule = root.AddComponent<CapsuleCollider>();
        // The capsule floats a little above the feet so the ground rays, not contacts, hold the height.
        capsule.Radius = 0.14f;
        capsule.Height = 0.42f;
        capsule.Center = new Vector3(0f, 0.28f, 0f);

        var rig = ParrotModel.Build(root.Transform, look);
        // The shadow ray starts inside the parrot's own capsule; only the ground may take it.
        foreach (var renderer in rig.Model.GameObject.GetComponentsInChildren<MeshRenderer>()) renderer.BlobShadowMask = GroundMask;
        var animator = root.AddComponent<Animator>();
        animator.Controller = ParrotAnimator.Create();
        animator.MapBone(HumanBone.Head, rig.Head);
        ParrotSounds.Attach(root);

        var mechanics = root.AddComponent<GroundMechanics>();
        mechanics.GroundMask = GroundMask;
        mechanics.ForwardMask = ForwardMask;
        mechanics.ForwarCastHeight = 0.25f;
        mechanics.ForwarCastDistance = 0.35f;
        mechanics.m_FlyGroundCheckDistance = 0.6f;
        // A jump of 12 units a second would throw a half-unit bird nearly four units up.
        mechanics.m_JumpPower = 6f;
        mechanics.Parrot = rig.Model;
        mechanics.Trails = rig.WingTips.Select(AddTrail).ToArray();
        var controls = root.AddComponent<ControllerInputManager>();

        var holder = new GameObject("Holder", rig.Head).Transform;
        holder.LocalPosition = new Vector3(0f, -0.06f, -0.14f);
        var cameraTarget = new GameObject("CameraTarget", root.Transform).Transform;
        cameraTarget.LocalPosition = new Vector3(0f, 0.3f, 0f);
        return new PlayerParts(root, animator, holder, cameraTarget, rig, mechanics, controls);
    }

    private static Transform AddTrail(Transform wingTip)
    {
        var obj = new GameObject("Trail", wingTip);
        var trail = obj.AddComponent<TrailRenderer>();
        trail.Width = 0.06f;
        trail.Lifetime = 0.4f;
        trail.Color = Color.White.WithAlpha(0.75f);
        obj.SetActive(false);
        return obj.Transform;
    }
}
