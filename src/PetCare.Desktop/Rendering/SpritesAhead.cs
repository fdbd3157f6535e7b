using System.Diagnostics;
using PetCare.Platform.Core;
using PetCare.Platform.Rendering;
using PetCare.Platform.Scenes;
using PetCare.Platform.UI;
using Image = PetCare.Platform.UI.Image;
using Transform = PetCare.Platform.Core.Transform;

namespace PetCare.Desktop.Rendering;

/// <summary>
/// Paints the pictures of a scene while it loads, behind its loading panel, within a small
/// budget a frame. A pass walks the scene (hidden panels too) for the largest size each
/// interface picture is laid out at, then paints each picture once at that size, which every
/// smaller use of it draws from through mipmaps; the scene's sprites are painted at the one size
/// they are drawn at. Passes repeat while the build goes on; what is left at the switch, and
/// one more pass, wait out the new scene's first second. What no pass reached is painted when
/// first drawn, as without it.
/// </summary>
internal sealed class SpritesAhead
{
    private static readonly TimeSpan Budget = TimeSpan.FromMilliseconds(4);

    // After the switch the work rests for the new scene's first second, its busiest frames.
    private const int RestAfterSwitch = 60;

    private readonly SpriteDrawing _sprites;
    private readonly ImageDrawer _images;
    private readonly Stack<(Transform Transform, UiPlacement Placement)> _walk = new();
    private readonly Dictionary<Sprite, float> _largest = new();
    private readonly HashSet<Sprite> _sceneSprites = new();
    private readonly Stack<(Sprite Sprite, float Side)> _paints = new();
    private Scene? _scene;
    private bool _passAfterSwitch;
    private int _framesSinceSwitch;

    public SpritesAhead(SpriteDrawing sprites, ImageDrawer images)
    {
        _sprites = sprites;
        _images = images;
    }

    public void Advance(Engine engine)
    {
        var loading = engine.Scenes.Loading;
        if (loading is not null && loading != _scene) Follow(loading);
        if (loading is null && _scene is not null && _framesSinceSwitch < RestAfterSwitch)
        {
            _framesSinceSwitch++;
            return;
        }
        var root = Canvas.PlacementFor(engine.Screen);
        if (_walk.Count == 0 && _paints.Count == 0 && !StartPass(loading, root)) return;
        var start = Stopwatch.GetTimestamp();
        while (_walk.Count > 0 && Stopwatch.GetElapsedTime(start) < Budget) Visit(_walk.Pop(), root);
        if (_walk.Count == 0 && _paints.Count == 0) QueuePaints();
        // One painting at least, though it may take longer than the budget alone.
        while (_paints.Count > 0)
        {
            var (sprite, side) = _paints.Pop();
            if (side > 0f) _images.PaintAhead(sprite, side);
            else _sprites.PaintAhead(sprite);
            if (Stopwatch.GetElapsedTime(start) >= Budget) break;
        }
    }

    private void Follow(Scene loading)
    {
        _scene = loading;
        _passAfterSwitch = true;
        _framesSinceSwitch = 0;
        _walk.Clear();
        _paints.Clear();
        _largest.Clear();
        _sceneSprites.Clear();
    }

    /// <summary>False when there is nothing to walk: the scene switched and its last pass is done.</summary>
    private bool StartPass(Scene? loading, UiPlacement root)
    {
        if (_scene is null) return false;
        if (loading != _scene)
        {
            if (!_passAfterSwitch)
            {
                _scene = null;
                return false;
            }
            _passAfterSwitch = false;
        }
        var roots = _scene.Roots;
        for (var i = roots.Count - 1; i >= 0; i--) _walk.Push((roots[i].Transform, root));
        return _walk.Count > 0;
    }

    private void Visit((Transform Transform, UiPlacement Placement) at, UiPlacement root)
    {
        var (transform, placement) = at;
        if (transform.IsDestroyed) return;
        Note(transform.GameObject, placement.WindowRect);
        var children = transform.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            var child = children[i];
            var below = child.GetComponent<Canvas>() is not null ? root : child is RectTransform rect ? rect.PlaceIn(placement) : placement;
            _walk.Push((child, below));
        }
    }

    private void Note(GameObject obj, UiRect rect)
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Image image:
                    if (image.Sprite is { } picture) NoteSize(picture, ImageDrawer.AreaOf(image, picture, rect));
                    foreach (var shown in image.AlsoShows) NoteSize(shown, ImageDrawer.AreaOf(image, shown, rect));
                    break;
                case RawImage { Texture: null, Sprite: { } sprite }:
                    NoteSize(sprite, rect);
                    break;
                case SpriteRenderer { Sprite: { } sprite }:
                    _sceneSprites.Add(sprite);
                    break;
            }
        }
    }

    private void NoteSize(Sprite sprite, UiRect area)
    {
        var side = MathF.Max(area.Width, area.Height);
        if (side > _largest.GetValueOrDefault(sprite)) _largest[sprite] = side;
    }

    private void QueuePaints()
    {
        foreach (var (sprite, side) in _largest) _paints.Push((sprite, side));
        // A side of 0 stands for a scene sprite's one size.
        foreach (var sprite in _sceneSprites) _paints.Push((sprite, 0f));
        _largest.Clear();
        _sceneSprites.Clear();
    }
}
