/*
 * Builds the power-up part of the interface on its own canvas and stores the pieces in GameUi,
 * which owns them from then on. BuildPowerUpUi makes the canvas, calls TimerBar for each power-up
 * row and then BuildBoxScreen, and both put their parts together with PowerUpImage and
 * PowerUpLabel. The bars and the box screen are left hidden, and no timer or box opening runs
 * here: that belongs to the code that reads the GameUi fields. Notices must already be set on the
 * GameUi if the box screen is to be registered with it.
 */
using System.Numerics;
using Platform;
using Trackside.Art;
using Trackside.UI;

namespace Trackside.Scenes;

// The power-up HUD: the five timer bars down the right side of the screen, and the mystery-box screen.
public static partial class MainScene
{
    /// <summary>
    /// Used as anchor and pivot alike, so an offset runs from the screen's top right corner to the
    /// element's own: negative x moves it left, negative y moves it down.
    /// </summary>
    private static readonly Vector2 PowerUpCorner = new(1f, 1f);
    private static readonly Vector2 PowerUpMiddle = new(0.5f, 0.5f);
    // The five rows fit between the HUD's to-best chip (down to 220) and the boost button (up from 546).
    private static readonly Vector2 BarFrameSize = new(300f, 56f);
    /// <summary>
    /// Row n has its top at -230 - 62 * n. The last, row 4, starts at -478 and with its height of
    /// 56 ends at -534, just short of the boost button.
    /// </summary>
    private const float FirstBarY = -230f;
    /// <summary>
    /// Measured from top to top, so frames 56 high stand 6 apart. Each unit added here lowers the
    /// last row by 4.
    /// </summary>
    private const float BarGap = 62f;

    private static readonly Rgba FrameColor = new(10, 16, 38, 200);
    private static readonly Rgba TrackColor = new(255, 255, 255, 50);
    private static readonly Rgba ScreenShade = new(4, 8, 20, 190);
    private static readonly Rgba RewardGold = new(255, 214, 64);

    /// <summary>Builds the timer bars and the box screen on a canvas of their own and hands them to the interface owner.</summary>
    internal static void BuildPowerUpUi(GameUi ui)
    {
        var holder = new SceneObject(ObjectNames.PowerUpUi);
        Canvas canvas = holder.AddComponent<Canvas>();
        canvas.ReferenceSize = CanvasFit.Wide;
        canvas.SortOrder = 1;
        // Laid out as the HUD is, wide or tall, so the bars keep their place beside it.
        holder.AddComponent<CanvasFit>().TargetCanvas = canvas;
        Transform root = holder.Transform;
        (ui.BoardBarFrame, ui.BoardBar) = TimerBar("Board", root, 0, "BOARD", UiIcons.Board, new Rgba(255, 120, 60));
        (ui.MagnetBarFrame, ui.MagnetBar) = TimerBar("Magnet", root, 1, "MAGNET", UiIcons.Magnet, new Rgba(230, 60, 70));
        (ui.DoubleCoinsBarFrame, ui.DoubleCoinsBar) = TimerBar("DoubleCoins", root, 2, "2X COINS", UiIcons.DoubleCoins, new Rgba(255, 196, 40));
        (ui.SneakersBarFrame, ui.SneakersBar) = TimerBar("Sneakers", root, 3, "SNEAKERS", UiIcons.Sneakers, new Rgba(60, 220, 90));
        (ui.HeadstartBarFrame, ui.HeadstartBar) = TimerBar("Headstart", root, 4, "HEADSTART", UiIcons.Headstart, new Rgba(90, 200, 255));
        // Comes after the bars so that the screen and its shade lie in front of them.
        BuildBoxScreen(ui, root);
    }

