using System.Numerics;
using Raylib_cs;

namespace PetCare.Desktop.Rendering;

/// <summary>
/// Smooths the 3D picture's edges. With FXAA the window's cameras draw into an offscreen
/// picture that is then drawn over the window through the FXAA shader (the UI comes after,
/// crisp); with MSAA the window itself is multisampled and this pass does nothing.
/// </summary>
internal sealed class AntiAliasPass : IDisposable
{
    public enum Method
    {
        None,
        Multisample,
        Fxaa,
    }

    /// <summary>Chosen by measurement in software GL (see the README's notes on the renderer).</summary>
    public static readonly Method Chosen = Method.Fxaa;

    private readonly Shader? _fxaa;
    private readonly int _texel;
    private RenderTexture2D _picture;

    public AntiAliasPass()
    {
        if (Chosen != Method.Fxaa) return;
        _fxaa = PassSwitches.AntiAlias ? ShaderFiles.Load("fxaa.vs", "fxaa.fs") : null;
        if (_fxaa is { } shader) _texel = Raylib.GetShaderLocation(shader, "texel");
    }

    /// <summary>What the window must be opened with.</summary>
    public static ConfigFlags WindowFlags => Chosen == Method.Multisample ? ConfigFlags.Msaa4xHint : 0;

    private bool Active => _fxaa is not null;

    /// <summary>Starts a window camera's view: offscreen when the picture is to be smoothed after.</summary>
    public void BeginView(int width, int height)
    {
        if (!Active) return;
        if (_picture.Texture.Width != width || _picture.Texture.Height != height)
        {
            if (_picture.Id != 0) Raylib.UnloadRenderTexture(_picture);
            _picture = Raylib.LoadRenderTexture(width, height);
            Raylib.SetTextureFilter(_picture.Texture, TextureFilter.Bilinear);
        }
        Raylib.BeginTextureMode(_picture);
    }

    public void EndView()
    {
        if (Active) Raylib.EndTextureMode();
    }

    /// <summary>Draws the window cameras' picture smoothed over the window.</summary>
    public void Present()
    {
        if (_fxaa is not { } shader) return;
        var size = new Vector2(_picture.Texture.Width, _picture.Texture.Height);
        Raylib.SetShaderValue(shader, _texel, Vector2.One / size, ShaderUniformDataType.Vec2);
        Raylib.BeginShaderMode(shader);
        // The picture covers the window whole: blending it over what is there would read every pixel for nothing.
        Rlgl.DisableColorBlend();
        // Render textures are stored upside down: a negative source height flips them back.
        Raylib.DrawTexturePro(_picture.Texture, new Rectangle(0, 0, size.X, -size.Y), new Rectangle(0, 0, size.X, size.Y), Vector2.Zero, 0f, Color.White);
        Raylib.EndShaderMode();
        Rlgl.EnableColorBlend();
    }

    public void Dispose()
    {
        if (_picture.Id != 0) Raylib.UnloadRenderTexture(_picture);
        if (_fxaa is { } shader) Raylib.UnloadShader(shader);
    }
}
