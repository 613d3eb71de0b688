/*
 * Checks that the menu's environment choice wraps round in both directions and can be worked by
 * keyboard, gamepad or mouse. Each test builds a menu world with UiWorld, sends real input through
 * the engine so that focus and hit testing take part, and compares the shown environment number
 * after the presses. The first test goes on into a run to see that the choice reaches the track.
 */
using Platform;
using Trackside.Data;
using static Trackside.Tests.UiWorld;

namespace Trackside.Tests;

[Collection("Game")]
public sealed class EnvironmentChoiceTests
{
    // Up from play reaches the name plate, which steps on; the arrows beside it step either way and
    // go round; down goes back to play, which runs the environment chosen.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_menu_row_chooses_the_environment_with_the_keyboard_alone_or_the_gamepad_alone(bool gamepad)
    {
        Engine engine = UiWorld.Create(s => s.SetInt(SaveKeys.TutorialDone, 1));
        var keys = new MenuKeys(engine, gamepad);
        Assert.Equal("PlayButton", UiWorld.FocusName(engine));

        keys.Tap(keys.Up);
        Assert.Equal(ObjectNames.EnvironmentNameButton, UiWorld.FocusName(engine));
        keys.Tap(keys.Press);
        EnvironmentView.AssertShows(engine, 2);
        keys.Tap(keys.Right);
        Assert.Equal(ObjectNames.NextEnvironmentButton, UiWorld.FocusName(engine));
        // Two steps on from 2 pass 3 and wrap to 1.
        keys.Tap(keys.Press, keys.Press);
        EnvironmentView.AssertShows(engine, 1);
        // The first Left lands on the name plate between the arrows, the second on the previous
        // arrow.
        keys.Tap(keys.Left, keys.Left);
        Assert.Equal(ObjectNames.PreviousEnvironmentButton, UiWorld.FocusName(engine));
        keys.Tap(keys.Press);
        EnvironmentView.AssertShows(engine, 3);

        keys.Tap(keys.Down);
        Assert.Equal("PlayButton", UiWorld.FocusName(engine));
        keys.Tap(keys.Press);
        engine.RunTill(() => GameSession.Current.Run.IsRunning, 60 * 7);
        EnvironmentSelector selector = GameSession.Current.EnvironmentSelector!;
        // The parents are indexed from zero, so environment 3 is entry 2, and the other two must
        // be inactive.
        Assert.True(selector.RunObjectParents[2].ActiveSelf);
        Assert.False(selector.RunObjectParents[0].ActiveSelf || selector.RunObjectParents[1].ActiveSelf);
    }

    [Fact]
    public void The_mouse_chooses_with_the_arrows_and_the_name_plate()
    {
        // Starting at 3, the last environment, makes the first click on the next arrow test the
        // wrap to 1.
        Engine engine = UiWorld.Create(s => s.SetInt(SaveKeys.SelectedEnvironment, 3));
        var input = new ScriptedInput();
        engine.InputSource = input;

        UiWorld.Click(engine, input, ObjectNames.NextEnvironmentButton);
        EnvironmentView.AssertShows(engine, 1);
        UiWorld.Click(engine, input, ObjectNames.EnvironmentNameButton);
        EnvironmentView.AssertShows(engine, 2);
        // Two steps back from 2 go through 1 and wrap to 3.
        UiWorld.Click(engine, input, ObjectNames.PreviousEnvironmentButton);
        UiWorld.Click(engine, input, ObjectNames.PreviousEnvironmentButton);
        EnvironmentView.AssertShows(engine, 3);
    }
}
