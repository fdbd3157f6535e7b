using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace PetCare.Desktop.Audio;

/// <summary>
/// On Linux the sound library prints a screenful of lines to standard error when there is no
/// sound card; the game says so itself in one line, so those are silenced before the device opens.
/// </summary>
internal static unsafe class AlsaMessages
{
    public static void Silence()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out var library)) return;
        if (!NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler)) return;
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void>, int>)setHandler)(&Ignore);
    }

    /// <summary>The library's handler is variadic; the arguments after the format are simply not read.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(sbyte* file, int line, sbyte* function, int error, sbyte* format)
    {
    }
}
