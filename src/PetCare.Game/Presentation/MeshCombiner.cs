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
    /// whatever else they carry keep working (furniture and garden merged for drawing only).
    /// </summary>
    public bool KeepSourceObjects;

    private (MergePlan Plan, Task<MeshMerge[]> Bake)? _baking;

    protected override void OnWake()
    {
        if (Runtime) Combine();
    }

    /// <summary>
    /// Starts merging, once, a combiner that would merge at the wake: the parts and where they
    /// stand are read now and their triangles baked on a worker; <see cref="FinishAhead"/> puts the
    /// merged meshes in place. A scene built in slices bakes a merge while a frame is drawn.
    /// </summary>
    public void StartAhead()
    {
        if (!Runtime) return;
        Runtime = false;
        if (Plan() is not { } plan) return;
        _baking = (plan, Task.Run(() => Bake(plan)));
    }

    /// <summary>Puts a merge started ahead in place, waiting for its bake if it is still going.</summary>
    public void FinishAhead()
    {
        if (_baking is not var (plan, bake)) return;
        _baking = null;
        Apply(plan, bake.GetAwaiter().GetResult());
    }

    public void Combine()
    {
        // Nothing to merge leaves everything as it was, rather than an empty mesh to draw.
        if (Plan() is { } plan) Apply(plan, Bake(plan));
    }

    /// <summary>The parts to merge, each cell's meshes as placed in the combiner's space; none when nothing can be merged.</summary>
    private MergePlan? Plan()
    {
        var parts = GameObject.GetComponentsInChildren<MeshRenderer>().Where(Mergeable).ToArray();
        if (parts.Length == 0) return null;
        var toCombiner = Matrix4x4.Invert(Transform.LocalToWorld, out var inverse) ? inverse : Matrix4x4.Identity;
        var groups = parts.GroupBy(CellOf).ToArray();
        var placed = groups.Select(group => group.Select(part => new PlacedMesh(part.Mesh, part.Transform.LocalToWorld * toCombiner, part.Material.Color)).ToArray());
        return new MergePlan(parts, [.. groups.Select(group => group.Key)], [.. placed]);
    }

    // Reads only the plan's meshes, so it may run on a worker.
    private static MeshMerge[] Bake(MergePlan plan)
        => [.. plan.Groups.Select(group =>
        {
            var merge = new MeshMerge();
            foreach (var part in group) merge.Add(part.Mesh, part.Placement, part.Color);
            return merge;
        })];

    private void Apply(MergePlan plan, MeshMerge[] merges)
    {
        var own = GetComponent<MeshRenderer>();
        foreach (var part in plan.Parts)
        {
            if (part == own) continue;
            if (KeepSourceObjects) part.Enabled = false;
            else part.GameObject.SetActive(false);
        }
        // A renderer on the combiner itself that was merged into a cell must not draw its own mesh as well.
        if (own is not null) own.Enabled = false;
        for (var i = 0; i < merges.Length; i++)
        {
            var renderer = plan.Cells[i] is { } cell && merges.Length > 1 ? CellRenderer(cell) : own ??= GameObject.AddComponent<MeshRenderer>();
            renderer.Mesh = merges[i].Build(renderer == own ? Name + " (merged)" : renderer.GameObject.Name);
            renderer.Material = Material;
            renderer.BlobShadow = false;
            renderer.Enabled = true;
        }
        var vertices = merges.Sum(merge => merge.VertexCount);
        Log.Info($"Merged {plan.Parts.Length} meshes of '{Name}' into {merges.Length} ({vertices} vertices)");
    }

    private sealed record PlacedMesh(Mesh Mesh, Matrix4x4 Placement, Color Color);

    /// <summary>The parts, and a cell (none for the combiner's own mesh) and its placed meshes per merged mesh.</summary>
    private sealed record MergePlan(MeshRenderer[] Parts, (int X, int Z)?[] Cells, PlacedMesh[][] Groups);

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
