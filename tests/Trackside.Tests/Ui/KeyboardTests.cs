using Platform;
using Trackside.Data;
using Trackside.Player;
using Trackside.Scenes;
using Trackside.UI;

namespace Trackside.Tests;

[Collection("Game")]
public sealed class KeyboardTests
{
    [Fact]
    public void Enter_plays_from_the_menu_and_uses_the_keys_on_the_revival_panel_while_no_panel_takes_space_in_a_run()
    {
        Engine engine = UiWorld.Create(s =>
        {
            s.SetInt(SaveKeys.KeyCount, 2);
            s.SetInt(SaveKeys.TutorialDone, 1);
        });
        var input = new ScriptedInput();
        engine.InputSource = input;
        GameUi ui = GameSession.Current.GameUi!;
        input.Queue(InputEvent.KeyTap(Key.Enter));
        engine.Run(1);
        Assert.True(UiWorld.Shown(ui.HudPanel));
        engine.RunTill(() => GameSession.Current.Run.IsRunning, 600);
        engine.Run(2);
        Assert.Null(Ui.FrontPanel);

        GameSession.Current.Runner!.Crash();
        engine.RunTill(() => UiWorld.Shown(ui.RevivalPanel), 30);
        engine.Run(15);
        input.Queue(InputEvent.KeyTap(Key.Enter));
        engine.RunTill(() => GameSession.Current.Run.IsRunning, 60);
        Assert.Equal(1, GameSession.Current.SaveData!.GetKeyCount());
    }

