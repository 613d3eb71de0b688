/*
 * Checks the item shop and the menu's board offer: prices, stored counts and levels, card opening,
 * focus, mystery boxes and layout. Most tests enter through Shop, which seeds the settings, opens
 * the shop from the menu and hands back its GameUi; Buy then goes through the two taps a purchase
 * takes. Results are read from Settings as well as from the labels, since the two can differ when
 * a save is damaged. Some tests call the GameUi purchase methods directly, to reach their own
 * checks behind a control that cannot be pressed.
 */
using Platform;
using Trackside.Data;
using Trackside.UI;

namespace Trackside.Tests;

[Collection("Game")]
public sealed class ItemShopTests
{
    /// <summary>
    /// Builds a fresh world with the shop already open. The caller's settings are written after the
    /// tutorial flag and before the world is used, so they can override it and are in place when
    /// the labels are first filled.
    /// </summary>
    private static Engine Shop(out GameUi ui, Action<StoredSettings>? stored = null)
    {
        Engine engine = UiWorld.Create(s =>
        {
            s.SetInt(SaveKeys.TutorialDone, 1);
            stored?.Invoke(s);
        });
        ui = GameSession.Current.GameUi!;
        UiWorld.Control(ObjectNames.MenuShopButton).Click();
        engine.Run(2);
        return engine;
    }

    /// <summary>
    /// Names that match no other case, "headstart" among them, give the headstart card, so a
    /// misspelt name in test data would silently test that one.
    /// </summary>
    private static SceneObject Card(GameUi ui, string item) => item switch
    {
        "jetpack" => ui.JetpackUpgradeCard!,
        "sneakers" => ui.SneakersUpgradeCard!,
        "magnet" => ui.MagnetUpgradeCard!,
        "x2" => ui.DoubleCoinsUpgradeCard!,
        "board" => ui.ShopBoardCard!,
        "box" => ui.ShopMysteryBoxCard!,
        _ => ui.ShopHeadstartCard!,
    };

    /// <summary>
    /// The cards use the same name for their buy controls, so the search has to stay within one
    /// card.
    /// </summary>
    private static Button BuyControl(SceneObject card) => UiWorld.ControlIn(card, ObjectNames.CardBuyButton);

    // A tap on the card brings its buy control out; a tap on that buys.
    private static void Buy(Engine engine, SceneObject card)
    {
        card.GetComponent<Button>()!.Click();
        engine.Run(2);
        // The click must be accepted even when coins are short: the open card still offers the
        // purchase, and the refusal shows only in the unchanged settings.
        Assert.True(BuyControl(card).Click(), "the open card offers its purchase");
        engine.Run(1);
    }

    private static string Text(TextLabel? label) => label!.Text;

    // Every purchase at exactly its price leaves no coins and gives the item; one coin short it does nothing.
    [Theory]
    [InlineData("jetpack", SaveKeys.HeadstartLevel, 500)]
    [InlineData("sneakers", SaveKeys.SneakersLevel, 500)]
    [InlineData("magnet", SaveKeys.MagnetLevel, 500)]
    [InlineData("x2", SaveKeys.DoubleCoinsLevel, 500)]
    [InlineData("board", SaveKeys.BoardCount, 300)]
    [InlineData("headstart", SaveKeys.HeadstartCount, 2000)]
    public void A_purchase_takes_its_exact_price_and_one_coin_short_buys_nothing(string item, string key, int price)
    {
        // Each round creates its own world, so the item bought at the exact price in the first is
        // not owned in the second.
        foreach (int coins in new[] { price, price - 1 })
        {
            Engine engine = Shop(out GameUi ui, s => s.SetInt(SaveKeys.Coins, coins));
            Buy(engine, Card(ui, item));
            bool bought = coins == price;
            Assert.Equal(bought ? 0 : coins, Settings.GetInt(SaveKeys.Coins));
            // The key comes from the test data: the jetpack upgrade keeps its level under
            // HeadstartLevel, while HeadstartCount holds the stock of headstarts.
            Assert.Equal(bought ? 1 : 0, Settings.GetInt(key));
            Assert.Equal(Padded.Coins(bought ? 0 : coins), Text(ui.ShopCoinsLabel));
        }
    }

