using PetCare.Platform.Core;

namespace PetCare.Platform.Rendering;

/// <summary>Draws a mesh at the object's placement.</summary>
public sealed class MeshRenderer : Behaviour
{
    public Mesh Mesh = Mesh.Box;

    public Material Material = new();

    /// <summary>Casts a soft round shadow on the ground below it.</summary>
    public bool BlobShadow;

    /// <summary>Radius of the blob shadow in world units.</summary>
    public float BlobShadowRadius = 0.5f;

    /// <summary>Layers the shadow can fall on (the first collider straight below on them).</summary>
    public int BlobShadowMask = ~(1 << 2);

    protected internal override void OnEnabled() => Engine.Render.Registry.Add(this);

    protected internal override void OnDisabled() => Engine.Render.Registry.Remove(this);
}
