using PetCare.Platform.Core;
using PetCare.Platform.Physics;
using PetCare.Platform.Rendering;

namespace PetCare.Game.Presentation;

/// <summary>A one-off tool: tags every drawn part of its object that can be touched (has a collider), then removes itself.</summary>
public sealed class SetTags : Behaviour
{
    /// <summary>The tag given; it hides the component's own tag, which is its object's.</summary>
    public new string Tag = "Probes";

    public void SetTag()
    {
        foreach (var renderer in GameObject.GetComponentsInChildren<MeshRenderer>())
            if (renderer.GameObject.GetComponent<Collider>() is not null) renderer.GameObject.Tag = Tag;
        GameObject.Destroy(this);
    }
}
