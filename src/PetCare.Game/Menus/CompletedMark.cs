using PetCare.Game.Persistence;
using PetCare.Platform.Core;

namespace PetCare.Game.Menus;

/// <summary>
/// A tick on a level that is done, as far as the save tells: the unlock level has passed it.
/// It hides itself on a level still to do.
/// </summary>
public sealed class CompletedMark : Behaviour
{
    public int Activity;

    protected override void OnFirstFrame()
    {
        if (!IsDone(DataManager.Instance?.Data.UnlockActivity ?? 0, Activity)) GameObject.SetActive(false);
    }

    public static bool IsDone(int unlockActivity, int activity) => unlockActivity > activity;
}
