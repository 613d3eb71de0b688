/*
 * Checks the stretch of track around the runner in which laid coins, pickups and coin groups are
 * awake, and the pools that take them back. Each test builds a world, lays items with runner.Ahead
 * or lets the track lay its own, steps the engine, then reads the items' state. Where exact
 * distances matter the run speed is set to 0, so an item's distance changes when MoveAhead
 * rewrites its Z. Reuse is proved by identity: a later Ahead call must return the very SceneObject
 * taken back before.
 */
using System.Numerics;
using Platform;
using Trackside.Art;
using Trackside.Pickups;
using Trackside.Player;
using Trackside.Track;

namespace Trackside.Tests;

/// <summary>
/// xUnit runs the classes of one collection one after another, which these tests need because they
/// share the static GameSession.Current.
/// </summary>
[Collection("Game")]
public sealed class WakeWindowTests
{
    /// <summary>
    /// Distance kept on either side of an edge, so no check sits on the edge itself. A coin of
    /// radius 0.5 is tried at ReachAhead + 0.55, still asleep, then at ReachAhead + 0.45, awake.
    /// </summary>
    private const float Margin = 0.05f;

    // What each kind shows once woken, and how far behind the runner it is taken away.
    [Theory]
    [InlineData("coin", 0.5f, WakeWindow.ReachBehind)]
    [InlineData("magnet", 0.7f, WakeWindow.ReachBehind)]
    [InlineData("double coins", 0.7f, WakeWindow.DoubleCoinsKeptBehind)]
    [InlineData("coin group", 0f, WakeWindow.ReachBehind)]
    public void An_item_wakes_when_its_ball_comes_160_ahead_and_goes_once_wholly_behind(string kind, float radius, float behind)
    {
        (Engine engine, TrackBuilder track, Runner runner) = PowerUpWorld.Course();
        GameSession.Current.Run.Speed = 0f;
        SceneObject item = runner.Ahead(TemplateOf(kind, track), WakeWindow.ReachAhead + radius + Margin, 2.5f, 0.7f);
        engine.Run(2);
        Assert.False(IsAwake(item, kind), "awake before its ball reaches the window");

        MoveAhead(item, runner, WakeWindow.ReachAhead + radius - Margin);
        engine.Run(2);
        Assert.True(IsAwake(item, kind), "still asleep with its ball inside the window");

        // Behind the runner the item's leading edge decides. For a coin the centre goes to -behind
        // - 0.45, which leaves 0.05 of its ball inside the window; the next move takes it 0.05
        // outside.
        MoveAhead(item, runner, -behind - radius + Margin);
        engine.Run(2);
        Assert.False(item.Gone(), "taken away while its ball still touches the window");

        MoveAhead(item, runner, -behind - radius - Margin);
        engine.Run(2);
        Assert.True(item.Gone());
        // Both lists are checked for every kind, so the test need not know which one held the
        // item.
        Assert.DoesNotContain(item, track.LaidCoins);
        Assert.DoesNotContain(item, track.LaidPickups);
    }

    [Fact]
    public void A_burst_of_speed_takes_every_step_due_and_leaves_nothing_alive_behind()
    {
        (Engine engine, TrackBuilder track, Runner runner) = TrackWorld.Started();
        Fly(runner);
        GameSession.Current.Run.IsRunning = true;
        // 500 units a frame: six segment steps in each.
        GameSession.Current.Run.Speed = 30000f;
        WakeWindow window = GameSession.Current.WakeWindow!;
        for (int frame = 0; frame < 120; frame++)
        {
            engine.RunFrame(1f / 60f);
            // Set again after each frame, so whatever the run does to its own speed cannot shorten
            // the next 500-unit step.
            GameSession.Current.Run.Speed = 30000f;
            runner.Transform.Position = runner.Position() with { Y = Runner.FlightHeight };
            // NextStepZ still ahead of the runner means that all six or so steps due were taken
            // within this frame.
            Assert.True(GameSession.Current.Track.NextStepZ > runner.Position().Z, "a segment step left for a later frame");
        }
        float back = window.windowZ - WakeWindow.ReachBehind;
        // 120 frames of 500 units make about 60000, so the bound of 50000 fails if the runner was
        // held up for long on the way.
        Assert.True(GameSession.Current.Track.TrackZ(back) > 50000.0, "the runner went the whole way");
        Assert.True(track.segmentCursor.Z > runner.Position().Z);
        // Adding the radius, 0.5 here and 0.7 for pickups, lets an item stay until its whole ball
        // is past the back edge.
        Assert.All(SceneObject.FindObjectsWithTag(Tags.Coin), c => Assert.True(c.Z() + 0.5f >= back, $"a coin left at {c.Z()}"));
        Assert.All(track.LaidPickups, p => Assert.True(p.Z() + 0.7f >= back, $"a pickup left at {p.Z()}"));
        // Pattern objects may remain in the list once hidden; one still shown gets a car length of
        // slack, as its Z may lie that far behind the edge.
        Assert.All(track.AllPatternObjects, o => Assert.True(!o.ActiveSelf || o.Z() >= back - ObstacleArt.CarLength, $"'{o.Name}' left on show at {o.Z()}"));
        Assert.True(track.LaidCoins.Count + track.PooledItemCount < 1000, "the pools grow with the distance run");
    }

    [Fact]
    public void A_collected_coin_is_laid_again_only_once_the_runner_has_let_go_of_it()
    {
        (Engine engine, TrackBuilder track, Runner runner) = PowerUpWorld.Course();
        SceneObject first = runner.Ahead(track.CoinTemplate, 3f);
        engine.RunUntil(first.Gone, 60);

        // The step after a pickup tells the runner the coin has left; a coin laid now must not hear it.
        SceneObject next = runner.Ahead(track.CoinTemplate, 60f);
        engine.Run(5);
        Assert.NotSame(first, next);
        Assert.False(next.Gone());
        // Five frames later the runner has let go, so the collected coin is handed out again. The
        // coin at 60 is still laid and cannot be the one returned.
        Assert.Same(first, runner.Ahead(track.CoinTemplate, 80f));
        Assert.Equal(1, GameSession.Current.Run.Coins);
    }

