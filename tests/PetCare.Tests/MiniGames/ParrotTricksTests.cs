/*
 * Checks the swipe-driven trick game, from turning a drag into a direction to failing or
 * completing the timed activity. The constructor builds the scene through MiniGameRig with a Swip
 * on the camera and counts failures through the static CurrentActivity.Failure, which Dispose
 * clears again. A test adjusts fields such as TimeForTaskDone or SwipeCount, calls Begin, then
 * swipes and advances frames. Sixty steps of the rig make one second of game time, so the step
 * counts below are durations.
 */
using System.Numerics;
using PetCare.Game.Camera;
using PetCare.Game.MiniGames;
using PetCare.Platform.Cameras;
using PetCare.Platform.Core;
using PetCare.Platform.Input;
using PetCare.Platform.Tweens;
using PetCare.Tests.UI;

namespace PetCare.Tests.MiniGames;

public sealed class SwipeClassificationTests
{
    /// <summary>
    /// Screen y grows upwards here, so a positive dy is an upward swipe. With a distance of 162,
    /// (100, 120) passes on neither axis and gives None, while (20, 300) passes on y alone and
    /// gives Up.
    /// </summary>
    [Theory]
    [InlineData(300f, 0f, Swip.Right)]
    [InlineData(-300f, 40f, Swip.Left)]
    [InlineData(20f, 300f, Swip.Up)]
    [InlineData(0f, -300f, Swip.Down)]
    [InlineData(200f, 200f, Swip.Up)]      // a tie counts as vertical
    [InlineData(-200f, -200f, Swip.Down)]
    [InlineData(162f, -162f, Swip.None)]   // exactly the distance is not past it
    [InlineData(100f, 120f, Swip.None)]
    public void A_swipe_is_the_axis_that_travelled_further_once_either_passes_the_distance(float dx, float dy, int expected)
        => Assert.Equal(expected, Swip.Classify(new Vector3(500f, 500f, 0f), new Vector3(500f + dx, 500f + dy, 0f), 162f));
}

public sealed class ParrotTricksTests : IDisposable
{
    private readonly ParotTricks _tricks;
    private readonly Swip _swipe;
    private readonly UiRig _rig;
    private int _failures;

    public ParrotTricksTests()
    {
        // A lambda cannot assign a readonly field, so the component is caught in a local and
        // copied to the field once the scene is built.
        Swip swipe = null!;
        _rig = MiniGameRig.Start(canvas =>
        {
            var cameraObject = new GameObject("Main Camera");
            swipe = cameraObject.AddComponent<Swip>();
            new GameObject("CameraManager").AddComponent<CameraManager>().CameraBrain = cameraObject.AddComponent<CameraBrain>();
            return ParrotTricksFactory.Build(canvas, swipe, tricks: 2, countdown: 10f, swipesPerTrick: 4);
        }, out _tricks);
        _swipe = swipe;
        CurrentActivity.Failure = () => _failures++;
    }

    /// <summary>
    /// The handler is static and would outlive this instance, keeping it reachable and counting
    /// failures raised by later tests.
    /// </summary>
    public void Dispose() => CurrentActivity.Failure = null;

    /// <summary>
    /// Starts a round with the clock running and an arrow on show. Tests that want another time
    /// budget set TimeForTaskDone before calling this.
    /// </summary>
    private void Begin()
    {
        _tricks.StartTricks();
        _tricks.StartTiming();
        _tricks.ShowIndicator();
    }

    /// <summary>
    /// Inverse of the key reading in the game; whatever is not Right, Left or Up falls through to
    /// Down.
    /// </summary>
    private static Key KeyFor(int direction) => direction switch { Swip.Right => Key.Right, Swip.Left => Key.Left, Swip.Up => Key.Up, _ => Key.Down };

    [Theory]
    [InlineData(1080, 162f)]
    [InlineData(720, 108f)]
    [InlineData(1001, 150f)]   // 150.15 in whole numbers
    public void The_swipe_distance_is_fifteen_percent_of_the_screen_height_in_whole_pixels(int height, float expected)
    {
        var engine = new Engine();
        // The height has to be in place before the scene loads, because the component derives its
        // distance from the screen it finds when it starts.
        engine.Screen.Height = height;
        Swip swipe = null!;
        engine.Scenes.Catalogue.Register("S", _ => swipe = new GameObject("Reader").AddComponent<Swip>());
        engine.Scenes.LoadSceneNow("S");
        engine.Tick(1f / 60f);
        Assert.Equal(expected, swipe.dragDistance);
    }

    [Theory]
    [InlineData(10f, "0:10")]
    [InlineData(9.5f, "0:9")]
    [InlineData(75f, "1:15")]
    public void The_countdown_shows_whole_minutes_and_seconds(float left, string shown)
    {
        // Seconds are cut down and not padded, so 9.5 reads 0:9, and 75 splits into 1 minute and
        // 15 seconds.
        _tricks.TimeForTaskDone = left;
        Begin();
        _rig.Step();
        Assert.Equal(shown, _tricks.TimerTxt!.Value);
    }

