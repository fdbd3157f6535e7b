using Raylib_cs;

namespace PetCare.Desktop.Rendering;

/// <summary>
/// The game's typeface, regular and bold, rasterised at a few sizes with mipmaps; text is drawn
/// from the smallest raster at least as large as it, so small labels stay as crisp as titles.
/// The glyphs and their mipmaps are made on worker threads while the window opens (that needs
/// no GL, and software GL takes a tenth of a second over its first mipmaps); each size is
/// uploaded when text is first drawn from it. Falls back to raylib's built-in font (with one warning) if the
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
    private static Task<Rasters>? _ahead;

    private readonly Rasters? _rasters;
    // Each size is uploaded the first time text is drawn from it: a screen seldom uses them all.
    private readonly Font?[] _regular = new Font?[RasterSizes.Length];
    private readonly Font?[] _bold = new Font?[RasterSizes.Length];

    public Fonts()
    {
        if (File.Exists(RegularFile) && File.Exists(BoldFile))
        {
            _rasters = (_ahead ?? RasteriseAhead()!).Result;
            _ahead = null;
            StartTimes.Mark("fonts");
        }
        else Console.Error.WriteLine($"warning: fonts not found in {Folder}; using the built-in font.");
    }

    /// <summary>Starts rasterising the glyphs on worker threads, before the window opens; nothing when the files are missing.</summary>
    public static Task<Rasters>? RasteriseAhead()
    {
        if (!File.Exists(RegularFile) || !File.Exists(BoldFile)) return null;
        _ahead = Task.Run(() => new Rasters(Rasterise(RegularFile), Rasterise(BoldFile)));
        return _ahead;
    }

    public Font Regular(float pixelSize) => Pick(_regular, _rasters?.Regular, pixelSize);

    public Font Bold(float pixelSize) => Pick(_bold, _rasters?.Bold, pixelSize);

    private static Font Pick(Font?[] uploaded, Task<Raster>[]? rasters, float pixelSize)
    {
        if (rasters is null) return Raylib.GetFontDefault();
        var i = 0;
        while (i < RasterSizes.Length - 1 && RasterSizes[i] < pixelSize) i++;
        return uploaded[i] ??= Upload(rasters[i].Result);
    }

    private static Task<Raster>[] Rasterise(string path)
    {
        var file = Task.Run(() => File.ReadAllBytes(path));
        var codepoints = Characters.EnumerateRunes().Select(rune => rune.Value).ToArray();
        return RasterSizes.Select(size => file.ContinueWith(data => Raster.Of(data.Result, size, codepoints), TaskScheduler.Default)).ToArray();
    }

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
        if (_rasters is null) return;
        for (var i = 0; i < RasterSizes.Length; i++)
        {
            Unload(_regular[i], _rasters.Regular[i]);
            Unload(_bold[i], _rasters.Bold[i]);
        }
    }

    private static unsafe void Unload(Font? uploaded, Task<Raster> raster)
    {
        if (uploaded is { } font) Raylib.UnloadFont(font);
        else if (raster.IsCompletedSuccessfully)
        {
            var (_, count, glyphs, recs, atlas) = raster.Result;
            Raylib.UnloadFontData((GlyphInfo*)glyphs, count);
            Raylib.MemFree((void*)recs);
            Raylib.UnloadImage(atlas);
        }
    }

    /// <summary>Each size's glyphs of the two faces, smallest first, as they finish.</summary>
    internal sealed record Rasters(Task<Raster>[] Regular, Task<Raster>[] Bold);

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