    // A frame with the power-up's icon and name, and its slider filling across it in the power-up's colour.
    private static (SceneObject Frame, Slider Bar) TimerBar(string name, Transform root, int row, string caption, UiPicture icon, Rgba color)
    {
        // The frame and the track are both placed from this point, so a row moves as one although
        // its two parts are siblings.
        Vector2 at = new(-20f, FirstBarY - BarGap * row);
        UiImage frame = PowerUpImage(name + "BarFrame", root, FrameColor, 16f);
        frame.Placement.Place(PowerUpCorner, PowerUpCorner, at, BarFrameSize);
        Icon("token", frame.Transform, icon).Placement.Place(new(0f, 0.5f), new(0f, 0.5f), new(6f, 0f), new(46f, 46f));
        PowerUpLabel("caption", frame.Transform, caption, 20f, TextAlign.Left).GetComponent<RectTransform>()!.Place(new(0f, 1f), new(0f, 1f), new(58f, -4f), new(220f, 24f));

        // Sits inside the frame by offset, not by parenting: 34 below the frame's top, under the
        // caption that ends at 28, and 8 above its bottom edge. Its width of 224 leaves 10 units
        // between it and the icon. It is made after the frame so that it shows in front.
        UiImage track = PowerUpImage(name + "Bar", root, TrackColor, 7f);
        track.Placement.Place(PowerUpCorner, PowerUpCorner, at + new Vector2(-14f, -34f), new(224f, 14f));
        Slider slider = track.SceneObject.AddComponent<Slider>();
        UiImage fill = PowerUpImage("fill", track.Transform, color, 7f);
        fill.Placement.Fill();
        slider.Fill = fill;
        // Hiding the frame does not hide the track, since neither is the other's child. Code that
        // shows or hides a row has to switch both, which is why both are returned.
        frame.SceneObject.SetActive(false);
        track.SceneObject.SetActive(false);
        return (frame.SceneObject, slider);
    }

