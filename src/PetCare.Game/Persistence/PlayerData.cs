namespace PetCare.Game.Persistence;

/// <summary>The player's wallet inside <see cref="GameData"/>; its field name is part of the save file.</summary>
public sealed class PlayerData
{
    public int PlayerCoins;

    public PlayerData(int Coins) => PlayerCoins = Coins;
}
