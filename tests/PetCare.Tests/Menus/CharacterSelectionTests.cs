/*
 * Drives the character shop inside a whole game installed on a MenuStage: each test opens the
 * scene, presses buttons, keys or pad buttons, then reads back the manager, the save file and the
 * preferences. Open writes the save before it loads the scene, because the data manager picks its
 * coins up from there; preferences a test depends on are likewise set before the scene opens.
 * xUnit makes a new instance for each test, so each gets its own stage and data folder, and
 * Dispose puts the static services back.
 */
using PetCare.Game.Art;
using PetCare.Game.Menus;
using PetCare.Game.Persistence;
using PetCare.Game.Scenes;
using PetCare.Platform.Animation;
using PetCare.Platform.Core;
using PetCare.Platform.Input;
using PetCare.Platform.Storage;
using PetCare.Platform.UI;

namespace PetCare.Tests.Menus;

public sealed class CharacterSelectionTests : IDisposable
{
    private readonly MenuStage _stage = new();

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// The save is written even for zero coins, so the balance comes from the argument alone. The
    /// scene has already run one frame when the manager is returned.
    /// </summary>
    private CharacterSelectionManager Open(int coins = 0)
    {
        MenuStage.Seed(coins: coins);
        _stage.Open(SceneNames.CharacterCustomization);
        return _stage.Find<CharacterSelectionManager>();
    }

    /// <summary>
    /// Lists the parrots whose own active flag is set, in shop order. Comparing the whole array
    /// proves both that the right one is on show and that no other is.
    /// </summary>
    private static string[] Shown(CharacterSelectionManager shop) => shop.Characters.Where(c => c.ActiveSelf).Select(c => c.Name).ToArray();

    [Fact]
    public void On_a_first_run_the_free_parrot_is_shown_owned_with_the_select_button_and_no_left_arrow()
    {
        var shop = Open();

        Assert.Equal(["Charlie"], Shown(shop));
        Assert.Equal("Owned", shop.CharPrice!.Value);
        Assert.True(shop.SelectButton!.ActiveSelf);
        Assert.False(shop.BuyButton!.ActiveSelf);
        Assert.False(shop.LeftArrow!.GameObject.ActiveSelf);
        Assert.True(shop.RightArrow!.GameObject.ActiveSelf);
        // The data folder starts empty and the test sets no flag, so this 1 was written by opening
        // the screen.
        Assert.Equal(1, PreferenceStore.GetInt(PreferenceKeys.Unlock(0)));
        Assert.Contains("screen Character Selection", _stage.Services.Calls);
    }

    [Fact]
    public void Buying_with_exactly_enough_coins_leaves_none_and_owns_the_parrot_for_good()
    {
        // 300 is the price of character 1, so this is the boundary: 300 - 300 = 0 must still count
        // as enough.
        var shop = Open(coins: 300);

        _stage.Click("RightArrow");
        Assert.Equal("300", shop.CharPrice!.Value);
        _stage.Click("Buy");

        // The balance lives in the save file, the label and the manager's Cash, and a purchase has
        // to bring all three to the same number.
        Assert.Equal(0, MenuStage.OnDisk().m_PlayerData.PlayerCoins);
        Assert.Equal("0", shop.userCash!.Value);
        Assert.Equal(0, shop.Cash);
        Assert.Equal(1, PreferenceStore.GetInt(PreferenceKeys.Unlock(1)));
        Assert.Equal("Owned", shop.CharPrice.Value);
        Assert.True(shop.SelectButton!.ActiveSelf);
        Assert.False(shop.BuyButton!.ActiveSelf);
        Assert.False(shop.ShopPanel!.ActiveSelf);
        // Ten frames, a sixth of a second, let the animator reach its Selected state before it is
        // read.
        _stage.Step(10);
        Assert.Equal(ParrotAnimator.Selected, shop.Characters[1].GetComponent<Animator>()!.GetCurrentStateInfo(0).Name);
    }

