using PetCare.Platform.Core;

namespace PetCare.Game.MiniGames;

/// <summary>
/// An object the parrot can pick up and carry. The task list matches a delivered object by its
/// <see cref="ItemName"/>; picking up and throwing come with the pick-up mini-game.
/// </summary>
public sealed class InteractableObjects : Behaviour
{
    /// <summary>Matched, exactly, against the names of a task list's items.</summary>
    public string ItemName = "";
}
