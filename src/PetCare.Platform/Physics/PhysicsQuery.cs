/*
 * Forwards each cast to the physics world of the running engine, looked up anew on every call so
 * that no world is held here. Without one, the answer is false or zero and the hit is default.
 */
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

    /// <summary>
    /// Even with the default mask, the world still skips its IgnoreRaycastLayer and triggers.
    /// </summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = PhysicsWorld.AllLayers)
        => Raycast(origin, direction, maxDistance, layerMask, out _);

    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, float maxDistance, int layerMask, out RaycastHit hit)
    {
        if (PhysicsWorld.Current is { } world) return world.SphereCast(origin, radius, direction, maxDistance, layerMask, out hit);
        hit = default;
        return false;
    }

    /// <summary>
    /// A collider already overlapping the sphere at the origin is passed through, where SphereCast
    /// would report it at distance 0.
    /// </summary>
    public static bool SphereCastEntering(Vector3 origin, float radius, Vector3 direction, float maxDistance, int layerMask, out RaycastHit hit)
    {
        if (PhysicsWorld.Current is { } world) return world.SphereCastEntering(origin, radius, direction, maxDistance, layerMask, out hit);
        hit = default;
        return false;
    }

    /// <summary>
    /// Appends without clearing the list, and counts only this call's additions: a list of 2 that
    /// gains 3 returns 3.
    /// </summary>
    public static int SphereCastAll(Vector3 origin, float radius, Vector3 direction, float maxDistance, int layerMask, List<Collider> hits)
        => PhysicsWorld.Current?.SphereCastAll(origin, radius, direction, maxDistance, layerMask, hits) ?? 0;

    /// <summary>
    /// The world answers with a tiny upward sweep that accepts only hits at its very start; a
    /// radius that is not positive and finite gives false.
    /// </summary>
    public static bool CheckSphere(Vector3 center, float radius, int layerMask)
        => PhysicsWorld.Current?.CheckSphere(center, radius, layerMask) ?? false;
}
