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

    /// <summary>
    /// Over ground this wide the merge is cut into square cells of this size, a mesh each, so the
    /// view and the sun's map leave out the cells they do not take in; 0 keeps one mesh.
    /// </summary>
    public float CellSize;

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
        var groups = parts.GroupBy(CellOf).ToArray();
        foreach (var part in parts)
        {
            if (part == own) continue;
            if (KeepSourceObjects) part.Enabled = false;
            else part.GameObject.SetActive(false);
        }
        // Every group is merged before any renderer takes its mesh: the combiner's own may be a part of one.
        var merges = groups.Select(Merge).ToArray();
        // A renderer on the combiner itself that was merged into a cell must not draw its own mesh as well.
        if (own is not null) own.Enabled = false;
        for (var i = 0; i < groups.Length; i++)
        {
            var renderer = groups[i].Key is { } cell && groups.Length > 1 ? CellRenderer(cell) : own ??= GameObject.AddComponent<MeshRenderer>();
            renderer.Mesh = merges[i].Build(renderer == own ? Name + " (merged)" : renderer.GameObject.Name);
            renderer.Material = Material;
            renderer.BlobShadow = false;
            renderer.Enabled = true;
        }
        var vertices = merges.Sum(merge => merge.VertexCount);
        Log.Info($"Merged {parts.Length} meshes of '{Name}' into {groups.Length} ({vertices} vertices)");
    }

    private MeshMerge Merge(IEnumerable<MeshRenderer> parts)
    {
        var toCombiner = Matrix4x4.Invert(Transform.LocalToWorld, out var inverse) ? inverse : Matrix4x4.Identity;
        var merge = new MeshMerge();
        foreach (var part in parts) merge.Add(part.Mesh, part.Transform.LocalToWorld * toCombiner, part.Material.Color);
        return merge;
    }

    /// <summary>The square of ground a part stands in, or none when it is wider than a cell (or cells are off): those go in the combiner's own mesh.</summary>
    private (int X, int Z)? CellOf(MeshRenderer part)
    {
        if (CellSize <= 0f) return null;
        if (MeshMerge.Widest(part.Transform.LocalToWorld) > CellSize) return null;
        var at = part.Transform.Position;
        return ((int)MathF.Floor(at.X / CellSize), (int)MathF.Floor(at.Z / CellSize));
    }

    private MeshRenderer CellRenderer((int X, int Z) cell)
        => new GameObject($"{Name} cell {cell.X},{cell.Z}", Transform).AddComponent<MeshRenderer>();

    private static bool Mergeable(MeshRenderer renderer)
        => renderer.Enabled && !renderer.Material.Unlit && renderer.Material.Color.A >= 1f && !renderer.BlobShadow
           && renderer.GetComponentInParent<CutawayOccluder>() is null;
}
