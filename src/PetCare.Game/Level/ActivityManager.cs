using System.Globalization;
using PetCare.Game.Core;
using PetCare.Game.Persistence;
using PetCare.Platform.Core;
using PetCare.Platform.Diagnostics;

namespace PetCare.Game.Level;

/// <summary>
/// Turns the save record's activity index into the one active activity: the container's
/// children are the activities in order; all are deactivated and the one at the index is
/// activated. The index is kept within the children, so a stale or damaged save never points
/// past the end.
/// </summary>
public sealed class ActivityManager : HubManager<ActivityManager>
{
    /// <summary>Drawn from when the container's children are not gathered yet.</summary>
    private const int DesignedActivityCount = 9;

    /// <summary>The container whose direct children are the activities, in order.</summary>
    public GameObject? Activities;

    /// <summary>The container's children, gathered at initialisation; index = activity index.</summary>
    public GameObject[] Activity = [];

    /// <summary>The <see cref="Level.Activity"/> of the active child.</summary>
    public Activity? currentActivity;

    /// <summary>The stored manager; no scene search.</summary>
    public static ActivityManager? Instance => Stored;

    public override void Init()
    {
        GetActivites();
        NextActivity();
    }

    public void GetActivites()
    {
        var container = Activities.IsLive() ? Activities.Transform : null;
        Activity = new GameObject[container?.ChildCount ?? 0];
        for (var i = 0; i < Activity.Length; i++) Activity[i] = container!.GetChild(i).GameObject;
    }

    /// <summary>Deactivates every activity, then activates the current one (activating it starts it).</summary>
    public void NextActivity()
    {
        foreach (var activity in Activity)
            if (activity.IsLive()) activity.SetActive(false);
        if (DataManager.Instance is not { } data) return;
        if (Activity.Length == 0)
        {
            Log.Error($"ActivityManager on '{Name}' has no activities to start.");
            currentActivity = null;
            return;
        }
        var index = KeepInRange(data);
        Activity[index].SetActive(true);
        currentActivity = Activity[index].GetComponent<Activity>();
    }

    /// <summary>Picks an activity by chance, saves it and notes it; nothing is activated.</summary>
    public void RandomActivity()
    {
        if (DataManager.Instance is not { } data) return;
        var count = Activity.Length > 0 ? Activity.Length : DesignedActivityCount;
        data.Data.Activity = Engine.Random.Range(0, count);
        data.SaveAndLoad();
        Log.Info("Random Activity Name" + data.Data.Activity.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Unlocks one more activity when the one just played is the highest unlocked; the next save
    /// stores it. Human play unlocks nothing: the save's unlock level is pet mode's.
    /// </summary>
    public void NexActivityUnlock()
    {
        if (HumanPlay.InPlay is not null) return;
        if (DataManager.Instance?.Data is { } record && record.Activity == record.UnlockActivity) record.UnlockActivity++;
    }

    /// <summary>Makes <paramref name="i"/> the current activity, without saving.</summary>
    public void NexActivityUnlock(int i)
    {
        if (DataManager.Instance?.Data is { } record) record.Activity = i;
    }

    public void Failed() => currentActivity?.ActivityFailed();

    /// <summary>Whether the activity after <paramref name="index"/> exists and belongs to the same level list (mode).</summary>
    public bool HasNextInMode(int index)
    {
        if (index < 0 || index + 1 >= Activity.Length) return false;
        return LevelListOf(index) == LevelListOf(index + 1);
    }

    /// <summary>The level list scene of the activity's mode.</summary>
    public string LevelListOf(int index)
    {
        var activity = index >= 0 && index < Activity.Length && Activity[index].IsLive() ? Activity[index].GetComponent<Activity>() : null;
        return activity?.LevelList ?? Level.Activity.PetLevelList;
    }

    /// <summary>An index outside the children (a save from elsewhere, a damaged one) is brought to the nearest activity and saved.</summary>
    private int KeepInRange(DataManager data)
    {
        if (HumanPlay.InPlay is { } human)
        {
            if (human < Activity.Length) return human;
            Log.Error($"Activity {human} does not exist ({Activity.Length} activities); leaving human mode.");
            HumanPlay.Stop();
        }
        var index = data.Data.Activity;
        if (index >= 0 && index < Activity.Length) return index;
        var kept = Math.Clamp(index, 0, Activity.Length - 1);
        Log.Error($"Activity {index} does not exist ({Activity.Length} activities); starting activity {kept}.");
        data.Data.Activity = kept;
        data.SaveAndLoad();
        return kept;
    }
}
