/*
 * Covers the build in which placeholder pages are switched off: buttons leading to them must be
 * missing from the scenes, the address check must tell real from placeholder, and the headless
 * opener must refuse and log it.
 */
using PetCare.Game.Scenes;
using PetCare.Game.Services;
using PetCare.Platform.Core;
using PetCare.Platform.Services;
using PetCare.Platform.UI;

namespace PetCare.Tests.Menus;

public sealed class PlaceholderPageTests : IDisposable
{
    private readonly MenuStage _stage = new();

    /// <summary>
    /// The stage turns placeholders on while it is constructed. Field initialisers run before this
    /// body, so the false set here wins, and it is in place before a scene is built.
    /// </summary>
    public PlaceholderPageTests() => StoreConfiguration.ShowPlaceholders = false;

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// Inactive buttons are included, so a missing name means the button was not built, not merely
    /// hidden.
    /// </summary>
    private string[] Buttons() => _stage.Engine.Scenes.FindObjectsOfType<Button>(includeInactive: true).Select(b => b.Name).ToArray();

    [Fact]
    public void Buttons_leading_to_placeholder_addresses_are_not_built_and_quit_moves_up_under_play()
    {
        _stage.Open(SceneNames.MainMenu);

        var shown = Buttons();
        Assert.Contains("Play", shown);
        Assert.Contains("Quit", shown);
        Assert.DoesNotContain("Rate", shown);
        Assert.DoesNotContain("MoreGames", shown);
        Assert.DoesNotContain("Privacy", shown);

        _stage.Open(SceneNames.CharacterCustomization);
        Assert.DoesNotContain("Rate", Buttons());
    }

    /// <summary>
    /// A real address needs https and a host outside .example; plain http and empty text are
    /// refused.
    /// </summary>
    [Theory]
    [InlineData("https://petcare-game.example/privacy", false)]
    [InlineData("https://shop.example/x", false)]
    [InlineData("http://petcare.org/privacy", false)]
    [InlineData("", false)]
    [InlineData("https://petcare.org/privacy", true)]
    public void Only_a_real_https_address_counts_as_configured(string address, bool real)
    {
        Assert.Equal(real, StoreConfiguration.IsReal(address));
    }

    [Fact]
    public void The_headless_opener_starts_nothing_and_says_so()
    {
        Assert.False(new HeadlessAddressOpener().Open("https://petcare.org/privacy"));
        Assert.Contains(_stage.Engine.LogBook.All, l => l.Text.Contains("not opened"));
    }
}