    [Fact]
    public void Short_of_coins_the_shop_opens_and_nothing_is_bought()
    {
        // One coin under the price of 300, the other side of the boundary.
        var shop = Open(coins: 299);

        _stage.Click("RightArrow");
        _stage.Click("Buy");

        Assert.True(shop.ShopPanel!.ActiveSelf);
        Assert.Equal(299, MenuStage.OnDisk().m_PlayerData.PlayerCoins);
        Assert.Equal(299, shop.Cash);
        // Checks that the key is absent rather than 0: a refused purchase must not write the flag
        // at all.
        Assert.False(PreferenceStore.HasKey(PreferenceKeys.Unlock(1)));
        Assert.True(shop.BuyButton!.ActiveSelf);
    }

    [Fact]
    public void The_browsed_parrot_is_remembered_owned_or_not_and_the_next_visit_starts_on_it()
    {
        Open();
        // Two steps from character 0 reach index 2, which is stored although nothing was bought.
        _stage.Tap(Key.Right);
        _stage.Tap(Key.Right);
        Assert.Equal(2, PreferenceStore.GetInt(PreferenceKeys.CurrentCharacter));

        _stage.Open(SceneNames.CharacterCustomization);
        // Looked up again after the reload, so the parrot on show has to come from the stored
        // index 2.
        var shop = _stage.Find<CharacterSelectionManager>();

        Assert.Equal(["Sunny"], Shown(shop));
        Assert.Equal("500", shop.CharPrice!.Value);
        Assert.True(shop.BuyButton!.ActiveSelf);
        Assert.True(shop.LeftArrow!.GameObject.ActiveSelf);
        Assert.True(shop.RightArrow!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Browsing_stays_within_the_parrots_and_each_step_shows_exactly_one()
    {
        var shop = Open();

        _stage.Tap(Key.Left);
        Assert.Equal(["Charlie"], Shown(shop));
        // Four steps lead from index 0 to the last parrot at index 4, so the fifth and sixth
        // presses must do nothing. Wrapping round would end on index 1 instead.
        for (var i = 0; i < 6; i++) _stage.Tap(GamepadButton.RightBumper);

        Assert.Equal(["Ruby"], Shown(shop));
        Assert.False(shop.RightArrow!.GameObject.ActiveSelf);
        Assert.Equal(4, PreferenceStore.GetInt(PreferenceKeys.CurrentCharacter));
    }

    [Fact]
    public void With_one_parrot_both_arrows_are_hidden()
    {
        CharacterSelectionManager? shop = null;
        // A scene of its own is needed because the real one has five parrots. It sets only the
        // parrot, its price and the arrows, so the manager also has to open without being given
        // buttons, labels or a panel.
        _stage.Engine.Scenes.Catalogue.Register("One parrot", _ =>
        {
            new GameObject("DataManager").AddComponent<DataManager>();
            var canvas = UiFactory.Canvas("Canvas");
            shop = new GameObject("Shop").AddComponent<CharacterSelectionManager>();
            // These fields are filled in after AddComponent returns, so the manager can only use
            // them in a step that runs later.
            shop.Characters = [new GameObject("Charlie")];
            shop.CharacterPrice = [0];
            shop.LeftArrow = UiFactory.Picture(UiFactory.Stretched("Left", canvas.Transform), Sprites.Arrow, PetCare.Platform.Rendering.Color.White);
            shop.RightArrow = UiFactory.Picture(UiFactory.Stretched("Right", canvas.Transform), Sprites.Arrow, PetCare.Platform.Rendering.Color.White);
        });

        _stage.Open("One parrot");

        Assert.False(shop!.LeftArrow!.GameObject.ActiveSelf);
        Assert.False(shop.RightArrow!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_remembered_parrot_that_is_not_on_the_screen_falls_back_to_the_free_one_with_a_message()
    {
        // No parrot has index 12. Set before Open, since the remembered index is read as the
        // screen opens; the bad value must also be replaced by 0 in the store.
        PreferenceStore.SetInt(PreferenceKeys.CurrentCharacter, 12);

        var shop = Open();

        Assert.Equal(["Charlie"], Shown(shop));
        Assert.Equal(0, PreferenceStore.GetInt(PreferenceKeys.CurrentCharacter));
        Assert.Contains(_stage.Engine.LogBook.All, line => line.Text.Contains("remembered character 12"));
    }

    [Fact]
    public void Selecting_cheers_remembers_the_parrot_and_logs_it_by_name()
    {
        // Character 3 has to be owned, or the screen would offer Buy instead of Select.
        PreferenceStore.SetInt(PreferenceKeys.Unlock(3), 1);
        PreferenceStore.SetInt(PreferenceKeys.CurrentCharacter, 3);
        var shop = Open();

        _stage.Click("Select");

        // The parrot's name follows "Selected" without a space, and the match is exact.
        Assert.Contains("screen Character SelectedSnow", _stage.Services.Calls);
        Assert.Equal(3, PreferenceStore.GetInt(PreferenceKeys.CurrentCharacter));
        _stage.Step(10);
        Assert.Equal(ParrotAnimator.Selected, shop.Characters[3].GetComponent<Animator>()!.GetCurrentStateInfo(0).Name);
    }

    [Fact]
    public void The_video_grants_its_coins_at_once_and_shows_the_new_balance()
    {
        var shop = Open(coins: 40);

        _stage.Click("FreeCoins");

        Assert.Contains("rewarded", _stage.Services.Calls);
        // Click runs three frames and no more are stepped, so the reward must be on disk by then.
        Assert.Equal(40 + CharacterScene.VideoCoins, MenuStage.OnDisk().m_PlayerData.PlayerCoins);
        Assert.Equal((40 + CharacterScene.VideoCoins).ToString(), shop.userCash!.Value);
        Assert.Equal(40 + CharacterScene.VideoCoins, shop.Cash);
    }

    [Fact]
    public void Escape_closes_the_shop_first_and_only_the_next_one_leaves_the_screen()
    {
        var shop = Open(coins: 0);
        _stage.Click("RightArrow");
        // With no coins the purchase is refused, which is what opens the shop panel.
        _stage.Click("Buy");
        Assert.True(shop.ShopPanel!.ActiveSelf);

        _stage.Tap(Key.Escape);
        _stage.Step(3);
        Assert.False(shop.ShopPanel.ActiveSelf);
        Assert.Equal(SceneNames.CharacterCustomization, _stage.Scene);

        // With the panel closed, the same key now leaves the screen; the switch takes time, so the
        // test runs on until the main menu is active.
        _stage.Tap(Key.Escape);
        Assert.True(_stage.RunUntilScene(SceneNames.MainMenu));
    }

    [Fact]
    public void On_the_keys_the_focus_passes_from_buy_to_select_when_the_purchase_swaps_them()
    {
        Open(coins: 1000);
        // One press both browses to an unowned parrot and leaves the focus on Buy.
        _stage.Tap(Key.Right);
        Assert.Equal("Buy", _stage.Engine.EventSystem.Selected?.Name);

        _stage.Tap(Key.Enter);

        // The purchase hides the focused Buy button. Unless the focus moves to Select, keyboard
        // and gamepad players are left with nothing to press.
        Assert.Equal("Select", _stage.Engine.EventSystem.Selected?.Name);
        Assert.True(_stage.Engine.EventSystem.FocusVisible);
    }

    [Fact]
    public void Next_goes_on_to_the_mode_selection_behind_the_bar()
    {
        var shop = Open();

        _stage.Click("Next");

        Assert.True(shop.Loading!.ActiveSelf);
        Assert.True(_stage.RunUntilScene(SceneNames.ModeSelection));
    }
}
