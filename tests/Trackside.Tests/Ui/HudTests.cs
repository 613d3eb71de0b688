using Platform;

namespace Trackside.Tests;

[Collection("Game")]
public sealed class HudTests
{
    [Theory]
    [InlineData(42, 57, "000042", "0057")]
    [InlineData(7, 7, "00007", "0007")]
    [InlineData(123456, 1234, "123456", "01234")]
    [InlineData(0, 12345, "00000", "12345")]
    public void The_score_and_coins_are_padded_with_zeros(int score, int coins, string shownScore, string shownCoins)
    {
        (Engine engine, UImanager ui, _) = UiWorld.Running();
        UImanager.coinmuving = score;
        UImanager.coin = coins;
        ui.Geetcoin();
        Assert.Equal(shownScore, ui.cointxt!.Text);
        Assert.Equal(shownCoins, ui.coinmain!.Text);
        _ = engine;
    }

    [Fact]
    public void An_unchanged_score_keeps_its_text_from_frame_to_frame()
    {
        (Engine engine, UImanager ui, Playermuving runner) = UiWorld.Running();
        Playermuving.speedmuving = 0f;
        engine.Run(2);
        string before = ui.cointxt!.Text;
        string coinsBefore = ui.coinmain!.Text;
        engine.Run(3);
        Assert.Same(before, ui.cointxt.Text);
        Assert.Same(coinsBefore, ui.coinmain.Text);
        Assert.StartsWith("FPS : ", ui.SHOW!.Text);
        _ = runner;
    }

    [Theory]
    [InlineData(1001, 0.85f, 2000)]
    [InlineData(1000, 0.8f, 1000)]
    [InlineData(5000, 0.85f, 2000)] // one step per frame only
    public void A_score_past_the_threshold_speeds_the_run_up_and_doubles_the_threshold(int score, float scale, int threshold)
    {
        UiWorld.Create();
        Time.TimeScale = 0.8f;
        UImanager.coinforuplv = 1000;
        UImanager.SpeedUp(score);
        Assert.Equal(scale, Time.TimeScale, 3);
        Assert.Equal(threshold, UImanager.coinforuplv);
    }

    [Theory]
    [InlineData(500, 500, "000")]
    [InlineData(499, 500, "1")]
    [InlineData(0, -20, "000")] // a broken stored high score
    public void The_hud_shows_what_is_missing_for_a_new_high_score(int score, int best, string shown)
    {
        (Engine engine, UImanager ui, _) = UiWorld.Running(s => s.SetInt("coinmuving", best));
        // Held still, the runner no longer writes its own score.
        Playermuving.player!.Enabled = false;
        UImanager.coinmuving = score;
        engine.Run(1);
        Assert.Equal(shown, ui.gettex!.Text);
    }
}
