namespace PetCare.Platform.Timeline;

/// <summary>Seconds during which an activation track keeps its object active: from start, up to but not including end.</summary>
public readonly record struct ActivationSpan(double Start, double End)
{
    public bool Contains(double time) => time >= Start && time < End;
}
