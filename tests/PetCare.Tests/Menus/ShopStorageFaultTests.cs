/*
 * Buys the second character on the customization screen while one of the two files is blocked,
 * then compares the shop's memory, its labels and the disk. The unlock is written before the
 * coins, so a failure between the two leaves the player with the look and the old balance, not
 * with a loss. Calling DataFolder.Use again on the same folder stands for a restart, since the
 * stores are then read afresh. The last test starts from damaged preferences instead of a failed
 * write.
 */
using PetCare.Game.Menus;
using PetCare.Game.Persistence;
using PetCare.Game.Scenes;
using PetCare.Platform.Storage;

namespace PetCare.Tests.Menus;

/// <summary>
/// The shop when storage fails. A purchase is two writes (the unlock in the preferences, the coins in the save). Each is
/// failed in turn by a directory standing where its file goes; coins are never spent for nothing.
/// </summary>
public sealed class ShopStorageFaultTests : IDisposable
{
    /// <summary>
    /// Has to equal what the shop asks for the second character: 500 coins less 300 leaves the 200
    /// expected on disk.
    /// </summary>
    private const int Price = 300;
    private readonly MenuStage _stage = new();

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// The coins are seeded before the scene opens so that the shop starts with that balance. One
    /// click on the right arrow moves from character 0 to character 1, which is why the tests look
    /// at Unlock(1).
    /// </summary>
    private CharacterSelectionManager OpenOnSecondParrot(int coins)
    {
        MenuStage.Seed(coins: coins);
        _stage.Open(SceneNames.CharacterCustomization);
        _stage.Click("RightArrow");
        return _stage.Find<CharacterSelectionManager>();
    }

    /// <summary>
    /// A directory at the file's path makes a write to that path fail without touching permissions.
    /// The file has to go first, because a directory cannot be created where a file of the same
    /// name exists.
    /// </summary>
    private static void Block(string path)
    {
        File.Delete(path);
        Directory.CreateDirectory(path);
    }

    [Fact]
    public void When_the_unlock_cannot_be_written_nothing_is_bought_and_no_coin_is_taken()
    {
        var shop = OpenOnSecondParrot(coins: 500);
        Block(_stage.Folder.File(PreferenceStore.FileName));

        _stage.Click("Buy");

        // The balance is checked on disk, in memory and on the label, since a refused purchase
        // must not show in one of them alone. The Buy button stays up, so the player can try
        // again.
        Assert.Equal(500, MenuStage.OnDisk().m_PlayerData.PlayerCoins);
        Assert.Equal(500, shop.Cash);
        Assert.Equal("500", shop.userCash!.Value);
        Assert.Equal(0, PreferenceStore.GetInt(PreferenceKeys.Unlock(1)));
        Assert.True(shop.BuyButton!.ActiveSelf);
        Assert.Contains(_stage.Engine.LogBook.All, l => l.Text.Contains("no coins were taken"));
    }

    [Fact]
    public void When_the_coins_cannot_be_written_the_look_is_owned_and_the_saved_coins_are_kept()
    {
        OpenOnSecondParrot(coins: 500);
        var save = SaveLoadData.FilePath;
        // Block deletes the save, so its bytes are kept here and put back after the purchase.
        var before = File.ReadAllBytes(save);
        Block(save);

        _stage.Click("Buy");

        // What a crash between the two writes leaves on disk: the old save and the new unlock.
        Directory.Delete(save);
        File.WriteAllBytes(save, before);
        // Without reading the store again, the unlock could be found in memory only and the test
        // would prove nothing about the disk.
        DataFolder.Use(_stage.Folder.Path);
        Assert.Equal(1, PreferenceStore.GetInt(PreferenceKeys.Unlock(1)));
        Assert.Equal(500, MenuStage.OnDisk().m_PlayerData.PlayerCoins);
    }

    [Fact]
    public void With_both_writes_working_the_unlock_and_the_balance_agree_after_a_restart()
    {
        OpenOnSecondParrot(coins: 500);

        _stage.Click("Buy");
        DataFolder.Use(_stage.Folder.Path);

        Assert.Equal(1, PreferenceStore.GetInt(PreferenceKeys.Unlock(1)));
        Assert.Equal(500 - Price, MenuStage.OnDisk().m_PlayerData.PlayerCoins);
    }

    [Fact]
    public void Preferences_of_invalid_UTF8_leave_the_character_screen_working_with_the_saved_coins()
    {
        MenuStage.Seed(coins: 250);
        // The byte 0xFF cannot occur in UTF-8, so decoding fails although the JSON around it is
        // well formed.
        File.WriteAllBytes(_stage.Folder.File(PreferenceStore.FileName), [.. "{\"int\": {\"CurrentCharacter\": 1, \""u8, 0xFF, .. "\": 1}}"u8]);
        DataFolder.Use(_stage.Folder.Path);

        _stage.Open(SceneNames.CharacterCustomization);
        var shop = _stage.Find<CharacterSelectionManager>();

        Assert.Equal("250", shop.userCash!.Value);
        Assert.Equal("Owned", shop.CharPrice!.Value);
        // Dealing with the damaged preferences leaves exactly one further file beside the save and
        // the preferences.
        Assert.Single(_stage.Folder.FilesOtherThan(SaveLoadData.fileName, PreferenceStore.FileName));
    }
}
