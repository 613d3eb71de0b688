/*
 * Builds the main scene's interface as a tree of widgets under one canvas and hands back the
 * GameUi that holds references to its screens and live labels. BuildUi runs the screen builders in
 * sequence; each creates its widgets with the small helpers in the lower half, stores what must
 * change later on the GameUi, PauseMenu or NoticeBoard, and attaches their methods to the buttons.
 * The order matters, because later siblings are drawn over earlier ones and some steps read
 * references that earlier steps stored. The menu and HUD are left active here, while the cards,
 * the notice and the countdown are switched off once built. Helpers that make a box, label, icon
 * or button leave its position to the caller, who must place it.
 */
using System.Numerics;
using Platform;
using Trackside.Art;
using Trackside.Pickups;
using Trackside.UI;

namespace Trackside.Scenes;

// The interface of the main scene: main menu, HUD, revival, new high score, game over and pause, wired to the GameUi.
public static partial class MainScene
{
    /// <summary>
    /// These points are fractions of a box, x from the left and y from the bottom. Place takes one
    /// as the anchor in the parent and one as the pivot of the widget itself. Giving the same point
    /// twice pins like to like: TopRight twice with offset (-24, -24) leaves 24 units to the right
    /// edge and 24 to the top. Offsets grow right and up, so anything hung from a top edge has a
    /// negative y.
    /// </summary>
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 TopRight = new(1f, 1f);
    private static readonly Vector2 BottomLeft = Vector2.Zero;
    private static readonly Vector2 BottomRight = new(1f, 0f);

    /// <summary>Builds every screen, wires each control to its handler and returns the interface owner.</summary>
    internal static GameUi BuildUi()
    {
        // The components that receive references and supply handlers are added to this one object
        // before any screen is built, since the builders below write to them and attach their
        // methods as they go.
        var holder = new SceneObject(ObjectNames.GameUi);
        Canvas canvas = holder.AddComponent<Canvas>();
        canvas.ReferenceSize = CanvasFit.Wide;
        holder.AddComponent<CanvasFit>().TargetCanvas = canvas;
        GameUi ui = holder.AddComponent<GameUi>();
        PauseMenu pausing = holder.AddComponent<PauseMenu>();
        ui.Notices = holder.AddComponent<NoticeBoard>();
        Transform root = holder.Transform;
        // The HUD comes first among the screens, so the menu, cards and notice that follow lie
        // over it. It also sets ui.BoostArea, which BuildPause copies, so moving it after
        // BuildPause would leave the pause menu without that reference.
        BuildHud(ui, pausing, root);
        BuildMainMenu(ui, root);
        BuildShops(ui, pausing, root);
        BuildRevival(ui, root);
        BuildNotices(ui.Notices, root);
        BuildLostCharacter(ui, root);
        BuildNewHighScore(ui, root);
        BuildGameOver(ui, root);
        BuildPause(ui, pausing, root);
        BuildSettings(ui, pausing, root);
        // This has to stay after the builders that set these four references. CoverNotices skips a
        // null silently, so an earlier call would raise no error and simply leave the screens
        // unregistered.
        CoverNotices(ui.Notices, ui.MainMenuPanel, ui.NewHighScorePanel, ui.GameOverPanel, pausing.PausePanel);
        return ui;
    }

