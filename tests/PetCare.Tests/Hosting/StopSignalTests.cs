/*
 * Starts the game as a separate process, stops it with a signal and checks what it leaves on disk.
 * The signal is sent once the save file has appeared, and the trace and save are read after the
 * process has exited.
 */
using System.Text.Json;
using PetCare.Tests.Storage;

namespace PetCare.Tests.Hosting;

public sealed class StopSignalTests : IDisposable
{
    private readonly TestDataFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData(2, 130)]
    [InlineData(15, 143)]
    public void A_stop_signal_mid_run_ends_the_game_after_the_trace_is_flushed_whole_and_the_save_written(int signal, int exitCode)
    {
        // On other systems the rows return here and count as passed, not as skipped.
        if (!OperatingSystem.IsLinux()) return;
        var trace = _folder.File("trace.jsonl");
        using var game = GameProcess.Start("--headless", "--scene", "MainMenu", "--data-dir", _folder.Path, "--trace", trace);

        // Far fewer lines than the trace's buffer holds: before the fix they were lost with the process.
        var deadline = DateTime.UtcNow.AddSeconds(120);
        while (!File.Exists(_folder.File("PetCare.Data")) && DateTime.UtcNow < deadline) Thread.Sleep(20);
        // Gives the run time to trace some more frames after the save file appears.
        Thread.Sleep(500);
        game.Signal(signal);
        var (code, _, errors) = game.Wait(TimeSpan.FromSeconds(120));

        // The exit code is 128 plus the signal number: 2 gives 130 and 15 gives 143.
        Assert.Equal(exitCode, code);
        Assert.DoesNotContain("   at ", errors);
        Assert.Contains($"stopped by {(signal == 2 ? "SIGINT" : "SIGTERM")}; progress saved.", errors);
        var lines = File.ReadAllLines(trace);
        Assert.NotEmpty(lines);
        foreach (var line in lines) JsonDocument.Parse(line).Dispose();
        // The last frame number equals the line count, so no frame's line is missing.
        Assert.Equal(lines.Length, JsonDocument.Parse(lines[^1]).RootElement.GetProperty("frame").GetInt32());
        Assert.Equal(253, new FileInfo(_folder.File("PetCare.Data")).Length);
    }
}
