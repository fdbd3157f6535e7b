/*
 * Drives a care task from taps to completion through one slider. StartTask shows the slider and
 * starts the loop that slows the animator; each call to Taping restores full speed and raises the
 * progress, and the slider's value-changed event leads to CheckTask. Completion therefore hangs on
 * the slider's value, not on the progress field. Init must have found a slider first, since it
 * attaches that listener.
 */
using System.Collections;
using PetCare.Platform.Animation;
using PetCare.Platform.Core;
using PetCare.Platform.Diagnostics;
using PetCare.Platform.Events;
using PetCare.Platform.Routines;
using PetCare.Platform.UI;

namespace PetCare.Game.MiniGames;

/// <summary>
/// Runs the tap-driven care task that is active: holds its animator almost still between taps,
/// moves the shared slider and fires the task's completion when the slider is full. Only one
/// slow-down loop runs at a time: a new task or a stopped one ends the loop before.
/// </summary>
public sealed class AnimationTaskManager : Behaviour
{
    private const float HeldSpeed = 0.05f;

    private static AnimationTaskManager? _Instance;

    public Slider? TaskSlider;
    public bool performing;
    public float progress;
    public SceneEvent OnTaskComplete = new();
    public Animator? CurrentAnimator;

    private Routine? _slowDown;
    private Routine? _glide;

    public static AnimationTaskManager? Instance => _Instance;

    public float Progress
    {
        get => progress;
        set
        {
            progress = value;
            if (TaskSlider is not null) TaskSlider.Value = value;
        }
    }

    public float ProgressSlide
    {
        get => progress;
        set
        {
            progress = value;
            StopRoutine(_glide);
            // The earlier glide is stopped first, so two never pull the slider at once.
            _glide = StartRoutine(ChangeSliderValue());
        }
    }

    protected override void OnWake()
    {
        // The first live instance keeps the place; a later one takes over only once that one is no
        // longer live.
        if (!_Instance.IsLive()) _Instance = this;
    }

    protected override void OnEnabled() => Init();

    private void Init()
    {
        if (TaskSlider is null)
        {
            Log.Error("No Slider");
            return;
        }
        TaskSlider.GameObject.SetActive(false);
        TaskSlider.Value = 0f;
        TaskSlider.OnValueChanged.AddListener(_ => CheckTask());
    }

    public void StartTask(Animator? m_animator, float timer)
    {
        TaskSlider?.GameObject.SetActive(true);
        progress = 0f;
        StopSlowDown();
        _slowDown = StartRoutine(SlowDown(m_animator, timer));
    }

    /// <summary>Ends the slow-down loop of the task in hand, if one runs.</summary>
    public void StopSlowDown()
    {
        StopRoutine(_slowDown);
        _slowDown = null;
        performing = false;
    }

    public void Taping(float value, bool status)
    {
        if (CurrentAnimator is not null) CurrentAnimator.Speed = 1f;
        progress += value;
        // Without status the slider glides to the new progress; with it the slider jumps there at
        // once.
        if (!status) ProgressSlide = progress;
        else if (TaskSlider is not null) TaskSlider.Value = progress;
    }

    public void CheckTask()
    {
        if (TaskSlider is null || !FloatCompare.Approximately(TaskSlider.Value, TaskSlider.MaxValue)) return;
        // Stopping everything must come before the completion routine starts, or that routine
        // would be stopped too.
        StopAllRoutines();
        _slowDown = _glide = null;
        StartRoutine(CheckTaskIEnumerator(0f));
    }

    private IEnumerator SlowDown(Animator? animator, float timer)
    {
        CurrentAnimator = animator;
        performing = true;
        // The flag is read only between waits, so clearing it alone still lets one more slow-down
        // through; StopSlowDown also stops the routine itself.
        while (performing)
        {
            Log.Info("Perfoming");
            yield return Wait.Seconds(timer);
            // At time scale 1 the speed becomes 0.05, at 0.5 it becomes 0.025. A tap does not
            // restart the wait, so full speed lasts at most about one timer period.
            if (CurrentAnimator is not null) CurrentAnimator.Speed = Engine.Time.TimeScale * HeldSpeed;
        }
    }

    private IEnumerator ChangeSliderValue()
    {
        if (TaskSlider is null) yield break;
        yield return SliderGlide.Towards(TaskSlider, () => progress);
    }

    private IEnumerator CheckTaskIEnumerator(float wait)
    {
        performing = false;
        yield return Wait.Seconds(wait);
        OnTaskComplete.Invoke();
        // Tested after the listeners have run; an animator still slowed returns to full speed one
        // frame later.
        if (CurrentAnimator is not null && CurrentAnimator.Speed != 1f)
        {
            yield return Wait.NextFrame;
            CurrentAnimator.Speed = 1f;
        }
    }
}
