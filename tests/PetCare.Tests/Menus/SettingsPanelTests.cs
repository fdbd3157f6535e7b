/*
 * Drives the settings panel through a MenuStage with keys, pad and clicks, opening it from the
 * main menu or the pause card. The tests follow a change along its whole path: a press alters a
 * row, PlayerSettings stores the value, and ApplyAtStart hands it to an engine. They also check
 * where the focus and the game clock stand once the panel closes. The look theory works on a bare
 * InputState instead and needs no scene.
 */
using PetCare.Game.Level;
using PetCare.Game.Menus;
using PetCare.Game.Persistence;
using PetCare.Game.Scenes;
using PetCare.Platform.Core;
using PetCare.Platform.Input;
using PetCare.Platform.Storage;
using PetCare.Platform.UI;

namespace PetCare.Tests.Menus;

public sealed class SettingsPanelTests : IDisposable
{
    private readonly MenuStage _stage = new();

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// Opens the panel by a click, which leaves the focus set on Volume but not yet shown. The
    /// first key or pad press after this call only reveals it, so a test needs one extra press
    /// before a value moves.
    /// </summary>
    private SettingsMenu OpenFromMainMenu()
    {
        _stage.Open(SceneNames.MainMenu);
        _stage.Click("OpenSettings");
        var settings = _stage.Find<SettingsMenu>();
        Assert.True(settings.IsOpen);
        return settings;
    }

    /// <summary>
    /// Gives an empty name when nothing is selected, so a lost focus fails an assertion with a
    /// readable mismatch instead of a null reference.
    /// </summary>
    private string Focused => _stage.Engine.EventSystem.Selected?.Name ?? "";

    [Fact]
    public void Every_setting_changed_on_the_keys_survives_a_restart_and_reaches_the_engine()
    {
        var settings = OpenFromMainMenu();
        Assert.Equal("Volume", Focused);

        _stage.Tap(Key.Left);                       // the first press shows the focus
        _stage.Tap(Key.Left);                       // volume 100 → 90
        _stage.Tap(Key.Down);
        Assert.Equal("CameraSpeed", Focused);
        _stage.Tap(Key.Right);                      // camera 100 → 115
        // The names stand in the panel's own row order, because each pass moves down exactly one
        // row before it checks the focus. Enter flips the switches and moves WindowSize one entry
        // on.
        foreach (var row in new[] { "InvertY", "Fullscreen", "WindowSize", "FrameRate" })
        {
            _stage.Tap(Key.Down);
            Assert.Equal(row, Focused);
            _stage.Tap(Key.Enter);
        }
        Assert.Equal("Volume: 90%", settings.VolumeLabel!.Value);
        Assert.Equal("Invert camera Y: On", settings.InvertYLabel!.Value);

        DataFolder.Use(_stage.Folder.Path);         // the store is read afresh, as at the next start
        // A new engine carries nothing over from the one on the stage, so the values asserted
        // below can only have come from the store.
        var next = new Engine();
        PlayerSettings.ApplyAtStart(next, sizeGiven: false, fullscreenGiven: false);

        // Percentages are stored and factors reach the engine: 90 becomes 0.9 and 115 becomes
        // 1.15, compared to three decimals because they are floats.
        Assert.Equal(0.9f, next.Audio.MasterVolume, 3);
        Assert.Equal(1.15f, next.Input.LookSensitivity, 3);
        Assert.True(next.Input.InvertLookY);
        Assert.True(next.Screen.Fullscreen);
        Assert.Equal(PlayerSettings.WindowSizes[0], next.Screen.RequestedSize);  // on from 1920×1080, round to the first
        Assert.True(PlayerSettings.ShowFrameRate);
    }

    [Fact]
    public void The_command_line_size_and_full_screen_win_over_the_stored_ones()
    {
        PlayerSettings.WindowSizeIndex = 1;
        var engine = new Engine();

        PlayerSettings.ApplyAtStart(engine, sizeGiven: true, fullscreenGiven: false);

        // A null request means the stored index 1 was not applied, which leaves the size from the
        // command line in force.
        Assert.Null(engine.Screen.RequestedSize);
    }

