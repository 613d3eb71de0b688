using Platform;
using Trackside.Data;
using Trackside.UI;

namespace Trackside.Tests;

[Collection("Game")]
public sealed class LayoutTests
{
    private static Engine Screen(int width, int height, out GameUi ui)
    {
        (Engine engine, GameUi running, _) = UiWorld.Running(s => s.SetInt(SaveKeys.HeadstartCount, 1));
        var input = new ScriptedInput();
        engine.InputSource = input;
        input.Queue(InputEvent.Resize(width, height));
        GameUi.Show(running.HudPanel);
        engine.Run(2);
        ui = running;
        return engine;
    }

    private static RectTransform Placement(SceneObject? widget) => widget!.GetComponent<RectTransform>()!;

    private static RectTransform Parent(Component? label) => Placement(label!.Transform.Parent!.SceneObject);

    private static void AssertApart(string what, IReadOnlyList<(string Name, RectTransform At)> widgets)
    {
        for (int i = 0; i < widgets.Count; i++)
        {
            for (int j = i + 1; j < widgets.Count; j++)
            {
                UiRect overlap = widgets[i].At.Rect.Intersect(widgets[j].At.Rect);
                Assert.True(overlap.Width * overlap.Height == 0f, $"{what}: {widgets[i].Name} {widgets[i].At.Rect} overlaps {widgets[j].Name} {widgets[j].At.Rect}");
            }
        }
    }

    // The notice shows over a run and over the revival offer: it keeps off the HUD and the offer's title.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void The_notice_keeps_clear_of_the_hud_and_the_revival_title(int width, int height)
    {
        Engine engine = Screen(width, height, out GameUi ui);
        GameUi.Show(ui.RevivalPanel);
        ui.ShowNotEnoughKeys();
        engine.Run(30);
        Assert.Equal(GameUi.NotEnoughKeysText, ui.Notices!.Showing);
        var widgets = new List<(string, RectTransform)>
        {
            ("notice", Placement(ui.Notices.Box)),
            ("score", Parent(ui.ScoreLabel)),
            ("coins", Parent(ui.CoinsLabel)),
            ("to best", Parent(ui.ScoreToBestLabel)),
            ("pause", Placement(ui.PauseButton)),
            ("revival title", UiWorld.PartIn(ui.RevivalPanel, "title")),
        };
        AssertApart($"{width}x{height}", widgets);
    }
}
