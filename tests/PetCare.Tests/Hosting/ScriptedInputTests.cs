/*
 * Runs input scripts against a real engine and checks what the game would read from the input on
 * each frame. A test installs a script with Play, then Record ticks the engine and notes one
 * reading per frame, so the expected lists line up with the frame numbers in the script. The
 * click-ui tests first build a small menu, because that command looks its target up by name among
 * the UI elements. A target that can't be seen must give a logged error and no press.
 */
namespace PetCare.Tests.Hosting;

using System.Numerics;
using PetCare.Platform.Core;
using PetCare.Platform.Diagnostics;
using PetCare.Platform.Hosting.Scripting;
using PetCare.Platform.Input;
using PetCare.Platform.Rendering;
using PetCare.Platform.UI;
using PetCare.Tests.Support;

public sealed class ScriptedInputTests
{
    private readonly Engine _engine = new();

    /// <summary>
    /// Install the script before the ticks it should cover: a command is played during the tick of
    /// the frame it names.
    /// </summary>
    private void Play(string script) => _engine.InputSource = new ScriptedInput(_engine, InputScript.Parse(script));

    /// <summary>For frames 1 to <paramref name="frames"/>, what the input reads after each frame was filled.</summary>
    private List<string> Record(int frames, Func<InputState, string> read)
    {
        var seen = new List<string>();
        for (var frame = 1; frame <= frames; frame++)
        {
            // The reading follows the tick, so entry 0 shows the state that frame 1 left behind.
            _engine.Tick(Stage.Frame);
            seen.Add(read(_engine.Input));
        }
        return seen;
    }

    /// <summary>
    /// Pressed and released are asked first because they hold for one frame; "held" then means down
    /// without having gone down on this frame.
    /// </summary>
    private static string KeyState(InputState input, Key key)
        => input.WasKeyPressed(key) ? "pressed" : input.WasKeyReleased(key) ? "released" : input.IsKeyDown(key) ? "held" : "-";

    private static string ButtonState(InputState input, MouseButton button)
        => input.WasButtonPressed(button) ? "pressed" : input.WasButtonReleased(button) ? "released" : input.IsButtonDown(button) ? "held" : "-";

    [Fact]
    public void Keys_are_pressed_and_released_on_the_frames_the_script_names()
    {
        // The tap on 3 reads as pressed in the third entry and released in the fourth. W goes down
        // on 5, stays held for 6 and 7, and is released on 8.
        Play("3 tap Space\n5 down W\n8 up W");

        var seen = Record(9, input => $"{KeyState(input, Key.Space)} {KeyState(input, Key.W)}");

        Assert.Equal(
            ["- -", "- -", "pressed -", "released -", "- pressed", "- held", "- held", "- released", "- -"],
            seen);
    }

    [Fact]
    public void Clicks_and_drags_move_the_pointer_and_hold_the_button_on_their_frames()
    {
        // The drag presses at its start on frame 4, moves a third of the way, (10,20), on each of
        // frames 5 to 7, and releases at (30,60) on frame 8. The pointer then stays where it was
        // left.
        Play("2 click 100 200\n4 drag 0 0 30 60 3\n10 press right\n11 release right");

        var seen = Record(11, input => $"{input.MousePosition.X},{input.MousePosition.Y} {ButtonState(input, MouseButton.Left)} {ButtonState(input, MouseButton.Right)}");

        Assert.Equal(
            [
                "0,0 - -", "100,200 pressed -", "100,200 released -",
                "0,0 pressed -", "10,20 held -", "20,40 held -", "30,60 held -", "30,60 released -",
                "30,60 - -", "30,60 - pressed", "30,60 - released",
            ],
            seen);
    }

