using PetCare.Game.Level;
using PetCare.Platform.Core;

namespace PetCare.Game.Menus;

/// <summary>
/// A tick on a human-mode level that is done: its own preference key says so, since the pet
/// save's unlock level never reaches the human levels. It hides itself on a level still to do.
/// </summary>
public sealed class CompletedMark : Behaviour
{
    public int Activity;

    protected override void OnFirstFrame()
    {
        if (!HumanPlay.IsDone(Activity)) GameObject.SetActive(false);
    }
}
