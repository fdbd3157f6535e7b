using System.Numerics;
using PetCare.Game.Art;
using PetCare.Game.Menus;
using PetCare.Game.Services;
using PetCare.Game.Presentation;
using PetCare.Platform.Core;
using PetCare.Platform.Input;
using PetCare.Platform.UI;

namespace PetCare.Game.Scenes;

/// <summary>
/// The character screen "CharacterCustomization": the five parrots turning on the perch, browse
/// arrows either side (and the left and right keys), and on the right a card with the name,
/// the price or "Owned", buy or select, free coins for a video, rating and the way on to the
/// mode selection. Every control the keys reach sits in that one column, so left and right
/// are free to browse.
/// </summary>
public static class CharacterScene
{
    public const int VideoCoins = 100;

    private static readonly Vector2 CardButton = new(520f, 118f);

    /// <summary>In slices, a frame each: the room, the parrots, the title and arrows, the card and shop.</summary>
    public static IEnumerable<float> Build()
    {
        MenuBackdrop.Room();
        yield return 0.25f;
        var manager = new GameObject("Character Selection").AddComponent<CharacterSelectionManager>();
        manager.Characters = Parrots();
        manager.CharacterPrice = ParrotLooks.All.Select(look => look.Price).ToArray();
        MenuBackdrop.Camera(new Vector3(0.36f, 1.62f, 0.5f), new Vector3(0.33f, 1.45f, -1.2f), fieldOfView: 40f);
        yield return 0.5f;

        var screen = MenuKit.Screen("Canvas");
        var back = MenuKit.BackButton(screen, () => manager.SceneLoad(SceneNames.MainMenu));
        back.Navigation = NavigationMode.None;
        MenuKit.Title(screen.Content, "Choose your parrot", 620f);
        manager.userCash = MenuKit.CoinBadge(screen.Content, MenuKit.TopRight, new Vector2(-48f, 54f));
        Arrows(screen, manager);
        yield return 0.75f;
        var (buy, select) = Card(screen, manager);
        Shop(screen, manager);

        var (loading, bar, percent) = MenuKit.SliderLoading(screen);
        manager.Loading = loading;
        manager.LoadingSlider = bar;
        manager.LoadingText = percent;
        manager.GameObject.AddComponent<FirstFocus>().Controls = [select, buy];
        manager.GameObject.AddComponent<FocusKeeper>().Group = [buy, select];
    }

    private static GameObject[] Parrots()
    {
        var turntable = new GameObject("Turntable");
        turntable.Transform.Position = MenuBackdrop.PerchTop;
        turntable.AddComponent<Turntable>().DegreesPerSecond = 24f;
        return ParrotLooks.All.Select(look => MenuBackdrop.Parrot(look.Name, look, Vector3.Zero, turntable.Transform)).ToArray();
    }

    private static void Arrows(MenuScreen screen, CharacterSelectionManager manager)
    {
        var left = MenuKit.RoundButton(screen, screen.Content, "LeftArrow", MenuKit.Centre, new Vector2(-680f, 20f), 150f, MenuKit.Sky, MenuSprites.ArrowLeft, manager.Left);
        var right = MenuKit.RoundButton(screen, screen.Content, "RightArrow", MenuKit.Centre, new Vector2(60f, 20f), 150f, MenuKit.Sky, Sprites.Arrow, manager.Right);
        foreach (var arrow in new[] { left, right }) arrow.Navigation = NavigationMode.None;
        MenuKit.Shortcut(left, [Key.Left, Key.A], [GamepadButton.LeftBumper, GamepadButton.DPadLeft]);
        MenuKit.Shortcut(right, [Key.Right, Key.D], [GamepadButton.RightBumper, GamepadButton.DPadRight]);
        manager.LeftArrow = (Image)left.TargetGraphic!;
        manager.RightArrow = (Image)right.TargetGraphic!;
    }

