using PetCare.Platform.Diagnostics;
using PetCare.Platform.Storage;

namespace PetCare.Game.Persistence;

/// <summary>
/// Writes the save record to its file in the data folder and reads it back. Every call
/// opens, uses and closes the file within the call.
/// </summary>
public static class SaveLoadData
{
    public const string fileName = "PetCare.Data";

    internal const string NoFileFound = "No File Found";

    /// <summary>A save is 253 bytes; anything far larger is not one and is not read into memory.</summary>
    internal const int MaxFileLength = 64 * 1024;

    private static readonly DataFile SaveFile = new(fileName);

    public static string FilePath => SaveFile.Path;

    /// <summary>
    /// Replaces the save file with <paramref name="data"/>, atomically. A failed write is
    /// logged and leaves the previous save as it was; the result says whether it was written.
    /// </summary>
    public static bool SaveData(GameData data)
    {
        if (TryWrite(data, FilePath, allowLink: false, out var problem, out var reason)) return true;
        Log.Error(problem);
        StorageHealth.Report(reason);
        return false;
    }

    /// <summary>Writes a save at a path the player named; a link there is replaced, not followed.</summary>
    internal static bool TryWrite(GameData data, string path, out string problem) => TryWrite(data, path, allowLink: true, out problem, out _);

    private static bool TryWrite(GameData data, string path, bool allowLink, out string problem, out string reason)
    {
        try
        {
            Span<byte> bytes = stackalloc byte[SaveFileFormat.Length];
            SaveFileFormat.Encode(data, bytes);
            AtomicFile.Write(path, bytes, allowLink);
            problem = reason = "";
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            reason = StorageHealth.Describe(error);
            problem = $"The game could not be saved to {path} ({reason}); the previous save is kept.";
            return false;
        }
    }

    /// <summary>
    /// The saved record, or nothing: a missing file logs "No File Found"; a file that yields
    /// no record gives nothing without a word. File system failures reach the caller.
    /// </summary>
    public static GameData? LoadData()
    {
        var read = Read(FilePath);
        if (read.Outcome == SaveReadOutcome.Missing) Log.Error(NoFileFound);
        return read.Data;
    }

    /// <summary>Reads the file at <paramref name="path"/>; file system failures reach the caller.</summary>
    public static SaveRead Read(string path)
    {
        // A save of the writer's length is read onto the stack.
        Span<byte> save = stackalloc byte[SaveFileFormat.Length];
        int length;
        byte[]? larger;
        try
        {
            length = BoundedFile.Read(path, MaxFileLength, save, out larger);
        }
        catch (Exception error) when (error is FileNotFoundException or DirectoryNotFoundException)
        {
            return SaveRead.Missing;
        }
        catch (InvalidDataException error)
        {
            return SaveRead.Damaged(error.Message);
        }
        return larger is null ? SaveFileFormat.Decode(save[..length]) : SaveFileFormat.Decode(larger.AsSpan(0, length));
    }

    /// <summary>Removes the temporaries a save cut off by a crash left beside the file; done as the game starts, so a save in play does not list the folder.</summary>
    public static void RemoveLeftovers() => AtomicFile.RemoveStaleTemporaries(FilePath);

    public static bool FileCheck() => File.Exists(FilePath);

    /// <summary>Deletes the save file and then every key of the preference store, the game's and all others.</summary>
    public static void RemoveData()
    {
        if (!FileCheck())
        {
            Log.Error(NoFileFound);
            return;
        }
        File.Delete(FilePath);
        PreferenceStore.DeleteAll();
    }
}
