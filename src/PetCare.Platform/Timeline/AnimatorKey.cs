namespace PetCare.Platform.Timeline;

/// <summary>From this time on the animator plays the state.</summary>
public readonly record struct AnimatorKey(double Time, string State);