    [Theory]
    [InlineData(300, true)]
    [InlineData(299, false)]
    public void The_menu_board_offer_sells_a_board_for_300(int coins, bool bought)
    {
        Engine engine = UiWorld.Create(s =>
        {
            s.SetInt(SaveKeys.Coins, coins);
            s.SetInt(SaveKeys.BoardCount, 2);
        });
        GameUi ui = GameSession.Current.GameUi!;
        UiWorld.Control(ObjectNames.MenuBuyBoardButton).Click();
        engine.Run(2);
        Assert.True(UiWorld.Shown(ui.BoardOfferPopup));
        UiWorld.Control(ObjectNames.BoardOfferBuyButton).Click();
        // With 300 coins the balance ends at 0 and the boards go from 2 to 3; with 299 both stay
        // as they were.
        Assert.Equal((bought ? 0 : coins, bought ? 3 : 2), (Settings.GetInt(SaveKeys.Coins), Settings.GetInt(SaveKeys.BoardCount)));
        // No frame runs between the click and this check, so the purchase itself has to rewrite
        // the menu's count.
        Assert.Equal(bought ? "3" : "2", Text(ui.MenuBoardsLabel));
        UiWorld.Control(ObjectNames.BoardOfferCloseButton).Click();
        Assert.False(UiWorld.Shown(ui.BoardOfferPopup));
    }

    [Fact]
    public void The_board_and_headstart_counts_read_as_they_are_written()
    {
        Engine engine = Shop(out GameUi ui, s =>
        {
            // 2300 is exactly one headstart at 2000 plus one board at 300, so both purchases below
            // can be paid for.
            s.SetInt(SaveKeys.Coins, 2300);
            s.SetInt(SaveKeys.BoardCount, 4);
        });
        // The wording depends on what wrote the label: opening the shop gives "You have 4" for
        // boards but "You have0" for headstarts, with no space, while a purchase writes "You have
        // : " before the new count in both.
        Assert.Equal("You have 4", Text(ui.ShopBoardsLabel));
        Assert.Equal("You have0", Text(ui.ShopHeadstartsLabel));
        Buy(engine, ui.ShopHeadstartCard!);
        Assert.Equal("You have : 1", Text(ui.ShopHeadstartsLabel));
        Buy(engine, ui.ShopBoardCard!);
        Assert.Equal("You have : 5", Text(ui.ShopBoardsLabel));
        // Closing and opening again brings back the opening wording, now with the bought headstart
        // counted.
        UiWorld.Control(ObjectNames.ShopCloseButton).Click();
        UiWorld.Control(ObjectNames.MenuShopButton).Click();
        Assert.Equal("You have1", Text(ui.ShopHeadstartsLabel));
    }

    // Level 5 costs 100000 and fills the bar; a full upgrade sells nothing more, however many coins.
    [Fact]
    public void Upgrades_stop_at_level_6_where_the_prices_end()
    {
        Engine engine = Shop(out GameUi ui, s =>
        {
            // After the 100000 purchase 200000 coins remain, enough for another at that price, so
            // the later refusal can only come from the level.
            s.SetInt(SaveKeys.Coins, 300000);
            s.SetInt(SaveKeys.MagnetLevel, 5);
        });
        SceneObject card = ui.MagnetUpgradeCard!;
        Assert.Equal("100000", Text(UiWorld.PartIn(card, ObjectNames.CardPriceLabel).GetComponent<TextLabel>()));
        Buy(engine, card);
        Assert.Equal((6, 200000), (Settings.GetInt(SaveKeys.MagnetLevel), Settings.GetInt(SaveKeys.Coins)));
        Assert.Equal("FULL", Text(UiWorld.PartIn(card, ObjectNames.CardPriceLabel).GetComponent<TextLabel>()));
        // The bar's raw value is the level itself, so 6 is full.
        Assert.Equal(6f, UiWorld.PartIn(card, ObjectNames.CardLevelBar).GetComponent<Slider>()!.Value);
        Assert.False(BuyControl(card).CanPress);
        // The control can no longer be pressed, so the method is called directly to show that it
        // refuses a full level too.
        ui.BuyMagnetUpgrade();
        Assert.Equal((6, 200000), (Settings.GetInt(SaveKeys.MagnetLevel), Settings.GetInt(SaveKeys.Coins)));
        // The focus stays on something to press: the full card itself.
        Assert.Equal(card.Name, Ui.Focused?.Name);
    }

