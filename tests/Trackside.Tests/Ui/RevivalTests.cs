using Platform;

namespace Trackside.Tests;

[Collection("Game")]
public sealed class RevivalTests
{
    private static (Engine, UImanager, Playermuving) Crashed(int keys, int score = 300, int best = 100000, int coins = 0)
    {
        (Engine engine, UImanager ui, Playermuving runner) = UiWorld.Running(s =>
        {
            s.SetInt("key", keys);
            s.SetInt("coinmuving", best);
            s.SetInt("hd", 1);
        });
        UImanager.coinmuving = score;
        UImanager.coin = coins;
        runner.enterthedie();
        return (engine, ui, runner);
    }

    [Fact]
    public void A_first_crash_with_one_key_and_use_keys_pays_one_key_and_revives_in_place()
    {
        (Engine engine, UImanager ui, Playermuving runner) = Crashed(keys: 1);
        float crashZ = runner.Transform.Position.Z;
        engine.RunTill(() => UiWorld.Shown(ui.panelseleckey), 30);
        Assert.Equal("1", ui.yourkeyneed!.Text);
        Assert.True(UiWorld.ControlIn(ui.panelseleckey, "usekeys").Click());
        engine.RunTill(() => Playermuving.isplay, 60);
        Assert.Equal(0, managerdata.manager!.getkey());
        Assert.False(UiWorld.Shown(ui.panelseleckey));
        Assert.InRange(runner.Transform.Position.Z, crashZ - 2f, crashZ + 2f);
        Assert.Equal(300, UImanager.coinmuving);
        Assert.False(UImanager.getvan);
        engine.Run(200);
        Assert.True(UImanager.getvan);
        Assert.False(UiWorld.Shown(ui.panellost));
    }

    [Fact]
    public void With_no_keys_the_notice_shows_and_the_run_ends_when_the_countdown_runs_out()
    {
        (Engine engine, UImanager ui, _) = Crashed(keys: 0);
        engine.RunTill(() => UiWorld.Shown(ui.panelseleckey), 30);
        UiWorld.ControlIn(ui.panelseleckey, "usekeys").Click();
        engine.Run(2);
        Assert.True(UiWorld.Shown(ui.notinapkey));
        Assert.False(Playermuving.isplay);
        engine.RunTill(() => UiWorld.Shown(ui.panellost), 140);
        Assert.Equal(5000, UImanager.coinforuplv);
        engine.Run(300);
        Assert.False(Playermuving.isplay);
        Assert.True(UiWorld.Shown(ui.Playagainshowhide!.SceneObject));
        Assert.False(UiWorld.Shown(ui.notinapkey));
        Assert.Equal(0, managerdata.manager!.getkey());
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 8)]
    [InlineData(4, 16)]
    [InlineData(5, 32)]
    [InlineData(40, int.MaxValue)]
    public void Each_revival_in_a_run_costs_more_keys(int crashes, int keys)
    {
        Assert.Equal(keys, UImanager.KeysForRevival(crashes));
    }

    [Fact]
    public void The_third_crash_of_a_run_asks_for_8_keys_and_coins_are_credited_once()
    {
        (Engine engine, UImanager ui, Playermuving runner) = Crashed(keys: 20, coins: 10);
        Assert.Equal(10, managerdata.manager!.Getcoin());
        for (int revival = 0; revival < 2; revival++)
        {
            engine.RunTill(() => UiWorld.Shown(ui.panelseleckey), 30);
            UiWorld.ControlIn(ui.panelseleckey, "usekeys").Click();
            engine.RunTill(() => Playermuving.isplay, 60);
            engine.Run(70);
            UImanager.coin += 5;
            runner.enterthedie();
        }
        int runCoins = UImanager.coin;
        int banked = managerdata.manager.Getcoin();
        engine.RunTill(() => UiWorld.Shown(ui.panelseleckey), 30);
        Assert.Equal("8", ui.yourkeyneed!.Text);
        Assert.Equal(17, managerdata.manager.getkey());
        // Every coin of the run once: the 10 banked at the first crash are not added again.
        Assert.True(runCoins >= 20);
        Assert.Equal(runCoins, banked);
    }

    [Fact]
    public void A_crash_that_beats_the_high_score_stores_it_at_once_and_the_high_score_panel_comes_first()
    {
        (Engine engine, UImanager ui, _) = Crashed(keys: 0, score: 777, best: 500);
        Assert.Equal(777, managerdata.manager!.getmuving());
        engine.RunTill(() => UiWorld.Shown(ui.NewHIGHSCOREPANEL), 160);
        Assert.Equal("777", ui.newsoccoretxt!.Text);
        Assert.False(UiWorld.Shown(ui.panellost));
        engine.Run(2);
        Assert.True(UiWorld.ControlIn(ui.NewHIGHSCOREPANEL, "tapcontinue").Click());
        engine.RunTill(() => UiWorld.Shown(ui.panellost), 90);
        Assert.False(UiWorld.Shown(ui.NewHIGHSCOREPANEL));
    }

    [Fact]
    public void Use_keys_tapped_twice_in_one_frame_pays_once()
    {
        (Engine engine, UImanager ui, _) = Crashed(keys: 5);
        engine.RunTill(() => UiWorld.Shown(ui.panelseleckey), 30);
        Button useKeys = UiWorld.ControlIn(ui.panelseleckey, "usekeys");
        useKeys.Click();
        useKeys.Click();
        ui.ontheseleckey();
        engine.Run(120);
        Assert.Equal(4, managerdata.manager!.getkey());
    }

    [Fact]
    public void A_second_crash_report_during_the_countdown_starts_no_second_countdown()
    {
        (Engine engine, UImanager ui, Playermuving runner) = Crashed(keys: 5, coins: 4);
        runner.enterthedie();
        engine.RunTill(() => UiWorld.Shown(ui.panelseleckey), 30);
        Assert.Equal("1", ui.yourkeyneed!.Text);
        Assert.Equal(4, managerdata.manager!.Getcoin());
    }
}
