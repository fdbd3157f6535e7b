/*
 * Measures the cost of one engine frame in which 50 animators run from one shared controller.
 * Setup builds the controller and characters, then runs OneFrame 600 times before anything is
 * measured. OneFrame writes parameters to the animators first and then ticks the engine, so each
 * tick sees that frame's values. The clips, the controller and the character hierarchy are tied
 * together by plain strings, so parameter, state and object names have to agree between the
 * builder methods.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using PetCare.Platform.Animation;
using PetCare.Platform.Core;

namespace PetCare.Bench;

/// <summary>
/// One frame of 50 animated characters in steady state: damped parameters written, a blend
/// tree on a float, transitions tested and taken, cross-fades, an upper layer, events, a state behaviour and a
/// behaviour taking the root motion. Allocated per operation is allocation per frame.
/// </summary>
[MemoryDiagnoser]
public class AnimationBenchmark
{
    private const int Characters = 50;
    /// <summary>
    /// Damping, the engine tick and Walker's velocity all use this step, so they agree on how long
    /// a frame lasts.
    /// </summary>
    private const float Frame = 1f / 60f;

    private readonly List<Animator> _animators = new();
    private Engine _engine = null!;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _engine = new Engine(seed: 7);
        // Built once and handed to all the characters; what differs between them is held by their
        // own animators and objects.
        var controller = BuildController();
        for (var i = 0; i < Characters; i++) _animators.Add(BuildCharacter(i, controller));
        for (var i = 0; i < 600; i++) OneFrame();
    }

    [Benchmark]
    public void OneFrame()
    {
        // Swings between 0 and 1, the span of the blend tree's thresholds, about once every 628
        // frames.
        var forward = 0.5f + 0.5f * MathF.Sin(_frame * 0.01f);
        // The only place the frame count advances. Each character's turn comes every 50 frames:
        // frame 600 triggers character 0, frame 601 character 1.
        _animators[_frame++ % Characters].SetTrigger("Pick"); // someone is always picking something up
        foreach (var animator in _animators)
        {
            animator.SetFloat("Forward", forward, 0.1f, Frame);
            animator.SetFloat("Turn", 0.2f, 0.1f, Frame);
            animator.SetBool("OnGround", true);
            // The answer is thrown away; the query is here for its cost.
            _ = animator.GetCurrentStateInfo().IsName("Grounded");
        }
        _engine.Tick(Frame);
    }

    private static AnimatorController BuildController()
    {
        var controller = new AnimatorController("Bench");
        controller.AddFloat("Forward");
        controller.AddFloat("Turn");
        controller.AddBool("OnGround", true);
        controller.AddTrigger("Pick");
        // The thresholds 0, 0.5 and 1 are values of Forward. Root motion runs along minus Z, at
        // 0.5 units a second for Walk and 1 for Run.
        var moves = new BlendTree1D("Moves", "Forward")
            .AddChild(Cycle("Idle", 1.2f, 0.02f), 0f)
            .AddChild(Cycle("Walk", 0.8f, 0.1f).AddEvent(0.5f, "Step").SetRootMotion(t => new Vector3(0, 0, -0.5f * t)), 0.5f)
            .AddChild(Cycle("Run", 0.5f, 0.2f).AddEvent(0.5f, "Step").SetRootMotion(t => new Vector3(0, 0, -t)), 1f);
        var grounded = controller.BaseLayer.AddState("Grounded", moves);
        grounded.AddBehaviour(new Keeper());
        var pick = controller.BaseLayer.AddState("Pick", Cycle("Pick", 0.6f, 0.3f));
        grounded.AddTransition(pick, 0.1f).When("Pick", AnimatorConditionMode.IsTrue);
        // Has no condition, only an exit time, so no parameter has to be written to bring the
        // character back.
        pick.AddTransition(grounded, 0.2f).ExitTime = 0.9f;
        // OnGround starts true and is only ever written true here, so this condition stays unmet
        // and adds a test, not a cross-fade.
        controller.BaseLayer.AddAnyStateTransition(grounded, 0.2f).When("OnGround", AnimatorConditionMode.IsFalse);
        var wings = controller.AddLayer("Wings", 0.5f);
        // Moves the same two wings as the base layer's clips, so the layers overlap at half
        // weight.
        wings.AddState("Flap", new AnimationClip("Flap", 0.3f)
            .AnimateRotation("WingL", t => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Sin(t * 20f)))
            .AnimateRotation("WingR", t => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.Sin(t * 20f))));
        return controller;
    }

    /// <summary>
    /// The names animated here are those of the objects BuildCharacter creates. A larger swing
    /// widens the movement; the sine's rate stays the same for every clip.
    /// </summary>
    private static AnimationClip Cycle(string name, float length, float swing)
        => new AnimationClip(name, length)
            .AnimatePosition("Body", t => new Vector3(0, swing * MathF.Sin(t * 10f), 0))
            .AnimateRotation("Head", t => Quaternion.CreateFromAxisAngle(Vector3.UnitX, swing * MathF.Cos(t * 10f)))
            .AnimateRotation("WingL", t => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, swing * t))
            .AnimateRotation("WingR", t => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -swing * t))
            .AnimateRotation("Tail", t => Quaternion.CreateFromAxisAngle(Vector3.UnitX, swing));

    private static Animator BuildCharacter(int index, AnimatorController controller)
    {
        var root = new GameObject($"Character{index}");
        var body = new GameObject("Body", root.Transform).Transform;
        _ = new GameObject("Head", body);
        _ = new GameObject("WingL", body);
        _ = new GameObject("WingR", body);
        _ = new GameObject("Tail", body);
        var animator = root.AddComponent<Animator>();
        animator.Controller = controller;
        // OnRootMotion reads this field without a null check, so it is set before the first tick.
        root.AddComponent<Walker>().Animator = animator;
        return animator;
    }

    private sealed class Walker : Behaviour
    {
        public Animator Animator = null!;
        public int Steps;
        public Vector3 Velocity;

        /// <summary>
        /// Bears the name of the event on Walk and Run; rename them together.
        /// </summary>
        public void Step() => Steps++;

        /// <summary>
        /// Displacement over the step gives speed: 1/60 of a unit in one frame is 1 unit a second.
        /// </summary>
        protected override void OnRootMotion() => Velocity = Animator.DeltaPosition / Frame;
    }

    private sealed class Keeper : StateMachineBehaviour
    {
        /// <summary>
        /// Repeats the value OneFrame has already written, so the behaviour adds work without
        /// changing the state.
        /// </summary>
        protected override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => animator.SetBool("OnGround", true);
    }
}
