using PetCare.Platform.Diagnostics;

namespace PetCare.Platform.Services;

/// <summary>The desktop has no ad network: requests are only noted in the log.</summary>
public sealed class LoggedAdvertisements : IAdvertisementService
{
    public void ShowInterstitial() => Log.Info("ads: interstitial requested (none on the desktop)");

    public void ShowRewardedVideo() => Log.Info("ads: rewarded video requested (none on the desktop)");
}
