/*
 * Lays out the game's UI at several window sizes and checks that widgets which can be up together
 * share no area, and that the end screens fill the window. Each test starts with Screen, which
 * brings up a run at the wanted size, then shows the panels it is about and runs frames before
 * reading any rectangle. Placement and Parent turn widgets and labels into RectTransforms, and
 * AssertApart compares those pair by pair.
 */
using Platform;
using Trackside.Data;
using Trackside.UI;

namespace Trackside.Tests;

/// <summary>
/// xUnit runs tests of one collection one after another. These need that, since the engine they
/// drive is partly reached through statics such as Time and GameSession.Current.
/// </summary>
[Collection("Game")]
public sealed class LayoutTests
{
    /// <summary>
    /// Starts a run with one headstart in the save, then queues the resize and runs two frames, so
    /// that callers read rectangles laid out for the new size.
    /// </summary>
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

    /// <summary>
    /// Measures the object directly above the label instead of the text itself, so the label has to
    /// stay an immediate child of its chip.
    /// </summary>
    private static RectTransform Parent(Component? label) => Placement(label!.Transform.Parent!.SceneObject);

    private static void AssertApart(string what, IReadOnlyList<(string Name, RectTransform At)> widgets)
    {
        for (int i = 0; i < widgets.Count; i++)
        {
            // Starting past i compares each pair once and no widget with itself: three widgets
            // give (0,1), (0,2) and (1,2).
            for (int j = i + 1; j < widgets.Count; j++)
            {
                // The test is on the area, so an overlap of zero width or zero height passes and
                // widgets may share an edge.
                UiRect overlap = widgets[i].At.Rect.Intersect(widgets[j].At.Rect);
                Assert.True(overlap.Width * overlap.Height == 0f, $"{what}: {widgets[i].Name} {widgets[i].At.Rect} overlaps {widgets[j].Name} {widgets[j].At.Rect}");
            }
        }
    }

    // Everything the HUD can show at once in a run: its chips, every power-up bar and the boost.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    [InlineData(1920, 1080)]
    public void The_hud_chips_the_power_up_bars_and_the_boost_never_overlap(int width, int height)
    {
        Engine engine = Screen(width, height, out GameUi ui);
        SceneObject?[] frames = { ui.BoardBarFrame, ui.MagnetBarFrame, ui.DoubleCoinsBarFrame, ui.SneakersBarFrame, ui.HeadstartBarFrame };
        foreach (SceneObject? frame in frames)
            GameUi.Show(frame);
        GameUi.Show(ui.BoostButton!.SceneObject);
        engine.Run(1);
        var widgets = new List<(string, RectTransform)>
        {
            ("score", Parent(ui.ScoreLabel)),
            ("coins", Parent(ui.CoinsLabel)),
            ("to best", Parent(ui.ScoreToBestLabel)),
            ("pause", Placement(ui.PauseButton)),
            ("boost", Placement(ui.BoostArea)),
        };
        foreach (SceneObject? frame in frames)
            widgets.Add((frame!.Name, Placement(frame)));
        AssertApart($"{width}x{height}", widgets);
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
        // Proves the notice is really up after 30 frames; otherwise the overlap check could pass
        // on a box that nobody sees.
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

    // From the first frame a screen is up, its dimming covers the whole window while its card grows in.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void The_end_screens_dim_the_whole_window_from_their_first_frame(int width, int height)
    {
        Engine engine = Screen(width, height, out GameUi ui);
        // Screens are taken one at a time, each hidden again before the next is shown, so one
        // screen's state does not carry into another's check.
        foreach (SceneObject? screen in new[] { ui.RevivalPanel, ui.NewHighScorePanel, ui.GameOverPanel, ui.MysteryBoxScreen })
        {
            GameUi.Show(screen);
            // Exactly one frame: with more, a dimming that grew along with its card could have
            // reached full size before it is measured.
            engine.Run(1);
            Assert.Equal(new UiRect(0f, 0f, width, height), Placement(screen).Rect);
            GameUi.Hide(screen);
        }
    }
}
