using Raylib_cs;

namespace PetCare.Desktop.Rendering;

/// <summary>
/// The game's typeface, regular and bold, rasterised at a few sizes with mipmaps; text is drawn
/// from the smallest raster at least as large as it, so small labels stay as crisp as titles.
/// Falls back to raylib's built-in font (with one warning) if the files are missing.
/// </summary>
internal sealed class Fonts : IDisposable
{
    private static readonly int[] RasterSizes = [24, 48, 96];
    private const string Characters = " !\"#$%&'()*+,-./0123456789:;<=>?@ABCDEFGHIJKLMNOPQRSTUVWXYZ[\\]^_`abcdefghijklmnopqrstuvwxyz{|}~£€©®°±×÷–—‘’“”…•✓✗♥★←→↑↓äöüÄÖÜßéèêàâçñ";

    private readonly Font[] _regular;
    private readonly Font[] _bold;
    private readonly bool _loaded;

    public Fonts()
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "assets", "fonts");
        var regular = Path.Combine(folder, "DejaVuSans.ttf");
        var bold = Path.Combine(folder, "DejaVuSans-Bold.ttf");
        if (File.Exists(regular) && File.Exists(bold))
        {
            _regular = LoadSizes(regular);
            _bold = LoadSizes(bold);
            _loaded = true;
        }
        else
        {
            Console.Error.WriteLine($"warning: fonts not found in {folder}; using the built-in font.");
            _regular = _bold = [Raylib.GetFontDefault()];
        }
    }

    public Font Regular(float pixelSize) => Pick(_regular, pixelSize);

    public Font Bold(float pixelSize) => Pick(_bold, pixelSize);

    private static Font Pick(Font[] sizes, float pixelSize)
    {
        foreach (var font in sizes)
            if (font.BaseSize >= pixelSize) return font;
        return sizes[^1];
    }

    private static Font[] LoadSizes(string path) => RasterSizes.Select(size => Load(path, size)).ToArray();

    private static Font Load(string path, int size)
    {
        var count = 0;
        var codepoints = Raylib.LoadCodepoints(Characters, ref count);
        var font = Raylib.LoadFontEx(path, size, codepoints, count);
        Raylib.GenTextureMipmaps(ref font.Texture);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return font;
    }

    public void Dispose()
    {
        if (!_loaded) return;
        foreach (var font in _regular.Concat(_bold)) Raylib.UnloadFont(font);
    }
}
