/*
 * Checks the banner that tells the player progress can't be saved, both for a save that is
 * unusable at the start and for a write that fails later. One banner is kept across scene changes,
 * shows its strip for a limited time and then stays hidden.
 */
using PetCare.Game.Menus;
using PetCare.Game.Persistence;
using PetCare.Game.Scenes;
using PetCare.Platform.Storage;

namespace PetCare.Tests.Menus;

public sealed class StorageBannerTests : IDisposable
{
    private readonly MenuStage _stage = new();

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// Inactive objects are included, so a hidden banner is still found and a duplicate cannot go
    /// unnoticed.
    /// </summary>
    private StorageBanner[] Banners() => _stage.Engine.Scenes.FindObjectsOfType<StorageBanner>(includeInactive: true).ToArray();

    [Fact]
    public void An_unusable_save_shows_the_reason_once_for_a_few_seconds_over_menus_and_play()
    {
        Directory.CreateDirectory(_stage.Folder.File(SaveLoadData.fileName));  // may not be read

        _stage.Open(SceneNames.MainMenu);

        var banner = Assert.Single(Banners());
        Assert.True(banner.Strip!.ActiveInHierarchy);
        Assert.StartsWith("Progress can't be saved: PetCare.Data cannot be read", banner.Label!.Value);

        _stage.Open(SceneNames.GamePlay);
        // The same instance must outlive the scene change; a second one built by the new scene
        // would fail Assert.Single.
        Assert.Same(banner, Assert.Single(Banners()));
        Assert.True(banner.Strip.ActiveInHierarchy);

        // Seconds become frames at 60 a second, with five frames to spare.
        _stage.Step((int)(StorageBanner.ShowSeconds * 60) + 5);
        Assert.False(banner.Strip.ActiveSelf);
        _stage.Open(SceneNames.MainMenu);
        Assert.False(banner.Strip.ActiveSelf);
    }

    [Fact]
    public void A_write_failing_in_play_brings_the_banner_up_then()
    {
        _stage.Open(SceneNames.MainMenu);
        var banner = Assert.Single(Banners());
        Assert.False(banner.Strip!.ActiveSelf);

        _stage.Folder.ReplaceWithLink(SaveLoadData.fileName);
        // Setting the coins triggers a save, which is refused at the link; the banner reacts on
        // the next frame.
        _stage.Data.SetCoins(10, null);
        _stage.Step();

        Assert.True(banner.Strip.ActiveSelf);
        Assert.Contains("symbolic link", banner.Label!.Value);
        Assert.NotNull(StorageHealth.Problem);
    }
}
