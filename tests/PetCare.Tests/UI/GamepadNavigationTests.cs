/*
 * Checks how GamepadNavigation turns held buttons and stick positions into single navigation
 * commands, and that the event system obeys them. Most tests go through Frame, which fills one
 * InputState by hand and lets the same pad object read it, so each result depends on the frames
 * before it. The last test runs a whole UiRig instead and sets the stick and buttons on its manual
 * input.
 */
using System.Numerics;
using PetCare.Platform.Input;
using PetCare.Platform.Rendering;
using PetCare.Platform.UI;

namespace PetCare.Tests.UI;

/// <summary>The gamepad drives the focus: the D-pad and the left stick step, A presses.</summary>
public sealed class GamepadNavigationTests
{
    private readonly InputState _input = new();
    private readonly GamepadNavigation _pad = new();

    /// <summary>One frame with the stick at (x, y) and the buttons held; returns what the pad reads.</summary>
    private NavigationCommand Frame(float x = 0f, float y = 0f, params GamepadButton[] held)
    {
        // Input is set between BeginFrame and EndFill and read only afterwards. The same
        // InputState is kept across calls, so a button held in two calls in a row counts as held,
        // not as pressed twice.
        _input.BeginFrame();
        _input.SetGamepadAxis(GamepadAxis.LeftX, x);
        _input.SetGamepadAxis(GamepadAxis.LeftY, y);
        foreach (var button in held) _input.HoldGamepadButton(button);
        _input.EndFill();
        return _pad.Read(_input);
    }

    [Theory]
    [InlineData(GamepadButton.DPadUp, MoveDirection.Up)]
    [InlineData(GamepadButton.DPadDown, MoveDirection.Down)]
    [InlineData(GamepadButton.DPadLeft, MoveDirection.Left)]
    [InlineData(GamepadButton.DPadRight, MoveDirection.Right)]
    public void A_d_pad_press_steps_once_however_long_it_is_held(GamepadButton button, MoveDirection step)
    {
        Assert.Equal(step, Frame(held: button).Move);
        Assert.Equal(MoveDirection.None, Frame(held: button).Move);
        // The empty frame releases the button, which is what lets the next press step again.
        Assert.Equal(MoveDirection.None, Frame().Move);
        Assert.Equal(step, Frame(held: button).Move);
    }

    [Fact]
    public void A_stick_push_steps_once_and_again_only_after_it_came_back_towards_the_centre()
    {
        (float X, float Y)[] stick = [(0.9f, 0f), (1f, 0f), (0.45f, 0.1f), (0.2f, 0f), (0.7f, 0f), (0f, -0.8f), (0f, 0f), (-0.5f, 0f)];

        // 0.9 steps right; 1, 0.45 and 0.2 do not. Dropping to 0.2 re-arms the stick, so 0.7 steps
        // again. Going from right straight to (0, -0.8) steps down without a centred frame
        // between, and -0.5 is too weak to step at all.
        var steps = stick.Select(s => Frame(s.X, s.Y).Move).ToArray();

        Assert.Equal(
            [MoveDirection.Right, MoveDirection.None, MoveDirection.None, MoveDirection.None, MoveDirection.Right, MoveDirection.Down,
             MoveDirection.None, MoveDirection.None],
            steps);
    }

    [Fact]
    public void A_presses_once_per_press()
    {
        Assert.True(Frame(held: GamepadButton.A).Submit);
        Assert.False(Frame(held: GamepadButton.A).Submit);
        // A is up in this frame and only B is held, so B does not submit.
        Assert.False(Frame(held: GamepadButton.B).Submit);
    }

    [Fact]
    public void The_event_system_listens_to_the_gamepad_as_well_as_the_keyboard()
    {
        var pressed = new List<string>();
        var rig = UiRig.Start(() =>
        {
            var canvas = UiFactory.Canvas("Menu");
            foreach (var (name, y) in new[] { ("Play", 200f), ("Quit", 400f) })
            {
                var button = UiFactory.Button(UiFactory.Element(name, canvas.Transform, Vector2.Zero, new Vector2(200f, y), new Vector2(300f, 120f)), Color.White);
                button.OnClick.AddConfigured(() => pressed.Add(name));
            }
        });

        // The stick's y points up, so -1 means down. This first step only focuses Play, the upper
        // button.
        rig.Input.LeftStick = new Vector2(0f, -1f);
        rig.Step();
        rig.Input.LeftStick = Vector2.Zero;
        rig.Step();
        // The stick was centred for a frame, so this is a fresh step, from Play to Quit.
        rig.Input.PadButtons.Add(GamepadButton.DPadDown);
        rig.Step();
        rig.Input.PadButtons.Clear();
        // The D-pad is cleared first so that this frame holds A alone and presses Quit.
        rig.Input.PadButtons.Add(GamepadButton.A);
        rig.Step();

        Assert.Equal("Quit", rig.Events.Selected?.Name);
        Assert.Equal(["Quit"], pressed);
    }
}
