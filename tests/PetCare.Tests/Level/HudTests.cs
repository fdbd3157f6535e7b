/*
 * Drives the real HUD inside a LevelStage and checks what its texts, panels, fade and animator
 * flags hold after a known number of frames. A test acts on the UI manager or feeds keys through a
 * ManualInput, advances the stage with _stage.Run, then reads the result, so the frame counts are
 * part of what is asserted. Sixty frames are taken as one second of game time. xUnit builds a new
 * instance for each test, so the stage and its 20 saved coins start afresh.
 */
using PetCare.Game.Level;
using PetCare.Platform.Animation;
using PetCare.Platform.Input;
using PetCare.Tests.Support;
using PetCare.Tests.UI;

namespace PetCare.Tests.Level;

/// <summary>The HUD's own behaviour: coins and their count-up, the focus fade, the help panel, the motivational line, loading progress.</summary>
public sealed class HudTests : IDisposable
{
    private readonly LevelStage _stage = new(activity: 0, coins: 20);

    public void Dispose() => _stage.Dispose();

    private UIManager UI => _stage.UI;

    [Fact]
    public void Initialisation_shows_the_stored_balance_and_starts_the_HUD_faded_in_from_nothing()
    {
        Assert.Equal("20", UI.PlayerCoinsTxt!.Value);
        // The stage has run a single frame, so a fade that starts at 0 has made one step of 7.5
        // times the frame time, 0.125 at sixty frames a second.
        Assert.Equal(7.5f * Stage.Frame, UI.MainGroup!.Alpha, 1e-5f);
    }

    [Fact]
    public void The_reward_is_saved_at_once_and_the_figure_counts_up_one_a_frame_after_a_second()
    {
        // The dash is a marker the count-up would not write, so a frame that touches the figure
        // too early shows in the samples.
        UI.TaskCoinTxt!.Value = "-";
        var shown = new List<string>();

        UI.ActivityComplete(100);
        Assert.Equal(120, _stage.Saved.m_PlayerData.PlayerCoins);
        Assert.Equal("120", UI.PlayerCoinsTxt!.Value);
        for (var frame = 0; frame < 60 + 110; frame++)
        {
            _stage.Run(1);
            shown.Add(UI.TaskCoinTxt.Value);
        }

        // Samples are taken after each frame, so index 59 is the sixtieth frame and holds "1",
        // index 158 holds "100", and the eleven samples from 159 on must not move.
        Assert.All(shown.Take(59), value => Assert.Equal("-", value));
        Assert.Equal(Enumerable.Range(1, 100).Select(n => n.ToString()), shown.Skip(59).Take(100));
        Assert.All(shown.Skip(159), value => Assert.Equal("100", value));
    }

    [Fact]
    public void A_reward_of_nothing_leaves_the_figure_as_it_was()
    {
        UI.TaskCoinTxt!.Value = "-";

        UI.ActivityComplete(0);
        // Two seconds is well past the one-second delay, so a count-up started for zero coins
        // would have replaced the marker by now.
        _stage.Run(120);

        Assert.Equal("-", UI.TaskCoinTxt.Value);
        Assert.True(UI.taskCompletePanel!.ActiveSelf);
    }

    [Fact]
    public void The_HUD_fades_at_most_seven_and_a_half_per_second_and_a_focus_given_back_at_once_causes_no_jump()
    {
        _stage.Run(20);
        Assert.Equal(1f, UI.MainGroup!.Alpha);

        // Both calls fall between two frames, so the fade meets just the final state and alpha
        // stays at 1.
        UI.Focus(true);
        UI.Focus(false);
        _stage.Run(1);
        Assert.Equal(1f, UI.MainGroup.Alpha);

        UI.Focus(true);
        var alphas = new List<float>();
        for (var i = 0; i < 10; i++)
        {
            _stage.Run(1);
            alphas.Add(UI.MainGroup.Alpha);
        }

        // At sixty frames a second each step takes off 0.125: 0.875 is left after the first frame
        // and 0.375 after the fifth. Ten steps would come to 1.25, so the last sample also shows
        // that alpha stops at 0.
        Assert.Equal(1f - 7.5f * Stage.Frame, alphas[0], 1e-5f);
        Assert.Equal(1f - 5 * 7.5f * Stage.Frame, alphas[4], 1e-5f);
        Assert.Equal(0f, alphas[^1]);
        Assert.False(UI.MainGroup.BlocksRaycasts);
    }

