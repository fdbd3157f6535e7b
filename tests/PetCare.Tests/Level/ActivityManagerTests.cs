/*
 * Checks how the activity manager picks, starts and unlocks activities. Each test builds its own
 * LevelStage with a chosen saved index and unlock count, then looks at the live objects, the data
 * in memory (Data) and the saved copy (Saved). Keeping the last two apart matters, since some
 * changes are saved at once and others wait for a later save.
 */
using PetCare.Game.Level;
using PetCare.Platform.Core;

namespace PetCare.Tests.Level;

/// <summary>Which activity runs, how activation starts it, unlocking, and the index kept within the activities.</summary>
public sealed class ActivityManagerTests
{
    private static readonly string[] Five = ["A", "B", "C", "D", "E"];

    [Fact]
    public void Only_the_activity_at_the_saved_index_is_active_and_it_is_the_current_one()
    {
        using var stage = new LevelStage(activity: 2, names: Five);

        Assert.Equal([false, false, true, false, false], stage.Activities.Select(a => a.GameObject.ActiveSelf));
        Assert.Same(stage.Activities[2], stage.Current);
    }

    [Fact]
    public void Activation_logs_the_start_then_fires_OnInit_after_the_delay_and_a_second_activation_does_both_again()
    {
        using var stage = new LevelStage(activity: 0);
        var activity = stage.Activities[1];
        var inits = 0;
        activity.OnInitDelayTimer = 0.5f;
        activity.OnInit.AddConfigured(() => inits++);
        // Starting the stage may already have logged calls; clearing them leaves only those of the
        // activations below.
        stage.Services.Calls.Clear();

        activity.GameObject.SetActive(true);
        // 29 frames are about 0.48 s, short of the 0.5 s delay; two more pass it.
        stage.Run(29);
        Assert.Equal(0, inits);
        stage.Run(2);
        Assert.Equal(1, inits);

        // Switching off and on starts the delay afresh, so OnInit needs another 31 frames and both
        // the log entry and the event appear twice.
        activity.GameObject.SetActive(false);
        activity.GameObject.SetActive(true);
        stage.Run(31);

        Assert.Equal(2, inits);
        Assert.Equal(["screen Level1 Level Start", "screen Level1 Level Start"], stage.Services.Calls);
    }

    /// <summary>
    /// With five activities the last index is 4, so 5 is the first one out of range; negative
    /// values go to 0.
    /// </summary>
    [Theory]
    [InlineData(7, 4)]
    [InlineData(5, 4)]
    [InlineData(-3, 0)]
    public void An_index_past_the_activities_starts_the_nearest_one_and_is_saved_so(int saved, int started)
    {
        using var stage = new LevelStage(activity: saved, names: Five);

        Assert.Same(stage.Activities[started], stage.Current);
        // The corrected index is written back, so the next load does not meet the bad one again.
        Assert.Equal(started, stage.Saved.Activity);
        Assert.True(stage.Engine.LogBook.Contains($"Activity {saved} does not exist (5 activities); starting activity {started}."));
    }

    /// <summary>
    /// The count rises only when the played index equals it: 3 of 3 gives 4, while replaying 1 or
    /// playing 4 leaves 3.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 4)]
    [InlineData(1, 3, 3)]
    [InlineData(4, 3, 3)]
    public void Only_the_highest_unlocked_activity_unlocks_the_next_and_the_change_waits_for_the_next_save(int activity, int unlocked, int after)
    {
        using var stage = new LevelStage(activity: activity, unlocked: unlocked, names: Five);

        stage.Manager.NexActivityUnlock();

        Assert.Equal(after, stage.Data.Data.UnlockActivity);
        // The saved copy keeps the old count: unlocking changes memory only, and is lost if
        // nothing saves afterwards.
        Assert.Equal(unlocked, stage.Saved.UnlockActivity);
    }

    [Fact]
    public void A_random_activity_is_one_of_the_activities_saved_and_noted_without_activating_anything()
    {
        using var stage = new LevelStage(activity: 0, names: ["A", "B"]);

        // The pick is random, so one draw would prove little; twenty draws over two activities
        // make an index out of range likely to show.
        for (var i = 0; i < 20; i++)
        {
            stage.Manager.RandomActivity();
            Assert.InRange(stage.Saved.Activity, 0, 1);
        }

        Assert.True(stage.Engine.LogBook.Contains("Random Activity Name" + stage.Saved.Activity));
        // The draw only stores an index for a later start; the running activity stays current.
        Assert.Same(stage.Activities[0], stage.Current);
        Assert.False(stage.Activities[1].GameObject.ActiveSelf);
    }

    [Fact]
    public void Failed_fails_the_current_activity()
    {
        using var stage = new LevelStage(activity: 1);
        stage.Services.Calls.Clear();

        stage.Manager.Failed();

        Assert.Contains("screen Level1Level Failed", stage.Services.Calls);
    }

    [Fact]
    public void An_empty_container_starts_nothing_and_says_so()
    {
        using var stage = new LevelStage(activity: 0, names: ["Only"]);
        // The stage has already started an activity, so Init must also clear the current one, not
        // merely skip choosing a new one.
        stage.Manager.Activities = new GameObject("Empty");

        stage.Manager.Init();

        Assert.Null(stage.Manager.currentActivity);
        Assert.Contains(stage.Engine.LogBook.All, line => line.Text.Contains("has no activities to start"));
    }
}
