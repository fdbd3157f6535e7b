/*
 * Holds a box's edge lengths and scales each by its own axis when the shape is built: size (1, 2,
 * 1) at scale (2, 1, 1) passes 2, 2 and 1 to Extent.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace PetCare.Platform.Physics;

public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;

    /// <summary>Full edge lengths in the object's local space.</summary>
    public Vector3 Size
    {
        get => _size;
        set
        {
            // One refused edge rejects the whole vector, keeping the old size.
            if (!AcceptLength(value.X, nameof(Size)) || !AcceptLength(value.Y, nameof(Size)) || !AcceptLength(value.Z, nameof(Size))) return;
            _size = value;
            ShapeChanged();
        }
    }

    internal override RigidBodyShape BuildShape(Vector3 scale)
        => new BoxShape(Extent(_size.X * scale.X), Extent(_size.Y * scale.Y), Extent(_size.Z * scale.Z));
}
