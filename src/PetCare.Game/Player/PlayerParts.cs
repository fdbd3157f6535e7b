using PetCare.Game.Art;
using PetCare.Platform.Animation;
using PetCare.Platform.Core;

namespace PetCare.Game.Player;

/// <summary>What the player factory made: the root, its animator, the hold point, the camera target and the model.</summary>
public sealed record PlayerParts(GameObject Root, Animator Animator, Transform Holder, Transform CameraTarget, ParrotRig Rig, GroundMechanics Mechanics, ControllerInputManager Controls);
