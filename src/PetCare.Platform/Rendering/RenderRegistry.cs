namespace PetCare.Platform.Rendering;

/// <summary>
/// The drawable components that are enabled now, kept up to date as they are enabled and
/// disabled, so a renderer never has to search the scene (or allocate) to draw a frame.
/// </summary>
public sealed class RenderRegistry
{
    private readonly List<MeshRenderer> _meshes = new();
    private readonly List<Camera> _cameras = new();
    private readonly List<TrailRenderer> _trails = new();
    private readonly List<DirectionalLight> _lights = new();
    private readonly List<SpriteRenderer> _sprites = new();
    private readonly List<MeshRenderer> _hiddenCasters = new();

    public IReadOnlyList<MeshRenderer> Meshes => _meshes;

    public IReadOnlyList<Camera> Cameras => _cameras;

    public IReadOnlyList<TrailRenderer> Trails => _trails;

    public IReadOnlyList<SpriteRenderer> Sprites => _sprites;

    /// <summary>
    /// Meshes hidden for a while so the camera sees past them (a cut-away wall or roof) that still
    /// cast the sun's shadow, so the light in a room does not change as the camera moves.
    /// </summary>
    public IReadOnlyList<MeshRenderer> HiddenCasters => _hiddenCasters;

    /// <summary>The sun: the most recently enabled light.</summary>
    public DirectionalLight? Sun => _lights.Count > 0 ? _lights[^1] : null;

    /// <summary>Room for a scene's renderers, switched off ones too, so switching them on in play grows nothing.</summary>
    internal void MakeRoom(int meshes, int trails, int sprites)
    {
        _meshes.EnsureCapacity(meshes);
        _hiddenCasters.EnsureCapacity(meshes);
        _trails.EnsureCapacity(trails);
        _sprites.EnsureCapacity(sprites);
    }

    internal void Add(MeshRenderer item) => _meshes.Add(item);
    internal void Remove(MeshRenderer item) => _meshes.Remove(item);
    internal void Add(Camera item) => _cameras.Add(item);
    internal void Remove(Camera item) => _cameras.Remove(item);
    internal void Add(TrailRenderer item) => _trails.Add(item);
    internal void Remove(TrailRenderer item) => _trails.Remove(item);
    internal void Add(DirectionalLight item) => _lights.Add(item);
    internal void Remove(DirectionalLight item) => _lights.Remove(item);
    internal void AddHiddenCaster(MeshRenderer item) => _hiddenCasters.Add(item);
    internal void RemoveHiddenCaster(MeshRenderer item) => _hiddenCasters.Remove(item);
    internal void Add(SpriteRenderer item) => _sprites.Add(item);
    internal void Remove(SpriteRenderer item) => _sprites.Remove(item);
}
