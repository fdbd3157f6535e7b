/*
 * Checks how saves, preferences, analytics, scripts and traces behave when a link, FIFO, device or
 * directory stands where a regular file is expected. A victim file outside the data folder is the
 * target of the planted links, and its unchanged text shows that nothing was written through them.
 * Calls that could block on a FIFO run on another thread with a time limit. Refusals are read from
 * exceptions, return values, the log and StorageHealth.
 */
using System.Diagnostics;
using PetCare.Game.Persistence;
using PetCare.Platform.Core;
using PetCare.Platform.Hosting;
using PetCare.Platform.Hosting.Scripting;
using PetCare.Platform.Services;
using PetCare.Platform.Storage;

namespace PetCare.Tests.Storage;

/// <summary>Links, FIFOs and devices planted where the game reads and writes.</summary>
public sealed class SafeFileTests : IDisposable
{
    /// <summary>A blocked open would wait for ever; this long means it blocked.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    private const string Secret = "someone else's file\n";
    private readonly TestDataFolder _folder = new();
    private readonly Engine _engine = new();
    private readonly string _victim;

    public SafeFileTests()
    {
        // Placed beside the data folder, not in it, so counts of the folder's files are not upset;
        // the GUID keeps parallel tests apart.
        _victim = Path.Join(_folder.Path, "..", Guid.NewGuid().ToString("N") + ".victim");
        File.WriteAllText(_victim, Secret);
    }

    public void Dispose()
    {
        // The victim lies outside the folder, so disposing of the folder would not remove it.
        File.Delete(_victim);
        _folder.Dispose();
    }

    /// <summary>
    /// Keyed by file name, so the test data can name a file and get the game's own way of writing
    /// it.
    /// </summary>
    private static readonly Dictionary<string, Action> GameWrites = new()
    {
        [SaveLoadData.fileName] = () => SaveLoadData.SaveData(new GameData()),
        [PreferenceStore.FileName] = () => PreferenceStore.SetInt(PreferenceKeys.Mode, 2),
        [LocalAnalytics.FileName] = () => new LocalAnalytics().LogScreen("MainMenu"),
    };

    [Theory]
    [InlineData("PetCare.Data", ".tmp")]
    [InlineData("Preferences.json", ".tmp")]
    [InlineData("analytics.jsonl", ".tmp")]
    [InlineData("PetCare.Data", "")]
    [InlineData("Preferences.json", "")]
    [InlineData("analytics.jsonl", "")]
    public void A_link_planted_beside_or_in_place_of_a_game_file_is_never_written_through(string file, string suffix)
    {
        File.CreateSymbolicLink(_folder.File(file + suffix), _victim);

        GameWrites[file]();
        // The second write meets whatever the first left behind, such as a replaced link or a
        // remaining temporary.
        GameWrites[file]();

        Assert.Equal(Secret, File.ReadAllText(_victim));
    }

    [Fact]
    public void Save_write_names_its_file_so_a_link_there_is_replaced_and_one_at_the_old_temporary_is_ignored()
    {
        var target = _folder.File("copy.data");
        File.CreateSymbolicLink(target + ".tmp", _victim);
        File.CreateSymbolicLink(target, _victim);

        // Zero is the exit code for success: a link at a path named on the command line is
        // replaced, while the game's own save refuses one.
        Assert.Equal(0, SaveCommand.Run(["save", "write", "--file", target, "--activity", "1", "--unlock", "1", "--coins", "5"], TextWriter.Null, TextWriter.Null));

        Assert.Equal(Secret, File.ReadAllText(_victim));
        // Looks at the entry itself; following links would report a regular file even if the link
        // were still there.
        Assert.Equal(FileKind.Regular, FileKinds.Of(target, followLinks: false));
        Assert.Equal(5, SaveLoadData.Read(target).Data!.m_PlayerData.PlayerCoins);
    }

    [Fact]
    public void A_game_file_that_is_a_link_is_refused_with_one_line_and_the_write_reported_as_failed()
    {
        File.CreateSymbolicLink(_folder.File(SaveLoadData.fileName), _victim);

        // SaveData reports the refusal through its result and does not throw.
        Assert.False(SaveLoadData.SaveData(new GameData()));

        var error = Assert.Single(_engine.LogBook.All);
        Assert.Contains("symbolic link", error.Text);
        Assert.DoesNotContain("\n", error.Text);
        Assert.Contains("symbolic link", StorageHealth.Problem);
    }

