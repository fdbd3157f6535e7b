/*
 * Drives the focus of the event system on a real canvas and checks which button ends up selected
 * or pressed. Menu builds a two-by-two grid through UiRig.Start, and each button writes its name
 * into _pressed when clicked. The tests then tap keys, click, or feed commands through a hand-made
 * navigation input, and read the result from rig.Events. With nothing focused, the first direction
 * only picks a starting control, so many tests spend one key press on that before the move they
 * are about.
 */
using System.Numerics;
using PetCare.Platform.Core;
using PetCare.Platform.Input;
using PetCare.Platform.Rendering;
using PetCare.Platform.UI;

namespace PetCare.Tests.UI;

/// <summary>Moving the focus between buttons with the arrows, and pressing the focused one.</summary>
public sealed class FocusNavigationTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so the list starts empty every
    /// time.
    /// </summary>
    private readonly List<string> _pressed = new();

    /// <summary>
    /// A menu of two rows on one canvas, 300×120 buttons:
    ///   Resume (200, 200)   Restart (600, 200)
    ///   Levels (200, 400)   Sound   (600, 400)
    /// </summary>
    private UiRig Menu(Action<Transform>? more = null) => UiRig.Start(() =>
    {
        var canvas = UiFactory.Canvas("Menu");
        Button(canvas.Transform, "Resume", 200f, 200f);
        Button(canvas.Transform, "Restart", 600f, 200f);
        Button(canvas.Transform, "Levels", 200f, 400f);
        Button(canvas.Transform, "Sound", 600f, 400f);
        // Extra objects are added in the same build callback, after the four buttons, so they
        // exist before the first key is tapped.
        more?.Invoke(canvas.Transform);
    });

    /// <summary>
    /// The anchor is the parent's top-left corner and x and y are the button's own top-left, so
    /// Restart covers (600, 200) to (900, 320).
    /// </summary>
    private Button Button(Transform parent, string name, float x, float y)
    {
        var button = UiFactory.Button(UiFactory.Element(name, parent, Vector2.Zero, new Vector2(x, y), new Vector2(300f, 120f)), Color.White);
        button.OnClick.AddConfigured(() => _pressed.Add(name));
        return button;
    }

    private static string? Focused(UiRig rig) => rig.Events.Selected?.Name;

    [Fact]
    public void The_first_arrow_focuses_the_top_left_control_and_the_next_ones_move_to_the_nearest_that_way()
    {
        var rig = Menu();
        var visited = new List<string?>();

        // The first Down lands on Resume instead of moving to Levels, since nothing was focused
        // yet. The last Up finds nothing above Resume and leaves the focus there.
        foreach (var key in new[] { Key.Down, Key.Right, Key.Down, Key.Left, Key.Up, Key.Up })
        {
            rig.Tap(key);
            visited.Add(Focused(rig));
        }

        Assert.Equal(["Resume", "Restart", "Sound", "Levels", "Resume", "Resume"], visited);
        Assert.True(rig.Events.FocusVisible);
        Assert.Equal(SelectionState.Selected, GameObject.Find("Resume")!.GetComponent<Button>()!.State);
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    public void Enter_or_space_presses_the_focused_control(Key submit)
    {
        var rig = Menu();
        rig.Tap(Key.Down);
        // The first Down focused Resume; this one moves to Levels, the control the submit key must
        // press.
        rig.Tap(Key.Down);

        rig.Tap(submit);

        Assert.Equal(["Levels"], _pressed);
    }

    [Fact]
    public void After_a_pointer_press_the_focus_is_hidden_so_space_does_not_press_the_clicked_control_again()
    {
        var rig = Menu();
        rig.Tap(Key.Down);

        rig.Click(700f, 250f);   // Restart
        rig.Tap(Key.Space);
        Assert.Equal(["Restart"], _pressed);
        Assert.False(rig.Events.FocusVisible);

        rig.Tap(Key.Down);       // shows the focus where the pointer left it
        Assert.Equal("Restart", Focused(rig));
        // The previous Down only made the focus visible again on Restart; with it visible, this
        // one moves.
        rig.Tap(Key.Down);
        Assert.Equal("Sound", Focused(rig));
    }

    [Fact]
    public void Navigation_skips_controls_that_are_off_the_keys_disabled_hidden_or_on_another_canvas()
    {
        var rig = Menu(canvas =>
        {
            // Elsewhere stands in the same row as Resume and Restart, so only its being on another
            // canvas keeps it from being the next stop to the right.
            var hud = UiFactory.Canvas("Hud", sortOrder: -1);
            Button(hud.Transform, "Elsewhere", 1000f, 200f);
            var faded = UiFactory.Element("Faded", canvas, Vector2.Zero, new Vector2(1000f, 400f), new Vector2(300f, 120f));
            // Invisible sits to the right of Levels, past Sound, and is hidden only by the alpha
            // of the group on its parent.
            UiFactory.Group(faded, alpha: 0f);
            Button(faded, "Invisible", 0f, 0f);
        });
        GameObject.Find("Restart")!.GetComponent<Button>()!.Navigation = NavigationMode.None;
        GameObject.Find("Sound")!.GetComponent<Button>()!.Interactable = false;

        rig.Tap(Key.Down);
        // Restart has navigation turned off and Elsewhere is on another canvas, so there is no
        // candidate and the focus stays on Resume.
        rig.Tap(Key.Right);
        Assert.Equal("Resume", Focused(rig));
        rig.Tap(Key.Down);
        rig.Tap(Key.Right);

        Assert.Equal("Levels", Focused(rig));
    }

    [Fact]
    public void The_focus_is_dropped_when_its_control_goes_away()
    {
        var rig = Menu();
        rig.Tap(Key.Down);

        GameObject.Find("Resume")!.SetActive(false);
        // The selection is checked only after a frame has run with the control inactive.
        rig.Step();

        Assert.Null(rig.Events.Selected);
        // With no selection left, the arrow picks a starting control again; Resume is inactive, so
        // that is Restart.
        rig.Tap(Key.Down);
        Assert.Equal("Restart", Focused(rig));
    }

    /// <summary>Stands for a gamepad: a step and a press given by the test.</summary>
    private sealed class PadStandIn : INavigationInput
    {
        public NavigationCommand Next = NavigationCommand.None;

        public NavigationCommand Read(InputState input)
        {
            // The command is handed out once and then cleared, so a test must set Next before each
            // step that should act.
            var command = Next;
            Next = NavigationCommand.None;
            return command;
        }
    }

    [Fact]
    public void Any_navigation_input_can_drive_the_focus()
    {
        var rig = Menu();
        var pad = new PadStandIn();
        rig.Events.NavigationInputs.Add(pad);

        // The first Right only focuses Resume, the second moves to Restart, and the third frame
        // submits there.
        pad.Next = new NavigationCommand(MoveDirection.Right, Submit: false);
        rig.Step();
        pad.Next = new NavigationCommand(MoveDirection.Right, Submit: false);
        rig.Step();
        pad.Next = new NavigationCommand(MoveDirection.None, Submit: true);
        rig.Step();

        Assert.Equal(["Restart"], _pressed);
    }
}
