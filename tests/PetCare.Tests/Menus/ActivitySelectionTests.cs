/*
 * Checks the level lists of pet and human mode: which levels are open, where the video button
 * sits, what is saved, and how choosing a level leads to the GamePlay scene. A test seeds the
 * save, opens a menu scene on the shared MenuStage, clicks by object name and steps frames until
 * the result is due. Results are compared in memory through _stage.Data and on disk through
 * MenuStage.OnDisk, because some choices are saved and others are not. Human mode keeps its level
 * in HumanPlay, apart from the pet save.
 */
using System.Numerics;
using PetCare.Game.Level;
using PetCare.Game.Menus;
using PetCare.Game.Persistence;
using PetCare.Game.Scenes;
using PetCare.Game.Services;
using PetCare.Platform.Core;
using PetCare.Platform.Rendering;
using PetCare.Platform.Services;
using PetCare.Platform.UI;

namespace PetCare.Tests.Menus;

public sealed class ActivitySelectionTests : IDisposable
{
    private readonly MenuStage _stage = new();

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// The save is seeded before the scene opens, because the list takes its unlock level from it.
    /// </summary>
    private ActivitySelection OpenPetMode(int unlock)
    {
        MenuStage.Seed(unlock: unlock);
        _stage.Open(SceneNames.LevelSelection);
        return _stage.Find<ActivitySelection>();
    }

    /// <summary>
    /// Follows the order of the children, so the position in the array is the level's index in this
    /// list.
    /// </summary>
    private static bool[] OpenLevels(ActivitySelection selection)
        => selection.ActivityParent!.Children.Select(child => child.GetComponent<Button>()!.Interactable).ToArray();

    /// <summary>The index of the level carrying the video button now, or -1.</summary>
    private static int VideoLevel(ActivitySelection selection)
    {
        var children = selection.ActivityParent!.Children;
        // A button already marked destroyed can still be among the children, so it is passed over.
        // Otherwise the old place would be reported after the button moves on.
        for (var i = 0; i < children.Count; i++)
            if (children[i].Children.Any(c => c.Name == "UnlockVideo" && !c.IsDestroyed)) return i;
        return -1;
    }

    /// <summary>
    /// Unlock level 4 opens indices 0 to 4 and puts the button on 5. From 8 upwards all nine levels
    /// are open and no locked one is left to carry it, and 40 shows that a number beyond the list
    /// does no harm.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(4, 5)]
    [InlineData(8, -1)]
    [InlineData(9, -1)]
    [InlineData(40, -1)]
    public void The_levels_up_to_the_unlock_level_are_open_and_the_video_button_sits_on_the_first_locked_one(int unlock, int videoLevel)
    {
        var selection = OpenPetMode(unlock);

        Assert.Equal(Enumerable.Range(0, 9).Select(k => k <= unlock), OpenLevels(selection));
        _stage.Step();
        Assert.Equal(videoLevel, VideoLevel(selection));
        Assert.Contains("screen LevelSelection", _stage.Services.Calls);
    }

    [Fact]
    public void The_video_button_unlocks_its_level_and_saves_before_the_video_is_asked_for_then_moves_on()
    {
        // Stays -1 if the video is never asked for. The probe reads the save file at the moment of
        // the request, so 3 proves that the unlock was written first.
        var unlockOnDiskWhenAsked = -1;
        GameServices.Ads = new AdsProbe(() => unlockOnDiskWhenAsked = MenuStage.OnDisk().UnlockActivity);
        var selection = OpenPetMode(unlock: 2);
        _stage.Step();

        _stage.Click("UnlockVideo");
        _stage.Step();

        Assert.Equal(3, unlockOnDiskWhenAsked);
        Assert.Equal(3, _stage.Data.Data.UnlockActivity);
        Assert.Equal(Enumerable.Range(0, 9).Select(k => k <= 3), OpenLevels(selection));
        Assert.Equal(4, VideoLevel(selection));
    }

