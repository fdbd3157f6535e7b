using System.Collections;
using PetCare.Game.MiniGames;
using PetCare.Platform.Animation;
using PetCare.Platform.Core;
using PetCare.Platform.Events;
using PetCare.Platform.Routines;
using PetCare.Platform.UI;

namespace PetCare.Game.Level;

/// <summary>
/// A collect-the-items task: the HUD's task panel shows a preview of every item still to be
/// brought and the badge shows deliveries done over the total; the completion event fires when
/// a check finds the count at the total. Scene events call every operation.
/// </summary>
public sealed class TaskManager : Behaviour
{
    private const string IncreaseState = "Increase";
    private const float CountStepSeconds = 1f;

    private static TaskManager? _Instance;

    /// <summary>Items still to be delivered, in display order.</summary>
    public List<TaskDetail> GetTaskDetails = new();

    /// <summary>Deliveries counted so far.</summary>
    public int count;

    /// <summary>Deliveries needed; independent of the list's length.</summary>
    public int TotalTask = 4;

    public SceneEvent OnTaskComplete = new();

    public UIManager? UI;

    /// <summary>The animator of the HUD's task badge.</summary>
    public Animator? TaskAnim;

    /// <summary>Current length of <see cref="GetTaskDetails"/>.</summary>
    public int UnDoneTasks;

    /// <summary>The stored manager, or the result of a scene search when none is stored.</summary>
    public static TaskManager? Instance => SceneSingleton.LiveOrFound(ref _Instance);

    protected override void OnWake()
    {
        if (!_Instance.IsLive()) _Instance = this;
    }

    protected override void OnFirstFrame()
    {
        UI = UIManager.Instance;
        UnDoneTasks = GetTaskDetails.Count;
        TaskAnim = UI?.TaskCOuntImage?.GetComponent<Animator>();
        count = 0;
        // Made while the activity starts, so the row is there before it is first shown.
        MakePreviews(GetTaskDetails.Count);
    }

    /// <summary>Shows the badge at count/total and the panel with one preview per item, then starts counting from 0.</summary>
    public void SetTasks()
    {
        // A scene event may call this before this component's own first frame.
        UI ??= UIManager.Instance;
        if (UI is { } ui)
        {
            ui.TaskCOuntImage?.GameObject.SetActive(true);
            ShowFigure();
            ui.TaskPanel?.SetActive(true);
        }
        ShowPreviews();
        count = 0;
    }

    /// <summary>Counts one delivery; the badge shows it, and the total is checked, a little later.</summary>
    public void TaskChecker()
    {
        count++;
        StartRoutine(CountDelivery());
    }

    /// <summary>Takes the delivered object's items off the list, and completes if the count is already full.</summary>
    public void Remove(InteractableObjects objects)
    {
        if (!objects.IsLive()) return;
        // Front to back; the entry that moves into a removed one's place is not looked at again.
        for (var i = 0; i < GetTaskDetails.Count; i++)
        {
            if (GetTaskDetails[i]?.ItemName != objects.ItemName) continue;
            GetTaskDetails.RemoveAt(i);
            UnDoneTasks = GetTaskDetails.Count;
            ShowPreviews();
            Result();
        }
    }

    public void Result()
    {
        if (count == TotalTask) OnTaskComplete.Invoke();
    }

    private IEnumerator CountDelivery()
    {
        yield return Wait.Seconds(CountStepSeconds);
        if (TaskAnim.IsLive()) TaskAnim.Play(IncreaseState);
        ShowFigure();
        yield return Wait.Seconds(CountStepSeconds);
        Result();
    }

    private void ShowFigure()
    {
        if (UI?.TaskCountTxt is { } label && label.IsLive()) label.Value = TaskFigure.Of(count, TotalTask);
    }

    /// <summary>
    /// One preview per place in the row, each reused for whatever item stands there: the list
    /// shown when the conversation ends and each delivery in play copy nothing.
    /// </summary>
    private void ShowPreviews()
    {
        if (UI?.ItemArea is not { } area || !area.IsLive()) return;
        var shown = UI.ItemImage is { } template && template.IsLive() ? Math.Min(UnDoneTasks, GetTaskDetails.Count) : 0;
        MakePreviews(shown);
        for (var i = 0; i < area.ChildCount; i++)
        {
            var preview = area.GetChild(i).GameObject;
            if (i < shown) Show(preview, GetTaskDetails[i]);
            preview.SetActive(i < shown);
        }
    }

    /// <summary>Hidden copies of the template until the row has that many places.</summary>
    private void MakePreviews(int places)
    {
        if (UI?.ItemArea is not { } area || !area.IsLive() || UI.ItemImage is not { } template || !template.IsLive()) return;
        while (area.ChildCount < places) UiTemplate.Copy(template.GameObject, area).SetActive(false);
    }

    private static void Show(GameObject preview, TaskDetail? item)
    {
        var name = item?.ItemName ?? "";
        preview.Name = name;
        if (preview.GetComponent<Image>() is { } picture) picture.Sprite = item?.ObjectImage;
        if (preview.Transform.ChildCount > 0 && preview.Transform.GetChild(0).GetComponent<Text>() is { } label) label.Value = name;
    }
}
