namespace PetCare.Platform.Animation;

/// <summary>A snapshot of the state a layer plays; the default value stands for no state.</summary>
public readonly struct AnimatorStateInfo
{
    private readonly string? _name;

    internal AnimatorStateInfo(string name, float normalizedTime, float length, float speed, bool isLooping)
    {
        _name = name;
        NormalizedTime = normalizedTime;
        Length = length;
        Speed = speed;
        IsLooping = isLooping;
    }

    /// <summary>The state's name; empty for no state.</summary>
    public string Name => _name ?? "";

    /// <summary>Playback so far in units of the state's length: the whole part counts the loops done.</summary>
    public float NormalizedTime { get; }

    /// <summary>Seconds of one playback at speed 1 (for a blend tree, at its current blend).</summary>
    public float Length { get; }

    /// <summary>The state's own speed (the animator's speed multiplies it).</summary>
    public float Speed { get; }

    public bool IsLooping { get; }

    public bool IsName(string name) => _name is not null && string.Equals(_name, name, StringComparison.Ordinal);

    public override string ToString() => _name is null ? "(no state)" : $"{_name} @ {NormalizedTime:0.###}";
}
