/*
 * Plays the Show Time activity through the headless host and checks the outcome in the trace, the
 * service calls and the saved record. One test lets the countdown run out, retries and completes;
 * another skips the activity and doubles the coins; a third checks which look the parrot wears
 * from stored preferences alone. The small readers at the end pull single facts out of a trace
 * line, and return null for a panel or figure that the line does not have.
 */
using System.Numerics;
using System.Text.Json;
using PetCare.Game.Core;
using PetCare.Game.Level;
using PetCare.Game.Persistence;
using PetCare.Game.Scenes;
using PetCare.Game.Scenes.Activities;
using PetCare.Platform.Storage;

namespace PetCare.Tests.Level;

/// <summary>The GamePlay scene's whole loop with its real activities, played through the host and the input layer.</summary>
public sealed class GamePlayLoopTests
{
    [Fact]
    public void Show_time_fails_when_the_countdown_runs_out_and_Retry_plays_it_again_to_its_completion()
    {
        using var run = new GamePlayRun(new GameData { Activity = ShowTime.Index, UnlockActivity = ShowTime.Index });

        run.Play(GamePlayRun.Script("activity-2.txt"), 6000);

        var trace = run.Trace();
        var failed = trace.FindIndex(line => Panel(line) == "failed");
        // Each search starts at the line the one before it found, so the order has to be failed,
        // no panel, complete. A miss gives −1, and a search started from −1 throws.
        var retried = trace.FindIndex(failed, line => Panel(line) is null);
        var opened = trace.FindIndex(retried, line => Panel(line) == "complete");
        Assert.True(failed > 0 && retried > failed && opened > retried);
        // Under a second left shows 0:0 and fails: the clock ran its 30 s after the request.
        Assert.Equal((ShowTime.Index, 0, true), Row(trace[failed]));
        // The 150 coins are already in the row when the panel opens, while the figure on the panel
        // still counts up from 0.
        Assert.Equal((ShowTime.Index, 150, true), Row(trace[opened]));
        var figures = trace.Skip(opened).Select(Figure).Where(f => f is not null).Distinct().ToList();
        // The figure must pass through each whole number from 0 to 150 in order; a skipped number
        // fails the test.
        Assert.Equal(["0", .. Enumerable.Range(1, 150).Select(n => n.ToString())], figures);
        // Two starts, the first try and the retry, against a single failure.
        Assert.Equal(2, run.Services.Calls.Count(c => c == "screen Show Time Level Start"));
        Assert.Equal(1, run.Services.Calls.Count(c => c == "screen Show TimeLevel Failed"));
        // The script ends on Next, which moves the save on to the unlocked activity.
        Assert.Equal("{\"Activity\":3,\"UnlockActivity\":3,\"PlayerCoins\":150,\"TaskGenerateFirstTime\":false}", run.SaveShow());
    }

    [Fact]
    public void Skip_completes_the_activity_online_and_Double_coins_pays_it_again()
    {
        using var run = new GamePlayRun(new GameData { Activity = ShowTime.Index, UnlockActivity = ShowTime.Index });

        run.Play("150 click-ui SkipButton", 160);
        var ui = UIManager.Instance!;
        Assert.True(ui.taskCompletePanel!.ActiveSelf);
        Assert.Equal(ShowTime.Index + 1, SaveLoadData.LoadData()!.UnlockActivity);

        // Each Play counts its frames anew, so this click falls on frame 1 of the second script,
        // with the complete panel still open.
        run.Play("1 click-ui DoubleButton", 5);

        // The reward of 150 is paid twice, once for completing and once for the button.
        Assert.Equal(300, SaveLoadData.LoadData()!.m_PlayerData.PlayerCoins);
        Assert.Equal("300", ui.TaskCoinTxt!.Value);
    }

    /// <summary>
    /// An unowned choice falls back to look 0, and so does 9, even though it is marked as owned.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(2, 1, 2)]
    [InlineData(2, 0, 0)]
    [InlineData(4, 1, 4)]
    [InlineData(9, 1, 0)]
    public void The_parrot_wears_the_chosen_look_only_when_it_is_owned(int chosen, int owned, int worn)
    {
        using var folder = new Storage.TestDataFolder();
        PreferenceStore.SetInt(PreferenceKeys.CurrentCharacter, chosen);
        PreferenceStore.SetInt(PreferenceKeys.Unlock(chosen), owned);

        Assert.Equal(worn, PetCare.Game.Menus.PlayableCharacter.Index());
    }

    private static (int Activity, int Coins, bool Focus) Row(JsonElement line)
        => (line.GetProperty("activity").GetInt32(), line.GetProperty("coins").GetInt32(), line.GetProperty("focus").GetBoolean());

    /// <summary>
    /// Gives null while no level-end panel is recorded, which is how the tests recognise that play
    /// has resumed.
    /// </summary>
    private static string? Panel(JsonElement line)
        => line.GetProperty("levelEnd") is { ValueKind: JsonValueKind.Object } end ? end.GetProperty("panel").GetString() : null;

    private static string? Figure(JsonElement line)
        => line.GetProperty("levelEnd") is { ValueKind: JsonValueKind.Object } end && end.TryGetProperty("figure", out var figure) ? figure.GetString() : null;
}
