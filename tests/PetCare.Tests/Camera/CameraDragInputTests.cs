/*
 * Checks how mouse, gamepad stick and touch input become the orbit camera's two axis inputs, and
 * when those inputs are zeroed or kept. Each test sets input on a standing ParrotStage, ticks one
 * frame and reads the rig's axes. Buttons stay held across frames until released, while touches
 * are handed in again for every frame that should see them.
 */
using System.Globalization;
using System.Numerics;
using PetCare.Game.Camera;
using PetCare.Platform.Cameras;
using PetCare.Platform.Input;
using PetCare.Platform.UI;
using PetCare.Tests.Support;
using Color = PetCare.Platform.Rendering.Color;

namespace PetCare.Tests.Camera;

public sealed class CameraDragInputTests
{
    private const float Frame = 1f / 60f;

    private readonly ParrotStage _stage = ParrotStage.Standing();

    private FreeLookRig Rig => _stage.Cameras!.MainCamera!;

    /// <summary>
    /// These are the raw inputs for the frame, not the orbit's angles, so a zero here means that no
    /// turning is asked for.
    /// </summary>
    private (float X, float Y) Inputs => (Rig.XAxis.InputAxisValue, Rig.YAxis.InputAxisValue);

    /// <summary>Moves the pointer by (dx, dy) window pixels over one frame.</summary>
    private void MovePointer(float dx, float dy)
    {
        _stage.Input.Pointer += new Vector2(dx, dy);
        _stage.Tick();
    }

    // The mouse axes are a tenth of the pixels moved, y up: 20 right and 10 up read (2, 1).
    [Theory]
    [InlineData(MouseButton.Middle, 0f, 2f, 1f)]
    [InlineData(MouseButton.Right, 0f, 2f, 1f)]
    [InlineData(MouseButton.Left, 0f, 0f, 0f)]
    [InlineData(null, 0f, 0f, 0f)]
    [InlineData(null, 0.5f, 0.5f, 0f)]
    public void On_a_desktop_the_mouse_turns_the_orbit_only_while_the_middle_or_right_button_is_held(MouseButton? held, float padX, float x, float y)
    {
        // A null case holds no button, which leaves the stick as the one possible source of input.
        if (held is { } button) _stage.Input.Hold(button);
        _stage.Input.Stick(GamepadAxis.RightX, padX);
        // Read before the tick, because the orbit turns during it.
        var angle = Rig.XAxis.Value;

        MovePointer(20f, -10f);

        Assert.Equal((x, y), Inputs);
        // The input acts at full speed within the same frame: an input of 2 turns the orbit by 2 ×
        // MaxSpeed / 60.
        Assert.Equal(angle + x * Rig.XAxis.MaxSpeed * Frame, Rig.XAxis.Value, 4);
    }

    [Fact]
    public void Releasing_the_button_zeroes_both_inputs_even_while_the_mouse_moves()
    {
        _stage.Input.Hold(MouseButton.Middle);
        MovePointer(20f, -10f);
        // Proves that the drag worked, so the zeros after the release are not just the starting
        // values.
        Assert.Equal((2f, 1f), Inputs);

        _stage.Input.Release(MouseButton.Middle);
        MovePointer(20f, -10f);

        Assert.Equal((0f, 0f), Inputs);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Withheld_control_zeroes_both_inputs_whatever_the_drag(bool mobile)
    {
        _stage.Input.Mobile = mobile;
        _stage.Input.Hold(MouseButton.Middle);
        void Drag()
        {
            // Both a touch and a mouse drag are supplied, so the same steps give a non-zero input
            // whether Mobile is set or not.
            _stage.Input.Touch(new Touch(1, TouchPhase.Moved, new Vector2(900f, 300f), new Vector2(30f, 20f)));
            MovePointer(20f, -10f);
        }
        Drag();
        Assert.NotEqual((0f, 0f), Inputs);

        _stage.Controls.CanControl = false;
        var angle = Rig.XAxis.Value;
        Drag();

        Assert.Equal((0f, 0f), Inputs);
        // Exact equality: the orbit must not coast on after control is withheld.
        Assert.Equal(angle, Rig.XAxis.Value);
    }

    /// <summary>"Phase x y dx dy" per touch, separated by ';'.</summary>
    private static Touch[] Touches(string touches)
        => touches.Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).Select((text, i) =>
        {
            // Words 1 to 4 are position and movement, and fingers are numbered from 1 in the order
            // written. An empty string gives no touches, as empty entries are removed.
            var w = text.Split(' ');
            float N(int k) => float.Parse(w[k], CultureInfo.InvariantCulture);
            return new Touch(i + 1, Enum.Parse<TouchPhase>(w[0]), new Vector2(N(1), N(2)), new Vector2(N(3), N(4)));
        }).ToArray();

