using System.Numerics;
using Platform;
using Trackside.Art;
using Trackside.Data;
using Trackside.UI;

namespace Trackside.Scenes;

// The item shop over the main menu, its SHOP control, and the menu's board offer with the control that opens it.
public static partial class MainScene
{
    private static readonly Vector2 ShopWideSize = new(1240f, 680f);
    private static readonly Vector2 ShopTallSize = new(860f, 1500f);
    private const float ShopWideHeader = 110f;
    private const float ShopTallHeader = 190f;
    private static readonly Vector2 ShopCardSize = new(280f, 250f);
    // Centre to centre: across a row, and down from one row to the next.
    private const float ShopCardPitch = 304f;
    private const float ShopRowPitch = 270f;
    private const float ShopTallRowPitch = 290f;

    private static readonly Rgba JetpackColor = new(90, 200, 255);
    private static readonly Rgba SneakersColor = new(60, 220, 90);
    private static readonly Rgba MagnetColor = new(230, 60, 70);
    private static readonly Rgba DoubleCoinsColor = new(255, 196, 40);
    private static readonly Rgba MysteryBoxColor = new(150, 80, 220);

    /// <summary>
    /// The main menu's SHOP and BUY BOARD controls, under the high score. Built right after play, so
    /// Tab goes from play to them and round from the menu's last control back to play.
    /// </summary>
    private static void BuildShopControls(GameUi ui, Transform menu)
    {
        RectTransform shop = MakeButton(ObjectNames.MenuShopButton, menu, "SHOP", 26f, UiArt.Go, UiArt.GoTop, ui.OpenItemShop)
            .Placement.Place(TopRight, TopRight, Vector2.Zero, MenuColumnButton);
        PlaceInMenuColumn(shop, 0);
        RectTransform board = MakeButton(ObjectNames.MenuBuyBoardButton, menu, "BUY BOARD", 26f, UiArt.Calm, UiArt.CalmTop, ui.OpenBoardPopup)
            .Placement.Place(TopRight, TopRight, Vector2.Zero, MenuColumnButton);
        PlaceInMenuColumn(board, 1);
    }

    private static readonly Vector2 MenuColumnButton = new(220f, 60f);

    // The column under the high score on a wide screen; on a tall one, where the title fills the top,
    // a row across under the environment row.
    private static void PlaceInMenuColumn(RectTransform button, int place) =>
        ByScreenShape(button, new(-24f, -132f - place * 72f), MenuColumnButton, new(-580f + place * 240f, -480f), MenuColumnButton);

    /// <summary>The shop and the board offer, in front of the main menu.</summary>
    private static void BuildShops(GameUi ui, PauseMenu pausing, Transform root)
    {
        Transform menu = ui.MainMenuPanel!.Transform;
        pausing.MenuShopButton = menu.Find(ObjectNames.MenuShopButton)?.SceneObject;
        pausing.BuyBoardButton = menu.Find(ObjectNames.MenuBuyBoardButton)?.SceneObject;
        pausing.CharacterButton = menu.Find(ObjectNames.OpenShopButton)?.SceneObject;
        BuildItemShop(ui, root);
        BuildBoardOffer(ui, root);
    }

    private static void BuildItemShop(GameUi ui, Transform root)
    {
        RectTransform window = Card(ObjectNames.ItemShop, root, ShopWideSize, out Panel panel, out SceneObject screen);
        ByScreenShape(window, Vector2.Zero, ShopWideSize, Vector2.Zero, ShopTallSize);
        // Solid, unlike the smaller cards: the menu behind would show through the empty earn-coins page.
        UiImage back = window.SceneObject.GetComponent<UiImage>()!;
        back.Color = UiArt.Panel.WithAlpha(1f);
        back.GradientTop = UiArt.PanelTop.WithAlpha(1f);
        ui.ShopPanel = screen;
        ui.ShopWindow = panel;
        ui.Notices?.CoveredBy(screen);
        BuildShopHeader(ui, panel, window.Transform);
        RectTransform items = ShopPage(ObjectNames.ShopItemsPage, window.Transform);
        ui.ShopItemsPage = items.SceneObject;
        RectTransform earn = ShopPage(ObjectNames.EarnCoinsPage, window.Transform);
        ui.ShopEarnCoinsPage = earn.SceneObject;
        BuildFreeCoinPage(earn.Transform, ui.ShopCoinsLabel, ui.ShopKeysLabel);
        BuildShopCards(ui, items.Transform);
        panel.DefaultButton = ui.JetpackUpgradeCard!.GetComponent<Button>();
        screen.SetActive(false);
    }

