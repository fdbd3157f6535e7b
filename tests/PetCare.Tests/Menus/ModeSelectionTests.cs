/*
 * Checks the mode screen from press to next scene: the loading panel comes up at once, a pause
 * follows, and then the load moves the bar. The constructor opens the scene, so each test and each
 * theory row starts on it with a fresh stage. Results are read from the active scene, the stored
 * mode and the number of interstitials the fake services recorded.
 */
using PetCare.Game.Menus;
using PetCare.Game.Persistence;
using PetCare.Game.Scenes;
using PetCare.Platform.Input;
using PetCare.Platform.Storage;

namespace PetCare.Tests.Menus;

public sealed class ModeSelectionTests : IDisposable
{
    private readonly MenuStage _stage = new();

    public ModeSelectionTests() => _stage.Open(SceneNames.ModeSelection);

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// A mode of -1 is what MenuStage.Preference returns for a missing key, so Back must store no
    /// mode at all.
    /// </summary>
    [Theory]
    [InlineData("PetMode", SceneNames.LevelSelection, ModeSelectionScene.PetMode, 1)]
    [InlineData("HumanMode", SceneNames.HumanLevelSelection, ModeSelectionScene.HumanMode, 0)]
    [InlineData("Back", SceneNames.CharacterCustomization, -1, 0)]
    public void Each_button_leads_on_after_a_second_behind_the_panel_and_only_pet_mode_asks_for_an_interstitial(
        string button, string scene, int mode, int interstitials)
    {
        var modes = _stage.Find<ModeSelection>();

        _stage.Click(button);
        Assert.True(modes.loadingPanel!.ActiveSelf);
        // Still on this screen after 0.95 s, then at most 0.2 s more to arrive: together they pin
        // the pause at about one second.
        _stage.RunSeconds(0.95f);
        Assert.Equal(SceneNames.ModeSelection, _stage.Scene);

        Assert.True(_stage.RunUntilScene(scene, seconds: 0.2f));
        Assert.Equal(mode, MenuStage.Preference(PreferenceKeys.Mode));
        Assert.Equal(interstitials, _stage.Services.Calls.Count(call => call == "interstitial"));
    }

    [Fact]
    public void While_the_level_list_loads_the_percentage_shows_the_bar_of_the_same_frame()
    {
        var modes = _stage.Find<ModeSelection>();
        var percent = _stage.Find<LoadingPercent>();
        _stage.Click("PetMode");
        // Skips the pause, so the frames sampled below belong to the load itself.
        _stage.RunSeconds(SceneSwitch.PauseSeconds);

        var shown = new List<(string, string)>();
        for (var frame = 0; frame < 30 && _stage.Scene == SceneNames.ModeSelection; frame++)
        {
            _stage.Step();
            // The step may have changed the scene, so it is checked again before the bar and label
            // are read.
            if (_stage.Scene == SceneNames.ModeSelection) shown.Add((LoadingProgress.Percent(modes.loadingBar!.FillAmount), percent.Label!.Value));
        }

        // Assert.All passes on an empty list, so a minimum of three samples keeps the comparison
        // meaningful.
        Assert.True(shown.Count >= 3, $"the load took {shown.Count} frames");
        Assert.All(shown, pair => Assert.Equal(pair.Item1, pair.Item2));
    }

    [Fact]
    public void The_screen_registers_itself_as_the_instance()
        => Assert.Same(_stage.Find<ModeSelection>(), ModeSelection.Instance);

    [Fact]
    public void While_the_panel_waits_the_keys_cannot_press_a_mode_again()
    {
        _stage.Tap(Key.Down);
        Assert.Equal("PetMode", _stage.Engine.EventSystem.Selected?.Name);
        _stage.Tap(Key.Enter);
        // The first Enter has pressed PetMode; this tries to move on and press again. A second
        // press getting through would show as another interstitial or a different stored mode.
        _stage.Tap(Key.Right);
        _stage.Tap(Key.Enter);

        Assert.True(_stage.RunUntilScene(SceneNames.LevelSelection));
        Assert.Equal(1, _stage.Services.Calls.Count(call => call == "interstitial"));
        Assert.Equal(ModeSelectionScene.PetMode, PreferenceStore.GetInt(PreferenceKeys.Mode));
    }

    /// <summary>
    /// Key and GamepadButton are separate types, so the rows carry a text that picks the matching
    /// Tap overload.
    /// </summary>
    [Theory]
    [InlineData("Escape")]
    [InlineData("pad B")]
    public void Escape_and_the_gamepads_B_go_back_to_the_character_screen(string press)
    {
        if (press == "pad B") _stage.Tap(GamepadButton.B);
        else _stage.Tap(Key.Escape);

        Assert.True(_stage.RunUntilScene(SceneNames.CharacterCustomization));
    }
}