    /// <summary>
    /// Stores the menu's labels and buttons on the GameUi, then lets the shop and environment
    /// builders add their controls under the same menu object, so they show and hide together with
    /// it. Unlike the cards, the menu is not switched off at the end.
    /// </summary>
    private static void BuildMainMenu(GameUi ui, Transform root)
    {
        RectTransform menu = RectTransform.Create("MainMenuPanel", root).Fill();
        Panel panel = menu.SceneObject.AddComponent<Panel>();
        ui.MainMenuPanel = menu.SceneObject;
        Label("title", menu.Transform, "TRACKSIDE", 84f, UiArt.Number, TextAlign.Center).LabelRect().Place(Top, Top, new(0f, -236f), new(900f, 100f));
        Label("subtitle", menu.Transform, "RUN THE RAILS", 28f, UiArt.Text, TextAlign.Center).LabelRect().Place(Top, Top, new(0f, -330f), new(900f, 40f));
        // The three chips hang from the top left in steps of 72: each is 60 high with a gap of 12,
        // giving offsets of 24, 96 and 168. A fourth would go at -240.
        ui.MenuCoinsLabel = Chip("coins", menu.Transform, TopLeft, new(24f, -24f), UiIcons.Coin);
        ui.MenuKeysLabel = Chip("keys", menu.Transform, TopLeft, new(24f, -96f), UiIcons.Key);
        ui.MenuBoardsLabel = Chip("boards", menu.Transform, TopLeft, new(24f, -168f), UiIcons.Board);
        RectTransform best = Box("best", menu.Transform, UiArt.Chip, null, 18f).Placement.Place(TopRight, TopRight, new(-24f, -24f), new(260f, 96f));
        Label("caption", best.Transform, "HIGH SCORE", 22f, UiArt.Dim, TextAlign.Center).LabelRect().Place(Top, Top, new(0f, -8f), new(240f, 30f));
        ui.HighScoreLabel = Label("highscore", best.Transform, "0", 44f, UiArt.Number, TextAlign.Center);
        ui.HighScoreLabel.LabelRect().Place(Bottom, Bottom, new(0f, 8f), new(240f, 52f));
        Button play = MakeButton("PlayButton", menu.Transform, "PLAY", 48f, UiArt.Go, UiArt.GoTop, ui.StartRun);
        play.Placement.Place(Bottom, Bottom, new(0f, 60f), new(340f, 110f));
        ui.PlayButton = play;
        panel.DefaultButton = play;
        BuildShopControls(ui, menu.Transform);
        BuildEnvironmentChoice(menu.Transform);
        BuildShopDoor(menu.Transform);
        MakeButton("quit", menu.Transform, "QUIT", 26f, UiArt.Danger, UiArt.DangerTop, ui.ExitGame).Placement.Place(BottomLeft, BottomLeft, new(24f, 24f), new(150f, 60f));
        MakeButton("rate", menu.Transform, "RATE", 26f, UiArt.Calm, UiArt.CalmTop, ui.RateUs).Placement.Place(BottomRight, BottomRight, new(-24f, 24f), new(150f, 60f));
    }

    /// <summary>
    /// Fills the screen with the widgets seen during a run. The right-hand column is stacked by
    /// hand: the score takes 20 to 96 units below the top, the coins 108 to 168 and the distance to
    /// the best score 176 to 220, so a change in one height means moving those beneath it.
    /// </summary>
    private static void BuildHud(GameUi ui, PauseMenu pausing, Transform root)
    {
        RectTransform hud = RectTransform.Create("HudPanel", root).Fill();
        ui.HudPanel = hud.SceneObject;
        RectTransform score = Box("score", hud.Transform, UiArt.Chip, null, 18f).Placement.Place(TopRight, TopRight, new(-20f, -20f), new(300f, 76f));
        ui.ScoreLabel = Label("ScoreLabel", score.Transform, "000000", 56f, UiArt.Text, TextAlign.Right);
        ui.ScoreLabel.LabelRect().Fill(14f);
        ui.CoinsLabel = Chip("HudCoins", hud.Transform, TopRight, new(-20f, -108f), UiIcons.Coin, rightSide: true);
        RectTransform toBest = Box("tobest", hud.Transform, UiArt.Chip, null, 18f).Placement.Place(TopRight, TopRight, new(-20f, -176f), new(300f, 44f));
        ui.ScoreToBestChip = toBest.SceneObject;
        // The caption is kept as a scene object and the number as a label, because only the
        // number's text is meant to be written. Both fill the same chip and stay apart by aligning
        // to opposite sides.
        ui.ScoreToBestCaption = Label("caption", toBest.Transform, "TO BEST", 22f, UiArt.Dim, TextAlign.Left).SceneObject;
        ui.ScoreToBestCaption.GetComponent<RectTransform>()!.Fill(12f);
        ui.ScoreToBestLabel = Label("ScoreToBestLabel", toBest.Transform, "", 30f, UiArt.Number, TextAlign.Right);
        ui.ScoreToBestLabel.LabelRect().Fill(12f);
        // The pop is added directly here, so no label is handed to its Watch as Popping would do.
        ui.ScoreToBestLabel.SceneObject.AddComponent<NumberPop>();
        Button pause = MakeIconButton("PauseButton", hud.Transform, ImageShape.PauseIcon, pausing.Pause);
        pause.Placement.Place(TopLeft, TopLeft, new(20f, -20f), new(84f, 84f));
        ui.PauseButton = pause.SceneObject;
        ui.FpsLabel = Label("FpsLabel", hud.Transform, "FPS : 60", 20f, UiArt.Dim, TextAlign.Left);
        ui.FpsLabel.LabelRect().Place(BottomLeft, BottomLeft, new(16f, 10f), new(220f, 28f));
        BuildBoost(ui, hud.Transform);
    }