    // A damaged save: levels and balances out of range read as the nearest sound value; nothing is free and no bar runs past full.
    [Theory]
    [InlineData(-3, 600, "500", 0f, 1, 100)]
    [InlineData(int.MaxValue, 600000, "FULL", 1f, int.MaxValue, 600000)]
    [InlineData(2, -50, "3000", 2f / 6f, 2, -50)]
    public void Stored_figures_out_of_range_are_read_within_it(int level, int coins, string price, float bar, int levelAfter, int coinsAfter)
    {
        // A level of -3 reads as 0: the price is 500, the bar is empty, and buying stores 1 and
        // leaves 600 - 500 = 100. int.MaxValue reads as full and sells nothing. At level 2 the bar
        // stands at 2/6 and the price is 3000, which -50 coins cannot meet. Where nothing is
        // bought, the damaged figures stay in the settings as they were.
        Engine engine = Shop(out GameUi ui, s =>
        {
            s.SetInt(SaveKeys.Coins, coins);
            s.SetInt(SaveKeys.SneakersLevel, level);
            s.SetInt(SaveKeys.BoardCount, -4);
        });
        SceneObject card = ui.SneakersUpgradeCard!;
        Assert.Equal(price, Text(UiWorld.PartIn(card, ObjectNames.CardPriceLabel).GetComponent<TextLabel>()));
        Assert.Equal(bar, UiWorld.PartIn(card, ObjectNames.CardLevelBar).GetComponent<Slider>()!.Normalized, 3);
        // A negative balance is shown as zero, though the stored value is still -50.
        Assert.Equal(Padded.Coins(Math.Max(0, coins)), Text(ui.ShopCoinsLabel));
        Assert.Equal("You have 0", Text(ui.ShopBoardsLabel));
        ui.OpenSneakersCard();
        engine.Run(2);
        ui.BuySneakersUpgrade();
        Assert.Equal((levelAfter, coinsAfter), (Settings.GetInt(SaveKeys.SneakersLevel), Settings.GetInt(SaveKeys.Coins)));
    }

    [Fact]
    public void A_board_bought_on_a_negative_count_is_the_first_one()
    {
        Engine engine = Shop(out GameUi ui, s =>
        {
            s.SetInt(SaveKeys.Coins, 300);
            s.SetInt(SaveKeys.BoardCount, -4);
        });
        // The count of -4 is taken as 0 before the board is added, giving 1 and not -3.
        Buy(engine, ui.ShopBoardCard!);
        Assert.Equal((1, 0), (Settings.GetInt(SaveKeys.BoardCount), Settings.GetInt(SaveKeys.Coins)));
    }

    // A click on one buy control and a key on another in the same frame make one purchase.
    [Fact]
    public void Presses_on_several_buy_controls_in_one_frame_buy_once()
    {
        Engine engine = Shop(out GameUi ui, s => s.SetInt(SaveKeys.Coins, 5000));
        // No frame runs between these three calls, so only the first goes through: 5000 - 300 =
        // 4700, although the coins would cover the others as well.
        ui.BuyBoardInShop();
        ui.BuyHeadstart();
        ui.BuyJetpackUpgrade();
        Assert.Equal((4700, 1, 0, 0), (Settings.GetInt(SaveKeys.Coins), Settings.GetInt(SaveKeys.BoardCount), Settings.GetInt(SaveKeys.HeadstartCount), Settings.GetInt(SaveKeys.HeadstartLevel)));
        // One frame lifts the block, and the headstart refused before now sells: 4700 - 2000 =
        // 2700.
        engine.Run(1);
        ui.BuyHeadstart();
        Assert.Equal((2700, 1), (Settings.GetInt(SaveKeys.Coins), Settings.GetInt(SaveKeys.HeadstartCount)));
    }

    [Fact]
    public void Opening_a_card_closes_the_one_open_before()
    {
        Engine engine = Shop(out GameUi ui);
        SceneObject[] cards = { ui.JetpackUpgradeCard!, ui.SneakersUpgradeCard!, ui.MagnetUpgradeCard!, ui.DoubleCoinsUpgradeCard!, ui.ShopBoardCard!, ui.ShopMysteryBoxCard!, ui.ShopHeadstartCard! };
        // The headstart card, cards[6], comes twice in a row: a click on a card already open must
        // leave it open.
        foreach (SceneObject opened in new[] { cards[3], cards[0], cards[6], cards[6], cards[4] })
        {
            opened.GetComponent<Button>()!.Click();
            // Thirty frames let the card motion finish, which the exact 1 and 0 expected of
            // Openness depend on.
            engine.Run(30);
            foreach (SceneObject card in cards)
            {
                bool open = card == opened;
                Animator animator = card.GetComponent<Animator>()!;
                // CardOpen alone does not settle it; a card counts as open only while CardClose is
                // also clear.
                Assert.Equal(open, animator.GetBool(AnimParams.CardOpen) && !animator.GetBool(AnimParams.CardClose));
                Assert.Equal(open ? 1f : 0f, card.GetComponent<ShopCardMotion>()!.Openness);
                Assert.Equal(open, UiWorld.Shown(BuyControl(card).SceneObject));
            }
            // Opening a card moves the focus to its buy control, so the next press of a key can
            // buy.
            Assert.Equal(BuyControl(opened).Name, Ui.Focused?.Name);
            Assert.Same(opened, ui.OpenShopCard);
        }
    }

