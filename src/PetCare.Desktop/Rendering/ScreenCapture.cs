using PetCare.Platform.Diagnostics;
using PetCare.Platform.Storage;
using Raylib_cs;

namespace PetCare.Desktop.Rendering;

internal static class ScreenCapture
{
    /// <summary>Writes the frame just drawn as a PNG at exactly that path; a failure is one line in the log.</summary>
    public static void Save(string path)
    {
        try
        {
            var full = Path.GetFullPath(path);
            if (Encode() is not { } png)
            {
                Log.Error($"screenshot {full} could not be encoded.");
                return;
            }
            // The player named the path: a link there is replaced, never written through.
            AtomicFile.Write(full, png, allowLink: true);
            Log.Info($"screenshot {full}");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"screenshot {path} could not be written: {error.Message}");
        }
    }

    private static unsafe byte[]? Encode()
    {
        var image = Raylib.LoadImageFromScreen();
        try
        {
            var size = 0;
            var format = ".png"u8;
            fixed (byte* extension = format)
            {
                var data = Raylib.ExportImageToMemory(image, (sbyte*)extension, &size);
                if (data is null || size <= 0) return null;
                var png = new ReadOnlySpan<byte>(data, size).ToArray();
                Raylib.MemFree(data);
                return png;
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
