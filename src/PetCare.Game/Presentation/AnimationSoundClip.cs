using PetCare.Platform.Audio;
using PetCare.Platform.Core;
using PetCare.Platform.Events;
using PetCare.Platform.Particles;

namespace PetCare.Game.Presentation;

/// <summary>One named entry of an <see cref="AnimationEventSound"/>: what plays when an animation event calls that name.</summary>
public sealed class AnimationSoundClip
{
    /// <summary>The name animation events use; matched exactly, case included.</summary>
    public string SoundName = "";

    /// <summary>Played every time, if set.</summary>
    public AudioClip? Sound;

    /// <summary>One of these, drawn at random, plays as well.</summary>
    public AudioClip[] Sounds = [];

    public ParticleSystem? ParticleToPlay;

    /// <summary>Where the effect is placed once started.</summary>
    public Transform? ParticlePosition;

    /// <summary>The effect leaves its parent when it plays, so it stays where it started instead of following.</summary>
    public bool Indipendant = true;

    /// <summary>Invoked after the sound and the effect.</summary>
    public SceneEvent? AnyEvent;

    /// <summary>Starts the effect, moves it to its place, then (if independent) detaches it keeping its world position.</summary>
    public void ParticlePlay()
    {
        if (ParticleToPlay is null) return;
        ParticleToPlay.Play();
        var effect = ParticleToPlay.Transform;
        if (ParticlePosition is not null) effect.Position = ParticlePosition.Position;
        if (Indipendant && effect.Parent is not null) effect.SetParent(null, keepWorld: true);
    }
}
