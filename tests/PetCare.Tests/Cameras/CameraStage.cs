/*
 * Gives the camera tests a running engine with one loaded scene, in which a CameraBrain sits on
 * the main view. Build registers the scene, creates the view, hands the half-built stage to the
 * test's callback and loads it all at once. The test then changes objects, calls Tick and reads
 * the resulting view from the brain's transform.
 */
using System.Numerics;
using PetCare.Platform.Cameras;
using PetCare.Platform.Core;
using PetCare.Platform.Rendering;

namespace PetCare.Tests.Cameras;

using Camera = PetCare.Platform.Rendering.Camera;

/// <summary>A loaded scene with a brain on a rendering camera, plus whatever the test builds.</summary>
internal sealed class CameraStage
{
    public const float Delta = 1f / 60f;

    private CameraStage(Engine engine) => Engine = engine;

    public Engine Engine { get; }

    public CameraBrain Brain { get; private set; } = null!;

    public Camera Camera { get; private set; } = null!;

    public Vector3 ViewPosition => Brain.Transform.Position;

    public Vector3 ViewForward => Brain.Transform.Forward;

    public static CameraStage Build(Action<CameraStage> build, bool withCamera = true)
    {
        var stage = new CameraStage(new Engine(seed: 1));
        stage.Engine.Scenes.Catalogue.Register("Cameras", _ =>
        {
            var view = new GameObject("Main Camera");
            // With withCamera false, Camera stays null and only the brain's transform can be read.
            if (withCamera) stage.Camera = view.AddComponent<Camera>();
            stage.Brain = view.AddComponent<CameraBrain>();
            // Runs after Brain is set, because callbacks add passes to the brain's object.
            build(stage);
        });
        stage.Engine.Scenes.LoadSceneNow("Cameras");
        return stage;
    }

    /// <summary>A fixed shot looking along −Z.</summary>
    public VirtualCamera Shot(string name, Vector3 position, int priority, float fieldOfView = 60f)
    {
        var shot = new GameObject(name).AddComponent<VirtualCamera>();
        shot.Transform.Position = position;
        shot.Priority = priority;
        shot.FieldOfView = fieldOfView;
        return shot;
    }

    public Transform Target(string name, Vector3 position)
    {
        var target = new GameObject(name).Transform;
        target.Position = position;
        return target;
    }

    public void Tick(int frames = 1)
    {
        // Every frame has the same length, so 30 ticks are half a second.
        for (var i = 0; i < frames; i++) Engine.Tick(Delta);
    }
}
