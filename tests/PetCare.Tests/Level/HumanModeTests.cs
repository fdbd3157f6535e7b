/*
 * Plays human levels in the game run headless and checks both what they record and what they must
 * leave untouched. The script theory seeds a save, reads it as the baseline, lets the host play
 * the script and compares the save, the service calls and the done marks with what the level
 * should have changed. The other tests use a GamePlayRun, choose a level with HumanPlay.Choose
 * before loading the gameplay scene, and then look at the scene or call its managers directly.
 */
using System.Text.RegularExpressions;
using PetCare.Game;
using PetCare.Game.Level;
using PetCare.Game.Menus;
using PetCare.Game.Persistence;
using PetCare.Game.Scenes;
using PetCare.Platform.Core;
using PetCare.Platform.Diagnostics;
using PetCare.Platform.Hosting;
using PetCare.Platform.Hosting.Scripting;
using PetCare.Platform.Storage;
using PetCare.Tests.Services;
using PetCare.Tests.Storage;

namespace PetCare.Tests.Level;

/// <summary>
/// Human mode played as a player plays it: each docs/scripts/human-*.txt from the human list
/// through the real input layer, and the flow between its levels. A human level pays its
/// reward, records itself done in its own preference key and leaves the pet save's activity
/// and unlock level where pet mode left them.
/// </summary>
public sealed partial class HumanModeTests
{

    public static TheoryData<string> Scripts() => ScriptHeaders.Named("human-*.txt");

    [Theory]
    [MemberData(nameof(Scripts))]
    public void The_script_completes_its_human_level_once_records_it_and_leaves_the_pet_save_alone(string name)
    {
        // The level comes from the file name: human-12-retry.txt would give level 12 and expect
        // one recorded failure. A name without digits after the prefix makes int.Parse throw.
        var level = int.Parse(LevelInName().Match(name).Groups[1].Value);
        var fails = name.Contains("retry", StringComparison.Ordinal);
        var path = Path.Join(GamePlayRun.ScriptsFolder(), name);
        var (seed, run) = ScriptHeaders.Read(path);
        using var folder = new TestDataFolder();
        var services = new ServiceFakes().Install();
        // The script's header supplies the arguments for the save, which has to exist before the
        // baseline is read and the engine starts.
        Assert.Equal(0, SaveCommand.Run(["save", "write", "--file", folder.File(SaveLoadData.fileName), .. seed], TextWriter.Null, TextWriter.Null));
        var before = SaveLoadData.LoadData()!;
        var options = LaunchOptions.Parse(run);
        Assert.True(options.Headless, $"{name} runs headless");
        Assert.Equal(SceneNames.HumanLevelSelection, options.Scene);

        var engine = new Engine(options.Seed);
        GameSetup.Install(engine);
        engine.Scenes.LoadSceneNow(options.Scene!);
        // A header without a frame count gets a limit of 36,000 frames, ten minutes at sixty a
        // second.
        new HeadlessHost(engine, InputScript.Load(path), trace: null).Run(options.Frames ?? 60 * 60 * 10);

        // Exact counts catch a completion reported twice as well as one not reported.
        Assert.Equal(1, services.Calls.Count(c => c == $"screen {LevelList.Title(level)} Level Completed"));
        Assert.Equal(1, services.Calls.Count(c => c == $"screen Completed Level # {level}"));
        Assert.Equal(fails ? 1 : 0, services.Calls.Count(c => c == $"screen Failed Level # {level}"));
        var after = SaveLoadData.LoadData()!;
        Assert.Equal(before.m_PlayerData.PlayerCoins + LevelList.Reward(level), after.m_PlayerData.PlayerCoins);
        Assert.Equal((before.Activity, before.UnlockActivity), (after.Activity, after.UnlockActivity));
        // The whole range of human levels is asked, so a level that marks a neighbour as done
        // fails too.
        var done = Enumerable.Range(LevelList.FirstHumanActivity, LevelList.HumanLevels.Length).Where(HumanPlay.IsDone);
        Assert.Equal([level], done);
        Assert.Empty(ScriptHeaders.Errors(engine));
    }

