using PetCare.Game.Persistence;
using PetCare.Platform.Storage;

namespace PetCare.Game.Presentation;

/// <summary>
/// Sound on or off for the whole game, kept in the preferences so the choice lasts. The audio
/// backend reads <see cref="Volume"/>; until it exists this is only the switch.
/// </summary>
public static class GlobalVolume
{
    public static bool IsOn => PreferenceStore.GetInt(PreferenceKeys.SoundOn, 1) != 0;

    /// <summary>1 with sound on, 0 with it off.</summary>
    public static float Volume => IsOn ? 1f : 0f;

    public static void Set(bool on) => PreferenceStore.SetInt(PreferenceKeys.SoundOn, on ? 1 : 0);

    public static void Toggle() => Set(!IsOn);
}
