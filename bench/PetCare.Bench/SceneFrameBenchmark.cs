using BenchmarkDotNet.Attributes;
using PetCare.Game;
using PetCare.Game.Scenes;
using PetCare.Platform.Core;
using PetCare.Platform.Storage;

namespace PetCare.Bench;

/// <summary>
/// Steady-state frames of a game scene: the Allocated column is bytes per frame
/// (each operation is one of 600 frames).
/// </summary>
[MemoryDiagnoser]
public class SceneFrameBenchmark
{
    private const int Frames = 600;

    private Engine _engine = null!;

    [Params(SceneNames.MainMenu, SceneNames.GamePlay)]
    public string Scene = SceneNames.MainMenu;

    [GlobalSetup]
    public void Setup()
    {
        // Scenes bring the data manager: keep its save out of the player's folder.
        DataFolder.Use(Path.Combine(Path.GetTempPath(), "petcare-bench-" + Environment.ProcessId));
        _engine = new Engine(seed: 1);
        GameSetup.Install(_engine);
        _engine.Scenes.LoadSceneNow(Scene);
        for (var i = 0; i < 120; i++) _engine.Tick(1f / 60f);
    }

    [Benchmark(OperationsPerInvoke = Frames)]
    public void SixHundredFrames()
    {
        for (var i = 0; i < Frames; i++) _engine.Tick(1f / 60f);
    }
}
