using Jitter2.Collision;

namespace PetCare.Platform.Physics;

/// <summary>
/// Keeps apart what must not touch: layers that do not collide, and triggers, whose overlaps
/// are found by <see cref="TriggerTracker"/> instead. The library keeps a contact once made, so
/// a change of layer or trigger flag rebuilds the collider's shape to take effect.
/// </summary>
internal sealed class ContactFilter(LayerMatrix layers) : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not ColliderShape a || proxyB is not ColliderShape b) return true;
        if (a.RigidBody == b.RigidBody) return false;
        if (a.Collider.IsTrigger || b.Collider.IsTrigger) return false;
        return layers.Collide(a.Collider.BuiltLayer, b.Collider.BuiltLayer);
    }
}
