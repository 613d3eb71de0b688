using Platform;
using Trackside.Art;
using Trackside.Data;

namespace Trackside.UI;

// The item shop over the main menu: four upgrades that make power-ups last longer, and boards, mystery boxes
// and headstarts. A card opens on a tap (one at a time) and offers its purchase; with too few coins a buy does nothing.
public sealed partial class GameUi
{
    public const int BoardPrice = 300;
    public const int MysteryBoxPrice = 500;
    public const int HeadstartPrice = 2000;

    private const string OwnedOnOpen = "You have ";
    private const string HeadstartsOwnedOnOpen = "You have";
    private const string OwnedAfterPurchase = "You have : ";

    // The shop's window (the panel its keys work on), its two pages, its tabs and its read-outs.
    public Panel? ShopWindow;
    public SceneObject? ShopItemsPage, ShopEarnCoinsPage;
    public Button? ShopItemsTab, ShopEarnCoinsTab;
    public TextLabel? ShopKeysLabel, ShopCoinsLabel, ShopBoardsLabel, ShopHeadstartsLabel;

    // The cards: each carries an animator with "open" and "close", and its buy control; the upgrades a level bar and a price.
    public SceneObject? JetpackUpgradeCard, SneakersUpgradeCard, MagnetUpgradeCard, DoubleCoinsUpgradeCard;
    public SceneObject? ShopBoardCard, ShopMysteryBoxCard, ShopHeadstartCard;

    private Slider? refreshedLevelBar;
    private TextLabel? refreshedPriceLabel;
    private Animator? openCardAnimator;
    private SceneObject? openCard;

    // The box screen showing holds a box bought in the shop: closing it goes back to the shop.
    private bool mysteryBoxBoughtInShop;

    // A press of two buy controls in one frame (a click and a key) buys once.
    private long purchaseFrame = -1;

    // Read for the shop as the shop can use them: a damaged save's negative balance is none, a level past the top is the top.
    private int ShopCoins => Math.Max(0, StoredCoins);

    private static int Owned(int stored) => Math.Max(0, stored);

    // What to add so a count reads one more than it showed (a negative count shows as none).
    private static int OneMore(int stored) => stored < 0 ? (int)Math.Min(int.MaxValue, 1L - stored) : 1;

    private static int ShownLevel(int stored) => Math.Clamp(stored, 0, SaveData.TopUpgradeLevel);

    /// <summary>The main menu's shop control: the shop opens on its item page.</summary>
    public void OpenItemShop() => OpenShop(earnCoins: false);

    /// <summary>Opens the shop on its earn-coins page (the free-coin panel's way in).</summary>
    public void OpenOnEarnCoinsPage() => OpenShop(earnCoins: true);

    /// <summary>The shop's close control (and its back key).</summary>
    public void CloseItemShop()
    {
        Hide(ShopPanel);
        FillMainMenu();
    }

    private void OpenShop(bool earnCoins)
    {
        RefreshUpgradeCards();
        Show(ShopPanel);
        if (earnCoins)
        {
            Hide(ShopItemsPage);
            Show(ShopEarnCoinsPage);
        }
        else
        {
            Hide(ShopEarnCoinsPage);
            Show(ShopItemsPage);
        }
        MarkTab(ShopItemsTab, !earnCoins);
        MarkTab(ShopEarnCoinsTab, earnCoins);
        ShowShopCounts();
        SetOwned(ShopBoardsLabel, OwnedOnOpen, StoredBoards);
        SetOwned(ShopHeadstartsLabel, HeadstartsOwnedOnOpen, StoredHeadstarts);
        SetShopFocus(earnCoins ? ShopEarnCoinsTab : ItemsPageFocus());
    }

    // The tab of the page on show is lit.
    private static void MarkTab(Button? tab, bool current)
    {
        if (tab?.GetComponent<UiImage>() is not { } look)
            return;
        look.Color = current ? UiArt.Go : UiArt.Calm;
        look.GradientTop = current ? UiArt.GoTop : UiArt.CalmTop;
    }

