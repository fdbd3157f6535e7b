using PetCare.Platform.Services;

namespace PetCare.Game.Services;

/// <summary>
/// Build-time addresses of the store pages and the game's web pages, all in this one file. An
/// address under the reserved ".example" domain is a placeholder: the buttons that lead to it
/// (Rate us, More games, Privacy) stay hidden until a real https address is put here.
/// </summary>
public static class StoreConfiguration
{
    public const string PackageId = "com.petcare.parrot";

    public const string StorePagePrefix = "https://store.petcare-game.example/app/";

    /// <summary>Store page prefix of the alternative app store.</summary>
    public const string AlternativeStorePagePrefix = "https://apps.petcare-game.example/details/";

    public const string MoreGamesAddress = "https://petcare-game.example/more-games";

    public const string PrivacyPolicyAddress = "https://petcare-game.example/privacy";

    /// <summary>For tests of the buttons themselves: show them even for placeholder addresses.</summary>
    internal static bool ShowPlaceholders { get; set; }

    public static bool HasRatingPage => IsReal(StorePagePrefix + PackageId);

    public static bool HasMoreGamesPage => IsReal(MoreGamesAddress);

    public static bool HasPrivacyPage => IsReal(PrivacyPolicyAddress);

    /// <summary>An address a player can be sent to: https, and not a placeholder.</summary>
    public static bool IsReal(string address)
        => SafeAddressOpener.IsAllowed(address)
           && (ShowPlaceholders || !new Uri(address).Host.EndsWith(".example", StringComparison.OrdinalIgnoreCase));
}