    [Fact]
    public void Next_plays_the_next_human_level_in_the_owned_look_and_after_the_last_returns_to_the_human_list()
    {
        using var run = new GamePlayRun(new GameData { Activity = 4, UnlockActivity = 4 }, OwnSky);
        run.Play("", 2);
        // The choice has to come before the load, because the loaded scene opens on the chosen
        // level.
        Assert.True(HumanPlay.Choose(12));
        run.Engine.Scenes.LoadSceneNow(SceneNames.GamePlay);
        run.Play("", 10);
        Assert.Equal("Bath and Dry", ActivityManager.Instance!.currentActivity!.Name);
        // The owner's levels show no walking and flying keys.
        Assert.Null(GameObject.Find("ControlsHint"));

        UIManager.Instance!.PlayNext();
        // The gameplay scene is built a slice a frame behind the loading screen.
        run.Play("", 60);
        Assert.Equal(SceneNames.GamePlay, run.Engine.Scenes.Active.Name);
        Assert.Equal("Photo Caption", ActivityManager.Instance!.currentActivity!.Name);
        Assert.Equal(13, HumanPlay.InPlay);
        Assert.Contains(run.Engine.LogBook.All, line => line.Text == "The parrot is Sky");

        // Level 13 is the last, so the same call now leaves for the list instead of loading
        // another level.
        UIManager.Instance!.PlayNext();
        run.Play("", 30);
        Assert.Equal(SceneNames.HumanLevelSelection, run.Engine.Scenes.Active.Name);
        var saved = SaveLoadData.LoadData()!;
        Assert.Equal((4, 4), (saved.Activity, saved.UnlockActivity));
    }

    [Fact]
    public void The_pause_menus_level_list_returns_to_the_human_list_and_a_human_level_unlocks_nothing()
    {
        using var run = new GamePlayRun(new GameData { Activity = 4, UnlockActivity = 4 });
        run.Play("", 2);
        Assert.True(HumanPlay.Choose(10));
        run.Engine.Scenes.LoadSceneNow(SceneNames.GamePlay);
        run.Play("", 10);

        // The activity is completed directly, without being played. The save in memory must keep 4
        // and 4, while the done mark is set for level 10.
        ActivityManager.Instance!.currentActivity!.ActivityComplete();
        Assert.Equal((4, 4), (DataManager.Instance!.Data.Activity, DataManager.Instance.Data.UnlockActivity));
        Assert.True(HumanPlay.IsDone(10));

        var pause = run.Engine.Scenes.FindObjectOfType<PauseMenu>()!;
        pause.Pause();
        pause.LevelList();
        run.Play("", 30);
        Assert.Equal(SceneNames.HumanLevelSelection, run.Engine.Scenes.Active.Name);
    }

    [Theory]
    [InlineData(9)]
    [InlineData(10)]
    [InlineData(12)]
    public void A_human_levels_board_pictures_no_parrot_of_its_own_beside_the_one_in_the_room(int level)
    {
        using var run = new GamePlayRun(new GameData { Activity = 4, UnlockActivity = 4 });
        run.Play("", 2);
        Assert.True(HumanPlay.Choose(level));
        run.Engine.Scenes.LoadSceneNow(SceneNames.GamePlay);
        run.Play("", 10);

        var board = ActivityManager.Instance!.currentActivity!.Name + " Board";
        // Inactive images are searched too, so a picture on a hidden part of the board counts. An
        // image without a sprite does not, since comparing null with true gives false.
        var pictured = run.Engine.Scenes.FindObjectsOfType<PetCare.Platform.UI.Image>(includeInactive: true)
            .Where(image => image.Enabled && image.Sprite?.Name.StartsWith(PetCare.Game.Art.MiniGameArt.ParrotName, StringComparison.Ordinal) == true && Under(image.Transform, board));
        Assert.Empty(pictured);
    }

    /// <summary>
    /// Walks from the transform itself up to the root, so an object that bears the name counts as
    /// being under it.
    /// </summary>
    private static bool Under(Transform transform, string name)
    {
        for (var at = transform; at is not null; at = at.Parent)
            if (at.GameObject.Name == name) return true;
        return false;
    }

    /// <summary>
    /// Makes character 1 both current and unlocked; the test then finds it in the log as Sky.
    /// </summary>
    private static void OwnSky()
    {
        PreferenceStore.SetInt(PreferenceKeys.CurrentCharacter, 1);
        PreferenceStore.SetInt(PreferenceKeys.Unlock(1), 1);
    }


    /// <summary>
    /// Anchored at the start of the name, with the digits in group 1. The regex source generator
    /// supplies the body of the partial method.
    /// </summary>
    [GeneratedRegex(@"^human-(\d+)")]
    private static partial Regex LevelInName();
}
