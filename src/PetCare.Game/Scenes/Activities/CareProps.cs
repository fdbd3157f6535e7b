using System.Numerics;
using PetCare.Game.Art;
using PetCare.Platform.Animation;
using PetCare.Platform.Core;
using PetCare.Platform.Rendering;

namespace PetCare.Game.Scenes.Activities;

/// <summary>
/// The things the care activities are played with in the house: a hand shower and a mop whose
/// moves the tap tasks hold and release, a puddle, a ball, a visiting monkey. Each prop's
/// <c>Handle</c> is where a hand holds it.
/// </summary>
public static class CareProps
{
    public sealed record Tool(GameObject Root, Animator Actor, Transform Handle);

    public const string SprayMove = "Spray";
    public const string MopMove = "Mop";

    private static readonly Color Chrome = Color.FromHex("#c9d3dd");
    private static readonly Color Water = Color.FromHex("#7fc8ff");

    /// <summary>A shower head over a spot, swaying as it sprays; the streams show while it is out.</summary>
    public static Tool Shower(Transform parent, Vector3 over)
    {
        var root = new GameObject("Hand Shower", parent);
        root.Transform.Position = over + new Vector3(0f, 1.1f, 0f);
        var head = new GameObject("Head", root.Transform);
        SceneryKit.Shape("Rose", Mesh.Cylinder, Vector3.Zero, new Vector3(0.22f, 0.05f, 0.22f), Chrome, head.Transform);
        SceneryKit.Shape("Grip", Mesh.Cylinder, new Vector3(0.2f, 0.08f, 0f), new Vector3(0.05f, 0.3f, 0.05f), Chrome, head.Transform, euler: new Vector3(0f, 0f, 60f));
        var handle = new GameObject("Handle", head.Transform);
        handle.Transform.LocalPosition = new Vector3(0.33f, 0.16f, 0f);
        for (var i = 0; i < 5; i++)
        {
            var x = (i - 2) * 0.04f;
            SceneryKit.Shape("Stream", Mesh.Cylinder, new Vector3(x, -0.45f, (i % 2) * 0.04f - 0.02f), new Vector3(0.015f, 0.85f, 0.015f), Water, head.Transform);
        }
        var clip = new AnimationClip(SprayMove, 1.2f)
            .AnimateRotation("Head", t => Angles.FromEulerDegrees(0f, 0f, 18f * MathF.Sin(t / 1.2f * MathF.Tau)));
        return new Tool(root, Animated(root, "Hand Shower", clip), handle.Transform);
    }

    /// <summary>A mop standing on a spot, swinging its pad to and fro across it.</summary>
    public static Tool Mop(Transform parent, Vector3 on)
    {
        var root = new GameObject("Mop", parent);
        root.Transform.Position = on;
        var body = new GameObject("Body", root.Transform);
        SceneryKit.Shape("Stick", Mesh.Cylinder, new Vector3(0f, 0.6f, 0.1f), new Vector3(0.04f, 1.2f, 0.04f), Color.FromHex("#c98f5a"), body.Transform, euler: new Vector3(15f, 0f, 0f));
        SceneryKit.Shape("Pad", Mesh.Box, new Vector3(0f, 0.04f, -0.05f), new Vector3(0.4f, 0.08f, 0.16f), Color.FromHex("#29a8ab"), body.Transform, shadow: true);
        var handle = new GameObject("Handle", body.Transform);
        handle.Transform.LocalPosition = new Vector3(0f, 1.05f, 0.25f);
        var clip = new AnimationClip(MopMove, 1f)
            .AnimatePosition("Body", t => new Vector3(0.3f * MathF.Sin(t * MathF.Tau), 0f, 0f));
        return new Tool(root, Animated(root, "Mop", clip), handle.Transform);
    }

    /// <summary>A wet patch lying on the floor; its colour's alpha is how wet it looks.</summary>
    public static SpriteRenderer Puddle(Transform parent, Vector3 at)
    {
        var puddle = new GameObject("Puddle", parent);
        puddle.Transform.Position = at + new Vector3(0f, 0.015f, 0f);
        var sprite = puddle.AddComponent<SpriteRenderer>();
        sprite.Sprite = MiniGameArt.WetSpot;
        // Deep enough a blue to show on the bathroom's white tiles.
        sprite.Color = Color.FromHex("#3f7fd0");
        sprite.Size = 1.6f;
        return sprite;
    }

    public static GameObject Ball(Transform parent, Vector3 at)
    {
        var ball = SceneryKit.Shape("Ball", Mesh.Sphere, at + new Vector3(0f, 0.12f, 0f), new Vector3(0.24f), MiniGameArt.Berry, parent, shadow: true);
        SceneryKit.Shape("Stripe", Mesh.Cylinder, Vector3.Zero, new Vector3(1.02f, 0.2f, 1.02f), Color.White, ball.Transform);
        return ball;
    }

    /// <summary>The neighbour's monkey, idling where it stands.</summary>
    public static GameObject Monkey(Transform parent, Vector3 at, float heading)
    {
        var monkey = new GameObject("Monkey", parent);
        monkey.Transform.SetPositionAndRotation(at, Angles.FromEulerDegrees(0f, heading, 0f));
        AnimalModel.Build(monkey.Transform, AnimalLook.Monkey);
        monkey.AddComponent<Animator>().Controller = AnimalModel.Controller(AnimalLook.Monkey);
        return monkey;
    }

    private static Animator Animated(GameObject root, string name, AnimationClip clip)
    {
        var controller = new AnimatorController(name);
        controller.BaseLayer.AddState(clip.Name, clip);
        var animator = root.AddComponent<Animator>();
        animator.Controller = controller;
        return animator;
    }
}
