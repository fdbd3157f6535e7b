/*
 * Plays the whole campaign script headlessly against an empty save folder and fake services, then
 * checks the outcome. The script's own run line supplies the seed, scene and frame limit, with
 * defaults for the last two. The evidence comes from the recorded analytics screens, the save
 * file, the active scene and the error log.
 */
using PetCare.Game;
using PetCare.Game.Menus;
using PetCare.Game.Persistence;
using PetCare.Game.Scenes;
using PetCare.Platform.Core;
using PetCare.Platform.Diagnostics;
using PetCare.Platform.Hosting;
using PetCare.Platform.Hosting.Scripting;
using PetCare.Tests.Services;
using PetCare.Tests.Storage;

namespace PetCare.Tests.Level;

/// <summary>docs/scripts/campaign.txt from an empty data folder: the menus, then every pet activity in order to the level list.</summary>
public sealed class CampaignScriptTests
{
    [Fact]
    public void The_campaign_plays_every_pet_activity_once_in_order_and_ends_on_the_level_list_with_all_of_them_paid_and_unlocked()
    {
        var path = Path.Join(GamePlayRun.ScriptsFolder(), "campaign.txt");
        var options = LaunchOptions.Parse(ScriptHeaders.ReadRunOnly(path));
        using var folder = new TestDataFolder();
        var services = new ServiceFakes().Install();

        var engine = new Engine(options.Seed);
        GameSetup.Install(engine);
        engine.Scenes.LoadSceneNow(options.Scene ?? SceneNames.Splash);
        // Without a frame count in the run line, the limit is 216,000 frames, one hour at 60
        // frames a second.
        new HeadlessHost(engine, InputScript.Load(path), trace: null).Run(options.Frames ?? 60 * 60 * 60);

        var pet = Enumerable.Range(0, LevelList.PetTitles.Length).ToArray();
        var completed = services.Calls.Where(c => c.StartsWith("screen Completed Level # ", StringComparison.Ordinal)).ToList();
        // Comparing whole sequences catches a skipped, repeated or misplaced activity, which a
        // count would miss.
        Assert.Equal(pet.Select(k => $"screen Completed Level # {k}"), completed);
        var saved = SaveLoadData.LoadData()!;
        Assert.Equal(pet.Sum(LevelList.Reward), saved.m_PlayerData.PlayerCoins);
        // Completing the last index, Length - 1, raises the unlock count to Length.
        Assert.Equal(pet.Length, saved.UnlockActivity);
        Assert.Equal(SceneNames.LevelSelection, engine.Scenes.Active.Name);
        Assert.Empty(ScriptHeaders.Errors(engine));
    }
}
