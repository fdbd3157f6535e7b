/*
 * Runs the game from two inputs: TickUpdate, registered with the GameManager while this is
 * enabled, steps the countdown, and Swipe counts swipes. To open the game, call StartTricks,
 * StartTiming and ShowIndicator, as ParrotTricksFactory.Start does. Swipe then either moves on to
 * another random arrow or, at SwipeCount, starts PerformTrick, which stops the clock and the swipe
 * reader until Reset resumes both. The game ends in Result, which raises OnComplete, or in Failed,
 * which reports to CurrentActivity.
 */
using System.Collections;
using System.Globalization;
using PetCare.Game.Camera;
using PetCare.Game.Core;
using PetCare.Platform.Animation;
using PetCare.Platform.Core;
using PetCare.Platform.Diagnostics;
using PetCare.Platform.Events;
using PetCare.Platform.Routines;
using PetCare.Platform.Tweens;
using PetCare.Platform.UI;

namespace PetCare.Game.MiniGames;

/// <summary>
/// Teaching the parrot tricks: swipe the way the arrow points, <see cref="SwipeCount"/> times per
/// trick; the parrot then performs it for 5 s with the countdown paused. One countdown serves
/// every trick; when it runs out the activity fails.
/// </summary>
public sealed class ParotTricks : Behaviour, IUpdateOptimizer
{
    /// <summary>
    /// As long as the trick clips built by ParrotTricksFactory, so play resumes as the clip ends.
    /// </summary>
    private const float PerformSeconds = 5f;
    private const float ArrowPause = 0.5f;

    public Animator? Parrot;
    public GameObject? TrickPanel;
    public List<GameObject> Indicators = new();
    public int SwipeCount = 4;
    /// <summary>
    /// Both the starting time and the time left: Timer counts it down in place, and it is not
    /// refilled between tricks.
    /// </summary>
    public float TimeForTaskDone = 10f;
    public int TotalTasks = 2;
    public GameObject? TimerObject;
    public SceneEvent OnTrickPerform = new();
    public SceneEvent OnComplete = new();
    public Swip? GetSwipe;
    public Text? TimerTxt;
    public Tween? timerTween;
    /// <summary>
    /// Swipes made towards the present trick; Reset puts it back to 0.
    /// </summary>
    public int count;
    /// <summary>
    /// Tricks begun so far, raised before the animation is chosen, so 1 means the first trick.
    /// </summary>
    public int taskCount;
    public int rand;
    public int current;
    /// <summary>
    /// Once set it stays set, and keeps both TickUpdate and Reset from going on.
    /// </summary>
    public bool Timeout;
    public bool StartTimer;

    /// <summary>
    /// No time shown matches -1, so the first step always writes the label.
    /// </summary>
    private int _shownMinutes = -1;
    private int _shownSeconds = -1;
    private string[] _labels = [];

    protected override void OnFirstFrame()
    {
        // Rounded up so that the starting second has a label too: 10 s gives eleven, "0:0" to
        // "0:10", and 2.5 s gives four, up to "0:3".
        _labels = Labels((int)MathF.Ceiling(TimeForTaskDone));
        GetSwipe = CameraManager.Instance?.CameraBrain?.GameObject.GetComponent<Swip>();
        timerTween = TimerObject?.GetComponent<Tween>();
        TimerTxt = TimerObject?.GetComponent<Text>();
    }

    protected override void OnEnabled() => AddUpdate();

    protected override void OnDisabled() => RemoveUpdate();

    public void AddUpdate() => GameManager.Instance?.m_TickUpdate.Add(TickUpdate);

    public void RemoveUpdate() => GameManager.Instance?.m_TickUpdate.Remove(TickUpdate);

    public void TickUpdate()
    {
        if (StartTimer && !Timeout) Timer();
    }

    public void StartTricks() => TrickPanel?.SetActive(true);

    public void StartTiming()
    {
        // The factory hides the frame around the label, so the parent has to be switched on for
        // the label to be seen.
        TimerObject?.Transform.Parent?.GameObject.SetActive(true);
        TimerObject?.SetActive(true);
        StartTimer = true;
        timerTween?.Restart();
    }

