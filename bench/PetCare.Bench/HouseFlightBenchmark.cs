using BenchmarkDotNet.Attributes;
using PetCare.Game;
using PetCare.Game.Presentation;
using PetCare.Game.Scenes;
using PetCare.Platform.Core;
using PetCare.Platform.Rendering;
using PetCare.Platform.Storage;

namespace PetCare.Bench;

/// <summary>
/// The GamePlay house with the parrot flying round through it: the Allocated column is bytes
/// per frame (each operation is one of 600 frames). The set-up prints the draw calls per frame
/// (mesh renderers drawn) as built, and as they would be without merging each room's, each
/// wall's and the garden's still scenery.
/// </summary>
[MemoryDiagnoser]
public class HouseFlightBenchmark
{
    private const int Frames = 600;

    private Engine _engine = null!;

    [GlobalSetup]
    public void Setup()
    {
        DataFolder.Use(Path.Combine(Path.GetTempPath(), "petcare-bench-" + Environment.ProcessId));
        _engine = new Engine(seed: 1) { InputSource = new FlightInput(touch: false) };
        GameSetup.Install(_engine);
        _engine.Scenes.LoadSceneNow(SceneNames.GamePlay);
        for (var i = 0; i < 120; i++) _engine.Tick(1f / 60f);
        var combiners = _engine.Scenes.FindObjectsOfType<MeshCombiner>();
        var mergedAway = combiners.Sum(c => c.GameObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true).Count(r => !r.Enabled));
        var drawn = _engine.Render.Registry.Meshes.Count;
        Console.WriteLine($"// draw calls per frame: {drawn} merged, {drawn - combiners.Length + mergedAway} unmerged");
    }

    [Benchmark(OperationsPerInvoke = Frames)]
    public void SixHundredFrames()
    {
        for (var i = 0; i < Frames; i++) _engine.Tick(1f / 60f);
    }
}
