/*
 * Checks what becomes of coins, pickups and obstacles around a moving runner: how they are
 * counted, woken, pulled, hidden and cleared away. Tests build a world with PowerUpWorld.Course,
 * lay objects relative to the runner through Ahead, step the engine some frames and then read the
 * outcome from the objects or from GameSession.Current. The order matters: distances are taken
 * from where the runner stands at the moment of laying, and a laid object reacts only once frames
 * have run. Tests that need a fixed distance set Run.Speed to 0 or switch the runner off first.
 */
using System.Numerics;
using Platform;
using Trackside.Audio;
using Trackside.Cameras;
using Trackside.Data;
using Trackside.Pickups;
using Trackside.Player;
using Trackside.Track;
using Trackside.UI;

namespace Trackside.Tests;

/// <summary>
/// The tests read and change static state such as GameSession.Current and Settings, so they share a
/// collection with the other game tests; xUnit does not run classes of one collection in parallel.
/// </summary>
[Collection("Game")]
public sealed class CoinTests
{
    [Fact]
    public void A_coin_counts_one_two_under_double_coins_and_one_again_when_its_bar_ends()
    {
        (Engine engine, TrackBuilder track, Runner runner) = PowerUpWorld.Course();
        SceneObject first = runner.Ahead(track.CoinTemplate, 3f);
        engine.RunUntil(first.Gone, 60);
        Assert.Equal(1, GameSession.Current.Run.Coins);

        // The pickup lies at 3 and the coin at 6, so doubling is already on when the coin is
        // reached: 1 + 2 = 3.
        runner.Ahead(track.DoubleCoinsTemplate, 3f, y: 0.7f);
        SceneObject doubled = runner.Ahead(track.CoinTemplate, 6f);
        engine.RunUntil(doubled.Gone, 60);
        Assert.True(GameSession.Current.PowerUps.DoubleCoins);
        Assert.Equal(3, GameSession.Current.Run.Coins);

        // SecondsUntil also returns quietly when its 11 second limit passes, so the assert after
        // it is what proves that the effect ended.
        engine.SecondsUntil(() => !GameSession.Current.PowerUps.DoubleCoins, 11f);
        Assert.False(GameSession.Current.PowerUps.DoubleCoins);
        Assert.False(GameSession.Current.GameUi!.DoubleCoinsBar!.SceneObject.ActiveSelf);
        SceneObject last = runner.Ahead(track.CoinTemplate, 3f);
        engine.RunUntil(last.Gone, 60);
        Assert.Equal(4, GameSession.Current.Run.Coins);
        // The tally counts coins taken, not their worth: three coins here, though the run's total
        // is 1 + 2 + 1 = 4.
        Assert.Equal(3, GameSession.Current.Tally.CoinsPicked);
    }

    [Fact]
    public void A_coin_already_inside_the_pickup_volume_is_removed_uncounted()
    {
        (Engine engine, TrackBuilder track, Runner runner) = PowerUpWorld.Course();
        // While the runner is off, the coin can be laid right on it and overlap for two frames
        // without being taken. Switching the runner on then finds the coin already inside, rather
        // than entering.
        runner.Enabled = false;
        SceneObject coin = runner.Ahead(track.CoinTemplate, 0f);
        engine.Run(2);
        runner.Enabled = true;
        engine.Run(2);
        Assert.True(coin.Gone());
        Assert.Equal(0, GameSession.Current.Run.Coins);
    }

    [Fact]
    public void Coins_collected_in_the_same_step_by_both_runner_volumes_count_once()
    {
        (Engine engine, TrackBuilder track, Runner runner) = PowerUpWorld.Course();
        // Both coins share one spot at the runner's own height, so they are met together. The
        // total must be 2; counting each coin once per volume would give 4.
        SceneObject a = runner.Ahead(track.CoinTemplate, 2f, y: runner.Position().Y);
        SceneObject b = runner.Ahead(track.CoinTemplate, 2f, y: runner.Position().Y);
        engine.RunUntil(() => a.Gone() && b.Gone(), 60);
        Assert.Equal(2, GameSession.Current.Run.Coins);
    }

