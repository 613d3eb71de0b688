using Platform;

namespace Trackside.Tests;

[Collection("Game")]
public sealed class GameOverTests
{
    private static (Engine, UImanager) AtGameOver(int score, int coins)
    {
        (Engine engine, UImanager ui, Playermuving runner) = UiWorld.Running(s =>
        {
            s.SetInt("coinmuving", 100000);
            s.SetInt("hd", 1);
        });
        UImanager.coinmuving = score;
        UImanager.coin = coins;
        runner.enterthedie();
        engine.RunTill(() => UiWorld.Shown(ui.panellost), 160);
        return (engine, ui);
    }

    [Fact]
    public void The_count_up_of_1234_and_57_steps_by_61_and_2_and_ends_exact()
    {
        (Engine engine, UImanager ui) = AtGameOver(1234, 57);
        var scores = new List<string>();
        var coins = new List<string>();
        for (int i = 0; i < 200; i++)
        {
            engine.Run(1);
            string s = ui.yourcoinmuvingnow!.Text;
            if (scores.Count == 0 || scores[^1] != s)
                scores.Add(s);
            string c = ui.yourcoinnow!.Text;
            if (coins.Count == 0 || coins[^1] != c)
                coins.Add(c);
        }
        var expectedScores = new List<string> { "0" };
        var expectedCoins = new List<string> { "0" };
        // The twentieth step and the exact numbers are written in the same frame.
        for (int step = 1; step < 20; step++)
        {
            expectedScores.Add((61 * step).ToString());
            expectedCoins.Add((2 * step).ToString());
        }
        expectedScores.Add("1234");
        expectedCoins.Add("57");
        Assert.Equal(expectedScores, scores);
        Assert.Equal(expectedCoins, coins);
    }

    [Fact]
    public void Play_again_tapped_twice_starts_one_run()
    {
        (Engine engine, UImanager ui) = AtGameOver(50, 3);
        engine.RunTill(() => UiWorld.Shown(ui.Playagainshowhide!.SceneObject), 120);
        Assert.True(ui.Playagainshowhide!.Click());
        UImanager.coinmuving = 9;
        ui.playAgain();
        Assert.Equal(9, UImanager.coinmuving);
        Assert.True(Playermuving.isplay);
        Assert.Equal(0.8f, Time.TimeScale, 3);
        Assert.False(UiWorld.Shown(ui.panellost));
        Assert.True(UiWorld.Shown(ui.panelcoin));
        engine.Run(200);
        // Ready on the (hidden) game-over card for the next game over.
        Assert.True(ui.Playagainshowhide.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_crash_reported_on_the_game_over_screen_banks_nothing_and_offers_no_revival()
    {
        (Engine engine, UImanager ui) = AtGameOver(50, 3);
        int coins = managerdata.manager!.Getcoin();
        UImanager.coinmuving = 200000;
        UImanager.coin = 40;
        Playermuving.player!.enterthedie();
        engine.Run(30);
        Assert.False(UiWorld.Shown(ui.panelseleckey));
        Assert.Equal(coins, managerdata.manager.Getcoin());
        Assert.Equal(100000, managerdata.manager.getmuving());
        Assert.True(UiWorld.Shown(ui.panellost));
    }

    [Fact]
    public void The_main_menu_control_returns_to_the_menu_without_reloading()
    {
        (Engine engine, UImanager ui) = AtGameOver(50, 3);
        UiWorld.ControlIn(ui.panellost, "menu").Click();
        engine.Run(2);
        Assert.Same(ui, UImanager.uimanager);
        Assert.True(UiWorld.Shown(ui.panelmain));
        Assert.True(UiWorld.Shown(ui.btnplay!.SceneObject));
        Assert.False(UiWorld.Shown(ui.panellost));
        Assert.False(UiWorld.Shown(ui.panelcoin));
    }
}
