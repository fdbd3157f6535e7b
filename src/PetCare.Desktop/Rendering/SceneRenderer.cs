using System.Numerics;
using PetCare.Platform.Core;
using PetCare.Platform.Physics;
using PetCare.Platform.Rendering;
using Raylib_cs;
using Camera = PetCare.Platform.Rendering.Camera;

namespace PetCare.Desktop.Rendering;

/// <summary>Draws the 3D scene for each enabled camera: lit meshes, then blob shadows, trails and sprites.</summary>
internal sealed class SceneRenderer : IDisposable
{
    private const float ShadowLift = 0.012f;
    private const float ShadowReach = 6f;
    private static readonly Raylib_cs.Color ShadowTint = new(20, 24, 40, 60);

    private readonly LightingPass _lighting = new();
    private readonly MeshLibrary _meshes = new();
    private readonly RenderTargets _targets = new();
    private readonly List<Camera> _cameras = new();
    private readonly Model _shadowDisc;
    private readonly SpriteDrawing _sprites = new();

    public SceneRenderer()
    {
        _shadowDisc = Raylib.LoadModelFromMesh(Raylib.GenMeshPoly(24, 1f));
    }

    public RenderTargets Targets => _targets;

    public void Draw(Engine engine)
    {
        var drawables = engine.Render.Registry;
        _lighting.SetLight(drawables.Sun, engine.Render);
        _sprites.Prepare(drawables);
        _cameras.Clear();
        _cameras.AddRange(drawables.Cameras);
        _cameras.Sort(ByDepth);
        var drewToWindow = false;
        foreach (var camera in _cameras)
        {
            if (camera.TargetTexture is { } texture)
            {
                var target = _targets.For(texture);
                Raylib.BeginTextureMode(target);
                DrawView(camera, drawables);
                Raylib.EndTextureMode();
            }
            else
            {
                DrawView(camera, drawables);
                drewToWindow = true;
            }
        }
        if (!drewToWindow) Raylib.ClearBackground(Raylib_cs.Color.Black);
    }

    private static readonly Comparison<Camera> ByDepth = (a, b) => a.Depth.CompareTo(b.Depth);

    private void DrawView(Camera camera, RenderRegistry drawables)
    {
        Raylib.ClearBackground(Palette.ToRay(camera.Background));
        var eye = camera.Transform.Position;
        var view = new Camera3D(eye, eye + camera.Transform.Forward, camera.Transform.Up, camera.FieldOfView, CameraProjection.Perspective);
        // The clip planes are read when the 3D view begins.
        Rlgl.SetClipPlanes(camera.NearClip, camera.FarClip);
        Raylib.BeginMode3D(view);
        foreach (var renderer in drawables.Meshes)
        {
            if (Vector3.Distance(eye, renderer.Transform.Position) > camera.CullDistanceFor(renderer.GameObject.Layer)) continue;
            DrawMesh(renderer);
        }
        foreach (var renderer in drawables.Meshes)
            if (renderer.BlobShadow) DrawShadow(renderer);
        foreach (var trail in drawables.Trails)
            if (trail.PointCount > 1) TrailDrawing.Draw(trail, eye);
        _sprites.Draw(drawables, camera.Transform);
        Raylib.EndMode3D();
    }

    private void DrawMesh(MeshRenderer renderer)
    {
        var (mesh, offset) = _meshes.For(renderer.Mesh);
        _lighting.Draw(mesh, Matrix4x4.Transpose(offset * renderer.Transform.LocalToWorld), renderer.Material.Color, renderer.Material.Unlit);
    }

    /// <summary>Three stacked discs of falling darkness read as one soft shadow on the ground below.</summary>
    private void DrawShadow(MeshRenderer renderer)
    {
        var position = renderer.Transform.Position;
        var ground = PhysicsQuery.Raycast(position, -Vector3.UnitY, ShadowReach, renderer.BlobShadowMask, out var hit)
            ? hit.Point + new Vector3(0f, ShadowLift, 0f)
            : new Vector3(position.X, ShadowLift, position.Z);
        var fade = 1f - Math.Clamp((position.Y - ground.Y) / ShadowReach, 0f, 1f);
        Rlgl.DisableDepthMask();
        for (var i = 0; i < 3; i++)
        {
            var radius = renderer.BlobShadowRadius * (1f - i * 0.22f);
            Raylib.DrawModel(_shadowDisc, ground + new Vector3(0, i * 0.001f, 0), radius * (0.6f + 0.4f * fade), ShadowTint with { A = (byte)(ShadowTint.A * fade) });
        }
        Rlgl.EnableDepthMask();
    }

    public void Dispose()
    {
        _meshes.Dispose();
        _lighting.Dispose();
        _targets.Dispose();
        _sprites.Dispose();
        Raylib.UnloadModel(_shadowDisc);
    }
}
