using System.Numerics;
using PetCare.Platform.Animation;
using PetCare.Platform.Core;

namespace PetCare.Game.Camera;

/// <summary>
/// The gameplay rig's shake: an animator on the rig whose "HitCamera" state jolts the rig's
/// offset node for a moment and dies away, then rests until the next hit.
/// </summary>
public static class CameraShake
{
    public const string State = "HitCamera";
    public const string Node = "Shake";
    public const float Seconds = 0.45f;

    private const float Reach = 0.07f;
    private const float RollDegrees = 1.5f;

    /// <summary>Gives the rig its offset node and the animator that shakes it.</summary>
    public static Animator AddTo(PetCare.Platform.Cameras.CameraShot rig)
    {
        var node = new GameObject(Node, rig.Transform).Transform;
        rig.Offset = node;
        var controller = new AnimatorController("Camera Shake");
        var still = controller.BaseLayer.AddState("Still");
        var hit = controller.BaseLayer.AddState(State, Jolt());
        hit.AddTransition(still, 0f).ExitTime = 1f;
        var animator = rig.GameObject.AddComponent<Animator>();
        animator.Controller = controller;
        return animator;
    }

    private static AnimationClip Jolt() => new AnimationClip(State, Seconds, isLooping: false)
        .AnimatePosition(Node, t => new Vector3(MathF.Sin(t * 57f), 0.7f * MathF.Sin(t * 43f + 1f), 0f) * (Reach * Fade(t)))
        .AnimateRotation(Node, t => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, RollDegrees * Angles.Deg2Rad * Fade(t) * MathF.Sin(t * 37f)));

    /// <summary>Strong at once, gone by the end.</summary>
    private static float Fade(float t)
    {
        var left = Math.Clamp(1f - t / Seconds, 0f, 1f);
        return left * left;
    }
}
