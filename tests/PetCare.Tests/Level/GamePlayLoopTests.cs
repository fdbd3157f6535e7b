using System.Numerics;
using System.Text.Json;
using PetCare.Game.Core;
using PetCare.Game.Level;
using PetCare.Game.Persistence;
using PetCare.Game.Scenes;
using PetCare.Game.Scenes.Activities;
using PetCare.Platform.Storage;

namespace PetCare.Tests.Level;

/// <summary>The GamePlay scene's whole loop with its two demonstration activities, played through the host and the input layer.</summary>
public sealed class GamePlayLoopTests
{
    [Fact]
    public void The_committed_script_plays_the_first_activity_from_a_fresh_folder_to_Next()
    {
        using var run = new GamePlayRun();

        run.Play(GamePlayRun.Script("perch-visit.txt"), 700);

        var trace = run.Trace();
        Assert.Equal((0, 0, false), Row(trace[0]));
        var opened = trace.FindIndex(line => line.GetProperty("levelEnd").ValueKind == JsonValueKind.Object);
        Assert.Equal((0, 100, true), Row(trace[opened]));
        var figures = trace.Skip(opened).Select(Figure).Where(f => f is not null).Distinct().ToList();
        Assert.Equal(["0", .. Enumerable.Range(1, 100).Select(n => n.ToString())], figures);
        Assert.Equal("{\"Activity\":1,\"UnlockActivity\":1,\"PlayerCoins\":100,\"TaskGenerateFirstTime\":false}", run.SaveShow());
        // The next activity opens with its "How to play" panel, which holds the parrot.
        Assert.Equal((1, 100, true), Row(trace[^1]));
        Assert.Equal(MarkerHunt.Name, ActivityManager.Instance!.currentActivity!.Name);
    }

    [Fact]
    public void The_marker_hunt_shows_its_tutorial_once_and_touching_the_three_rings_completes_it()
    {
        using var run = new GamePlayRun(new GameData { Activity = 1, UnlockActivity = 1 });

        // The fade cover takes every click until the scene has faded in (2 s).
        run.Play("", 130);
        var ui = UIManager.Instance!;
        Assert.True(ui.TutorialPanel!.ActiveSelf);
        Assert.Equal(1, PreferenceStore.GetInt(PreferenceKeys.ShowTutorial));
        run.Play("1 click-ui TutorialButton", 5);
        Assert.False(ui.TutorialPanel.ActiveSelf);
        Assert.Equal("0/3", ui.TaskCountTxt!.Value);
        Assert.True(ui.TaskCOuntImage!.GameObject.ActiveInHierarchy);

        foreach (var ring in MarkerHunt.Rings)
        {
            Teleport(ring + new Vector3(0f, 0.05f, 0f));
            run.Play("", 150);
        }

        Assert.Equal("3/3", ui.TaskCountTxt.Value);
        Assert.True(ui.taskCompletePanel!.ActiveSelf);
        Assert.Equal((2, 150), (DataManager.Instance!.Data.UnlockActivity, DataManager.Instance.GetCoins()));
        Assert.False(ui.TaskCOuntImage.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void The_countdown_fails_the_marker_hunt_and_Retry_starts_it_again()
    {
        using var run = new GamePlayRun(new GameData { Activity = 1, UnlockActivity = 1 },
            () => PreferenceStore.SetInt(PreferenceKeys.ShowTutorial, 1));

        run.Play("", 100 + (int)(MarkerHunt.Seconds * 60) + 10);
        var ui = UIManager.Instance!;
        Assert.True(ui.taskFailedPanel!.ActiveSelf);
        Assert.Contains("screen Marker HuntLevel Failed", run.Services.Calls);
        Assert.False(ui.TutorialPanel!.ActiveSelf);

        run.Play("1 click-ui RetryButton", 200);

        var again = UIManager.Instance!;
        Assert.NotSame(ui, again);
        Assert.False(again.taskFailedPanel!.ActiveSelf);
        Assert.True(again.TaskCOuntImage!.GameObject.ActiveInHierarchy);
        Assert.Equal(2, run.Services.Calls.Count(c => c == "screen Marker Hunt Level Start"));
    }

    [Fact]
    public void Skip_completes_the_activity_online_and_Double_coins_pays_it_again()
    {
        using var run = new GamePlayRun();

        run.Play("150 click-ui SkipButton", 160);
        var ui = UIManager.Instance!;
        Assert.True(ui.taskCompletePanel!.ActiveSelf);
        Assert.Equal(1, SaveLoadData.LoadData()!.UnlockActivity);

        run.Play("1 click-ui DoubleButton", 5);

        Assert.Equal(200, SaveLoadData.LoadData()!.m_PlayerData.PlayerCoins);
        Assert.Equal("200", ui.TaskCoinTxt!.Value);
    }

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

    private static void Teleport(Vector3 position)
    {
        var player = GameManager.Instance!.Player!.Transform;
        player.Position = position;
    }

    private static (int Activity, int Coins, bool Focus) Row(JsonElement line)
        => (line.GetProperty("activity").GetInt32(), line.GetProperty("coins").GetInt32(), line.GetProperty("focus").GetBoolean());

    private static string? Figure(JsonElement line)
        => line.GetProperty("levelEnd") is { ValueKind: JsonValueKind.Object } end && end.TryGetProperty("figure", out var figure) ? figure.GetString() : null;
}
