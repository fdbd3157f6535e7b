using System.Numerics;
using PetCare.Platform.Core;

namespace PetCare.Game.Presentation;

/// <summary>Spins its object about one of its own axes: the first of <see cref="x"/>, <see cref="y"/>, <see cref="z"/> that is set.</summary>
public sealed class Fan : Behaviour
{
    /// <summary>Degrees per second of scaled time.</summary>
    public float speed = 250f;

    public bool x;
    public bool y;
    public bool z;

    public bool Clock_Wise;

    /// <summary>The direction factor: −1 clockwise, +1 otherwise; set on the first frame.</summary>
    public int c;

    protected override void OnFirstFrame() => c = Clock_Wise ? -1 : 1;

    protected override void OnFrame()
    {
        if (Axis() is not { } axis) return;
        var degrees = c * Engine.Time.DeltaTime * speed;
        Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(axis, degrees * Angles.Deg2Rad);
    }

    public void Change_Rotation()
    {
        Clock_Wise = !Clock_Wise;
        c = Clock_Wise ? -1 : 1;
    }

    private Vector3? Axis() => x ? Vector3.UnitX : y ? Vector3.UnitY : z ? Vector3.UnitZ : null;
}
