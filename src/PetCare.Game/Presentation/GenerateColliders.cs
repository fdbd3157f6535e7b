using PetCare.Platform.Core;
using PetCare.Platform.Diagnostics;
using PetCare.Platform.Physics;
using PetCare.Platform.Rendering;

namespace PetCare.Game.Presentation;

/// <summary>
/// A level-dressing tool, run once by hand (or by a scene builder) and then gone: gives every
/// drawn part of its object that has no collider one fitted to its mesh, or removes them all.
/// The fitted collider is a sphere, a capsule or a box around the mesh (see <see cref="ColliderFit"/>).
/// </summary>
public sealed class GenerateColliders : Behaviour
{
    public void GanerateColliders()
    {
        foreach (var renderer in GameObject.GetComponentsInChildren<MeshRenderer>())
        {
            var target = renderer.GameObject;
            if (target.GetComponent<Collider>() is not null) continue;
            ColliderFit.AddTo(target, renderer.Mesh);
            Log.Info("Add MeshCollider To Object Named " + target.Name);
        }
        GameObject.Destroy(this);
    }

    public void RemoveColliders()
    {
        foreach (var collider in GameObject.GetComponentsInChildren<Collider>()) GameObject.Destroy(collider);
        GameObject.Destroy(this);
    }
}
