using PetCare.Game.Core;
using PetCare.Game.Level;
using PetCare.Platform.Core;
using PetCare.Platform.Timeline;
using PetCare.Platform.UI;

namespace PetCare.Game.Story;

/// <summary>
/// Plays the scene's cutscenes by index on one director and switches the scene into and out of
/// cutscene presentation (objects shown and hidden, HUD groups faded out, control withheld).
/// The presentation follows the <see cref="TimelineEvents"/> object a cutscene activates.
/// </summary>
public sealed class TimelineManager : HubManager<TimelineManager>
{
    /// <summary>How far before the end a skip lands, in seconds.</summary>
    public const double SkipLead = 0.1;

    private Action? _skip;

    public bool TimeLinePlaying;
    public Button? SkipButton;
    public PlayableDirector? playableDirector;
    public List<TimelineAsset> Custscens = new();
    public GameObject[] CutscenesShowObject = [];
    public GameObject[] CutscenesHideObjects = [];
    public CanvasGroup[] HideUIElement = [];
    public TimelineHandler? Player;

    /// <summary>The registered manager only: there is no scene search.</summary>
    public static TimelineManager? Instance => Stored;

    public override void Init()
    {
        Player = GameManager.Instance?.Player?.GetComponent<TimelineHandler>();
        isTimeLine(false);
        // Taken here first so that the button's listener list has its room before a cutscene plays.
        TakeSkipButton();
    }

    public void PlayFromTimelines(Cutscene CurrentCutscene) => PlayFromTimelines((int)CurrentCutscene);

    /// <summary>An index at or past the end plays the last cutscene listed.</summary>
    public void PlayFromTimelines(int index)
    {
        if (Custscens.Count == 0) return;
        var asset = index >= 0 && index < Custscens.Count ? Custscens[index] : Custscens[^1];
        playableDirector?.Play(asset);
        TakeSkipButton();
    }

    /// <summary>The skip button skips this manager's cutscene; a <see cref="TimelineController"/> may have taken it over.</summary>
    private void TakeSkipButton()
    {
        if (SkipButton is null) return;
        SkipButton.OnClick.RemoveAllListeners();
        SkipButton.OnClick.AddListener(_skip ??= SkipCutscene);
    }

    public void SkipCutscene()
    {
        if (playableDirector is not null) playableDirector.Time = playableDirector.Duration - SkipLead;
    }

    public void SkipButtonHadler(bool skiable) => SkipButton?.GameObject.SetActive(skiable);

    public void isTimeLine(bool status)
    {
        foreach (var obj in CutscenesHideObjects) obj?.SetActive(!status);
        foreach (var obj in CutscenesShowObject) obj?.SetActive(status);
        TimeLinePlaying = status;
        UIManager.Instance?.Focus(status);
        foreach (var group in HideUIElement)
        {
            if (group is null) continue;
            group.Alpha = status ? 0f : 1f;
            group.BlocksRaycasts = !status;
        }
    }
}
