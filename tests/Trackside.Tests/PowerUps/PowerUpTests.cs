/*
 * Checks the timed power-ups (board, sneakers, magnet, double coins) and the stored pickups (key,
 * mystery box). A test lays a pickup with Ahead, runs until it is gone, and then compares three
 * things that must agree: the flag in GameSession.Current.PowerUps, the object shown on the runner
 * and the bar in GameUi. Durations are measured with SecondsUntil, whose limit is set above the
 * expected time so that a power-up that never ends falls outside the asserted range. Stored counts
 * and levels are written to Settings before the pickup is taken, because they decide what it does.
 */
using System.Numerics;
using Platform;
using Trackside.Data;
using Trackside.Player;
using Trackside.Scenes;
using Trackside.Track;
using Trackside.UI;

namespace Trackside.Tests;

[Collection("Game")]
public sealed class PowerUpTests
{
    [Fact]
    public void A_board_pickup_with_no_board_owned_rides_a_board_for_30_seconds()
    {
        (Engine engine, TrackBuilder track, Runner runner) = PowerUpWorld.Course();
        // With none owned, the ride must come from the pickup alone, and the stored count has to
        // stay at 0 rather than go negative.
        Settings.SetInt(SaveKeys.BoardCount, 0);
        SceneObject pickup = runner.Ahead(track.BoardTemplate, 2f, y: 0.7f);
        engine.RunUntil(pickup.Gone, 60);
        Assert.Equal(0, Settings.GetInt(SaveKeys.BoardCount));
        Assert.True(GameSession.Current.PowerUps.Board);
        Assert.True(runner.HeroBoardHolder!.ActiveSelf);
        Assert.True(GameSession.Current.GameUi!.BoardBar!.SceneObject.ActiveSelf);
        float lasted = engine.SecondsUntil(() => !GameSession.Current.PowerUps.Board, 32f);
        Assert.InRange(lasted, 29.5f, 30.5f);
        Assert.False(runner.HeroBoardHolder.ActiveSelf);
        Assert.False(GameSession.Current.GameUi.BoardBar.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Switching_a_board_on_with_none_owned_does_nothing()
    {
        (Engine engine, _, Runner runner) = PowerUpWorld.Course();
        Settings.SetInt(SaveKeys.BoardCount, 0);
        // The sequence is the same one that starts an owned board; with a count of 0 it must end
        // without a ride and without taking anything.
        runner.StartSequence(runner.StartBoardIfOwned());
        engine.Run(3);
        Assert.False(GameSession.Current.PowerUps.Board);
        Assert.False(runner.HeroBoardHolder!.ActiveSelf);
        Assert.Equal(0, Settings.GetInt(SaveKeys.BoardCount));
    }

    [Fact]
    public void A_second_board_while_riding_restarts_the_bar_and_costs_no_more_than_one_board()
    {
        (Engine engine, TrackBuilder track, Runner runner) = PowerUpWorld.Course();
        // Starting the first board takes one of the two. The pickup met while riding must not take
        // the other, so 1 is left.
        Settings.SetInt(SaveKeys.BoardCount, 2);
        runner.StartSequence(runner.StartBoardIfOwned());
        engine.RunSeconds(10f);
        SceneObject pickup = runner.Ahead(track.BoardTemplate, 2f, y: 0.7f);
        engine.RunUntil(pickup.Gone, 60);
        engine.RunSeconds(0.5f);
        Assert.True(GameSession.Current.PowerUps.Board);
        Assert.Equal(1, Settings.GetInt(SaveKeys.BoardCount));
        // Half a second of the new ride has passed, so about 29.5 remain. Without a restart it
        // would be about 19.5, as 10 seconds had gone before the pickup.
        float lasted = engine.SecondsUntil(() => !GameSession.Current.PowerUps.Board, 32f);
        Assert.InRange(lasted, 29f, 30.5f);
    }

    [Fact]
    public void Sneakers_end_with_their_visuals_hidden_and_the_capsule_still_rolled()
    {
        (Engine engine, TrackBuilder track, Runner runner) = PowerUpWorld.Course();
        SceneObject pickup = runner.Ahead(track.SneakersTemplate, 2f, y: 0.7f);
        engine.RunUntil(pickup.Gone, 60);
        Assert.True(GameSession.Current.PowerUps.Sneakers);
        Assert.True(runner.LeftSneaker!.ActiveSelf && runner.RightSneaker!.ActiveSelf);
        float lasted = engine.SecondsUntil(() => !GameSession.Current.PowerUps.Sneakers, 12f);
        Assert.InRange(lasted, 9.7f, 10.3f);
        Assert.False(runner.LeftSneaker.ActiveSelf || runner.RightSneaker.ActiveSelf || runner.RollingBoardHolder!.ActiveSelf);
        // The capsule keeps its rolled height of 1 when the sneakers end; code that relies on the
        // runner's standing height must not expect it back at this point.
        Assert.Equal(1f, runner.GetComponent<CapsuleCollider>()!.Height);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Worn_sneakers_spring_the_runner_up_off_a_volume_they_run_into(bool worn)
    {
        (Engine engine, _, Runner runner) = PowerUpWorld.Course();
        if (worn)
        {
            // Flag and visuals are set by hand, with no pickup and so no bar to run out during the
            // test.
            GameSession.Current.PowerUps.Sneakers = true;
            runner.PutOnSneakers();
        }
        // Put on inside the volumes that travel with the runner, they spring once at once: let it land.
        engine.RunSeconds(1.5f);
        float rest = runner.Position().Y;
        var zone = new SceneObject("zone") { Tag = "zone" };
        // Centred 0.3 above the ground and 0.6 high, the volume reaches from the ground up to 0.6,
        // low enough for a running runner to enter it.
        zone.Transform.Position = new Vector3(0f, MainScene.GroundTop + 0.3f, runner.Position().Z + 4f);
        BoxCollider volume = zone.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = new Vector3(3f, 0.6f, 0.5f);

        // The highest point is kept step by step, because the runner may have landed again before
        // the 60 steps are over.
        float peak = rest;
        for (int i = 0; i < 60; i++)
        {
            engine.Run(1);
            peak = MathF.Max(peak, runner.Position().Y);
        }
        // The comparison works both ways: with sneakers the runner must rise more than 0.4, and
        // without them it must not.
        Assert.Equal(worn, peak > rest + 0.4f);
    }

    /// <summary>
    /// Each level adds 3 seconds to a base of 10, so level 3 gives 10 + 3 * 3 = 19. A negative
    /// level counts as 0: -4 still gives 10, not -2.
    /// </summary>
    [Theory]
    [InlineData(0, 10f)]
    [InlineData(3, 19f)]
    [InlineData(-4, 10f)]
    public void A_magnet_lasts_by_its_upgrade_level(int level, float seconds)
    {
        (Engine engine, TrackBuilder track, Runner runner) = PowerUpWorld.Course();
        Settings.SetInt(SaveKeys.MagnetLevel, level);
        SceneObject pickup = runner.Ahead(track.MagnetTemplate, 2f, y: 0.7f);
        engine.RunUntil(pickup.Gone, 60);
        Assert.True(runner.Magnet!.ActiveSelf);
        Assert.Equal(1f, GameSession.Current.Run.RightHandWeight);
        float lasted = engine.SecondsUntil(() => !GameSession.Current.PowerUps.Magnet, seconds + 2f);
        Assert.InRange(lasted, seconds - 0.3f, seconds + 0.3f);
        Assert.False(runner.Magnet.ActiveSelf);
        Assert.Equal(0f, GameSession.Current.Run.RightHandWeight);
    }

    [Fact]
    public void A_huge_stored_level_gives_a_long_but_finite_bar()
    {
        (Engine engine, TrackBuilder track, Runner runner) = PowerUpWorld.Course();
        // The largest int would overflow or give an endless bar if it were used as it is, so the
        // level must be capped on the way; the bar may reach 30,100 at most.
        Settings.SetInt(SaveKeys.DoubleCoinsLevel, int.MaxValue);
        SceneObject pickup = runner.Ahead(track.DoubleCoinsTemplate, 2f, y: 0.7f);
        engine.RunUntil(pickup.Gone, 60);
        float max = GameSession.Current.GameUi!.DoubleCoinsBar!.MaxValue;
        Assert.True(float.IsFinite(max) && max > 0f && max <= 1000 * 30 + 100, $"max {max}");
    }

    [Fact]
    public void A_second_magnet_five_seconds_in_restarts_its_bar()
    {
        (Engine engine, TrackBuilder track, Runner runner) = PowerUpWorld.Course();
        SceneObject first = runner.Ahead(track.MagnetTemplate, 2f, y: 0.7f);
        engine.RunUntil(first.Gone, 60);
        engine.RunSeconds(5f);
        SceneObject second = runner.Ahead(track.MagnetTemplate, 2f, y: 0.7f);
        engine.RunUntil(second.Gone, 60);
        engine.RunSeconds(0.5f);
        Slider bar = GameSession.Current.GameUi!.MagnetBar!;
        Assert.True(GameSession.Current.PowerUps.Magnet);
        Assert.InRange(bar.Value, 1f, 4f);
        float lasted = engine.SecondsUntil(() => !GameSession.Current.PowerUps.Magnet, 12f);
        // The restarted bar has run for half a second, leaving about 9.5 of its 10 seconds. Had
        // the first magnet's time gone on, under 5 would be left.
        Assert.InRange(lasted, 9.3f, 10f);
    }

    [Fact]
    public void Pickups_in_the_same_step_all_start_and_game_over_hides_every_bar_within_a_tick()
    {
        (Engine engine, TrackBuilder track, Runner runner) = PowerUpWorld.Course();
        ObjectTemplate?[] kinds = { track.MagnetTemplate, track.DoubleCoinsTemplate, track.SneakersTemplate, track.BoardTemplate };
        Settings.SetInt(SaveKeys.BoardCount, 0);
        // All four are laid at the same point, so the runner meets them in one step and none may
        // crowd out another.
        foreach (ObjectTemplate? kind in kinds)
            runner.Ahead(kind, 2f, y: 0.7f);
        engine.Run(20);
        Assert.True(GameSession.Current.PowerUps.Magnet && GameSession.Current.PowerUps.DoubleCoins && GameSession.Current.PowerUps.Sneakers && GameSession.Current.PowerUps.Board);
        GameSession.Current.PowerUps.EndAll();
        // The bars and visuals get a tenth of a second to notice that the flags are down; they are
        // not hidden by the call itself.
        engine.RunSeconds(0.1f);
        GameUi ui = GameSession.Current.GameUi!;
        Slider?[] bars = { ui.BoardBar, ui.MagnetBar, ui.DoubleCoinsBar, ui.SneakersBar, ui.HeadstartBar };
        foreach (Slider? bar in bars)
            Assert.False(bar!.SceneObject.ActiveSelf, bar.SceneObject.Name);
        Assert.False(runner.Magnet!.ActiveSelf || runner.LeftSneaker!.ActiveSelf || runner.HeroBoardHolder!.ActiveSelf);
        // A further second shows up any power-up still running that would switch its flag on
        // again.
        engine.RunSeconds(1f);
        Assert.False(GameSession.Current.PowerUps.Magnet || GameSession.Current.PowerUps.DoubleCoins || GameSession.Current.PowerUps.Sneakers || GameSession.Current.PowerUps.Board);
    }

    [Fact]
    public void A_key_and_a_box_are_stored_and_flashed()
    {
        (Engine engine, TrackBuilder track, Runner runner) = PowerUpWorld.Course();
        // Keys are compared with the count before the run, since the stored number need not start
        // at 0.
        int keys = Settings.GetInt(SaveKeys.KeyCount);
        runner.Ahead(track.KeyTemplate, 2f, y: 0.7f);
        runner.Ahead(track.MysteryBoxTemplate, 4f, y: 0.7f);
        engine.Run(20);
        Assert.Equal(keys + 1, Settings.GetInt(SaveKeys.KeyCount));
        Assert.True(GameSession.Current.PowerUps.MysteryBoxPending);
        Assert.True(runner.PickupFlash!.ActiveSelf);
        // The flash is short: still showing just after the box, it must be off 0.7 seconds later.
        engine.RunSeconds(0.7f);
        Assert.False(runner.PickupFlash.ActiveSelf);
    }

    [Fact]
    public void A_crash_with_power_ups_on_leaves_no_flag_and_no_bar_once_the_game_is_over()
    {
        (Engine engine, TrackBuilder track, Runner runner) = PowerUpWorld.Course();
        runner.Ahead(track.MagnetTemplate, 2f, y: 0.7f);
        runner.Ahead(track.DoubleCoinsTemplate, 2f, y: 0.7f);
        runner.Ahead(track.SneakersTemplate, 2f, y: 0.7f);
        engine.Run(20);
        runner.Crash();
        // Five seconds leave room for the crash to play out and the game to be over, which is when
        // the flags and bars have to be clear.
        engine.RunSeconds(5f);
        Assert.False(GameSession.Current.PowerUps.Magnet || GameSession.Current.PowerUps.DoubleCoins || GameSession.Current.PowerUps.Sneakers || GameSession.Current.PowerUps.Board || GameSession.Current.PowerUps.Jetpack || GameSession.Current.PowerUps.Headstart);
        GameUi ui = GameSession.Current.GameUi!;
        Assert.False(ui.MagnetBar!.SceneObject.ActiveSelf || ui.DoubleCoinsBar!.SceneObject.ActiveSelf || ui.SneakersBar!.SceneObject.ActiveSelf);
        Assert.False(runner.Magnet!.ActiveSelf || runner.LeftSneaker!.ActiveSelf);
    }
}
