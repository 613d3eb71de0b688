/*
 * Checks the two flights, jetpack and headstart: the climb, the trail of coins, how long they
 * last, how they end and what they switch off. A flight starts from a pickup laid in front of the
 * runner or from a sequence started on it, and the tests then step the engine until the runner
 * reaches Runner.FlightHeight or a flag in GameSession.Current.PowerUps drops. A flight can end on
 * passing the named end coin of its trail, by its end sequence or by another flight taking over.
 */
using System.Numerics;
using Platform;
using Trackside.Cameras;
using Trackside.Data;
using Trackside.Player;
using Trackside.Scenes;
using Trackside.Track;
using Trackside.UI;

namespace Trackside.Tests;

[Collection("Game")]
public sealed class FlightTests
{
    /// <summary>
    /// The small margin allows for float rounding when the climb settles at its final height.
    /// </summary>
    private static bool AtFlightHeight(Runner runner) => runner.Position().Y >= Runner.FlightHeight - 0.001f;

    /// <summary>
    /// Needs a runner on the ground and moving, since the pickup is laid 2 units ahead at 0.7 high
    /// and must be run into within 60 steps.
    /// </summary>
    private static void TakeJetpack(Engine engine, Runner runner)
    {
        SceneObject pickup = runner.Ahead(MainScene.JetpackTemplate(), 2f, y: 0.7f);
        engine.RunUntil(pickup.Gone, 60);
        Assert.True(GameSession.Current.PowerUps.Jetpack);
    }

    [Fact]
    public void The_jetpack_climbs_in_about_two_seconds_lays_its_trail_and_ends_at_its_last_row_flown_past_untouched()
    {
        (Engine engine, _, Runner runner) = PowerUpWorld.Course();
        TakeJetpack(engine, runner);
        engine.RunSeconds(0.5f);
        Assert.Equal(57, PowerUpWorld.CountCoins(c => c.Transform.Position.Y > 14f));
        Assert.Equal(3, PowerUpWorld.CountCoins(c => c.Name == ObjectNames.JetpackTrailEnd));
        // Half a second has already been flown, so it is added back. A climb that never finishes
        // gives about 3.5 and falls outside the range.
        float climb = 0.5f + engine.SecondsUntil(() => AtFlightHeight(runner), 3f);
        Assert.InRange(climb, 1.7f, 2.4f);
        Assert.True(runner.Jetpack!.ActiveSelf);
        Assert.False(runner.physicsBody!.UseGravity);

        engine.Run(3);
        // Nothing of the runner touches the trail now: only the passed end coin can end the flight.
        runner.GetComponent<CapsuleCollider>()!.Enabled = false;
        runner.SceneObject.FindChild(ObjectNames.PickupVolume)!.GetComponent<BoxCollider>()!.Enabled = false;
        // The jetpack on the runner's back goes first and gravity returns with it; the flag may
        // stay up to 4 seconds longer, so it is awaited on its own below.
        engine.SecondsUntil(() => !runner.Jetpack.ActiveSelf, 8f);
        Assert.False(runner.Jetpack.ActiveSelf);
        Assert.True(runner.physicsBody.UseGravity);
        // No coins counted confirms that the trail was passed and not collected.
        Assert.Equal(0, GameSession.Current.Run.Coins);
        engine.SecondsUntil(() => !GameSession.Current.PowerUps.Jetpack, 4f);
        Assert.False(GameSession.Current.PowerUps.Jetpack);
    }

    [Fact]
    public void A_jetpack_pickup_within_a_second_of_a_jetpack_end_is_ignored()
    {
        (Engine engine, _, Runner runner) = PowerUpWorld.Course();
        TakeJetpack(engine, runner);
        engine.RunUntil(() => AtFlightHeight(runner), 180);
        runner.StartSequence(runner.EndJetpackFlight());
        engine.RunSeconds(0.5f);
        // Laid right on the runner at its present height, because it is still in the air after the
        // flight.
        SceneObject early = runner.Ahead(MainScene.JetpackTemplate(), 0f, y: runner.Position().Y);
        engine.Run(4);
        Assert.False(early.Gone());
        // This brings the time since the flight's end to just over 1.5 seconds, past the one
        // second in which a pickup is ignored.
        engine.RunSeconds(1f);
        SceneObject later = runner.Ahead(MainScene.JetpackTemplate(), 0f, y: runner.Position().Y);
        engine.Run(4);
        Assert.True(later.Gone());
    }

    [Fact]
    public void A_headstart_during_a_jetpack_replaces_it()
    {
        (Engine engine, TrackBuilder track, Runner runner) = PowerUpWorld.Course();
        TakeJetpack(engine, runner);
        engine.RunSeconds(1f);
        // The runner is in mid-climb, so the pickup has to be laid at its current height to be
        // touched.
        SceneObject boost = runner.Ahead(track.HeadstartTemplate, 0f, y: runner.Position().Y);
        engine.RunUntil(boost.Gone, 30);
        Assert.False(GameSession.Current.PowerUps.Jetpack);
        Assert.True(GameSession.Current.PowerUps.Headstart);
        // The jetpack's own traces must go as well as its flag: the weight on the left hand and
        // the object on the back.
        Assert.Equal(0f, GameSession.Current.Run.LeftHandWeight);
        Assert.False(runner.Jetpack!.ActiveSelf);
        Assert.True(runner.HeadstartRocket!.ActiveSelf);
        Assert.Equal(30f, GameSession.Current.Run.Speed);
        engine.RunUntil(() => AtFlightHeight(runner), 120);
        Assert.True(AtFlightHeight(runner));
    }

