using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

/// <summary>
/// The per-pixel work of the game's picture around the lit shader, at its least: a sun's depth
/// map of the meshes drawn once (they never move) and read by the shader's shadow taps, and the
/// picture drawn offscreen and smoothed over the window by the game's own FXAA shader.
/// </summary>
internal static unsafe class PicturePasses
{
    private const int MapSize = 1872;
    private const int GlTexture2D = 0x0DE1, GlCompareMode = 0x884C, GlCompareFunc = 0x884D, GlCompareRef = 0x884E, GlLessOrEqual = 0x0203;
    private const int GlMagFilter = 0x2800, GlMinFilter = 0x2801, GlLinear = 0x2601;

    private static Shader _fxaa;
    private static RenderTexture2D _picture;

    /// <summary>Draws the meshes into a depth map seen along the sun and hands it to the lit material.</summary>
    public static bool TryShadows(ref Material material, Action draw, Vector3 sun)
    {
        var framebuffer = Rlgl.LoadFramebuffer();
        var depth = Rlgl.LoadTextureDepth(MapSize, MapSize, false);
        Rlgl.FramebufferAttach(framebuffer, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        var gl = NativeLibrary.Load("libGL.so.1");
        if (!Rlgl.FramebufferComplete(framebuffer) || !NativeLibrary.TryGetExport(gl, "glTexParameteri", out var export))
        {
            Console.Error.WriteLine("bare-raylib: --passes needs a depth texture this GL can compare on sampling");
            return false;
        }
        var setParameter = (delegate* unmanaged<int, int, int, void>)export;
        Rlgl.EnableTexture(depth);
        setParameter(GlTexture2D, GlCompareMode, GlCompareRef);
        setParameter(GlTexture2D, GlCompareFunc, GlLessOrEqual);
        Rlgl.DisableTexture();
        // Filtered, as the game's map: each tap a soft 2x2 test.
        Rlgl.TextureParameters(depth, GlMagFilter, GlLinear);
        Rlgl.TextureParameters(depth, GlMinFilter, GlLinear);

        // Round the meshes' patch, as the game's fit is round the view.
        var view = Matrix4x4.CreateLookAt(-sun * 30f, Vector3.Zero, Vector3.UnitY);
        var projection = Matrix4x4.CreateOrthographicOffCenter(-12f, 12f, -12f, 12f, 0.1f, 80f);
        var target = new RenderTexture2D { Id = framebuffer, Texture = new Texture2D { Width = MapSize, Height = MapSize }, Depth = new Texture2D { Id = depth, Width = MapSize, Height = MapSize } };
        Raylib.BeginTextureMode(target);
        Rlgl.ClearScreenBuffers();
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(projection));
        Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view));
        Rlgl.EnableDepthTest();
        draw();
        Raylib.EndTextureMode();

        var shader = material.Shader;
        material.Maps[(int)MaterialMapIndex.Brdf].Texture = target.Depth;
        shader.Locs[(int)ShaderLocationIndex.MapBrdf] = Raylib.GetShaderLocation(shader, "shadowMap");
        material.Shader = shader;
        Raylib.SetShaderValueMatrix(shader, Raylib.GetShaderLocation(shader, "lightViewProjection"), Matrix4x4.Transpose(view * projection));
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "shadowsOn"), 1f, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "shadowTexel"), 1f / MapSize, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "shadowBias"), 0.001f, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "shadowNormalOffset"), 0.03f, ShaderUniformDataType.Float);
        return true;
    }

    public static bool TrySmoothing(string folder, int width, int height)
    {
        _fxaa = Raylib.LoadShader(Path.Combine(folder, "fxaa.vs"), Path.Combine(folder, "fxaa.fs"));
        if (!Raylib.IsShaderValid(_fxaa) || _fxaa.Id == Rlgl.GetShaderIdDefault())
        {
            Console.Error.WriteLine("bare-raylib: the game's FXAA shader did not compile");
            return false;
        }
        _picture = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(_picture.Texture, TextureFilter.Bilinear);
        Raylib.SetShaderValue(_fxaa, Raylib.GetShaderLocation(_fxaa, "texel"), new Vector2(1f / width, 1f / height), ShaderUniformDataType.Vec2);
        return true;
    }

    public static void BeginPicture() => Raylib.BeginTextureMode(_picture);

    /// <summary>The offscreen picture over the window, through FXAA, without blending, as the game presents it.</summary>
    public static void Present()
    {
        Raylib.EndTextureMode();
        Raylib.BeginShaderMode(_fxaa);
        Rlgl.DisableColorBlend();
        var size = new Vector2(_picture.Texture.Width, _picture.Texture.Height);
        Raylib.DrawTexturePro(_picture.Texture, new Rectangle(0, 0, size.X, -size.Y), new Rectangle(0, 0, size.X, size.Y), Vector2.Zero, 0f, Color.White);
        Raylib.EndShaderMode();
        Rlgl.EnableColorBlend();
    }
}
