using PetCare.Platform.Services;

namespace PetCare.Game.Services;

/// <summary>The outside services the game calls; the composition root may replace them (tests do).</summary>
public static class GameServices
{
    public static IAdvertisementService Ads { get; set; } = new LoggedAdvertisements();

    public static IAnalyticsService Analytics { get; set; } = new LocalAnalytics();

    public static IAddressOpener Opener { get; set; } = new SafeAddressOpener();

    public static IReachability Reachability { get; set; } = new OfflineReachability();
}
