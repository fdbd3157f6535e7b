using System.Numerics;
using PetCare.Game.Core;
using PetCare.Game.Scenes;
using PetCare.Platform.Input;
using PetCare.Platform.Rendering;
using PetCare.Tests.Support;

namespace PetCare.Tests.Player;

public sealed class GroundMechanicsSteeringTests
{
    private const float Frame = 1f / 60f;
    private static readonly float Diagonal = MathF.Sqrt(0.5f);

    /// <summary>Degrees the heading turned to the right since <paramref name="before"/>.</summary>
    private static float TurnedRight(Vector3 before, Vector3 after)
        => MathF.Atan2(Vector3.Dot(Vector3.Cross(before, after), -Vector3.UnitY), Vector3.Dot(before, after)) * 180f / MathF.PI;

    private static ParrotStage Running(Action? scenery = null)
    {
        var stage = ParrotStage.Standing(scenery);
        stage.Input.Tap(Key.LeftShift);
        stage.Tick();
        Assert.True(stage.Controls.m_Run);
        return stage;
    }

    /// <summary>A wall 0.3 ahead of the parrot's pivot (the forward ray reaches 0.35), on the given layer.</summary>
    private static Action WallAhead(int layer) => () =>
        SceneryKit.Block("Wall", new Vector3(0f, 0.4f, -0.35f), new Vector3(2f, 0.8f, 0.1f), Color.White, layer);

    [Theory]
    [InlineData(Layers.Wall, true)]
    [InlineData(Layers.Bounds, true)]
    [InlineData(13, false)]
    [InlineData(-1, false)]
    public void An_obstacle_on_the_forward_mask_stops_the_forward_amount_but_not_the_turn_or_the_sideways_motion(int wallLayer, bool blocked)
    {
        var stage = Running(wallLayer < 0 ? null : WallAhead(wallLayer));
        var mechanics = stage.Mechanics;
        var heading = stage.Root.Forward;

        // Running ahead and to the right: the request is normalised to (0.707 right, 0.707 forward).
        stage.Input.Hold(Key.W, Key.D);
        stage.Tick();

        Assert.Equal(!blocked, mechanics.CanMoveForward);
        Assert.Equal(!blocked, stage.Animator.GetBool("CanMove"));
        Assert.Equal(blocked ? 0f : Diagonal, mechanics.m_ForwardAmount, 4);
        Assert.Equal(blocked, stage.Animator.GetFloat("Forward") == 0f);
        Assert.Equal(MathF.PI / 4f, mechanics.m_TurnAmount, 4);
        // Blocked, the turn runs at the stationary rate; free, between it and the moving rate.
        var rate = blocked ? 180f : 180f + 180f * Diagonal;
        Assert.Equal(rate * MathF.PI / 4f * Frame, TurnedRight(heading, stage.Root.Forward), 3);
        var cam = stage.Cameras!.CameraBrain!.Transform;
        var expected = stage.Root.Forward * mechanics.MoveDirection.Z + cam.Right * mechanics.MoveDirection.X;
        // The sideways part of the request goes on along the camera's right.
        Assert.Equal(Diagonal, mechanics.MoveDirection.X, 4);
        Assert.True(Vector3.Distance(expected with { Y = 0f }, stage.Body.Velocity) < 1e-4f, $"velocity {stage.Body.Velocity}, expected {expected}");
    }

    // Turn amount in radians × the turn rate (stationary at no forward amount, and for a request behind) × the frame.
    [Theory]
    [InlineData(Key.D, 180f * MathF.PI / 2f * Frame)]
    [InlineData(Key.A, -180f * MathF.PI / 2f * Frame)]
    [InlineData(Key.S, 180f * MathF.PI * Frame)]
    public void A_request_to_the_side_or_behind_turns_at_the_stationary_rate(Key key, float degrees)
    {
        var stage = Running();
        var heading = stage.Root.Forward;

        stage.Input.Hold(key);
        stage.Tick();

        var turned = TurnedRight(heading, stage.Root.Forward);
        // Straight behind is half a turn either way.
        if (key == Key.S) turned = MathF.Abs(turned);
        Assert.Equal(degrees, turned, 3);
    }

    [Fact]
    public void A_request_behind_moves_the_body_backwards_until_it_has_turned_round()
    {
        var stage = Running();

        stage.Input.Hold(Key.S);
        stage.Tick();
        Assert.Equal(-1f, stage.Mechanics.m_ForwardAmount, 3);
        Assert.Equal(-1f, Vector3.Dot(stage.Body.Velocity, stage.Root.Forward), 2);

        stage.Tick(60);
        Assert.True(Vector3.Dot(stage.Root.Forward, Vector3.UnitZ) > 0.999f, $"heading {stage.Root.Forward}");
        Assert.Equal(1f, Vector3.Dot(stage.Body.Velocity, stage.Root.Forward), 2);
    }

    [Fact]
    public void A_frame_without_time_writes_no_velocity()
    {
        var stage = ParrotStage.Standing();
        stage.Input.Hold(Key.W);
        stage.Tick(5);
        Assert.Equal(new Vector3(0f, 0f, -0.5f), stage.Body.Velocity);

        // Paused, a run request would ask for twice the speed: the body keeps what it had.
        stage.Engine.Time.TimeScale = 0f;
        stage.Input.Tap(Key.LeftShift);
        stage.Tick(5);
        var pausedAt = stage.Position;
        stage.Tick(5);

        Assert.True(stage.Controls.m_Run);
        Assert.Equal(new Vector3(0f, 0f, -0.5f), stage.Body.Velocity);
        Assert.Equal(pausedAt, stage.Position);

        stage.Engine.Time.TimeScale = 1f;
        stage.Tick();
        Assert.Equal(new Vector3(0f, 0f, -1f), stage.Body.Velocity);
    }
}
