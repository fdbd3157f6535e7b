using System.Collections;
using System.Globalization;
using PetCare.Game.Persistence;
using PetCare.Platform.Animation;
using PetCare.Platform.Core;
using PetCare.Platform.Diagnostics;
using PetCare.Platform.Events;
using PetCare.Platform.Routines;
using PetCare.Platform.Storage;
using PetCare.Platform.UI;

namespace PetCare.Game.Level;

/// <summary>
/// Counts the repetitions of one step of an activity on the HUD's task badge and fires its
/// completion event when they reach the target. Before the first counted task of the game it
/// can show the tutorial panel, once per installation. Several counters may share the badge.
/// </summary>
public sealed class TaskCounter : Behaviour
{
    private const string IncreaseState = "Increase";
    private const float CountStepSeconds = 1f;

    /// <summary>Repetitions needed.</summary>
    public int TaskCount = 3;

    public SceneEvent OnTaskStart = new();

    public SceneEvent OnTaskComplete = new();

    /// <summary>Repetitions done.</summary>
    public int CurrentTaskCount;

    public UIManager? UI;

    /// <summary>The animator of the HUD's task badge.</summary>
    public Animator? TaskCountAnim;

    /// <summary>The badge's figure.</summary>
    public Text? TaskTxt;

    protected override void OnFirstFrame()
    {
        Log.Info(CountLine());
        TakeHudLinks();
    }

    /// <summary>Shows the tutorial the first time in the game; every later time starts the task at once.</summary>
    public void StartTutorial()
    {
        if (UI is null) TakeHudLinks();
        var panel = UI?.TutorialPanel;
        if (PreferenceStore.GetInt(PreferenceKeys.ShowTutorial) != 0)
        {
            if (panel.IsLive()) panel.SetActive(false);
            StartTask();
            return;
        }
        if (panel.IsLive()) panel.SetActive(true);
        PreferenceStore.SetInt(PreferenceKeys.ShowTutorial, 1);
    }

    public void StartTask()
    {
        // A scene event may start the task before this component's own first frame.
        if (UI is null) TakeHudLinks();
        if (UI?.TaskCOuntImage is { } badge && badge.IsLive()) badge.GameObject.SetActive(true);
        ShowFigure();
        OnTaskStart.Invoke();
    }

    /// <summary>Counts one repetition; the badge shows it, and the target is checked, a little later.</summary>
    public void TaskChecker()
    {
        CurrentTaskCount++;
        StartRoutine(CountRepetition());
    }

    /// <summary>Counts one repetition without the badge; reaching the target completes and starts again from 0.</summary>
    public void TaskCounterCheck()
    {
        CurrentTaskCount++;
        Log.Info(CountLine());
        if (CurrentTaskCount != TaskCount) return;
        OnTaskComplete.Invoke();
        CurrentTaskCount = 0;
    }

    private IEnumerator CountRepetition()
    {
        yield return Wait.Seconds(CountStepSeconds);
        if (TaskCountAnim.IsLive()) TaskCountAnim.Play(IncreaseState);
        ShowFigure();
        yield return Wait.Seconds(CountStepSeconds);
        if (CurrentTaskCount != TaskCount) yield break;
        if (UI?.TaskCOuntImage is { } badge && badge.IsLive()) badge.GameObject.SetActive(false);
        OnTaskComplete.Invoke();
    }

    private void TakeHudLinks()
    {
        UI = UIManager.Instance;
        TaskCountAnim = UI?.TaskCOuntImage?.GetComponent<Animator>();
        TaskTxt = UI?.TaskCountTxt;
    }

    private void ShowFigure()
    {
        if (TaskTxt.IsLive()) TaskTxt.Value = TaskFigure.Of(CurrentTaskCount, TaskCount);
    }

    private string CountLine() => CurrentTaskCount.ToString(CultureInfo.InvariantCulture) + "TaskCount";
}
