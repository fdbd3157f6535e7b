using PetCare.Platform.Core;
using PetCare.Platform.Diagnostics;
using PetCare.Platform.Timeline;
using PetCare.Platform.UI;

namespace PetCare.Game.Story;

/// <summary>Starts a cutscene by name through the manager, or plays its own asset on a given director.</summary>
public sealed class TimelineController : Behaviour
{
    public const string NoSkipButtonMessage = "NoSkipButtton";

    /// <summary>How far before the end this controller's skip lands, in seconds.</summary>
    public const double SkipLead = 0.2;

    private Action? _skip;

    public Cutscene Cutscene;
    public TimelineAsset? OverideThisTimeline;
    public Button? SkipButton;
    public PlayableDirector? playableDirector;

    public void Play() => TimelineManager.Instance?.PlayFromTimelines(Cutscene);

    public void PlayThisTimeline(PlayableDirector playable)
    {
        if (OverideThisTimeline is not null) playable.Play(OverideThisTimeline);
        playableDirector = playable;
        if (SkipButton is null)
        {
            Log.Error(NoSkipButtonMessage);
            return;
        }
        SkipButton.OnClick.RemoveAllListeners();
        SkipButton.OnClick.AddListener(_skip ??= SkipCutscene);
    }

    public void SkipCutscene()
    {
        if (playableDirector is not null) playableDirector.Time = playableDirector.Duration - SkipLead;
    }
}
