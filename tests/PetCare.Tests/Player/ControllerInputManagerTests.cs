/*
 * Tests how key input becomes movement requests, run and fly switches and jumps for the parrot.
 * ParrotStage supplies the scene: a test holds, taps or releases keys on stage.Input, ticks a
 * frame, then reads what Controls derived and what Mechanics and Body made of it. Input is seen
 * only during a tick, so a press or release needs its own tick before the next change.
 */
using System.Numerics;
using PetCare.Game.Art;
using PetCare.Platform.Core;
using PetCare.Platform.Input;
using PetCare.Tests.Support;

namespace PetCare.Tests.Player;

public sealed class ControllerInputManagerTests
{
    private static readonly float Half = MathF.Sqrt(0.5f);

    /// <summary>
    /// Turns names such as "W D" into keys; an unknown name throws, so a typo fails the test.
    /// </summary>
    private static Key[] Keys(string keys) => keys.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Enum.Parse<Key>).ToArray();

    // The camera behind the parrot looks along −Z (tilted down): its flattened forward is −Z, its right +X.
    [Theory]
    [InlineData("", false, 0f, 0f, 0f)]
    [InlineData("W", false, 0f, -0.5f, 0.5f)]
    [InlineData("W", true, 0f, -1f, 1f)]
    [InlineData("S A", false, -0.5f, 0.5f, 0.7071f)]
    [InlineData("W D", false, 0.5f, -0.5f, 0.7071f)]
    [InlineData("W D", true, 1f, -1f, 1f)]
    [InlineData("Up Right", true, 1f, -1f, 1f)]
    public void The_stick_maps_onto_the_camera_heading_at_half_length_walking_and_long_requests_are_normalised(string held, bool run, float x, float z, float requestLength)
    {
        var stage = ParrotStage.Standing();
        // Run is a switch, so one tap turns it on. The tick after it uses up the press before the
        // movement keys go down.
        if (run) stage.Input.Tap(Key.LeftShift);
        stage.Tick();

        stage.Input.Hold(Keys(held));
        stage.Tick();

        var controls = stage.Controls;
        Assert.Equal(new Vector3(0f, 0f, -1f), controls.m_CamForward);
        Assert.True(Vector3.Distance(new Vector3(x, 0f, z), controls.m_Move) < 1e-5f, $"move {controls.m_Move}");
        // The locomotion keeps a request of up to length 1 and shortens a longer one (√2 on the full diagonal) to 1.
        Assert.Equal(requestLength, stage.Mechanics.MoveDirection.Length(), 4);
    }

    [Fact]
    public void A_camera_looking_straight_down_has_no_flat_forward_so_only_the_sideways_axis_moves()
    {
        var stage = ParrotStage.Build();
        var down = new GameObject("Looking Down").Transform;
        down.Rotation = Angles.FromEulerDegrees(-90f, 0f, 0f);
        Assert.True(down.Forward.Y < -0.9999f);
        // Set before the first frame, as a scene would: the brain's camera does not replace it.
        stage.Controls.m_Cam = down;
        // Several frames go by to give the automatic camera choice every chance to overwrite the
        // one set here.
        stage.Tick(10);
        Assert.Same(down, stage.Controls.m_Cam);

        stage.Input.Hold(Key.W, Key.D);
        stage.Tick();

        // Looking along −Y leaves nothing once the vertical part is removed, so W adds no movement
        // and D alone gives 0.5 along X.
        Assert.Equal(Vector3.Zero, stage.Controls.m_CamForward);
        Assert.True(Vector3.Distance(new Vector3(0.5f, 0f, 0f), stage.Controls.m_Move) < 1e-5f, $"move {stage.Controls.m_Move}");
    }

    [Fact]
    public void Without_a_camera_the_world_axes_are_used()
    {
        var stage = ParrotStage.Build(camera: false);
        stage.Tick(10);
        Assert.Null(stage.Controls.m_Cam);

        stage.Input.Hold(Key.W, Key.D);
        stage.Tick();

        // Forward falls back to −Z and right to +X, each at the walking half.
        Assert.Equal(new Vector3(0.5f, 0f, -0.5f), stage.Controls.m_Move);
        Assert.Same(stage.Mechanics, stage.Controls.m_Character);
    }

    [Fact]
    public void Run_and_fly_flip_once_per_press_and_holding_a_button_is_one_press()
    {
        var stage = ParrotStage.Standing();
        var seen = new List<(bool Run, bool Fly)>();
        void Press(Key key, int frames)
        {
            stage.Input.Hold(key);
            stage.Tick(frames);
            stage.Input.Release(key);
            // This frame lets the release be seen; without it, two presses of one key would merge
            // into a single hold.
            stage.Tick();
            seen.Add((stage.Controls.m_Run, stage.Controls.m_Fly));
        }

        Press(Key.LeftShift, 1);
        Press(Key.LeftShift, 20);
        Press(Key.LeftShift, 1);
        Press(Key.F, 20);
        Press(Key.F, 1);

        // Only the number of presses matters: the hold of 20 frames flips run once, and the fly
        // presses leave run as it was.
        Assert.Equal([(true, false), (false, false), (true, false), (true, true), (true, false)], seen);
    }

    [Fact]
    public void A_jump_press_lives_one_frame_so_holding_the_button_jumps_once()
    {
        var stage = ParrotStage.Standing();

        stage.Input.Hold(Key.Space);
        stage.Tick();
        Assert.Equal(stage.Mechanics.m_JumpPower, stage.Body.Velocity.Y, 4);
        // The request is already cleared after the frame that used it, though the key is still
        // down.
        Assert.False(stage.Controls.m_Jump);

        // Space stays held through the landing and the 30 frames after it, when a repeated jump
        // would show.
        stage.TickUntil(() => stage.Mechanics.m_IsGrounded && stage.State == ParrotAnimator.Grounded, "the landing");
        stage.Tick(30);
        Assert.True(stage.Mechanics.m_IsGrounded);
        Assert.True(stage.Position.Y < 0.01f);

        // A release has to be seen before a new tap can count as another press.
        stage.Input.Release(Key.Space);
        stage.Tick();
        stage.Input.Tap(Key.Space);
        stage.Tick();
        Assert.Equal(stage.Mechanics.m_JumpPower, stage.Body.Velocity.Y, 4);
    }
}
