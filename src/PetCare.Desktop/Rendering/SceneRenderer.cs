using System.Numerics;
using PetCare.Platform.Core;
using PetCare.Platform.Rendering;
using PetCare.Platform.UI;
using Raylib_cs;
using Camera = PetCare.Platform.Rendering.Camera;

namespace PetCare.Desktop.Rendering;

/// <summary>
/// The order of the passes, for each enabled camera: the sun's shadow map fitted to its view,
/// then its target cleared, the opaque lit meshes, the sky where they left it open, the
/// see-through meshes, trails and sprites; last, the window's picture smoothed.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    private readonly LightingPass _lighting = new();
    private readonly MeshLibrary _meshes = new();
    private readonly ShadowPass _shadows;
    private readonly SkyPass _sky = new();
    private readonly AntiAliasPass _antiAlias = new();
    private readonly ContactShadows _contacts = new();
    private readonly CoveredRows _covered = new();
    private readonly RenderTargets _targets;
    private readonly List<Camera> _cameras = new();
    private readonly SpriteDrawing _sprites;
    private readonly DrawList _drawList = new();
    private readonly MeshBatches _batches = new();
    private readonly Matrix4x4[] _single = new Matrix4x4[1];
    private PetCare.Platform.Rendering.Color _skyTint = PetCare.Platform.Rendering.Color.White;

    /// <summary>Draws into the cameras' targets and the scene's sprites, which the host keeps (the interface uses them too).</summary>
    public SceneRenderer(RenderTargets targets, SpriteDrawing sprites)
    {
        _targets = targets;
        _sprites = sprites;
        _shadows = new ShadowPass(_meshes);
    }

    public MeshLibrary Meshes => _meshes;

    /// <summary>What the window must be opened with for this renderer.</summary>
    public static ConfigFlags WindowFlags => AntiAliasPass.WindowFlags;

    public void Draw(Engine engine)
    {
        PassTimes.Begin();
        var drawables = engine.Render.Registry;
        _skyTint = engine.Render.SkyTint;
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
                PrepareLight(camera, (float)texture.Width / texture.Height, drawables);
                Raylib.BeginTextureMode(target);
                DrawView(camera, (float)texture.Width / texture.Height, drawables);
                Raylib.EndTextureMode();
            }
            else
            {
                var (width, height) = (Math.Max(engine.Screen.Width, 1), Math.Max(engine.Screen.Height, 1));
                var aspect = (float)width / height;
                PrepareLight(camera, aspect, drawables);
                _covered.Set(WindowCover.OpenRows(engine), width, height);
                _antiAlias.BeginView(width, height);
                _covered.Begin();
                DrawView(camera, aspect, drawables);
                _covered.End();
                _antiAlias.EndView();
                drewToWindow = true;
            }
        }
        if (drewToWindow) Present();
        else Raylib.ClearBackground(Raylib_cs.Color.Black);
        PassTimes.End(PassTimes.Pass.Present);
    }

    /// <summary>The window's picture, smoothed; the rows under the bars are left as they were, hidden.</summary>
    private void Present()
    {
        _covered.Begin();
        _antiAlias.Present();
        _covered.End();
    }

    private static readonly Comparison<Camera> ByDepth = (a, b) => a.Depth.CompareTo(b.Depth);

    /// <summary>Shadows for this view; drawn before its target is bound, since the map is a target of its own.</summary>
    private void PrepareLight(Camera camera, float aspect, RenderRegistry drawables)
    {
        _shadows.Draw(camera, aspect, _lighting.SunDirection, drawables);
        _lighting.SetShadows(_shadows.Map, _shadows.Fit);
        if (PassSwitches.Contacts) _contacts.Draw(drawables, ViewFrustum.Of(camera, aspect), camera.Transform.Position);
        _lighting.SetContacts(_contacts);
        _lighting.SetView(camera.Transform.Position, SkyPass.Haze(camera.Background, _skyTint));
        PassTimes.End(PassTimes.Pass.Shadows);
    }

    private void DrawView(Camera camera, float aspect, RenderRegistry drawables)
    {
        Raylib.ClearBackground(Palette.ToRay(camera.Background));
        var eye = camera.Transform.Position;
        var view = new Camera3D(eye, eye + camera.Transform.Forward, camera.Transform.Up, camera.FieldOfView, CameraProjection.Perspective);
        // The clip planes are read when the 3D view begins.
        Rlgl.SetClipPlanes(camera.NearClip, camera.FarClip);
        Raylib.BeginMode3D(view);
        _drawList.Build(camera, aspect, drawables, _meshes);
        _batches.MakeRoom(drawables);
        _batches.Clear();
        for (var i = 0; i < _drawList.OpaqueCount; i++) _batches.Add(_drawList[i]);
        // Opaque meshes and the sky cover what they draw: blending would read every pixel back for nothing.
        Rlgl.DisableColorBlend();
        for (var i = 0; i < _batches.Count; i++)
        {
            var batch = _batches[i];
            _lighting.Draw(_meshes.For(batch.Mesh), batch.Instances, batch.Count);
        }
        PassTimes.End(PassTimes.Pass.Opaque);
        _sky.Draw(camera, aspect, _lighting.SunDirection, _skyTint);
        Rlgl.EnableColorBlend();
        PassTimes.End(PassTimes.Pass.Sky);
        // See-through meshes one at a time, farthest first, each blending over what is behind it.
        for (var i = _drawList.OpaqueCount; i < _drawList.Count; i++)
        {
            var renderer = _drawList[i];
            _single[0] = MeshBatches.Pack(renderer);
            _lighting.Draw(_meshes.For(renderer.Mesh), _single, 1);
        }
        var trails = drawables.Trails;
        for (var i = 0; i < trails.Count; i++)
            if (trails[i].PointCount > 1) TrailDrawing.Draw(trails[i], eye);
        _sprites.Draw(drawables, camera.Transform);
        Raylib.EndMode3D();
        PassTimes.End(PassTimes.Pass.SeeThrough);
    }

    public void Dispose()
    {
        PassTimes.Report();
        _meshes.Dispose();
        _lighting.Dispose();
        _shadows.Dispose();
        _sky.Dispose();
        _antiAlias.Dispose();
        _contacts.Dispose();
    }
}
