using PetCare.Game.Art;
using PetCare.Game.Presentation;
using PetCare.Platform.Core;

namespace PetCare.Game.Player;

/// <summary>The parrot's sound table: its clips' "Step" and "Flap" events play one of two soft variants.</summary>
public static class ParrotSounds
{
    /// <summary>Quiet enough under the interface sounds; a bird's feet and wings are small.</summary>
    public const float Volume = 0.55f;

    public static AnimationEventSound Attach(GameObject parrot)
        => AnimationEventSound.AddTo(parrot, Volume, (ParrotClips.StepSound, [.. PlaceSounds.Steps]), (ParrotClips.FlapSound, [.. PlaceSounds.Flaps]));
}
