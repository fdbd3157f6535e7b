using PetCare.Platform.Audio;
using PetCare.Platform.Core;

namespace PetCare.Game.Presentation;

/// <summary>Plays the interface sounds (level won, button click, health lost) on one source; scene events call it.</summary>
public sealed class AudioMNGR : Behaviour
{
    private static AudioMNGR? _Instance;

    public AudioSource? aud_Source;

    public AudioClip? win;

    public AudioClip? buttonclick;

    public AudioClip? lose;

    /// <summary>The stored instance, without any search.</summary>
    public static AudioMNGR? Instance => _Instance;

    protected override void OnWake()
    {
        if (!_Instance.IsLive()) _Instance = this;
    }

    /// <summary>Replaces whatever the source was playing with the jingle.</summary>
    public void activityWin() => PlayInstead(win);

    /// <summary>On top of whatever plays.</summary>
    public void buttonClick()
    {
        if (aud_Source is not null && buttonclick is not null) aud_Source.PlayOneShot(buttonclick);
    }

    public void HealthLose() => PlayInstead(lose);

    private void PlayInstead(AudioClip? clip)
    {
        if (aud_Source is null) return;
        aud_Source.Clip = clip;
        aud_Source.Play();
    }
}
