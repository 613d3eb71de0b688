using System.Numerics;
using Platform;

namespace Trackside.Tests;

[Collection("Game")]
public sealed class FlightTests
{
    private static bool AtFlightHeight(Playermuving runner) => runner.Position().Y >= Playermuving.FlightHeight - 0.001f;

    private static void TakeJetpack(Engine engine, Playermuving runner)
    {
        SceneObject pickup = runner.Ahead(MainScene.JetpackTemplate(), 2f, y: 0.7f);
        engine.RunUntil(pickup.Gone, 60);
        Assert.True(Manageritem.baycoin);
    }

    [Fact]
    public void The_jetpack_climbs_in_about_two_seconds_lays_its_trail_and_ends_at_its_last_row_flown_past_untouched()
    {
        (Engine engine, _, Playermuving runner) = PowerUpWorld.Course();
        TakeJetpack(engine, runner);
        engine.RunSeconds(0.5f);
        Assert.Equal(57, PowerUpWorld.CountCoins(c => c.Transform.Position.Y > 14f));
        Assert.Equal(3, PowerUpWorld.CountCoins(c => c.Name == "coinend"));
        float climb = 0.5f + engine.SecondsUntil(() => AtFlightHeight(runner), 3f);
        Assert.InRange(climb, 1.7f, 2.4f);
        Assert.True(runner.baycao!.ActiveSelf);
        Assert.False(runner.rb!.UseGravity);

        engine.Run(3);
        // Nothing of the runner touches the trail now: only the passed end coin can end the flight.
        runner.GetComponent<CapsuleCollider>()!.Enabled = false;
        runner.SceneObject.FindChild("head")!.GetComponent<BoxCollider>()!.Enabled = false;
        engine.SecondsUntil(() => !runner.baycao.ActiveSelf, 8f);
        Assert.False(runner.baycao.ActiveSelf);
        Assert.True(runner.rb.UseGravity);
        Assert.Equal(0, UImanager.coin);
        engine.SecondsUntil(() => !Manageritem.baycoin, 4f);
        Assert.False(Manageritem.baycoin);
    }

    [Fact]
    public void A_jetpack_pickup_within_a_second_of_a_jetpack_end_is_ignored()
    {
        (Engine engine, _, Playermuving runner) = PowerUpWorld.Course();
        TakeJetpack(engine, runner);
        engine.RunUntil(() => AtFlightHeight(runner), 180);
        runner.StartSequence(runner.exitdelaydestroiitem());
        engine.RunSeconds(0.5f);
        SceneObject early = runner.Ahead(MainScene.JetpackTemplate(), 0f, y: runner.Position().Y);
        engine.Run(4);
        Assert.False(early.IsDestroyed);
        engine.RunSeconds(1f);
        SceneObject later = runner.Ahead(MainScene.JetpackTemplate(), 0f, y: runner.Position().Y);
        engine.Run(4);
        Assert.True(later.IsDestroyed);
    }

    [Fact]
    public void A_headstart_during_a_jetpack_replaces_it()
    {
        (Engine engine, Makesupway track, Playermuving runner) = PowerUpWorld.Course();
        TakeJetpack(engine, runner);
        engine.RunSeconds(1f);
        SceneObject boost = runner.Ahead(track.makeitembaylong, 0f, y: runner.Position().Y);
        engine.RunUntil(boost.Gone, 30);
        Assert.False(Manageritem.baycoin);
        Assert.True(Manageritem.baylongcoin);
        Assert.Equal(0f, IKanimation.iklegth1);
        Assert.False(runner.baycao!.ActiveSelf);
        Assert.True(runner.baycaodai!.ActiveSelf);
        Assert.Equal(30f, Playermuving.speedmuving);
        engine.RunUntil(() => AtFlightHeight(runner), 120);
        Assert.True(AtFlightHeight(runner));
    }

