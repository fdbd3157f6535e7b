namespace PetCare.Game.Persistence;

/// <summary>What reading the save file gave: the record, or why there is none.</summary>
public readonly record struct SaveRead(SaveReadOutcome Outcome, GameData? Data, string Problem)
{
    public static SaveRead Loaded(GameData data) => new(SaveReadOutcome.Loaded, data, "");

    public static SaveRead Missing { get; } = new(SaveReadOutcome.Missing, null, SaveLoadData.NoFileFound);

    public static SaveRead Damaged(string problem) => new(SaveReadOutcome.Damaged, null, problem);

    public static SaveRead Unreadable(string problem) => new(SaveReadOutcome.Unreadable, null, problem);
}
