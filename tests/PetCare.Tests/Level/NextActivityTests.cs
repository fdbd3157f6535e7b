/*
 * Checks which activity or scene follows a completed or failed one. A test builds a LevelStage
 * with a chosen saved index, calls the UI manager or clicks a panel button, and runs three frames
 * where a scene has to load before it reads the result. Without names of its own, the stage holds
 * Level0 to Level2.
 */
using PetCare.Game.Level;

namespace PetCare.Tests.Level;

/// <summary>Moving on from a completed activity: within its mode, and out to the mode's level list after its last one.</summary>
public sealed class NextActivityTests
{
    [Fact]
    public void Next_raises_the_saved_index_by_one_and_keeps_the_unlock_made_before_it()
    {
        using var stage = new LevelStage(activity: 1, unlocked: 1);
        // The unlock goes from 1 to 2 here, before Next raises the activity from 1 to 2, and Next
        // must not raise it again.
        stage.Manager.NexActivityUnlock();

        stage.UI.Next();

        Assert.Equal((2, 2), (stage.Saved.Activity, stage.Saved.UnlockActivity));
    }

    [Fact]
    public void Next_on_the_last_activity_keeps_the_index_within_the_activities()
    {
        // Index 2 is the last of the three default activities, so there is no 3 to go to.
        using var stage = new LevelStage(activity: 2);

        stage.UI.Next();

        Assert.Equal(2, stage.Saved.Activity);
    }

    [Fact]
    public void The_panels_Next_reloads_the_gameplay_scene_on_the_next_activity()
    {
        using var stage = new LevelStage(activity: 0);
        stage.Current.ActivityComplete();

        stage.Hud.NextButton.OnClick.Invoke();
        stage.Run(3);

        Assert.Equal("GamePlay", stage.Engine.Scenes.Active.Name);
        Assert.Equal("Level1", ActivityManager.Instance!.currentActivity!.Name);
        Assert.Equal(1.0f, stage.Engine.Time.TimeScale);
    }

    [Theory]
    [InlineData(1, "LevelSelection", 1)]
    [InlineData(2, "GamePlay", 3)]
    [InlineData(3, "HumanLevelSelection", 3)]
    public void After_the_last_activity_of_a_mode_Next_leads_to_that_modes_level_list(int activity, string scene, int saved)
    {
        // Pet0 and Pet1 return to the pet list, Human0 and Human1 to the human one.
        using var stage = new LevelStage(activity: activity, names: ["Pet0", "Pet1", "Human0", "Human1"]);
        // The LevelList name tells the modes apart. From index 1 the next entry belongs to another
        // list, so the index stays 1; from 2 it moves to 3; from 3 no entry is left.
        stage.Activities[2].LevelList = stage.Activities[3].LevelList = "HumanLevelSelection";

        stage.UI.PlayNext();
        stage.Run(3);

        Assert.Equal(scene, stage.Engine.Scenes.Active.Name);
        Assert.Equal(saved, stage.Saved.Activity);
    }

    [Fact]
    public void The_level_list_button_leads_to_the_current_modes_list_and_retry_replays_the_same_activity()
    {
        using var stage = new LevelStage(activity: 1);
        stage.Current.ActivityFailed();

        stage.Hud.RetryButton.OnClick.Invoke();
        stage.Run(3);
        Assert.Equal("Level1", ActivityManager.Instance!.currentActivity!.Name);

        ActivityManager.Instance.currentActivity.ActivityFailed();
        UIManager.Instance!.OpenLevelList();
        stage.Run(3);
        Assert.Equal("LevelSelection", stage.Engine.Scenes.Active.Name);
    }
}
