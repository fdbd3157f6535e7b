using BenchmarkDotNet.Attributes;
using PetCare.Game;
using PetCare.Game.Persistence;
using PetCare.Game.Scenes;
using PetCare.Game.Story;
using PetCare.Platform.Core;
using PetCare.Platform.Hosting;
using PetCare.Platform.Hosting.Scripting;
using PetCare.Platform.Storage;

namespace PetCare.Bench;

/// <summary>
/// Steady-state frames of GamePlay at a moment of a pet activity, reached by playing that
/// activity's committed script up to the moment: a cutscene (held at its moment), a dialogue,
/// and each mini-game waiting for the player. The Allocated column is bytes per frame (each
/// operation is one of 300 frames).
/// </summary>
[MemoryDiagnoser]
public class PetActivityFrameBenchmark
{
    private const int Frames = 300;

    private Engine _engine = null!;
    private PetCare.Platform.Timeline.PlayableDirector? _held;
    private double _heldAt;

    /// <summary>Moment name: activity index and the script frame it is reached at.</summary>
    private static readonly Dictionary<string, (int Activity, int Frame)> Moments = new()
    {
        ["Cutscene"] = (7, 400),
        ["Dialogue"] = (6, 250),
        ["ShowerTaps"] = (5, 1240),
        ["Drying"] = (5, 1380),
        ["MonkeyFeeding"] = (6, 760),
        ["VetOperation"] = (7, 1950),
        ["Puzzle"] = (8, 620),
        ["Typing"] = (8, 960),
        ["Feeding"] = (8, 1700),
    };

    [Params("Cutscene", "Dialogue", "ShowerTaps", "Drying", "MonkeyFeeding", "VetOperation", "Puzzle", "Typing", "Feeding")]
    public string Moment = "Cutscene";

    [GlobalSetup]
    public void Setup()
    {
        var (activity, frame) = Moments[Moment];
        DataFolder.Use(Path.Combine(Path.GetTempPath(), "petcare-bench-" + Environment.ProcessId));
        SaveLoadData.SaveData(new GameData { Activity = activity, UnlockActivity = activity });
        _engine = new Engine(seed: 1);
        GameSetup.Install(_engine);
        _engine.Scenes.LoadSceneNow(SceneNames.GamePlay);
        new HeadlessHost(_engine, InputScript.Load(ScriptPath(activity)), trace: null).Run(frame);
        // From here on nobody presses anything: the moment holds.
        _engine.InputSource = null;
        if (TimelineManager.Instance?.playableDirector is { IsPlaying: true } director) (_held, _heldAt) = (director, director.Time);
        for (var i = 0; i < 60; i++) Tick();
    }

    [Benchmark(OperationsPerInvoke = Frames)]
    public void ThreeHundredFrames()
    {
        for (var i = 0; i < Frames; i++) Tick();
    }

    /// <summary>A cutscene is held at its moment, so every frame plays the same part of it.</summary>
    private void Tick()
    {
        if (_held is not null) _held.Time = _heldAt;
        _engine.Tick(1f / 60f);
    }

    private static string ScriptPath(int activity)
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Join(folder.FullName, "PetCare.slnx"))) folder = folder.Parent;
        return Path.Join(folder!.FullName, "docs", "scripts", $"activity-{activity}.txt");
    }
}
