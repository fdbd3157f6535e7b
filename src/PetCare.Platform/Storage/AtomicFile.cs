using Microsoft.Win32.SafeHandles;

namespace PetCare.Platform.Storage;

/// <summary>
/// Replaces a file whole or not at all: the bytes go to a new temporary file beside it, reach
/// the disk, and only then is the temporary renamed over the old file. A crash or a full disk
/// part way leaves the old file as it was. The temporary gets a fresh random name and is
/// created only if nothing stands there, so a link planted in its place is never written through.
/// Temporaries a crash left behind are removed on a file's first write of the run (or earlier,
/// through <see cref="RemoveStaleTemporaries"/>) and again after a write of it that failed.
/// </summary>
public static class AtomicFile
{
    // Files whose stale temporaries are gone for this run: the folder is not listed at each save.
    private static readonly HashSet<string> Swept = new();

    /// <summary>
    /// Writes the file (creating its folder). Something other than a regular file in its place is
    /// refused; a link only when <paramref name="allowLink"/> is false, and then the rename replaces
    /// the link itself, never what it points to. Failures are thrown after the temporary is cleaned away.
    /// </summary>
    public static void Write(string path, ReadOnlySpan<byte> bytes, bool allowLink = false)
    {
        RefuseOddTarget(path, allowLink);
        string temporary;
        try
        {
            temporary = WriteTemporary(path, bytes);
        }
        catch
        {
            Unswept(path);
            throw;
        }
        try
        {
            File.Move(temporary, path, overwrite: true);
        }
        catch
        {
            TryDelete(temporary);
            Unswept(path);
            throw;
        }
        if (!IsSwept(path)) RemoveStaleTemporaries(path);
    }

    /// <summary>Temporaries of this file that a crash left behind; deleting a link removes the link only.</summary>
    public static void RemoveStaleTemporaries(string path)
    {
        lock (Swept) Swept.Add(path);
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        try
        {
            foreach (var stale in Directory.EnumerateFiles(folder, Path.GetFileName(path) + ".*.tmp")) TryDelete(stale);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
        }
    }

    private static bool IsSwept(string path)
    {
        lock (Swept) return Swept.Contains(path);
    }

    // A failed write may have left its temporary: the next write looks again.
    private static void Unswept(string path)
    {
        lock (Swept) Swept.Remove(path);
    }

    /// <summary>Only a regular file (or nothing) may stand where the game writes; a link only where the player named the path.</summary>
    internal static void RefuseOddTarget(string path, bool allowLink)
    {
        var kind = FileKinds.Of(path, followLinks: false);
        if (kind is FileKind.Missing or FileKind.Regular || (kind == FileKind.SymbolicLink && allowLink)) return;
        throw new IOException($"{Path.GetFileName(path)} is {FileKinds.Describe(kind)}; the game writes only regular files there");
    }

    /// <summary>The first half of <see cref="Write"/>: the new content on disk beside the old file.</summary>
    internal static string WriteTemporary(string path, ReadOnlySpan<byte> bytes)
    {
        // Not the cryptographic generator: its first call loads a native library, 4-6 ms of the
        // frame that first saves. CreateNew is what keeps a planted name from being written through.
        Span<byte> name = stackalloc byte[6];
        Random.Shared.NextBytes(name);
        Span<char> hex = stackalloc char[name.Length * 2];
        Convert.TryToHexStringLower(name, hex, out _);
        var temporary = string.Concat(path, ".", hex, ".tmp");
        using var handle = CreateTemporary(path, temporary);
        try
        {
            RandomAccess.Write(handle, bytes, fileOffset: 0);
            RandomAccess.FlushToDisk(handle);
        }
        catch
        {
            handle.Dispose();
            TryDelete(temporary);
            throw;
        }
        return temporary;
    }

    /// <summary>CreateNew fails on anything already there, a link included, instead of following it. The folder is made when missing.</summary>
    private static SafeFileHandle CreateTemporary(string path, string temporary)
    {
        try
        {
            return OpenNew(temporary);
        }
        catch (DirectoryNotFoundException)
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (string.IsNullOrEmpty(folder)) throw;
            MakeFolder(folder);
            return OpenNew(temporary);
        }
    }

    private static SafeFileHandle OpenNew(string path) => File.OpenHandle(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);

    /// <summary>The folder is made when missing; a file in its place is named in the failure, which would otherwise only say "already exists".</summary>
    private static void MakeFolder(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (IOException error)
        {
            throw new IOException($"the folder {folder} cannot be made ({StorageHealth.Describe(error)})", error);
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (IOException)
        {
            // A stray temporary is harmless: its random name is never used again.
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
