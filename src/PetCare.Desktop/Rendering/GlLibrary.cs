using System.Runtime.InteropServices;

namespace PetCare.Desktop.Rendering;

/// <summary>GL entry points raylib has no call for, found in the system's GL library.</summary>
internal static class GlLibrary
{
    private static readonly nint Handle = NativeLibrary.TryLoad(OperatingSystem.IsWindows() ? "opengl32.dll" : "libGL.so.1", out var gl) ? gl : 0;

    /// <summary>The entry point's address; GL 1.1's calls are exported by every GL library.</summary>
    public static bool TryGet(string name, out nint export)
    {
        export = 0;
        return Handle != 0 && NativeLibrary.TryGetExport(Handle, name, out export);
    }
}
