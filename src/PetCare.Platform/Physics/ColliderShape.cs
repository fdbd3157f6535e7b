using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace PetCare.Platform.Physics;

/// <summary>A library shape placed in its body's space that knows the collider it was made for.</summary>
internal sealed class ColliderShape : TransformedShape
{
    public ColliderShape(Collider collider, RigidBodyShape shape, in JVector translation, in JMatrix rotation)
        : base(shape, translation, rotation)
        => Collider = collider;

    public Collider Collider { get; }
}
