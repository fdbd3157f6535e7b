using System.Numerics;
using Raylib_cs;
using Camera = PetCare.Platform.Rendering.Camera;
using Color = PetCare.Platform.Rendering.Color;

namespace PetCare.Desktop.Rendering;

/// <summary>
/// The sky behind the scene: a gradient from the camera's background colour, hills on the
/// horizon, and the haze colour the fog fades the distance into. Drawn after the opaque
/// meshes at the far plane, so only open sky is shaded. Without its shader the background
/// stays the camera's flat colour.
/// </summary>
internal sealed class SkyPass : IDisposable
{
    private static readonly Color White = Color.White;
    private static readonly Color Hills = Color.FromHex("#7fb35c");

    private readonly Shader? _shader;
    private readonly int _forward, _right, _up, _zenith, _horizon, _nearHill, _farHill, _sun;

    public SkyPass()
    {
        _shader = PassSwitches.Sky ? ShaderFiles.Load("sky.vs", "sky.fs") : null;
        if (_shader is not { } shader) return;
        _forward = Raylib.GetShaderLocation(shader, "viewForward");
        _right = Raylib.GetShaderLocation(shader, "viewRight");
        _up = Raylib.GetShaderLocation(shader, "viewUp");
        _zenith = Raylib.GetShaderLocation(shader, "zenithColor");
        _horizon = Raylib.GetShaderLocation(shader, "horizonColor");
        _nearHill = Raylib.GetShaderLocation(shader, "nearHillColor");
        _farHill = Raylib.GetShaderLocation(shader, "farHillColor");
        _sun = Raylib.GetShaderLocation(shader, "sunDirection");
    }

    /// <summary>The pale sky colour at the horizon, which distant things fade into, under the sky's tint.</summary>
    public static Color Haze(Color background, Color tint) => Palette.Multiply(Color.Lerp(background, White, 0.45f), tint);

    /// <summary>Fills what the opaque meshes left open; call inside the 3D view, after them.</summary>
    public void Draw(Camera camera, float aspect, Vector3 sunDirection, Color tint)
    {
        if (_shader is not { } shader || camera.Background.A < 1f) return;
        var background = Palette.Multiply(camera.Background, tint);
        var haze = Haze(camera.Background, tint);
        var hills = Palette.Multiply(Hills, tint);
        var halfHeight = MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        var eye = camera.Transform;
        Raylib.SetShaderValue(shader, _forward, eye.Forward, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, _right, eye.Right * halfHeight * aspect, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, _up, eye.Up * halfHeight, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, _zenith, Palette.ToVector(Palette.Multiply(background, new Color(0.78f, 0.86f, 0.97f))), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, _horizon, Palette.ToVector(haze), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, _nearHill, Palette.ToVector(Color.Lerp(hills, haze, 0.35f)), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, _farHill, Palette.ToVector(Color.Lerp(hills, haze, 0.65f)), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, _sun, sunDirection, ShaderUniformDataType.Vec3);
        Raylib.BeginShaderMode(shader);
        Rlgl.DisableDepthMask();
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Vertex3f(-1f, -1f, 0f);
        Rlgl.Vertex3f(3f, -1f, 0f);
        Rlgl.Vertex3f(-1f, 3f, 0f);
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        DrawCalls.Add();
        Rlgl.EnableDepthMask();
        Raylib.EndShaderMode();
    }

    public void Dispose()
    {
        if (_shader is { } shader) Raylib.UnloadShader(shader);
    }
}
