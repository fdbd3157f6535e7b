using PetCare.Platform.Core;

namespace PetCare.Game.MiniGames;

/// <summary>A sorting box: the item it accepts. Its first child shows once it is filled.</summary>
public sealed class DroperDetails : Behaviour
{
    public string ObjectName = "";
}
