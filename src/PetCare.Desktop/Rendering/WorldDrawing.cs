using PetCare.Platform.Core;
using PetCare.Platform.UI;
using Raylib_cs;

namespace PetCare.Desktop.Rendering;

/// <summary>
/// The 3D view, with its renderer made when first drawn. The first frame leaves out a world the
/// interface hides (a loading cover over the window): its passes, shaders and shadow maps, the
/// slowest part of software GL's start, are made on the next frame, still under the cover.
/// </summary>
internal sealed class WorldDrawing : IDisposable
{
    private readonly RenderTargets _targets;
    private readonly SpriteDrawing _sprites;
    private SceneRenderer? _renderer;

    public WorldDrawing(RenderTargets targets, SpriteDrawing sprites)
    {
        _targets = targets;
        _sprites = sprites;
    }

    /// <summary>The renderer's meshes, once it is made.</summary>
    public MeshLibrary? Meshes => _renderer?.Meshes;

    public void Draw(Engine engine, int frame)
    {
        if (_renderer is null && frame == 1 && WindowCover.HidesWorld(engine))
        {
            Raylib.ClearBackground(Color.Black);
            return;
        }
        if (_renderer is null)
        {
            _renderer = new SceneRenderer(_targets, _sprites);
            TrailDrawing.BindAhead();
            StartTimes.Mark("scene renderer");
        }
        _renderer.Draw(engine);
    }

    public void Dispose() => _renderer?.Dispose();
}
