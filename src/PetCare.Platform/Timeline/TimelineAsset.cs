namespace PetCare.Platform.Timeline;

/// <summary>A cutscene built in code: a length in seconds and the tracks a director evaluates over it.</summary>
public sealed class TimelineAsset
{
    private readonly List<TimelineTrack> _tracks = new();

    public TimelineAsset(string name, double duration)
    {
        if (!double.IsFinite(duration) || duration <= 0) throw new ArgumentOutOfRangeException(nameof(duration), duration, "A timeline lasts a positive number of seconds.");
        Name = name;
        Duration = duration;
    }

    public string Name { get; }

    public double Duration { get; }

    public IReadOnlyList<TimelineTrack> Tracks => _tracks;

    public T Add<T>(T track) where T : TimelineTrack
    {
        _tracks.Add(track);
        return track;
    }
}
