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
    internal static void BuildTutorialAndOpening(GameUi ui, Runner runner)
    {
        BuildTutorialOverlay(ui, ui.HudPanel?.Transform ?? ui.Transform);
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
        // The caption: high in the middle, between the pause button and the score, clear of the runner.
        RectTransform caption = Box("HintCaption", overlay.Transform, UiArt.Shade, null, 24f).Placement.Place(Top, Top, new(0f, -22f), new(624f, 104f));
        tutorial.Caption = caption.SceneObject;
        tutorial.CaptionText = Label("CaptionText", caption.Transform, "", 36f, UiArt.Text, TextAlign.Center);
        tutorial.CaptionText.LabelRect().Place(Top, Top, new(0f, -10f), new(604f, 46f));
        tutorial.CaptionKeys = Label("CaptionKeys", caption.Transform, "", 23f, UiArt.Number, TextAlign.Center);
        tutorial.CaptionKeys.LabelRect().Place(Bottom, Bottom, new(0f, 12f), new(604f, 32f));
        caption.SceneObject.SetActive(false);
        ui.TutorialOverlay = overlay.SceneObject;
        overlay.SceneObject.SetActive(false);
    }
}