    public static TheoryData<string> OddFiles => ["fifo", "directory", "/dev/zero"];

    [Theory]
    [MemberData(nameof(OddFiles))]
    public async Task A_FIFO_a_device_or_a_directory_is_refused_at_once_instead_of_read(string odd)
    {
        var path = Odd(odd);

        // Opening a FIFO with no writer blocks, and /dev/zero has no end, so the read runs apart
        // and WaitAsync fails the test after Patience. The limit passed is 1,048,576 bytes.
        var refused = await Task.Run(() => Assert.Throws<IOException>(() => BoundedFile.ReadAll(path, 1 << 20))).WaitAsync(Patience);

        Assert.Contains("not a regular file", refused.Message);
    }

    [Theory]
    [MemberData(nameof(OddFiles))]
    public async Task An_input_script_that_is_no_regular_file_is_refused_and_a_trace_there_too(string odd)
    {
        var path = Odd(odd);

        await Task.Run(() => Assert.Throws<IOException>(() => InputScript.Load(path))).WaitAsync(Patience);
        if (odd != "directory") Assert.Throws<IOException>(() => TraceWriter.ToFile(path));
    }

    [Fact]
    public async Task A_FIFO_in_place_of_the_save_is_left_alone_and_the_game_starts_unsaved()
    {
        Odd("fifo", _folder.File(SaveLoadData.fileName));
        // The scene holds just a DataManager, so loading it and ticking once is enough to make the
        // game try to read its save.
        _engine.Scenes.Catalogue.Register("Boot", _ => new PetCare.Platform.Core.GameObject("Data").AddComponent<DataManager>());

        var start = Task.Run(() =>
        {
            _engine.Scenes.LoadSceneNow("Boot");
            _engine.Tick(1f / 60f);
        });

        await start.WaitAsync(Patience);
        // The FIFO must still be there, neither moved aside as damaged nor replaced by a new save.
        Assert.Equal(FileKind.Fifo, FileKinds.Of(_folder.File(SaveLoadData.fileName)));
        Assert.StartsWith("PetCare.Data cannot be read", StorageHealth.Problem);
    }

    [Fact]
    public void A_data_folder_that_is_a_file_fails_every_write_with_the_reason_kept_for_the_player()
    {
        // The victim is a regular file, so the folder cannot be created at its path and both
        // writes fail before reaching a file.
        DataFolder.Use(_victim);

        Assert.False(SaveLoadData.SaveData(new GameData()));
        // SetInt has no result to check, so its failure shows in StorageHealth and in the victim's
        // unchanged text.
        PreferenceStore.SetInt(PreferenceKeys.Mode, 1);

        Assert.Equal(Secret, File.ReadAllText(_victim));
        Assert.Equal($"the folder {Path.GetFullPath(_victim)} cannot be made (The file already exists)", StorageHealth.Problem);
    }

    [Fact]
    public void Analytics_past_a_megabyte_move_to_the_one_old_file_and_start_afresh()
    {
        var analytics = new LocalAnalytics();
        File.WriteAllText(_folder.File(LocalAnalytics.OldFileName), "the oldest\n");
        // With the newline the file is MaxFileLength - 9 bytes long, so the next record, longer
        // than 9 bytes, would take it past the limit.
        File.WriteAllText(_folder.File(LocalAnalytics.FileName), new string('x', LocalAnalytics.MaxFileLength - 10) + "\n");

        analytics.LogScreen("MainMenu");

        // This length is that of the full file, so it has replaced the old one and the new record
        // was not added to it first.
        Assert.Equal(LocalAnalytics.MaxFileLength - 9, new FileInfo(_folder.File(LocalAnalytics.OldFileName)).Length);
        Assert.Contains("\"screen\":\"MainMenu\"", File.ReadAllText(_folder.File(LocalAnalytics.FileName)));
        Assert.Equal(2, Directory.GetFiles(_folder.Path).Length);
    }

    /// <summary>
    /// Makes the odd file and returns its path. A kind starting with a slash is an existing device
    /// and is returned as it is, and a FIFO is made by the mkfifo tool, waited for so that it
    /// exists on return.
    /// </summary>
    private string Odd(string kind, string? at = null)
    {
        if (kind.StartsWith('/')) return kind;
        var path = at ?? _folder.File(kind);
        if (kind == "directory") Directory.CreateDirectory(path);
        else Process.Start("mkfifo", [path])!.WaitForExit();
        return path;
    }
}