    // The headstart boost: a round button low on the right with the stored count on it.
    private static void BuildBoost(GameUi ui, Transform hud)
    {
        // The area and the button are separate objects, so there are two switches: the pause menu
        // gets the area through ui.BoostArea, while the button inside can be shown or hidden on
        // its own. The button is visible only when both are active.
        RectTransform area = RectTransform.Create("BoostArea", hud).Place(BottomRight, BottomRight, new(-24f, 24f), new(150f, 150f));
        ui.BoostArea = area.SceneObject;
        RectTransform at = RectTransform.Create("BoostButton", area.Transform).Fill();
        UiImage image = at.SceneObject.AddComponent<UiImage>();
        image.Color = UiArt.Calm;
        image.GradientTop = UiArt.CalmTop;
        image.Shape = ImageShape.Circle;
        Button button = at.SceneObject.AddComponent<Button>();
        // MakeButton is not used here, since it makes a rounded box filled by a single caption,
        // while this disc carries an icon and two labels stacked at heights 30, -14 and -44 around
        // its centre. The lowest label ends at -60, inside the disc's radius of 75.
        button.OnClick += ui.UseBoost;
        Icon("icon", at.Transform, UiIcons.Headstart).Placement.Place(Centre, Centre, new(0f, 30f), new(58f, 58f));
        Label("caption", at.Transform, "BOOST", 26f, UiArt.Text, TextAlign.Center).LabelRect().Place(Centre, Centre, new(0f, -14f), new(140f, 32f));
        ui.BoostCountLabel = Popping(Label("BoostCountLabel", at.Transform, "0", 28f, UiArt.Number, TextAlign.Center));
        ui.BoostCountLabel.LabelRect().Place(Centre, Centre, new(0f, -44f), new(140f, 32f));
        ui.BoostButton = button;
        at.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Offers the choice between spending keys and giving up. Confirming defaults to the keys and
    /// going back means declining, so both ways out lead to a GameUi handler. Measured from the
    /// card's bottom, the buttons fill 22 to 100, the countdown bar 118 to 144, the key counts 165
    /// to 275 and the title 290 to 356 of 380.
    /// </summary>
    private static void BuildRevival(GameUi ui, Transform root)
    {
        RectTransform card = Card("RevivalPanel", root, new(560f, 380f), out Panel panel, out SceneObject screen);
        ui.RevivalPanel = screen;
        Label("title", card.Transform, "SAVE ME!", 56f, UiArt.Text, TextAlign.Center).LabelRect().Place(Top, Top, new(0f, -24f), new(520f, 66f));
        ui.OwnedKeysLabel = Stat("OwnedKeys", card.Transform, "YOUR KEYS", new(-130f, 30f), UiArt.Key, UiIcons.Key);
        ui.NeededKeysLabel = Stat("NeededKeys", card.Transform, "NEEDED", new(130f, 30f), UiArt.Number, UiIcons.Key);
        ui.RevivalCountdownBar = Bar("RevivalCountdownBar", card.Transform, new(0f, 118f), new(460f, 26f), UiArt.Number);
        // The bar runs on a scale of 100 and starts full, so whatever drives the countdown has to
        // write values from 100 down to 0, not seconds or a fraction.
        ui.RevivalCountdownBar.MaxValue = 100f;
        ui.RevivalCountdownBar.Value = 100f;
        Button useKeys = MakeButton(ObjectNames.UseKeysButton, card.Transform, "USE KEYS", 36f, UiArt.Go, UiArt.GoTop, ui.RequestKeyRevival);
        useKeys.Placement.Place(Bottom, Bottom, new(-130f, 22f), new(240f, 78f));
        Button decline = MakeButton(ObjectNames.NoThanksButton, card.Transform, "NO THANKS", 30f, UiArt.Calm, UiArt.CalmTop, ui.DeclineRevival);
        decline.Placement.Place(Bottom, Bottom, new(130f, 22f), new(240f, 78f));
        ui.RevivalCard = panel;
        ui.UseKeysButton = useKeys;
        ui.DeclineRevivalButton = decline;
        panel.DefaultButton = useKeys;
        panel.BackButton = decline;
        screen.SetActive(false);
    }

    // The notice place: just above the revival card, clear of the HUD and of that card's title, over
    // the run and the revival offer (the end screens' titles would sit on it: they clear it).
    private static void BuildNotices(NoticeBoard notices, Transform root)
    {
        // The box spans 218 to 282 above the centre. The revival card is 380 high and ends at 190,
        // which leaves 28 units free. The new high score card ends at 280 and the game-over card
        // at 260, so both reach into this band, which is why those screens are registered in
        // CoverNotices.
        RectTransform box = Box("Notice", root, UiArt.Danger, UiArt.DangerTop, 30f).Placement.Place(Centre, Centre, new(0f, 250f), new(460f, 64f));
        notices.Text = Label("text", box.Transform, "", 32f, UiArt.Text, TextAlign.Center);
        notices.Text.LabelRect().Fill(6f);
        notices.Box = box.SceneObject;
        box.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Registers each screen that exists with the notice board. The entries may be null because the
    /// GameUi and PauseMenu references are nullable until their builders have run.
    /// </summary>
    private static void CoverNotices(NoticeBoard notices, params SceneObject?[] titled)
    {
        foreach (SceneObject? screen in titled)
        {
            if (screen is not null)
                notices.CoveredBy(screen);
        }
    }

    // The runner's figure beside the game-over card.
    private static void BuildLostCharacter(GameUi ui, Transform root)
    {
        // The stand is a child of the root, not of the game-over card, so it does not grow in with
        // the card and needs its own switch, kept in ui.GameOverCharacter.
        RectTransform stand = RectTransform.Create("GameOverCharacter", root).Place(Centre, Centre, new(-400f, -20f), new(180f, 320f));
        // Left of the card when the screen is wide; a tall one has no room there, so it stands above the card.
        PlaceWideOrTall(stand, new(-400f, -20f), new(0f, 440f));
        ChosenCharacterFigure chooser = stand.SceneObject.AddComponent<ChosenCharacterFigure>();
        chooser.FigureHolder = Figures(stand.Transform);
        ui.GameOverCharacter = stand.SceneObject;
        stand.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Shows the record with the runner's figure between the number and the button. The default and
    /// back buttons are the same one, so confirming and going back both continue. From the card's
    /// top, the number ends at 180, exactly where the 240-high figure box begins.
    /// </summary>
    private static void BuildNewHighScore(GameUi ui, Transform root)
    {
        RectTransform card = Card("NewHighScorePanel", root, new(620f, 560f), out Panel panel, out SceneObject screen);
        ui.NewHighScorePanel = screen;
        Label("title", card.Transform, "NEW HIGH SCORE!", 54f, UiArt.Number, TextAlign.Center).LabelRect().Place(Top, Top, new(0f, -22f), new(580f, 64f));
        ui.NewHighScoreLabel = Label("NewHighScoreLabel", card.Transform, "0", 72f, UiArt.Text, TextAlign.Center);
        ui.NewHighScoreLabel.LabelRect().Place(Top, Top, new(0f, -96f), new(580f, 84f));
        RectTransform show = RectTransform.Create("NewHighScoreCharacter", card.Transform).Place(Centre, Centre, new(0f, -20f), new(160f, 240f));
        ui.NewHighScoreCharacter = show.SceneObject;
        // This is the holder of all the figures, not a single one, so the code that shows this
        // screen has to pick the child that matches the chosen character.
        ui.NewHighScoreFigures = Figures(show.Transform);
        Button next = MakeButton(ObjectNames.TapToContinueButton, card.Transform, "TAP TO CONTINUE", 32f, UiArt.Calm, UiArt.CalmTop, ui.ContinueFromHighScore);
        next.Placement.Place(Bottom, Bottom, new(0f, 22f), new(380f, 74f));
        panel.DefaultButton = next;
        panel.BackButton = next;
        screen.SetActive(false);
    }

    /// <summary>
    /// Shows the results of a run with three ways on: play again, the menu or home. Confirming
    /// defaults to playing again, and going back leads to the menu.
    /// </summary>
    private static void BuildGameOver(GameUi ui, Transform root)
    {
        RectTransform card = Card("GameOverPanel", root, new(600f, 520f), out Panel panel, out SceneObject screen);
        // The toggle sits on the whole screen, the object that is switched on and off, and not on
        // the card inside it.
        screen.AddComponent<GameOverFigureToggle>();
        ui.GameOverPanel = screen;
        Label("title", card.Transform, "GAME OVER", 60f, UiArt.Text, TextAlign.Center).LabelRect().Place(Top, Top, new(0f, -22f), new(560f, 70f));
        ui.ResultScoreLabel = Row("ResultScore", card.Transform, "SCORE", new(0f, -120f), UiArt.Number);
        ui.ResultCoinsLabel = Row("ResultCoins", card.Transform, "COINS", new(0f, -200f), UiArt.Coin);
        Button again = MakeButton("PlayAgainButton", card.Transform, "PLAY AGAIN", 40f, UiArt.Go, UiArt.GoTop, ui.PlayAgain);
        again.Placement.Place(Bottom, Bottom, new(0f, 110f), new(360f, 86f));
        ui.PlayAgainButton = again;
        panel.DefaultButton = again;
        Button menu = MakeButton(ObjectNames.MenuButton, card.Transform, "MENU", 28f, UiArt.Calm, UiArt.CalmTop, ui.BackToMainMenu);
        // The two lower buttons are 170 wide and centred at -95 and 95, so they cover -180 to -10
        // and 10 to 180 and together match the 360 width of the button above, with a gap of 20.
        menu.Placement.Place(Bottom, Bottom, new(-95f, 24f), new(170f, 66f));
        panel.BackButton = menu;
        MakeButton("home", card.Transform, "HOME", 28f, UiArt.Calm, UiArt.CalmTop, ui.GoHome).Placement.Place(Bottom, Bottom, new(95f, 24f), new(170f, 66f));
        // This button is hidden separately from its screen, so activating the screen does not
        // reveal it; it must be activated as well.
        again.SceneObject.SetActive(false);
        screen.SetActive(false);
    }

    /// <summary>
    /// Builds the pause card and the number counted down before play resumes. Both are handed to
    /// the PauseMenu, whose Resume serves as the default and the back action.
    /// </summary>
    private static void BuildPause(GameUi ui, PauseMenu pausing, Transform root)
    {
        RectTransform card = Card("PausePanel", root, new(480f, 400f), out Panel panel, out SceneObject screen);
        Label("title", card.Transform, "PAUSED", 64f, UiArt.Text, TextAlign.Center).LabelRect().Place(Top, Top, new(0f, -30f), new(440f, 76f));
        Button resume = MakeButton(ObjectNames.ResumeButton, card.Transform, "RESUME", 40f, UiArt.Go, UiArt.GoTop, pausing.Resume);
        resume.Placement.Place(Bottom, Bottom, new(0f, 132f), new(300f, 90f));
        BuildPauseSettingsButton(pausing, card.Transform);
        panel.DefaultButton = resume;
        panel.BackButton = resume;
        screen.SetActive(false);
        pausing.PausePanel = screen;
        // Relies on BuildHud having already stored the boost area; before that the reference would
        // still be unset.
        pausing.BoostArea = ui.BoostArea;
        // The countdown is a child of the root, so it can be shown while the pause card is hidden.
        // A corner radius of 90 on a 180 square makes it a disc.
        RectTransform count = Box("CountdownDisplay", root, UiArt.Shade, null, 90f).Placement.Place(Centre, Centre, Vector2.Zero, new(180f, 180f));
        ResumeCountdown countdown = count.SceneObject.AddComponent<ResumeCountdown>();
        countdown.NumberLabel = Label("CountdownLabel", count.Transform, "3", 120f, UiArt.Number, TextAlign.Center);
        countdown.NumberLabel.LabelRect().Fill();
        pausing.CountdownDisplay = count.SceneObject;
        pausing.CountdownLabel = countdown.NumberLabel;
        count.SceneObject.SetActive(false);
    }

    // A rounded card in the middle of a dimmed screen that keeps presses from reaching the game. The card
    // is the panel that grows in; the dimming stays still over the whole window, so no light edge shows.
    private static RectTransform Card(string name, Transform root, Vector2 size, out Panel panel, out SceneObject screen)
    {
        RectTransform whole = RectTransform.Create(name, root).Fill();
        whole.BlocksPointer = true;
        whole.SceneObject.AddComponent<UiImage>().Color = UiArt.Shade;
        screen = whole.SceneObject;
        RectTransform card = Box("card", whole.Transform, UiArt.Panel, UiArt.PanelTop, 32f).Placement.Place(Centre, Centre, Vector2.Zero, size);
        panel = card.SceneObject.AddComponent<Panel>();
        return card;
    }

    /// <summary>
    /// The base of the cards, chips, bars and buttons. A null top colour means no gradient is set.
    /// The box has no size or position of its own yet, so the caller goes on with Placement.
    /// </summary>
    internal static UiImage Box(string name, Transform parent, Rgba color, Rgba? top, float radius)
    {
        UiImage image = RectTransform.Create(name, parent).SceneObject.AddComponent<UiImage>();
        image.Color = color;
        image.GradientTop = top;
        image.CornerRadius = radius;
        return image;
    }

    /// <summary>An icon in a widget of its own, to be placed by the caller.</summary>
    internal static UiImage Icon(string name, Transform parent, UiPicture picture)
    {
        UiImage image = RectTransform.Create(name, parent).SceneObject.AddComponent<UiImage>();
        image.Picture = picture;
        return image;
    }

    /// <summary>
    /// Creates the text with its own rectangle but does not place it; callers follow with LabelRect
    /// and either Place or Fill.
    /// </summary>
    internal static TextLabel Label(string name, Transform parent, string text, float size, Rgba color, TextAlign align)
    {
        TextLabel label = RectTransform.Create(name, parent).SceneObject.AddComponent<TextLabel>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.Align = align;
        return label;
    }

    /// <summary>The label pops each time its text changes.</summary>
    internal static TextLabel Popping(TextLabel label)
    {
        label.SceneObject.AddComponent<NumberPop>().Watch = label;
        return label;
    }

    /// <summary>
    /// The null-forgiving mark holds for labels made by Label, which are created through
    /// RectTransform.Create and so carry a RectTransform. It would hide a missing one on a label
    /// made some other way.
    /// </summary>
    internal static RectTransform LabelRect(this TextLabel label) => label.GetComponent<RectTransform>()!;

    /// <summary>
    /// Makes a gradient box that is a button, with its caption filling it up to a margin of 4. The
    /// caption does not shrink here, so a longer text needs a smaller size or a wider button. The
    /// handler is added to OnClick, so more can be attached afterwards.
    /// </summary>
    internal static Button MakeButton(string name, Transform parent, string caption, float size, Rgba color, Rgba top, Action handler)
    {
        UiImage image = Box(name, parent, color, top, 28f);
        Button button = image.SceneObject.AddComponent<Button>();
        button.FocusColor = UiArt.Number;
        button.OnClick += handler;
        Label("caption", image.Transform, caption, size, UiArt.Text, TextAlign.Center).LabelRect().Fill(4f);
        return button;
    }

    /// <summary>
    /// Like MakeButton, but the face is a drawn shape in place of a caption. The margin of 22 on
    /// each side leaves a 40-unit mark on the 84-unit pause button.
    /// </summary>
    private static Button MakeIconButton(string name, Transform parent, ImageShape icon, Action handler)
    {
        UiImage back = Box(name, parent, UiArt.Chip, null, 22f);
        Button button = back.SceneObject.AddComponent<Button>();
        button.FocusColor = UiArt.Number;
        button.OnClick += handler;
        UiImage mark = RectTransform.Create("icon", back.Transform).Fill(22f).SceneObject.AddComponent<UiImage>();
        mark.Shape = icon;
        mark.Color = UiArt.Text;
        return button;
    }

    // A dark pill with an icon and a number: coins, keys, boards.
    private static TextLabel Chip(string name, Transform parent, Vector2 corner, Vector2 offset, UiPicture icon, bool rightSide = false)
    {
        // The radius of 30 is half the height of 60, which gives the round ends; a new height
        // needs a new radius.
        RectTransform chip = Box(name, parent, UiArt.Chip, null, 30f).Placement.Place(corner, corner, offset, new(rightSide ? 200f : 220f, 60f));
        Icon("token", chip.Transform, icon).Placement.Place(new(0f, 0.5f), new(0f, 0.5f), new(8f, 0f), new(48f, 48f));
        TextLabel value = Label(name + "value", chip.Transform, "0", 38f, UiArt.Text, TextAlign.Right);
        value.LabelRect().Place(new(1f, 0.5f), new(1f, 0.5f), new(-16f, 0f), new(140f, 48f));
        // The returned label is the number alone, already set to pop, so callers only have to
        // write its text.
        return Popping(value);
    }

    // A caption over an icon and a big number, side by side on the revival card and the board offer.
    private static TextLabel Stat(string name, Transform card, string caption, Vector2 offset, Rgba color, UiPicture icon)
    {
        RectTransform at = RectTransform.Create(name + "box", card).Place(Centre, Centre, offset, new(220f, 110f));
        Label("caption", at.Transform, caption, 24f, UiArt.Dim, TextAlign.Center).LabelRect().Place(Top, Top, Vector2.Zero, new(220f, 30f));
        // Icon and number meet at the bottom middle. The icon's pivot is its right corner, so it
        // covers -68 to -14 from the centre; the number's pivot is its left corner, so it starts
        // at -6 and grows to the right. The gap stays at 8 however many digits there are.
        Icon("icon", at.Transform, icon).Placement.Place(Bottom, new(1f, 0f), new(-14f, 12f), new(54f, 54f));
        TextLabel value = Label(name, at.Transform, "0", 64f, color, TextAlign.Left);
        value.LabelRect().Place(Bottom, new(0f, 0f), new(-6f, 0f), new(110f, 76f));
        return Popping(value);
    }

    // A caption on the left and a counting number on the right of the game-over card.
    private static TextLabel Row(string name, Transform card, string caption, Vector2 offset, Rgba color)
    {
        RectTransform at = Box(name + "row", card, UiArt.Chip, null, 18f).Placement.Place(Top, Top, offset, new(500f, 68f));
        Label("caption", at.Transform, caption, 30f, UiArt.Dim, TextAlign.Left).LabelRect().Fill(16f);
        // Caption and number share the row's full width and stay apart only by their alignment.
        // The number is returned without a pop, unlike those from Chip and Stat.
        TextLabel value = Label(name, at.Transform, "0", 48f, color, TextAlign.Right);
        value.LabelRect().Fill(16f);
        return value;
    }

    /// <summary>
    /// Builds a slider from a rounded track and a fill on top. Half the height as radius rounds the
    /// ends fully: the revival bar, 26 high, gets 13. The caller sets MaxValue and Value.
    /// </summary>
    private static Slider Bar(string name, Transform parent, Vector2 offset, Vector2 size, Rgba color)
    {
        RectTransform at = Box(name, parent, UiArt.Bar, null, size.Y / 2f).Placement.Place(Bottom, Bottom, offset, size);
        Slider slider = at.SceneObject.AddComponent<Slider>();
        UiImage fill = RectTransform.Create("fill", at.Transform).Fill().SceneObject.AddComponent<UiImage>();
        fill.Color = color;
        fill.CornerRadius = size.Y / 2f;
        slider.Fill = fill;
        return slider;
    }

    // One flat figure per character, named as the stored character is, under a holder that fills its parent.
    private static Transform Figures(Transform parent)
    {
        RectTransform holder = RectTransform.Create("characters", parent).Fill();
        Figure(holder.Transform, CharacterLook.Hero);
        Figure(holder.Transform, CharacterLook.Girl);
        Figure(holder.Transform, CharacterLook.Bear);
        return holder.Transform;
    }

    /// <summary>
    /// Stacks the pieces from the trousers up, each drawn over the one before and overlapping it a
    /// little so no gap shows: the trousers end at 0.36 of the height and the shirt starts at 0.33,
    /// the shirt ends at 0.69 and the head starts at 0.66.
    /// </summary>
    private static void Figure(Transform holder, CharacterLook look)
    {
        RectTransform figure = RectTransform.Create(look.Name, holder).Fill();
        Part(figure.Transform, new(0f, 0.02f), new(0.44f, 0.34f), look.Trousers, 12f, ImageShape.Rectangle);
        Part(figure.Transform, new(0f, 0.33f), new(0.62f, 0.36f), look.Shirt, 22f, ImageShape.Rectangle);
        Part(figure.Transform, new(0f, 0.66f), new(0.46f, 0.3f), look.Skin, 0f, ImageShape.Circle);
        // The same piece serves as cap or hair, only the colour differs. It covers the top of the
        // head, 0.86 to 0.96, so it has to come after the head.
        Part(figure.Transform, new(0f, 0.86f), new(0.4f, 0.1f), look.Cap ? look.Accent : look.Hair, 14f, ImageShape.Rectangle);
        if (look.Ears)
        {
            Part(figure.Transform, new(-0.18f, 0.86f), new(0.14f, 0.1f), look.Skin, 0f, ImageShape.Circle);
            Part(figure.Transform, new(0.18f, 0.86f), new(0.14f, 0.1f), look.Skin, 0f, ImageShape.Circle);
        }
    }

    // A piece of a figure, placed by fractions of the figure's box: x from the centre, y from the bottom.
    private static void Part(Transform figure, Vector2 at, Vector2 size, Rgba color, float radius, ImageShape shape)
    {
        RectTransform part = RectTransform.Create("part", figure);
        // The anchors alone set the piece's box, which lets it scale with the figure. For the
        // trousers, at (0, 0.02) and size (0.44, 0.34), they run from (0.28, 0.02) to (0.72,
        // 0.36); in the 160 by 240 box of the new high score card that is about 70 by 82 units.
        part.AnchorMin = new(0.5f + at.X - size.X / 2f, at.Y);
        part.AnchorMax = new(0.5f + at.X + size.X / 2f, at.Y + size.Y);
        part.Pivot = Centre;
        // Offset and size are added to the span between the anchors, so both must be zero for the
        // piece to match its fractions exactly.
        part.Offset = Vector2.Zero;
        part.Size = Vector2.Zero;
        UiImage image = part.SceneObject.AddComponent<UiImage>();
        image.Color = color;
        image.CornerRadius = radius;
        image.Shape = shape;
    }
}
