using System.Numerics;

namespace PetCare.Platform.Input;

/// <summary>One finger on the screen this frame, in window pixels.</summary>
public readonly record struct Touch(int FingerId, TouchPhase Phase, Vector2 Position, Vector2 DeltaPosition);
