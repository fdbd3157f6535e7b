using PetCare.Game.Art;
using PetCare.Game.Presentation;
using PetCare.Platform.Audio;
using PetCare.Platform.Core;

namespace PetCare.Game.Player;

/// <summary>The parrot's sound table: its clips' "Step" and "Flap" events play one of two soft variants.</summary>
public static class ParrotSounds
{
    /// <summary>Quiet enough under the interface sounds; a bird's feet and wings are small.</summary>
    public const float Volume = 0.55f;

    public static AnimationEventSound Attach(GameObject parrot)
    {
        var source = parrot.AddComponent<AudioSource>();
        source.Volume = Volume;
        var sounds = parrot.AddComponent<AnimationEventSound>();
        sounds.Sounds =
        [
            new AnimationSoundClip { SoundName = ParrotClips.StepSound, Sounds = [.. PlaceSounds.Steps] },
            new AnimationSoundClip { SoundName = ParrotClips.FlapSound, Sounds = [.. PlaceSounds.Flaps] },
        ];
        return sounds;
    }
}
