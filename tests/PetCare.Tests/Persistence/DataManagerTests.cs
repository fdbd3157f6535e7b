/*
 * Runs the data manager inside a real engine and checks what reaches the player's record, the save
 * file and the log. A test calls Start, which builds an engine, loads a scene holding the manager
 * and ticks one frame; calling it again plays the part of a restart on the same folder. Files put
 * in place before Start are met by the first load, while those changed after it are met by the
 * next Load or SetCoins. Lines reads the log book of the latest engine only.
 */
using PetCare.Game.Persistence;
using PetCare.Platform.Core;
using PetCare.Platform.Diagnostics;
using PetCare.Platform.Storage;
using PetCare.Platform.UI;
using PetCare.Tests.Storage;
using static PetCare.Tests.Persistence.SaveFileLayoutTests;

namespace PetCare.Tests.Persistence;

public sealed class DataManagerTests : IDisposable
{
    private const float Frame = 1f / 60f;

    private readonly TestDataFolder _folder = new();
    private Engine _engine = new();

    public void Dispose() => _folder.Dispose();

    private string SaveFile => _folder.File("PetCare.Data");

    /// <summary>A game start: a new engine whose first scene holds a data manager, run for one frame.</summary>
    private DataManager Start()
    {
        // Replacing the field matters: Lines must look at the log of this start, not of the one
        // before.
        _engine = new Engine();
        _engine.Scenes.Catalogue.Register("Boot", _ => new GameObject("Data").AddComponent<DataManager>());
        _engine.Scenes.LoadSceneNow("Boot");
        _engine.Tick(Frame);
        return DataManager.Instance!;
    }

    private string[] Lines(LogLevel level) => _engine.LogBook.All.Where(l => l.Level == level).Select(l => l.Text).ToArray();

    [Fact]
    public void The_first_start_writes_a_default_save_and_the_second_loads_it()
    {
        var first = Start();
        Assert.Equal(["Default"], Lines(LogLevel.Info));
        Assert.Equal(0, first.GetCoins());
        AssertRecord(SaveLoadData.Read(SaveFile), 0, 0, 0, false);

        // SetCoins adds its argument to the balance, so 120 on a new save gives 120.
        first.SetCoins(120, null);
        // Data is fetched again here because SetCoins has put a new record in its place; a
        // reference taken earlier would change the old one, and the 2 would not be saved.
        first.Data.Activity = 2;
        first.SaveAndLoad();

        var second = Start();
        Assert.Equal(["Load From file"], Lines(LogLevel.Info));
        Assert.Equal((120, 2), (second.GetCoins(), second.Data.Activity));
        Assert.Empty(Lines(LogLevel.Error));
    }

    [Fact]
    public void The_data_manager_outlives_scene_loads_and_a_later_copy_destroys_itself()
    {
        var first = Start();
        first.SetCoins(40, null);
        var record = first.Data;
        // Captured by the scene's factory, so that the second object can still be examined after
        // it has destroyed itself.
        GameObject? copy = null;
        _engine.Scenes.Catalogue.Register("GamePlay", _ =>
        {
            copy = new GameObject("Data again");
            copy.AddComponent<DataManager>();
        });

        _engine.Scenes.LoadScene("GamePlay");
        // Two frames pass so that the requested scene is loaded and the copy's destruction has
        // taken effect before the checks.
        _engine.Tick(Frame);
        _engine.Tick(Frame);

        Assert.True(copy!.IsDestroyed);
        Assert.True(first.GameObject.IsLive());
        Assert.Same(first, DataManager.Instance);
        Assert.Same(record, first.Data);
        Assert.Equal(40, first.GetCoins());
    }

    /// <summary>
    /// Each row starts from zero, adds the balance and then the change. A balance may go below zero
    /// (10 - 25 = -15), but the sum stops at the ends of int instead of wrapping: int.MaxValue - 5
    /// plus 10 gives int.MaxValue.
    /// </summary>
    [Theory]
    [InlineData(100, -30, 70)]
    [InlineData(0, 250, 250)]
    [InlineData(10, -25, -15)]
    [InlineData(int.MaxValue - 5, 10, int.MaxValue)]
    [InlineData(int.MinValue + 5, -10, int.MinValue)]
    public void Coins_change_show_on_the_label_and_are_saved(int balance, int change, int expected)
    {
        var manager = Start();
        manager.SetCoins(balance, null);
        var label = new GameObject("Coins").AddComponent<Text>();

        manager.SetCoins(change, label);

        Assert.Equal(expected.ToString(System.Globalization.CultureInfo.InvariantCulture), label.Value);
        Assert.Equal(expected, manager.GetCoins());
        Assert.Equal(expected, SaveLoadData.LoadData()!.m_PlayerData.PlayerCoins);
    }

    [Fact]
    public void Coins_change_without_a_live_label_all_the_same()
    {
        var manager = Start();
        var gone = new GameObject("Coins").AddComponent<Text>();
        gone.Value = "old";
        // The tick after this lets the destruction take effect, so SetCoins is handed a label that
        // is not null but no longer live.
        GameObject.Destroy(gone.GameObject);
        _engine.Tick(Frame);

        manager.SetCoins(5, gone);
        manager.SetCoins(5, null);

        Assert.Equal("old", gone.Value);
        // Both calls count: 5 with the dead label and 5 with none.
        Assert.Equal(10, SaveLoadData.LoadData()!.m_PlayerData.PlayerCoins);
    }