    [Fact]
    public void An_arrow_key_is_one_swipe_that_way_and_only_the_asked_direction_counts()
    {
        Begin();
        _swipe.Enabled = true;
        var asked = _tricks.rand;
        // The modulo keeps the direction within 0 to 3, so an asked 3 gives 0 and the two can
        // never be equal.
        var wrong = (asked + 1) % 4;

        _rig.Tap(KeyFor(wrong));
        Assert.Equal(0, _tricks.count);

        _rig.Tap(KeyFor(asked));
        Assert.Equal(1, _tricks.count);
        // The array is indexed by direction value, so its order must match the Swip constants.
        Assert.Equal(1, _rig.CountLog(new[] { "Right Swipe", "Left Swipe", "Up Swipe", "Down Swipe" }[asked]));
    }

    [Fact]
    public void A_mouse_drag_upwards_on_the_window_is_an_up_swipe()
    {
        Begin();
        _swipe.Enabled = true;
        // Overrides the direction the game asked for, so that the drag below is the right answer.
        _tricks.rand = Swip.Up;
        _rig.MoveTo(900f, 800f);
        _rig.Press();
        // Window y grows downwards, so going from 800 to 500 is a 300-pixel move up, past the
        // swipe distance.
        _rig.DragTo(900f, 500f, steps: 4);
        _rig.Release();
        Assert.Equal(1, _tricks.count);
        Assert.Equal(1, _rig.CountLog("Up Swipe"));
    }

    [Fact]
    public void Running_out_of_time_fails_the_activity_once_and_stops_the_game()
    {
        _tricks.TimeForTaskDone = 1.05f;
        Begin();
        _swipe.Enabled = true;
        var shown = _tricks.Indicators[_tricks.current];

        _rig.Step(4);   // 1.05 s down to 1.0 s: still a whole second on the clock
        Assert.Equal(0, _failures);
        _rig.Step();

        Assert.Equal(1, _failures);
        Assert.True(_tricks.Timeout);
        Assert.Equal("0:0", _tricks.TimerTxt!.Value);
        Assert.False(_swipe.Enabled);
        Assert.False(shown.ActiveSelf);
        Assert.False(_tricks.timerTween!.IsPlaying);
        // Another second of frames proves that the failure is not raised again on later updates.
        _rig.Step(60);
        Assert.Equal(1, _failures);
    }

    [Fact]
    public void One_budget_serves_every_trick_and_is_paused_while_the_parrot_performs()
    {
        // One swipe now finishes a trick, so a single Swipe call starts the performance.
        _tricks.SwipeCount = 1;
        Begin();
        _rig.Step(30);
        var beforeTrick = _tricks.TimeForTaskDone;

        _tricks.Swipe();
        // The performance lasts about 300 frames, or five seconds. At 299 the clock must not have
        // moved at all, hence the exact comparison; two more frames bring the game back.
        _rig.Step(299);
        Assert.Equal(beforeTrick, _tricks.TimeForTaskDone);
        Assert.False(_swipe.Enabled);

        _rig.Step(2);
        Assert.True(_tricks.StartTimer);
        Assert.True(_swipe.Enabled);
        Assert.Equal(0, _tricks.count);
        _rig.Step(60);
        Assert.Equal(beforeTrick - 1f, _tricks.TimeForTaskDone, 1);
    }

    [Fact]
    public void Less_than_a_second_left_after_a_performance_fails_at_once_and_shows_no_arrow()
    {
        var completed = false;
        _tricks.OnComplete.AddConfigured(() => completed = true);
        _tricks.SwipeCount = 1;
        Begin();
        _rig.Step();
        _tricks.Swipe();
        // Set during the performance, while the clock is paused, so the value is still 0.9 when
        // play would resume.
        _tricks.TimeForTaskDone = 0.9f;

        _rig.Step(302);

        Assert.Equal(1, _failures);
        Assert.All(_tricks.Indicators, arrow => Assert.False(arrow.ActiveSelf));
        Assert.False(completed);
    }

    [Fact]
    public void The_last_correct_swipe_of_the_last_trick_completes_about_five_seconds_later()
    {
        var completed = 0;
        _tricks.OnComplete.AddConfigured(() => completed++);
        _tricks.SwipeCount = 1;
        Begin();
        _rig.Step();
        _tricks.Swipe();
        // Carries the game past the first performance into the second and last trick, whose own
        // five seconds are then bracketed by 298 and 302 frames.
        _rig.Step(302);
        _tricks.Swipe();
        _rig.Step(298);
        Assert.Equal(0, completed);
        _rig.Step(4);
        Assert.Equal(1, completed);
        Assert.Equal(0, _failures);
    }
}
