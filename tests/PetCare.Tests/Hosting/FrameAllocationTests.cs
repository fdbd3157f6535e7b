namespace PetCare.Tests.Hosting;

using System.Text.Json;
using PetCare.Game;
using PetCare.Game.Persistence;
using PetCare.Game.Scenes;
using PetCare.Platform.Core;
using PetCare.Platform.Hosting;
using PetCare.Tests.Storage;

/// <summary>
/// Once a scene has settled, a frame allocates nothing: not the game's tick, not the trace line
/// (whose fields ask for singletons the scene may lack), not, in the window, the drawing.
/// </summary>
public sealed class FrameAllocationTests : IDisposable
{
    // The story stage's opening cutscene has ended and its first line is being typed by then.
    private const int SettledFrom = 480;
    private const int Frames = 720;
    private const int WindowSettledFrom = 150;
    private const int WindowFrames = 240;

    private readonly TestDataFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private static readonly string[] SceneList = [SceneNames.MainMenu, SceneNames.LevelSelection, SceneNames.GamePlay, StoryStageScene.Name];

    public static TheoryData<string> Scenes => new(SceneList);

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Settled_frames_tick_and_trace_without_allocating(string scene)
    {
        var allocating = AllocatingFrames(scene, SettledFrom, Frames);
        Assert.True(allocating.Count == 0, $"{scene}: frames that allocated (frame, bytes): {string.Join(", ", allocating)}");
    }

    // Every pet and human level: an opening conversation waiting to be moved on or a cutscene
    // playing, the help sentence typed and closed, the view drifting into the talking shot.
    public static TheoryData<int> Activities => new(Enumerable.Range(0, 14));

    /// <summary>
    /// From two seconds in, after the activity has started and shown its help. The opening is
    /// played once before, from a save of its own, so that the runtime's tiered compiler (which
    /// allocates a little on the thread whose calls make a method hot) has compiled its path.
    /// </summary>
    [Theory]
    [MemberData(nameof(Activities))]
    public void An_activity_s_opening_allocates_on_no_frame_once_it_has_begun(int activity)
    {
        List<(int Frame, long Bytes)> allocating = [];
        for (var play = 0; play < 2; play++)
        {
            using var folder = new TestDataFolder();
            string[] save = ["save", "write", "--file", folder.File(SaveLoadData.fileName), "--activity", $"{activity}", "--unlock", $"{activity}", "--coins", "40"];
            Assert.Equal(0, SaveCommand.Run(save, TextWriter.Null, TextWriter.Null));
            allocating = AllocatingFrames(SceneNames.GamePlay, settledFrom: 120, frames: Frames);
        }

        Assert.True(allocating.Count == 0, $"activity {activity}: frames that allocated (frame, bytes): {string.Join(", ", allocating)}");
    }

    private static List<(int Frame, long Bytes)> AllocatingFrames(string scene, int settledFrom, int frames)
    {
        var engine = new Engine(seed: 3);
        GameSetup.Install(engine);
        using var stream = new MemoryStream(1 << 22);
        var trace = new TraceWriter(stream);
        foreach (var field in GameSetup.TraceFields()) trace.AddField(field);
        engine.Scenes.LoadSceneNow(scene);

        var allocating = new List<(int Frame, long Bytes)>();
        for (var frame = 1; frame <= frames; frame++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            engine.Tick(HeadlessHost.FrameSeconds);
            trace.WriteFrame(engine);
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (frame >= settledFrom && bytes > 0) allocating.Add((frame, bytes));
        }
        Assert.Null(trace.Problem);
        return allocating;
    }

    /// <summary>The window's half on the lighter scenes (a menu; the parrot, physics and trails in the playground): the drawing of a house frame is slow in software GL.</summary>
    [WindowFact]
    public void Settled_frames_in_the_window_allocate_nothing_and_count_their_draw_calls()
    {
        var runs = new[] { SceneNames.MainMenu, PlaygroundScene.Name }.Select(Start).ToList();
        var faults = new List<string>();
        foreach (var (scene, game, trace) in runs)
        {
            using (game)
            {
                var (code, _, errors) = game.Wait(TimeSpan.FromSeconds(120));
                Assert.True(code == 0, $"{scene}: {errors}");
            }
            var frames = File.ReadAllLines(trace).Select(line => JsonDocument.Parse(line).RootElement).ToList();
            Assert.Equal(WindowFrames, frames.Count);
            var allocating = frames.Skip(WindowSettledFrom - 1).Where(f => f.GetProperty("alloc").GetInt64() > 0)
                .Select(f => $"{f.GetProperty("frame")}: {f.GetProperty("alloc")} B").ToList();
            if (allocating.Count > 0) faults.Add($"{scene} allocated on {string.Join(", ", allocating)}");
            if (frames.Any(f => f.GetProperty("draws").GetInt32() <= 0)) faults.Add($"{scene} has a frame with no draw calls counted");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    // The runtime's tiered compiler allocates a little on the thread whose call first makes a
    // method hot; in the window that moment follows the wall clock, so it is switched off here
    // to count only what the game's own frames allocate.
    private static readonly Dictionary<string, string> WithoutTiering = new() { ["DOTNET_TieredCompilation"] = "0" };

    private (string Scene, GameProcess Game, string Trace) Start(string scene)
    {
        var trace = _folder.File(scene + ".jsonl");
        string[] args = ["--scene", scene, "--data-dir", _folder.File(scene + "-data"), "--uncapped",
            "--frames", WindowFrames.ToString(), "--trace", trace, "--seed", "3"];
        return (scene, GameProcess.StartInWindow(args, WithoutTiering), trace);
    }
}