    public void OpenJetpackCard() => OpenCard(JetpackUpgradeCard);

    public void OpenSneakersCard() => OpenCard(SneakersUpgradeCard);

    public void OpenMagnetCard() => OpenCard(MagnetUpgradeCard);

    public void OpenDoubleCoinsCard() => OpenCard(DoubleCoinsUpgradeCard);

    public void OpenBoardCard() => OpenCard(ShopBoardCard);

    public void OpenMysteryBoxCard() => OpenCard(ShopMysteryBoxCard);

    public void OpenHeadstartCard() => OpenCard(ShopHeadstartCard);

    /// <summary>The card open now, or null while all are closed.</summary>
    public SceneObject? OpenShopCard => openCard;

    // The card open before closes: at most one is open. The focus goes to what the card offers.
    private void OpenCard(SceneObject? card)
    {
        if (card?.GetComponent<Animator>() is not { } animator)
            return;
        if (openCardAnimator is not null)
        {
            openCardAnimator.SetBool(AnimParams.CardClose, true);
            openCardAnimator.SetBool(AnimParams.CardOpen, false);
        }
        openCardAnimator = animator;
        openCard = card;
        animator.SetBool(AnimParams.CardOpen, true);
        animator.SetBool(AnimParams.CardClose, false);
        SetShopFocus(ItemsPageFocus());
    }

    // On the item page the focus rests on the open card's buy control while it can buy, else on the card, else on the first card.
    private Button? ItemsPageFocus()
    {
        Button? card = (openCard ?? JetpackUpgradeCard)?.GetComponent<Button>();
        Button? buy = openCard?.Transform.Find(ObjectNames.CardBuyButton)?.SceneObject.GetComponent<Button>();
        return buy is { Interactable: true } ? buy : card;
    }

    private void SetShopFocus(Button? button)
    {
        if (ShopWindow is not null)
            ShopWindow.DefaultButton = button;
    }

    /// <summary>Fills the four upgrade cards with their stored levels and prices.</summary>
    public void RefreshUpgradeCards()
    {
        for (int i = 0; i <= (int)ShopUpgrade.DoubleCoins; i++)
        {
            var upgrade = (ShopUpgrade)i;
            int level = ShownLevel(StoredUpgradeLevel(upgrade));
            ShowCardLevelAndPrice(UpgradeCard(upgrade), level, UpgradePrice(level));
        }
    }

    public void BuyJetpackUpgrade() => BuyUpgrade(ShopUpgrade.Jetpack);

    public void BuySneakersUpgrade() => BuyUpgrade(ShopUpgrade.Sneakers);

    public void BuyMagnetUpgrade() => BuyUpgrade(ShopUpgrade.Magnet);

    public void BuyDoubleCoinsUpgrade() => BuyUpgrade(ShopUpgrade.DoubleCoins);

    // One level for its price; a full upgrade sells nothing more. The level stored becomes the one shown plus one.
    private void BuyUpgrade(ShopUpgrade upgrade)
    {
        int stored = StoredUpgradeLevel(upgrade);
        int level = ShownLevel(stored);
        if (level >= SaveData.TopUpgradeLevel || !TryPay(UpgradePrice(level)))
            return;
        AddUpgradeLevels(upgrade, level + 1 - stored);
        ShowCardLevelAndPrice(UpgradeCard(upgrade), level + 1, UpgradePrice(level + 1));
        if (level + 1 >= SaveData.TopUpgradeLevel)
            SetShopFocus(ItemsPageFocus());
    }

    public void BuyBoardInShop()
    {
        if (!TryPay(BoardPrice))
            return;
        Session.SaveData?.AddBoards(OneMore(StoredBoards));
        ShowShopCounts();
        SetOwned(ShopBoardsLabel, OwnedAfterPurchase, StoredBoards);
    }

