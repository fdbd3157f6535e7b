/*
 * Checks that PreferenceStore keeps typed values across restarts and what it does with files it
 * cannot parse, read or write. A restart is played by Reopen, which points DataFolder at the same
 * folder again so that the next access loads from disk. Damage is planted by writing the store
 * file directly, and the outcome is read from the values, the files left in the folder, the
 * engine's log and StorageHealth.
 */
using PetCare.Platform.Core;
using PetCare.Platform.Diagnostics;
using PetCare.Platform.Storage;

namespace PetCare.Tests.Storage;

public sealed class PreferenceStoreTests : IDisposable
{
    private readonly TestDataFolder _folder = new();
    /// <summary>
    /// Its LogBook is where the tests look for the errors the store reports.
    /// </summary>
    private readonly Engine _engine = new();

    public void Dispose() => _folder.Dispose();

    private string StoreFile => _folder.File(PreferenceStore.FileName);

    /// <summary>Forgets the store in memory, so the next read comes from the file.</summary>
    private void Reopen() => DataFolder.Use(_folder.Path);

    [Fact]
    public void Values_of_each_type_survive_a_restart()
    {
        PreferenceStore.SetInt("CurrentCharacter", 3);
        PreferenceStore.SetInt("Negative", int.MinValue);
        PreferenceStore.SetFloat("Volume", 0.1f);
        // NaN and the infinities have no JSON number form, so they show that the store has its own
        // way to write them.
        PreferenceStore.SetFloat("Odd", float.NaN);
        PreferenceStore.SetFloat("Far", float.NegativeInfinity);
        PreferenceStore.SetString("Name", "Pö \"lly\"\n\t🦜");

        Reopen();

        Assert.Equal(3, PreferenceStore.GetInt("CurrentCharacter"));
        Assert.Equal(int.MinValue, PreferenceStore.GetInt("Negative"));
        // Compared without a tolerance: the text form must give back the very same float.
        Assert.Equal(0.1f, PreferenceStore.GetFloat("Volume"));
        Assert.True(float.IsNaN(PreferenceStore.GetFloat("Odd")));
        Assert.Equal(float.NegativeInfinity, PreferenceStore.GetFloat("Far"));
        Assert.Equal("Pö \"lly\"\n\t🦜", PreferenceStore.GetString("Name"));
    }

    [Fact]
    public void Absent_keys_and_keys_of_another_type_read_as_the_default()
    {
        PreferenceStore.SetString("Mode", "pet");

        Assert.Equal(0, PreferenceStore.GetInt("Unlock3"));
        Assert.Equal(7, PreferenceStore.GetInt("Unlock3", 7));
        // The key exists but holds a string, so the caller's default comes back instead of a
        // conversion or an exception.
        Assert.Equal(-1, PreferenceStore.GetInt("Mode", -1));
        Assert.Equal(0.5f, PreferenceStore.GetFloat("Mode", 0.5f));
        Assert.Equal("", PreferenceStore.GetString("Missing"));
        Assert.False(PreferenceStore.HasKey("Unlock3"));
        Assert.True(PreferenceStore.HasKey("Mode"));
    }

    [Fact]
    public void Setting_a_key_as_another_type_replaces_it_for_good()
    {
        PreferenceStore.SetFloat("Mode", 2.5f);
        PreferenceStore.SetInt("Mode", 2);
        Reopen();

        Assert.Equal(2, PreferenceStore.GetInt("Mode"));
        // Had the float entry survived in the file beside the int, this would read 2.5 after the
        // restart.
        Assert.Equal(-1f, PreferenceStore.GetFloat("Mode", -1f));
    }

    [Fact]
    public void Deleting_one_key_or_all_keys_lasts_across_a_restart()
    {
        PreferenceStore.SetInt("Unlock0", 1);
        PreferenceStore.SetInt("Unlock1", 1);
        PreferenceStore.SetString("Other", "x");

        PreferenceStore.DeleteKey("Unlock1");
        Reopen();
        // The restart shows that the deletion reached the file, and that the neighbouring keys
        // stayed.
        Assert.Equal((true, false, true), (PreferenceStore.HasKey("Unlock0"), PreferenceStore.HasKey("Unlock1"), PreferenceStore.HasKey("Other")));

        PreferenceStore.DeleteAll();
        Reopen();
        Assert.False(PreferenceStore.HasKey("Unlock0") || PreferenceStore.HasKey("Other"));
    }

