namespace PetCare.Platform.Timeline;

public readonly record struct AudioCue(double Time, string Clip, float Volume)
{
    /// <summary>The log line of the cue when no sink plays it, written once so passing the cue builds no text.</summary>
    public string Note { get; } = $"Sound {Clip}";
}
