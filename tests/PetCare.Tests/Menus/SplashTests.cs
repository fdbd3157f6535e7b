/*
 * Times the splash screen by running it to just before and just after each deadline: the cover
 * goes at three seconds and the main menu follows at eight. It also checks that a key, click or
 * pad button cuts the wait short, while the full-screen key does not.
 */
using PetCare.Game.Scenes;
using PetCare.Platform.Core;
using PetCare.Platform.Input;

namespace PetCare.Tests.Menus;

public sealed class SplashTests : IDisposable
{
    private readonly MenuStage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void The_splash_holds_for_eight_seconds_of_game_time_from_a_time_scale_of_one_and_keeps_the_screen_awake()
    {
        // Starts from a slowed clock to show that the splash resets it; at 0.25 the eight seconds
        // of game time would take 32.
        _stage.Engine.Time.TimeScale = 0.25f;
        _stage.Open(SceneNames.Splash);

        Assert.Equal(1f, _stage.Engine.Time.TimeScale);
        Assert.Equal(Screen.NeverSleep, _stage.Engine.Screen.SleepTimeout);
        _stage.RunSeconds(7.95f);
        Assert.Equal(SceneNames.Splash, _stage.Scene);
        // The main menu is built a slice a frame: it arrives a few frames after the eight seconds.
        Assert.True(_stage.RunUntilScene(SceneNames.MainMenu, seconds: 0.25f));
    }

    [Fact]
    public void The_cover_hides_itself_three_seconds_after_the_scene_starts()
    {
        _stage.Open(SceneNames.Splash);
        var cover = _stage.Object("Cover");

        // The two runs bracket the deadline: at 2.95 s the cover is still up, at 3.05 s it is
        // gone.
        _stage.RunSeconds(2.95f);
        Assert.True(cover.ActiveSelf);
        _stage.RunSeconds(0.1f);
        Assert.False(cover.ActiveSelf);
    }

    [Theory]
    [InlineData("Space")]
    [InlineData("Escape")]
    [InlineData("click")]
    [InlineData("pad Start")]
    [InlineData("pad A")]
    public void Any_key_click_or_gamepad_button_skips_to_the_main_menu(string press)
    {
        _stage.Open(SceneNames.Splash);

        switch (press)
        {
            case "click": _stage.Click("Cover"); break;
            case "pad Start": _stage.Tap(GamepadButton.Start); break;
            case "pad A": _stage.Tap(GamepadButton.A); break;
            // The remaining cases are names of Key members; a name that is not one makes
            // Enum.Parse throw.
            default: _stage.Tap(Enum.Parse<Key>(press)); break;
        }

        Assert.True(_stage.RunUntilScene(SceneNames.MainMenu, seconds: 0.2f));
        // Less than a second of game time has passed, so the menu came from the press and not from
        // the timer.
        Assert.True(_stage.Engine.Time.Elapsed < 1f);
    }

    [Fact]
    public void Going_full_screen_is_not_a_skip()
    {
        _stage.Open(SceneNames.Splash);

        _stage.Tap(Key.F11);

        Assert.Equal(SceneNames.Splash, _stage.Scene);
    }
}
