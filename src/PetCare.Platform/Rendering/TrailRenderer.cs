using System.Numerics;
using PetCare.Platform.Core;

namespace PetCare.Platform.Rendering;

/// <summary>
/// A ribbon left behind a moving object: its positions of the last <see cref="Lifetime"/>
/// seconds, thinning and fading towards the tail. Cleared when it is switched off.
/// </summary>
public sealed class TrailRenderer : Behaviour
{
    public const int Capacity = 64;

    private readonly Vector3[] _points = new Vector3[Capacity];
    private readonly float[] _times = new float[Capacity];
    private int _start;
    private int _count;

    /// <summary>Seconds a point stays in the trail.</summary>
    public float Lifetime = 0.35f;

    /// <summary>Width at the head, in world units.</summary>
    public float Width = 0.05f;

    public Color Color = Color.White.WithAlpha(0.7f);

    public int PointCount => _count;

    /// <summary>The i-th point from the tail (oldest) to the head, and its age from 0 (new) to 1 (about to go).</summary>
    public (Vector3 Position, float Age) PointAt(int i)
    {
        var index = (_start + i) % Capacity;
        var age = Lifetime > 0f ? Math.Clamp((Engine.Time.Elapsed - _times[index]) / Lifetime, 0f, 1f) : 1f;
        return (_points[index], age);
    }

    protected internal override void OnLateStep()
    {
        var now = Engine.Time.Elapsed;
        while (_count > 0 && now - _times[_start] > Lifetime) Drop();
        if (_count == Capacity) Drop();
        var index = (_start + _count) % Capacity;
        _points[index] = Transform.Position;
        _times[index] = now;
        _count++;
    }

    protected internal override void OnEnabled() => Engine.Render.Registry.Add(this);

    protected internal override void OnDisabled()
    {
        Engine.Render.Registry.Remove(this);
        _start = 0;
        _count = 0;
    }

    private void Drop()
    {
        _start = (_start + 1) % Capacity;
        _count--;
    }
}
