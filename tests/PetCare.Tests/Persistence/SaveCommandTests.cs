/*
 * Calls the save command in process with string writers for its output and errors, and checks the
 * exit code, the text and the files left behind. The codes told apart are 0 for done, 1 for a
 * missing file or one that could not be removed, 2 for a bad command line and 3 for a file that
 * holds no record. Both writers keep collecting over several runs in one test, so the checks on
 * exact text come before a further run that prints.
 */
using PetCare.Game.Persistence;
using PetCare.Platform.Core;
using PetCare.Platform.Services;
using PetCare.Platform.Storage;
using PetCare.Tests.Storage;
using static PetCare.Tests.Persistence.SaveFileLayoutTests;

namespace PetCare.Tests.Persistence;

public sealed class SaveCommandTests : IDisposable
{
    private readonly TestDataFolder _folder = new();
    private readonly StringWriter _out = new();
    private readonly StringWriter _err = new();

    public SaveCommandTests() => _ = new Engine();

    public void Dispose() => _folder.Dispose();

    private string SaveFile => _folder.File("PetCare.Data");

    private int Run(params string[] args) => SaveCommand.Run(args, _out, _err);

    [Fact]
    public void Show_prints_the_record_as_one_json_object()
    {
        SaveLoadData.SaveData(Record(3, 4, -250, true));

        Assert.Equal(0, Run("save", "show", "--data-dir", _folder.Path));
        Assert.Equal("{\"Activity\":3,\"UnlockActivity\":4,\"PlayerCoins\":-250,\"TaskGenerateFirstTime\":true}", _out.ToString().Trim());
        // The leading word "save" may be left out.
        Assert.Equal(0, Run("show", "--file", SaveFile));
        Assert.Equal("", _err.ToString());
    }

    [Fact]
    public void Write_makes_the_very_bytes_the_game_writes()
    {
        // The folder "elsewhere" does not exist yet, so the command has to create it.
        var path = Path.Join(_folder.Path, "elsewhere", "copy.Data");

        Assert.Equal(0, Run("save", "write", "--file", path, "--activity", "3", "--unlock", "3", "--coins", "250", "--task-flag"));

        Assert.Equal(SaveFileFormat.Encode(Record(3, 3, 250, true)), File.ReadAllBytes(path));
        // Writes over the first file with the options in another order. It shows that -7 is taken
        // as a value and not as an option, and that the flag is false when --task-flag is absent.
        Assert.Equal(0, Run("save", "write", "--coins", "-7", "--unlock", "0", "--activity", "0", "--file", path));
        AssertRecord(SaveLoadData.Read(path), 0, 0, -7, false);
    }