    // The screen is 1280 wide: x at or below 512 is the joystick side. A first frame's drag on the right
    // leaves the inputs at (3, −2): a tenth of the pixels moved, y turned up as window pixels grow downwards.
    [Theory]
    [InlineData("Moved 512 300 50 50", 3f, -2f)]
    [InlineData("Moved 100 300 50 50", 3f, -2f)]
    [InlineData("Moved 300 300 -600 0", 3f, -2f)]
    [InlineData("Moved 513 300 10 -40", 1f, 4f)]
    [InlineData("Moved 900 300 400 0", 40f, 0f)]
    [InlineData("Stationary 900 300 0 0", 3f, -2f)]
    [InlineData("Began 900 300 0 0", 3f, -2f)]
    [InlineData("Canceled 900 300 0 0", 3f, -2f)]
    [InlineData("Ended 900 300 0 0", 0f, 0f)]
    [InlineData("Ended 100 300 0 0", 0f, 0f)]
    [InlineData("", 0f, 0f)]
    [InlineData("Moved 900 300 10 10; Moved 100 300 50 50", 1f, -1f)]
    [InlineData("Moved 900 300 10 10; Ended 1000 300 0 0", 0f, 0f)]
    [InlineData("Ended 1000 300 0 0; Moved 900 300 10 10", 1f, -1f)]
    public void On_a_touch_screen_a_finger_moving_on_the_right_turns_the_orbit_and_lifting_it_stops(string touches, float x, float y)
    {
        _stage.Input.Mobile = true;
        _stage.Input.Touch(new Touch(1, TouchPhase.Moved, new Vector2(900f, 300f), new Vector2(30f, 20f)));
        _stage.Tick();
        // The second frame starts from a non-zero input, so a kept value (3, -2) can be told from
        // a zeroed one and from a new one.
        Assert.Equal((3f, -2f), Inputs);

        foreach (var touch in Touches(touches)) _stage.Input.Touch(touch);
        _stage.Tick();

        // A joystick-side finger, or one that is still, just begun or cancelled, leaves the old
        // input alone. A lifted finger or an empty screen zeroes it, on either side. With several
        // touches the later one decides: moved then ended gives zero, but ended then moved 10, 10
        // gives (1, -1). The side depends on where the finger is now, so the case at 300 that
        // moved -600 still counts as joystick.
        Assert.Equal((x, y), Inputs);
    }

    [Fact]
    public void A_finger_over_the_interface_does_not_turn_the_orbit()
    {
        _stage.Input.Mobile = true;
        var canvas = UiFactory.Canvas("Touch Canvas");
        // A panel under finger 1 (900, 300 on the 1280×720 screen), none under finger 2 (1000, 300).
        UiFactory.Panel(UiFactory.Element("Panel", canvas.Transform, Vector2.Zero, new Vector2(1300f, 450f), new Vector2(200f, 200f)), Color.White);
        // The panel gets a frame in the running stage before the touches are tested against it.
        _stage.Tick();

        _stage.Input.Touch(new Touch(1, TouchPhase.Moved, new Vector2(900f, 300f), new Vector2(30f, 20f)));
        _stage.Input.Touch(new Touch(2, TouchPhase.Stationary, new Vector2(1000f, 300f), Vector2.Zero));
        _stage.Tick();
        // Finger 2 is still, so a non-zero input could come only from finger 1, which the panel
        // must block.
        Assert.Equal((0f, 0f), Inputs);

        // Finger 2 makes the same movement as finger 1 did, so the position over the panel is what
        // made the difference.
        _stage.Input.Touch(new Touch(2, TouchPhase.Moved, new Vector2(1000f, 300f), new Vector2(30f, 20f)));
        _stage.Tick();
        Assert.Equal((3f, -2f), Inputs);
    }
}
