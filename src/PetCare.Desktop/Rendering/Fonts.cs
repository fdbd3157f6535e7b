using Raylib_cs;

namespace PetCare.Desktop.Rendering;

/// <summary>
/// The game's typeface, regular and bold, rasterised large once and drawn scaled with
/// mipmaps, so text stays crisp from small labels to titles. Falls back to raylib's built-in
/// font (with one warning) if the files are missing.
/// </summary>
internal sealed class Fonts : IDisposable
{
    private const int RasterSize = 96;
    private const string Characters = " !\"#$%&'()*+,-./0123456789:;<=>?@ABCDEFGHIJKLMNOPQRSTUVWXYZ[\\]^_`abcdefghijklmnopqrstuvwxyz{|}~£€©®°±×÷–—‘’“”…•✓✗♥★←→↑↓äöüÄÖÜßéèêàâçñ";

    private readonly bool _loaded;

    public Fonts()
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "assets", "fonts");
        var regular = Path.Combine(folder, "DejaVuSans.ttf");
        var bold = Path.Combine(folder, "DejaVuSans-Bold.ttf");
        if (File.Exists(regular) && File.Exists(bold))
        {
            Regular = Load(regular);
            Bold = Load(bold);
            _loaded = true;
        }
        else
        {
            Console.Error.WriteLine($"warning: fonts not found in {folder}; using the built-in font.");
            Regular = Bold = Raylib.GetFontDefault();
        }
    }

    public Font Regular { get; }

    public Font Bold { get; }

    private static Font Load(string path)
    {
        var count = 0;
        var codepoints = Raylib.LoadCodepoints(Characters, ref count);
        var font = Raylib.LoadFontEx(path, RasterSize, codepoints, count);
        Raylib.GenTextureMipmaps(ref font.Texture);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return font;
    }

    public void Dispose()
    {
        if (!_loaded) return;
        Raylib.UnloadFont(Regular);
        Raylib.UnloadFont(Bold);
    }
}
