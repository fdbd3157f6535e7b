using System.Numerics;

namespace PetCare.Platform.Rendering;

/// <summary>
/// Sorts each frame's shadow casters into still ones, kept in a cached depth map, and moving ones,
/// drawn over a copy of it every frame. A caster counts as still once its placement and mesh have
/// not changed for <see cref="FramesToSettle"/> frames; nothing else is trusted, so a wrong guess
/// costs a redraw, never a frozen shadow. The cache is redrawn when the fit or the sun changes,
/// when a cached caster moves, changes shape or stops casting, and when casters come to rest
/// number at least a quarter of those cached: a rest only saves drawing, so a few (a character
/// standing a moment between steps) wait for a redraw that comes for another reason. Casters
/// outside the window are followed too, so one the window comes to after a turn or a cut is
/// cached at once if it has held still.
/// </summary>
public sealed class StillCasters
{
    public const int FramesToSettle = 30;

    private readonly Dictionary<MeshRenderer, Track> _tracks = new(ReferenceEqualityComparer.Instance);
    private readonly List<MeshRenderer> _seen = new();
    private readonly List<MeshRenderer> _cached = new();
    private readonly List<MeshRenderer> _moving = new();
    private readonly Stack<Track> _spare = new();
    private ShadowFit _fit;
    private Vector3 _sun;
    private bool _hasCache;
    private int _frame;
    private int _rested;

    /// <summary>What the cached map holds; drawn into it on a frame that <see cref="Redraw"/>s.</summary>
    public IReadOnlyList<MeshRenderer> Cached => _cached;

    /// <summary>This frame's casters the cache does not hold.</summary>
    public IReadOnlyList<MeshRenderer> Moving => _moving;

    /// <summary>Whether the cached map must be drawn again this frame.</summary>
    public bool Redraw { get; private set; }

    /// <summary>
    /// Room for that many casters, their tracks made ahead, so casters coming into the shadow's
    /// window in play (a turn of the view) allocate nothing. Tracks let go are kept for reuse.
    /// </summary>
    public void MakeRoom(int casters)
    {
        _tracks.EnsureCapacity(casters);
        _seen.EnsureCapacity(casters);
        _cached.EnsureCapacity(casters);
        _moving.EnsureCapacity(casters);
        for (var i = _tracks.Count + _spare.Count; i < casters; i++) _spare.Push(new Track());
    }

    public void Begin(ShadowFit fit, Vector3 sunDirection)
    {
        _frame++;
        _seen.Clear();
        _moving.Clear();
        _rested = 0;
        Redraw = !_hasCache || fit != _fit || sunDirection != _sun;
        _fit = fit;
        _sun = sunDirection;
    }

    /// <summary>A caster in the map's window this frame.</summary>
    public void Add(MeshRenderer caster)
    {
        var (track, changed) = Note(caster);
        track.DrawnFrame = _frame;
        // A cached caster that moved would leave its old shadow.
        if (track.InCache && changed) Redraw = true;
        if (!track.InCache && track.StillFrames >= FramesToSettle) _rested++;
        _seen.Add(caster);
    }

    /// <summary>A caster outside the window this frame: only whether it holds still is kept.</summary>
    public void Follow(MeshRenderer caster) => Note(caster);

    private (Track Track, bool Changed) Note(MeshRenderer caster)
    {
        if (!_tracks.TryGetValue(caster, out var track)) _tracks[caster] = track = NewTrack();
        var placement = caster.Transform.LocalToWorld;
        var changed = placement != track.Placement || caster.Mesh != track.Mesh || caster.Mesh.Version != track.Version;
        track.Placement = placement;
        track.Mesh = caster.Mesh;
        track.Version = caster.Mesh.Version;
        track.StillFrames = changed ? 0 : track.StillFrames + 1;
        track.SeenFrame = _frame;
        return (track, changed);
    }

    public void End()
    {
        if (_rested > 0 && 4 * _rested >= _cached.Count) Redraw = true;
        // A cached caster gone (hidden, destroyed, out of the fit) would leave its shadow behind.
        for (var i = 0; i < _cached.Count && !Redraw; i++)
            if (_tracks[_cached[i]].DrawnFrame != _frame) Redraw = true;
        if (Redraw) Recache();
        else
            for (var i = 0; i < _seen.Count; i++)
                if (!_tracks[_seen[i]].InCache) _moving.Add(_seen[i]);
    }

    private void Recache()
    {
        _hasCache = true;
        _cached.Clear();
        foreach (var (caster, track) in _tracks)
        {
            track.InCache = false;
            if (track.SeenFrame != _frame && _tracks.Remove(caster)) _spare.Push(track);
        }
        for (var i = 0; i < _seen.Count; i++)
        {
            var track = _tracks[_seen[i]];
            track.InCache = track.StillFrames >= FramesToSettle;
            (track.InCache ? _cached : _moving).Add(_seen[i]);
        }
    }

    private Track NewTrack()
    {
        if (!_spare.TryPop(out var track)) return new Track();
        // Nothing of the caster it followed before may carry over.
        track.Mesh = null;
        track.StillFrames = 0;
        track.InCache = false;
        return track;
    }

    private sealed class Track
    {
        public Matrix4x4 Placement;
        public Mesh? Mesh;
        public int Version;
        public int StillFrames;
        public int SeenFrame;
        public int DrawnFrame;
        public bool InCache;
    }
}
