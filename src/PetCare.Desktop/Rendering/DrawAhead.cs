using System.Diagnostics;
using PetCare.Platform.Core;
using PetCare.Platform.Rendering;
using PetCare.Platform.Scenes;
using PetCare.Platform.UI;
using Image = PetCare.Platform.UI.Image;
using Transform = PetCare.Platform.Core.Transform;

namespace PetCare.Desktop.Rendering;

/// <summary>
/// Prepares what a scene will draw while it loads, behind its loading panel. A pass walks the
/// scene (hidden panels too), within a small budget a frame: each built mesh it meets is welded
/// on a worker at once; for each interface picture it notes the largest size it is laid out at,
/// and at the pass's end workers paint each picture once at that size, which every smaller use
/// of it draws from through mipmaps (the scene's sprites at the one size they are drawn at).
/// What the workers finish is uploaded within the same budget. Passes repeat while the build
/// goes on; one more waits out the new scene's first second. What no pass reached is prepared
/// when first drawn, as without it.
/// </summary>
internal sealed class DrawAhead
{
    private static readonly TimeSpan Budget = TimeSpan.FromMilliseconds(4);

    // After the switch the work rests for the new scene's first second, its busiest frames.
    private const int RestAfterSwitch = 60;

    private readonly SpriteDrawing _sprites;
    private readonly ImageDrawer _images;
    private readonly WorldDrawing _world;
    private readonly Stack<(Transform Transform, UiPlacement Placement)> _walk = new();
    private readonly Dictionary<Sprite, float> _largest = new();
    private readonly HashSet<Sprite> _sceneSprites = new();
    private readonly Func<bool> _timeLeft;
    private long _start;
    private Scene? _scene;
    private bool _passAfterSwitch;
    private int _framesSinceSwitch;

    public DrawAhead(SpriteDrawing sprites, ImageDrawer images, WorldDrawing world)
    {
        _sprites = sprites;
        _images = images;
        _world = world;
        _timeLeft = TimeLeft;
    }

    /// <summary>
    /// The scene the window opens on was built before there was a window to prepare for: its
    /// pass starts at once, so what it paints lands in that scene's first second, not later in play.
    /// </summary>
    public void FollowStart(Scene opened)
    {
        Follow(opened);
        _framesSinceSwitch = RestAfterSwitch;
    }

    public void Advance(Engine engine)
    {
        _start = Stopwatch.GetTimestamp();
        // Finished work goes up whatever the pass does: uploading is the cheap part.
        _world.Meshes?.UploadFinished(_timeLeft);
        _images.UploadFinished(_timeLeft);
        _sprites.UploadFinished(_timeLeft);
        var loading = engine.Scenes.Loading;
        if (loading is not null && loading != _scene) Follow(loading);
        if (loading is null && _scene is not null && _framesSinceSwitch < RestAfterSwitch)
        {
            _framesSinceSwitch++;
            return;
        }
        var root = Canvas.PlacementFor(engine.Screen);
        if (_walk.Count == 0 && !StartPass(loading, root)) return;
        while (_walk.Count > 0 && TimeLeft()) Visit(_walk.Pop(), root);
        if (_walk.Count == 0) StartPaints();
    }

    private bool TimeLeft() => Stopwatch.GetElapsedTime(_start) < Budget;

    private void Follow(Scene loading)
    {
        _scene = loading;
        _passAfterSwitch = true;
        _framesSinceSwitch = 0;
        _walk.Clear();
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
                    if (image.Sprite is { } picture) NoteSize(picture, ImageDrawer.AreaOf(image, picture, rect), image.GrowsTo);
                    foreach (var shown in image.AlsoShows) NoteSize(shown, ImageDrawer.AreaOf(image, shown, rect), image.GrowsTo);
                    break;
                case RawImage { Texture: null, Sprite: { } sprite }:
                    NoteSize(sprite, rect);
                    break;
                case SpriteRenderer { Sprite: { } sprite }:
                    _sceneSprites.Add(sprite);
                    break;
                case MeshRenderer { Mesh: { } mesh }:
                    _world.Meshes?.UploadAhead(mesh);
                    break;
            }
        }
    }

    private void NoteSize(Sprite sprite, UiRect area, float grows = 1f)
    {
        var side = MathF.Max(area.Width, area.Height) * grows;
        if (side > _largest.GetValueOrDefault(sprite)) _largest[sprite] = side;
    }

    /// <summary>Hands the pass's pictures to the painting workers; each is painted once however often it is asked for.</summary>
    private void StartPaints()
    {
        foreach (var (sprite, side) in _largest) _images.PaintAhead(sprite, side);
        foreach (var sprite in _sceneSprites) _sprites.PaintAhead(sprite);
        _largest.Clear();
        _sceneSprites.Clear();
    }
}
