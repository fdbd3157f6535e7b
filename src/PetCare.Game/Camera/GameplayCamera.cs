using System.Numerics;
using PetCare.Game.Core;
using PetCare.Platform.Cameras;
using PetCare.Platform.Core;
using PetCare.Platform.Rendering;

namespace PetCare.Game.Camera;

/// <summary>
/// Builds the rendering camera with its brain (kept out of floors and walls, cutting away what
/// hides the target), the free-look rig around a target, and the camera manager.
/// </summary>
public static class GameplayCamera
{
    public static CameraManager Build(Transform target)
    {
        var main = new GameObject("Main Camera");
        var camera = main.AddComponent<PetCare.Platform.Rendering.Camera>();
        camera.FieldOfView = 55f;
        camera.NearClip = 0.05f;
        var brain = main.AddComponent<CameraBrain>();
        var scenery = Layers.Mask(Layers.Ground, Layers.Wall);
        main.AddComponent<CameraCollision>().SceneryMask = scenery;
        main.AddComponent<CameraCutaway>().OccluderMask = scenery;

        var rigObject = new GameObject("FreeLook");
        var rig = rigObject.AddComponent<FreeLookRig>();
        rig.Follow = target;
        rig.LookAt = target;
        rig.Priority = 10;
        rig.FieldOfView = 55f;
        // From the lowest orbit the view looks up about 28 degrees, so forward flight climbs; on
        // the ground that orbit lies under the floor and the collision pass brings the view up to it.
        rig.TopOrbit = new Orbit(1.6f, 1.1f);
        rig.MiddleOrbit = new Orbit(0.6f, 2.2f);
        rig.BottomOrbit = new Orbit(-1f, 1.9f);
        rig.YAxis.Value = 0.55f;
        rig.YAxis.InvertInput = true;
        rig.XAxis.Value = 0f;
        CameraShake.AddTo(rig);

        var managerObject = new GameObject("CameraManager");
        var manager = managerObject.AddComponent<CameraManager>();
        manager.CameraBrain = brain;
        manager.MainCamera = rig;
        return manager;
    }
}
