using Platform;

namespace Trackside.Tests;

[Collection("Game")]
public sealed class PowerUpTests
{
    [Fact]
    public void A_board_pickup_with_no_board_owned_rides_a_board_for_30_seconds()
    {
        (Engine engine, Makesupway track, Playermuving runner) = PowerUpWorld.Course();
        Settings.SetInt("van", 0);
        SceneObject pickup = runner.Ahead(track.makeitemvan, 2f, y: 0.7f);
        engine.RunUntil(pickup.Gone, 60);
        Assert.Equal(0, Settings.GetInt("van"));
        Assert.True(Manageritem.van);
        Assert.True(runner.van!.ActiveSelf);
        Assert.True(UImanager.uimanager!.timeriteam!.SceneObject.ActiveSelf);
        float lasted = engine.SecondsUntil(() => !Manageritem.van, 32f);
        Assert.InRange(lasted, 29.5f, 30.5f);
        Assert.False(runner.van.ActiveSelf);
        Assert.False(UImanager.uimanager.timeriteam.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Switching_a_board_on_with_none_owned_does_nothing()
    {
        (Engine engine, _, Playermuving runner) = PowerUpWorld.Course();
        Settings.SetInt("van", 0);
        runner.StartSequence(runner.delayfordestroiitemmain());
        engine.Run(3);
        Assert.False(Manageritem.van);
        Assert.False(runner.van!.ActiveSelf);
        Assert.Equal(0, Settings.GetInt("van"));
    }

    [Fact]
    public void A_second_board_while_riding_restarts_the_bar_and_costs_no_more_than_one_board()
    {
        (Engine engine, Makesupway track, Playermuving runner) = PowerUpWorld.Course();
        Settings.SetInt("van", 2);
        runner.StartSequence(runner.delayfordestroiitemmain());
        engine.RunSeconds(10f);
        SceneObject pickup = runner.Ahead(track.makeitemvan, 2f, y: 0.7f);
        engine.RunUntil(pickup.Gone, 60);
        engine.RunSeconds(0.5f);
        Assert.True(Manageritem.van);
        Assert.Equal(1, Settings.GetInt("van"));
        float lasted = engine.SecondsUntil(() => !Manageritem.van, 32f);
        Assert.InRange(lasted, 29f, 30.5f);
    }

    [Fact]
    public void Sneakers_end_with_their_visuals_hidden_and_the_capsule_still_rolled()
    {
        (Engine engine, Makesupway track, Playermuving runner) = PowerUpWorld.Course();
        SceneObject pickup = runner.Ahead(track.makeitemnhay, 2f, y: 0.7f);
        engine.RunUntil(pickup.Gone, 60);
        Assert.True(Manageritem.giay);
        Assert.True(runner.giayleft!.ActiveSelf && runner.giayrigh!.ActiveSelf);
        float lasted = engine.SecondsUntil(() => !Manageritem.giay, 12f);
        Assert.InRange(lasted, 9.7f, 10.3f);
        Assert.False(runner.giayleft.ActiveSelf || runner.giayrigh.ActiveSelf || runner.downvan!.ActiveSelf);
        Assert.Equal(1f, runner.GetComponent<CapsuleCollider>()!.Height);
    }

    [Theory]
    [InlineData(0, 10f)]
    [InlineData(3, 19f)]
    [InlineData(-4, 10f)]
    public void A_magnet_lasts_by_its_upgrade_level(int level, float seconds)
    {
        (Engine engine, Makesupway track, Playermuving runner) = PowerUpWorld.Course();
        Settings.SetInt("magnet", level);
        SceneObject pickup = runner.Ahead(track.makeitemhutcoin, 2f, y: 0.7f);
        engine.RunUntil(pickup.Gone, 60);
        Assert.True(runner.magnet!.ActiveSelf);
        Assert.Equal(1f, IKanimation.iklegth);
        float lasted = engine.SecondsUntil(() => !Manageritem.hutcoin, seconds + 2f);
        Assert.InRange(lasted, seconds - 0.3f, seconds + 0.3f);
        Assert.False(runner.magnet.ActiveSelf);
        Assert.Equal(0f, IKanimation.iklegth);
    }

    [Fact]
    public void A_huge_stored_level_gives_a_long_but_finite_bar()
    {
        (Engine engine, Makesupway track, Playermuving runner) = PowerUpWorld.Course();
        Settings.SetInt("x2", int.MaxValue);
        SceneObject pickup = runner.Ahead(track.makeitemx2coin, 2f, y: 0.7f);
        engine.RunUntil(pickup.Gone, 60);
        float max = UImanager.uimanager!.timeriteamx2!.MaxValue;
        Assert.True(float.IsFinite(max) && max > 0f && max <= 1000 * 30 + 100, $"max {max}");
    }

    [Fact]
    public void A_second_magnet_five_seconds_in_restarts_its_bar()
    {
        (Engine engine, Makesupway track, Playermuving runner) = PowerUpWorld.Course();
        SceneObject first = runner.Ahead(track.makeitemhutcoin, 2f, y: 0.7f);
        engine.RunUntil(first.Gone, 60);
        engine.RunSeconds(5f);
        SceneObject second = runner.Ahead(track.makeitemhutcoin, 2f, y: 0.7f);
        engine.RunUntil(second.Gone, 60);
        engine.RunSeconds(0.5f);
        Slider bar = UImanager.uimanager!.timeriteamhut!;
        Assert.True(Manageritem.hutcoin);
        Assert.InRange(bar.Value, 1f, 4f);
        float lasted = engine.SecondsUntil(() => !Manageritem.hutcoin, 12f);
        Assert.InRange(lasted, 9.3f, 10f);
    }

    [Fact]
    public void Pickups_in_the_same_step_all_start_and_game_over_hides_every_bar_within_a_tick()
    {
        (Engine engine, Makesupway track, Playermuving runner) = PowerUpWorld.Course();
        ObjectTemplate?[] kinds = { track.makeitemhutcoin, track.makeitemx2coin, track.makeitemnhay, track.makeitemvan };
        Settings.SetInt("van", 0);
        foreach (ObjectTemplate? kind in kinds)
            runner.Ahead(kind, 2f, y: 0.7f);
        engine.Run(20);
        Assert.True(Manageritem.hutcoin && Manageritem.x2coin && Manageritem.giay && Manageritem.van);
        Manageritem.mngitem!.DeleteAllItemWendie();
        engine.RunSeconds(0.1f);
        UImanager ui = UImanager.uimanager!;
        Slider?[] bars = { ui.timeriteam, ui.timeriteamhut, ui.timeriteamx2, ui.timeriteamgiay, ui.timeriteambay };
        foreach (Slider? bar in bars)
            Assert.False(bar!.SceneObject.ActiveSelf, bar.SceneObject.Name);
        Assert.False(runner.magnet!.ActiveSelf || runner.giayleft!.ActiveSelf || runner.van!.ActiveSelf);
        engine.RunSeconds(1f);
        Assert.False(Manageritem.hutcoin || Manageritem.x2coin || Manageritem.giay || Manageritem.van);
    }

    [Fact]
    public void A_key_and_a_box_are_stored_and_flashed()
    {
        (Engine engine, Makesupway track, Playermuving runner) = PowerUpWorld.Course();
        int keys = Settings.GetInt("key");
        runner.Ahead(track.makeitemkey, 2f, y: 0.7f);
        runner.Ahead(track.makeitembox, 4f, y: 0.7f);
        engine.Run(20);
        Assert.Equal(keys + 1, Settings.GetInt("key"));
        Assert.True(Manageritem.box);
        Assert.True(runner.itemeffct!.ActiveSelf);
        engine.RunSeconds(0.7f);
        Assert.False(runner.itemeffct.ActiveSelf);
    }

    [Fact]
    public void A_crash_with_power_ups_on_leaves_no_flag_and_no_bar_once_the_game_is_over()
    {
        (Engine engine, Makesupway track, Playermuving runner) = PowerUpWorld.Course();
        runner.Ahead(track.makeitemhutcoin, 2f, y: 0.7f);
        runner.Ahead(track.makeitemx2coin, 2f, y: 0.7f);
        runner.Ahead(track.makeitemnhay, 2f, y: 0.7f);
        engine.Run(20);
        runner.enterthedie();
        engine.RunSeconds(5f);
        Assert.False(Manageritem.hutcoin || Manageritem.x2coin || Manageritem.giay || Manageritem.van || Manageritem.baycoin || Manageritem.baylongcoin);
        UImanager ui = UImanager.uimanager!;
        Assert.False(ui.timeriteamhut!.SceneObject.ActiveSelf || ui.timeriteamx2!.SceneObject.ActiveSelf || ui.timeriteamgiay!.SceneObject.ActiveSelf);
        Assert.False(runner.magnet!.ActiveSelf || runner.giayleft!.ActiveSelf);
    }
}
