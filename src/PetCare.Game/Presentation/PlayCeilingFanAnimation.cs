using PetCare.Game.Art;
using PetCare.Platform.Animation;
using PetCare.Platform.Core;

namespace PetCare.Game.Presentation;

/// <summary>Starts the ceiling fan's spin clip on the first frame, when the fan is meant to be on.</summary>
public sealed class PlayCeilingFanAnimation : Behaviour
{
    public const string ClipName = PropClips.CeilingFanRotateName;

    public bool TurnFanOn;

    protected override void OnFirstFrame()
    {
        if (TurnFanOn) GetComponent<LegacyAnimation>()?.Play(ClipName);
    }
}
