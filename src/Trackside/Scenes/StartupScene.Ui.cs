/*
 * Builds the start-up interface on one canvas, whose holder also carries the StartupLoader that
 * each part is wired to. BuildScreen makes the canvas and loader first, then hands the loader to
 * the notice, loading bar and failure builders, which store their widgets in it and pass its
 * methods as click handlers. The title needs no wiring. The notice, the loading area and the
 * failure card are built inactive, so the scene opens on the shade and title until something
 * activates one of them through the loader's references.
 */
using System.Numerics;
using Platform;
using Trackside.Art;
using Trackside.Data;
using Trackside.UI;

namespace Trackside.Scenes;

// The start-up screen's interface: the title, the notice, the loading bar and the failure message, wired to
// the StartupLoader, its widgets made as the main scene's are.
public static partial class StartupScene
{
    /// <summary>Lines of text the policy notice has room for.</summary>
    public const int NoticeLineCount = 4;

    /// <summary>
    /// Also sets the wrap width: 680 / (24 * 0.5) is 56.67, cut to 56 characters a line, so a
    /// larger font allows fewer.
    /// </summary>
    private const float NoticeFontSize = 24f;
    private const float NoticeLineHeight = 32f;
    /// <summary>
    /// Shared by the notice and the failure card, which therefore cover the same place; only one
    /// should be active at a time.
    /// </summary>
    private static readonly Vector2 NoticeSize = new(760f, 330f);
    private static readonly Vector2 CardOffset = new(0f, -140f);

    /// <summary>
    /// Place takes these points as fractions of a rectangle, with y = 1 at the top edge. Offsets
    /// from Top therefore go down with negative y, and offsets from Bottom go up with positive y.
    /// </summary>
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Bottom = new(0.5f, 0f);

    // The screen darkens toward the bottom, so white text reads over the sunny scenery.
    private static readonly Rgba ShadeBottom = new(6, 12, 32, 200);
    private static readonly Rgba ShadeTop = new(6, 12, 32, 40);
    private static readonly Rgba TitleShadow = new(20, 24, 60, 200);

    /// <summary>
    /// The loader must exist before the builders run, since they assign its members and bind
    /// buttons to its methods.
    /// </summary>
    private static void BuildScreen()
    {
        var holder = new SceneObject(ObjectNames.StartupUi);
        Canvas canvas = holder.AddComponent<Canvas>();
        canvas.ReferenceSize = CanvasFit.Wide;
        holder.AddComponent<CanvasFit>().TargetCanvas = canvas;
        StartupLoader loader = holder.AddComponent<StartupLoader>();
        Transform root = holder.Transform;
        MainScene.Box("shade", root, ShadeBottom, ShadeTop, 0f).Placement.Fill();
        BuildTitle(root);
        BuildNotice(loader, root);
        BuildLoadingBar(loader, root);
        BuildLoadFailed(loader, root);
    }

    private static void BuildTitle(Transform root)
    {
        // Same text and size as the title, set 5 right and 6 lower; change both labels together or
        // the shadow no longer matches.
        MainScene.Label("titleshadow", root, "TRACKSIDE", 124f, TitleShadow, TextAlign.Center).LabelRect().Place(Top, Top, new(5f, -96f), new(1000f, 140f));
        MainScene.Label("title", root, "TRACKSIDE", 124f, UiArt.Number, TextAlign.Center).LabelRect().Place(Top, Top, new(0f, -90f), new(1000f, 140f));
        MainScene.Label("subtitle", root, "RUN THE RAILS", 32f, UiArt.Text, TextAlign.Center).LabelRect().Place(Top, Top, new(0f, -228f), new(900f, 44f));
    }

    private static void BuildNotice(StartupLoader loader, Transform root)
    {
        RectTransform card = Card(ObjectNames.PolicyNotice, root, out Panel panel);
        loader.PolicyNotice = card.SceneObject;
        MainScene.Label("heading", card.Transform, "BEFORE YOU PLAY", 38f, UiArt.Number, TextAlign.Center).LabelRect().Place(Top, Top, new(0f, -22f), new(700f, 50f));
        // The wiring check looks at single references, not arrays, so a slot left unfilled here
        // would go unreported.
        loader.NoticeLines = new TextLabel[NoticeLineCount];
        for (int i = 0; i < NoticeLineCount; i++)
        {
            TextLabel line = MainScene.Label("line" + i, card.Transform, "", NoticeFontSize, UiArt.Text, TextAlign.Center);
            // The fourth line starts at -174 and ends at -206, while the buttons reach up to -236
            // on the 330-high card. A fifth line would end at -238 and touch them.
            line.LabelRect().Place(Top, Top, new(0f, -78f - NoticeLineHeight * i), new(700f, NoticeLineHeight));
            loader.NoticeLines[i] = line;
        }
        // Half the font size per character, on average, in the bold font.
        loader.NoticeLineChars = (int)(680f / (NoticeFontSize * 0.5f));
        Button link = MainScene.MakeButton(ObjectNames.PolicyLinkButton, card.Transform, "READ THE POLICY", 28f, UiArt.Calm, UiArt.CalmTop, loader.OpenNoticeLink);
        // At 320 wide and 180 either side of the middle, the two buttons leave a gap of 40 and
        // stay 40 inside the card's edges.
        link.Placement.Place(Bottom, Bottom, new(-180f, 24f), new(320f, 70f));
        Button accept = MainScene.MakeButton(ObjectNames.AcceptPolicyButton, card.Transform, "ACCEPT", 36f, UiArt.Go, UiArt.GoTop, loader.AcceptPolicy);
        accept.Placement.Place(Bottom, Bottom, new(180f, 24f), new(320f, 70f));
        panel.DefaultButton = accept;
        card.SceneObject.SetActive(false);
    }

