using BenchmarkDotNet.Attributes;
using PetCare.Game;
using PetCare.Game.Camera;
using PetCare.Game.Core;
using PetCare.Game.Scenes;
using PetCare.Platform.Core;
using PetCare.Platform.Storage;

namespace PetCare.Bench;

/// <summary>
/// Steady-state frames of the Playground with the parrot flying in circles over the lawn
/// (everything but drawing), the camera turned by the pad or by a finger. The Allocated column
/// is bytes per frame: each operation is one of 600 frames.
/// </summary>
[MemoryDiagnoser]
public class PlaygroundFrameBenchmark
{
    private const int Frames = 600;
    private const float Frame = 1f / 60f;

    private string _folder = "";
    private Engine _engine = null!;

    [Params(false, true)]
    public bool Touch;

    [GlobalSetup]
    public void Setup()
    {
        _folder = Path.Join(Path.GetTempPath(), "petcare-bench-" + Guid.NewGuid().ToString("N"));
        DataFolder.Use(_folder);
        _engine = new Engine(seed: 1);
        GameSetup.Install(_engine);
        _engine.InputSource = new FlightInput(Touch);
        _engine.Scenes.LoadSceneNow(PlaygroundScene.Name);
        _engine.Tick(Frame);
        // The bottom orbit looks nearly level, so forward flight holds its height.
        CameraManager.Instance!.MainCamera!.YAxis.Value = 0f;
        for (var i = 0; i < Frames; i++) _engine.Tick(Frame);
        if (GameManager.Instance?.G_Mechanics is not { isFlying: true }) throw new InvalidOperationException("The parrot should be flying before the measured frames.");
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(_folder, recursive: true);

    [Benchmark(OperationsPerInvoke = Frames)]
    public void FlyingFrames()
    {
        for (var i = 0; i < Frames; i++) _engine.Tick(Frame);
    }
}
