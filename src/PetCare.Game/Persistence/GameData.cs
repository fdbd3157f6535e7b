namespace PetCare.Game.Persistence;

/// <summary>
/// The player's progress, as kept in the save file. The field names and their order are
/// part of the file, so they stay exactly as they are.
/// </summary>
public sealed class GameData
{
    /// <summary>Index of the current activity among the children of the activity container.</summary>
    public int Activity;

    /// <summary>Highest activity index the player has unlocked.</summary>
    public int UnlockActivity;

    /// <summary>The player's wallet; never absent.</summary>
    public PlayerData m_PlayerData = new(0);

    /// <summary>Kept and read back; nothing in the game uses it.</summary>
    public bool TaskGenerateFirstTime;
}