    [Fact]
    public void A_pooled_coin_comes_back_clean_uncollected_and_hidden_until_woken()
    {
        (Engine engine, TrackBuilder track, Runner runner) = PowerUpWorld.Course();
        GameSession.Current.Run.Speed = 0f;
        SceneObject coin = runner.Ahead(track.CoinTemplate, 50f, 2.5f);
        engine.Run(2);
        // Woken, pulled hard and made the end of a headstart trail, as a flight leaves a coin.
        CoinAttraction pull = coin.GetComponent<CoinAttraction>()!;
        pull.PullSpeed = 300f;
        coin.Name = ObjectNames.HeadstartTrailEnd;
        BoxCollider reach = coin.AddComponent<BoxCollider>();
        reach.IsTrigger = true;
        coin.GetComponent<SphereCollider>()!.Center = new Vector3(0f, 0f, 4.4f);
        track.headstartTrailEnd = coin;
        track.TakeBack(coin);
        // The track's own reference must be dropped too, or the trail would end at a coin that is
        // back in the pool.
        Assert.Null(track.headstartTrailEnd);
        engine.Run(5);

        // 300 lies beyond the window, so the reused coin must look as it did before its first
        // waking.
        SceneObject again = runner.Ahead(track.CoinTemplate, 300f, -2.5f);
        Assert.Same(coin, again);
        engine.Run(2);
        Assert.Equal(ObjectNames.Coin, again.Name);
        Assert.False(again.FindChild(ObjectNames.CoinLook)!.ActiveSelf);
        Assert.False(pull.Enabled);
        Assert.Equal(10f, pull.PullSpeed);
        // The extra collider stays on the pooled object, so it has to be switched off or the next
        // use would inherit its reach.
        Assert.False(reach.Enabled);
        Assert.Equal(Vector3.Zero, again.GetComponent<SphereCollider>()!.Center);
        Assert.Contains(again, track.LaidCoins);

        MoveAhead(again, runner, 100f);
        engine.Run(2);
        Assert.True(again.FindChild(ObjectNames.CoinLook)!.ActiveSelf);
        Assert.True(pull.Enabled);
        // Being taken back is not being collected, so the count stays at 0.
        Assert.Equal(0, GameSession.Current.Run.Coins);
    }

    [Fact]
    public void A_pooled_pickup_comes_back_asleep_and_only_as_its_own_kind()
    {
        (Engine engine, TrackBuilder track, Runner runner) = PowerUpWorld.Course();
        GameSession.Current.Run.Speed = 0f;
        SceneObject magnet = runner.Ahead(track.MagnetTemplate, 50f, 2.5f, 0.7f);
        engine.Run(2);
        Assert.True(magnet.GetComponent<Pickup>()!.Enabled);
        track.TakeBack(magnet);
        engine.Run(5);

        // The key is laid first, while the magnet is the free object: a pool that mixed kinds
        // would hand the magnet out here.
        SceneObject key = runner.Ahead(track.KeyTemplate, 300f, 2.5f, 0.7f);
        SceneObject again = runner.Ahead(track.MagnetTemplate, 300f, -2.5f, 0.7f);
        Assert.NotSame(magnet, key);
        Assert.Same(magnet, again);
        engine.Run(2);
        Assert.False(again.GetComponent<Pickup>()!.Enabled);
        Assert.False(again.FindChild(ObjectNames.PickupLook)!.ActiveSelf);
    }

    private static ObjectTemplate TemplateOf(string kind, TrackBuilder track) => kind switch
    {
        "coin" => track.CoinTemplate!,
        "magnet" => track.MagnetTemplate!,
        "double coins" => track.DoubleCoinsTemplate!,
        _ => new ObjectTemplate("group", HiddenCoinGroup),
    };

    // A group of coins shown only when near: its first child hidden until then.
    private static SceneObject HiddenCoinGroup()
    {
        var group = new SceneObject("group") { Tag = Tags.HiddenCoinGroup };
        new SceneObject("coins", group.Transform).SetActive(false);
        return group;
    }

    private static bool IsAwake(SceneObject item, string kind)
    {
        // Relies on the first child being the part that is shown or hidden, as HiddenCoinGroup
        // builds it.
        bool shown = item.GetChild(0).ActiveSelf;
        return kind switch
        {
            "coin" => shown && item.GetComponent<CoinAttraction>()!.Enabled,
            "magnet" => shown && item.GetComponent<Pickup>()!.Enabled,
            // Double coins are only shown, never set turning.
            "double coins" => shown && !item.GetComponent<Pickup>()!.Enabled,
            _ => shown,
        };
    }

    /// <summary>
    /// Changes Z alone, measured from where the runner stands at the time of the call; a negative
    /// value puts the item behind.
    /// </summary>
    private static void MoveAhead(SceneObject item, Runner runner, float ahead) =>
        item.Transform.Position = item.Transform.Position with { Z = runner.Position().Z + ahead };

    // High above the trains, as on a jetpack, with nothing to pull it down.
    private static void Fly(Runner runner)
    {
        GameSession.Current.PowerUps.Jetpack = true;
        RigidBody body = runner.GetComponent<RigidBody>()!;
        body.Mass = 0f;
        body.UseGravity = false;
        runner.Transform.Position = runner.Position() with { Y = Runner.FlightHeight };
    }
}
