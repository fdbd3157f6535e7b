/*
 * Checks which address the rating and more-games buttons open for a given build, and which
 * addresses the opener lets through to the launcher. Build flags are written to PreferenceStore in
 * a temporary folder, and ServiceFakes records the calls in order.
 */
using PetCare.Game.Persistence;
using PetCare.Game.Services;
using PetCare.Platform.Services;
using PetCare.Platform.Storage;
using PetCare.Tests.Storage;

namespace PetCare.Tests.Services;

public sealed class AddsCallingTests : IDisposable
{
    private readonly TestDataFolder _folder = new();
    /// <summary>
    /// Install puts the fakes into static properties, so they replace whatever an earlier test left
    /// there.
    /// </summary>
    private readonly ServiceFakes _services = new ServiceFakes().Install();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData(0, StoreConfiguration.StorePagePrefix)]
    [InlineData(1, StoreConfiguration.AlternativeStorePagePrefix)]
    public void Rating_opens_the_store_page_of_the_build_then_logs_RU(int amazon, string prefix)
    {
        PreferenceStore.SetInt(PreferenceKeys.AmazonAds, amazon);

        AddsCalling.Show_Rating();

        // The whole list is compared, so an extra call or a different order fails too.
        Assert.Equal(["open " + prefix + StoreConfiguration.PackageId, "screen RU"], _services.Calls);
    }

    [Theory]
    [InlineData(0, 0, "open " + StoreConfiguration.MoreGamesAddress)]
    [InlineData(0, 1, "screen RU")]
    [InlineData(1, 0, "screen RU")]
    public void More_games_falls_back_to_the_rating_page_for_family_and_alternative_store_builds(int amazon, int family, string last)
    {
        PreferenceStore.SetInt(PreferenceKeys.AmazonAds, amazon);
        PreferenceStore.SetInt(PreferenceKeys.IsFamily, family);

        AddsCalling.More_Games();

        // The plain build ends by opening the address, while the fallback ends with the rating
        // page's RU entry, so the last call tells them apart.
        Assert.Equal(last, _services.Calls[^1]);
    }
}

/// <summary>
/// An address needs an https scheme, a host, no user name or password and no line break to pass
/// these cases.
/// </summary>
public sealed class SafeAddressOpenerTests
{
    [Theory]
    [InlineData("https://petcare-game.example/privacy", true)]
    [InlineData("https://store.example/app/com.petcare?x=1", true)]
    [InlineData("http://petcare-game.example/privacy", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("petcare-game.example/privacy", false)]
    [InlineData("/privacy", false)]
    [InlineData("", false)]
    [InlineData("https://user:pw@petcare-game.example/", false)]
    [InlineData("https://petcare-game.example/a\nb", false)]
    [InlineData("--help", false)]
    public void Only_absolute_https_addresses_reach_the_launcher(string address, bool opened)
    {
        var launched = new List<string>();
        // The launcher reports success, so a false result must come from the opener itself.
        var opener = new SafeAddressOpener(a => { launched.Add(a); return true; });

        Assert.Equal(opened, opener.Open(address));
        Assert.Equal(opened ? 1 : 0, launched.Count);
    }
}
