using System.Numerics;

namespace PetCare.Platform.Physics;

/// <summary>Casts into the running engine's physics world; with no world there is nothing to hit.</summary>
public static class PhysicsQuery
{
    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out RaycastHit hit)
    {
        if (PhysicsWorld.Current is { } world) return world.Raycast(origin, direction, maxDistance, layerMask, out hit);
        hit = default;
        return false;
    }

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = PhysicsWorld.AllLayers)
        => Raycast(origin, direction, maxDistance, layerMask, out _);

    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, float maxDistance, int layerMask, out RaycastHit hit)
    {
        if (PhysicsWorld.Current is { } world) return world.SphereCast(origin, radius, direction, maxDistance, layerMask, out hit);
        hit = default;
        return false;
    }
}
