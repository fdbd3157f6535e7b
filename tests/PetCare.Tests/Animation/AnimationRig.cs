using System.Numerics;
using PetCare.Platform.Animation;
using PetCare.Platform.Core;

namespace PetCare.Tests.Animation;

/// <summary>A fresh engine and one <see cref="AnimatedModel"/> named Bird.</summary>
internal sealed class AnimationRig
{
    public const float Frame = 1f / 60f;

    public AnimationRig(AnimatorController? controller = null)
    {
        Engine = new Engine(seed: 1);
        Model = new AnimatedModel("Bird");
        Animator.Controller = controller;
    }

    public Engine Engine { get; }

    public AnimatedModel Model { get; }

    public GameObject Bird => Model.Root;

    public Transform Body => Model.Body;

    public Transform Head => Model.Head;

    public Transform Wing => Model.Wing;

    public Animator Animator => Model.Animator;

    public void Tick(int frames = 1)
    {
        for (var i = 0; i < frames; i++) Engine.Tick(Frame);
    }

    public string State(int layer = 0) => Animator.GetCurrentStateInfo(layer).Name;

    /// <summary>A clip that holds Body at a height (and Wing at a roll in degrees).</summary>
    public static AnimationClip Hold(string name, float height, float length = 1f, float wingRoll = 0f)
        => new AnimationClip(name, length)
            .AnimatePosition("Body", _ => new Vector3(0, height, 0))
            .AnimateRotation("Wing", _ => Angles.FromEulerDegrees(0, 0, wingRoll));

    /// <summary>A clip whose Body height is the clip time in seconds.</summary>
    public static AnimationClip Rising(string name, float length, bool looping = true)
        => new AnimationClip(name, length, looping).AnimatePosition("Body", t => new Vector3(0, t, 0));

    /// <summary>A controller whose base layer has the given states, each holding its own clip; the first is the default.</summary>
    public static AnimatorController WithStates(params string[] states)
    {
        var controller = new AnimatorController("Test");
        for (var i = 0; i < states.Length; i++) controller.BaseLayer.AddState(states[i], Hold(states[i], i));
        return controller;
    }

    public static AnimatorState State(AnimatorController controller, string name) => controller.BaseLayer.FindState(name)!;
}
