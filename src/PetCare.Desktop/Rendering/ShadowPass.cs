using System.Numerics;
using PetCare.Platform.Core;
using PetCare.Platform.Rendering;
using Raylib_cs;
using Camera = PetCare.Platform.Rendering.Camera;
using Material = Raylib_cs.Material;
using Mesh = PetCare.Platform.Rendering.Mesh;

namespace PetCare.Desktop.Rendering;

/// <summary>
/// Draws every opaque lit mesh near the view into the sun's depth map, fitted to the camera's
/// view out to <see cref="Distance"/>. Still casters are drawn into a cached map only when it must
/// change (see <see cref="StillCasters"/>), and copied into the map then; on other frames only the
/// box last frame's moving casters covered is copied back (<see cref="ShadowFootprint"/>), and
/// the moving casters drawn over it. Off (logged) where its shader or the map cannot be had.
/// </summary>
internal sealed unsafe class ShadowPass : IDisposable
{
    /// <summary>
    /// Texels a side: enough for a crisp parrot at 60 fps in software GL, over a window grown by
    /// a fifth so its coarse steps never leave the view uncovered.
    /// </summary>
    public const int MapSize = 1872;

    /// <summary>How far from the camera shadows reach; past it they fade out.</summary>
    public const float Distance = 22f;

    /// <summary>Casters of a smaller radius, in texels (eyes, buttons), leave no shadow the filtering would not blur away.</summary>
    private const float SmallestCaster = 1.5f;

    /// <summary>Shapes whose top is below this height lie on the ground and cast nothing.</summary>
    private const float GroundLevel = 0.03f;

    // raylib's names for the faces culled.
    private const int CullFront = 0, CullBack = 1;

    private readonly Shader? _depth;
    private readonly ShadowMap? _map;
    private readonly ShadowMap? _cache;
    private readonly StillCasters _still = new();
    private readonly MeshBatches _casters = new();
    private readonly ShadowFootprint _drawnOver = new();
    private readonly MeshLibrary _meshes;
    private Material _material;

    public ShadowPass(MeshLibrary meshes)
    {
        _meshes = meshes;
        _material = Raylib.LoadMaterialDefault();
        _depth = PassSwitches.Shadows ? ShaderFiles.Load("shadow.vs", "shadow.fs") : null;
        if (_depth is not { } shader) return;
        shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(shader, "instanceTransform");
        _material.Shader = shader;
        _map = ShadowMap.Create(MapSize);
        // Without a second map every caster is drawn every frame.
        if (_map is not null) _cache = ShadowMap.Create(MapSize);
    }

    /// <summary>The map drawn this frame, or null while shadows are off.</summary>
    public ShadowMap? Map => _map;

    public ShadowFit Fit { get; private set; }

    public void Draw(Camera camera, float aspect, Vector3 sunDirection, RenderRegistry drawables)
    {
        if (_map is null) return;
        _casters.MakeRoom(drawables);
        _still.MakeRoom(drawables.Meshes.Count + drawables.HiddenCasters.Count);
        var eye = camera.Transform;
        Fit = ShadowFit.For(eye.Position, eye.Forward, camera.FieldOfView, aspect, camera.NearClip, MathF.Min(Distance, camera.FarClip), sunDirection, MapSize, Fit);
        _still.Begin(Fit, sunDirection);
        Gather(drawables.Meshes);
        Gather(drawables.HiddenCasters);
        _still.End();
        if (_cache is null)
        {
            DrawCasters(_map, _still.Cached, clear: true);
            DrawCasters(_map, _still.Moving, clear: false);
            return;
        }
        if (_still.Redraw)
        {
            DrawCasters(_cache, _still.Cached, clear: true);
            _map.CopyDepthFrom(_cache);
        }
        else if (_drawnOver.Box is { } box) _map.CopyDepthFrom(_cache, box);
        DrawCasters(_map, _still.Moving, clear: false);
        MarkDrawnOver(_still.Moving);
    }

