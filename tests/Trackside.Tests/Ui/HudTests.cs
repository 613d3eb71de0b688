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

    // No best stored (a first run) hides the read-out; behind, it counts the points still short of beating
    // the best (a tie has not beaten it); past the best it says so instead of a zero or a negative.
    [Theory]
    [InlineData(300, 0, null)]
    [InlineData(0, -20, null)] // a broken stored high score
    [InlineData(400, 1000, "000600")]
    [InlineData(499, 500, "00001")]
    [InlineData(500, 500, "00001")]
    [InlineData(0, 123456, "123456")]
    [InlineData(501, 500, ScoreToBest.BeatenText)]
    public void The_to_best_read_out_is_hidden_without_a_best_counts_down_behind_it_and_says_when_it_is_beaten(int score, int best, string? shown)
    {
        (Engine engine, GameUi ui, _) = UiWorld.Running(s => s.SetInt(SaveKeys.BestScore, best));
        // Held still, the runner no longer writes its own score.
        GameSession.Current.Runner!.Enabled = false;
        GameSession.Current.Run.Score = score;
        engine.Run(1);
        Assert.Equal(shown is not null, ui.ScoreToBestChip!.ActiveSelf);
        if (shown is null)
            return;
        Assert.Equal(shown, ui.ScoreToBestLabel!.Text);
        // The caption goes with the count; the news stands alone.
        Assert.Equal(shown != ScoreToBest.BeatenText, ui.ScoreToBestCaption!.ActiveSelf);
    }

    // A crash stores the run's score at once; revived, the run goes on chasing the best it began with.
    [Fact]
    public void A_best_stored_by_a_crash_in_the_run_does_not_change_what_the_run_is_chasing()
    {
        (Engine engine, GameUi ui, _) = UiWorld.Running(s => s.SetInt(SaveKeys.BestScore, 0));
        GameSession.Current.Runner!.Enabled = false;
        GameSession.Current.Run.Score = 300;
        GameSession.Current.SaveData!.RecordBestScore(300);
        GameSession.Current.Run.Score = 301;
        engine.Run(2);
        Assert.False(ui.ScoreToBestChip!.ActiveSelf);
    }

    [Fact]
    public void Passing_the_best_mid_run_pops_the_read_out_once_and_it_settles()
    {
        (Engine engine, GameUi ui, _) = UiWorld.Running(s => s.SetInt(SaveKeys.BestScore, 100000));
        GameSession.Current.Runner!.Enabled = false;
        ui.HudPanel!.SetActive(true);
        NumberPop pop = ui.ScoreToBestLabel!.GetComponent<NumberPop>()!;
        GameSession.Current.Run.Score = 90000;
        engine.Run(2);
        Assert.Equal(1f, pop.Progress);
        GameSession.Current.Run.Score = 100001;
        engine.Run(2);
        Assert.True(pop.Progress < 1f, "no pop when the best was passed");
        Assert.True(ui.ScoreToBestLabel.GetComponent<RectTransform>()!.Scale > 1f);
        engine.Run((int)MathF.Ceiling(NumberPop.Seconds * 60f) + 2);
        Assert.Equal(1f, pop.Progress);
        Assert.Equal(1f, ui.ScoreToBestLabel.GetComponent<RectTransform>()!.Scale, 3);
    }

    // The menu, the shops and the HUD pad a score or a coin count alike.
    [Theory]
    [InlineData(57, 42, "0057", "000042")]
    [InlineData(1234, 7, "01234", "00007")]
    [InlineData(12345, 123456, "12345", "123456")]
    public void Every_coin_and_score_read_out_pads_as_the_hud_does(int coins, int best, string shownCoins, string shownBest)
    {
        Engine engine = UiWorld.Create(s =>
        {
            s.SetInt(SaveKeys.Coins, coins);
            s.SetInt(SaveKeys.BestScore, best);
        });
        GameUi ui = GameSession.Current.GameUi!;
        ui.OpenItemShop();
        engine.Run(1);
        Assert.Equal(shownCoins, ui.MenuCoinsLabel!.Text);
        Assert.Equal(shownBest, ui.HighScoreLabel!.Text);
        Assert.Equal(shownCoins, ui.ShopCoinsLabel!.Text);
        GameSession.Current.Run.Coins = coins;
        ui.ShowScoreAndCoins();
        Assert.Equal(shownCoins, ui.CoinsLabel!.Text);
    }
}