    /// <summary>
    /// A save is followed by a read of the file, and the result becomes the record in play, wallet
    /// included. Code that holds on to Data or m_PlayerData across SetCoins is left with the old
    /// objects.
    /// </summary>
    [Fact]
    public void After_a_save_the_record_in_memory_is_the_one_read_back()
    {
        var manager = Start();
        var before = manager.Data;
        var wallet = before.m_PlayerData;

        manager.SetCoins(7, null);

        Assert.NotSame(before, manager.Data);
        Assert.NotSame(wallet, manager.Data.m_PlayerData);
        Assert.Equal(7, manager.GetCoins());
    }

    [Fact]
    public void A_failed_save_keeps_the_change_in_memory()
    {
        var manager = Start();
        manager.SetCoins(100, null);
        // Reading through the link still gives the 100 coins saved before, but saving over it
        // fails. The balance must then be 150 in memory and 100 on disk, with one error logged.
        _folder.ReplaceWithLink(SaveLoadData.fileName);

        manager.SetCoins(50, null);

        Assert.Equal(150, manager.GetCoins());
        Assert.Equal(100, SaveLoadData.Read(SaveFile).Data!.m_PlayerData.PlayerCoins);
        Assert.Single(Lines(LogLevel.Error));
    }

    /// <summary>
    /// Finding no file during play is not a fresh start: Load keeps the 60 coins it has, and the
    /// next change writes them back as 61.
    /// </summary>
    [Fact]
    public void After_the_data_is_cleared_the_record_in_memory_stays_until_saved_again()
    {
        var manager = Start();
        manager.SetCoins(60, null);
        SaveLoadData.RemoveData();

        manager.Load();
        Assert.Equal(60, manager.GetCoins());

        manager.SetCoins(1, null);
        Assert.Equal(61, SaveLoadData.LoadData()!.m_PlayerData.PlayerCoins);
    }

    /// <summary>
    /// The cut at 120 ends just before the name of the second member. The second row is a
    /// well-formed stream with the wrong root class, so being decodable is not enough to count as a
    /// save.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedSaves => new()
    {
        { "cut short", SaveFileFormat.Encode(Record(4, 4, 500, false))[..120] },
        { "another root class", new NrbfBuilder().Header().Library(2).Class(1, "PlayerData", 2, new NrbfBuilder.IntMember("PlayerCoins", 5)).End().ToArray() },
        { "not a save at all", "{\"coins\": 500}"u8.ToArray() },
        { "empty", [] },
    };

    [Theory]
    [MemberData(nameof(DamagedSaves))]
    public void A_damaged_save_is_kept_aside_and_play_starts_from_a_default(string kind, byte[] content)
    {
        File.WriteAllBytes(SaveFile, content);

        var manager = Start();

        // The bytes must survive unchanged under a new name, which carries a date and time to the
        // second and is given in the one error logged.
        var kept = Assert.Single(_folder.FilesOtherThan(SaveLoadData.fileName));
        Assert.Matches(@"^PetCare\.Data\.damaged-\d{8}T\d{6}Z$", kept);
        Assert.True(content.AsSpan().SequenceEqual(File.ReadAllBytes(_folder.File(kept))), kind);
        var error = Assert.Single(Lines(LogLevel.Error));
        Assert.Contains(kept, error);
        // Neither "Default" nor "Load From file" may be logged, although a default save is
        // written.
        Assert.Empty(Lines(LogLevel.Info));
        Assert.Equal(0, manager.GetCoins());
        AssertRecord(SaveLoadData.Read(SaveFile), 0, 0, 0, false);
    }

    [Fact]
    public void A_save_damaged_during_play_is_kept_aside_and_replaced_by_the_record_in_play()
    {
        var manager = Start();
        manager.SetCoins(80, null);
        // Written behind the manager's back. At a start a damaged file gives way to a default, but
        // here there is a record in play, so its 80 coins are what replaces the file.
        File.WriteAllBytes(SaveFile, [1, 2, 3]);

        manager.Load();

        Assert.Equal(80, manager.GetCoins());
        Assert.Equal(80, SaveLoadData.LoadData()!.m_PlayerData.PlayerCoins);
        Assert.Single(_folder.FilesOtherThan(SaveLoadData.fileName));
    }

    [Fact]
    public void A_save_the_game_may_not_read_is_left_in_place_and_play_goes_on_unsaved()
    {
        // An unreadable file may hold good progress, so it is neither moved aside nor overwritten,
        // unlike a damaged one.
        Directory.CreateDirectory(SaveFile);  // opening it fails as a file without read permission does

        var manager = Start();
        manager.SetCoins(30, null);

        Assert.Equal(30, manager.GetCoins());
        Assert.True(Directory.Exists(SaveFile));
        Assert.Empty(_folder.FilesOtherThan());
        // One error for the whole run: the SetCoins above must not add another when it cannot
        // save.
        Assert.Contains("progress will not be saved", Assert.Single(Lines(LogLevel.Error)));
        Assert.StartsWith("PetCare.Data cannot be read", StorageHealth.Problem);
    }
}
