using PetCare.Platform.Core;
using PetCare.Platform.Rendering;

namespace PetCare.Platform.Physics;

/// <summary>
/// A collider that takes the shape of a mesh as closely as the physics offers: a sphere or a
/// capsule for those shapes, otherwise a box around the mesh's bounds (exact for boxes and
/// planes, the outer box of cylinders, cones and meshes built in code). The physics has no
/// concave triangle collider here, so a box is the honest stand-in for a mesh collider.
/// </summary>
public static class ColliderFit
{
    public static Collider AddTo(GameObject target, Mesh mesh)
    {
        switch (mesh.Primitive)
        {
            case PrimitiveShape.Sphere:
                return target.AddComponent<SphereCollider>();
            case PrimitiveShape.Capsule:
                return target.AddComponent<CapsuleCollider>();
            default:
                var bounds = Bounds.Around(PrimitiveTriangles.Of(mesh).Vertices);
                var box = target.AddComponent<BoxCollider>();
                box.Size = bounds.Size;
                box.Center = bounds.Center;
                return box;
        }
    }
}
