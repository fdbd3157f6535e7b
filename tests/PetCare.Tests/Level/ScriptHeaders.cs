using PetCare.Platform.Core;
using PetCare.Platform.Diagnostics;

namespace PetCare.Tests.Level;

/// <summary>
/// The header lines of the committed play scripts: `# seed:` (the arguments of `petcare save
/// write` without --file) and `# run:` (the options to run it with), and the errors a run logged.
/// </summary>
internal static class ScriptHeaders
{
    public const string Seed = "# seed:";
    public const string Run = "# run:";

    public static (string[] Seed, string[] Run) Read(string path)
    {
        var lines = File.ReadLines(path).Take(2).ToArray();
        Assert.True(lines.Length == 2 && lines[0].StartsWith(Seed, StringComparison.Ordinal) && lines[1].StartsWith(Run, StringComparison.Ordinal),
            $"{Path.GetFileName(path)} starts with a '{Seed}' line and a '{Run}' line");
        return (Words(lines[0][Seed.Length..]), Words(lines[1][Run.Length..]));
    }

    /// <summary>A script that starts from an empty folder has the run line alone.</summary>
    public static string[] ReadRunOnly(string path)
    {
        var first = File.ReadLines(path).First();
        Assert.StartsWith(Run, first, StringComparison.Ordinal);
        return Words(first[Run.Length..]);
    }

    /// <summary>The committed scripts whose names match <paramref name="pattern"/>, in name order, as test cases.</summary>
    public static TheoryData<string> Named(string pattern)
    {
        var data = new TheoryData<string>();
        foreach (var path in Directory.GetFiles(GamePlayRun.ScriptsFolder(), pattern).Order()) data.Add(Path.GetFileName(path));
        return data;
    }

    public static IEnumerable<string> Errors(Engine engine) =>
        engine.LogBook.All.Where(line => line.Level == LogLevel.Error).Select(line => line.Text);

    private static string[] Words(string text) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
}