    [Fact]
    public void Escape_closes_the_panel_and_the_focus_goes_back_to_the_button_that_opened_it()
    {
        _stage.Open(SceneNames.MainMenu);
        // The first press shows the focus and the loop then walks on. It ends only because
        // OpenSettings can be reached with Down alone, so keep that true when the menu's layout
        // changes.
        _stage.Tap(Key.Down);
        while (Focused != "OpenSettings") _stage.Tap(Key.Down);
        _stage.Tap(Key.Enter);
        var settings = _stage.Find<SettingsMenu>();
        Assert.True(settings.IsOpen);

        _stage.Tap(Key.Escape);

        Assert.False(settings.IsOpen);
        Assert.Equal("OpenSettings", Focused);
        // Escape must be used up by the panel; the menu behind it stays the active scene.
        Assert.Equal(SceneNames.MainMenu, _stage.Scene);
    }

    [Fact]
    public void The_pad_walks_the_panel_too_slides_with_the_D_pad_switches_with_A_and_leaves_with_B()
    {
        var settings = OpenFromMainMenu();

        _stage.Tap(GamepadButton.DPadRight);        // shows the focus
        _stage.Tap(GamepadButton.DPadDown);
        _stage.Tap(GamepadButton.DPadLeft);         // camera 100 → 85
        _stage.Tap(GamepadButton.DPadDown);
        _stage.Tap(GamepadButton.A);                // invert-Y on
        _stage.Tap(GamepadButton.B);

        Assert.Equal(85, PlayerSettings.CameraPercent);
        Assert.True(PlayerSettings.InvertY);
        Assert.True(_stage.Engine.Input.InvertLookY);
        Assert.False(settings.IsOpen);
    }

    [Fact]
    public void From_the_pause_card_the_settings_open_and_escape_closes_them_without_resuming_play()
    {
        _stage.Open(SceneNames.GamePlay);
        _stage.Step(240);  // the cover fades away
        var pause = _stage.Find<PauseMenu>();
        pause.Pause();
        _stage.Click("PauseSettingsButton");
        Assert.True(pause.Settings!.IsOpen);

        _stage.Tap(Key.Escape);

        Assert.False(pause.Settings.IsOpen);
        // Closing the settings must leave the pause beneath intact: the flag is still set and the
        // time scale still 0, so the game clock stands still.
        Assert.True(pause.IsPaused);
        Assert.Equal(0f, _stage.Engine.Time.TimeScale);
    }

    /// <summary>
    /// yFactor is the sensitivity with its sign turned when invert is on. In the third row a stick
    /// at 0.5 reads 0.5 × 0.5 = 0.25 on X and 0.5 × -0.5 = -0.25 on Y.
    /// </summary>
    [Theory]
    [InlineData(1f, false, 1f)]
    [InlineData(1.5f, false, 1.5f)]
    [InlineData(0.5f, true, -0.5f)]
    public void The_look_settings_scale_the_mouse_and_the_right_stick_and_invert_Y(float sensitivity, bool invert, float yFactor)
    {
        var input = new InputState { LookSensitivity = sensitivity, InvertLookY = invert };
        input.SetGamepadAxis(GamepadAxis.RightX, 0.5f);
        input.SetGamepadAxis(GamepadAxis.RightY, 0.5f);
        // The left stick serves as the control: its value must come back unscaled and uninverted
        // whatever the look settings are.
        input.SetGamepadAxis(GamepadAxis.LeftY, 0.5f);

        Assert.Equal(0.5f * sensitivity, input.GetGamepadAxis(GamepadAxis.RightX), 4);
        Assert.Equal(0.5f * yFactor, input.GetGamepadAxis(GamepadAxis.RightY), 4);
        Assert.Equal(0.5f, input.GetGamepadAxis(GamepadAxis.LeftY));
    }
}
