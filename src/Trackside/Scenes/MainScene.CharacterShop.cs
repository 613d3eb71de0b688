/*
 * Builds a stage with three characters and an interface menu for choosing characters and boards,
 * and ties both to one CharacterShop component that holds the references they share.
 * BuildCharacterShop runs the steps in order: the stage first, then the screen, then the layout,
 * which reads back the board list and character stand that the screen step stored in the shop. The
 * main menu's button is made separately with an empty click handler, and ConnectShopDoor later
 * finds it by name and adds the handler that enters the shop, so the button has to exist by then.
 * The menu, the shop camera and the character previews all end up inactive.
 */
using System.Numerics;
using Platform;
using Trackside.Art;
using Trackside.Shop;
using Trackside.UI;

namespace Trackside.Scenes;

// The character and board shop: its stage far below the railway (the three characters on show, the
// boards under them, its own camera), its screen with the two tabs, and the main menu's way in.
public static partial class MainScene
{
    /// <summary>Where the shop's stage stands: far below the railway, where its camera sees nothing else.</summary>
    public static readonly Vector3 ShopStagePosition = new(0f, -80f, 0f);

    // The character stands on its board: lifted by the board's thickness.
    private const float ShopBoardLift = 0.1f;
    /// <summary>
    /// Slot height and spacing add up to 160, the distance from one card to the next. The list's
    /// wheel step and the shop's CardPitch both use that sum, so change these constants rather than
    /// a copied number.
    /// </summary>
    private const float ShopCardWidth = 180f, ShopCardSlotHeight = 100f, ShopCardSpacing = 60f;

    /// <summary>
    /// Runs parallel to StoredChoice.Boards: BoardCard reads both with the same index, so a board
    /// added there without a title here throws while the list is being built.
    /// </summary>
    private static readonly string[] BoardTitles = { "CLASSIC", "ROUND", "SHARK" };

    private static void BuildCharacterShop(GameUi ui)
    {
        var stage = new SceneObject("ShopStage");
        stage.Transform.Position = ShopStagePosition;
        RectTransform menu = RectTransform.Create(ObjectNames.ShopMenu, ui.Transform).Fill();
        Panel panel = menu.SceneObject.AddComponent<Panel>();
        panel.SideArrowsMoveFocus = false;
        CharacterShop shop = menu.SceneObject.AddComponent<CharacterShop>();
        // The switch sits on the stage because the menu object is deactivated below while the
        // stage stays active. It is created before the screen since the BACK button takes its
        // LeaveShop as handler.
        MenuShopSwitch doors = stage.AddComponent<MenuShopSwitch>();
        BuildShopStage(shop, stage.Transform);
        RectTransform tabs = BuildShopScreen(shop, panel, menu.Transform, doors);
        ShopLayout layout = BuildShopLayout(shop, menu, tabs, stage.Transform);
        doors.ShopMenu = menu.SceneObject;
        doors.MainMenu = ui.MainMenuPanel;
        doors.Shop = shop;
        // Takes the camera's whole object, not the component, as it is the object that is switched
        // off below.
        doors.ShopCamera = layout.ShopCamera!.SceneObject;
        ConnectShopDoor(doors);
        menu.SceneObject.SetActive(false);
        doors.ShopCamera.SetActive(false);
    }

    // The main menu's way in, right above QUIT and as wide: high enough that Left from PLAY still goes
    // to QUIT, low enough that Down from the environment row still goes to PLAY. It opens the shop
    // once the shop is built.
    private static void BuildShopDoor(Transform menu) =>
        MakeButton(ObjectNames.OpenShopButton, menu, "CHARACTERS", 22f, UiArt.Calm, UiArt.CalmTop, static () => { })
            .Placement.Place(BottomLeft, BottomLeft, new(24f, 180f), new(150f, 64f));

    /// <summary>
    /// If there is no object of that name, or it has no Button, nothing is connected and no error
    /// is raised.
    /// </summary>
    private static void ConnectShopDoor(MenuShopSwitch doors)
    {
        if (SceneObject.Find(ObjectNames.OpenShopButton)?.GetComponent<Button>() is { } door)
            door.OnClick += doors.EnterShop;
    }

