/*
 * Checks what skipping an activity and doubling its reward do to the saved coins, the completion
 * panel and the recorded service calls. Each test builds a LevelStage with a chosen activity and
 * balance, acts through the stage's UI, and compares the save with what is on screen. Tests that
 * compare the whole call list clear it first, so that calls made while the stage was set up do not
 * count.
 */
using PetCare.Game.Level;

namespace PetCare.Tests.Level;

/// <summary>Skipping an activity (online or not) and paying a completed activity's reward twice.</summary>
public sealed class SkipAndDoubleTests
{
    [Fact]
    public void Skipping_offline_pays_nothing_opens_nothing_and_only_logs_the_skip()
    {
        using var stage = new LevelStage(activity: 2, coins: 30);
        stage.Services.IsOnline = false;
        stage.Services.Calls.Clear();

        stage.UI.Skip();

        Assert.Equal(["screen Skipped Level # 2"], stage.Services.Calls);
        Assert.Equal(30, stage.Saved.m_PlayerData.PlayerCoins);
        Assert.False(stage.UI.taskCompletePanel!.ActiveSelf);
    }

    [Fact]
    public void Skipping_online_completes_the_activity_with_its_reward_and_logs_the_skip_after_the_completion()
    {
        using var stage = new LevelStage(activity: 4, coins: 30, names: ["A", "B", "C", "D", "E"]);
        stage.Services.Calls.Clear();

        stage.UI.Skip();

        Assert.True(stage.UI.taskCompletePanel!.ActiveSelf);
        // The balance is the 30 coins held plus a reward of 100.
        Assert.Equal(130, stage.Saved.m_PlayerData.PlayerCoins);
        var screens = stage.Services.Calls.Where(c => c.Contains("Level # ")).ToList();
        Assert.Equal(["screen Completed Level # 4", "screen Skipped Level # 4"], screens);
    }

    [Fact]
    public void A_skip_whose_completion_fails_logs_Skipped_and_still_logs_the_skip()
    {
        using var stage = new LevelStage(activity: 0);
        // Without a current activity the completion cannot go through, yet the skip must still
        // reach the services.
        stage.Manager.currentActivity = null;
        stage.Services.Calls.Clear();

        stage.UI.Skip();

        Assert.True(stage.Engine.LogBook.Contains("Skipped"));
        Assert.Equal(["screen Skipped Level # 0"], stage.Services.Calls);
    }

    [Fact]
    public void Double_coins_pays_the_reward_again_and_the_panel_figure_shows_the_new_balance()
    {
        using var stage = new LevelStage(activity: 0, coins: 50);
        stage.Current.ActivityComplete();
        // Runs long enough for the panel's count-up to finish. The figure then shows the reward
        // alone, 100, although the balance is already 150.
        stage.Run(60 + 100);
        Assert.Equal("100", stage.UI.TaskCoinTxt!.Value);

        stage.Hud.DoubleButton.OnClick.Invoke();

        // 50 to start with, 100 for completing and 100 again for doubling. The panel figure
        // changes meaning here, from the reward to the whole balance.
        Assert.Equal(250, stage.Saved.m_PlayerData.PlayerCoins);
        Assert.Equal("250", stage.UI.TaskCoinTxt.Value);
        Assert.Equal("250", stage.UI.PlayerCoinsTxt!.Value);
        Assert.False(stage.Hud.DoubleButton.GameObject.ActiveSelf);
        Assert.Contains("rewarded", stage.Services.Calls);
    }

    [Fact]
    public void Doubling_during_the_count_up_stops_it_so_the_figure_keeps_the_new_balance()
    {
        using var stage = new LevelStage(activity: 0, coins: 50);
        stage.Current.ActivityComplete();
        // Stops ten frames into the stretch that the test above lets run for a hundred, so the
        // figure is still counting.
        stage.Run(60 + 10);

        stage.UI.DoubleCash();
        // Gives a count-up that had not been stopped time to write over the 250.
        stage.Run(120);

        Assert.Equal("250", stage.UI.TaskCoinTxt!.Value);
    }
}
