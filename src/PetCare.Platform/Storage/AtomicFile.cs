namespace PetCare.Platform.Storage;

/// <summary>
/// Replaces a file whole or not at all: the bytes go to a temporary file beside it, reach
/// the disk, and only then is the temporary renamed over the old file. A crash or a full
/// disk part way leaves the old file as it was.
/// </summary>
public static class AtomicFile
{
    /// <summary>Writes the file (creating its folder). Failures are thrown after the temporary file is cleaned away.</summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        var temporary = WriteTemporary(path, bytes);
        try
        {
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
    }

    /// <summary>Where the new content waits before it replaces <paramref name="path"/>.</summary>
    public static string TemporaryPathFor(string path) => path + ".tmp";

    /// <summary>The first half of <see cref="Write"/>: the new content on disk beside the old file.</summary>
    internal static string WriteTemporary(string path, ReadOnlySpan<byte> bytes)
    {
        var folder = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);

        var temporary = TemporaryPathFor(path);
        try
        {
            using var handle = File.OpenHandle(temporary, FileMode.Create, FileAccess.Write, FileShare.None);
            RandomAccess.Write(handle, bytes, fileOffset: 0);
            RandomAccess.FlushToDisk(handle);
        }
        catch
        {
            TryDelete(temporary);
            throw;
        }
        return temporary;
    }

    private static void TryDelete(string path)
    {
        try
        {
            if (File.Exists(path)) File.Delete(path);
        }
        catch (IOException)
        {
            // The next write truncates it anyway.
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
