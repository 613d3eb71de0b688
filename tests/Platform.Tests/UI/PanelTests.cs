/*
 * Checks how panels animate open and closed, and which panel the keys go to when several are open.
 * MakePanel builds screen-filling panels whose default buttons all lie at the same spot, so a
 * later panel covers an earlier one completely. Tests step the scene by whole frames: six land in
 * the middle of an animation, thirteen or more are past its end.
 */
namespace Platform.Tests.UI;

[Collection("Engine")]
public sealed class PanelTests
{
    private static (Panel Panel, Button Button) MakePanel(UiScene ui, string name)
    {
        RectTransform at = UiScene.Widget(name, ui.Root, 0f, 0f, 1280f, 720f);
        Panel panel = at.SceneObject.AddComponent<Panel>();
        Button button = UiScene.Button(name + " ok", at.Transform, 100f, 100f);
        panel.DefaultButton = button;
        return (panel, button);
    }

    [Fact]
    public void Panels_open_and_close_in_unscaled_time_while_the_game_is_paused()
    {
        var ui = new UiScene();
        (Panel panel, _) = MakePanel(ui, "pause");
        // Starts hidden, so that Open has to activate the panel as well as animate it.
        panel.SceneObject.SetActive(false);
        int closed = 0;
        panel.Closed += () => closed++;
        Time.TimeScale = 0f;

        panel.Open();
        ui.Frame(6);
        Assert.True(panel.IsAnimating);
        Assert.InRange(panel.Placement.Alpha, 0.5f, 0.99f);
        Assert.InRange(panel.Placement.Scale, 0.85f, 0.99f);
        ui.Frame(7);
        Assert.False(panel.IsAnimating);
        Assert.Equal((1f, 1f), (panel.Placement.Alpha, panel.Placement.Scale));

        panel.Close();
        ui.Frame(6);
        Assert.True(panel.IsClosing);
        // The object stays active while it fades; only the end of the animation deactivates it and
        // raises Closed, once.
        Assert.True(panel.SceneObject.ActiveSelf);
        ui.Frame(7);
        Assert.False(panel.SceneObject.ActiveSelf);
        Assert.Equal(1, closed);
        // The scaled clock stood still throughout, so the animation cannot have run on it.
        Assert.Equal(0f, ui.Engine.Clock.DeltaTime);
    }

    [Fact]
    public void Enter_and_Space_click_the_default_button_of_the_front_most_open_panel()
    {
        var ui = new UiScene();
        (Panel back, Button backButton) = MakePanel(ui, "back");
        (Panel front, Button frontButton) = MakePanel(ui, "front");
        int backClicks = 0, frontClicks = 0;
        backButton.OnClick += () => backClicks++;
        frontButton.OnClick += () => frontClicks++;
        ui.Frame(15);

        bool? keyTaken = null;
        // Read inside the handler, because the key must already count as taken while the click
        // runs; ??= keeps the first click's answer.
        frontButton.OnClick += () => keyTaken ??= Ui.KeyConsumed;
        ui.Tap(Key.Enter);
        ui.Tap(Key.Space);
        Assert.Equal((0, 2), (backClicks, frontClicks));
        Assert.True(keyTaken);

        // A closing panel takes no keys and no presses: the one behind it gets the keys.
        front.Close();
        ui.Tap(Key.Enter);
        ui.Click(150f, 150f);
        // Two inputs add just one click: Enter reaches the back button, while the pointer press,
        // on the spot both buttons share, clicks neither.
        Assert.Equal((1, 2), (backClicks, frontClicks));
        Assert.Same(back, Ui.FrontPanel);

        ui.Frame(15);
        backButton.Interactable = false;
        ui.Tap(Key.Enter);
        // The back panel is still open, but with its only button disabled it no longer counts as
        // the front panel, and Enter is left to the game.
        Assert.Null(Ui.FrontPanel);
        Assert.False(Ui.KeyConsumed);
        Assert.Equal((1, 2), (backClicks, frontClicks));
    }
}