    /// <summary>
    /// A 1280×720 window shows the 1920×1080 layout at two thirds. "Play" sits 20 px in from the
    /// bottom right corner of an 800×400 panel in the middle, so its centre is at (1240, 670) in
    /// layout pixels and (826.67, 446.67) on the window.
    /// </summary>
    private Image BuildMenu()
    {
        _engine.Screen.Width = 1280;
        _engine.Screen.Height = 720;
        Image play = null!;
        Stage.Load(_engine, () =>
        {
            // The panel spans 560 to 1360 across and 340 to 740 down in layout pixels. Moving in
            // 20 puts the button's corner at (1340, 720), and half of 200×100 back from there is
            // the centre (1240, 670).
            var canvas = UiFactory.Canvas("Canvas");
            var panel = UiFactory.Element("Panel", canvas.Transform, new Vector2(0.5f), Vector2.Zero, new Vector2(800f, 400f));
            UiFactory.Panel(panel, Color.White);
            var button = UiFactory.Element("Play", panel, Vector2.One, new Vector2(-20f, -20f), new Vector2(200f, 100f));
            play = UiFactory.Panel(button, Color.Black);
        });
        return play;
    }

    [Fact]
    public void A_click_on_a_named_element_presses_at_its_centre_on_the_window_and_releases_next_frame()
    {
        BuildMenu();
        Play("2 click-ui Play");

        var seen = Record(3, input => ButtonState(input, MouseButton.Left));

        Assert.Equal(["-", "pressed", "released"], seen);
        // Read after the release frame, so this also shows that the pointer stays on the element
        // when the button comes up.
        Assert.Equal(826.667f, _engine.Input.MousePosition.X, 0.01f);
        Assert.Equal(446.667f, _engine.Input.MousePosition.Y, 0.01f);
        Assert.Empty(_engine.LogBook.All);
    }

    /// <summary>A click is played on a counted frame: finding its element builds no list of the scene's graphics.</summary>
    [Fact]
    public void Finding_the_element_to_click_allocates_nothing()
    {
        BuildMenu();
        _engine.Tick(Stage.Frame);
        // Both outcomes are run once before measuring, so that one-time costs of a first call
        // don't count as allocations of the lookup.
        UiLayout.TryFindCentre(_engine, "Play", out _);
        UiLayout.TryFindCentre(_engine, "Missing", out _);

        // The counter covers this thread alone, so tests running in parallel don't disturb it. The
        // asserts wait until after the second reading because they may allocate themselves.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var found = UiLayout.TryFindCentre(_engine, "Play", out var centre);
        var missing = UiLayout.TryFindCentre(_engine, "Missing", out _);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.True(found);
        Assert.False(missing);
        Assert.Equal(826.667f, centre.X, 0.01f);
    }

    /// <summary>
    /// Each row hides the target in a different way: a name nobody has, an inactive object, a
    /// disabled image, a fully transparent colour and a destroyed object.
    /// </summary>
    public static TheoryData<string, Action<Image>> Unclickable => new()
    {
        { "Missing", _ => { } },
        { "Play", play => play.GameObject.SetActive(false) },
        { "Play", play => play.Enabled = false },
        { "Play", play => play.Color = Color.Clear },
        { "Play", play => GameObject.Destroy(play.GameObject) },
    };

    [Theory]
    [MemberData(nameof(Unclickable))]
    public void A_click_on_an_element_that_is_not_there_to_see_is_logged_and_presses_nothing(string name, Action<Image> spoil)
    {
        var play = BuildMenu();
        Play($"3 click-ui {name}");
        // The menu lives through frame 1 before it is spoiled, so Record covers frames 2 to 4 and
        // the click on 3 falls on its middle entry.
        _engine.Tick(Stage.Frame);
        spoil(play);

        var seen = Record(3, input => ButtonState(input, MouseButton.Left));

        Assert.Equal(["-", "-", "-"], seen);
        // Exactly one entry: the frame after the failed click, where a release would have come,
        // must not log again.
        var error = Assert.Single(_engine.LogBook.All);
        Assert.Equal(LogLevel.Error, error.Level);
        Assert.Contains($"'{name}'", error.Text);
    }
}
