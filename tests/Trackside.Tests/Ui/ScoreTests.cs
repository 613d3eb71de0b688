using Platform;
using Trackside.Data;
using Trackside.Player;
using Trackside.UI;

namespace Trackside.Tests;

[Collection("Game")]
public sealed class ScoreTests
{
    private static int Shown(TextLabel? label) => int.Parse(label!.Text);

    // One integer from the distance to every screen: the HUD drawn before the crash, the
    // new-high-score card, the result card's last figure, the stored best and the stats line.
    [Theory]
    [InlineData(17, 0)]
    [InlineData(53, 0)]
    [InlineData(53, 100000)]
    [InlineData(91, 1)]
    public void The_hud_the_cards_the_stored_best_and_the_stats_line_show_the_same_score(int frames, int best)
    {
        (Engine engine, GameUi ui, Runner runner) = UiWorld.Running(s =>
        {
            s.SetInt(SaveKeys.BestScore, best);
            s.SetInt(SaveKeys.TutorialDone, 1);
        });
        engine.Run(frames);
        int hud = Shown(ui.ScoreLabel);
        runner.Crash();
        int banked = GameSession.Current.Run.Score;
        Assert.Equal(banked, hud);
        bool newBest = banked > best;
        if (newBest)
        {
            engine.RunTill(() => UiWorld.Shown(ui.NewHighScorePanel), 200);
            Assert.Equal(banked, Shown(ui.NewHighScoreLabel));
            ui.ContinueFromHighScore();
        }
        engine.RunTill(() => UiWorld.Shown(ui.GameOverPanel), 200);
        engine.Run(120);
        Assert.Equal(banked, Shown(ui.ResultScoreLabel));
        Assert.Equal(newBest ? banked : best, GameSession.Current.SaveData!.GetBestScore());
        Assert.Equal(banked, GameSession.Current.Tally.BestScore);
    }

    [Theory]
    [InlineData(0.8f, -4.75, 0)] // stepped back behind the start line
    [InlineData(1f, double.NaN, 0)]
    [InlineData(1f, 1e12, int.MaxValue)]
    public void The_score_rule_stays_within_0_and_the_largest_int(float timeScale, double distance, int score)
    {
        Assert.Equal(score, ScoreRule.ForDistance(distance, timeScale));
    }

    // The run opening steps the runner back from where the last run ended; a play again as soon as
    // the card shows comes before the runner's reset for the next run has finished.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void After_play_again_the_hud_counts_from_zero_and_never_shows_a_negative_or_earlier_score(bool atOnce)
    {
        (Engine engine, GameUi ui, Runner runner) = UiWorld.Running(s =>
        {
            s.SetInt(SaveKeys.BestScore, 100000);
            s.SetInt(SaveKeys.TutorialDone, 1);
        });
        engine.Run(120);
        runner.Crash();
        engine.RunTill(() => UiWorld.Shown(ui.GameOverPanel), 200);
        if (atOnce)
            ui.PlayAgain();
        else
            engine.RunTill(() => ui.PlayAgainButton!.Click(), 200);
        Assert.True(GameSession.Current.Run.IsRunning);
        int last = 0;
        for (int i = 0; i < 60; i++)
        {
            engine.Run(1);
            string text = ui.ScoreLabel!.Text;
            Assert.DoesNotContain('-', text);
            int shown = int.Parse(text);
            Assert.True(shown >= last, $"the HUD went back from {last} to {shown}");
            Assert.Equal(GameSession.Current.Run.Score, shown);
            last = shown;
        }
        // A second of running at the opening's pace, not the last run's score carried on.
        Assert.InRange(last, 1, 100);
    }

    // The first game over, then play again and a second one: the card the player sees on a quick play again.
    private static (Engine, GameUi) AtSecondGameOver(int score, int coins)
    {
        (Engine engine, GameUi ui, Runner runner) = UiWorld.Running(s =>
        {
            s.SetInt(SaveKeys.BestScore, 100000);
            s.SetInt(SaveKeys.TutorialDone, 1);
        });
        GameSession.Current.Run.Score = 1234;
        GameSession.Current.Run.Coins = 57;
        runner.Crash();
        engine.RunTill(() => ui.PlayAgainButton!.Click(), 400);
        // The play-again control is back on the (hidden) card 2.5 s into the run.
        engine.RunTill(() => ui.PlayAgainButton!.SceneObject.ActiveSelf, 300);
        // Held still, the runner leaves the run's figures as set.
        runner.Enabled = false;
        GameSession.Current.Run.Score = score;
        GameSession.Current.Run.Coins = coins;
        runner.Crash();
        engine.RunTill(() => UiWorld.Shown(ui.GameOverPanel), 200);
        return (engine, ui);
    }

    [Fact]
    public void The_result_card_counts_up_from_zero_for_this_run_never_from_the_last_runs_figures()
    {
        (Engine engine, GameUi ui) = AtSecondGameOver(84, 3);
        Assert.True(ui.PlayAgainButton!.CanPress);
        var seen = new List<int> { Shown(ui.ResultScoreLabel) };
        for (int i = 0; i < 100; i++)
        {
            engine.Run(1);
            seen.Add(Shown(ui.ResultScoreLabel));
        }
        Assert.Equal(0, seen[0]);
        Assert.All(seen, s => Assert.InRange(s, 0, 84));
        Assert.Equal(84, seen[^1]);
        Assert.Equal("0003", ui.ResultCoinsLabel!.Text);
    }

    // The count-up writes its last figures 80 frames after the card shows: play again well before,
    // just before, in and just after that frame.
    [Theory]
    [InlineData(10)]
    [InlineData(79)]
    [InlineData(80)]
    [InlineData(81)]
    public void Play_again_during_the_count_up_leaves_the_final_figures_and_nothing_of_the_result_screens_in_the_next_run(int frames)
    {
        (Engine engine, GameUi ui) = AtSecondGameOver(84, 3);
        engine.Run(frames);
        Assert.True(ui.PlayAgainButton!.Click());
        Assert.Equal((84, 3), (Shown(ui.ResultScoreLabel), Shown(ui.ResultCoinsLabel)));
        GameSession.Current.Runner!.Enabled = true;
        engine.Run(2);
        GameSession.Current.Run.Coins = 5;
        engine.Run(200);
        Assert.Equal((84, 3), (Shown(ui.ResultScoreLabel), Shown(ui.ResultCoinsLabel)));
        Assert.True(GameSession.Current.Run.Coins >= 5, "the run's coins were cleared by the last run's result screens");
        Assert.True(GameSession.Current.Run.IsRunning);
    }
}
