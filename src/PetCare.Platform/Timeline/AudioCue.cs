namespace PetCare.Platform.Timeline;

public readonly record struct AudioCue(double Time, string Clip, float Volume);
