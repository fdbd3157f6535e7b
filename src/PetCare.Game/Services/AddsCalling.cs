using PetCare.Game.Persistence;
using PetCare.Platform.Storage;

namespace PetCare.Game.Services;

/// <summary>
/// The one door to advertisements, the store's rating page and the more-games page. Each call
/// returns at once and may throw; callers guard it and log their own message.
/// </summary>
public static class AddsCalling
{
    public static void Show_Ads() => GameServices.Ads.ShowInterstitial();

    /// <summary>No reward is reported back: the caller grants its reward in the same step.</summary>
    public static void Show_Rewarded_Ads() => GameServices.Ads.ShowRewardedVideo();

    public static void Show_Rating()
    {
        var prefix = PreferenceStore.GetInt(PreferenceKeys.AmazonAds) == 1 ? StoreConfiguration.AlternativeStorePagePrefix : StoreConfiguration.StorePagePrefix;
        GameServices.Opener.Open(prefix + StoreConfiguration.PackageId);
        GameServices.Analytics.LogScreen("RU");
    }

    public static void More_Games()
    {
        if (PreferenceStore.GetInt(PreferenceKeys.AmazonAds) == 1 || PreferenceStore.GetInt(PreferenceKeys.IsFamily) == 1) Show_Rating();
        else GameServices.Opener.Open(StoreConfiguration.MoreGamesAddress);
    }
}
