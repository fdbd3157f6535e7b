namespace PetCare.Platform.Services;

/// <summary>Asks for advertisements; the service decides what is shown and nothing waits for it.</summary>
public interface IAdvertisementService
{
    void ShowInterstitial();

    void ShowRewardedVideo();
}