    /// <summary>
    /// Activity may not be negative, though coins may. 2147483648 is one more than int.MaxValue,
    /// and fractions, hexadecimal and empty text are refused as well.
    /// </summary>
    [Theory]
    [InlineData("--activity", "three")]
    [InlineData("--activity", "1.5")]
    [InlineData("--activity", "-1")]
    [InlineData("--unlock", "2147483648")]
    [InlineData("--coins", "")]
    [InlineData("--coins", "0x10")]
    public void Write_refuses_bad_numbers_with_one_line_and_writes_nothing(string option, string value)
    {
        // The last entry replaces the good value under the same key, so each run has just one
        // thing wrong and the message must name that option.
        var args = new Dictionary<string, string> { ["--file"] = SaveFile, ["--activity"] = "1", ["--unlock"] = "1", ["--coins"] = "1", [option] = value };

        Assert.Equal(2, Run(["save", "write", .. args.SelectMany(a => new[] { a.Key, a.Value })]));

        Assert.Single(_err.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains(option, _err.ToString());
        Assert.False(File.Exists(SaveFile));
    }

    /// <summary>
    /// Covers a missing or valueless --file, an unknown or repeated option, --file together with
    /// --data-dir, --file given to reset, an unknown command, empty paths and no command at all.
    /// </summary>
    [Theory]
    [InlineData("write", "--activity", "1", "--unlock", "1", "--coins", "1")]
    [InlineData("write", "--file")]
    [InlineData("show", "--verbose")]
    [InlineData("show", "--file", "a", "--file", "b")]
    [InlineData("show", "--file", "a", "--data-dir", "b")]
    [InlineData("reset", "--file", "a")]
    [InlineData("load")]
    [InlineData("write", "--file", "", "--activity", "1", "--unlock", "1", "--coins", "1")]
    [InlineData("show", "--file", "")]
    [InlineData("show", "--data-dir", "")]
    [InlineData("reset", "--data-dir", "")]
    [InlineData()]
    public void A_bad_command_line_exits_2(params string[] args)
    {
        Assert.Equal(2, Run(["save", .. args]));
        Assert.NotEqual("", _err.ToString());
    }

    [Fact]
    public void Show_with_no_file_says_No_File_Found_and_exits_1()
    {
        Assert.Equal(1, Run("save", "show", "--file", SaveFile));
        Assert.Equal("No File Found", _err.ToString().Trim());
    }

    [Fact]
    public void Show_of_a_file_without_a_record_gives_the_reason_and_exits_3()
    {
        // Byte 100 falls just after the first letter of the class name GameData, so the file
        // exists but has no record: 3, where a missing file gives 1.
        File.WriteAllBytes(SaveFile, SaveFileFormat.Encode(new GameData())[..100]);

        Assert.Equal(3, Run("save", "show", "--file", SaveFile));
        Assert.Single(_err.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Equal("", _out.ToString());
    }

    [Fact]
    public void Reset_removes_the_save_the_preferences_and_the_analytics_of_the_folder_given_and_names_each()
    {
        var other = Path.Join(_folder.Path, "other");
        // The three files are made in the other folder and the current one is then switched back,
        // so reset can find them only through --data-dir.
        DataFolder.Use(other);
        SaveLoadData.SaveData(new GameData());
        PreferenceStore.SetInt(PreferenceKeys.Unlock(2), 1);
        new LocalAnalytics().LogScreen("MainMenu");
        DataFolder.Use(_folder.Path);

        Assert.Equal(0, Run("save", "reset", "--data-dir", other));

        // GetFiles throws if the folder itself is gone, so reset must empty it and leave it
        // standing.
        Assert.Empty(Directory.GetFiles(other));
        Assert.Equal(3, _out.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);
        Assert.Contains("analytics.jsonl", _out.ToString());
        // The value must be gone for the running program too, not just from the disk.
        Assert.Equal(0, PreferenceStore.GetInt(PreferenceKeys.Unlock(2)));
    }

    [Fact]
    public void Reset_with_only_preferences_left_removes_them_and_with_nothing_left_says_so()
    {
        PreferenceStore.SetInt(PreferenceKeys.Unlock(2), 1);

        Assert.Equal(0, Run("save", "reset", "--data-dir", _folder.Path));
        Assert.Contains("Removed " + _folder.File("Preferences.json"), _out.ToString());

        // A second reset has nothing to do, and that still counts as success.
        Assert.Equal(0, Run("save", "reset", "--data-dir", _folder.Path));
        Assert.Contains("Nothing to remove", _out.ToString());
    }

    [Fact]
    public void Reset_that_cannot_remove_a_file_says_which_and_exits_1_after_removing_the_rest()
    {
        SaveLoadData.SaveData(new GameData());
        // A folder under the name of the preferences file cannot be deleted as a file, which makes
        // one removal fail. The save must go all the same.
        Directory.CreateDirectory(_folder.File("Preferences.json"));

        Assert.Equal(1, Run("save", "reset", "--data-dir", _folder.Path));

        Assert.False(File.Exists(SaveFile));
        Assert.Contains("Could not remove " + _folder.File("Preferences.json"), _err.ToString());
        Assert.DoesNotContain("Preferences.json", _out.ToString());
    }
}