    /// <summary>
    /// Progress is divided by 0.9 and capped at 1, so 0.45 gives 0.5 and a load of 1 does not pass
    /// 100%. The 0.899 case gives about 0.9989, which the text rounds up to 100%.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, "0%")]
    [InlineData(0.45f, 0.5f, "50%")]
    [InlineData(0.899f, 0.9989f, "100%")]
    [InlineData(0.9f, 1f, "100%")]
    [InlineData(1f, 1f, "100%")]
    public void Loading_progress_is_shown_as_the_share_of_nine_tenths(float load, float slider, string text)
    {
        UI.ShowProgress(load);

        Assert.Equal(slider, UI.LoadingSlider!.Value, 1e-3f);
        Assert.Equal(text, UI.LoadingText!.Value);
    }

    [Fact]
    public void Loading_a_scene_runs_time_at_normal_speed_and_shows_the_screen_until_the_scene_is_there()
    {
        // Time is stopped first to show that LoadScene itself sets the scale back to 1.
        _stage.Engine.Time.TimeScale = 0f;

        UI.LoadScene("LevelSelection");
        Assert.True(UI.Loading!.ActiveSelf);
        Assert.Equal(1f, _stage.Engine.Time.TimeScale);
        _stage.Run(1);
        Assert.Equal(("0%", "GamePlay"), (UI.LoadingText!.Value, _stage.Engine.Scenes.Active.Name));
        _stage.Run(1);

        Assert.Equal(("100%", "LevelSelection"), (UI.LoadingText.Value, _stage.Engine.Scenes.Active.Name));
    }

    [Fact]
    public void A_help_sentence_is_typed_a_character_a_frame_and_the_panel_closes_after_five_seconds()
    {
        var help = new Platform.Core.GameObject("Help").AddComponent<Strings>();
        help.helpSentence = "Fly!";
        var panel = UI.infoPanel!.GetComponent<Animator>()!;
        var typed = new List<string>();

        UI.HelpSentence(help);
        // The sample is taken before the frame runs, so the first shows that HelpSentence types
        // one character by itself, and the fifth that typing stops after the four characters.
        for (var i = 0; i < 5; i++)
        {
            typed.Add(UI.infoText!.Shown);
            _stage.Run(1);
        }
        Assert.Equal(["F", "Fl", "Fly", "Fly!", "Fly!"], typed);
        Assert.True(UI.infoPanel.ActiveSelf);
        Assert.False(UI.infoButton!.ActiveSelf);

        // With the five frames above this makes 305, just past the 300 that five seconds take.
        _stage.Run(300);
        Assert.True(panel.GetBool("Close"));
        Assert.True(UI.infoButton.ActiveSelf);
        _stage.Run(30);
        Assert.Equal(0f, UI.infoPanel.Transform.Find("Body")!.LocalScale.X);

        // A second sentence is seen even though the first one left the panel closed.
        UI.HelpSentence(help);
        Assert.False(panel.GetBool("Close"));
    }

    [Fact]
    public void A_sentence_shown_while_another_is_up_keeps_the_panel_open_its_own_five_seconds()
    {
        var help = new Platform.Core.GameObject("Help").AddComponent<Strings>();
        help.helpSentence = "Fly!";
        var panel = UI.infoPanel!.GetComponent<Animator>()!;

        UI.HelpSentence(help);
        _stage.Run(240);
        UI.HelpSentence(help);
        // This is six seconds after the first sentence but two after the second, so a close left
        // over from the first would show here.
        _stage.Run(120);
        Assert.False(panel.GetBool("Close"));
        Assert.False(UI.infoButton!.ActiveSelf);

        _stage.Run(190);
        Assert.True(panel.GetBool("Close"));
        Assert.True(UI.infoButton.ActiveSelf);
    }

    [Fact]
    public void The_help_panel_opens_where_it_is_laid_out_and_closes_to_nothing()
    {
        var help = new Platform.Core.GameObject("Help").AddComponent<Strings>();
        help.helpSentence = "Fly!";
        var body = UI.infoPanel!.Transform.Find("Body")!;
        var laidOut = Platform.UI.UiLayout.WindowRect(UI.infoPanel.Transform, _stage.Engine.Screen)!.Value;

        UI.HelpSentence(help);
        _stage.Run(30);
        var open = Platform.UI.UiLayout.WindowRect(body, _stage.Engine.Screen)!.Value;
        Assert.Equal((laidOut.X, laidOut.Y, laidOut.Width), (open.X, open.Y, open.Width));

        UI.showInfo(false);
        _stage.Run(30);
        Assert.Equal(0f, body.LocalScale.X);
    }

