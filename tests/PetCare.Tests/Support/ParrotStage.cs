using System.Numerics;
using PetCare.Game.Art;
using PetCare.Game.Camera;
using PetCare.Game.Core;
using PetCare.Game.Player;
using PetCare.Game.Scenes;
using PetCare.Platform.Animation;
using PetCare.Platform.Core;
using PetCare.Platform.Input;
using PetCare.Platform.Physics;
using PetCare.Platform.Rendering;

namespace PetCare.Tests.Support;

/// <summary>
/// The factory's parrot on a flat lawn (top at y = 0) with the hub and the gameplay camera,
/// facing −Z, input held by the test. Anything else the test needs is built beside it.
/// </summary>
public sealed class ParrotStage
{
    private ParrotStage()
    {
        Engine.InputSource = Input;
        PlayerControls.Bind(Engine.Input.Controls);
    }

    public Engine Engine { get; } = new(seed: 1);

    public HeldInput Input { get; } = new();

    public PlayerParts Player { get; private set; } = null!;

    public GameManager Hub { get; private set; } = null!;

    /// <summary>None when the stage was built without a camera.</summary>
    public CameraManager? Cameras { get; private set; }

    public GroundMechanics Mechanics => Player.Mechanics;

    public ControllerInputManager Controls => Player.Controls;

    public Animator Animator => Player.Animator;

    public Rigidbody Body => Player.Root.GetComponent<Rigidbody>()!;

    public Transform Root => Player.Root.Transform;

    public Vector3 Position => Root.Position;

    public string State => Animator.GetCurrentStateInfo(0).Name;

    public static ParrotStage Build(Action? scenery = null, Vector3? start = null, bool lawn = true, bool camera = true)
    {
        var stage = new ParrotStage();
        Stage.Load(stage.Engine, () =>
        {
            if (lawn) SceneryKit.Block("Lawn", new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 40f), Color.White);
            scenery?.Invoke();
            stage.Player = PlayerFactory.Build(start ?? Vector3.Zero, 0f, ParrotLooks.At(0));
            stage.Hub = new GameObject("GameManager").AddComponent<GameManager>();
            stage.Hub.Player = stage.Player.Animator;
            if (camera) stage.Cameras = GameplayCamera.Build(stage.Player.CameraTarget);
        });
        return stage;
    }

    /// <summary>A built stage run until the parrot stands still on the ground in "Grounded".</summary>
    public static ParrotStage Standing(Action? scenery = null)
    {
        var stage = Build(scenery);
        stage.Tick(10);
        Assert.True(stage.Mechanics.m_IsGrounded && stage.State == ParrotAnimator.Grounded, $"the parrot did not settle: {stage.Describe()}");
        return stage;
    }

    public void Tick(int frames = 1) => Stage.Run(Engine, frames);

    /// <summary>Runs frames until the condition holds after one; fails with the parrot's state after <paramref name="maxFrames"/>.</summary>
    public int TickUntil(Func<bool> done, string what, int maxFrames = 600)
    {
        for (var frame = 1; frame <= maxFrames; frame++)
        {
            Tick();
            if (done()) return frame;
        }
        Assert.Fail($"{what} did not happen in {maxFrames} frames: {Describe()}");
        return maxFrames;
    }

    /// <summary>Taps the fly button and runs until the parrot is in the "Fly" state above the take-off climb.</summary>
    public void TakeOff()
    {
        Input.Tap(Key.F);
        TickUntil(() => State == ParrotAnimator.Fly && Position.Y > 0.55f, "take-off");
    }

    public string Describe()
        => $"position {Position}, velocity {Body.Velocity}, grounded {Mechanics.m_IsGrounded}, flying {Mechanics.isFlying}, state {State}";
}
