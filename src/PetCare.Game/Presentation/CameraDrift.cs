using System.Numerics;
using PetCare.Platform.Core;

namespace PetCare.Game.Presentation;

/// <summary>
/// Sways a camera slowly about where the scene placed it, always looking at one point, so a
/// menu's backdrop never stands still. Runs on real time: a paused game still drifts.
/// </summary>
public sealed class CameraDrift : Behaviour
{
    /// <summary>The point the camera keeps looking at.</summary>
    public Vector3 Target;

    /// <summary>How far, in units, the camera strays along each world axis.</summary>
    public Vector3 Reach = new(0.35f, 0.12f, 0.2f);

    /// <summary>Seconds for one full sway.</summary>
    public float PeriodSeconds = 16f;

    private Vector3 _home;

    protected override void OnWake() => _home = Transform.Position;

    protected override void OnFrame()
    {
        var phase = Engine.Time.UnscaledElapsed * 2f * MathF.PI / PeriodSeconds;
        var offset = new Vector3(MathF.Sin(phase) * Reach.X, MathF.Sin(2f * phase + 1f) * Reach.Y, MathF.Cos(phase) * Reach.Z);
        Transform.Position = _home + offset;
        Transform.LookAt(Target);
    }
}