    [Theory]
    [InlineData("jetpack")]
    [InlineData("headstart")]
    public void A_flight_costs_the_board_and_the_sneakers(string flight)
    {
        (Engine engine, Makesupway track, Playermuving runner) = PowerUpWorld.Course();
        Settings.SetInt("van", 1);
        runner.StartSequence(runner.delayfordestroiitemmain());
        SceneObject sneakers = runner.Ahead(track.makeitemnhay, 2f, y: 0.7f);
        engine.RunUntil(sneakers.Gone, 60);
        Assert.True(Manageritem.van && Manageritem.giay);
        ObjectTemplate template = flight == "jetpack" ? MainScene.JetpackTemplate() : track.makeitembaylong!;
        SceneObject pickup = runner.Ahead(template, 2f, y: 0.7f);
        engine.RunUntil(pickup.Gone, 60);
        engine.RunSeconds(0.5f);
        Assert.False(Manageritem.van);
        Assert.False(runner.van!.ActiveSelf);
        Assert.False(Manageritem.giay);
        Assert.False(runner.giayleft!.ActiveSelf);
        Assert.False(UImanager.uimanager!.timeriteamgiay!.SceneObject.ActiveSelf);
        runner.StartSequence(flight == "jetpack" ? runner.exitdelaydestroiitem() : runner.exitdelaydestroiitemlong());
        engine.RunSeconds(1f);
        Assert.False(runner.giayleft.ActiveSelf);
    }

    [Fact]
    public void The_headstart_flies_at_30_for_its_bar_and_3_seconds_more_then_15()
    {
        (Engine engine, Makesupway track, Playermuving runner) = PowerUpWorld.Course();
        SceneObject boost = runner.Ahead(track.makeitembaylong, 2f, y: 0.7f);
        Makesupway.makemap = null;
        engine.RunUntil(boost.Gone, 60);
        Assert.Equal(30f, Playermuving.speedmuving);
        Assert.True(Perencamera.managerscen!.EffctsFly!.ActiveSelf);
        Slider bar = UImanager.uimanager!.timeriteambay!;
        engine.RunUntil(() => bar.SceneObject.ActiveSelf, 120);
        Assert.True(AtFlightHeight(runner));
        float lasted = engine.SecondsUntil(() => !Manageritem.baylongcoin, 16f);
        Assert.InRange(lasted, 12.7f, 13.3f);
        Assert.Equal(15f, Playermuving.speedmuving);
        Assert.False(Perencamera.managerscen.EffctsFly.ActiveSelf);
        engine.Run(2);
        Assert.False(bar.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Flying_past_the_headstart_trail_end_untouched_ends_the_headstart()
    {
        (Engine engine, Makesupway track, Playermuving runner) = PowerUpWorld.Course();
        SceneObject boost = runner.Ahead(track.makeitembaylong, 2f, y: 0.7f);
        Makesupway.makemap = null;
        engine.RunUntil(boost.Gone, 60);
        engine.RunUntil(() => AtFlightHeight(runner), 120);
        SceneObject end = runner.Ahead(track.makeitemcoin, 6f, 2.5f, Playermuving.FlightHeight);
        end.Name = "coinendtem2";
        engine.RunUntil(() => !Manageritem.baylongcoin, 60);
        Assert.False(Manageritem.baylongcoin);
        Assert.True(end.IsDestroyed);
        Assert.Equal(0, UImanager.coin);
        Assert.Equal(15f, Playermuving.speedmuving);
    }

    [Fact]
    public void A_headstart_started_while_paused_waits_and_climbs_on_resume()
    {
        (Engine engine, _, Playermuving runner) = PowerUpWorld.Course();
        Time.TimeScale = 0f;
        runner.StartSequence(runner.delaydestroiitemlong());
        engine.Run(30);
        Time.TimeScale = 1f;
        engine.RunUntil(() => AtFlightHeight(runner), 180);
        Assert.True(AtFlightHeight(runner));
        Assert.True(Manageritem.baylongcoin);
    }
}
