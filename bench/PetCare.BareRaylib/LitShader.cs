using System.Numerics;
using Raylib_cs;

/// <summary>
/// The game's lit shader, compiled from the game's own GLSL files, with a daylight sun and
/// ambient like the house's; no shadow map unless one is handed to it (see PicturePasses).
/// </summary>
internal static unsafe class LitShader
{
    private const string Folder = "src/PetCare.Desktop/Rendering/Shaders";

    /// <summary>The way the sun's light travels.</summary>
    public static readonly Vector3 Sun = Vector3.Normalize(new Vector3(-0.4f, -1f, -0.6f));

    public static bool TryUse(ref Material material, Vector3 eye)
    {
        if (ShaderFolder() is not { } folder)
        {
            Console.Error.WriteLine($"bare-raylib: --lit needs the game's shaders ({Folder}) above this program's folder");
            return false;
        }
        var shader = Raylib.LoadShader(Path.Combine(folder, "lit.vs"), Path.Combine(folder, "lit.fs"));
        if (!Raylib.IsShaderValid(shader) || shader.Id == Rlgl.GetShaderIdDefault())
        {
            Console.Error.WriteLine("bare-raylib: the game's lit shader did not compile");
            return false;
        }
        shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(shader, "instanceTransform");
        Set(shader, "sunDirection", Sun);
        Set(shader, "sunColor", new Vector3(0.9f, 0.85f, 0.75f));
        Set(shader, "skyColor", new Vector3(0.45f, 0.5f, 0.6f));
        Set(shader, "groundColor", new Vector3(0.35f, 0.3f, 0.25f));
        Set(shader, "fillDirection", Vector3.Normalize(new Vector3(0.4f, 0f, 0.6f)));
        Set(shader, "eyePosition", eye);
        Set(shader, "fogColor", new Vector3(0.8f, 0.88f, 0.95f));
        Set(shader, "fogReach", new Vector3(10f, 35f, 0.7f));
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, "shadowsOn"), 0f, ShaderUniformDataType.Float);
        material.Shader = shader;
        return true;
    }

    /// <summary>The placement with the colour in its unused row, as the game's mesh batches pack it.</summary>
    public static Matrix4x4 Pack(Matrix4x4 placement, Color colour)
    {
        placement.M41 = colour.R / 255f;
        placement.M42 = colour.G / 255f;
        placement.M43 = colour.B / 255f;
        placement.M44 = colour.A / 255f;
        return placement;
    }

    private static void Set(Shader shader, string name, Vector3 value)
        => Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, name), value, ShaderUniformDataType.Vec3);

    /// <summary>The game's shader sources, found above this program's folder.</summary>
    public static string? ShaderFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (Directory.Exists(Path.Combine(dir.FullName, Folder))) return Path.Combine(dir.FullName, Folder);
        return null;
    }
}
