namespace PetCare.Game.Services;

/// <summary>Build-time addresses of the store pages and the game's web pages.</summary>
public static class StoreConfiguration
{
    public const string PackageId = "com.petcare.parrot";

    public const string StorePagePrefix = "https://store.petcare-game.example/app/";

    /// <summary>Store page prefix of the alternative app store.</summary>
    public const string AlternativeStorePagePrefix = "https://apps.petcare-game.example/details/";

    public const string MoreGamesAddress = "https://petcare-game.example/more-games";

    public const string PrivacyPolicyAddress = "https://petcare-game.example/privacy";
}
