using PetCare.Platform.Core;

namespace PetCare.Game.MiniGames;

/// <summary>On the player: the object picked last, and the two ways a carry ends for good.</summary>
public sealed class ObjectThrower : Behaviour
{
    public InteractableObjects? CurrentObject;

    public void Throw()
    {
        if (CurrentObject is null) return;
        CurrentObject.ThrowObject();
        CurrentObject = null;
    }

    public void DeleteCurrentObject()
    {
        if (CurrentObject is null) return;
        CurrentObject.GameObject.SetActive(false);
        CurrentObject = null;
    }
}
