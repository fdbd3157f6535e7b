/*
 * Checks how TaskManager lists the items to deliver, counts deliveries and announces completion.
 * SetTasks fills the preview row and shows the badge; TaskChecker counts at once but updates the
 * figure about one second later and tests for completion about two seconds after the call; Remove
 * hides a delivered item's preview and tests for completion immediately. Start builds the HUD
 * scene and records completions in _events, and the tests step its clock to look at each moment in
 * turn.
 */
using PetCare.Game.Level;
using PetCare.Game.MiniGames;
using PetCare.Platform.Animation;
using PetCare.Platform.Core;
using PetCare.Platform.UI;

namespace PetCare.Tests.Level;

public sealed class TaskManagerTests : IDisposable
{
    private static readonly string[] Items = ["Seed", "Apple", "Nut", "Berry"];

    private readonly List<string> _events = new();
    private HudScene _scene = null!;
    private TaskManager _tasks = null!;

    /// <summary>
    /// TotalTask is set apart from the four listed items, so a test can complete after one or two
    /// deliveries while previews remain. The event entry records the count at the moment of
    /// completion.
    /// </summary>
    private void Start(int totalTask = 4, bool badgeAnimator = true)
    {
        _scene = HudScene.Start(scene =>
        {
            _tasks = new GameObject("Tasks").AddComponent<TaskManager>();
            _tasks.TotalTask = totalTask;
            foreach (var item in Items)
                _tasks.GetTaskDetails.Add(new TaskDetail { ItemName = item, ObjectImage = HudScene.ActionPictures[1] });
            _tasks.OnTaskComplete.AddConfigured(() => _events.Add($"complete at {_tasks.count}"));
        }, badgeAnimator);
    }

    /// <summary>
    /// Makes an object outside the list whose ItemName alone decides which preview it matches.
    /// </summary>
    private InteractableObjects Delivered(string name)
    {
        var item = new GameObject(name).AddComponent<InteractableObjects>();
        item.ItemName = name;
        return item;
    }

