/*
 * Turns a radius, a total height and an axis into a library capsule, which stands along Y.
 * BuildShape works out the scaled lengths, and AxisRotation supplies the turn that lays the
 * capsule along X or Z when it is added to a body.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace PetCare.Platform.Physics;

public sealed class CapsuleCollider : Collider
{
    /// <summary>
    /// A turn of -90 degrees about Z carries Y onto X; below, +90 about X carries Y onto Z.
    /// </summary>
    private static readonly Quaternion AlongX = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f);
    private static readonly Quaternion AlongZ = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);

    private float _radius = 0.5f;
    private float _height = 2f;
    private CapsuleDirection _direction = CapsuleDirection.Y;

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

    /// <summary>Total height, caps included; a height below the diameter gives a sphere.</summary>
    public float Height
    {
        get => _height;
        set
        {
            if (!AcceptLength(value, nameof(Height))) return;
            _height = value;
            ShapeChanged();
        }
    }

    public CapsuleDirection Direction
    {
        get => _direction;
        set
        {
            if (_direction == value) return;
            _direction = value;
            ShapeChanged();
        }
    }

    internal override Quaternion AxisRotation => _direction switch
    {
        CapsuleDirection.X => AlongX,
        CapsuleDirection.Z => AlongZ,
        _ => Quaternion.Identity,
    };

    internal override RigidBodyShape BuildShape(Vector3 scale)
    {
        // A mirrored object has negative scale, but lengths must not change sign.
        var s = Vector3.Abs(scale);
        var (along, across) = _direction switch
        {
            CapsuleDirection.X => (s.X, MathF.Max(s.Y, s.Z)),
            CapsuleDirection.Z => (s.Z, MathF.Max(s.X, s.Y)),
            _ => (s.Y, MathF.Max(s.X, s.Z)),
        };
        var radius = Extent(_radius * across);
        // The library wants the length between the caps: height 2 with radius 0.5 leaves 1, while
        // height 0.8 would give -0.2 and is held at 0.
        var cylinder = MathF.Max(0f, _height * along - 2f * radius);
        return new CapsuleShape(radius, cylinder);
    }
}