    /// <summary>Buys a mystery box and hands it over at once on the box screen, in front of the shop.</summary>
    public void BuyMysteryBox()
    {
        if (!TryPay(MysteryBoxPrice))
            return;
        ShowShopCounts();
        mysteryBoxBoughtInShop = true;
        ShowBoxScreen();
    }

    public void BuyHeadstart()
    {
        if (!TryPay(HeadstartPrice))
            return;
        Session.SaveData?.AddHeadstarts(OneMore(StoredHeadstarts));
        ShowShopCounts();
        SetOwned(ShopHeadstartsLabel, OwnedAfterPurchase, StoredHeadstarts);
    }

    // The box screen closes on a box from the shop: back to the shop, its figures showing the reward.
    private bool ReturnToShopFromBox()
    {
        if (!mysteryBoxBoughtInShop)
            return false;
        mysteryBoxBoughtInShop = false;
        ShowShopCounts();
        SetOwned(ShopBoardsLabel, OwnedAfterPurchase, StoredBoards);
        return true;
    }

    // Pays when the stored coins cover the price, once a frame.
    private bool TryPay(int price)
    {
        if (price <= 0 || ShopCoins < price || purchaseFrame == Time.FrameCount || Session.SaveData is null)
            return false;
        purchaseFrame = Time.FrameCount;
        Session.SaveData.AddCoins(-price);
        return true;
    }

    private void ShowCardLevelAndPrice(SceneObject? card, int level, int price)
    {
        refreshedLevelBar = card?.Transform.Find(ObjectNames.CardLevelBar)?.SceneObject.GetComponent<Slider>();
        refreshedPriceLabel = card?.Transform.Find(ObjectNames.CardPriceLabel)?.SceneObject.GetComponent<TextLabel>();
        bool full = level >= SaveData.TopUpgradeLevel;
        if (refreshedLevelBar is not null)
            refreshedLevelBar.Value = level;
        if (refreshedPriceLabel is not null)
        {
            if (full)
                refreshedPriceLabel.Text = "FULL";
            else
                refreshedPriceLabel.SetNumber(price);
        }
        if (card?.Transform.Find(ObjectNames.CardBuyButton)?.SceneObject.GetComponent<Button>() is { } buy)
            buy.Interactable = !full;
        ShowShopCounts();
    }

    private void ShowShopCounts()
    {
        SetText(ShopKeysLabel, Owned(StoredKeys));
        SetCoins(ShopCoinsLabel, ShopCoins);
    }

    private static void SetOwned(TextLabel? label, string words, int stored)
    {
        if (label is not null)
            label.Text = words + Owned(stored);
    }

    private int UpgradePrice(int level) => Session.SaveData?.GetUpgradePrice(level) ?? 0;

    private int StoredUpgradeLevel(ShopUpgrade upgrade)
    {
        SaveData? data = Session.SaveData;
        return upgrade switch
        {
            ShopUpgrade.Jetpack => data?.GetHeadstartLevel() ?? 0,
            ShopUpgrade.Sneakers => data?.GetSneakersLevel() ?? 0,
            ShopUpgrade.Magnet => data?.GetMagnetLevel() ?? 0,
            _ => data?.GetDoubleCoinsLevel() ?? 0,
        };
    }

    private void AddUpgradeLevels(ShopUpgrade upgrade, int levels)
    {
        SaveData? data = Session.SaveData;
        switch (upgrade)
        {
            case ShopUpgrade.Jetpack: data?.AddHeadstartLevels(levels); break;
            case ShopUpgrade.Sneakers: data?.AddSneakersLevels(levels); break;
            case ShopUpgrade.Magnet: data?.AddMagnetLevels(levels); break;
            default: data?.AddDoubleCoinsLevels(levels); break;
        }
    }

    private SceneObject? UpgradeCard(ShopUpgrade upgrade) => upgrade switch
    {
        ShopUpgrade.Jetpack => JetpackUpgradeCard,
        ShopUpgrade.Sneakers => SneakersUpgradeCard,
        ShopUpgrade.Magnet => MagnetUpgradeCard,
        _ => DoubleCoinsUpgradeCard,
    };
}
