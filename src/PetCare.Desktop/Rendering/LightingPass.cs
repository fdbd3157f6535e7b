using System.Numerics;
using PetCare.Platform.Rendering;
using Raylib_cs;
using Color = PetCare.Platform.Rendering.Color;
using Material = Raylib_cs.Material;
using RayMesh = Raylib_cs.Mesh;

namespace PetCare.Desktop.Rendering;

/// <summary>
/// Draws meshes lit by the sun and a hemisphere ambient. Without its shader it draws them in
/// their flat colours.
/// </summary>
internal sealed unsafe class LightingPass : IDisposable
{
    private static readonly Vector3 DefaultSunDirection = Vector3.Normalize(new Vector3(-0.4f, -1f, -0.6f));

    private readonly Shader? _lit;
    private Material _material;
    private readonly int _sunDirection, _sunColor, _skyColor, _groundColor, _fillDirection;
    private readonly int _lightViewProjection, _shadowsOn, _shadowTexel, _shadowBias, _shadowNormalOffset;
    private readonly int _contactWindow;
    private readonly int _eyePosition, _fogColor, _fogReach;

    public LightingPass()
    {
        _lit = PassSwitches.Lighting ? ShaderFiles.Load("lit.vs", "lit.fs") : null;
        _material = Raylib.LoadMaterialDefault();
        if (_lit is not { } shader) return;
        _material.Shader = shader;
        _sunDirection = Raylib.GetShaderLocation(shader, "sunDirection");
        _sunColor = Raylib.GetShaderLocation(shader, "sunColor");
        _skyColor = Raylib.GetShaderLocation(shader, "skyColor");
        _groundColor = Raylib.GetShaderLocation(shader, "groundColor");
        _fillDirection = Raylib.GetShaderLocation(shader, "fillDirection");
        shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(shader, "instanceTransform");
        _lightViewProjection = Raylib.GetShaderLocation(shader, "lightViewProjection");
        _shadowsOn = Raylib.GetShaderLocation(shader, "shadowsOn");
        _shadowTexel = Raylib.GetShaderLocation(shader, "shadowTexel");
        _shadowBias = Raylib.GetShaderLocation(shader, "shadowBias");
        _shadowNormalOffset = Raylib.GetShaderLocation(shader, "shadowNormalOffset");
        _contactWindow = Raylib.GetShaderLocation(shader, "contactWindow");
        _eyePosition = Raylib.GetShaderLocation(shader, "eyePosition");
        _fogColor = Raylib.GetShaderLocation(shader, "fogColor");
        _fogReach = Raylib.GetShaderLocation(shader, "fogReach");
        // raylib binds a material's extra maps to their own texture units: the shadow map rides on one.
        shader.Locs[(int)ShaderLocationIndex.MapBrdf] = Raylib.GetShaderLocation(shader, "shadowMap");
        shader.Locs[(int)ShaderLocationIndex.MapHeight] = Raylib.GetShaderLocation(shader, "contactMap");
    }

    public Shader Shader => _material.Shader;

    /// <summary>The way the sun's light travels this frame.</summary>
    public Vector3 SunDirection { get; private set; } = DefaultSunDirection;

    public void SetLight(DirectionalLight? sun, RenderSettings settings)
    {
        SunDirection = sun is not null && sun.Transform.Forward.LengthSquared() > 1e-8f ? Vector3.Normalize(sun.Transform.Forward) : DefaultSunDirection;
        if (_lit is not { } shader) return;
        var sunColor = sun is not null ? Linear(sun.Color) * sun.Intensity : Vector3.Zero;
        var level = new Vector3(-SunDirection.X, 0f, -SunDirection.Z);
        var fill = level.LengthSquared() > 1e-6f ? Vector3.Normalize(level) : Vector3.Zero;
        Raylib.SetShaderValue(shader, _sunDirection, SunDirection, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, _sunColor, sunColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, _skyColor, Linear(settings.Ambient), ShaderUniformDataType.Vec3);
        var dimming = MathF.Min(1f, Brightness(settings.Ambient) / Brightness(RenderSettings.DaylightAmbient));
        Raylib.SetShaderValue(shader, _groundColor, Linear(settings.GroundAmbient) * dimming, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, _fillDirection, fill, ShaderUniformDataType.Vec3);
    }

