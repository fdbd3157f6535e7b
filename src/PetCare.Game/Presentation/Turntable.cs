using System.Numerics;
using PetCare.Platform.Core;

namespace PetCare.Game.Presentation;

/// <summary>Turns its object about the vertical axis at a steady rate.</summary>
public sealed class Turntable : Behaviour
{
    /// <summary>Degrees per second of scaled time.</summary>
    public float DegreesPerSecond = 20f;

    protected override void OnFrame()
        => Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, DegreesPerSecond * Angles.Deg2Rad * Engine.Time.DeltaTime) * Transform.LocalRotation;
}
