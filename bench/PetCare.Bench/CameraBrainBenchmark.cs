using System.Numerics;
using BenchmarkDotNet.Attributes;
using PetCare.Platform.Cameras;
using PetCare.Platform.Core;
using PetCare.Platform.Rendering;

namespace PetCare.Bench;

/// <summary>
/// Frames of a brain driving a free-look rig round a moving target while a focus shot comes
/// and goes every second, so blends run most of the time. Allocated is bytes per frame.
/// </summary>
[MemoryDiagnoser]
public class CameraBrainBenchmark
{
    private const int Frames = 600;

    private Engine _engine = null!;
    private Transform _target = null!;
    private VirtualCamera _focus = null!;

    [GlobalSetup]
    public void Setup()
    {
        _engine = new Engine(seed: 1);
        _engine.Scenes.Catalogue.Register("Bench", _ =>
        {
            var view = new GameObject("Main Camera");
            view.AddComponent<Camera>();
            view.AddComponent<CameraBrain>().DefaultBlend = new BlendDefinition(BlendStyle.EaseInOut, 0.5f);
            _target = new GameObject("Pet").Transform;
            var rig = new GameObject("Rig").AddComponent<FreeLookRig>();
            rig.Priority = 10;
            rig.Follow = _target;
            rig.LookAt = _target;
            rig.XAxis.InputAxisName = "";
            rig.XAxis.InputAxisValue = 0.3f;
            _focus = new GameObject("Focus").AddComponent<VirtualCamera>();
            _focus.Follow = _target;
            _focus.LookAt = _target;
        });
        _engine.Scenes.LoadSceneNow("Bench");
        for (var i = 0; i < 120; i++) _engine.Tick(1f / 60f);
    }

    [Benchmark(OperationsPerInvoke = Frames)]
    public void SixHundredFrames()
    {
        for (var i = 0; i < Frames; i++)
        {
            _target.Position = new Vector3(MathF.Sin(i * 0.01f), 0f, i * 0.001f);
            if (i % 60 == 0) _focus.Priority = _focus.Priority == 0 ? 20 : 0;
            _engine.Tick(1f / 60f);
        }
    }
}
