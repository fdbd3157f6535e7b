/*
 * Picks a save subcommand from the first word and turns the result into text and an exit code.
 * Each handler first has SaveCommandOptions check its words against the options it allows, and
 * stops with code 2 before any file is touched if they are wrong. Showing and writing go through
 * SaveLoadData on an explicit path, while resetting first points the shared DataFolder at the
 * requested folder and then deletes from there. Results leave through Succeed and Fail, so normal
 * text goes to the output writer and problems to the error writer.
 */
using System.Globalization;
using PetCare.Platform.Services;
using PetCare.Platform.Storage;

namespace PetCare.Game.Persistence;

/// <summary>
/// <c>petcare save show|write|reset</c>: looks at and edits the save file from the command
/// line. Exit codes: 0 done, 1 no save file or a file system failure, 2 a bad command line,
/// 3 a file that yields no record.
/// </summary>
public static class SaveCommand
{
    public const int Done = 0;
    public const int NoFile = 1;
    public const int BadUsage = 2;
    public const int NoRecord = 3;

    private const string Usage = """
        usage: petcare save show [--data-dir DIR | --file PATH]
               petcare save write --file PATH --activity A --unlock U --coins C [--task-flag]
               petcare save reset [--data-dir DIR]     (removes the save, the settings and the analytics)
        """;

    /// <summary>Runs the words after <c>save</c> (a leading <c>save</c> is skipped too).</summary>
    public static int Run(string[] args, TextWriter output, TextWriter error)
    {
        ReadOnlySpan<string> words = args;
        // One leading word is skipped, no more: "save save show" ends as the unknown command
        // 'save'.
        if (words.Length > 0 && words[0] == "save") words = words[1..];
        if (words.Length == 0) return Fail(error, BadUsage, Usage);

        return words[0] switch
        {
            "show" => Show(words[1..], output, error),
            "write" => Write(words[1..], error),
            "reset" => Reset(words[1..], output, error),
            "help" or "--help" or "-h" => Succeed(output, Usage),
            var other => Fail(error, BadUsage, $"petcare save: unknown command '{other}'\n{Usage}"),
        };
    }

    private static int Show(ReadOnlySpan<string> args, TextWriter output, TextWriter error)
    {
        var options = SaveCommandOptions.Parse(args, ["--data-dir", "--file"], [], out var problem);
        if (options is null) return BadCommandLine(error, problem);
        // Checked here because the parser judges options one at a time and accepts this pair.
        if (options.Has("--data-dir") && options.Has("--file")) return BadCommandLine(error, "give --data-dir or --file, not both");

        var path = options.Value("--file") ?? SaveFileIn(options.Value("--data-dir"));
        SaveRead read;
        try
        {
            // A missing or damaged file comes back as an outcome, not an exception. What is caught
            // below is a file system failure or a path that cannot be used.
            read = SaveLoadData.Read(path);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return Fail(error, NoFile, $"{path} cannot be read: {failure.Message}");
        }

        // Data is non-null when the outcome is Loaded, which is what the null-forgiving operator
        // relies on. The last arm covers the remaining outcomes, whose Problem holds the reason.
        return read.Outcome switch
        {
            SaveReadOutcome.Loaded => Succeed(output, Json(read.Data!)),
            SaveReadOutcome.Missing => Fail(error, NoFile, SaveLoadData.NoFileFound),
            _ => Fail(error, NoRecord, $"{path}: {read.Problem}"),
        };
    }

    private static int Write(ReadOnlySpan<string> args, TextWriter error)
    {
        var options = SaveCommandOptions.Parse(args, ["--file", "--activity", "--unlock", "--coins"], ["--task-flag"], out var problem);
        if (options is null) return BadCommandLine(error, problem);
        if (options.Value("--file") is not { } path) return BadCommandLine(error, "write needs --file PATH");
        // The checks stop at the first failure, so problem describes the first bad option in this
        // order. Coins may be negative; the other two start at 0.
        if (!TryNumber(options, "--activity", 0, out var activity, out problem)
            || !TryNumber(options, "--unlock", 0, out var unlock, out problem)
            || !TryNumber(options, "--coins", int.MinValue, out var coins, out problem))
            return BadCommandLine(error, problem);

        // The record is built from the command line alone. Nothing is carried over from a save
        // already at that path, and leaving out --task-flag stores false.
        var data = new GameData
        {
            Activity = activity,
            UnlockActivity = unlock,
            m_PlayerData = new PlayerData(coins),
            TaskGenerateFirstTime = options.Has("--task-flag"),
        };
        return SaveLoadData.TryWrite(data, path, out problem) ? Done : Fail(error, NoFile, problem);
    }

