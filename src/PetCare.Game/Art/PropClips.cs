using System.Numerics;
using PetCare.Platform.Animation;

namespace PetCare.Game.Art;

/// <summary>The clips of moving props, played by a legacy clip player: a ceiling fan's spin, a butterfly's wingbeat.</summary>
public static class PropClips
{
    public const string CeilingFanRotateName = "CeilingFanRotate";
    public const string FlutterName = "Flutter";

    /// <summary>One calm turn of the blades every 0.8 s, about their vertical axis.</summary>
    public static AnimationClip CeilingFanRotate(string blades) => new AnimationClip(CeilingFanRotateName, 0.8f)
        .AnimateRotation(blades, t => Quaternion.CreateFromAxisAngle(Vector3.UnitY, -2f * MathF.PI * t / 0.8f));

    /// <summary>Wings beating five times a second, up to 60° either side of flat.</summary>
    public static AnimationClip Flutter(string leftWing, string rightWing) => new AnimationClip(FlutterName, 0.2f)
        .AnimateRotation(leftWing, t => Beat(t, -1f))
        .AnimateRotation(rightWing, t => Beat(t, 1f));

    private static Quaternion Beat(float t, float side)
        => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, side * 60f * MathF.PI / 180f * MathF.Sin(2f * MathF.PI * t / 0.2f));
}
