using System.Collections;
using PetCare.Platform.Core;
using PetCare.Platform.Events;
using PetCare.Platform.Input;
using PetCare.Platform.Routines;
using PetCare.Platform.UI;

namespace PetCare.Game.MiniGames;

/// <summary>
/// The typing task: every key press adds its text and moves the slider on; the task completes
/// 0.1 s after the slider is full. What is typed is not checked. Letter keys of the physical
/// keyboard type their capital like the on-screen keys; Space types a space when no button has the focus.
/// </summary>
public sealed class KeyBoardScript : Behaviour
{
    private static readonly string[] Letters = Enumerable.Range('A', 26).Select(c => ((char)c).ToString()).ToArray();

    public Text? myName;
    public Slider? ProgressBar;
    public float ProgressValue;
    public SceneEvent OnComplete = new();
    public string word = "";
    public float progress;

    private Routine? _glide;

    public float Progress
    {
        get => progress;
        set
        {
            progress = value;
            StopRoutine(_glide);
            _glide = StartRoutine(ChangeSliderValue());
        }
    }

    public void StartTyping()
    {
        GameObject.SetActive(true);
        progress = 0f;
        ProgressBar?.OnValueChanged.AddListener(_ => CheckTask());
    }

    public void alphabetFunction(string alphabet)
    {
        word += alphabet;
        if (myName is not null) myName.Value = word;
        Progress = progress + ProgressValue;
    }

    public void Taping() => Progress = progress + ProgressValue;

    public void CheckTask()
    {
        if (ProgressBar is null || !FloatCompare.Approximately(ProgressBar.Value, ProgressBar.MaxValue)) return;
        StopAllRoutines();
        _glide = null;
        StartRoutine(CheckTaskIEnumerator(0.1f));
    }

    protected override void OnFrame()
    {
        var input = Engine.Input;
        for (var i = 0; i < Letters.Length; i++)
            if (input.WasKeyPressed(Key.A + i)) alphabetFunction(Letters[i]);
        if (input.WasKeyPressed(Key.Space) && Engine.EventSystem.Selected is null) alphabetFunction(" ");
    }

    private IEnumerator ChangeSliderValue()
    {
        if (ProgressBar is null) yield break;
        yield return SliderGlide.Towards(ProgressBar, () => progress);
    }

    private IEnumerator CheckTaskIEnumerator(float wait)
    {
        yield return Wait.Seconds(wait);
        OnComplete.Invoke();
    }
}