    /// <summary>Removes the save, the preferences and the analytics of the folder, and says exactly which went and which could not.</summary>
    private static int Reset(ReadOnlySpan<string> args, TextWriter output, TextWriter error)
    {
        var options = SaveCommandOptions.Parse(args, ["--data-dir"], [], out var problem);
        if (options is null) return BadCommandLine(error, problem);
        // Must come before the loop, since FileIn and the closing message both use the folder
        // chosen here.
        if (options.Value("--data-dir") is { } folder) DataFolder.Use(folder);

        var failed = false;
        var removed = 0;
        foreach (var name in ResetFiles)
        {
            var path = DataFolder.FileIn(name);
            var kind = FileKinds.Of(path, followLinks: false);
            // File.Delete does not complain about an absent file, so without this test the command
            // would claim to have removed it.
            if (kind == FileKind.Missing) continue;
            try
            {
                // Thrown to reach the handler below, so a directory is reported like any other
                // failure and the loop goes on to the next name.
                if (kind == FileKind.Directory) throw new IOException("it is a directory");
                File.Delete(path);
                output.WriteLine($"Removed {path}");
                removed++;
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                error.WriteLine($"Could not remove {path}: {failure.Message}");
                failed = true;
            }
        }
        if (removed == 0 && !failed) output.WriteLine($"Nothing to remove in {DataFolder.Path}");
        // One failure decides the code: three files removed and one refused still gives 1.
        return failed ? NoFile : Done;
    }

    private static readonly string[] ResetFiles =
        [SaveLoadData.fileName, PreferenceStore.FileName, LocalAnalytics.FileName, LocalAnalytics.OldFileName];

    /// <summary>
    /// Resolves the folder without switching DataFolder to it, so showing a save leaves the shared
    /// folder setting alone.
    /// </summary>
    private static string SaveFileIn(string? folder)
        => folder is null ? SaveLoadData.FilePath : Path.Join(DataFolder.Resolve(folder), SaveLoadData.fileName);

    /// <summary>
    /// Reads a required number, with min included in the range. For --activity, "-1" parses but
    /// fails the test against 0, and "2147483648" overflows and fails to parse; both get the range
    /// message.
    /// </summary>
    private static bool TryNumber(SaveCommandOptions options, string name, int min, out int value, out string problem)
    {
        problem = "";
        var text = options.Value(name);
        if (text is null)
        {
            value = 0;
            problem = $"write needs {name}";
            return false;
        }
        // Only a leading sign is allowed besides digits, so " 5", "1,000" and "1.0" are refused.
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value) && value >= min) return true;
        problem = $"{name} takes a whole number from {min} to {int.MaxValue}, not '{text}'";
        return false;
    }

    /// <summary>
    /// Built by hand, which works without escaping because the values are only integers and a
    /// boolean. The invariant culture keeps the minus sign the same on every machine.
    /// </summary>
    private static string Json(GameData data) => string.Create(CultureInfo.InvariantCulture,
        $"{{\"Activity\":{data.Activity},\"UnlockActivity\":{data.UnlockActivity},\"PlayerCoins\":{data.m_PlayerData.PlayerCoins},\"TaskGenerateFirstTime\":{(data.TaskGenerateFirstTime ? "true" : "false")}}}");

    private static int BadCommandLine(TextWriter error, string problem) => Fail(error, BadUsage, $"petcare save: {problem}");

    private static int Succeed(TextWriter output, string text)
    {
        output.WriteLine(text);
        return Done;
    }

    private static int Fail(TextWriter error, int code, string text)
    {
        error.WriteLine(text);
        return code;
    }
}