    [Fact]
    public void A_collected_coin_leaves_a_short_burst_on_the_runner_and_the_next_coin_shows_the_same_one_again()
    {
        (Engine engine, TrackBuilder track, Runner runner) = PowerUpWorld.Course();
        SceneObject coin = runner.Ahead(track.CoinTemplate, 3f);
        engine.RunUntil(coin.Gone, 60);
        SceneObject? burst = runner.SceneObject.FindChild(ObjectNames.CoinBurst);
        Assert.NotNull(burst);
        Assert.True(burst!.ActiveSelf);
        engine.RunSeconds(0.4f);
        // The burst is hidden, not destroyed, so the same reference can be checked again after the
        // next coin.
        Assert.False(burst.ActiveSelf);

        SceneObject next = runner.Ahead(track.CoinTemplate, 3f);
        engine.RunUntil(next.Gone, 60);
        Assert.True(burst.ActiveSelf);
        Assert.Equal(next.Transform.Position.Z, burst.Transform.Position.Z, 1f);
        Transform under = runner.SceneObject.Transform;
        // FindChild hands back a single object and could not reveal a second burst, so the
        // runner's children are counted by name.
        Assert.Equal(1, Enumerable.Range(0, under.ChildCount).Count(i => under.GetChild(i).SceneObject.Name == ObjectNames.CoinBurst));
    }

    /// <summary>
    /// Lane positions must match exactly for a glint: 0.1 to either side of the middle shows none,
    /// while the coin itself still wakes.
    /// </summary>
    [Theory]
    [InlineData(-2.5f, ObjectNames.LeftLaneMarker)]
    [InlineData(0f, ObjectNames.CenterLaneMarker)]
    [InlineData(2.5f, ObjectNames.RightLaneMarker)]
    [InlineData(0.1f, null)]
    [InlineData(-0.1f, null)]
    public void A_coin_waking_ahead_shows_its_look_and_the_glint_of_its_lane(float x, string? glint)
    {
        (Engine engine, TrackBuilder track, Runner runner) = PowerUpWorld.Course();
        SceneObject coin = runner.Ahead(track.CoinTemplate, 400f, x);
        engine.Run(2);
        Assert.False(coin.FindChild(ObjectNames.CoinLook)!.ActiveSelf);
        Assert.False(coin.GetComponent<CoinAttraction>()!.Enabled);
        // The coin slept at 400 units and is now brought to 100. The runner has moved during the
        // two frames, so its position is read afresh.
        coin.Transform.Position = coin.Transform.Position with { Z = runner.Position().Z + 100f };
        engine.Run(2);
        Assert.True(coin.FindChild(ObjectNames.CoinLook)!.ActiveSelf);
        Assert.True(coin.GetComponent<CoinAttraction>()!.Enabled);
        string[] names = { ObjectNames.CenterLaneMarker, ObjectNames.LeftLaneMarker, ObjectNames.RightLaneMarker };
        // A null glint equals none of the names, so all three markers must be off; a marker that
        // does not exist counts as off.
        foreach (string name in names)
            Assert.Equal(name == glint, SceneObject.Find(name)?.ActiveSelf ?? false);
    }

    [Fact]
    public void Coins_and_pickups_left_behind_go_away_but_double_coins_pickups_stay()
    {
        (Engine engine, TrackBuilder track, Runner runner) = PowerUpWorld.Course();
        // The objects hang in the side lanes, above a runner who keeps to the middle, so they are
        // passed untouched. Gone is also true of a collected coin, which is why the coin count
        // must still be 0 at the end.
        SceneObject coin = runner.Ahead(track.CoinTemplate, 20f, 2.5f, 3.6f);
        SceneObject magnet = runner.Ahead(track.MagnetTemplate, 20f, -2.5f, 4f);
        SceneObject doubled = runner.Ahead(track.DoubleCoinsTemplate, 20f, 2.5f, 6.7f);
        engine.RunSeconds(3f);
        Assert.True(coin.Gone());
        Assert.True(magnet.Gone());
        Assert.False(doubled.Gone());
        Assert.True(doubled.FindChild(ObjectNames.PickupLook)!.ActiveSelf);
        Assert.Equal(0, GameSession.Current.Run.Coins);
    }

