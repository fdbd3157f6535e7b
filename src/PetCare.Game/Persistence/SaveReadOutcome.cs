namespace PetCare.Game.Persistence;

public enum SaveReadOutcome
{
    Loaded,
    Missing,

    /// <summary>A file is there but yields no record: cut short, garbled, or of another class.</summary>
    Damaged,

    /// <summary>A file is there but the game may not read it (permissions, not a plain file): it is left alone.</summary>
    Unreadable,
}