    private static void BuildShopStage(CharacterShop shop, Transform stage)
    {
        var podium = new SceneObject("Podium", stage);
        podium.AddComponent<MeshRenderer>().Mesh = MeshCache.Get("ShopPodium", static () => new MeshBuilder()
            .Cylinder(new Vector3(0f, -0.25f, 0f), 3.2f, 0.5f, new Rgba(70, 84, 140), 28)
            .Cylinder(new Vector3(0f, 0.01f, 0f), 2.8f, 0.04f, new Rgba(226, 232, 248), 28)
            .Build("ShopPodium"));
        // This order becomes the order of CharacterPreviews, and the page label's starting text "1
        // / 3" counts these three looks.
        foreach (CharacterLook look in new[] { CharacterLook.Hero, CharacterLook.Girl, CharacterLook.Bear })
            shop.CharacterPreviews.Add(CharacterPreview(shop, look, stage));
    }

    // A character on show, named as the character, with every board under its feet; its middle part turns.
    private static SceneObject CharacterPreview(CharacterShop shop, CharacterLook look, Transform stage)
    {
        var preview = new SceneObject(look.Name, stage);
        var turning = new SceneObject(ObjectNames.SpinningItem, preview.Transform);
        // The boards stay at the turning node's origin and only the character is raised, so its
        // feet rest on top of a board. All of them hang under the turning node and so rotate as
        // one.
        CharacterFactory.Build(look, turning.Transform).Transform.LocalPosition = new Vector3(0f, ShopBoardLift, 0f);
        for (int i = 0; i < StoredChoice.Boards.Length; i++)
        {
            var board = new SceneObject(StoredChoice.Boards[i], turning.Transform);
            board.AddComponent<MeshRenderer>().Mesh = PowerUpArt.Board(i);
            // One flat list for all characters, filled character by character. With three boards,
            // Hero's are at 0 to 2, Girl's at 3 to 5 and Bear's at 6 to 8, so a board's index is
            // character * board count + board.
            shop.BoardModels.Add(board);
        }
        FocusedItemSpin spin = preview.AddComponent<FocusedItemSpin>();
        spin.Shop = shop;
        spin.Axis = Vector3.UnitY;
        preview.SetActive(false);
        return preview;
    }

    // Returns the row of tabs, which the layout moves.
    private static RectTransform BuildShopScreen(CharacterShop shop, Panel panel, Transform menu, MenuShopSwitch doors)
    {
        shop.CoinsLabel = Chip("ShopCoins", menu, TopLeft, new(24f, -24f), UiIcons.Coin);
        shop.KeysLabel = Chip("ShopKeys", menu, TopLeft, new(24f, -96f), UiIcons.Key);
        RectTransform tabs = BuildShopTabs(shop, menu);
        Button back = MakeButton(ObjectNames.ShopBackButton, menu, "BACK", 28f, UiArt.Danger, UiArt.DangerTop, doors.LeaveShop);
        back.Placement.Place(TopRight, TopRight, new(-24f, -24f), new(170f, 64f));
        panel.BackButton = back;
        // One button serves both tabs: its handler is SelectFocusedItem, and the shop gets its
        // image and caption below.
        Button action = MakeButton(ObjectNames.ShopActionButton, menu, ActionButtonStates.Select, 40f, UiArt.Go, UiArt.GoTop, shop.SelectFocusedItem);
        action.Placement.Place(Bottom, Bottom, new(0f, 40f), new(320f, 96f));
        shop.ActionButtonImage = action.GetComponent<UiImage>();
        // Relies on MakeButton giving the button a child named "caption"; without it the lookup
        // yields null and building fails here.
        shop.ActionButtonCaption = action.Transform.Find("caption")!.SceneObject.GetComponent<TextLabel>();
        panel.DefaultButton = action;
        BuildCharacterTab(shop, menu);
        BuildBoardTab(shop, menu);
        return tabs;
    }

