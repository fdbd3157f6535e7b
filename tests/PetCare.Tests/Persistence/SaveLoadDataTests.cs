/*
 * Checks saving, loading and removing of the save record against real files, from a plain round
 * trip to oversized, cut-off and failed writes. SaveLoadData is static, so a test reaches it
 * through shared state: the current data folder, the preference store and the log book of the
 * current engine. xUnit builds a new instance of the class for each test, which gives it a folder
 * and engine of its own, and Dispose gives up the folder afterwards. Log assertions therefore
 * count only what the one test caused.
 */
using PetCare.Game.Persistence;
using PetCare.Platform.Core;
using PetCare.Platform.Diagnostics;
using PetCare.Platform.Storage;
using PetCare.Tests.Storage;
using static PetCare.Tests.Persistence.SaveFileLayoutTests;

namespace PetCare.Tests.Persistence;

public sealed class SaveLoadDataTests : IDisposable
{
    private readonly TestDataFolder _folder = new();
    private readonly Engine _engine = new();

    public void Dispose() => _folder.Dispose();

    private string SaveFile => _folder.File("PetCare.Data");

    [Fact]
    public void A_saved_record_loads_back_equal_and_separate()
    {
        var saved = Record(3, 3, 250, true);

        Assert.True(SaveLoadData.SaveData(saved));
        var loaded = SaveLoadData.LoadData();

        Assert.Equal(SaveFile, SaveLoadData.FilePath);
        // Pins the exact encoded size, so a change of layout fails here even when the new code can
        // still read its own output.
        Assert.Equal(253, new FileInfo(SaveFile).Length);
        AssertRecord(SaveRead.Loaded(loaded!), 3, 3, 250, true);
        Assert.NotSame(saved, loaded);
        Assert.NotSame(saved.m_PlayerData, loaded!.m_PlayerData);
        // The save must be the only file in the folder: a temporary file left by the write would
        // show up here.
        Assert.Equal([SaveLoadData.fileName], _folder.FilesOtherThan());
    }

    [Fact]
    public void With_no_file_loading_logs_No_File_Found_and_yields_nothing()
    {
        Assert.False(SaveLoadData.FileCheck());
        Assert.Null(SaveLoadData.LoadData());
        Assert.Equal("No File Found", Assert.Single(_engine.LogBook.All).Text);
    }

    [Fact]
    public void A_file_of_another_class_yields_nothing_without_a_word()
    {
        File.WriteAllBytes(SaveFile, new NrbfBuilder().Header().Library(2).Class(1, "PlayerData", 2, new NrbfBuilder.IntMember("PlayerCoins", 5)).End().ToArray());

        // The file exists, so the null below comes from its content and not from the missing-file
        // path, which would have logged.
        Assert.True(SaveLoadData.FileCheck());
        Assert.Null(SaveLoadData.LoadData());
        Assert.Empty(_engine.LogBook.All);
    }

    [Fact]
    public void A_file_far_larger_than_a_save_is_not_read_in()
    {
        // One byte over the limit is the smallest length that must be refused.
        File.WriteAllBytes(SaveFile, new byte[SaveLoadData.MaxFileLength + 1]);

        var read = SaveLoadData.Read(SaveFile);

        Assert.Equal(SaveReadOutcome.Damaged, read.Outcome);
        // The message speaks of the length, which ties the refusal to the size check rather than
        // to a failed decode of the zero bytes.
        Assert.Contains("bytes long", read.Problem);
    }

    [Fact]
    public void Removing_deletes_the_file_and_every_preference_key()
    {
        SaveLoadData.SaveData(new GameData());
        PreferenceStore.SetInt(PreferenceKeys.Unlock(0), 1);
        // A key outside PreferenceKeys shows that removal empties the whole store, not just the
        // game's own keys.
        PreferenceStore.SetString("NotOurs", "x");

        SaveLoadData.RemoveData();

        Assert.False(SaveLoadData.FileCheck());
        Assert.False(PreferenceStore.HasKey(PreferenceKeys.Unlock(0)) || PreferenceStore.HasKey("NotOurs"));
        Assert.Empty(_engine.LogBook.All);
    }

    [Fact]
    public void Removing_with_no_file_logs_and_leaves_the_preferences_alone()
    {
        PreferenceStore.SetInt(PreferenceKeys.CurrentCharacter, 2);

        SaveLoadData.RemoveData();

        Assert.Equal(2, PreferenceStore.GetInt(PreferenceKeys.CurrentCharacter));
        Assert.Equal("No File Found", Assert.Single(_engine.LogBook.All).Text);
    }

    [Fact]
    public void A_save_cut_off_before_the_rename_leaves_the_old_save_readable()
    {
        SaveLoadData.SaveData(Record(1, 1, 100, false));

        // The process dies after the new content reached the disk, before it replaced the save.
        AtomicFile.WriteTemporary(SaveFile, SaveFileFormat.Encode(Record(2, 2, 999, false)));

        // The temporary file holds 2, 2, 999; getting 1, 1, 100 shows that loading looks only at
        // the finished save.
        AssertRecord(SaveRead.Loaded(SaveLoadData.LoadData()!), 1, 1, 100, false);
        // The next run removes what the cut-off save left as it starts.
        SaveLoadData.RemoveLeftovers();
        Assert.True(SaveLoadData.SaveData(Record(3, 3, 300, false)));
        AssertRecord(SaveLoadData.Read(SaveFile), 3, 3, 300, false);
        Assert.Equal([SaveLoadData.fileName], _folder.FilesOtherThan());
    }

    [Fact]
    public void A_write_that_fails_is_logged_and_keeps_the_previous_save()
    {
        SaveLoadData.SaveData(Record(1, 1, 100, false));
        // Read before the link is put in place, so the comparison below is with the untouched
        // save.
        var before = File.ReadAllBytes(SaveFile);
        _folder.ReplaceWithLink(SaveLoadData.fileName);  // stands in for a full disk

        Assert.False(SaveLoadData.SaveData(Record(2, 2, 200, false)));

        Assert.Equal(before, File.ReadAllBytes(SaveFile));
        var error = Assert.Single(_engine.LogBook.All);
        Assert.Equal(LogLevel.Error, error.Level);
        Assert.Contains("previous save is kept", error.Text);
    }

    [Fact]
    public void The_first_save_creates_the_data_folder()
    {
        // Two missing levels, so creating only the last folder would not be enough.
        var fresh = Path.Join(_folder.Path, "new", "deeper");
        DataFolder.Use(fresh);

        Assert.True(SaveLoadData.SaveData(new GameData()));
        Assert.True(File.Exists(Path.Join(fresh, "PetCare.Data")));
    }

    [Fact]
    public void A_character_never_bought_reads_as_not_owned()
    {
        // With character 0 owned, the 0 read for character 3 is the default for a missing key and
        // not the effect of an empty store.
        PreferenceStore.SetInt(PreferenceKeys.Unlock(0), 1);

        Assert.Equal("Unlock3", PreferenceKeys.Unlock(3));
        Assert.Equal(0, PreferenceStore.GetInt(PreferenceKeys.Unlock(3)));
    }
}
