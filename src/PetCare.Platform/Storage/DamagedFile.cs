using System.Globalization;

namespace PetCare.Platform.Storage;

/// <summary>Moves a file that cannot be read out of the way, so that nothing in it is lost.</summary>
public static class DamagedFile
{
    /// <summary>
    /// Renames the file to <c>NAME.damaged-YYYYMMDDTHHMMSSZ</c> (UTC) beside it, with a
    /// numbered suffix when that name is taken, and returns the new path.
    /// </summary>
    public static string KeepAside(string path, DateTime utcNow)
    {
        var stamped = path + ".damaged-" + utcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var kept = stamped;
        for (var n = 2; File.Exists(kept) || Directory.Exists(kept); n++) kept = stamped + "-" + n.ToString(CultureInfo.InvariantCulture);
        File.Move(path, kept);
        return kept;
    }

    public static string KeepAside(string path) => KeepAside(path, DateTime.UtcNow);
}