    private static void BuildBoxScreen(GameUi ui, Transform root)
    {
        UiImage screen = PowerUpImage("MysteryBoxScreen", root, ScreenShade, 0f);
        screen.Placement.Fill();
        // Keeps taps beside the box from reaching the controls behind the screen while it is open.
        screen.Placement.BlocksPointer = true;
        // The screen fades in without growing: its shade covers the whole window from the first frame.
        screen.SceneObject.AddComponent<Panel>().ClosedScale = 1f;
        ui.MysteryBoxScreen = screen.SceneObject;
        // With no Notices on the GameUi this is skipped without an error, so the notices have to
        // be built first for the screen to count as covering them.
        ui.Notices?.CoveredBy(screen.SceneObject);
        Transform s = screen.Transform;
        PowerUpLabel("title", s, "MYSTERY BOX", 64f, TextAlign.Center).GetComponent<RectTransform>()!.Place(new(0.5f, 1f), new(0.5f, 1f), new(0f, -60f), new(900f, 80f));
        TextLabel hint = PowerUpLabel("hint", s, "TAP THE BOX TO OPEN IT", 28f, TextAlign.Center);
        hint.GetComponent<RectTransform>()!.Place(new(0.5f, 1f), new(0.5f, 1f), new(0f, -140f), new(900f, 40f));
        ui.MysteryBoxHint = hint.SceneObject;

        UiImage rays = PowerUpImage("MysteryBoxRays", s, new Rgba(255, 230, 120, 110), 0f);
        rays.Shape = ImageShape.Circle;
        rays.Placement.Place(PowerUpMiddle, PowerUpMiddle, new(0f, 10f), new(360f, 360f));
        ui.MysteryBoxRays = rays.SceneObject;

        // The box picture is itself the button that opens it, so its ribbon and question mark are
        // children and move along with it.
        UiImage box = PowerUpImage(ObjectNames.MysteryBox, s, new Rgba(120, 60, 190), 14f);
        box.GradientTop = new Rgba(170, 100, 240);
        box.Placement.Place(PowerUpMiddle, PowerUpMiddle, new(0f, -30f), new(200f, 150f));
        PowerUpImage("ribbon", box.Transform, RewardGold, 4f).Placement.Place(PowerUpMiddle, PowerUpMiddle, Vector2.Zero, new(34f, 150f));
        PowerUpLabel("mark", box.Transform, "?", 72f, TextAlign.Center).GetComponent<RectTransform>()!.Place(PowerUpMiddle, PowerUpMiddle, new(60f, 0f), new(60f, 90f));
        Button tap = box.SceneObject.AddComponent<Button>();
        tap.FocusColor = RewardGold;

        // A child of the screen and not of the box, so it can move while the box stays still. It
        // spans 18 to 62 above the middle and the box reaches up to 45, so the two overlap by 27
        // and the lid, built later, covers the box's top edge.
        UiImage lid = PowerUpImage("lid", s, new Rgba(150, 80, 220), 12f);
        lid.GradientTop = new Rgba(200, 130, 255);
        lid.Placement.Place(PowerUpMiddle, PowerUpMiddle, new(0f, 40f), new(230f, 44f));
        PowerUpImage("ribbon", lid.Transform, RewardGold, 4f).Placement.Place(PowerUpMiddle, PowerUpMiddle, Vector2.Zero, new(34f, 44f));
        ui.MysteryBoxLid = lid.Placement;

        // Built after the lid because they overlap: the icon spans 38 to 110 above the middle and
        // has to show in front.
        ui.MysteryBoxRewardIcon = Icon("MysteryBoxRewardIcon", s, UiIcons.Coin);
        ui.MysteryBoxRewardIcon.Placement.Place(PowerUpMiddle, PowerUpMiddle, new(0f, 74f), new(72f, 72f));
        ui.MysteryBoxRewardIcon.SceneObject.AddComponent<NumberPop>();
        ui.MysteryBoxRewardCaption = PowerUpLabel("MysteryBoxRewardCaption", s, "YOUR REWARD", 26f, TextAlign.Center);
        ui.MysteryBoxRewardCaption.GetComponent<RectTransform>()!.Place(new(0.5f, 0f), new(0.5f, 0f), new(0f, 190f), new(600f, 36f));
        ui.MysteryBoxRewardLabel = PowerUpLabel("MysteryBoxRewardLabel", s, "", 52f, TextAlign.Center);
        ui.MysteryBoxRewardLabel.Color = RewardGold;
        ui.MysteryBoxRewardLabel.GetComponent<RectTransform>()!.Place(new(0.5f, 0f), new(0.5f, 0f), new(0f, 120f), new(800f, 64f));

        // The lower items stack up from the screen's bottom edge: this button from 30 to 106, the
        // reward text from 120 to 184, its caption from 190 to 226. Making one taller means moving
        // those above it.
        UiImage next = PowerUpImage("MysteryBoxContinueButton", s, new Rgba(34, 168, 84), 28f);
        next.GradientTop = new Rgba(110, 228, 120);
        next.Placement.Place(new(0.5f, 0f), new(0.5f, 0f), new(0f, 30f), new(300f, 76f));
        PowerUpLabel("caption", next.Transform, "CONTINUE", 36f, TextAlign.Center).GetComponent<RectTransform>()!.Fill(4f);
        Button close = next.SceneObject.AddComponent<Button>();
        close.FocusColor = RewardGold;
        // Runs once the GameUi fields above are filled, and before the screen is hidden.
        ui.WireBoxScreen(tap, close);
        screen.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Leaves the image unplaced: each caller must set its Placement, by Place or by Fill.
    /// </summary>
    private static UiImage PowerUpImage(string name, Transform parent, Rgba color, float radius)
    {
        UiImage image = RectTransform.Create(name, parent).SceneObject.AddComponent<UiImage>();
        image.Color = color;
        image.CornerRadius = radius;
        return image;
    }

    /// <summary>
    /// Callers place the label through its RectTransform, which Create has already put on the
    /// object, hence their null-forgiving lookups.
    /// </summary>
    private static TextLabel PowerUpLabel(string name, Transform parent, string text, float size, TextAlign align)
    {
        TextLabel label = RectTransform.Create(name, parent).SceneObject.AddComponent<TextLabel>();
        label.Text = text;
        label.FontSize = size;
        label.Color = Rgba.White;
        label.Align = align;
        return label;
    }
}