    private string BadgeState() => _scene.Badge.GetComponent<Animator>()!.GetCurrentStateInfo().Name;

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void Setting_the_tasks_shows_the_badge_at_nought_and_one_preview_per_item_with_its_picture_and_name()
    {
        Start();

        _tasks.SetTasks();
        _scene.Step();

        Assert.True(_scene.Badge.ActiveInHierarchy);
        Assert.Equal("0/4", _scene.Figure);
        Assert.True(_scene.Hud.TaskPanel!.ActiveInHierarchy);
        Assert.Equal(Items, _scene.Previews);
        var first = _scene.Hud.ItemArea!.GetChild(0);
        Assert.Same(HudScene.ActionPictures[1], first.GetComponent<Image>()!.Sprite);
        Assert.Equal("Seed", first.GetChild(0).GetComponent<Text>()!.Value);
        Assert.False(_scene.Hud.ItemImage!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Previews_stand_side_by_side_in_the_row()
    {
        Start();
        _tasks.SetTasks();
        _scene.Step();

        var xs = _scene.Hud.ItemArea!.Children.Select(c => c.Position.X).ToArray();

        // Equal to its sorted copy means no preview stands left of the one before it, and the
        // distinct count below rules out two at the same place.
        Assert.Equal(xs.Order(), xs);
        Assert.Equal(Items.Length, xs.Distinct().Count());
    }

    [Fact]
    public void Deliveries_more_than_two_seconds_apart_show_each_count_and_the_last_completes_once()
    {
        Start(totalTask: 2);
        _tasks.SetTasks();

        _tasks.TaskChecker();
        // Stops just short of the one-second delay, and the next 0.2 seconds cross it.
        _scene.Run(0.9f);
        Assert.Equal("0/2", _scene.Figure);
        _scene.Run(0.2f);
        Assert.Equal("1/2", _scene.Figure);
        Assert.Equal(TaskVisuals.IncreaseState, BadgeState());
        _scene.Run(1.5f);
        Assert.Equal(TaskVisuals.IdleState, BadgeState());

        _tasks.TaskChecker();
        _scene.Run(1.1f);
        Assert.Equal("2/2", _scene.Figure);
        // At 1.1 seconds the figure already reads 2/2 but the completion check is still to come;
        // one more second brings it.
        Assert.Empty(_events);
        _scene.Run(1f);

        Assert.Equal(["complete at 2"], _events);
        // Waits well beyond the delays to show that the completion is not repeated.
        _scene.Run(3f);
        Assert.Single(_events);
    }

    [Fact]
    public void Each_routine_shows_and_checks_the_count_of_its_own_moment()
    {
        Start(totalTask: 2);
        _tasks.SetTasks();

        // The calls come at 0 and 0.5 seconds. At 1.1 the first shows 2; at 2.1 it checks 2
        // against 2 and completes; at 2.6 the second finds the same count and completes again. Two
        // quick deliveries therefore raise the event twice.
        _tasks.TaskChecker();
        _scene.Run(0.5f);
        _tasks.TaskChecker();
        _scene.Run(0.6f);

        // The first routine shows the count as it is when its second is up, not as it was when it began.
        Assert.Equal("2/2", _scene.Figure);
        _scene.Run(1f);
        Assert.Equal(["complete at 2"], _events);
        _scene.Run(0.5f);
        Assert.Equal(["complete at 2", "complete at 2"], _events);
    }

    [Fact]
    public void A_count_past_the_total_never_completes_again()
    {
        Start(totalTask: 1);
        _tasks.SetTasks();

        // Each 2.5-second round outlasts the check, so the checks see 1, 2 and 3 in turn. Only 1
        // equals the total, while the figure goes on to 3/1.
        for (var i = 0; i < 3; i++)
        {
            _tasks.TaskChecker();
            _scene.Run(2.5f);
        }

        Assert.Equal(["complete at 1"], _events);
        Assert.Equal("3/1", _scene.Figure);
    }

    [Fact]
    public void Removing_takes_out_only_the_matching_item_and_leaves_the_count_alone()
    {
        Start();
        _tasks.SetTasks();
        _scene.Step();

        // No listed item is called Pebble, so the row must stay whole.
        _tasks.Remove(Delivered("Pebble"));
        _scene.Step();
        Assert.Equal(Items, _scene.Previews);

        _tasks.Remove(Delivered("Apple"));
        _scene.Step();

        Assert.Equal(["Seed", "Nut", "Berry"], _scene.Previews);
        // Four items less one. Remove lowers this number but not count, which only TaskChecker
        // raises.
        Assert.Equal(3, _tasks.UnDoneTasks);
        Assert.Equal(0, _tasks.count);
        // The delivered item's place is kept, hidden, for the next list: the row never grows.
        Assert.Equal(Items.Length, _scene.Hud.ItemArea!.ChildCount);
    }

    [Fact]
    public void Removing_a_missing_or_destroyed_object_does_nothing()
    {
        Start();
        _tasks.SetTasks();
        var gone = Delivered("Apple");
        GameObject.Destroy(gone.GameObject);
        // The step lets the destruction take effect. The name Apple would still match a preview,
        // so the row stays whole only if Remove notices that the object is gone.
        _scene.Step();

        _tasks.Remove(gone);
        _tasks.Remove(null!);
        _scene.Step();

        Assert.Equal(Items, _scene.Previews);
    }

    [Fact]
    public void Removing_after_the_last_counted_delivery_completes_at_once()
    {
        Start(totalTask: 1);
        _tasks.SetTasks();
        // Raises the count to 1 straight away. No time passes afterwards, so the completion below
        // can come only from Remove.
        _tasks.TaskChecker();

        _tasks.Remove(Delivered("Nut"));

        Assert.Equal(["complete at 1"], _events);
    }

    [Fact]
    public void A_badge_without_an_animator_still_counts_and_completes()
    {
        Start(totalTask: 1, badgeAnimator: false);
        _tasks.SetTasks();

        _tasks.TaskChecker();
        // Just past the two-second check, so both the figure and the completion must have come
        // without an animator to play.
        _scene.Run(2.1f);

        Assert.Null(_tasks.TaskAnim);
        Assert.Equal("1/1", _scene.Figure);
        Assert.Equal(["complete at 1"], _events);
    }
}