    // The box bought is opened at once on the box screen; its continue goes back to the shop, not to a game over.
    [Fact]
    public void A_mystery_box_bought_in_the_shop_is_opened_on_the_box_screen()
    {
        // 1000 coins pay for both boxes at 500 each, whatever the first one gives.
        Engine engine = Shop(out GameUi ui, s => s.SetInt(SaveKeys.Coins, 1000));
        // The second round shows that the box screen can be used again after its continue button
        // has closed it.
        for (int box = 1; box <= 2; box++)
        {
            // Read anew in each round, since the first box may have paid out coins.
            int coins = Settings.GetInt(SaveKeys.Coins);
            Buy(engine, ui.ShopMysteryBoxCard!);
            Assert.Equal(coins - 500, Settings.GetInt(SaveKeys.Coins));
            Assert.True(UiWorld.Shown(ui.MysteryBoxScreen));
            engine.Run(1);
            Assert.Equal(ObjectNames.MysteryBox, Ui.Focused?.Name);
            // Taken after the price has been paid, so the cost cannot hide a reward in coins.
            int rewardsBefore = Rewards();
            Ui.Focused!.Click();
            Assert.True(Rewards() > rewardsBefore, "the reward is credited");
            // The continue button is not there at once after the box is opened, so the test has to
            // wait for it.
            engine.RunTill(() => UiWorld.Shown(ui.MysteryBoxContinueButton!.SceneObject), 60);
            ui.MysteryBoxContinueButton!.Click();
            engine.Run(3);
            Assert.False(UiWorld.Shown(ui.MysteryBoxScreen));
            Assert.True(UiWorld.Shown(ui.ShopPanel));
            Assert.False(UiWorld.Shown(ui.GameOverPanel) || UiWorld.Shown(ui.NewHighScorePanel));
            Assert.Equal(Padded.Coins(Math.Max(0, Settings.GetInt(SaveKeys.Coins))), Text(ui.ShopCoinsLabel));
        }
    }

    // Coins, boards and keys together: each reward raises one of them.
    private static int Rewards() => Settings.GetInt(SaveKeys.Coins) + Settings.GetInt(SaveKeys.BoardCount) + Settings.GetInt(SaveKeys.KeyCount);

    // From play: up to the environment row, right along it to SHOP; a card opened by its key offers BUY; up to the tabs; the back key closes.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_shop_is_used_with_the_keyboard_alone_or_the_gamepad_alone(bool gamepad)
    {
        Engine engine = UiWorld.Create(s =>
        {
            s.SetInt(SaveKeys.TutorialDone, 1);
            s.SetInt(SaveKeys.Coins, 600);
        });
        GameUi ui = GameSession.Current.GameUi!;
        var keys = new MenuKeys(engine, gamepad);
        keys.Tap(keys.Up, keys.Right, keys.Right);
        Assert.Equal(ObjectNames.MenuShopButton, Focus(engine));
        keys.Tap(keys.Press);
        Assert.True(UiWorld.Shown(ui.ShopPanel));
        Assert.Equal(ui.JetpackUpgradeCard!.Name, Focus(engine));
        // Right moves from the jetpack card to the sneakers card and the press opens it, which
        // puts the focus on its buy control.
        keys.Tap(keys.Right, keys.Press);
        Assert.Equal(ObjectNames.CardBuyButton, Focus(engine));
        keys.Tap(keys.Press);
        // The sneakers' first level costs 500 of the 600 coins.
        Assert.Equal((1, 100), (Settings.GetInt(SaveKeys.SneakersLevel), Settings.GetInt(SaveKeys.Coins)));
        // The first Up leaves the buy control and the second reaches the tabs.
        keys.Tap(keys.Up, keys.Up);
        Assert.Equal(ObjectNames.ShopEarnCoinsTab, Focus(engine));
        keys.Tap(keys.Press);
        Assert.True(UiWorld.Shown(ui.ShopEarnCoinsPage) && !UiWorld.Shown(ui.ShopItemsPage));
        keys.Tap(keys.Left);
        Assert.Equal(ObjectNames.ShopItemsTab, Focus(engine));
        keys.Tap(keys.Press);
        Assert.True(UiWorld.Shown(ui.ShopItemsPage) && !UiWorld.Shown(ui.ShopEarnCoinsPage));
        keys.Tap(keys.Back);
        engine.Run(1);
        Assert.False(UiWorld.Shown(ui.ShopPanel));
        // The menu's balance must show what was spent in the shop: 100 coins, padded to four
        // digits.
        Assert.Equal("0100", Text(ui.MenuCoinsLabel));
        Assert.Equal("PlayButton", Focus(engine));
    }

