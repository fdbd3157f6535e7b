using PetCare.Platform.Core;
using PetCare.Platform.Rendering;

namespace PetCare.Platform.UI;

/// <summary>
/// A visible UI element drawn in its rectangle. It is drawn in <see cref="Color"/> times
/// <see cref="Tint"/> (the look a button puts on it) times the alpha of the canvas groups above.
/// </summary>
public abstract class Graphic : Behaviour
{
    private Color _tintFrom = Color.White;
    private Color _tintTo = Color.White;
    private float _tintStart;
    private float _tintSeconds;

    public Color Color = Color.White;

    /// <summary>Whether the pointer can land on it.</summary>
    public bool RaycastTarget = true;

    /// <summary>The element's rectangle; null when the object was not made as a UI element.</summary>
    public RectTransform? Rect => Transform as RectTransform;

    /// <summary>The tint now, on the way from the last one to the target of <see cref="CrossFadeTint"/>.</summary>
    public Color Tint
    {
        get
        {
            if (_tintSeconds <= 0f) return _tintTo;
            return Color.Lerp(_tintFrom, _tintTo, (Engine.Time.UnscaledElapsed - _tintStart) / _tintSeconds);
        }
    }

    /// <summary>Fades the tint to a colour over real seconds (0 sets it at once), so it runs during a pause too.</summary>
    public void CrossFadeTint(Color target, float seconds)
    {
        _tintFrom = Tint;
        _tintTo = target;
        _tintStart = Engine.Time.UnscaledElapsed;
        _tintSeconds = Math.Max(0f, seconds);
    }
}
