using PetCare.Game.Story;
using PetCare.Platform.Core;
using PetCare.Platform.IK;

namespace PetCare.Game.Player;

/// <summary>What a story scene adds to the parrot: a head look-at faded by the camera, the timeline hand-over and cutscene trails.</summary>
public static class PlayerStoryHooks
{
    public static LookAtIK Add(PlayerParts parts, Transform camera, Transform? lookTarget)
    {
        var root = parts.Root;
        var look = root.AddComponent<LookAtIK>();
        look.Head = parts.Rig.Head;
        look.Body = parts.Rig.Body;
        look.BodyWeight = 0.1f;
        look.Target = lookTarget;
        root.AddComponent<LookAtIKHandler>().camera = camera;
        root.AddComponent<TimelineHandler>();
        root.AddComponent<CutsceneTrails>().Trails = parts.Mechanics.Trails;
        return look;
    }
}
