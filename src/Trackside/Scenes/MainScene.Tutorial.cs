using System.Numerics;
using Platform;
using Trackside.Art;
using Trackside.Player;
using Trackside.UI;

namespace Trackside.Scenes;

// The screens around a run's start: the first run's hints over the HUD, the title's letters, and
// the opening in which the chosen character walks up to the start line and takes its coin.
public static partial class MainScene
{
    private const string TitleLetters = "TRACKSIDE";
    private const float TitleLetterGap = 96f;

    /// <summary>How far up the track the opening walk starts behind the runner's spot.</summary>
    private const float OpeningWalkLength = 5.34f;

    internal static void BuildTutorialAndOpening(GameUi ui, Runner runner)
    {
        BuildTutorialOverlay(ui, ui.HudPanel?.Transform ?? ui.Transform);
        IntroTitle title = BuildIntroTitle(ui.Transform);
        ui.OpeningScene = BuildOpeningScene(runner, title);
        ui.SceneObject.AddComponent<OpeningSkipControl>();
    }

    // Under the HUD, so the revival and pause cards cover a hint that was cut off under them.
    private static void BuildTutorialOverlay(GameUi ui, Transform hud)
    {
        RectTransform overlay = RectTransform.Create("TutorialOverlay", hud).Fill();
        TutorialOverlay tutorial = overlay.SceneObject.AddComponent<TutorialOverlay>();
        // The hint: a gold arrow on a dark disc, swept across the screen the way to swipe.
        UiImage disc = Box(ObjectNames.TutorialHint, overlay.Transform, UiArt.Shade, null, 0f);
        disc.Shape = ImageShape.Circle;
        RectTransform hint = disc.Placement.Place(BottomLeft, Centre, Vector2.Zero, new(150f, 150f));
        Label(ObjectNames.TutorialHintArrow, hint.Transform, "→", 110f, UiArt.Number, TextAlign.Center).LabelRect().Fill();
        hint.SceneObject.SetActive(false);
        // The caption: high in the middle, clear of the runner; between the pause button and the
        // score on a wide screen, under the score column on a tall one.
        tutorial.WideCaptionOffset = new Vector2(0f, -22f);
        tutorial.TallCaptionOffset = new Vector2(0f, -236f);
        RectTransform caption = Box("HintCaption", overlay.Transform, UiArt.Shade, null, 24f).Placement.Place(Top, Top, tutorial.WideCaptionOffset, new(624f, 104f));
        tutorial.Caption = caption;
        tutorial.CaptionText = Label("CaptionText", caption.Transform, "", 36f, UiArt.Text, TextAlign.Center);
        tutorial.CaptionText.LabelRect().Place(Top, Top, new(0f, -10f), new(604f, 46f));
        tutorial.CaptionKeys = Label("CaptionKeys", caption.Transform, "", 23f, UiArt.Number, TextAlign.Center);
        tutorial.CaptionKeys.LabelRect().Place(Bottom, Bottom, new(0f, 12f), new(604f, 32f));
        caption.SceneObject.SetActive(false);
        ui.TutorialOverlay = overlay.SceneObject;
        overlay.SceneObject.SetActive(false);
    }

    // One tile per letter, waiting below the bottom edge of the screen until the title plays.
    private static IntroTitle BuildIntroTitle(Transform root)
    {
        RectTransform title = RectTransform.Create("IntroTitle", root).Fill();
        IntroTitle intro = title.SceneObject.AddComponent<IntroTitle>();
        title.SceneObject.AddComponent<Animator>();
        title.SceneObject.AddComponent<TitleExitFade>().Title = intro;
        RectTransform letters = RectTransform.Create("Letters", title.Transform).Fill();
        intro.LetterParent = letters.Transform;
        float first = -(TitleLetters.Length - 1) * TitleLetterGap / 2f;
        for (int i = 0; i < TitleLetters.Length; i++)
        {
            RectTransform tile = Box("Letter", letters.Transform, UiArt.Panel, UiArt.PanelTop, 20f).Placement
                .Place(Bottom, Centre, new(first + i * TitleLetterGap, -90f), new(86f, 108f));
            Label("glyph", tile.Transform, TitleLetters.Substring(i, 1), 80f, UiArt.Number, TextAlign.Center).LabelRect().Fill();
        }
        title.SceneObject.SetActive(false);
        return intro;
    }

    // Carried by the runner, so the walk ends on the spot where the runner's figure stands and the
    // runner takes over there, even as the run sets off.
    private static SceneObject BuildOpeningScene(Runner runner, IntroTitle title)
    {
        var scene = new SceneObject("OpeningScene", runner.Transform);
        OpeningCutscene opening = scene.AddComponent<OpeningCutscene>();
        opening.WalkEnd = new Vector3(0f, -1f, 0f);
        opening.WalkStart = opening.WalkEnd - new Vector3(0f, 0f, OpeningWalkLength);
        opening.Title = title;
        scene.Transform.LocalPosition = opening.WalkStart;
        var figures = new SceneObject("Figures", scene.Transform);
        opening.CharacterRoot = figures.Transform;
        opening.MainCharacterModel = IntroFigure(CharacterLook.Hero, figures.Transform, out opening.MainCharacterMoney);
        opening.GirlModel = IntroFigure(CharacterLook.Girl, figures.Transform, out opening.GirlMoney);
        opening.BearModel = IntroFigure(CharacterLook.Bear, figures.Transform, out opening.BearMoney);
        opening.MoneyBeforeHandover = OpeningCoin("MoneyBeforeHandover", runner.Transform, 0.55f);
        // Within the right hand's reach of the figure on its mark.
        opening.MoneyBeforeHandover.Transform.LocalPosition = new Vector3(0.45f, 0.5f, 0.75f);
        scene.SetActive(false);
        return scene;
    }

    // A character's figure for the opening, walking at an easy stride, with its coin in the right hand.
    private static SceneObject IntroFigure(CharacterLook look, Transform parent, out SceneObject money)
    {
        SceneObject figure = CharacterFactory.Build(look, parent);
        CharacterPose pose = figure.GetComponent<CharacterPose>()!;
        pose.StrideRate = 0.9f;
        money = OpeningCoin("Money", pose.ElbowRight ?? figure.Transform, 0.3f);
        money.Transform.LocalPosition = new Vector3(0f, -0.34f, 0.06f);
        return figure;
    }

    private static SceneObject OpeningCoin(string name, Transform parent, float size)
    {
        var coin = new SceneObject(name, parent);
        coin.Transform.LocalScale = new Vector3(size, size, size);
        PickupArt.AddCoinLook(coin);
        coin.SetActive(false);
        return coin;
    }
}