    /// <summary>Light fog from this eye: none in a room, a haze over the garden's far edge.</summary>
    public void SetView(Vector3 eye, Color haze)
    {
        if (_lit is not { } shader) return;
        Raylib.SetShaderValue(shader, _eyePosition, eye, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, _fogColor, Palette.ToVector(haze), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, _fogReach, new Vector3(10f, 35f, 0.7f), ShaderUniformDataType.Vec3);
    }

    /// <summary>The sun's shadow map for this view, or none.</summary>
    public void SetShadows(ShadowMap? map, ShadowFit fit)
    {
        _material.Maps[(int)MaterialMapIndex.Brdf].Texture = map?.Depth ?? default;
        if (_lit is not { } shader) return;
        Raylib.SetShaderValue(shader, _shadowsOn, map is null ? 0f : 1f, ShaderUniformDataType.Float);
        if (map is null) return;
        Raylib.SetShaderValueMatrix(shader, _lightViewProjection, Matrix4x4.Transpose(fit.ViewProjection));
        Raylib.SetShaderValue(shader, _shadowTexel, 1f / map.Size, ShaderUniformDataType.Float);
        // Depth runs over the map's whole reach; a few centimetres of it, and a nudge of two and a half texels along the normal (round bodies speckle with less).
        Raylib.SetShaderValue(shader, _shadowBias, 0.03f / (2f * fit.Radius + ShadowFit.CasterReach), ShaderUniformDataType.Float);
        Raylib.SetShaderValue(shader, _shadowNormalOffset, fit.TexelSize * 2.5f, ShaderUniformDataType.Float);
    }

    /// <summary>The contact patches' map, read through the window it covers.</summary>
    public void SetContacts(ContactShadows contacts)
    {
        _material.Maps[(int)MaterialMapIndex.Height].Texture = contacts.Texture;
        if (_lit is not { } shader) return;
        var window = contacts.Window;
        Raylib.SetShaderValue(shader, _contactWindow, new Vector3(window.X, window.Z, window.PerMetre), ShaderUniformDataType.Vec3);
    }

    /// <summary>Draws a mesh's instances, packed as <see cref="MeshBatches.Pack"/> does, in one call.</summary>
    public void Draw(RayMesh mesh, Matrix4x4[] instances, int count)
    {
        if (_lit is not null)
        {
            Raylib.DrawMeshInstanced(mesh, _material, instances, count);
            DrawCalls.Add();
            return;
        }
        // raylib's own shader draws one placement at a time, in the colour the row carries.
        for (var i = 0; i < count; i++)
        {
            var placement = instances[i];
            _material.Maps[(int)MaterialMapIndex.Albedo].Color = Palette.ToRay(new Color(placement.M41, placement.M42, placement.M43, placement.M44 % 2f));
            placement.M41 = placement.M42 = placement.M43 = 0f;
            placement.M44 = 1f;
            Raylib.DrawMesh(mesh, _material, placement);
            DrawCalls.Add();
        }
    }

    private static float Brightness(Color c) => 0.2126f * c.R * c.R + 0.7152f * c.G * c.G + 0.0722f * c.B * c.B;

    /// <summary>The shader's gamma is 2: squaring makes a colour linear.</summary>
    private static Vector3 Linear(Color c) => new(c.R * c.R, c.G * c.G, c.B * c.B);

    public void Dispose()
    {
        // The material's shader is unloaded here, not by raylib's material unloading.
        if (_lit is { } shader) Raylib.UnloadShader(shader);
        _material.Shader = ShaderFiles.Default;
        // The shadow map belongs to the shadow pass, the contact map to the contact patches.
        _material.Maps[(int)MaterialMapIndex.Brdf].Texture = default;
        _material.Maps[(int)MaterialMapIndex.Height].Texture = default;
        Raylib.UnloadMaterial(_material);
    }
}
