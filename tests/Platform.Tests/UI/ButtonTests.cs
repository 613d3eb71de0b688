/*
 * Exercises a UI button through simulated pointer input on a 1280x720 canvas. Each test builds its
 * own UiScene, whose Press, Move and Release each queue one event and run one frame, so a state
 * can be checked straight after the call. Clicks are counted by handlers added to OnClick, while a
 * PointerProbe records whether the UI had claimed the pointer when the game's own code ran.
 */
namespace Platform.Tests.UI;

[Collection("Engine")]
public sealed class ButtonTests
{
    // The button covers x 100-300, y 100-180.
    [Theory]
    [InlineData(150f, 150f, true, 1, true)]    // press and release on it: a click, kept from the game
    [InlineData(150f, 150f, false, 0, true)]   // disabled: no click, still kept from the game
    [InlineData(600f, 400f, true, 0, false)]   // beside it: the game's press
    public void A_press_released_over_the_same_button_clicks_and_is_kept_from_the_game(float x, float y, bool interactable, int clicks, bool consumed)
    {
        var ui = new UiScene();
        PointerProbe game = ui.Engine.Roots[0].AddComponent<PointerProbe>();
        ui.Frame();
        Button button = UiScene.Button("play", ui.Root, 100f, 100f);
        button.Interactable = interactable;
        int clicked = 0;
        button.OnClick += () => clicked++;

        ui.Click(x, y);

        Assert.Equal(clicks, clicked);
        // The probe's values are null until it sees a press or a release, so an expected false
        // also proves that the game code ran in those frames.
        Assert.Equal(consumed, game.ConsumedAtPress);
        Assert.Equal(consumed, game.ConsumedAtRelease);
    }

    [Fact]
    public void A_press_dragged_off_the_button_does_not_click_and_the_look_follows_the_pointer()
    {
        var ui = new UiScene();
        Button button = UiScene.Button("play", ui.Root, 100f, 100f);
        int clicked = 0;
        button.OnClick += () => clicked++;
        ui.Move(150f, 150f);
        Assert.Equal(ButtonState.Hover, button.State);
        ui.Press(150f, 150f);
        Assert.Equal(ButtonState.Pressed, button.State);
        Assert.Equal(button.PressedTint, button.Tint);
        ui.Move(600f, 150f);
        // The pointer is still held down here, so being pressed is not enough for the pressed
        // look: the pointer must also be over the button.
        Assert.Equal(ButtonState.Normal, button.State);
        ui.Release(600f, 150f);
        Assert.Equal(0, clicked);
        button.Interactable = false;
        // No frame runs after Interactable is cleared, so State has to reflect the change at once.
        Assert.Equal(ButtonState.Disabled, button.State);
    }

    [Fact]
    public void The_top_button_of_two_overlapping_takes_the_press_and_a_hidden_one_takes_none()
    {
        var ui = new UiScene();
        Button below = UiScene.Button("below", ui.Root, 100f, 100f);
        Button above = UiScene.Button("above", ui.Root, 150f, 120f);
        int belowClicks = 0, aboveClicks = 0;
        below.OnClick += () => belowClicks++;
        above.OnClick += () => aboveClicks++;
        // The point (200, 150) lies in both buttons: "below" covers x 100-300, y 100-180 and
        // "above" covers x 150-350, y 120-200. The same click therefore reaches a different button
        // once "above" is hidden.
        ui.Click(200f, 150f);
        above.SceneObject.SetActive(false);
        ui.Click(200f, 150f);
        Assert.Equal((1, 1), (belowClicks, aboveClicks));
    }

    [Fact]
    public void A_click_plays_the_click_sound_first_and_a_failing_handler_does_not_stop_the_others()
    {
        var ui = new UiScene();
        // TestWorld turns rethrowing on; left on, the broken handler's exception would leave the
        // frame and fail the test instead of being counted in ErrorCount.
        ui.Engine.RethrowErrors = false;
        var heard = new List<string>();
        Button button = UiScene.Button("play", ui.Root, 100f, 100f);
        button.OnClick += () => throw new InvalidOperationException("broken handler");
        button.OnClick += () => heard.Add("second handler");
        ui.Engine.Rendering.Ui.ClickSound = () => heard.Add("sound");
        ui.Click(150f, 150f);
        Assert.Equal(["sound", "second handler"], heard);
        Assert.Equal(1, ui.Engine.ErrorCount);
    }

    [Fact]
    public void Losing_the_window_while_pressing_a_button_is_no_click()
    {
        var ui = new UiScene();
        Button button = UiScene.Button("play", ui.Root, 100f, 100f);
        int clicked = 0;
        button.OnClick += () => clicked++;
        ui.Press(150f, 150f);
        // UiScene has no call for losing focus, so a fresh script takes its place as input source.
        // It holds only the FocusLost event, and no pointer release is ever queued.
        ui.Engine.InputSource = new ScriptedInput();
        ((ScriptedInput)ui.Engine.InputSource).Queue(new InputEvent(InputEventKind.FocusLost));
        ui.Frame();
        Assert.Equal(0, clicked);
    }
}