    [Theory]
    [InlineData(20f, true)]
    [InlineData(5f, false)]
    public void When_the_run_stops_coins_go_away_unless_near_the_start_and_woken_pickups_always(float depth, bool coinGoes)
    {
        (Engine engine, TrackBuilder track, Runner runner) = PowerUpWorld.Course();
        // At speed 0 the runner stays at the depth it is given, which is thus its distance from
        // the start: at 20 the coin goes, at 5 it stays.
        GameSession.Current.Run.Speed = 0f;
        runner.Transform.Position = runner.Position() with { Z = depth };
        engine.Run(2);
        SceneObject coin = runner.Ahead(track.CoinTemplate, 30f, 2.5f);
        SceneObject key = runner.Ahead(track.KeyTemplate, 30f, -2.5f, 0.7f);
        // These frames let the key wake before the run stops, since the rule tested is for woken
        // pickups.
        engine.Run(3);
        GameSession.Current.Run.IsRunning = false;
        engine.Run(2);
        Assert.Equal(coinGoes, coin.Gone());
        Assert.True(key.Gone());
    }

    /// <summary>
    /// The two settings run opposite ways: sound needs the first at 1 and the second at 0. Only the
    /// first case meets both under the ordinary name.
    /// </summary>
    [Theory]
    [InlineData(1, 0, ObjectNames.CoinBurst, 1)]
    [InlineData(0, 0, ObjectNames.CoinBurst, 0)]
    [InlineData(1, 1, ObjectNames.CoinBurst, 0)]
    [InlineData(1, 0, ObjectNames.SilentCoinBurst, 0)]
    public void The_coin_burst_chimes_only_with_effects_on_and_never_as_the_silent_one(int setting, int effectsOff, string name, int plays)
    {
        (Engine engine, _, Runner runner) = PowerUpWorld.Course();
        Settings.SetInt(SaveKeys.LegacySoundSwitch, setting);
        Settings.SetInt(SaveKeys.SoundEffects, effectsOff);
        SceneObject burst = runner.CoinBurstTemplate!.Instantiate(runner.Position(), Quaternion.Identity);
        // The new name is in place before the first frame, in which the chime is due.
        burst.Name = name;
        engine.Run(1);
        SoundSource chime = burst.GetComponent<SoundSource>()!;
        Assert.Equal(plays, chime.PlayCount);
        if (plays > 0)
            Assert.Equal(GameSession.Current.Run.CoinBurstPitch, chime.Pitch);
    }

    /// <summary>
    /// The first coin is 8 units away and stays; the second is about 5.8 away (3 aside, 5 behind)
    /// and is pulled, so the reach lies between and also covers what is behind.
    /// </summary>
    [Theory]
    [InlineData(0f, 8f, false)]
    [InlineData(3f, -5f, true)]
    public void The_magnet_pulls_coins_within_its_reach_only(float x, float ahead, bool pulled)
    {
        (Engine engine, TrackBuilder track, Runner runner) = PowerUpWorld.Course();
        GameSession.Current.Run.Speed = 0f;
        runner.Ahead(track.MagnetTemplate, 0f, y: 0.7f);
        engine.Run(3);
        Assert.True(GameSession.Current.PowerUps.Magnet);
        SceneObject coin = runner.Ahead(track.CoinTemplate, ahead, x);
        Vector3 start = coin.Transform.Position;
        engine.Run(3);
        // A pulled coin may already have arrived and been taken, so being gone counts as well as
        // having moved.
        Assert.Equal(pulled, coin.Gone() || coin.Transform.Position != start);
    }

