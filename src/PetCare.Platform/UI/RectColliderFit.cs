using System.Numerics;
using PetCare.Platform.Core;
using PetCare.Platform.Physics;

namespace PetCare.Platform.UI;

/// <summary>
/// Keeps the box collider of a UI element as large as the element is on the window, so screen
/// elements (a tool, a wet spot) meet in trigger volumes whatever the window size.
/// </summary>
public sealed class RectColliderFit : Behaviour
{
    public float Depth = 100f;

    private BoxCollider? _box;

    protected internal override void OnWake() => _box = GameObject.GetComponent<BoxCollider>();

    protected internal override void OnFirstFrame() => Fit();

    protected internal override void OnFrame() => Fit();

    private void Fit()
    {
        if (_box is null || UiLayout.WindowRect(Transform, Engine.Screen) is not { } rect) return;
        var size = new Vector3(Math.Max(rect.Width, 1f), Math.Max(rect.Height, 1f), Depth);
        if (_box.Size != size) _box.Size = size;
    }
}
