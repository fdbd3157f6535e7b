/*
 * Creates a GPU target the first time its description is asked for, then hands back the same one
 * until Dispose unloads them together.
 */
using PetCare.Platform.Rendering;
using Raylib_cs;

namespace PetCare.Desktop.Rendering;

/// <summary>The GPU render textures realised from the engine's descriptions.</summary>
internal sealed class RenderTargets : IDisposable
{
    private readonly Dictionary<RenderTexture, RenderTexture2D> _targets = new();

    public RenderTexture2D For(RenderTexture texture)
    {
        if (_targets.TryGetValue(texture, out var target)) return target;
        target = Raylib.LoadRenderTexture(texture.Width, texture.Height);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        _targets[texture] = target;
        return target;
    }

    /// <summary>
    /// Creates nothing, unlike For: false means For has not yet made this target.
    /// </summary>
    public bool TryGet(RenderTexture texture, out RenderTexture2D target) => _targets.TryGetValue(texture, out target);

    public void Dispose()
    {
        // Entries stay in the dictionary, so dispose once, after the last lookup.
        foreach (var target in _targets.Values) Raylib.UnloadRenderTexture(target);
    }
}
