/*
 * Pins the order of side effects when an activity completes or fails. The fake ad and analytics
 * services and the activity's own events write to the shared _order list, so one comparison covers
 * the whole sequence. The ad fake also records the panel and the saved coins at the moment it is
 * called, which shows what was already done by then. Other tests cover an ad service that throws
 * and a completion delayed in game time.
 */
using PetCare.Game.Level;
using PetCare.Game.Services;
using PetCare.Platform.Services;

namespace PetCare.Tests.Level;

/// <summary>The end of an activity: what happens, in which order, and what a failing service cannot stop.</summary>
public sealed class ActivityEndTests : IDisposable
{
    private readonly LevelStage _stage = new(activity: 2, unlocked: 2, coins: 40);
    private readonly List<string> _order = new();

    public ActivityEndTests()
    {
        // Each ad request notes what the player could see and what was saved at that moment.
        GameServices.Ads = new SnapshotAds(this);
        // The stage is built by a field initialiser, before this body runs, so screens logged
        // while it was being built do not reach _order.
        GameServices.Analytics = new RecordedScreens(_order);
    }

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void Completion_shows_the_panel_and_saves_the_coins_before_the_ad_the_analytics_and_OnComplete()
    {
        var activity = _stage.Current;
        activity.OnComplete.AddConfigured(() => _order.Add("OnComplete"));

        activity.ActivityComplete();

        // The ad entry proves two earlier steps: the panel was already visible, and the save
        // already held 40 + 100 = 140 coins.
        Assert.Equal(
            ["screen Completed Level # 2", "ad: panel shown, 140 coins saved", "screen Level2 Level Completed", "OnComplete"],
            _order);
        Assert.True(_stage.UI.isFocus);
    }

    [Fact]
    public void Failure_requests_the_ad_first_then_shows_the_panel_and_logs_Level_Failed_without_a_space()
    {
        var activity = _stage.Current;
        activity.OnFailed.AddConfigured(() => _order.Add("OnFailed"));

        activity.ActivityFailed();

        // Here the ad runs while the panel is still hidden and the save still holds the original
        // 40 coins.
        Assert.Equal(["ad: panel hidden, 40 coins saved", "screen Failed Level # 2", "screen Level2Level Failed", "OnFailed"], _order);
        Assert.True(_stage.UI.taskFailedPanel!.ActiveSelf);
        Assert.False(_stage.UI.taskCompletePanel!.ActiveSelf);
        Assert.True(_stage.UI.isFocus);
    }

    [Fact]
    public void An_ad_that_throws_costs_neither_the_analytics_nor_OnComplete_and_its_unlock()
    {
        GameServices.Ads = new ServiceFakesThatFail();
        var activity = _stage.Current;
        // The unlock hangs on OnComplete, which comes after the ad. An exception escaping from the
        // ad would therefore cost the player the next activity; the count going from 2 to 3 shows
        // it was caught.
        activity.OnComplete.AddConfigured(_stage.Manager.NexActivityUnlock);

        activity.ActivityComplete();

        Assert.Contains("screen Level2 Level Completed", _order);
        Assert.True(_stage.Engine.LogBook.Contains("Ads Error"));
        Assert.Equal(3, _stage.Data.Data.UnlockActivity);
    }

    [Fact]
    public void A_delayed_completion_waits_game_time_and_holds_while_time_stands_still()
    {
        var activity = _stage.Current;
        _stage.Engine.Time.TimeScale = 0f;
        activity.ActivityComplete(2.5f);

        // 300 frames are five real seconds, twice the delay, yet no game time passes at scale 0.
        _stage.Run(300);
        Assert.False(_stage.UI.taskCompletePanel!.ActiveSelf);

        _stage.Engine.Time.TimeScale = 1f;
        // At 60 frames a second, 148 frames are about 2.47 s, just short of 2.5; the next four
        // bring it to about 2.53 s.
        _stage.Run(148);
        Assert.False(_stage.UI.taskCompletePanel.ActiveSelf);
        _stage.Run(4);
        Assert.True(_stage.UI.taskCompletePanel.ActiveSelf);
    }

    private sealed class SnapshotAds(ActivityEndTests test) : IAdvertisementService
    {
        public void ShowInterstitial()
        {
            // The panel and the save are read inside the call, not when the fake is created;
            // reading them earlier would lose the order under test.
            var panel = test._stage.UI.taskCompletePanel!.ActiveSelf ? "shown" : "hidden";
            test._order.Add($"ad: panel {panel}, {test._stage.Saved.m_PlayerData.PlayerCoins} coins saved");
        }

        public void ShowRewardedVideo() => test._order.Add("rewarded");
    }

    private sealed class RecordedScreens(List<string> order) : IAnalyticsService
    {
        public void LogScreen(string name) => order.Add("screen " + name);
    }

    private sealed class ServiceFakesThatFail : IAdvertisementService
    {
        public void ShowInterstitial() => throw new InvalidOperationException("no network");

        public void ShowRewardedVideo() => throw new InvalidOperationException("no network");
    }
}