    // The title, the two page tabs, the coin and key read-outs and the close control.
    private static void BuildShopHeader(GameUi ui, Panel panel, Transform window)
    {
        Label("title", window, "SHOP", 52f, UiArt.Number, TextAlign.Left).LabelRect().Place(TopLeft, TopLeft, new(28f, -22f), new(170f, 64f));
        ui.ShopItemsTab = ShopTab(ObjectNames.ShopItemsTab, window, "ITEMS", 0f, 200f, ui.OpenItemShop);
        ui.ShopEarnCoinsTab = ShopTab(ObjectNames.ShopEarnCoinsTab, window, "EARN COINS", 214f, 230f, ui.OpenOnEarnCoinsPage);
        ui.ShopCoinsLabel = Chip("ShopCoins", window, TopRight, new(-320f, -24f), UiIcons.Coin, rightSide: true);
        ui.ShopKeysLabel = Chip("ShopKeys", window, TopRight, new(-104f, -24f), UiIcons.Key, rightSide: true);
        Button close = MakeIconButton(ObjectNames.ShopCloseButton, window, ImageShape.CloseIcon, ui.CloseItemShop);
        close.Placement.Place(TopRight, TopRight, new(-24f, -24f), new(62f, 62f));
        panel.BackButton = close;
    }

    // Beside the title on a wide screen, on a row of their own under it on a tall one.
    private static Button ShopTab(string name, Transform window, string caption, float along, float width, Action open)
    {
        Button tab = MakeButton(name, window, caption, 26f, UiArt.Calm, UiArt.CalmTop, open);
        tab.Placement.Place(TopLeft, TopLeft, Vector2.Zero, new(width, 58f));
        ByScreenShape(tab.Placement, new(210f + along, -26f), new(width, 58f), new(28f + along, -108f), new(width, 58f));
        return tab;
    }

    // A page fills the window under the header, which is taller on a tall screen.
    private static RectTransform ShopPage(string name, Transform window)
    {
        RectTransform page = RectTransform.Create(name, window).Fill();
        page.Pivot = new(0.5f, 0f);
        ByScreenShape(page, new(0f, 20f), new(-40f, -ShopWideHeader - 40f), new(0f, 20f), new(-40f, -ShopTallHeader - 40f));
        return page;
    }

    // Upgrades on the first row, what is bought to keep on the second; two across, four rows down, on a tall screen.
    private static void BuildShopCards(GameUi ui, Transform page)
    {
        ui.JetpackUpgradeCard = UpgradeCard("JetpackUpgradeCard", page, 0, "JETPACK", JetpackColor, UiIcons.Jetpack, ui.OpenJetpackCard, ui.BuyJetpackUpgrade);
        ui.SneakersUpgradeCard = UpgradeCard("SneakersUpgradeCard", page, 1, "SUPER SNEAKERS", SneakersColor, UiIcons.Sneakers, ui.OpenSneakersCard, ui.BuySneakersUpgrade);
        ui.MagnetUpgradeCard = UpgradeCard("MagnetUpgradeCard", page, 2, "COIN MAGNET", MagnetColor, UiIcons.Magnet, ui.OpenMagnetCard, ui.BuyMagnetUpgrade);
        ui.DoubleCoinsUpgradeCard = UpgradeCard("DoubleCoinsUpgradeCard", page, 3, "2X COINS", DoubleCoinsColor, UiIcons.DoubleCoins, ui.OpenDoubleCoinsCard, ui.BuyDoubleCoinsUpgrade);
        SceneObject board = ShopCard("ShopBoardCard", page, 4, "HOVERBOARD", UiArt.Board, UiIcons.Board, GameUi.BoardPrice, ui.OpenBoardCard, ui.BuyBoardInShop);
        ui.ShopBoardsLabel = OwnedLabel("ShopBoardsLabel", board.Transform);
        ui.ShopBoardCard = board;
        SceneObject box = ShopCard("ShopMysteryBoxCard", page, 5, "MYSTERY BOX", MysteryBoxColor, UiIcons.MysteryBox, GameUi.MysteryBoxPrice, ui.OpenMysteryBoxCard, ui.BuyMysteryBox);
        Label("about", box.Transform, "OPENS AT ONCE", 22f, UiArt.Dim, TextAlign.Center).LabelRect().Place(Top, Top, new(0f, -104f), new(260f, 28f));
        ui.ShopMysteryBoxCard = box;
        SceneObject headstart = ShopCard("ShopHeadstartCard", page, 6, "HEADSTART", JetpackColor, UiIcons.Headstart, GameUi.HeadstartPrice, ui.OpenHeadstartCard, ui.BuyHeadstart);
        ui.ShopHeadstartsLabel = OwnedLabel("ShopHeadstartsLabel", headstart.Transform);
        ui.ShopHeadstartCard = headstart;
    }

    private static SceneObject UpgradeCard(string name, Transform page, int index, string title, Rgba color, UiPicture icon, Action open, Action buy)
    {
        SceneObject card = ShopCard(name, page, index, title, color, icon, 0, open, buy);
        Slider bar = Bar(ObjectNames.CardLevelBar, card.Transform, new(0f, 120f), new(220f, 16f), color);
        bar.MaxValue = SaveData.TopUpgradeLevel;
        return card;
    }

