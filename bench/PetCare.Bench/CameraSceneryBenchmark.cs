using System.Numerics;
using BenchmarkDotNet.Attributes;
using PetCare.Platform.Cameras;
using PetCare.Platform.Core;
using PetCare.Platform.Physics;
using PetCare.Platform.Rendering;

namespace PetCare.Bench;

/// <summary>
/// Frames of a free-look rig orbiting a target that wanders round a walled, roofed room: the
/// collision pass pulls the view in and eases it out, and the cutaway hides and shows the
/// marked walls as they come between. Allocated is bytes per frame.
/// </summary>
[MemoryDiagnoser]
public class CameraSceneryBenchmark
{
    private const int Frames = 600;

    private Engine _engine = null!;
    private Transform _target = null!;
    private FreeLookRig _rig = null!;

    [GlobalSetup]
    public void Setup()
    {
        _engine = new Engine(seed: 1);
        _engine.Scenes.Catalogue.Register("Bench", _ =>
        {
            var view = new GameObject("Main Camera");
            view.AddComponent<Camera>().NearClip = 0.05f;
            view.AddComponent<CameraBrain>();
            view.AddComponent<CameraCollision>().SceneryMask = 1 << 6;
            view.AddComponent<CameraCutaway>().OccluderMask = 1 << 6;
            _target = new GameObject("Pet").Transform;
            _rig = new GameObject("Rig").AddComponent<FreeLookRig>();
            _rig.Priority = 10;
            _rig.Follow = _target;
            _rig.LookAt = _target;
            _rig.XAxis.InputAxisName = "";
            _rig.YAxis.InputAxisName = "";
            _rig.XAxis.InputAxisValue = 0.4f;
            _rig.BottomOrbit = new Orbit(-1f, 1.9f);
            Room();
        });
        _engine.Scenes.LoadSceneNow("Bench");
        for (var i = 0; i < 120; i++) _engine.Tick(1f / 60f);
    }

    private static void Room()
    {
        Solid("Floor", new Vector3(0f, -0.1f, 0f), new Vector3(12f, 0.2f, 12f), occludes: false);
        Solid("Ceiling", new Vector3(0f, 2.9f, 0f), new Vector3(5f, 0.2f, 5f), occludes: true);
        Solid("North", new Vector3(0f, 1.4f, -2.5f), new Vector3(5f, 2.8f, 0.15f), occludes: true);
        Solid("South", new Vector3(0f, 1.4f, 2.5f), new Vector3(5f, 2.8f, 0.15f), occludes: true);
        Solid("West", new Vector3(-2.5f, 1.4f, 0f), new Vector3(0.15f, 2.8f, 5f), occludes: true);
        Solid("East", new Vector3(2.5f, 1.4f, 0f), new Vector3(0.15f, 2.8f, 5f), occludes: true);
    }

    private static void Solid(string name, Vector3 centre, Vector3 size, bool occludes)
    {
        var obj = new GameObject(name) { Layer = 6 };
        obj.Transform.Position = centre;
        obj.Transform.LocalScale = size;
        obj.AddComponent<MeshRenderer>();
        obj.AddComponent<BoxCollider>();
        if (occludes) obj.AddComponent<CutawayOccluder>();
    }

    [Benchmark(OperationsPerInvoke = Frames)]
    public void SixHundredFrames()
    {
        for (var i = 0; i < Frames; i++)
        {
            // In and out of the room through the south wall's line, low and high.
            _target.Position = new Vector3(MathF.Sin(i * 0.02f) * 2f, 0.3f + (i % 200) * 0.01f, MathF.Cos(i * 0.013f) * 3.5f);
            _rig.YAxis.Value = (i % 120) / 120f;
            _engine.Tick(1f / 60f);
        }
    }
}
