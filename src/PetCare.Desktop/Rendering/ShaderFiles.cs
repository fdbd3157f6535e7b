using PetCare.Platform.Diagnostics;
using Raylib_cs;

namespace PetCare.Desktop.Rendering;

/// <summary>
/// Loads the GLSL shaders shipped beside the executable. A missing or broken shader is logged
/// and answered with none, so its pass falls back to the plain drawing instead of stopping the game.
/// </summary>
internal static class ShaderFiles
{
    public static string Folder => Path.Combine(AppContext.BaseDirectory, "shaders");

    /// <summary>The compiled shader, or null (logged) when a file is missing or does not compile.</summary>
    public static Shader? Load(string vertexFile, string fragmentFile)
    {
        string vertex, fragment;
        try
        {
            vertex = File.ReadAllText(Path.Combine(Folder, vertexFile));
            fragment = File.ReadAllText(Path.Combine(Folder, fragmentFile));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"shader {vertexFile} + {fragmentFile} could not be read ({error.Message}); drawing without it.");
            return null;
        }
        var shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        StartTimes.Mark("shader " + fragmentFile);
        if (Raylib.IsShaderValid(shader) && shader.Id != Rlgl.GetShaderIdDefault()) return shader;
        Log.Error($"shader {vertexFile} + {fragmentFile} did not compile (see the GL log above); drawing without it.");
        return null;
    }

    /// <summary>raylib's own shader: flat colours, no light.</summary>
    public static unsafe Shader Default => new() { Id = Rlgl.GetShaderIdDefault(), Locs = Rlgl.GetShaderLocsDefault() };
}
