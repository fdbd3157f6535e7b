using PetCare.Platform.Storage;

namespace PetCare.Desktop;

/// <summary>What is left when something nobody expected fails: one line for the player, the details in a file.</summary>
internal static class CrashReport
{
    public const string FileName = "crash.log";

    /// <summary>Writes the line and the file, and returns <paramref name="exitCode"/>.</summary>
    public static int Write(Exception error, int exitCode)
    {
        var details = DataFolder.FileIn(FileName);
        try
        {
            AtomicFile.Write(details, System.Text.Encoding.UTF8.GetBytes($"{DateTime.UtcNow:O}\n{error}\n"));
        }
        catch (Exception)
        {
            details = "";
        }
        var where = details.Length > 0 ? $"; details in {details}" : "";
        Console.Error.WriteLine($"petcare: unexpected failure ({error.GetType().Name}: {OneLine(error.Message)}){where}");
        return exitCode;
    }

    private static string OneLine(string text) => text.ReplaceLineEndings(" ");
}