    // The arrows either side of the character and its page under it; the stand is placed by the layout.
    private static void BuildCharacterTab(CharacterShop shop, Transform menu)
    {
        RectTransform stand = RectTransform.Create("CharacterStand", menu);
        shop.CharacterTabContent = stand.SceneObject;
        MakeButton(ObjectNames.PreviousCharacterButton, stand.Transform, "<", 48f, UiArt.Calm, UiArt.CalmTop, shop.ShowPreviousCharacter)
            .Placement.Place(Centre, Centre, new(-300f, 0f), new(90f, 120f));
        MakeButton(ObjectNames.NextCharacterButton, stand.Transform, ">", 48f, UiArt.Calm, UiArt.CalmTop, shop.ShowNextCharacter)
            .Placement.Place(Centre, Centre, new(300f, 0f), new(90f, 120f));
        shop.PageLabel = Label("page", stand.Transform, "1 / 3", 30f, UiArt.Text, TextAlign.Center);
        // Sits under the right arrow: the arrow reaches 60 below the centre and this label starts
        // 72 below it, which leaves a gap of 12.
        shop.PageLabel.LabelRect().Place(Centre, Centre, new(300f, -90f), new(120f, 36f));
    }

    // The list of board cards, with a marker behind its middle.
    private static void BuildBoardTab(CharacterShop shop, Transform menu)
    {
        UiImage back = Box("BoardList", menu, UiArt.Chip, null, 26f);
        RectTransform list = back.Placement;
        ScrollView view = list.SceneObject.AddComponent<ScrollView>();
        view.WheelStep = ShopCardSlotHeight + ShopCardSpacing;
        shop.BoardList = view;
        shop.BoardTabContent = list.SceneObject;
        shop.CardPitch = ShopCardSlotHeight + ShopCardSpacing;
        UiImage marker = Box("ListCentreMarker", list.Transform, new Rgba(255, 214, 64, 70), null, 22f);
        // Sized from the card at its focused scale, plus 5 on the left and right and 4 above and
        // below, so a rim shows round the card in the middle. It belongs to the list and not to
        // the scrolled cards, so it stays put while they move.
        marker.Placement.Place(Centre, Centre, Vector2.Zero, new(ShopCardWidth * CharacterShop.FocusedCardScale + 10f, ShopCardSlotHeight * CharacterShop.FocusedCardScale + 8f));
        shop.ListCentreMarker = marker.Placement;
        RectTransform cards = RectTransform.Create("cards", list.Transform);
        LayoutGroup stack = cards.SceneObject.AddComponent<LayoutGroup>();
        stack.Spacing = ShopCardSpacing;
        stack.FitContent = true;
        view.Content = cards;
        // Cards are added in board order, so a card's place in BoardCards is also its board index.
        for (int i = 0; i < StoredChoice.Boards.Length; i++)
            shop.BoardCards.Add(BoardCard(shop, cards.Transform, i));
    }

    // A card in its slot (the slot keeps the list's spacing while the card grows), named after its board.
    private static RectTransform BoardCard(CharacterShop shop, Transform cards, int board)
    {
        RectTransform slot = RectTransform.Create("slot", cards);
        slot.Size = new Vector2(ShopCardWidth, ShopCardSlotHeight);
        UiImage face = Box(StoredChoice.Boards[board], slot.Transform, UiArt.Panel, UiArt.PanelTop, 18f);
        RectTransform card = face.Placement.Fill();
        Button button = face.SceneObject.AddComponent<Button>();
        button.FocusColor = UiArt.Number;
        // A click only passes this card's index to AimAtCard; selecting is the action button's
        // job. Each call of BoardCard has its own board parameter, so every handler keeps its own
        // index.
        button.OnClick += () => shop.AimAtCard(board);
        UiImage deck = Box(ObjectNames.SpinningItem, card.Transform, PowerUpArt.BoardDeckColor(board), null, 18f);
        deck.Placement.Place(Top, Top, new(0f, -12f), new(140f, 38f));
        RectTransform stripe = Box("stripe", deck.Transform, PowerUpArt.BoardStripeColor(board), null, 3f).Placement;
        stripe.AnchorMin = new(0.08f, 0.42f);
        stripe.AnchorMax = new(0.92f, 0.58f);
        // With zero extra size the stripe takes its extent from the anchors alone: 84% of the
        // deck's 140 width, about 118, and 16% of its 38 height, about 6.
        stripe.Size = Vector2.Zero;
        deck.SceneObject.AddComponent<TurningCardPicture>();
        Label("name", card.Transform, BoardTitles[board], 24f, UiArt.Text, TextAlign.Center).LabelRect().Place(Bottom, Bottom, new(0f, 8f), new(170f, 32f));
        FocusedItemSpin spin = face.SceneObject.AddComponent<FocusedItemSpin>();
        spin.Shop = shop;
        spin.Axis = Vector3.UnitY;
        // Returns the face and not the slot, so scaling what BoardCards holds leaves the slot's
        // size alone.
        return card;
    }

