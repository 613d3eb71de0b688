/*
 * Checks the two rewinds of TrackBuilder: RewindAfterCrashOrRevive, after which the run goes on,
 * and RewindAfterGameOver, after which it does not. Both are started with StartSequence and do
 * their work over the following engine steps, so the tests step the engine before they look. They
 * cover the patterns, coins and pickups, the separate gate of each rewind, and a runner caught in
 * the tunnel.
 */
using System.Numerics;
using Platform;
using Trackside.Player;
using Trackside.Track;

namespace Trackside.Tests;

[Collection("Game")]
public sealed class RewindTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_rewind_moves_every_pattern_back_300_hides_it_and_removes_every_coin_and_pickup(bool boardCrash)
    {
        (Engine engine, TrackBuilder builder, Runner runner) = TrackWorld.Started();
        GameSession.Current.Run.IsRunning = true;
        builder.LaidPickups.Add(new SceneObject("pickup"));
        // A copy, because the rewind empties the builder's own list and the old coins are still
        // needed for the checks.
        List<SceneObject> coins = builder.LaidCoins.ToList();
        Assert.NotEmpty(coins);
        float[] before = builder.AllPatternObjects.Select(o => o.Z()).ToArray();

        builder.StartSequence(boardCrash ? builder.RewindAfterCrashOrRevive(true) : builder.RewindAfterGameOver());
        engine.Run(boardCrash ? 15 : 3);

        // Hidden and 300 back, except what the fresh pattern request has already shown again ahead.
        for (int i = 0; i < before.Length; i++)
        {
            if (!builder.AllPatternObjects[i].ActiveSelf)
                Assert.Equal(before[i] - 300f, builder.AllPatternObjects[i].Z(), 3);
        }
        // The fresh request shows at least one object and at most one pattern, and the largest
        // pool holds 20.
        Assert.InRange(builder.AllPatternObjects.Count(o => o.ActiveSelf), 1, 20);
        Assert.All(coins, c => Assert.True(c.Gone()));
        // New coins may already lie along the fresh pattern, so the list need not be empty, only
        // free of the old ones.
        Assert.DoesNotContain(builder.LaidCoins, c => coins.Contains(c));
        Assert.Empty(builder.LaidPickups);
        Assert.Equal(boardCrash, GameSession.Current.Run.IsRunning);
    }

    [Fact]
    public void Each_rewind_is_dropped_while_its_own_gate_is_closed()
    {
        (Engine engine, TrackBuilder builder, _) = TrackWorld.Started();
        // No fresh pattern may move the objects watched here.
        builder.canPlacePattern = false;
        // Taken before any rewind; later depths are compared with it to count how many rewinds
        // went through.
        float first = builder.AllPatternObjects[0].Z();
        builder.StartSequence(builder.RewindAfterCrashOrRevive(true));
        engine.Run(18);
        Assert.False(builder.canRewindAfterCrash);
        builder.StartSequence(builder.RewindAfterCrashOrRevive(true));
        // The other rewind has its own gate.
        builder.StartSequence(builder.RewindAfterGameOver());
        engine.Run(20);
        // Of the three rewinds started, two moved the object: 2 times 300 is 600. Had the repeated
        // one run as well, it would be 900.
        Assert.Equal(first - 600f, builder.AllPatternObjects[0].Z(), 3);
        Assert.True(builder.canRewindAfterCrash);
        Assert.False(builder.canRewindAfterGameOver);
        builder.StartSequence(builder.RewindAfterGameOver());
        engine.Run(5);
        // Still 600, so the repeat was dropped. The gate opens by 55 steps after the game-over
        // rewind began: 20, 5 and 30.
        Assert.Equal(first - 600f, builder.AllPatternObjects[0].Z(), 3);
        engine.Run(30);
        Assert.True(builder.canRewindAfterGameOver);
    }

    /// <summary>
    /// Columns are the kind of rewind, then the runner's distance past the tunnel's origin before
    /// and after. At 50 the runner is caught and put at 90 or 85; at 0 it is left alone. After a
    /// game over, 89 still counts as caught and goes back to 85.
    /// </summary>
    [Theory]
    [InlineData(true, 50f, 90f)]
    [InlineData(false, 50f, 85f)]
    [InlineData(true, 0f, 0f)]
    [InlineData(true, 90f, 90f)]
    [InlineData(false, 89f, 85f)]
    public void A_runner_caught_at_the_start_of_the_tunnel_is_put_past_it_in_the_middle_lane(bool boardCrash, float from, float to)
    {
        (Engine engine, TrackBuilder builder, Runner runner) = TrackWorld.Started();
        builder.TunnelSegment!.Transform.Position = new Vector3(0f, 0f, 1000f);
        runner.Transform.Position = new Vector3(2.5f, 0.8f, 1000f + from);
        // The track has kept up with the runner: no step is due that would move the tunnel on.
        GameSession.Current.Track.NextStepZ = 1000f + from + TrackBuilder.SegmentLength;
        builder.StartSequence(boardCrash ? builder.RewindAfterCrashOrRevive(true) : builder.RewindAfterGameOver());
        engine.Run(boardCrash ? 15 : 2);
        Vector3 p = runner.Position();
        // After a board crash the run goes on at once, so the runner has moved on a little.
        Assert.InRange(p.Z, 1000f + to - 0.01f, 1000f + to + (boardCrash ? 1f : 0.01f));
        // Equal distances mean the runner was not caught, so it keeps its lane at 2.5.
        Assert.Equal(from == to ? 2.5f : 0f, p.X, 2);
    }
}
