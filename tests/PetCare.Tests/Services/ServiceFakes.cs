using PetCare.Platform.Services;

namespace PetCare.Tests.Services;

/// <summary>Records every call to the outside services, in order, and can be told to fail.</summary>
public sealed class ServiceFakes : IAdvertisementService, IAnalyticsService, IAddressOpener, IReachability
{
    public readonly List<string> Calls = new();

    public bool Fail;

    public bool IsOnline { get; set; } = true;

    public void ShowInterstitial() => Record("interstitial");

    public void ShowRewardedVideo() => Record("rewarded");

    public void LogScreen(string name) => Record("screen " + name);

    public bool Open(string address)
    {
        Record("open " + address);
        return true;
    }

    private void Record(string call)
    {
        if (Fail) throw new InvalidOperationException("service down");
        Calls.Add(call);
    }

    /// <summary>Puts these fakes behind the game's service facade.</summary>
    public ServiceFakes Install()
    {
        Game.Services.GameServices.Ads = this;
        Game.Services.GameServices.Analytics = this;
        Game.Services.GameServices.Opener = this;
        Game.Services.GameServices.Reachability = this;
        return this;
    }
}
