using Raylib_cs;

namespace PetCare.Desktop.Rendering;

/// <summary>
/// The game's typeface, regular and bold, rasterised at a few sizes with mipmaps; text is drawn
/// from the smallest raster at least as large as it, so small labels stay as crisp as titles.
/// The glyphs and their mipmaps are made on worker threads while the window opens (that needs
/// no GL, and software GL takes a tenth of a second over its first mipmaps) and uploaded once
/// it is open. Falls back to raylib's built-in font (with one warning) if the
/// files are missing.
/// </summary>
internal sealed class Fonts : IDisposable
{
    private static readonly int[] RasterSizes = [24, 48, 96];
    private const string Characters = " !\"#$%&'()*+,-./0123456789:;<=>?@ABCDEFGHIJKLMNOPQRSTUVWXYZ[\\]^_`abcdefghijklmnopqrstuvwxyz{|}~£€©®°±×÷–—‘’“”…•✓✗♥★←→↑↓äöüÄÖÜßéèêàâçñ";
    // Room round each glyph of a raster (raylib's own is 4 texels), wide enough for an outline
    // drawn from it in one pass (the text drawer's) to stay inside the glyph's quad.
    private const int GlyphPadding = 16;

    private static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "assets", "fonts");
    private static readonly string RegularFile = Path.Combine(Folder, "DejaVuSans.ttf");
    private static readonly string BoldFile = Path.Combine(Folder, "DejaVuSans-Bold.ttf");
    private static (Task<Raster[]> Regular, Task<Raster[]> Bold)? _rasterising;

    private readonly Font[] _regular;
    private readonly Font[] _bold;
    private readonly bool _loaded;

    public Fonts()
    {
        if (File.Exists(RegularFile) && File.Exists(BoldFile))
        {
            var (regular, bold) = _rasterising ?? RasteriseAhead()!.Value;
            _rasterising = null;
            _regular = Upload(regular.Result);
            _bold = Upload(bold.Result);
            _loaded = true;
            StartTimes.Mark("fonts");
        }
        else
        {
            Console.Error.WriteLine($"warning: fonts not found in {Folder}; using the built-in font.");
            _regular = _bold = [Raylib.GetFontDefault()];
        }
    }

    /// <summary>Starts rasterising the glyphs on worker threads, before the window opens; nothing when the files are missing.</summary>
    public static (Task<Raster[]> Regular, Task<Raster[]> Bold)? RasteriseAhead()
    {
        if (!File.Exists(RegularFile) || !File.Exists(BoldFile)) return null;
        _rasterising = (Rasterise(RegularFile), Rasterise(BoldFile));
        return _rasterising;
    }

    public Font Regular(float pixelSize) => Pick(_regular, pixelSize);

    public Font Bold(float pixelSize) => Pick(_bold, pixelSize);

    private static Font Pick(Font[] sizes, float pixelSize)
    {
        foreach (var font in sizes)
            if (font.BaseSize >= pixelSize) return font;
        return sizes[^1];
    }

    private static Task<Raster[]> Rasterise(string path)
    {
        var file = Task.Run(() => File.ReadAllBytes(path));
        var codepoints = Characters.EnumerateRunes().Select(rune => rune.Value).ToArray();
        return Task.WhenAll(RasterSizes.Select(size => file.ContinueWith(data => Raster.Of(data.Result, size, codepoints), TaskScheduler.Default)));
    }

    private static Font[] Upload(Raster[] rasters) => rasters.Select(Upload).ToArray();

    private static unsafe Font Upload(Raster raster)
    {
        var font = new Font
        {
            BaseSize = raster.Size,
            GlyphCount = raster.GlyphCount,
            GlyphPadding = GlyphPadding,
            Glyphs = (GlyphInfo*)raster.Glyphs,
            Recs = (Rectangle*)raster.Recs,
            Texture = Raylib.LoadTextureFromImage(raster.Atlas),
        };
        Raylib.UnloadImage(raster.Atlas);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return font;
    }

    public void Dispose()
    {
        if (!_loaded) return;
        foreach (var font in _regular.Concat(_bold)) Raylib.UnloadFont(font);
    }

    /// <summary>One size's glyphs and their atlas image with its mipmaps, made as raylib's font loading makes them, short of the texture.</summary>
    internal readonly record struct Raster(int Size, int GlyphCount, nint Glyphs, nint Recs, Image Atlas)
    {
        public static unsafe Raster Of(byte[] file, int size, int[] codepoints)
        {
            fixed (byte* data = file)
            fixed (int* points = codepoints)
            {
                var glyphs = Raylib.LoadFontData(data, file.Length, size, points, codepoints.Length, FontType.Default);
                Rectangle* recs = null;
                var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, GlyphPadding, 0);
                Raylib.ImageMipmaps(&atlas);
                return new Raster(size, codepoints.Length, (nint)glyphs, (nint)recs, atlas);
            }
        }
    }
}
