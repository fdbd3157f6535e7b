/*
 * Plays one script through the game twice, headless and in a real window, and compares the two
 * traces frame by frame. Run starts the process, waits for a clean exit and parses the trace it
 * wrote. Scene, activity and coins must match exactly, while the player's position may differ
 * slightly.
 */
using System.Text.Json;
using PetCare.Tests.Storage;

namespace PetCare.Tests.Hosting;

public sealed class WindowReplayTests : IDisposable
{
    /// <summary>
    /// Allowed difference per axis, in the units of the traced position.
    /// </summary>
    private const float Tolerance = 0.01f;
    private readonly TestDataFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [WindowFact]
    public void One_script_gives_the_same_trace_in_the_window_as_headless()
    {
        var script = _folder.File("walk.txt");
        // The quit on frame 110 ends both runs, so neither has to be stopped from outside.
        File.WriteAllText(script, "5 down W\n70 up W\n72 down D\n90 up D\n92 tap Space\n110 quit\n");

        var headless = Run(window: false, script);
        var window = Run(window: true, script);

        // Checked first, because the loop pairs the frames by index.
        Assert.Equal(headless.Count, window.Count);
        for (var i = 0; i < headless.Count; i++)
        {
            var (h, w) = (headless[i], window[i]);
            Assert.Equal(h.GetProperty("scene").GetString(), w.GetProperty("scene").GetString());
            // ToString works for whatever kind of JSON value the field holds, and null compares
            // equal to null.
            Assert.Equal(h.GetProperty("activity").ToString(), w.GetProperty("activity").ToString());
            Assert.Equal(h.GetProperty("coins").ToString(), w.GetProperty("coins").ToString());
            var (hp, wp) = (Position(h), Position(w));
            for (var axis = 0; axis < 3; axis++)
                Assert.True(MathF.Abs(hp[axis] - wp[axis]) <= Tolerance, $"frame {i + 1}: the parrot is at {string.Join(", ", wp)} in the window, {string.Join(", ", hp)} headless");
        }
        var (start, end) = (Position(headless[0]), Position(headless[^1]));
        // Two runs in which nothing moved would also agree, so this proves that the keys had an
        // effect. The second axis is left out of the distance.
        Assert.True(MathF.Abs(end[0] - start[0]) + MathF.Abs(end[2] - start[2]) > 0.3f, "the script should have walked the parrot");
    }

    private List<JsonElement> Run(bool window, string script)
    {
        var trace = _folder.File(window ? "window.jsonl" : "headless.jsonl");
        // Each run gets its own data folder, so the second can't start from what the first saved;
        // the shared seed keeps their random choices alike.
        var data = _folder.File(window ? "window-data" : "headless-data");
        string[] args = ["--scene", "Playground", "--data-dir", data, "--input", script, "--trace", trace, "--seed", "3"];
        using var game = window ? GameProcess.StartInWindow(args) : GameProcess.Start(["--headless", .. args]);
        var (code, _, errors) = game.Wait(TimeSpan.FromSeconds(120));
        Assert.True(code == 0, errors);
        return File.ReadAllLines(trace).Select(line => JsonDocument.Parse(line).RootElement).ToList();
    }

    private static float[] Position(JsonElement frame)
        => frame.GetProperty("player").GetProperty("position").EnumerateArray().Select(v => v.GetSingle()).ToArray();
}