    private static TextLabel OwnedLabel(string name, Transform card)
    {
        TextLabel owned = Label(name, card, "You have 0", 24f, UiArt.Dim, TextAlign.Center);
        owned.LabelRect().Place(Top, Top, new(0f, -104f), new(260f, 28f));
        return owned;
    }

    // A card: its icon and name, its price, and the buy control it brings out when it opens.
    private static SceneObject ShopCard(string name, Transform page, int index, string title, Rgba color, UiPicture icon, int price, Action open, Action buy)
    {
        UiImage look = Box(name, page, UiArt.Chip, null, 22f);
        RectTransform at = look.Placement.Place(Top, Top, Vector2.Zero, ShopCardSize);
        ByScreenShape(at, WideCardSpot(index), ShopCardSize, TallCardSpot(index), ShopCardSize);
        Button press = look.SceneObject.AddComponent<Button>();
        press.FocusColor = UiArt.Number;
        press.FocusScale = 1.04f;
        press.OnClick += open;
        look.SceneObject.AddComponent<Animator>();
        ShopCardMotion motion = look.SceneObject.AddComponent<ShopCardMotion>();
        UiImage glow = Box("glow", at.Transform, color.WithAlpha(0.35f), null, 22f);
        glow.Placement.Fill();
        motion.Glow = glow.Placement;
        Icon("token", at.Transform, icon).Placement.Place(Top, Top, new(0f, -8f), new(60f, 60f));
        Label("name", at.Transform, title, 26f, UiArt.Text, TextAlign.Center).LabelRect().Place(Top, Top, new(0f, -68f), new(268f, 32f));
        Icon("coin", at.Transform, UiIcons.Coin).Placement.Place(Top, Top, new(-60f, -142f), new(34f, 34f));
        TextLabel cost = Label(ObjectNames.CardPriceLabel, at.Transform, "0", 30f, UiArt.Number, TextAlign.Left);
        cost.LabelRect().Place(Top, Top, new(20f, -136f), new(124f, 40f));
        if (price > 0)
            cost.SetNumber(price);
        Button offer = MakeButton(ObjectNames.CardBuyButton, at.Transform, "BUY", 28f, UiArt.Go, UiArt.GoTop, buy);
        offer.Placement.Place(Bottom, Bottom, new(0f, 12f), new(200f, 50f));
        motion.Offer = offer.Placement;
        offer.SceneObject.SetActive(false);
        return look.SceneObject;
    }

    // Wide: four cards across the first row, three centred on the second.
    private static Vector2 WideCardSpot(int index)
    {
        int row = index < 4 ? 0 : 1;
        float across = row == 0 ? index - 1.5f : index - 5f;
        return new(across * ShopCardPitch, -row * ShopRowPitch);
    }

    // Tall: two across, the last card alone in the middle of the fourth row.
    private static Vector2 TallCardSpot(int index)
    {
        int row = index / 2;
        float across = index == 6 ? 0f : index % 2 - 0.5f;
        return new(across * ShopCardPitch, -row * ShopTallRowPitch);
    }

    // A small card that sells one board: the boards owned, the price, buy and close.
    private static void BuildBoardOffer(GameUi ui, Transform root)
    {
        RectTransform card = Card(ObjectNames.BoardOfferPopup, root, new(520f, 380f), out Panel panel, out SceneObject screen);
        ui.BoardOfferPopup = screen;
        ui.Notices?.CoveredBy(screen);
        Label("title", card.Transform, "HOVERBOARD", 52f, UiArt.Text, TextAlign.Center).LabelRect().Place(Top, Top, new(0f, -24f), new(480f, 62f));
        ui.BoardOfferBoardsLabel = Stat("BoardOfferBoards", card.Transform, "YOUR BOARDS", new(-120f, 24f), UiArt.Board, UiIcons.Board);
        TextLabel price = Stat("BoardOfferPrice", card.Transform, "PRICE", new(120f, 24f), UiArt.Coin, UiIcons.Coin);
        price.SetNumber(GameUi.BoardPrice);
        Button buy = MakeButton(ObjectNames.BoardOfferBuyButton, card.Transform, "BUY", 36f, UiArt.Go, UiArt.GoTop, ui.BuyBoardFromPopup);
        buy.Placement.Place(Bottom, Bottom, new(-120f, 24f), new(220f, 76f));
        Button close = MakeButton(ObjectNames.BoardOfferCloseButton, card.Transform, "CLOSE", 30f, UiArt.Calm, UiArt.CalmTop, ui.CloseBoardPopup);
        close.Placement.Place(Bottom, Bottom, new(120f, 24f), new(220f, 76f));
        ui.BoardOfferBuyButton = buy;
        panel.DefaultButton = buy;
        panel.BackButton = close;
        screen.SetActive(false);
    }
}
