using PetCare.Platform.Diagnostics;

namespace PetCare.Platform.Storage;

/// <summary>
/// The persistent key-value store of integers, floats and strings, kept in one small file of
/// the <see cref="DataFolder"/>. The file is read once, on first use (and again after
/// <see cref="DataFolder.Use"/>), and rewritten whole at every change. A key read as another
/// type than it was stored with reads as absent. Main thread only.
/// </summary>
public static class PreferenceStore
{
    public const string FileName = "Preferences.json";

    /// <summary>A larger file is not one of ours.</summary>
    private const int MaxFileLength = 1 << 20;

    private static PreferenceEntries _entries = new();
    private static int _generation = -1;

    /// <summary>Set when the file is there but cannot be read: it is left alone and never overwritten.</summary>
    private static string? _unreadable;

    public static int GetInt(string key, int defaultValue = 0) => Entries.Ints.GetValueOrDefault(key, defaultValue);

    public static float GetFloat(string key, float defaultValue = 0f) => Entries.Floats.GetValueOrDefault(key, defaultValue);

    public static string GetString(string key, string defaultValue = "") => Entries.Strings.GetValueOrDefault(key, defaultValue);

    public static void SetInt(string key, int value) => Set(Entries.Ints, key, value);

    /// <summary>
    /// Sets the key only if the file takes it: when the write fails the store is left as it
    /// was and the result is false. For a value another write depends on (an unlock paid for).
    /// </summary>
    public static bool TrySetInt(string key, int value)
    {
        var entries = Entries;
        var hadInt = entries.Ints.TryGetValue(key, out var old);
        if (Set(entries.Ints, key, value)) return true;
        if (hadInt) entries.Ints[key] = old;
        else entries.Ints.Remove(key);
        return false;
    }

    public static void SetFloat(string key, float value) => Set(Entries.Floats, key, value);

    public static void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(Entries.Strings, key, value);
    }

    public static bool HasKey(string key) => Entries.Contains(key);

    public static void DeleteKey(string key)
    {
        if (Entries.Remove(key)) Persist();
    }

    /// <summary>Deletes every key, the game's and any other.</summary>
    public static void DeleteAll()
    {
        if (Entries.IsEmpty && !File.Exists(FilePath)) return;
        Entries.Clear();
        Persist();
    }

    private static readonly DataFile Preferences = new(FileName);

    private static string FilePath => Preferences.Path;

    private static PreferenceEntries Entries
    {
        get
        {
            if (_generation != DataFolder.Generation) Open();
            return _entries;
        }
    }

    /// <summary>True when the value is in the file (or was already).</summary>
    private static bool Set<T>(Dictionary<string, T> section, string key, T value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (section.TryGetValue(key, out var old) && EqualityComparer<T>.Default.Equals(old, value)) return true;
        _entries.Remove(key);
        section[key] = value;
        return Persist();
    }

    private static void Open()
    {
        _generation = DataFolder.Generation;
        _entries = new PreferenceEntries();
        _unreadable = null;
        var path = FilePath;
        AtomicFile.RemoveStaleTemporaries(path);
        byte[] bytes;
        try
        {
            bytes = BoundedFile.ReadAll(path, MaxFileLength);
        }
        catch (Exception error) when (error is FileNotFoundException or DirectoryNotFoundException)
        {
            return;
        }
        catch (InvalidDataException error)
        {
            KeepAside(path, error.Message);
            return;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            _unreadable = StorageHealth.Describe(error);
            Log.Error($"Preferences at {path} cannot be read ({_unreadable}); they are left as they are and settings will not be saved.");
            StorageHealth.Report($"{FileName} cannot be read ({_unreadable})");
            return;
        }
        try
        {
            _entries = PreferenceEntries.Parse(bytes);
        }
        catch (FormatException error)
        {
            KeepAside(path, error.Message);
        }
    }

    private static void KeepAside(string path, string reason)
    {
        try
        {
            var kept = DamagedFile.KeepAside(path);
            Log.Error($"Preferences could not be read ({reason}); kept them as {kept} and started with none.");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Preferences could not be read ({reason}) nor moved aside ({error.Message}); started with none.");
        }
    }

    private static bool Persist()
    {
        if (_unreadable is not null) return false;
        try
        {
            AtomicFile.Write(FilePath, _entries.Serialize().Span);
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Preferences could not be saved to {FilePath}: {error.Message}");
            StorageHealth.Report(StorageHealth.Describe(error));
            return false;
        }
    }
}