    public void ShowIndicator()
    {
        foreach (var indicator in Indicators) indicator.SetActive(false);
        rand = Engine.Random.Range(0, Indicators.Count);
        current = rand;
        // The check covers an empty list, where there is no arrow to show. The same arrow may come
        // up twice running.
        if (current < Indicators.Count) Indicators[current].SetActive(true);
    }

    public void Swipe()
    {
        count++;
        // With SwipeCount 4, swipes one to three bring another arrow and the fourth performs the
        // trick.
        StartRoutine(count == SwipeCount ? PerformTrick() : NextIndicator());
    }

    private IEnumerator NextIndicator()
    {
        HideCurrent();
        yield return Wait.Seconds(ArrowPause);
        ShowIndicator();
    }

    private IEnumerator PerformTrick()
    {
        HideCurrent();
        SetSwipe(false);
        Log.Info("First Trick Performed");
        taskCount++;
        // Only the first two tricks have an animation here; a later one still raises
        // OnTrickPerform and takes its 5 s.
        if (taskCount == 1) Parrot?.Play("Macaw__Take_off");
        else if (taskCount == 2) Parrot?.Play("Falling");
        StartTimer = false;
        OnTrickPerform.Invoke();
        yield return Wait.Seconds(PerformSeconds);
        if (count == SwipeCount && taskCount == TotalTasks) Result();
        else Reset();
    }

    private void Reset()
    {
        // Steps the clock before play resumes, so if under a second is left the game fails here
        // instead of showing another arrow.
        Timer();
        if (Timeout) return;
        StartTimer = true;
        count = 0;
        ShowIndicator();
        SetSwipe(true);
    }

    private void Result()
    {
        SetSwipe(false);
        foreach (var indicator in Indicators) indicator.SetActive(false);
        OnComplete.Invoke();
    }

    /// <summary>One countdown step: show the time left, fail under one second, else count down.</summary>
    private void Timer()
    {
        // Both parts round down: 75.5 s gives 1 and 15, while 0.9 s gives 0 and 0 and fails. A 10
        // s countdown therefore runs out after a little more than 9 s.
        var minutes = (int)MathF.Floor(TimeForTaskDone / 60f);
        var seconds = (int)MathF.Floor(TimeForTaskDone % 60f);
        ShowTime(minutes, seconds);
        if (minutes <= 0 && seconds <= 0)
        {
            Timeout = true;
            Failed();
            return;
        }
        TimeForTaskDone -= Engine.Time.DeltaTime;
    }

    /// <summary>The label changes only when the whole seconds do, to one made ahead.</summary>
    private void ShowTime(int minutes, int seconds)
    {
        if (TimerTxt is null || (minutes == _shownMinutes && seconds == _shownSeconds)) return;
        _shownMinutes = minutes;
        _shownSeconds = seconds;
        var total = minutes * 60 + seconds;
        // Labels are indexed by total seconds, so 1 minute 15 is entry 75. A time beyond the
        // prepared range, as when TimeForTaskDone is raised later, gets its label made on the
        // spot.
        TimerTxt.Value = total >= 0 && total < _labels.Length ? _labels[total] : Label(minutes, seconds);
    }

    /// <summary>Every label the countdown can show, made before it runs so that counting down makes no garbage.</summary>
    private static string[] Labels(int seconds)
        => [.. Enumerable.Range(0, Math.Max(0, seconds) + 1).Select(s => Label(s / 60, s % 60))];

    private static string Label(int minutes, int seconds)
        => minutes.ToString(CultureInfo.InvariantCulture) + ":" + seconds.ToString(CultureInfo.InvariantCulture);

    private void Failed()
    {
        timerTween?.Pause();
        CurrentActivity.ActivityFailed();
        SetSwipe(false);
        HideCurrent();
    }

    private void HideCurrent()
    {
        if (current >= 0 && current < Indicators.Count) Indicators[current].SetActive(false);
    }

    private void SetSwipe(bool enabled)
    {
        // Without a reader on the camera, switching does nothing and the game carries on.
        if (GetSwipe is not null) GetSwipe.Enabled = enabled;
    }
}