    [Fact]
    public void A_failing_video_request_still_leaves_the_list_showing_the_unlock_it_granted()
    {
        // Makes the stage's services fail, so the unlock and the redrawn list must not depend on
        // the video request succeeding.
        _stage.Services.Fail = true;
        var selection = OpenPetMode(unlock: 0);
        _stage.Step();

        selection.btn1!.OnClick.Invoke();
        _stage.Step();

        Assert.Equal(1, MenuStage.OnDisk().UnlockActivity);
        Assert.True(OpenLevels(selection)[1]);
        Assert.Equal(2, VideoLevel(selection));
    }

    [Fact]
    public void Opening_the_levels_never_locks_one_that_is_open()
    {
        var selection = OpenPetMode(unlock: 1);
        var level6 = selection.ActivityParent!.Children[6].GetComponent<Button>()!;
        // Opened by hand although the unlock level is only 1, so a refresh that set every button
        // from the save would lock it again.
        level6.Interactable = true;

        selection.UnlockPetModeLevels();

        Assert.True(level6.Interactable);
    }

    /// <summary>
    /// The regular pet list has nine levels, so a list of eleven is registered here to reach this
    /// case. Index 9 opens, and index 10 stays locked without getting a button.
    /// </summary>
    [Fact]
    public void At_unlock_level_9_a_video_button_placed_on_a_further_level_is_taken_away_on_the_first_frame()
    {
        MenuStage.Seed(unlock: 9);
        ActivitySelection? selection = null;
        _stage.Engine.Scenes.Catalogue.Register("Eleven levels", _ =>
        {
            new GameObject("DataManager").AddComponent<DataManager>();
            var canvas = UiFactory.Canvas("Canvas");
            selection = new GameObject("Levels").AddComponent<ActivitySelection>();
            selection.ActivityParent = UiFactory.Stretched("Buttons", canvas.Transform);
            // All buttons start locked, so any that is open later was opened by the selection
            // itself.
            for (var k = 0; k < 11; k++)
                UiFactory.Button(UiFactory.Element("Level" + k, selection.ActivityParent, Vector2.Zero, new Vector2(k * 100f, 0f), new Vector2(90f, 90f)), Color.White)
                    .Interactable = false;
            selection.PetButton = level => UiFactory.Button(UiFactory.Stretched("UnlockVideo", level), Color.White);
        });

        _stage.Open("Eleven levels");
        _stage.Step();

        Assert.True(selection!.ActivityParent!.Children[9].GetComponent<Button>()!.Interactable);
        Assert.False(selection.ActivityParent.Children[10].GetComponent<Button>()!.Interactable);
        Assert.Equal(-1, VideoLevel(selection));
    }

    [Fact]
    public void A_level_button_sets_the_activity_in_memory_only_and_loads_the_gameplay_a_second_later()
    {
        OpenPetMode(unlock: 5);

        _stage.Click("Level3");

        Assert.Equal(3, _stage.Data.Data.Activity);
        // The file still holds the seeded 0, so the choice has not been saved at this point.
        Assert.Equal(0, MenuStage.OnDisk().Activity);
        // Just under the one-second pause, when the menu must still be showing.
        _stage.RunSeconds(0.95f);
        Assert.Equal(SceneNames.LevelSelection, _stage.Scene);
        // Then it is built behind the loading panel, a slice a frame.
        Assert.True(_stage.RunUntilScene(SceneNames.GamePlay, seconds: 1f));
    }

    [Fact]
    public void The_gameplay_scene_is_built_over_many_frames_while_the_level_lists_bar_fills()
    {
        var selection = OpenPetMode(unlock: 5);
        _stage.Click("Level3");
        // Lets the pause run out first, so that the samples below cover the building of the scene.
        _stage.RunSeconds(SceneSwitch.PauseSeconds);

        var bar = new List<float>();
        // The limit of 120 frames ends the loop if the scene never changes, and the scene check
        // below then fails.
        while (_stage.Scene == SceneNames.LevelSelection && bar.Count < 120)
        {
            bar.Add(selection.loadingBar!.Value);
            _stage.Step();
        }

        Assert.Equal(SceneNames.GamePlay, _stage.Scene);
        // More than ten different values rule out a bar that jumps from empty to full. The check
        // after it, against the sorted values, shows that the bar never moves back.
        Assert.True(bar.Distinct().Count() > 10, $"the bar showed only {string.Join(", ", bar.Distinct())}");
        Assert.Equal(bar.Order(), bar);
    }