    private static void BuildLoadingBar(StartupLoader loader, Transform root)
    {
        RectTransform area = RectTransform.Create(ObjectNames.LoadingArea, root).Place(Bottom, Bottom, new(0f, 64f), new(820f, 90f));
        loader.LoadingArea = area.SceneObject;
        MainScene.Label("caption", area.Transform, "LOADING", 28f, UiArt.Text, TextAlign.Left).LabelRect().Place(new(0f, 1f), new(0f, 1f), new(6f, 0f), new(400f, 40f));
        // Kept on the loader because its text has to change; the caption is fixed and needs no
        // reference.
        loader.LoadingPercent = MainScene.Label("percent", area.Transform, "0%", 32f, UiArt.Number, TextAlign.Right);
        loader.LoadingPercent.LabelRect().Place(new(1f, 1f), new(1f, 1f), new(-6f, 0f), new(200f, 40f));
        RectTransform bar = MainScene.Box("bar", area.Transform, UiArt.Bar, null, 15f).Placement.Place(Bottom, Bottom, Vector2.Zero, new(820f, 30f));
        Slider slider = bar.SceneObject.AddComponent<Slider>();
        UiImage fill = MainScene.Box("fill", bar.Transform, UiArt.Coin, UiArt.CoinTop, 15f);
        fill.Placement.Fill();
        slider.Fill = fill;
        loader.LoadingBar = slider;
        area.SceneObject.SetActive(false);
    }

    private static void BuildLoadFailed(StartupLoader loader, Transform root)
    {
        RectTransform card = Card(ObjectNames.LoadFailedNotice, root, out Panel panel);
        loader.LoadFailedNotice = card.SceneObject;
        MainScene.Label("heading", card.Transform, "THE GAME COULD NOT LOAD", 38f, UiArt.Number, TextAlign.Center).LabelRect().Place(Top, Top, new(0f, -22f), new(700f, 50f));
        MainScene.Label("line0", card.Transform, "Something went wrong while the game was getting ready.", NoticeFontSize, UiArt.Text, TextAlign.Center).LabelRect().Place(Top, Top, new(0f, -86f), new(700f, NoticeLineHeight));
        MainScene.Label("line1", card.Transform, "Try again, or quit and start the game once more.", NoticeFontSize, UiArt.Text, TextAlign.Center).LabelRect().Place(Top, Top, new(0f, -86f - NoticeLineHeight), new(700f, NoticeLineHeight));
        loader.LoadFailedReason = MainScene.Label("reason", card.Transform, "", 20f, UiArt.Dim, TextAlign.Center);
        // Starts at -86 - 83.2 = -169.2 and ends near -197, clear of the second line above and the
        // buttons below.
        loader.LoadFailedReason.LabelRect().Place(Top, Top, new(0f, -86f - NoticeLineHeight * 2.6f), new(700f, 28f));
        Button quit = MainScene.MakeButton(ObjectNames.QuitButton, card.Transform, "QUIT", 32f, UiArt.Danger, UiArt.DangerTop, loader.Quit);
        quit.Placement.Place(Bottom, Bottom, new(-180f, 24f), new(320f, 70f));
        Button retry = MainScene.MakeButton(ObjectNames.RetryLoadButton, card.Transform, "TRY AGAIN", 32f, UiArt.Go, UiArt.GoTop, loader.RetryLoading);
        retry.Placement.Place(Bottom, Bottom, new(180f, 24f), new(320f, 70f));
        panel.DefaultButton = retry;
        // The start-up wiring rules exempt BackButton for every Panel because the notice has none,
        // so the check would not report this assignment going missing.
        panel.BackButton = quit;
        card.SceneObject.SetActive(false);
    }

    // A rounded card below the title that keeps presses from reaching the scenery.
    private static RectTransform Card(string name, Transform root, out Panel panel)
    {
        // The name becomes the card object's name. The card is returned active: each caller fills
        // it, sets the panel's buttons and then hides it.
        UiImage image = MainScene.Box(name, root, UiArt.Panel, UiArt.PanelTop, 32f);
        RectTransform card = image.Placement.Place(Centre, Centre, CardOffset, NoticeSize);
        card.BlocksPointer = true;
        panel = card.SceneObject.AddComponent<Panel>();
        return card;
    }
}