    /// <summary>The window paints the help icon ahead as large as the panel springs; larger, and the opening paints it again in play.</summary>
    [Fact]
    public void The_help_panel_springs_no_larger_than_its_icon_is_painted_for()
    {
        var help = new Platform.Core.GameObject("Help").AddComponent<Strings>();
        help.helpSentence = "Fly!";
        var body = UI.infoPanel!.Transform.Find("Body")!;
        var icon = body.Find("Icon")!.GetComponent<Platform.UI.Image>()!;

        UI.HelpSentence(help);
        var largest = 0f;
        for (var frame = 0; frame < 30; frame++)
        {
            _stage.Run(1);
            largest = MathF.Max(largest, body.LocalScale.X);
        }

        // The lower bound of 1.05 proves that the overshoot was sampled; without it a panel that
        // did not spring at all would pass.
        Assert.InRange(largest, 1.05f, icon.GrowsTo);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Showing_the_help_hides_its_reopen_button_and_closing_it_shows_the_button(bool show)
    {
        UI.infoPanel!.SetActive(true);

        UI.showInfo(show);

        var animator = UI.infoPanel.GetComponent<Animator>()!;
        Assert.Equal((show, !show), (animator.GetBool("Open"), animator.GetBool("Close")));
        Assert.Equal(!show, UI.infoButton!.ActiveSelf);
    }

    [Fact]
    public void The_motivational_line_is_one_of_the_scenes_lines()
    {
        // A single line makes the result the same whichever index is picked.
        UI.MotivateStrings = ["Only this one"];

        UI.PrintText();

        Assert.True(UI.MotivateText!.GameObject.ActiveSelf);
        Assert.Equal("Only this one", UI.MotivateText.Value);
    }

    [Fact]
    public void Pop_is_cleared_every_frame_while_the_player_is_not_flying()
    {
        var animator = UI.MainGroup!.GetComponent<Animator>()!;
        // The stage has no parrot, so nothing flies and the flag set here by hand has to be gone
        // after one frame.
        animator.SetBool("Pop", true);

        _stage.Run(1);

        Assert.False(animator.GetBool("Pop"));
    }

    [Fact]
    public void Enter_presses_Next_on_the_completion_panel()
    {
        var input = new ManualInput();
        _stage.Engine.InputSource = input;
        _stage.Current.ActivityComplete();

        Tap(input, Key.Enter);
        _stage.Run(2);

        Assert.Equal("Level1", ActivityManager.Instance!.currentActivity!.Name);
    }

    [Fact]
    public void Enter_leaves_Retry_alone_while_the_arrows_have_put_the_focus_on_another_control()
    {
        var input = new ManualInput();
        _stage.Engine.InputSource = input;
        _stage.Current.ActivityFailed();
        // Had Enter pressed Retry, GamePlay would be the active scene again; LevelSelection shows
        // that the focused button took the key.
        _stage.Engine.EventSystem.SetSelected(_stage.Hud.FailedLevelListButton, showFocus: true);

        Tap(input, Key.Enter);
        _stage.Run(2);

        Assert.Equal("LevelSelection", _stage.Engine.Scenes.Active.Name);
    }

    [Fact]
    public void The_action_key_does_not_press_a_button_the_faded_HUD_hides()
    {
        var input = new ManualInput();
        _stage.Engine.InputSource = input;
        var presses = 0;
        _stage.Hud.ActionButton.GameObject.SetActive(true);
        _stage.Hud.ActionButton.OnClick.AddListener(() => presses++);
        // The HUD starts at alpha 0, so it gets time to fade in. The press that follows proves the
        // key works while the button can be seen, which gives the second press its meaning.
        _stage.Run(20);

        Tap(input, Key.E);
        Assert.Equal(1, presses);

        UI.Focus(true);
        _stage.Run(20);
        Tap(input, Key.E);
        Assert.Equal(1, presses);
    }

    /// <summary>
    /// Holds the key down for one frame and up for the next, so a later tap of the same key counts
    /// as a new press. Callers must allow for the two frames that pass.
    /// </summary>
    private void Tap(ManualInput input, Key key)
    {
        input.Keys.Add(key);
        _stage.Run(1);
        input.Keys.Remove(key);
        _stage.Run(1);
    }
}
