namespace PetCare.Game.Persistence;

public enum SaveReadOutcome
{
    Loaded,
    Missing,

    /// <summary>A file is there but yields no record: cut short, garbled, or of another class.</summary>
    Damaged,
}