    [Fact]
    public void A_locked_level_cannot_be_chosen()
    {
        OpenPetMode(unlock: 0);

        _stage.Click("Level4");
        // Longer than the pause before a scene change, so a click that had wrongly been accepted
        // would show.
        _stage.RunSeconds(1.5f);

        Assert.Equal(SceneNames.LevelSelection, _stage.Scene);
        Assert.Equal(0, _stage.Data.Data.Activity);
    }

    [Fact]
    public void The_human_mode_levels_are_all_open_without_a_video_button_and_choose_the_indices_after_pet_modes()
    {
        // The pet values 4 and 6 differ from the human level 11 chosen below, so any mix-up of the
        // two would be visible.
        MenuStage.Seed(activity: 4, unlock: 6);
        _stage.Open(SceneNames.HumanLevelSelection);
        var selection = _stage.Find<ActivitySelection>();
        _stage.Step();

        Assert.All(OpenLevels(selection), Assert.True);
        Assert.Equal(LevelList.HumanLevels.Length, OpenLevels(selection).Length);
        Assert.Equal(-1, VideoLevel(selection));

        _stage.Click("Level11");
        // The human choice is held in HumanPlay, and CurrentActivity gives it precedence over the
        // pet save's activity, which is still 4.
        Assert.Equal(11, HumanPlay.InPlay);
        Assert.Equal(11, HumanPlay.CurrentActivity);
        Assert.True(_stage.RunUntilScene(SceneNames.GamePlay));
        // The pet save keeps pet mode's place, in memory and on disk.
        Assert.Equal((4, 6), (_stage.Data.Data.Activity, _stage.Data.Data.UnlockActivity));
        Assert.Equal((4, 6), (MenuStage.OnDisk().Activity, MenuStage.OnDisk().UnlockActivity));
    }

    [Fact]
    public void A_pet_level_picked_after_human_play_ends_it()
    {
        MenuStage.Seed(unlock: 5);
        _stage.Open(SceneNames.HumanLevelSelection);
        _stage.Step();
        _stage.Click("Level10");
        _stage.Open(SceneNames.LevelSelection);

        _stage.Click("Level3");

        // Picking a pet level must clear InPlay, or CurrentActivity would go on answering 10
        // instead of 3.
        Assert.Null(HumanPlay.InPlay);
        Assert.Equal(3, HumanPlay.CurrentActivity);
    }

    [Fact]
    public void The_human_list_ticks_the_levels_recorded_done_whatever_the_pet_unlock_level()
    {
        MenuStage.Seed(unlock: 9);
        // Marked before the scene opens, so the list finds both records when it is built. Unlock
        // level 9 is there to show that it ticks nothing by itself.
        HumanPlay.MarkDone(10);
        HumanPlay.MarkDone(13);
        _stage.Open(SceneNames.HumanLevelSelection);
        _stage.Step();

        // A card counts as ticked only if it has a Done child that is switched on; a card without
        // one is simply left out.
        var ticked = _stage.Find<ActivitySelection>().ActivityParent!.Children
            .Where(card => card.Find("Done") is { } tick && tick.GameObject.ActiveSelf).Select(card => card.Name);
        Assert.Equal(["Level10", "Level13"], ticked);
    }

    [Fact]
    public void Back_returns_to_the_mode_selection()
    {
        OpenPetMode(unlock: 0);

        _stage.Click("Back");

        Assert.True(_stage.RunUntilScene(SceneNames.ModeSelection));
    }

    /// <summary>
    /// Runs the given callback inside the request itself, so a test can look at the state at
    /// exactly that moment. Interstitials are ignored.
    /// </summary>
    private sealed class AdsProbe(Action onRewarded) : IAdvertisementService
    {
        public void ShowInterstitial() { }

        public void ShowRewardedVideo() => onRewarded();
    }
}
