using System.Numerics;
using Jitter2.Collision.Shapes;

namespace PetCare.Platform.Physics;

public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;

    /// <summary>Radius in the object's local space; the largest axis of the object's scale applies.</summary>
    public float Radius
    {
        get => _radius;
        set
        {
            if (!AcceptLength(value, nameof(Radius))) return;
            _radius = value;
            ShapeChanged();
        }
    }

    internal override RigidBodyShape BuildShape(Vector3 scale)
        => new SphereShape(Extent(_radius * MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)))));
}