    // Menu, run with its boost, pause left both ways, revival, not enough keys, mystery box, new high
    // score, game over (play again, then back to the menu), and quit: by one kind of input alone.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_screen_is_reached_and_left_with_the_keyboard_alone_or_the_gamepad_alone(bool gamepad)
    {
        Engine engine = UiWorld.Create(s =>
        {
            s.SetInt(SaveKeys.KeyCount, 1);
            s.SetInt(SaveKeys.HeadstartCount, 1);
            s.SetInt(SaveKeys.BoardCount, 1);
            s.SetInt(SaveKeys.TutorialDone, 1);
        });
        var keys = new MenuKeys(engine, gamepad);
        GameSession session = GameSession.Current;
        GameUi ui = session.GameUi!;
        Runner runner = session.Runner!;

        // The main menu: the focus starts on play, quit to its left and rate to its right.
        Assert.Equal("PlayButton", Focus(engine));
        keys.Tap(keys.Left);
        Assert.Equal("quit", Focus(engine));
        keys.Tap(keys.Right, keys.Right);
        Assert.Equal("rate", Focus(engine));
        keys.Tap(keys.Press);
        Assert.Single(((HeadlessDevice)engine.Device).OpenedUrls);
        if (gamepad)
        {
            keys.Tap(keys.Left);
        }
        else
        {
            // Tab goes round in building order: from rate past the settings, the last, back to play.
            keys.TapHolding(Key.LeftShift, Key.Tab);
            Assert.Equal("quit", Focus(engine));
            keys.Tap(Key.Tab, Key.Tab, Key.Tab);
        }
        Assert.Equal("PlayButton", Focus(engine));
        keys.Tap(keys.Press);
        Assert.True(UiWorld.Shown(ui.HudPanel));
        engine.Run(1);
        Assert.Null(Ui.FrontPanel);

        // The run: the boost answers its own key while offered.
        engine.RunTill(() => session.Run.IsRunning, 60 * 6);
        engine.RunTill(() => ui.BoostButton!.CanPress, 60 * 6);
        keys.Tap(keys.Boost);
        Assert.Equal(0, session.SaveData!.GetHeadstartCount());
        engine.RunTill(() => !session.PowerUps.Headstart && session.Run.Speed > 10f, 60 * 30);

        // Pause, left by the back key and then by the press key; each time the countdown gives the run back.
        foreach (Key leave in new[] { keys.Back, keys.Press })
        {
            keys.Tap(keys.Pause);
            Assert.Equal(ObjectNames.ResumeButton, Focus(engine));
            keys.Tap(keys.Down, keys.Down);
            Assert.Equal(ObjectNames.PauseSettingsButton, Focus(engine));
            keys.Tap(keys.Up);
            Assert.Equal(ObjectNames.ResumeButton, Focus(engine));
            keys.Tap(leave);
            engine.Run(1);
            Assert.Null(Ui.FrontPanel);
            engine.RunTill(() => Time.TimeScale > 0f, 60 * 4);
        }

        // The first crash: use keys.
        session.Run.Score = 100;
        runner.Crash();
        engine.RunTill(() => UiWorld.Shown(ui.RevivalPanel), 30);
        Assert.Equal(ObjectNames.UseKeysButton, Focus(engine));
        keys.Tap(keys.Press);
        engine.RunTill(() => session.Run.IsRunning, 60);
        Assert.Equal(0, session.SaveData.GetKeyCount());

        // The second, with a mystery box collected: too few keys, so the focus is on declining; use keys
        // shows why not, and the back key declines at once, handing over to the box, opened and left.
        engine.Run(70);
        session.Run.Score = 200;
        session.PowerUps.MysteryBoxPending = true;
        runner.Crash();
        engine.RunTill(() => UiWorld.Shown(ui.RevivalPanel), 30);
        Assert.Equal(ObjectNames.NoThanksButton, Focus(engine));
        keys.Tap(keys.Left);
        Assert.Equal(ObjectNames.UseKeysButton, Focus(engine));
        keys.Tap(keys.Press);
        Assert.Equal(GameUi.NotEnoughKeysText, ui.Notices!.Showing);
        Assert.True(UiWorld.Shown(ui.RevivalPanel));
        keys.Tap(keys.Back);
        Assert.True(UiWorld.Shown(ui.MysteryBoxScreen));
        Assert.Equal(ObjectNames.MysteryBox, Focus(engine));
        keys.Tap(keys.Press);
        Assert.True(UiWorld.Shown(ui.MysteryBoxRewardLabel!.SceneObject));
        engine.RunTill(() => UiWorld.Shown(ui.MysteryBoxContinueButton!.SceneObject), 60);
        Assert.Equal("MysteryBoxContinueButton", Focus(engine));
        keys.Tap(keys.Press);
        Assert.False(UiWorld.Shown(ui.MysteryBoxScreen));

        // The new high score, left by the back key, hands over to the game over card.
        engine.RunTill(() => UiWorld.Shown(ui.NewHighScorePanel), 120);
        Assert.Equal(ObjectNames.TapToContinueButton, Focus(engine));
        keys.Tap(keys.Back);
        engine.RunTill(() => UiWorld.Shown(ui.GameOverPanel) && UiWorld.Shown(ui.PlayAgainButton!.SceneObject), 200);
        Assert.Equal("PlayAgainButton", Focus(engine));
        keys.Tap(keys.Down);
        Assert.Equal(ObjectNames.MenuButton, Focus(engine));
        keys.Tap(keys.Right);
        Assert.Equal("home", Focus(engine));
        keys.Tap(keys.Right);
        Assert.Equal("home", Focus(engine));
        keys.Tap(keys.Up);
        Assert.Equal("PlayAgainButton", Focus(engine));

        // Play again with the key that is also a run key (Space jumps, the south button rides a board): it only plays.
        keys.Tap(gamepad ? Key.GamepadSouth : Key.Space);
        Assert.True(session.Run.IsRunning);
        Assert.False(UiWorld.Shown(ui.GameOverPanel));
        float highest = runner.Transform.Position.Y;
        for (int i = 0; i < 30; i++)
        {
            engine.Run(1);
            highest = MathF.Max(highest, runner.Transform.Position.Y);
        }
        Assert.InRange(highest, 0f, MainScene.RunnerRestY + 0.3f);
        Assert.False(session.PowerUps.Board);

        // A game over without keys or box, left back to the menu; the menu's quit ends the game.
        engine.Run(60);
        runner.Crash();
        engine.RunTill(() => UiWorld.Shown(ui.GameOverPanel), 300);
        keys.Tap(keys.Back);
        Assert.True(UiWorld.Shown(ui.MainMenuPanel));
        Assert.Equal("PlayButton", Focus(engine));
        keys.Tap(keys.Left, keys.Press);
        Assert.True(engine.QuitRequested);
    }

    // The focused button's name as the next frame finds it (a screen shown in an update is laid out then).
    private static string? Focus(Engine engine)
    {
        engine.Run(1);
        return Ui.Focused?.Name;
    }
}
