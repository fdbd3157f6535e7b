using System.Runtime.InteropServices;

namespace PetCare.Platform.Storage;

/// <summary>
/// Tells regular files from links, FIFOs and devices before the game opens anything: opening a
/// FIFO blocks until someone writes to it, and a device such as /dev/zero never ends.
/// </summary>
public static class FileKinds
{
    /// <summary>The kind of the thing at <paramref name="path"/>; with <paramref name="followLinks"/> false a link is reported as one.</summary>
    public static FileKind Of(string path, bool followLinks = true)
    {
        if (OperatingSystem.IsWindows()) return OfManaged(path, followLinks);
        // On the stack: every save, read and analytics line asks.
        Span<byte> status = stackalloc byte[StatusSize];
        int result;
        try
        {
            ref var first = ref MemoryMarshal.GetReference(status);
            result = followLinks ? Stat(path, ref first) : LinkStat(path, ref first);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // A runtime without these entry points still tells links and directories apart.
            return OfManaged(path, followLinks);
        }
        if (result != 0) return FileKind.Missing;
        return (BitConverter.ToInt32(status[ModeOffset..]) & TypeMask) switch
        {
            0x8000 => FileKind.Regular,
            0x4000 => FileKind.Directory,
            0xA000 => FileKind.SymbolicLink,
            0x1000 => FileKind.Fifo,
            0x2000 or 0x6000 => FileKind.Device,
            0xC000 => FileKind.Socket,
            _ => FileKind.Other,
        };
    }

    /// <summary>A few words for a message: "a FIFO", "a directory".</summary>
    public static string Describe(FileKind kind) => kind switch
    {
        FileKind.Directory => "a directory",
        FileKind.SymbolicLink => "a symbolic link",
        FileKind.Fifo => "a FIFO",
        FileKind.Device => "a device",
        FileKind.Socket => "a socket",
        FileKind.Missing => "missing",
        FileKind.Regular => "a regular file",
        _ => "not a regular file",
    };

    private static FileKind OfManaged(string path, bool followLinks)
    {
        var info = new FileInfo(path);
        if (!info.Exists) return Directory.Exists(path) ? FileKind.Directory : FileKind.Missing;
        return !followLinks && info.LinkTarget is not null ? FileKind.SymbolicLink : FileKind.Regular;
    }

    // The runtime's own portable status record (the same on every Unix it runs on): flags, then mode.
    private const int StatusSize = 256;
    private const int ModeOffset = 4;
    private const int TypeMask = 0xF000;

    [DllImport("libSystem.Native", EntryPoint = "SystemNative_Stat")]
    private static extern int Stat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, ref byte status);

    [DllImport("libSystem.Native", EntryPoint = "SystemNative_LStat")]
    private static extern int LinkStat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, ref byte status);
}
