using Platform;

namespace Trackside.Tests;

[Collection("Game")]
public sealed class BoxTests
{
    private static bool Tap(UImanager ui) => ui.panelbox!.FindChild("box")!.GetComponent<Button>()!.Click();

    [Fact]
    public void Two_taps_a_second_apart_give_one_reward_and_a_tap_five_seconds_on_another()
    {
        (Engine engine, _, _) = PowerUpWorld.Course();
        UImanager ui = UImanager.uimanager!;
        ui.ShowBoxScreen();
        engine.Run(1);
        Assert.True(Tap(ui));
        Assert.NotEqual("", ui.yourrandumitembox!.Text);
        engine.RunSeconds(1f);
        ui.yourrandumitembox.Text = "";
        Tap(ui);
        Assert.Equal("", ui.yourrandumitembox.Text);
        engine.RunSeconds(4.2f);
        Tap(ui);
        Assert.NotEqual("", ui.yourrandumitembox.Text);
    }

    [Fact]
    public void Each_of_the_four_rewards_comes_about_a_quarter_of_the_time_and_is_credited()
    {
        (Engine engine, _, _) = PowerUpWorld.Course();
        UImanager ui = UImanager.uimanager!;
        int coins = Settings.GetInt("coin"), boards = Settings.GetInt("van"), keys = Settings.GetInt("key");
        string[] texts = { "Get 500 coin", "Get 1000 coin", "x3 skateboard", "x1 Key revival" };
        int[] seen = new int[4];
        for (int i = 0; i < 4000; i++)
        {
            ui.randumiteminthebox();
            seen[Array.IndexOf(texts, ui.yourrandumitembox!.Text)]++;
        }
        foreach (int n in seen)
            Assert.InRange(n, 880, 1120);
        Assert.Equal(coins + 500 * seen[0] + 1000 * seen[1], Settings.GetInt("coin"));
        Assert.Equal(boards + 3 * seen[2], Settings.GetInt("van"));
        Assert.Equal(keys + seen[3], Settings.GetInt("key"));
    }

    [Fact]
    public void The_box_screen_opens_with_its_reward_then_offers_to_continue()
    {
        (Engine engine, _, _) = PowerUpWorld.Course();
        UImanager ui = UImanager.uimanager!;
        ui.ShowBoxScreen();
        engine.Run(1);
        Assert.True(ui.panelbox!.ActiveSelf);
        Assert.False(ui.showieffcts!.ActiveSelf || ui.btnclosebox!.SceneObject.ActiveSelf || ui.yourrandumitembox!.SceneObject.ActiveSelf);
        Tap(ui);
        Assert.True(ui.showieffcts.ActiveSelf && ui.yourrandumitembox.SceneObject.ActiveSelf && ui.showtexbox!.SceneObject.ActiveSelf);
        engine.RunSeconds(0.8f);
        Assert.True(ui.btnclosebox.Click());
        Assert.False(ui.panelbox.ActiveSelf);
    }

    [Fact]
    public void A_run_ended_with_a_box_shows_the_box_screen_then_the_game_over_panel()
    {
        (Engine engine, Makesupway track, Playermuving runner) = PowerUpWorld.Course();
        runner.Ahead(track.makeitembox, 2f, y: 0.7f);
        engine.Run(20);
        Assert.True(Manageritem.box);
        runner.enterthedie();
        UImanager ui = UImanager.uimanager!;
        engine.RunUntil(() => ui.panelbox!.ActiveSelf, 600);
        Assert.True(ui.panelbox!.ActiveSelf);
        Assert.False(Manageritem.box);
        Assert.False(ui.panellost is { ActiveSelf: true });
        Tap(ui);
        engine.RunSeconds(0.8f);
        Assert.True(ui.btnclosebox!.Click());
        engine.Run(2);
        Assert.False(ui.panelbox.ActiveSelf);
        if (ui.panellost is not null)
            Assert.True(ui.panellost.ActiveSelf || ui.NewHIGHSCOREPANEL is { ActiveSelf: true });
    }
}
