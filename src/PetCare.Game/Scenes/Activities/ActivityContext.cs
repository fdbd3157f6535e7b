using PetCare.Game.Camera;
using PetCare.Game.Core;
using PetCare.Game.Level;
using PetCare.Game.Player;
using PetCare.Platform.Core;

namespace PetCare.Game.Scenes.Activities;

/// <summary>
/// What an activity's builder wires its scene events to: the hub, the HUD, the activity manager
/// and the container it goes in, the parrot, the cameras, the story machinery, the cast, and the
/// books its cutscenes and itself go in; a heavy builder leaves part of its work to a slice of its own.
/// </summary>
public sealed record ActivityContext(
    GameManager Hub,
    Hud Hud,
    ActivityManager Manager,
    Transform Container,
    PlayerParts Player,
    CameraManager Cameras,
    StoryRig.Parts Story,
    GamePlayCast.Parts Cast,
    CutsceneBook Cutscenes,
    ActivityBook Activities)
{
    /// <summary>Build work an activity leaves to slices of its own, a frame each, right after its builder's.</summary>
    public Queue<Action> OwnSlices { get; } = new();
}
