using System.Collections;
using PetCare.Platform.Animation;
using PetCare.Platform.Core;
using PetCare.Platform.Events;
using PetCare.Platform.Routines;
using PetCare.Platform.UI;

namespace PetCare.Game.MiniGames;

/// <summary>
/// Asks the monkey for its tricks in turn; a right answer is rewarded with a banana, and after
/// the feeding that follows the last trick the game completes. Answers given while a feeding
/// runs are ignored, so a trick cannot be skipped and the list is never read past its end.
/// </summary>
public sealed class MonkeyTasksController : Behaviour
{
    private const float Transition = 0.5f;

    public Animator? MonkeyAnimator;
    public TaskDetails[] taskDetails = [];
    public Text? TaskTxt;
    public GameObject? UIPanel;
    public float WaitForUI = 4f;
    public float WaitForEating = 2f;
    public GameObject? AnimateBanana;
    public GameObject? MonkeyBanana;
    public TaskDetails? currentTask;
    public SceneEvent OnCorrectTrick = new();
    public SceneEvent OnWrongTrick = new();
    public SceneEvent OnTricksComplete = new();
    public int current;

    /// <summary>True from a right answer until the feeding after it has moved on.</summary>
    public bool Feeding { get; private set; }

    public void StartTask() => SetCurrentTask();

    public void SetCurrentTask()
    {
        if (current >= taskDetails.Length) return;
        currentTask = taskDetails[current];
        if (TaskTxt is not null) TaskTxt.Value = currentTask.TaskName;
    }

    public void PerformTrick(int id)
    {
        if (Feeding || currentTask is null) return;
        if (id == currentTask.TaskId)
        {
            MonkeyAnimator?.CrossFade(currentTask.AnimationName, Transition);
            Feeding = true;
            OnCorrectTrick.Invoke();
            current++;
            return;
        }
        MonkeyAnimator?.CrossFade("Happy", Transition);
        OnWrongTrick.Invoke();
    }

    public void OnCorrectUI()
    {
        UIPanel?.SetActive(false);
        StartRoutine(HandleUI());
    }

    public void OnWrongUI()
    {
        UIPanel?.SetActive(false);
        StartRoutine(WrongUI());
    }

    public void MonkeyEat() => StartRoutine(FeedMonkey(WaitForEating));

    private IEnumerator HandleUI()
    {
        yield return Wait.Seconds(WaitForUI);
        UIPanel?.SetActive(true);
    }

    private IEnumerator WrongUI()
    {
        yield return Wait.Seconds(4f);
        UIPanel?.SetActive(true);
    }

    private IEnumerator FeedMonkey(float wait)
    {
        yield return Wait.Seconds(2f);
        AnimateBanana?.SetActive(true);
        yield return Wait.Seconds(wait);
        AnimateBanana?.SetActive(false);
        MonkeyAnimator?.CrossFade("Eat", Transition);
        MonkeyBanana?.SetActive(true);
        yield return Wait.Seconds(3f);
        MonkeyBanana?.SetActive(false);
        Feeding = false;
        if (current == taskDetails.Length) OnTricksComplete.Invoke();
        else SetCurrentTask();
    }
}
