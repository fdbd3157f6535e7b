using PetCare.Platform.Core;
using PetCare.Platform.Rendering;

namespace PetCare.Platform.Cameras;

/// <summary>
/// Marks scenery (a wall, a roof part) that the camera may cut away while it stands between the
/// camera and the target: the colliders on this object and its children are what the cutaway's
/// cast meets, and the mesh renderers on them are what it hides. Renderers are gathered the
/// first time the object is cut away; only those that were showing then are shown again.
/// </summary>
public sealed class CutawayOccluder : Behaviour
{
    private readonly List<MeshRenderer> _renderers = new();
    private readonly List<MeshRenderer> _hidden = new();
    private bool _gathered;

    /// <summary>Hidden by the cutaway now.</summary>
    public bool IsCutAway { get; private set; }

    /// <summary>The frame the cutaway last found this in the way.</summary>
    internal int SeenFrame = -1;

    internal void Hide()
    {
        if (IsCutAway) return;
        if (!_gathered)
        {
            _renderers.AddRange(GameObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true));
            _gathered = true;
        }
        IsCutAway = true;
        for (var i = 0; i < _renderers.Count; i++)
        {
            var renderer = _renderers[i];
            if (!renderer.IsLive() || !renderer.Enabled) continue;
            renderer.Enabled = false;
            _hidden.Add(renderer);
            Engine.Render.Registry.AddHiddenCaster(renderer);
        }
    }

    internal void Restore()
    {
        if (!IsCutAway) return;
        IsCutAway = false;
        for (var i = 0; i < _hidden.Count; i++)
        {
            Engine.Render.Registry.RemoveHiddenCaster(_hidden[i]);
            if (_hidden[i].IsLive()) _hidden[i].Enabled = true;
        }
        _hidden.Clear();
    }

    protected internal override void OnDisabled() => Restore();
}
