using System.Numerics;

namespace PetCare.Platform.Timeline;

/// <summary>A world placement at a time; the easing shapes the way to the next key.</summary>
public readonly record struct TransformKey(double Time, Vector3 Position, Quaternion Rotation, Easing Easing = Easing.EaseInOut);
