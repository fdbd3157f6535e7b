namespace PetCare.Platform.Storage;

/// <summary>
/// The folder that holds the save file and the preferences. By default
/// <c>$XDG_DATA_HOME/PetCare</c>, else <c>~/.local/share/PetCare</c> (the local application
/// data folder on Windows and macOS); the host points it elsewhere with <see cref="Use"/>
/// (the <c>--data-dir</c> option). It is created when something is first written into it.
/// </summary>
public static class DataFolder
{
    public const string AppFolderName = "PetCare";

    private static string? _path;

    /// <summary>The folder in use now.</summary>
    public static string Path => _path ??= Resolve(null);

    /// <summary>Counts the calls of <see cref="Use"/>, so the stores of the folder know to read it afresh.</summary>
    public static int Generation { get; private set; }

    /// <summary>Uses this folder from now on; the preference store reads it afresh on its next use.</summary>
    public static void Use(string folder)
    {
        _path = System.IO.Path.GetFullPath(folder);
        Generation++;
        StorageHealth.Clear();
    }

    /// <summary>The folder an override names, or else the default for this user and system.</summary>
    public static string Resolve(string? overrideFolder) => Resolve(overrideFolder, Environment.GetEnvironmentVariable);

    internal static string Resolve(string? overrideFolder, Func<string, string?> environment)
    {
        if (!string.IsNullOrEmpty(overrideFolder)) return System.IO.Path.GetFullPath(overrideFolder);

        // Relative values are invalid by the XDG rules and are ignored.
        var xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && System.IO.Path.IsPathRooted(xdg)) return System.IO.Path.Join(xdg, AppFolderName);

        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
            return System.IO.Path.Join(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), AppFolderName);

        var home = environment("HOME");
        if (string.IsNullOrEmpty(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return System.IO.Path.Join(home, ".local", "share", AppFolderName);
    }

    /// <summary>The full path of a file directly in the folder in use.</summary>
    public static string FileIn(string fileName) => System.IO.Path.Join(Path, fileName);
}
