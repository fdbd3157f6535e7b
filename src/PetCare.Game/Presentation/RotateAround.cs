using System.Numerics;
using PetCare.Platform.Core;

namespace PetCare.Game.Presentation;

/// <summary>Circles its object about the vertical through <see cref="Target"/>, turning it with the circle (a butterfly round a flower bed).</summary>
public sealed class RotateAround : Behaviour
{
    public GameObject? Target;

    /// <summary>Degrees per second of scaled time.</summary>
    public float speed = 10f;

    protected override void OnFrame()
    {
        if (!Target.IsLive()) return;
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, speed * Engine.Time.DeltaTime * Angles.Deg2Rad);
        var centre = Target.Transform.Position;
        Transform.Position = centre + Vector3.Transform(Transform.Position - centre, turn);
        Transform.Rotation = turn * Transform.Rotation;
    }
}