    [Theory]
    [InlineData("jetpack")]
    [InlineData("headstart")]
    public void A_flight_costs_the_board_and_the_sneakers(string flight)
    {
        (Engine engine, TrackBuilder track, Runner runner) = PowerUpWorld.Course();
        Settings.SetInt(SaveKeys.BoardCount, 1);
        runner.StartSequence(runner.StartBoardIfOwned());
        SceneObject sneakers = runner.Ahead(track.SneakersTemplate, 2f, y: 0.7f);
        engine.RunUntil(sneakers.Gone, 60);
        // Both must be on first, or the checks that the flight removes them would pass without
        // proving anything.
        Assert.True(GameSession.Current.PowerUps.Board && GameSession.Current.PowerUps.Sneakers);
        ObjectTemplate template = flight == "jetpack" ? MainScene.JetpackTemplate() : track.HeadstartTemplate!;
        SceneObject pickup = runner.Ahead(template, 2f, y: 0.7f);
        engine.RunUntil(pickup.Gone, 60);
        engine.RunSeconds(0.5f);
        Assert.False(GameSession.Current.PowerUps.Board);
        Assert.False(runner.HeroBoardHolder!.ActiveSelf);
        Assert.False(GameSession.Current.PowerUps.Sneakers);
        Assert.False(runner.LeftSneaker!.ActiveSelf);
        Assert.False(GameSession.Current.GameUi!.SneakersBar!.SceneObject.ActiveSelf);
        // Ending the flight must not bring the sneakers back, so they are looked at once more a
        // second later.
        runner.StartSequence(flight == "jetpack" ? runner.EndJetpackFlight() : runner.EndHeadstartFlight());
        engine.RunSeconds(1f);
        Assert.False(runner.LeftSneaker.ActiveSelf);
    }

    [Fact]
    public void The_headstart_flies_at_30_for_its_bar_and_3_seconds_more_then_15()
    {
        (Engine engine, TrackBuilder track, Runner runner) = PowerUpWorld.Course();
        SceneObject boost = runner.Ahead(track.HeadstartTemplate, 2f, y: 0.7f);
        GameSession.Current.TrackBuilder = null;
        engine.RunUntil(boost.Gone, 60);
        Assert.Equal(30f, GameSession.Current.Run.Speed);
        Assert.True(GameSession.Current.RunCamera!.SpeedLines!.ActiveSelf);
        Slider bar = GameSession.Current.GameUi!.HeadstartBar!;
        // Timing starts when the bar appears, at the top of the climb, so the climb is not part of
        // the 13 seconds: 10 for the bar and 3 more.
        engine.RunUntil(() => bar.SceneObject.ActiveSelf, 120);
        Assert.True(AtFlightHeight(runner));
        float lasted = engine.SecondsUntil(() => !GameSession.Current.PowerUps.Headstart, 16f);
        Assert.InRange(lasted, 12.7f, 13.3f);
        Assert.Equal(15f, GameSession.Current.Run.Speed);
        Assert.False(GameSession.Current.RunCamera.SpeedLines.ActiveSelf);
        engine.Run(2);
        Assert.False(bar.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Flying_past_the_headstart_trail_end_untouched_ends_the_headstart()
    {
        (Engine engine, TrackBuilder track, Runner runner) = PowerUpWorld.Course();
        SceneObject boost = runner.Ahead(track.HeadstartTemplate, 2f, y: 0.7f);
        GameSession.Current.TrackBuilder = null;
        engine.RunUntil(boost.Gone, 60);
        engine.RunUntil(() => AtFlightHeight(runner), 120);
        // The coin lies 2.5 to the side at flight height, so it is passed and not touched. Ahead
        // finds the track builder through the scene, so it still works with the session's
        // reference cleared.
        SceneObject end = runner.Ahead(track.CoinTemplate, 6f, 2.5f, Runner.FlightHeight);
        end.Name = ObjectNames.HeadstartTrailEnd;
        engine.RunUntil(() => !GameSession.Current.PowerUps.Headstart, 60);
        Assert.False(GameSession.Current.PowerUps.Headstart);
        Assert.True(end.Gone());
        Assert.Equal(0, GameSession.Current.Run.Coins);
        Assert.Equal(15f, GameSession.Current.Run.Speed);
    }

    [Fact]
    public void A_headstart_started_while_paused_waits_and_climbs_on_resume()
    {
        (Engine engine, _, Runner runner) = PowerUpWorld.Course();
        Time.TimeScale = 0f;
        runner.StartSequence(runner.RunHeadstartClimb());
        // With time stopped these steps must neither finish nor lose the climb; it goes on only
        // after the scale is back at 1.
        engine.Run(30);
        Time.TimeScale = 1f;
        engine.RunUntil(() => AtFlightHeight(runner), 180);
        Assert.True(AtFlightHeight(runner));
        Assert.True(GameSession.Current.PowerUps.Headstart);
    }
}
