using PetCare.Game.Persistence;
using PetCare.Platform.Core;
using PetCare.Platform.Storage;

namespace PetCare.Game.Services;

/// <summary>Writes the build's audience and store flags into the preferences when it wakes.</summary>
public sealed class Adds : Behaviour
{
    public bool IsFamily;

    public bool IsAmazon;

    protected override void OnWake()
    {
        // A build for the alternative store is never a family build.
        PreferenceStore.SetInt(PreferenceKeys.IsFamily, IsFamily && !IsAmazon ? 1 : 0);
        PreferenceStore.SetInt(PreferenceKeys.AmazonAds, IsAmazon ? 1 : 0);
    }
}
