/*
 * Checks how headstarts are spent from the HUD: one tap takes one from the stored count, and
 * further taps are ignored until about a second of game time has passed. Each test starts a run
 * with a chosen count, taps, advances the clock through RunGameSeconds and reads the count back
 * from Settings.
 */
using Platform;
using Trackside.UI;

namespace Trackside.Tests;

[Collection("Game")]
public sealed class BoostTests
{
    // Two taps half a second apart spend one headstart; with none stored (or a damaged negative count)
    // the button is not offered and a tap spends nothing.
    [Theory]
    [InlineData(2, true, 1)]
    [InlineData(1, true, 0)]
    [InlineData(0, false, 0)]
    [InlineData(-2, false, -2)]
    public void Two_quick_boost_taps_spend_one_headstart_and_never_go_below_none(int stored, bool offered, int left)
    {
        (Engine engine, GameUi ui, _) = UiWorld.Running(s => s.SetInt(SaveKeys.HeadstartCount, stored));
        GameUi.Show(ui.HudPanel);
        ui.RefreshBoostButton();
        engine.Run(1);
        Assert.Equal(offered, ui.BoostButton!.CanPress);
        ui.BoostButton.Click();
        // Called directly, this gets past the button's own CanPress state, so UseBoost itself must
        // refuse the repeat and the empty count.
        ui.UseBoost();
        RunGameSeconds(engine, 0.5f);
        ui.UseBoost();
        Assert.Equal(left, Settings.GetInt(SaveKeys.HeadstartCount));
        if (offered)
            Assert.Equal(left.ToString(), ui.BoostCountLabel!.Text);
    }

    [Fact]
    public void The_boost_takes_another_tap_a_second_after_the_last()
    {
        (Engine engine, GameUi ui, _) = UiWorld.Running(s => s.SetInt(SaveKeys.HeadstartCount, 3));
        ui.UseBoost();
        RunGameSeconds(engine, 1.05f);
        ui.UseBoost();
        Assert.Equal(1, Settings.GetInt(SaveKeys.HeadstartCount));
    }

    private static void RunGameSeconds(Engine engine, float seconds)
    {
        // The wait follows the game clock, so a changed time scale alters the frames needed, not
        // the interval.
        double until = Time.GameTime + seconds;
        engine.RunTill(() => Time.GameTime >= until, 600);
    }
}
