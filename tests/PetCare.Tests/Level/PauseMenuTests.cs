/*
 * Checks pausing on a LevelStage that starts at activity 1, with keys fed through a ManualInput or
 * with direct calls to the menu. Pausing has to remember the time scale and the player's control
 * so that resuming can give both back, while restarting or leaving sets the scale to 1. The
 * constructor puts the manual input in place of the engine's source, so it is there before a test
 * taps Esc.
 */
using PetCare.Game.Core;
using PetCare.Game.Level;
using PetCare.Game.Player;
using PetCare.Game.Presentation;
using PetCare.Platform.Input;
using PetCare.Tests.UI;

namespace PetCare.Tests.Level;

/// <summary>Pausing with Esc or the button, what it stops and gives back, and the menu's choices.</summary>
public sealed class PauseMenuTests : IDisposable
{
    private readonly LevelStage _stage = new(activity: 1);
    private readonly ManualInput _input = new();

    public PauseMenuTests() => _stage.Engine.InputSource = _input;

    public void Dispose() => _stage.Dispose();

    private PauseMenu Menu => _stage.Hud.Pause;

    [Fact]
    public void Esc_stops_time_opens_the_menu_and_asks_for_an_ad_and_Esc_again_gives_back_the_earlier_time_scale()
    {
        // A scale other than 1 shows that resuming restores the earlier value and does not just
        // reset it to normal.
        _stage.Engine.Time.TimeScale = 0.5f;
        // Calls made while the stage started are dropped, which leaves the one the pause makes.
        _stage.Services.Calls.Clear();

        TapEscape();
        Assert.Equal(0f, _stage.Engine.Time.TimeScale);
        Assert.True(Menu.Panel!.ActiveSelf);
        Assert.Equal(["interstitial"], _stage.Services.Calls);

        TapEscape();
        Assert.Equal(0.5f, _stage.Engine.Time.TimeScale);
        Assert.False(Menu.Panel.ActiveSelf);
    }

    [Fact]
    public void Esc_over_a_hint_that_goes_away_at_Esc_only_closes_the_hint_and_the_next_Esc_pauses()
    {
        var hint = new PetCare.Platform.Core.GameObject("Hint Panel");
        hint.AddComponent<GoAwayAtEscapeKey>();
        // The hint gets a frame to start before the key arrives.
        _stage.Run(1);

        TapEscape();
        Assert.False(hint.ActiveSelf);
        Assert.False(Menu.IsPaused);

        TapEscape();
        Assert.True(Menu.IsPaused);
    }

    [Fact]
    public void The_player_has_no_control_while_paused_and_gets_back_what_it_had()
    {
        var controller = new Platform.Core.GameObject("Parrot").AddComponent<ControllerInputManager>();
        GameManager.Instance!.Controller = controller;

        // Focus(true) takes control away first, so the resume must leave it off; after
        // Focus(false) the same pause and resume must leave it on.
        _stage.UI.Focus(true);
        Menu.Pause();
        Assert.False(controller.CanControl);
        Menu.Resume();
        Assert.False(controller.CanControl);

        _stage.UI.Focus(false);
        Menu.Pause();
        Menu.Resume();
        Assert.True(controller.CanControl);
    }

    [Fact]
    public void An_ad_service_that_fails_leaves_the_pause_working_and_logs_Pause_Ads_Error()
    {
        _stage.Services.Fail = true;

        Menu.Pause();

        Assert.True(Menu.IsPaused);
        Assert.True(_stage.Engine.LogBook.Contains("Pause Ads Error"));
    }

    [Fact]
    public void Restart_replays_the_activity_at_normal_speed()
    {
        Menu.Pause();

        Menu.Restart();
        _stage.Run(3);

        Assert.Equal(1f, _stage.Engine.Time.TimeScale);
        Assert.Equal("Level1", ActivityManager.Instance!.currentActivity!.Name);
    }

    [Theory]
    [InlineData("level list", "LevelSelection")]
    [InlineData("quit", "MainMenu")]
    public void Leaving_from_the_menu_loads_the_scene_behind_the_loading_screen_at_normal_speed(string choice, string scene)
    {
        Menu.Pause();

        if (choice == "quit") Menu.QuitToMenu();
        else Menu.LevelList();
        // Checked before a frame runs, since the loading screen has to be up from the call itself.
        Assert.True(_stage.UI.Loading!.ActiveSelf);
        _stage.Run(2);

        Assert.Equal((scene, 1f), (_stage.Engine.Scenes.Active.Name, _stage.Engine.Time.TimeScale));
    }

    [Fact]
    public void The_sound_switch_is_kept_in_the_preferences_and_the_button_says_which()
    {
        Assert.True(GlobalVolume.IsOn);
        Menu.Pause();

        Menu.ToggleSound();
        Assert.Equal((false, 0f, "Sound: Off"), (GlobalVolume.IsOn, GlobalVolume.Volume, Menu.SoundLabel!.Value));
        Menu.ToggleSound();
        Assert.Equal((true, "Sound: On"), (GlobalVolume.IsOn, Menu.SoundLabel.Value));
    }

    [Fact]
    public void Nothing_pauses_while_a_scene_is_loading()
    {
        // The load has to come first: the pause is then refused, and the time scale stays at 1
        // instead of dropping to 0.
        _stage.UI.LoadScene("LevelSelection");

        Menu.Pause();

        Assert.False(Menu.IsPaused);
        Assert.Equal(1f, _stage.Engine.Time.TimeScale);
    }

    /// <summary>
    /// Holds Esc for one frame and releases it for the next, so the following call is a new press.
    /// Frames still read input at time scale 0, which lets a second Esc close the menu.
    /// </summary>
    private void TapEscape()
    {
        _input.Keys.Add(Key.Escape);
        _stage.Run(1);
        _input.Keys.Remove(Key.Escape);
        _stage.Run(1);
    }
}
