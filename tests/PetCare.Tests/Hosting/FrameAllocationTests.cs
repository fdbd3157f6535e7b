namespace PetCare.Tests.Hosting;

using System.Text.Json;
using PetCare.Game;
using PetCare.Game.Persistence;
using PetCare.Game.Scenes;
using PetCare.Platform.Core;
using PetCare.Platform.Hosting;
using PetCare.Tests.Level;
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
    // The flight through the house is counted in the window only: played in this process, the
    // tiered compiler's few kilobytes as a method turns hot fall on one frame or another of it
    // when the machine is busy.
    private const int FlightFrames = 460;
    // Level 1 begins at frame 399 of the menus script; its opening cutscene starts 90 frames in.
    private const int MenusFrames = 640;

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
    /// From the first second on: the activity's start (its opening cutscene or conversation), its
    /// first contacts, the help it shows. The opening is played once before, from a save of its
    /// own, so that the runtime's tiered compiler (which allocates a little on the thread whose
    /// calls make a method hot) has compiled its path.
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
            allocating = AllocatingFrames(SceneNames.GamePlay, settledFrom: 61, frames: Frames);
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

    /// <summary>
    /// The window's half: a menu, the playground (the parrot, physics and trails) and the house
    /// with the parrot flying through it. The house is drawn slowly in software GL, so it plays
    /// only the flight, and counts from its first second on.
    /// </summary>
    [WindowFact]
    public void Settled_frames_in_the_window_allocate_nothing_and_count_their_draw_calls()
    {
        WindowRun[] plays =
        [
            new(SceneNames.MainMenu, WindowFrames, WindowSettledFrom, FirstDrawn: 1, []),
            new(PlaygroundScene.Name, WindowFrames, WindowSettledFrom, FirstDrawn: 1, []),
            // The house's first frame is under its loading cover, which leaves the world undrawn.
            new(SceneNames.FreeRoam, FlightFrames, 61, FirstDrawn: 2, ["--input", Path.Join(GamePlayRun.ScriptsFolder(), "flight-climb.txt")]),
            // As a player comes to it: through every menu (their labels laid out and destroyed)
            // into level 1, counted from its opening cutscene's start, after the pass that paints
            // pictures ahead once the scene's first second is out (on a busy machine it may still
            // start a painting then).
            new(SceneNames.Splash, MenusFrames, 91, FirstDrawn: 2, ["--input", MenusToLevelOne()], Counted: SceneNames.GamePlay),
        ];
        var runs = plays.Select(play => (play, Game: Start(play))).ToList();
        var faults = new List<string>();
        foreach (var (play, game) in runs)
        {
            using (game)
            {
                var (code, _, errors) = game.Wait(TimeSpan.FromSeconds(180));
                Assert.True(code == 0, $"{play.Scene}: {errors}");
            }
            var frames = File.ReadAllLines(TraceOf(play)).Select(line => JsonDocument.Parse(line).RootElement).ToList();
            Assert.Equal(play.Frames, frames.Count);
            var counted = play.Counted is { } scene ? frames.Where(f => f.GetProperty("scene").GetString() == scene).ToList() : frames;
            var allocating = counted.Skip(play.SettledFrom - 1).Where(f => f.GetProperty("alloc").GetInt64() > 0)
                .Select(f => $"{f.GetProperty("frame")}: {f.GetProperty("alloc")} B").ToList();
            if (allocating.Count > 0) faults.Add($"{play.Scene} allocated on {string.Join(", ", allocating)}");
            if (counted.Skip(play.FirstDrawn - 1).Any(f => f.GetProperty("draws").GetInt32() <= 0)) faults.Add($"{play.Scene} has a frame with no draw calls counted");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>Frames counted from <paramref name="SettledFrom"/> (draws from <paramref name="FirstDrawn"/>) on, of the whole run or of the <paramref name="Counted"/> scene's.</summary>
    private sealed record WindowRun(string Scene, int Frames, int SettledFrom, int FirstDrawn, string[] Arguments, string? Counted = null);

    /// <summary>The menus script without its quit, played on a save with coins for a look, as its own notes ask.</summary>
    private string MenusToLevelOne()
    {
        var data = _folder.File(SceneNames.Splash + "-data");
        Directory.CreateDirectory(data);
        string[] save = ["save", "write", "--file", Path.Join(data, SaveLoadData.fileName), "--activity", "0", "--unlock", "0", "--coins", "500"];
        Assert.Equal(0, SaveCommand.Run(save, TextWriter.Null, TextWriter.Null));
        var script = _folder.File("menus-to-level0.txt");
        File.WriteAllLines(script, File.ReadAllLines(Path.Join(GamePlayRun.ScriptsFolder(), "menus-to-level0.txt")).Where(line => !line.TrimEnd().EndsWith(" quit")));
        return script;
    }

    // The runtime's tiered compiler allocates a little on the thread whose call first makes a
    // method hot; in the window that moment follows the wall clock, so it is switched off here
    // to count only what the game's own frames allocate.
    private static readonly Dictionary<string, string> WithoutTiering = new() { ["DOTNET_TieredCompilation"] = "0" };

    private string TraceOf(WindowRun play) => _folder.File(play.Scene + ".jsonl");

    private GameProcess Start(WindowRun play)
    {
        string[] args = ["--scene", play.Scene, "--data-dir", _folder.File(play.Scene + "-data"), "--uncapped",
            "--frames", play.Frames.ToString(), "--trace", TraceOf(play), "--seed", "3", .. play.Arguments];
        return GameProcess.StartInWindow(args, WithoutTiering);
    }
}
