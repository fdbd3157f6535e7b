/*
 * Exercises the main menu on a MenuStage: what opening it resets and logs, where its buttons lead,
 * how the loading bar follows a load, and how long the waiting panel stays. Most tests press real
 * buttons and read the fake services' call list; the bar and the panel are driven through the
 * menu's own methods, with frames stepped by hand.
 */
using PetCare.Game.Menus;
using PetCare.Game.Persistence;
using PetCare.Game.Scenes;
using PetCare.Game.Services;
using PetCare.Platform.Scenes;
using PetCare.Platform.Storage;

namespace PetCare.Tests.Menus;

public sealed class MainMenuTests : IDisposable
{
    private readonly MenuStage _stage = new();

    public void Dispose() => _stage.Dispose();

    private MainMenu2 Open()
    {
        _stage.Open(SceneNames.MainMenu);
        return _stage.Find<MainMenu2>();
    }

    [Fact]
    public void Opening_the_menu_sets_the_time_scale_to_one_and_logs_the_screen()
    {
        // Stopped before the scene loads, so the 1 asserted below can only come from the menu
        // opening.
        _stage.Engine.Time.TimeScale = 0f;

        Open();

        Assert.Equal(1f, _stage.Engine.Time.TimeScale);
        Assert.Contains("screen MainMenu", _stage.Services.Calls);
        Assert.True(_stage.Engine.LogBook.Contains("MainMenu"));
    }

    [Fact]
    public void Play_asks_for_an_interstitial_then_loads_the_character_screen_behind_the_bar()
    {
        var menu = Open();
        // Opening the menu has already recorded calls such as the screen name; clearing them makes
        // the click's first call the first entry.
        _stage.Services.Calls.Clear();

        _stage.Click("Play");

        Assert.Equal(["interstitial"], _stage.Services.Calls.Take(1));
        Assert.True(menu.Loading!.ActiveSelf);
        Assert.True(_stage.RunUntilScene(SceneNames.CharacterCustomization));
    }

    [Fact]
    public void The_bar_follows_the_load_and_is_left_as_it_was_on_the_frame_the_load_is_done()
    {
        var menu = Open();
        // Puts the menu into its loading state; the operation is then swapped for a hand-made load
        // whose progress the test sets itself.
        menu.SceneLoad("Nowhere");
        var load = new SceneLoad("Nowhere", 0, activateAtOnce: false);
        menu.operation = load;

        load.Progress = 0.45f;
        _stage.Step();
        Assert.Equal(0.5f, menu.LoadingSlider!.Value, 4);
        Assert.Equal("50%", menu.LoadingText!.Value);

        load.Progress = 0.9f;
        _stage.Step();
        Assert.Equal(1f, menu.LoadingSlider.Value);
        Assert.Equal("100%", menu.LoadingText.Value);

        // A lower progress together with IsDone tells the two cases apart: a bar still following
        // would drop to 50%, one left alone stays at 100%.
        load.Progress = 0.45f;
        load.IsDone = true;
        _stage.Step();
        Assert.Equal(1f, menu.LoadingSlider.Value);
        Assert.Equal("100%", menu.LoadingText.Value);
    }

    /// <summary>
    /// Null leaves the preference unset, which must act like 0.
    /// </summary>
    [Theory]
    [InlineData(1, "")]
    [InlineData(0, StoreConfiguration.PrivacyPolicyAddress)]
    [InlineData(null, StoreConfiguration.PrivacyPolicyAddress)]
    public void The_privacy_policy_opens_the_configured_address_except_on_the_alternative_stores_build(int? amazonAds, string address)
    {
        if (amazonAds is { } flag) PreferenceStore.SetInt(PreferenceKeys.AmazonAds, flag);
        Open();

        _stage.Click("Privacy");

        Assert.Contains("open " + address, _stage.Services.Calls);
    }

    [Fact]
    public void The_mode_is_stored_whatever_was_there()
    {
        PreferenceStore.SetInt(PreferenceKeys.Mode, 7);

        Open().setPref(3);

        Assert.Equal(3, PreferenceStore.GetInt(PreferenceKeys.Mode));
    }

    [Fact]
    public void The_waiting_panel_closes_two_seconds_after_the_first_call_even_when_called_again()
    {
        var menu = Open();

        menu.showWaitPanel();
        _stage.RunSeconds(1f);
        // The second call comes at about 1 s. The panel is still open near 1.95 s and closed near
        // 2.05 s; a restarted timer would hold it until 3 s.
        menu.showWaitPanel();
        _stage.RunSeconds(0.95f);
        Assert.True(menu.WaitingPanel!.ActiveSelf);
        _stage.RunSeconds(0.1f);
        Assert.False(menu.WaitingPanel.ActiveSelf);
    }

    [Fact]
    public void Quit_asks_the_host_to_close_the_game()
    {
        Open();

        _stage.Click("Quit");

        // Quitting only raises a flag on the engine, so the test can go on and read it.
        Assert.True(_stage.Engine.QuitRequested);
    }
}