    [Theory]
    [InlineData(ObjectNames.JetpackTrailEnd)]
    [InlineData(ObjectNames.HeadstartTrailEnd)]
    public void Trail_end_coins_are_never_pulled(string name)
    {
        (Engine engine, TrackBuilder track, Runner runner) = PowerUpWorld.Course();
        GameSession.Current.Run.Speed = 0f;
        runner.Ahead(track.MagnetTemplate, 0f, y: 0.7f);
        engine.Run(3);
        // At 5 ahead and 2.5 aside the coin is about 5.6 away, nearer than the one pulled in the
        // test above, so only its name can hold it still.
        SceneObject coin = runner.Ahead(track.CoinTemplate, 5f, 2.5f);
        coin.Name = name;
        Vector3 start = coin.Transform.Position;
        engine.Run(3);
        Assert.Equal(start, coin.Transform.Position);
    }

    [Fact]
    public void The_headstart_pull_stays_finite_and_never_throws_a_coin_past_the_runner()
    {
        (Engine engine, TrackBuilder track, Runner runner) = PowerUpWorld.Course();
        GameSession.Current.Run.Speed = 0f;
        // A runner that is switched off does not take the coin, so the pull can act on it for all
        // 600 frames. An overshooting pull would leave it swinging round the runner instead of
        // resting within 0.01.
        runner.Enabled = false;
        GameSession.Current.PowerUps.Magnet = true;
        GameSession.Current.PowerUps.Headstart = true;
        SceneObject coin = runner.Ahead(track.CoinTemplate, -5f, 3f);
        engine.Run(600);
        CoinAttraction pull = coin.GetComponent<CoinAttraction>()!;
        Assert.True(float.IsFinite(pull.PullSpeed));
        Vector3 d = coin.Transform.Position - runner.Position();
        Assert.True(d.Length() < 0.01f, $"coin still {d} from the runner");
    }

    /// <summary>
    /// Only the first case is hidden; the others stay visible for being just 20 from the start,
    /// under the tutorial's root, or tagged as a wall.
    /// </summary>
    [Theory]
    [InlineData(Tags.Deadly, "pattern", 100f, true)]
    [InlineData(Tags.TrainSide, "pattern", 20f, false)]
    [InlineData(Tags.TrainCar, ObjectNames.TutorialStretch, 100f, false)]
    [InlineData(Tags.Wall, "pattern", 100f, false)]
    public void Obstacles_left_behind_far_from_the_start_are_hidden_by_their_root(string tag, string root, float depth, bool hidden)
    {
        (Engine engine, TrackBuilder track, Runner runner) = PowerUpWorld.Course();
        GameSession.Current.Run.Speed = 0f;
        runner.Transform.Position = runner.Position() with { Z = depth };
        engine.Run(2);
        var holder = new SceneObject(root);
        // The obstacle starts 5 ahead and is moved to 20 behind only after two frames, so it is
        // first met and then left behind. At x 7 it stands clear of the lanes.
        holder.Transform.Position = new Vector3(7f, 0f, depth + 5f);
        var part = new SceneObject("part", holder.Transform) { Tag = tag };
        part.Transform.LocalPosition = Vector3.Zero;
        part.AddComponent<BoxCollider>().Size = Vector3.One;
        track.AllPatternObjects.Add(holder);
        engine.Run(2);
        holder.Transform.Position = new Vector3(7f, 0f, depth - 20f);
        engine.Run(3);
        // Tag and collider sit on the child, yet it is the root that must be switched off.
        Assert.Equal(hidden, !holder.ActiveSelf);
    }

    [Fact]
    public void The_wake_window_switched_off_wakes_nothing_and_switched_on_lets_the_camera_see_far()
    {
        (Engine engine, TrackBuilder track, Runner runner) = PowerUpWorld.Course();
        GameSession.Current.WakeWindow!.SetWaking(false);
        // At 60 units the coin is nearer than the 100 at which another test sees one wake, so only
        // the switch keeps it asleep.
        SceneObject coin = runner.Ahead(track.CoinTemplate, 60f, 2.5f);
        engine.Run(2);
        Assert.False(coin.FindChild(ObjectNames.CoinLook)!.ActiveSelf);
        GameSession.Current.WakeWindow.SetWaking(true);
        engine.Run(2);
        Assert.True(coin.FindChild(ObjectNames.CoinLook)!.ActiveSelf);
        Assert.Equal(100f, GameSession.Current.CameraRig!.ViewCamera!.FarClip);
    }
}
