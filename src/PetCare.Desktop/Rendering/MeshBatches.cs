using System.Numerics;
using PetCare.Platform.Rendering;
using Mesh = PetCare.Platform.Rendering.Mesh;

namespace PetCare.Desktop.Rendering;

/// <summary>
/// Meshes gathered by shape, so each shape is drawn in one instanced call: software GL pays
/// dearly for every draw call, and a house has hundreds of boxes. Each instance is a placement
/// in raylib's layout carrying its colour in the row an affine matrix leaves unused (see
/// <see cref="Pack"/>). Batches and their arrays are kept and reused from frame to frame.
/// </summary>
internal sealed class MeshBatches
{
    private readonly Dictionary<Mesh, Batch> _byMesh = new();
    private readonly List<Batch> _inUse = new();

    public int Count => _inUse.Count;

    public Batch this[int index] => _inUse[index];

    public void Clear()
    {
        for (var i = 0; i < _inUse.Count; i++) _inUse[i].Count = 0;
        _inUse.Clear();
    }

    /// <summary>
    /// When the scene's renderers have changed, gives each shape's batch room for all of them, and
    /// the list of batches in use room for every shape, so a view that later takes in more of a
    /// shape, or more shapes, than it has seen so far (a turn of the camera) grows nothing on that frame.
    /// </summary>
    public void MakeRoom(RenderRegistry drawables)
    {
        var renderers = drawables.Meshes.Count + drawables.HiddenCasters.Count;
        if (renderers == _roomFor) return;
        _roomFor = renderers;
        _counts.Clear();
        Tally(drawables.Meshes);
        Tally(drawables.HiddenCasters);
        foreach (var (mesh, count) in _counts) BatchFor(mesh).MakeRoom(count);
        _inUse.EnsureCapacity(_byMesh.Count);
    }

    /// <summary>Adds the renderer to its shape's batch; batches keep the order they were first used in.</summary>
    public void Add(MeshRenderer renderer)
    {
        var batch = BatchFor(renderer.Mesh);
        if (batch.Count == 0) _inUse.Add(batch);
        batch.Add(Pack(renderer));
    }

    private readonly Dictionary<Mesh, int> _counts = new();
    private int _roomFor = -1;

    private void Tally(IReadOnlyList<MeshRenderer> renderers)
    {
        for (var i = 0; i < renderers.Count; i++)
            if (renderers[i].Mesh is { } mesh) _counts[mesh] = _counts.GetValueOrDefault(mesh) + 1;
    }

    private Batch BatchFor(Mesh mesh)
    {
        if (!_byMesh.TryGetValue(mesh, out var batch)) _byMesh[mesh] = batch = new Batch(mesh);
        return batch;
    }

    /// <summary>
    /// The placement transposed to raylib's layout, whose bottom row (0, 0, 0, 1 for any
    /// placement) carries the colour instead: red, green, blue, then alpha plus 2 when unlit.
    /// The shaders put the row back.
    /// </summary>
    public static Matrix4x4 Pack(MeshRenderer renderer)
    {
        var placement = Matrix4x4.Transpose(renderer.Transform.LocalToWorld);
        var color = renderer.Material.Color;
        placement.M41 = color.R;
        placement.M42 = color.G;
        placement.M43 = color.B;
        placement.M44 = Math.Clamp(color.A, 0f, 1f) + (renderer.Material.Unlit ? 2f : 0f);
        return placement;
    }

    internal sealed class Batch(Mesh mesh)
    {
        public Mesh Mesh { get; } = mesh;

        public Matrix4x4[] Instances { get; private set; } = new Matrix4x4[16];

        public int Count;

        public void Add(Matrix4x4 instance)
        {
            if (Count == Instances.Length) MakeRoom(Instances.Length * 2);
            Instances[Count++] = instance;
        }

        public void MakeRoom(int instances)
        {
            if (instances <= Instances.Length) return;
            var grown = new Matrix4x4[instances];
            Array.Copy(Instances, grown, Count);
            Instances = grown;
        }
    }
}
