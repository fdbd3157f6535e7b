using PetCare.Platform.UI;
using Raylib_cs;

namespace PetCare.Desktop.Rendering;

/// <summary>
/// Sprites painted into textures, kept for reuse. A picture is painted at the size it is first
/// shown (sizes step by a quarter) and then drawn from the smallest painting at least as large,
/// through mipmaps: a panel that scales in, or an icon that pulses, paints once rather than at
/// every size it passes through. Painting is CPU work (<see cref="SpriteRaster"/>): a picture
/// asked for ahead is painted on a worker and uploaded in a later frame, so only the upload
/// falls on a frame; one needed at once is painted there. Textures hold premultiplied alpha:
/// draw them with <see cref="BlendMode.AlphaPremultiply"/>.
/// </summary>
internal sealed class SpriteTextures : IDisposable
{
    private const int SmallestSide = 16;
    private const int LargestSide = 1024;
    private const float SizeStep = 1.25f;
    private const int Samples = 4;
    private const int LargestSampledSide = 2048;

    private readonly Dictionary<Sprite, Pictures> _pictures = new();
    private readonly List<Pictures> _coming = new();

    /// <summary>The texture of a sprite for a window rectangle of that size.</summary>
    public Texture2D For(Sprite sprite, float width, float height)
    {
        var side = SideFor(MathF.Max(width, height));
        var pictures = PicturesOf(sprite);
        return pictures.Painted(side) ?? PaintNow(sprite, side, pictures);
    }

    /// <summary>
    /// A worker already on it is nearer done than a fresh start. Its painting is kept at the side
    /// it was painted at, which may be larger: kept as the smaller side asked for, a later use at
    /// a size between the two would paint again on its frame. Apart from <see cref="For"/>, so the
    /// lambda's closure is not made on every draw.
    /// </summary>
    private static Texture2D PaintNow(Sprite sprite, int side, Pictures pictures)
    {
        if (pictures.TakeComing(side) is { } coming)
            return pictures.Keep(coming.Side, LoadWorkers.ResultOr(coming.Task, () => Paint(sprite, coming.Side)));
        return pictures.Keep(side, Paint(sprite, side));
    }

    /// <summary>Starts painting a picture for that many pixels on its longer side on a worker, unless one that large is there or coming.</summary>
    public void PaintAhead(Sprite sprite, float side)
    {
        var steps = SideFor(side);
        var pictures = PicturesOf(sprite);
        if (pictures.Painted(steps) is not null || pictures.HasComing(steps)) return;
        pictures.Coming.Add((steps, PaintOnWorker(sprite, steps)));
        if (pictures.Coming.Count == 1) _coming.Add(pictures);
    }

    private static Task<SpritePixels> PaintOnWorker(Sprite sprite, int side) => LoadWorkers.Run(() => Paint(sprite, side));

    /// <summary>Uploads what the workers have finished, at least one picture and then while the time lasts.</summary>
    public void UploadFinished(Func<bool> timeLeft)
    {
        for (var i = _coming.Count - 1; i >= 0; i--)
        {
            var pictures = _coming[i];
            pictures.UploadFinished(timeLeft);
            if (pictures.Coming.Count == 0) _coming.RemoveAt(i);
            if (!timeLeft()) return;
        }
    }

    /// <summary>True while workers are painting pictures not yet uploaded.</summary>
    public bool Painting => _coming.Count > 0;

    private Pictures PicturesOf(Sprite sprite)
    {
        if (!_pictures.TryGetValue(sprite, out var pictures)) _pictures[sprite] = pictures = new Pictures();
        return pictures;
    }

    private static int SideFor(float pixels)
    {
        var side = SmallestSide;
        while (side < pixels && side < LargestSide) side = (int)MathF.Ceiling(side * SizeStep);
        return Math.Min(side, LargestSide);
    }

    private static SpritePixels Paint(Sprite sprite, int side)
    {
        var width = sprite.Aspect >= 1f ? side : Math.Max(1, (int)MathF.Round(side * sprite.Aspect));
        var height = sprite.Aspect >= 1f ? Math.Max(1, (int)MathF.Round(side / sprite.Aspect)) : side;
        return SpriteRaster.Paint(sprite, width, height, Math.Clamp(LargestSampledSide / side, 1, Samples));
    }

    public void Dispose()
    {
        foreach (var pictures in _pictures.Values) pictures.Dispose();
        _pictures.Clear();
        _coming.Clear();
    }

    /// <summary>One sprite's paintings by side, smallest first, and those its workers are painting.</summary>
    private sealed class Pictures : IDisposable
    {
        private readonly List<(int Side, Texture2D Texture)> _painted = new();

        public List<(int Side, Task<SpritePixels> Task)> Coming { get; } = new();

        public Texture2D? Painted(int side)
        {
            foreach (var (painted, texture) in _painted)
                if (painted >= side) return texture;
            return null;
        }

        public bool HasComing(int side)
        {
            foreach (var (coming, _) in Coming)
                if (coming >= side) return true;
            return false;
        }

        public (int Side, Task<SpritePixels> Task)? TakeComing(int side)
        {
            for (var i = 0; i < Coming.Count; i++)
            {
                if (Coming[i].Side < side) continue;
                var coming = Coming[i];
                Coming.RemoveAt(i);
                return coming;
            }
            return null;
        }

        public void UploadFinished(Func<bool> timeLeft)
        {
            for (var i = Coming.Count - 1; i >= 0 && timeLeft(); i--)
            {
                var (side, task) = Coming[i];
                if (!task.IsCompleted) continue;
                Coming.RemoveAt(i);
                // A picture that failed is painted again when drawn, which reports it there.
                if (task.IsCompletedSuccessfully && Painted(side) is null) Keep(side, task.Result);
            }
        }

        public unsafe Texture2D Keep(int side, SpritePixels pixels)
        {
            Texture2D texture;
            fixed (byte* data = pixels.Data)
                texture = new Texture2D
                {
                    Id = Rlgl.LoadTexture(data, pixels.Width, pixels.Height, PixelFormat.UncompressedR8G8B8A8, pixels.Levels),
                    Width = pixels.Width,
                    Height = pixels.Height,
                    Mipmaps = pixels.Levels,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
            Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
            var index = 0;
            while (index < _painted.Count && _painted[index].Side < side) index++;
            _painted.Insert(index, (side, texture));
            return texture;
        }

        public void Dispose()
        {
            foreach (var (_, texture) in _painted) Raylib.UnloadTexture(texture);
            _painted.Clear();
            Coming.Clear();
        }
    }
}