    [Fact]
    public void The_earn_coins_page_is_opened_on_its_own_and_by_its_tab()
    {
        Engine engine = UiWorld.Create();
        GameUi ui = GameSession.Current.GameUi!;
        // Called from the menu with the shop still closed, so this one call has to open the shop
        // and choose the page.
        ui.OpenOnEarnCoinsPage();
        engine.Run(1);
        Assert.True(UiWorld.Shown(ui.ShopEarnCoinsPage) && !UiWorld.Shown(ui.ShopItemsPage));
        Assert.Equal(ObjectNames.EarnCoinsPage, ui.ShopEarnCoinsPage!.Name);
        Assert.Equal(ObjectNames.ShopEarnCoinsTab, Ui.Focused?.Name);
        UiWorld.Control(ObjectNames.ShopItemsTab).Click();
        Assert.True(UiWorld.Shown(ui.ShopItemsPage) && !UiWorld.Shown(ui.ShopEarnCoinsPage));
    }

    // The cards and the header's parts keep apart and inside the window, wide and tall, with a card open and focused.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void The_shop_fits_its_window_without_overlaps(int width, int height)
    {
        Engine engine = Shop(out GameUi ui);
        var input = new ScriptedInput();
        engine.InputSource = input;
        // The resize is only queued here; the frames run below take it in and lay the shop out
        // again before anything is measured.
        input.Queue(InputEvent.Resize(width, height));
        ui.OpenHeadstartCard();
        engine.Run(30);
        RectTransform window = ui.ShopWindow!.Placement;
        var parts = new List<RectTransform>();
        foreach (SceneObject? card in new[] { ui.JetpackUpgradeCard, ui.SneakersUpgradeCard, ui.MagnetUpgradeCard, ui.DoubleCoinsUpgradeCard, ui.ShopBoardCard, ui.ShopMysteryBoxCard, ui.ShopHeadstartCard })
            parts.Add(card!.GetComponent<RectTransform>()!);
        parts.Add(UiWorld.PartIn(ui.ShopPanel, "title"));
        parts.Add(ui.ShopItemsTab!.Placement);
        parts.Add(ui.ShopEarnCoinsTab!.Placement);
        // The parents of the coin and key labels are measured, not the labels, so the whole
        // read-out has to keep clear of its neighbours.
        parts.Add(ui.ShopCoinsLabel!.Transform.Parent!.SceneObject.GetComponent<RectTransform>()!);
        parts.Add(ui.ShopKeysLabel!.Transform.Parent!.SceneObject.GetComponent<RectTransform>()!);
        parts.Add(UiWorld.PartIn(ui.ShopPanel, ObjectNames.ShopCloseButton));
        var screen = new UiRect(0f, 0f, width, height);
        for (int i = 0; i < parts.Count; i++)
        {
            UiRect r = parts[i].Rect;
            Assert.True(Inside(r, window.Rect) && Inside(r, screen), $"{parts[i].Name} {r} leaves the window {window.Rect}");
            // Starting at i + 1 compares each pair once and keeps a part from being tested against
            // itself.
            for (int j = i + 1; j < parts.Count; j++)
            {
                UiRect overlap = r.Intersect(parts[j].Rect);
                // Parts that only share an edge overlap with no area, so touching is allowed.
                Assert.True(overlap.Width * overlap.Height == 0f, $"{parts[i].Name} {r} overlaps {parts[j].Name} {parts[j].Rect}");
            }
        }
    }

    /// <summary>
    /// Half a unit of slack on each side absorbs rounding in the layout. Top is the far edge in Y,
    /// compared as an upper limit like Right.
    /// </summary>
    private static bool Inside(UiRect r, UiRect outer) =>
        r.X >= outer.X - 0.5f && r.Y >= outer.Y - 0.5f && r.Right <= outer.Right + 0.5f && r.Top <= outer.Top + 0.5f;

    private static string? Focus(Engine engine)
    {
        // A frame has to run first: a screen just shown gets its focus when that frame lays it
        // out, so reading earlier could give the old one.
        engine.Run(1);
        return Ui.Focused?.Name;
    }
}
