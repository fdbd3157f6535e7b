using System.Numerics;
using PetCare.Platform.Cameras;
using PetCare.Platform.Core;
using PetCare.Platform.Diagnostics;
using PetCare.Platform.Rendering;

namespace PetCare.Game.Presentation;

/// <summary>
/// Merges the static meshes of its object and its active children into one mesh on its own
/// renderer, drawn in one call with <see cref="Material"/>; each part keeps its colour as vertex
/// colour and its world placement. The parts are switched off afterwards. Parts that draw what a
/// merged mesh cannot (unlit, see-through, with a blob shadow) stay as they are, and so do those
/// the camera may cut away (walls), which must stay hideable on their own. Merge only what never
/// moves: the merged mesh is baked once.
/// </summary>
public sealed class MeshCombiner : Behaviour
{
    /// <summary>The merged mesh's material; its colour tints every part's (white keeps them).</summary>
    public Material Material = new();

    /// <summary>Merge as the scene wakes.</summary>
    public bool Runtime;

    /// <summary>
    /// Leaves the parts' objects on and switches off only their renderers, so the colliders and
    /// whatever else they carry keep working (walls and furniture merged for drawing only).
    /// </summary>
    public bool KeepSourceObjects;

    protected override void OnWake()
    {
        if (Runtime) Combine();
    }

    /// <summary>Merges a combiner that would merge at the wake now instead, once: a scene built in slices spreads its merges over frames.</summary>
    public void CombineAhead()
    {
        if (!Runtime) return;
        Runtime = false;
        Combine();
    }

    public void Combine()
    {
        var own = GetComponent<MeshRenderer>();
        var parts = GameObject.GetComponentsInChildren<MeshRenderer>().Where(Mergeable).ToArray();
        // Nothing to merge leaves everything as it was, rather than an empty mesh to draw.
        if (parts.Length == 0) return;
        var toCombiner = Matrix4x4.Invert(Transform.LocalToWorld, out var inverse) ? inverse : Matrix4x4.Identity;
        var merge = new MeshMerge();
        foreach (var part in parts) merge.Add(part.Mesh, part.Transform.LocalToWorld * toCombiner, part.Material.Color);

        foreach (var part in parts)
        {
            if (part == own) continue;
            if (KeepSourceObjects) part.Enabled = false;
            else part.GameObject.SetActive(false);
        }
        own ??= GameObject.AddComponent<MeshRenderer>();
        own.Mesh = merge.Build(Name + " (merged)");
        own.Material = Material;
        own.BlobShadow = false;
        own.Enabled = true;
        Log.Info($"Merged {parts.Length} meshes of '{Name}' into one ({merge.VertexCount} vertices)");
    }

    private static bool Mergeable(MeshRenderer renderer)
        => renderer.Enabled && !renderer.Material.Unlit && renderer.Material.Color.A >= 1f && !renderer.BlobShadow
           && renderer.GetComponentInParent<CutawayOccluder>() is null;
}
