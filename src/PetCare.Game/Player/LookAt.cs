using System.Numerics;
using PetCare.Game.Core;
using PetCare.Platform.Core;

namespace PetCare.Game.Player;

/// <summary>Turns its object to face the player every physics step, world up kept up.</summary>
public sealed class LookAt : Behaviour
{
    public Transform? Target;

    protected override void OnEnabled() => Target = GameManager.Instance?.Player?.Transform;

    protected override void OnPhysicsStep()
    {
        if (!Target.IsLive()) return;
        var direction = Target!.Position - Transform.Position;
        if (direction.LengthSquared() > 1e-10f) Transform.Rotation = Angles.LookRotation(direction, Vector3.UnitY);
    }
}
