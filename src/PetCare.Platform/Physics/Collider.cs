using PetCare.Platform.Core;

namespace PetCare.Platform.Physics;

/// <summary>A collision shape on an object; trigger colliders report contacts without pushing.</summary>
public abstract class Collider : Behaviour
{
    public bool IsTrigger;
}