    /// <summary>
    /// Call after BuildShopScreen: the board list, its content and the character stand are read
    /// from the shop and must already be set.
    /// </summary>
    private static ShopLayout BuildShopLayout(CharacterShop shop, RectTransform menu, RectTransform tabs, Transform stage)
    {
        ShopLayout layout = menu.SceneObject.AddComponent<ShopLayout>();
        layout.Tabs = tabs;
        layout.BoardList = shop.BoardList!.Placement;
        layout.BoardCards = shop.BoardList.Content!.SceneObject.GetComponent<LayoutGroup>();
        layout.CharacterStand = shop.CharacterTabContent!.GetComponent<RectTransform>();
        layout.CardSlotHeight = ShopCardSlotHeight;
        // A character 2 high plus its board, scaled as shown. At a PreviewScale of 1 that is 2.1,
        // which puts the centre 1.05 above the stage, at a height of -78.95.
        layout.CharacterHeight = (2f + ShopBoardLift) * CharacterShop.PreviewScale;
        layout.CharacterCentre = stage.Position + new Vector3(0f, layout.CharacterHeight / 2f, 0f);
        // Looking a little down, so the podium's top shows.
        var eye = new SceneObject(ObjectNames.ShopCamera, stage);
        // Only the angle is set here; the layout receives the camera together with the character's
        // centre and height.
        eye.Transform.EulerAngles = new Vector3(12f, 180f, 0f);
        Camera camera = eye.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.NearClip = 0.3f;
        camera.FarClip = 40f;
        camera.Depth = 100f;
        layout.ShopCamera = camera;
        return layout;
    }

    // The two tabs; a gold bar under the open one.
    private static RectTransform BuildShopTabs(CharacterShop shop, Transform menu)
    {
        RectTransform tabs = RectTransform.Create("Tabs", menu).Place(Top, Top, new(0f, -24f), new(480f, 64f));
        Button characters = MakeButton(ObjectNames.CharacterTabButton, tabs.Transform, "CHARACTERS", 26f, UiArt.Calm, UiArt.CalmTop, shop.OpenCharacterTab);
        // The two 232 wide buttons are pinned to opposite ends of the 480 wide row, which leaves
        // 16 between them.
        characters.Placement.Place(new(0f, 0.5f), new(0f, 0.5f), Vector2.Zero, new(232f, 64f));
        Button boards = MakeButton(ObjectNames.BoardTabButton, tabs.Transform, "BOARDS", 26f, UiArt.Calm, UiArt.CalmTop, shop.OpenBoardTab);
        boards.Placement.Place(new(1f, 0.5f), new(1f, 0.5f), Vector2.Zero, new(232f, 64f));
        shop.CharacterTabExtras = OpenTabBar(characters.Transform);
        shop.BoardTabExtras = OpenTabBar(boards.Transform);
        return tabs;
    }

    /// <summary>
    /// The bar's top edge is placed 4 below the tab's bottom edge, so it hangs clear of the button.
    /// Its object is returned so the shop can hold one for each tab.
    /// </summary>
    private static SceneObject OpenTabBar(Transform tab) =>
        Box("open", tab, UiArt.Number, null, 3f).Placement.Place(Bottom, Top, new(0f, -4f), new(150f, 6f)).SceneObject;
}
