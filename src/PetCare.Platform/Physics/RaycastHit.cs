using System.Numerics;
using PetCare.Platform.Core;

namespace PetCare.Platform.Physics;

/// <summary>
/// Where a ray or sphere cast stopped. A cast that starts inside a collider hits it at distance 0
/// with a zero normal.
/// </summary>
public readonly struct RaycastHit
{
    internal RaycastHit(Vector3 point, Vector3 normal, float distance, Collider collider)
    {
        Point = point;
        Normal = normal;
        Distance = distance;
        Collider = collider;
    }

    public Vector3 Point { get; }

    /// <summary>Surface normal at the hit, facing the cast.</summary>
    public Vector3 Normal { get; }

    /// <summary>Distance along the cast direction from its origin.</summary>
    public float Distance { get; }

    /// <summary>The collider hit; none on a miss.</summary>
    public Collider? Collider { get; }

    public Rigidbody? Rigidbody => Collider?.AttachedRigidbody;

    public Transform? Transform => Collider?.Transform;
}
