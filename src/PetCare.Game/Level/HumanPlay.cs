using PetCare.Game.Menus;
using PetCare.Game.Persistence;
using PetCare.Platform.Core;
using PetCare.Platform.Storage;

namespace PetCare.Game.Level;

/// <summary>
/// Human mode's progress, kept apart from the pet save: the human level in play is held in
/// memory beside the data manager (for as long as it lives), and a level done is a preference
/// key of its own. So human play never moves the save's Activity or UnlockActivity, which are
/// pet mode's.
/// </summary>
public static class HumanPlay
{
    private static DataManager? _holder;
    private static int _inPlay;

    /// <summary>Whether the activity index is one of human mode's.</summary>
    public static bool IsHumanLevel(int activity) => activity >= LevelList.FirstHumanActivity;

    /// <summary>The human level being played, or none in pet mode.</summary>
    public static int? InPlay => _holder.IsLive() && _holder == DataManager.Instance ? _inPlay : null;

    /// <summary>The activity GamePlay plays: the human level in play, else the save's.</summary>
    public static int CurrentActivity => InPlay ?? DataManager.Instance?.Data.Activity ?? 0;

    /// <summary>
    /// A level picked from a list: a human one is held in memory; a pet one ends human play.
    /// True when the level was a human one (the save is then left as it is).
    /// </summary>
    public static bool Choose(int activity)
    {
        if (!IsHumanLevel(activity))
        {
            _holder = null;
            return false;
        }
        _holder = DataManager.Instance;
        _inPlay = activity;
        return _holder is not null;
    }

    /// <summary>Moves human play on to the next level; false in pet mode.</summary>
    public static bool Advance()
    {
        if (InPlay is not { } current) return false;
        _inPlay = current + 1;
        return true;
    }

    /// <summary>Ends human play (a human level that cannot be played).</summary>
    public static void Stop() => _holder = null;

    public static bool IsDone(int activity) => PreferenceStore.GetInt(PreferenceKeys.HumanDone(activity)) == 1;

    public static void MarkDone(int activity) => PreferenceStore.SetInt(PreferenceKeys.HumanDone(activity), 1);
}
