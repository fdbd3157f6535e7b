using PetCare.Game.Level;
using PetCare.Platform.Core;
using PetCare.Platform.Diagnostics;

namespace PetCare.Game.Scenes.Activities;

/// <summary>
/// Keeps the activities at their indices: the activity manager plays the container's children by
/// position, and the builders may run in any order. An index nobody built, below the highest that
/// was, is logged and holds an empty activity, so the later ones keep their places.
/// </summary>
public sealed class ActivityBook(Transform container)
{
    private readonly SortedDictionary<int, Activity> _activities = new();

    // Kept as they come: the first call of the runtime's Max over the keys compiled its vector
    // code on the spot, 7-10 ms of the gameplay load's slice.
    private int _highest = -1;

    public void Add(int index, Activity activity)
    {
        if (!_activities.TryAdd(index, activity)) throw new InvalidOperationException($"Activity {index} is built twice.");
        _highest = Math.Max(_highest, index);
    }

    public void Order()
    {
        for (var index = 0; index <= _highest; index++)
        {
            if (!_activities.TryGetValue(index, out var activity))
            {
                Log.Error($"Activity {index} is not built");
                activity = new GameObject($"Activity {index}", container).AddComponent<Activity>();
            }
            activity.Transform.SetSiblingIndex(index);
        }
    }
}
