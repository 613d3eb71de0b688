/*
 * Checks the labels shown during a run and the score-driven speed-up. Values are written into the
 * session's run, then the GameUi method is called directly or frames are run, and the label texts
 * or the time scale are compared.
 */
using Platform;
using Trackside.Player;
using Trackside.UI;

namespace Trackside.Tests;

[Collection("Game")]
public sealed class HudTests
{
    /// <summary>
    /// The width is not fixed: a score of 7 shows five digits and 42 shows six, while 7 and 57
    /// coins both show four. Numbers that are long enough get no zeros.
    /// </summary>
    [Theory]
    [InlineData(42, 57, "000042", "0057")]
    [InlineData(7, 7, "00007", "0007")]
    [InlineData(123456, 1234, "123456", "01234")]
    [InlineData(0, 12345, "00000", "12345")]
    public void The_score_and_coins_are_padded_with_zeros(int score, int coins, string shownScore, string shownCoins)
    {
        (Engine engine, GameUi ui, _) = UiWorld.Running();
        GameSession.Current.Run.Score = score;
        GameSession.Current.Run.Coins = coins;
        ui.ShowScoreAndCoins();
        Assert.Equal(shownScore, ui.ScoreLabel!.Text);
        Assert.Equal(shownCoins, ui.CoinsLabel!.Text);
        _ = engine;
    }

    /// <summary>
    /// Same compares references, so an equal but newly built string would fail. Speed 0 keeps the
    /// score from changing between the readings.
    /// </summary>
    [Fact]
    public void An_unchanged_score_keeps_its_text_from_frame_to_frame()
    {
        (Engine engine, GameUi ui, Runner runner) = UiWorld.Running();
        GameSession.Current.Run.Speed = 0f;
        engine.Run(2);
        string before = ui.ScoreLabel!.Text;
        string coinsBefore = ui.CoinsLabel!.Text;
        engine.Run(3);
        Assert.Same(before, ui.ScoreLabel.Text);
        Assert.Same(coinsBefore, ui.CoinsLabel.Text);
        Assert.StartsWith("FPS : ", ui.FpsLabel!.Text);
        _ = runner;
    }

    /// <summary>
    /// The threshold itself does not count: 1000 changes nothing, 1001 adds 0.05 and doubles it.
    /// 5000 is past 2000 too, yet one call takes one step.
    /// </summary>
    [Theory]
    [InlineData(1001, 0.85f, 2000)]
    [InlineData(1000, 0.8f, 1000)]
    [InlineData(5000, 0.85f, 2000)] // one step per frame only
    public void A_score_past_the_threshold_speeds_the_run_up_and_doubles_the_threshold(int score, float scale, int threshold)
    {
        UiWorld.Create();
        Time.TimeScale = 0.8f;
        GameSession.Current.Run.NextSpeedUpScore = 1000;
        GameSession.Current.GameUi!.SpeedUp(score);
        Assert.Equal(scale, Time.TimeScale, 3);
        Assert.Equal(threshold, GameSession.Current.Run.NextSpeedUpScore);
    }

    /// <summary>
    /// The label is best minus score, so 500 - 499 shows 1 without padding; zero or less shows 000.
    /// </summary>
    [Theory]
    [InlineData(500, 500, "000")]
    [InlineData(499, 500, "1")]
    [InlineData(0, -20, "000")] // a broken stored high score
    public void The_hud_shows_what_is_missing_for_a_new_high_score(int score, int best, string shown)
    {
        (Engine engine, GameUi ui, _) = UiWorld.Running(s => s.SetInt(SaveKeys.BestScore, best));
        // Held still, the runner no longer writes its own score.
        GameSession.Current.Runner!.Enabled = false;
        GameSession.Current.Run.Score = score;
        engine.Run(1);
        Assert.Equal(shown, ui.ScoreToBestLabel!.Text);
    }
}