    /// <summary>
    /// The cases cover text that is no JSON, a root or section of the wrong kind, 1.5 and
    /// 99999999999, which do not fit an int, a number for a string, and a missing closing brace.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{\"int\": {\"Unlock0\": 1.5}}")]
    [InlineData("{\"int\": {\"Unlock0\": 99999999999}}")]
    [InlineData("{\"int\": [1]}")]
    [InlineData("{\"string\": {\"Name\": 3}}")]
    [InlineData("{\"int\": {\"Unlock0\": 1}")]
    public void A_damaged_file_is_kept_aside_and_the_store_starts_empty(string content)
    {
        File.WriteAllText(StoreFile, content);
        Reopen();

        // This first access loads the file, and so sets the damaged copy aside before the folder
        // is looked at.
        Assert.False(PreferenceStore.HasKey("Unlock0"));

        // No name is excluded, so the single file found shows that the original was moved, not
        // copied, and no empty store was written.
        var kept = Assert.Single(_folder.FilesOtherThan());
        Assert.StartsWith(PreferenceStore.FileName + ".damaged-", kept);
        Assert.Equal(content, File.ReadAllText(_folder.File(kept)));
        var error = Assert.Single(_engine.LogBook.All, l => l.Level == LogLevel.Error);
        Assert.Contains(kept, error.Text);
    }

    [Fact]
    public void A_file_from_a_later_version_keeps_what_we_know()
    {
        // The unknown colour section is skipped without a log entry, so it does not count as
        // damage.
        File.WriteAllText(StoreFile, "{\"int\": {\"Unlock0\": 1}, \"colour\": {\"Sky\": \"#00f\"}}");
        Reopen();

        Assert.Equal(1, PreferenceStore.GetInt("Unlock0"));
        Assert.Empty(_engine.LogBook.All);
    }

    [Fact]
    public void A_change_that_cannot_be_written_is_logged_and_kept_for_the_session()
    {
        // This write succeeds and puts Unlock0 on disk before the way is blocked.
        PreferenceStore.SetInt("Unlock0", 1);
        _folder.ReplaceWithLink(PreferenceStore.FileName);  // the write's way is blocked

        PreferenceStore.SetInt("Unlock1", 1);

        Assert.Equal(1, PreferenceStore.GetInt("Unlock1"));
        Assert.Single(_engine.LogBook.All, l => l.Level == LogLevel.Error);
        Reopen();
        // Unlock0 comes back from the earlier write, while Unlock1 lived in memory and is gone
        // after the restart.
        Assert.Equal((1, 0), (PreferenceStore.GetInt("Unlock0"), PreferenceStore.GetInt("Unlock1")));
    }

    /// <summary>
    /// Given as bytes, because ill-formed UTF-8 cannot be written through a C# string. Several
    /// cases hold a good Unlock0 entry, which must not be picked out of a file that fails as a
    /// whole.
    /// </summary>
    public static TheoryData<string, byte[]> UndecodableFiles => new()
    {
        { "invalid UTF-8 in a key", [.. "{\"int\": {\"Unl"u8, 0xFF, 0xFE, .. "\": 1}}"u8] },
        { "invalid UTF-8 in a string", [.. "{\"string\": {\"Name\": \"P"u8, 0xC3, 0x28, .. "\"}}"u8] },
        { "a lone continuation byte", [.. "{\"int\": {\"Unlock0\": 1}, \"string\": {\"A\": \""u8, 0x80, .. "\"}}"u8] },
        { "cut short", "{\"int\": {\"Unlock0\": 1}, \"str"u8.ToArray() },
        { "a float where a string goes", "{\"string\": {\"Name\": 0.5}}"u8.ToArray() },
    };

    [Theory]
    [MemberData(nameof(UndecodableFiles))]
    public void A_file_that_does_not_decode_is_kept_aside_byte_for_byte_and_never_overwritten(string kind, byte[] content)
    {
        File.WriteAllBytes(StoreFile, content);
        Reopen();

        Assert.Equal(0, PreferenceStore.GetInt("Unlock0"));
        // Makes the store write a fresh file, which would destroy the evidence if the bad one were
        // still under that name.
        PreferenceStore.SetInt("Unlock1", 1);

        // The new store file is left out of the count, so the one remaining file is the copy.
        var kept = Assert.Single(_folder.FilesOtherThan(PreferenceStore.FileName));
        Assert.True(content.AsSpan().SequenceEqual(File.ReadAllBytes(_folder.File(kept))), kind);
        Assert.Contains(_engine.LogBook.All, l => l.Level == LogLevel.Error && l.Text.Contains(kept));
    }

    [Fact]
    public void A_file_the_game_may_not_read_is_left_in_place_and_settings_live_only_in_memory()
    {
        Directory.CreateDirectory(StoreFile);  // opening it fails as a file without read permission does
        Reopen();

        PreferenceStore.SetInt("Unlock1", 1);

        Assert.Equal(1, PreferenceStore.GetInt("Unlock1"));
        // SetInt keeps a value for the session when it cannot be saved, whereas TrySetInt reports
        // false and leaves the key unset.
        Assert.False(PreferenceStore.TrySetInt("Unlock2", 1));
        Assert.Equal(0, PreferenceStore.GetInt("Unlock2"));
        Assert.True(Directory.Exists(StoreFile));
        // An unreadable file may be perfectly good, so unlike a damaged one it is not moved aside.
        Assert.Empty(_folder.FilesOtherThan());
        Assert.StartsWith("Preferences.json cannot be read", StorageHealth.Problem);
    }
}
