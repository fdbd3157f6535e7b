using System.Numerics;
using PetCare.Platform.Cameras;

namespace PetCare.Game.Scenes.Activities;

/// <summary>
/// Where a human-mode level happens: the parrot and the owner posed at the task, the camera
/// that frames them from behind her hands, the spot the camera talks from, and her lines.
/// Headings follow the house's rule: 0 faces −Z. <see cref="ToTask"/> is how the view moves from
/// the talking spot to the task shot (the usual blend when not given).
/// </summary>
public sealed record HumanScene(Vector3 Parrot, float ParrotHeading, Vector3 Owner, float OwnerHeading, Vector3 TaskCamera, Vector3 TalkCamera, string[] Lines,
    BlendDefinition? ToTask = null);
