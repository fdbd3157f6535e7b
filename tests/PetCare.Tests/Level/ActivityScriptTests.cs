using PetCare.Game;
using PetCare.Game.Menus;
using PetCare.Game.Persistence;
using PetCare.Game.Player;
using PetCare.Platform.Core;
using PetCare.Platform.Diagnostics;
using PetCare.Platform.Hosting;
using PetCare.Platform.Hosting.Scripting;
using PetCare.Tests.Services;
using PetCare.Tests.Storage;

namespace PetCare.Tests.Level;

/// <summary>
/// Every committed activity script (docs/scripts/activity-*.txt) played as the executable plays
/// it: the save written from its "# seed:" line, the options read from its "# run:" line, the
/// script through the real input layer. Each must complete its activity exactly once, pay the
/// level list's figure for it, unlock the next one, and log no error.
/// </summary>
public sealed class ActivityScriptTests
{

    public static TheoryData<string> Scripts() => ScriptHeaders.Named("activity-*.txt");

    [Theory]
    [MemberData(nameof(Scripts))]
    public void The_script_completes_its_activity_once_pays_its_table_value_and_unlocks_the_next(string name)
    {
        var path = Path.Join(GamePlayRun.ScriptsFolder(), name);
        var (seed, run) = ScriptHeaders.Read(path);
        using var folder = new TestDataFolder();
        var services = new ServiceFakes().Install();
        Assert.Equal(0, SaveCommand.Run(["save", "write", "--file", folder.File(SaveLoadData.fileName), .. seed], TextWriter.Null, TextWriter.Null));
        var before = SaveLoadData.LoadData()!;
        var activity = before.Activity;
        var options = LaunchOptions.Parse(run);
        Assert.True(options.Headless, $"{name} runs headless");

        var engine = new Engine(options.Seed);
        GameSetup.Install(engine);
        engine.Scenes.LoadSceneNow(options.Scene ?? "GamePlay");
        new HeadlessHost(engine, InputScript.Load(path), trace: null).Run(options.Frames ?? 60 * 60 * 10);

        var title = LevelList.Title(activity);
        Assert.Equal(1, services.Calls.Count(c => c == $"screen {title} Level Completed"));
        Assert.Equal(1, services.Calls.Count(c => c == $"screen Completed Level # {activity}"));
        var after = SaveLoadData.LoadData()!;
        Assert.Equal(before.m_PlayerData.PlayerCoins + LevelList.Reward(activity), after.m_PlayerData.PlayerCoins);
        Assert.Equal(Math.Max(before.UnlockActivity, activity + 1), after.UnlockActivity);
        Assert.Empty(ScriptHeaders.Errors(engine));
        // The parrot stays in the house and garden all through, the completion panel included.
        Assert.DoesNotContain(engine.LogBook.All, line => line.Text == SafetyNet.Message);
    }

}
