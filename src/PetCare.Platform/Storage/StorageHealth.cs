using System.Text.RegularExpressions;

namespace PetCare.Platform.Storage;

/// <summary>
/// Why progress cannot be saved in this run, if it cannot: the first problem a read or a write
/// of the data folder met. The menus and the game show it to the player once.
/// </summary>
public static partial class StorageHealth
{
    /// <summary>A short reason, or null while every write has worked.</summary>
    public static string? Problem { get; private set; }

    /// <summary>Keeps the first reason; later ones are in the log.</summary>
    public static void Report(string reason) => Problem ??= reason;

    /// <summary>A new data folder starts with a clean slate.</summary>
    internal static void Clear() => Problem = null;

    /// <summary>The failure in a few words, without the paths the system adds to its messages.</summary>
    public static string Describe(Exception error)
    {
        if (error is UnauthorizedAccessException) return "access is denied";
        var text = QuotedPath().Replace(error.Message, "").Trim().TrimEnd('.', ':', ' ');
        return text.Length == 0 ? error.GetType().Name : text;
    }

    [GeneratedRegex(@"\s*:?\s*'[^']*'")]
    private static partial Regex QuotedPath();
}
