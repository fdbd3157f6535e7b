using System.Numerics;
using PetCare.Platform.Rendering;
using Camera = PetCare.Platform.Rendering.Camera;

namespace PetCare.Desktop.Rendering;

/// <summary>
/// The meshes one camera draws, those out of its view left out: opaque ones nearest first, so software GL's early depth test
/// skips shading what they hide, then see-through ones farthest first, so each blends over
/// what lies behind it. Opaque ones go by the far side of their bounds: what stands in a room
/// or on the lawn comes before the floor, walls and grass round it, though their middles are
/// nearer. The arrays grow once and are reused every frame.
/// </summary>
internal sealed class DrawList
{
    private MeshRenderer[] _items = new MeshRenderer[256];
    private float[] _keys = new float[256];

    public int OpaqueCount { get; private set; }

    public int Count { get; private set; }

    public MeshRenderer this[int index] => _items[index];

    public void Build(Camera camera, float aspect, RenderRegistry drawables, MeshLibrary library)
    {
        var eye = camera.Transform.Position;
        var view = ViewFrustum.Of(camera, aspect);
        var meshes = drawables.Meshes;
        Grow(meshes.Count);
        Count = 0;
        // Opaque ones fill the front of the arrays, see-through ones the back.
        var back = meshes.Count;
        for (var i = 0; i < meshes.Count; i++)
        {
            var renderer = meshes[i];
            var distance = Vector3.Distance(eye, renderer.Transform.Position);
            if (distance > camera.CullDistanceFor(renderer.GameObject.Layer)) continue;
            if (!library.IsReady(renderer.Mesh)) continue;
            var (centre, radius) = library.Bounds(renderer);
            if (PassSwitches.Culling && !view.Sees(centre, radius)) continue;
            var seeThrough = renderer.Material.Color.A < 0.99f;
            var slot = seeThrough ? --back : Count;
            if (!seeThrough) Count++;
            _items[slot] = renderer;
            _keys[slot] = seeThrough ? -distance : Vector3.Distance(eye, centre) + radius;
        }
        OpaqueCount = Count;
        var seeThroughCount = meshes.Count - back;
        Array.Sort(_keys, _items, 0, OpaqueCount);
        Array.Copy(_keys, back, _keys, OpaqueCount, seeThroughCount);
        Array.Copy(_items, back, _items, OpaqueCount, seeThroughCount);
        Array.Sort(_keys, _items, OpaqueCount, seeThroughCount);
        Count = OpaqueCount + seeThroughCount;
    }

    private void Grow(int count)
    {
        if (count <= _items.Length) return;
        var size = Math.Max(count, _items.Length * 2);
        _items = new MeshRenderer[size];
        _keys = new float[size];
    }
}