    private static (Button Buy, Button Select) Card(MenuScreen screen, CharacterSelectionManager manager)
    {
        // Without a rating page the card loses the Rate row and closes up under the coins button.
        var rated = StoreConfiguration.HasRatingPage;
        var card = UiFactory.Element("Parrot Card", screen.Content, MenuKit.TopRight, new Vector2(-48f, 196f), new Vector2(600f, rated ? 840f : 698f));
        var face = UiFactory.Panel(card, MenuKit.Paper.WithAlpha(0.95f), cornerRadius: 48f);
        face.RaycastTarget = false;
        face.OutlineWidth = 6f;
        face.OutlineColor = PetCare.Platform.Rendering.Color.White;

        var name = UiFactory.Element("Name", card, MenuKit.TopCentre, new Vector2(0f, 34f), new Vector2(540f, 96f));
        var plate = card.GameObject.AddComponent<CharacterNamePlate>();
        plate.Manager = manager;
        plate.Label = UiFactory.Label(name, "", 76f, MenuKit.Ink, bold: true);

        var priceRow = UiFactory.Element("Price", card, MenuKit.TopCentre, new Vector2(0f, 136f), new Vector2(540f, 72f));
        // The price is centred on the row, the coin just left of the widest price; "Owned" comes without it.
        var coin = UiFactory.Element("Price Coin", priceRow, new Vector2(0.5f, 0.5f), new Vector2(-122f, 0f), new Vector2(64f, 64f));
        UiFactory.Picture(coin, Sprites.Coin, PetCare.Platform.Rendering.Color.White).RaycastTarget = false;
        var price = UiFactory.Element("Price Text", priceRow, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(240f, 72f));
        manager.CharPrice = UiFactory.Label(price, "", 56f, MenuKit.Ink, bold: true);

        var buy = MenuKit.BigButton(screen, card, "Buy", MenuKit.TopCentre, new Vector2(0f, 236f), new Vector2(520f, 136f), MenuKit.Sun,
            Sprites.Coin, "Buy", manager.BuyCharacter);
        var select = MenuKit.BigButton(screen, card, "Select", MenuKit.TopCentre, new Vector2(0f, 236f), new Vector2(520f, 136f), MenuKit.Teal,
            Sprites.Check, "Select", manager.SelectCharacter);
        manager.BuyButton = buy.GameObject;
        manager.SelectButton = select.GameObject;
        var mirror = card.GameObject.AddComponent<ActiveMirror>();
        mirror.Source = buy.GameObject;
        mirror.Target = coin.GameObject;

        // No video plays on the desktop: the button says what it does, give coins.
        MenuKit.BigButton(screen, card, "FreeCoins", MenuKit.TopCentre, new Vector2(0f, 398f), CardButton, MenuKit.Sky,
            Sprites.Coin, $"+{VideoCoins} coins", () => manager.CashDouble(VideoCoins));
        if (rated)
            MenuKit.BigButton(screen, card, "Rate", MenuKit.TopCentre, new Vector2(0f, 540f), CardButton, MenuKit.Rose,
                Sprites.Star, "Rate us", manager.Rating);
        MenuKit.BigButton(screen, card, "Next", MenuKit.TopCentre, new Vector2(0f, rated ? 682f : 540f), new Vector2(520f, 128f), MenuKit.Leaf,
            Sprites.Arrow, "Next", () => manager.SceneLoad(SceneNames.ModeSelection));
        return (buy, select);
    }

    private static void Shop(MenuScreen screen, CharacterSelectionManager manager)
    {
        var (panel, card, modal) = MenuKit.Modal(screen, "Shop", new Vector2(960f, 560f), "Not enough coins");
        MenuKit.CardText(card, "Finish levels to earn coins for this parrot, or take some free coins now.", 130f, 130f);
        var video = MenuKit.BigButton(screen, card, "ShopVideo", MenuKit.TopCentre, new Vector2(0f, 290f), new Vector2(640f, 118f), MenuKit.Sky,
            Sprites.Coin, $"Take +{VideoCoins} coins", () => manager.CashDouble(VideoCoins), () => panel.SetActive(false));
        var close = MenuKit.BigButton(screen, card, "ShopClose", MenuKit.TopCentre, new Vector2(0f, 424f), new Vector2(640f, 100f), MenuKit.Ink,
            Sprites.Cross, "Close", () => panel.SetActive(false));
        MenuKit.Shortcut(close, MenuKit.BackKeys, MenuKit.BackPadButtons);
        modal.FirstControl = video;
        manager.ShopPanel = panel;
    }
}
