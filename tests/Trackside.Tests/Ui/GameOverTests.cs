/*
 * Checks the game-over screen: the count-up of the results, what a crash banks, and the ways out
 * to another run or the menu. Most tests begin in AtGameOver, which crashes a run with a set score
 * and coins and waits for the panel; the push-back test drives its own run instead. The tests
 * share static state such as GameSession.Current and Time, so the class belongs to the "Game"
 * collection, whose tests xUnit does not run in parallel with one another.
 */
using System.Numerics;
using Platform;
using Trackside.Data;
using Trackside.Player;
using Trackside.UI;

namespace Trackside.Tests;

[Collection("Game")]
public sealed class GameOverTests
{
    private static (Engine, GameUi) AtGameOver(int score, int coins)
    {
        (Engine engine, GameUi ui, Runner runner) = UiWorld.Running(s =>
        {
            // A stored best of 100000 keeps the small scores used here from being a record, so the
            // new high score screen does not come before the game-over panel.
            s.SetInt(SaveKeys.BestScore, 100000);
            s.SetInt(SaveKeys.TutorialDone, 1);
        });
        GameSession.Current.Run.Score = score;
        GameSession.Current.Run.Coins = coins;
        runner.Crash();
        engine.RunTill(() => UiWorld.Shown(ui.GameOverPanel), 160);
        return (engine, ui);
    }

    [Fact]
    public void The_count_up_of_1234_and_57_steps_by_61_and_2_and_ends_exact()
    {
        (Engine engine, GameUi ui) = AtGameOver(1234, 57);
        var scores = new List<string>();
        var coins = new List<string>();
        for (int i = 0; i < 200; i++)
        {
            engine.Run(1);
            string s = ui.ResultScoreLabel!.Text;
            // Only changes of text are kept, so frames that repeat a value do not count and the
            // lists hold the sequence of steps, whatever their timing.
            if (scores.Count == 0 || scores[^1] != s)
                scores.Add(s);
            string c = ui.ResultCoinsLabel!.Text;
            if (coins.Count == 0 || coins[^1] != c)
                coins.Add(c);
        }
        var expectedScores = new List<string> { Padded.Score(0) };
        var expectedCoins = new List<string> { Padded.Coins(0) };
        // The twentieth step and the exact numbers are written in the same frame.
        for (int step = 1; step < 20; step++)
        {
            expectedScores.Add(Padded.Score(61 * step));
            expectedCoins.Add(Padded.Coins(2 * step));
        }
        // Whole-number steps leave a remainder: 1234 / 20 gives 61 and 57 / 20 gives 2, so step 19
        // shows 1159 and 38, and the last change jumps straight to 1234 and 57.
        expectedScores.Add(Padded.Score(1234));
        expectedCoins.Add(Padded.Coins(57));
        Assert.Equal(expectedScores, scores);
        Assert.Equal(expectedCoins, coins);
    }

    // Pushed back out of what it hit just before the crash, the runner keeps the points the HUD showed.
    [Fact]
    public void A_push_back_before_the_crash_takes_no_points_from_the_hud_or_the_banked_score()
    {
        (Engine engine, GameUi ui, Runner runner) = UiWorld.Running(s => s.SetInt(SaveKeys.TutorialDone, 1));
        engine.Run(30);
        int reached = GameSession.Current.Run.Score;
        // One unit back along Z, the direction of the run, would lower a score taken afresh from
        // the position.
        runner.Transform.Position -= new Vector3(0f, 0f, 1f);
        engine.Run(1);
        Assert.Equal(reached, GameSession.Current.Run.Score);
        Assert.Equal(reached, int.Parse(ui.ScoreLabel!.Text));
        runner.Crash();
        engine.Run(2);
        // No best was stored for this world, so the crash banks the run's score as the new one.
        Assert.Equal(reached, engine.Settings.GetInt(SaveKeys.BestScore));
        Assert.Equal(reached, GameSession.Current.Tally.BestScore);
    }

    [Fact]
    public void Play_again_tapped_twice_starts_one_run()
    {
        (Engine engine, GameUi ui) = AtGameOver(50, 3);
        engine.RunTill(() => UiWorld.Shown(ui.PlayAgainButton!.SceneObject), 120);
        Assert.True(ui.PlayAgainButton!.Click());
        // The 9 marks the run begun by the click; a second start that reset the score would wipe
        // it out.
        GameSession.Current.Run.Score = 9;
        ui.PlayAgain();
        Assert.Equal(9, GameSession.Current.Run.Score);
        Assert.True(GameSession.Current.Run.IsRunning);
        Assert.Equal(0.8f, Time.TimeScale, 3);
        Assert.False(UiWorld.Shown(ui.GameOverPanel));
        Assert.True(UiWorld.Shown(ui.HudPanel));
        engine.Run(200);
        // Ready on the (hidden) game-over card for the next game over.
        Assert.True(ui.PlayAgainButton.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_crash_reported_on_the_game_over_screen_banks_nothing_and_offers_no_revival()
    {
        (Engine engine, GameUi ui) = AtGameOver(50, 3);
        // Read after the first crash has been handled, so any later difference comes from the
        // second one.
        int coins = GameSession.Current.SaveData!.GetCoins();
        // 200000 would beat the stored best of 100000 and 40 would raise the balance, so banking
        // either figure would show.
        GameSession.Current.Run.Score = 200000;
        GameSession.Current.Run.Coins = 40;
        GameSession.Current.Runner!.Crash();
        engine.Run(30);
        Assert.False(UiWorld.Shown(ui.RevivalPanel));
        Assert.Equal(coins, GameSession.Current.SaveData.GetCoins());
        Assert.Equal(100000, GameSession.Current.SaveData.GetBestScore());
        Assert.True(UiWorld.Shown(ui.GameOverPanel));
    }

    [Fact]
    public void The_main_menu_control_returns_to_the_menu_without_reloading()
    {
        (Engine engine, GameUi ui) = AtGameOver(50, 3);
        UiWorld.ControlIn(ui.GameOverPanel, ObjectNames.MenuButton).Click();
        engine.Run(2);
        // The same GameUi instance shows that the menu came back without the scene being built
        // again.
        Assert.Same(ui, GameSession.Current.GameUi);
        Assert.True(UiWorld.Shown(ui.MainMenuPanel));
        Assert.True(UiWorld.Shown(ui.PlayButton!.SceneObject));
        Assert.False(UiWorld.Shown(ui.GameOverPanel));
        Assert.False(UiWorld.Shown(ui.HudPanel));
    }
}