    /// <summary>Where these casters' depth now lies over the cache's in the map, to be put back next frame.</summary>
    private void MarkDrawnOver(IReadOnlyList<MeshRenderer> casters)
    {
        _drawnOver.Clear();
        for (var i = 0; i < casters.Count; i++)
        {
            var (centre, radius) = _meshes.Bounds(casters[i]);
            _drawnOver.Add(Fit, MapSize, centre, radius);
        }
    }

    private void DrawCasters(ShadowMap map, IReadOnlyList<MeshRenderer> casters, bool clear)
    {
        Raylib.BeginTextureMode(map.Target);
        if (clear) Rlgl.ClearScreenBuffers();
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(Fit.Projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(Fit.View));
        Rlgl.EnableDepthTest();
        _casters.Clear();
        for (var i = 0; i < casters.Count; i++) _casters.Add(casters[i]);
        for (var i = 0; i < _casters.Count; i++)
        {
            var batch = _casters[i];
            CullFor(batch.Mesh);
            Raylib.DrawMeshInstanced(_meshes.ForShadow(batch.Mesh), _material, batch.Instances, batch.Count);
            DrawCalls.Add();
        }
        Rlgl.SetCullFace(CullBack);
        Rlgl.EnableBackfaceCulling();
        Rlgl.DisableDepthTest();
        Raylib.EndTextureMode();
    }

    /// <summary>
    /// A closed shape's far side is enough to cast its shadow: the faces towards the sun, half of
    /// its triangles, are left out. Planes and meshes built in code may be open, so both their sides cast.
    /// </summary>
    private static void CullFor(Mesh mesh)
    {
        if (mesh.Primitive is { } shape && shape != PrimitiveShape.Plane)
        {
            Rlgl.SetCullFace(CullFront);
            Rlgl.EnableBackfaceCulling();
        }
        else Rlgl.DisableBackfaceCulling();
    }

    private void Gather(IReadOnlyList<MeshRenderer> renderers)
    {
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            if (!CastsShadow(renderer)) continue;
            if (InWindow(renderer)) _still.Add(renderer);
            else _still.Follow(renderer);
        }
    }

    /// <summary>
    /// Opaque lit meshes standing above the ground. Shapes lying flat on it (lawns, floors, paths,
    /// rugs) are left out: nothing lies under them to shade, and drawing them would fill the whole
    /// map for nothing.
    /// </summary>
    private bool CastsShadow(MeshRenderer renderer)
    {
        if (!renderer.IsLive() || !_meshes.IsReady(renderer.Mesh)) return false;
        var material = renderer.Material;
        if (material.Unlit || material.Color.A < 0.99f) return false;
        if (renderer.Mesh.Primitive is null) return true;
        var placement = renderer.Transform.LocalToWorld;
        var top = placement.M42 + 0.5f * (MathF.Abs(placement.M12) + MathF.Abs(placement.M22) + MathF.Abs(placement.M32));
        return top >= GroundLevel;
    }

    /// <summary>Whether its reach overlaps the map's square, seen along the sun (a held window may have the view in its corners).</summary>
    private bool InWindow(MeshRenderer renderer)
    {
        if (!PassSwitches.Culling) return true;
        var (centre, radius) = _meshes.Bounds(renderer);
        if (radius < SmallestCaster * Fit.TexelSize) return false;
        var offset = Vector3.TransformNormal(centre - Fit.Centre, Fit.View);
        return MathF.Max(MathF.Abs(offset.X), MathF.Abs(offset.Y)) < Fit.Radius + radius;
    }

    public void Dispose()
    {
        _map?.Dispose();
        _cache?.Dispose();
        if (_depth is { } shader) Raylib.UnloadShader(shader);
        _material.Shader = ShaderFiles.Default;
        Raylib.UnloadMaterial(_material);
    }
}
