using PetCare.Platform.Core;
using PetCare.Platform.UI;

namespace PetCare.Game.Presentation;

/// <summary>
/// The sound on/off pair: mutes and unmutes the whole game through the global listener volume.
/// <see cref="On"/> is shown while muted, <see cref="Off"/> while sound plays. The mute is not
/// stored: a new run starts with sound.
/// </summary>
public sealed class AudioHandler : Behaviour
{
    /// <summary>Turns sound on; shown while muted.</summary>
    public Button? On;

    /// <summary>Turns sound off; shown while sound plays.</summary>
    public Button? Off;

    protected override void OnFirstFrame() => CheckButtonStatus();

    /// <summary>Shows the button that fits the volume; the other keeps its scene state.</summary>
    public void CheckButtonStatus()
    {
        if (Engine.Audio.ListenerVolume == 1f) Off?.GameObject.SetActive(true);
        else On?.GameObject.SetActive(true);
    }

    /// <summary>Only from full silence: a volume between 0 and 1 is left alone.</summary>
    public void SoundOn()
    {
        if (Engine.Audio.ListenerVolume != 0f) return;
        Engine.Audio.ListenerVolume = 1f;
        On?.GameObject.SetActive(false);
        Off?.GameObject.SetActive(true);
    }

    /// <summary>Only from full volume: a volume between 0 and 1 is left alone.</summary>
    public void SoundOff()
    {
        if (Engine.Audio.ListenerVolume != 1f) return;
        Engine.Audio.ListenerVolume = 0f;
        On?.GameObject.SetActive(true);
        Off?.GameObject.SetActive(false);
    }
}
