using PetCare.Platform.Diagnostics;
using Raylib_cs;

namespace PetCare.Desktop.Rendering;

internal static class ScreenCapture
{
    /// <summary>Writes the frame just drawn as a PNG at exactly that path.</summary>
    public static void Save(string path)
    {
        try
        {
            var full = Path.GetFullPath(path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            var image = Raylib.LoadImageFromScreen();
            var written = Raylib.ExportImage(image, full);
            Raylib.UnloadImage(image);
            if (written) Log.Info($"screenshot {full}");
            else Log.Error($"screenshot {full} could not be written.");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Error($"screenshot {path} could not be written: {error.Message}");
        }
    }
}
