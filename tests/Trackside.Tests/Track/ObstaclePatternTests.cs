/*
 * Checks how TrackBuilder fills its sixteen obstacle pools, chooses the next pattern and moves a
 * pool into place. Tests start a world with TrackWorld.Started, then read the pools directly or
 * call RequestNextPattern and watch lastPatternIndex and canPlacePattern. Pools are numbered from
 * 1 but pattern indexes from 0, so index 14 means pool 15. A request that places a pattern changes
 * the index and closes the gate; a refused one leaves both as they were.
 */
using System.Numerics;
using Platform;
using Trackside.Data;
using Trackside.Player;
using Trackside.Track;

namespace Trackside.Tests;

/// <summary>
/// xUnit runs the tests of one collection one after another, which these need because they share
/// the static GameSession.Current.
/// </summary>
[Collection("Game")]
public sealed class ObstaclePatternTests
{
    /// <summary>
    /// Entry n - 1 is the size of pool n, so pool 5 holds 20. The sizes add up to 233.
    /// </summary>
    private static readonly int[] PoolSizes = { 17, 14, 16, 15, 20, 16, 9, 8, 15, 16, 18, 16, 17, 16, 11, 9 };

    [Fact]
    public void The_sixteen_pools_hold_233_obstacles_and_the_start_hides_all_but_the_starting_patterns()
    {
        (_, TrackBuilder builder, _) = TrackWorld.Started();
        for (int n = 1; n <= 16; n++)
            Assert.Equal(PoolSizes[n - 1], builder.Pool(n)!.Count);
        Assert.Equal(233, builder.AllPatternObjects.Count);
        // Compares order as well as content: the flat list must run through the objects just as
        // PoolObjects gives them.
        Assert.Equal(builder.PoolObjects(), builder.AllPatternObjects);
        // Two starting patterns are shown; every other pool is hidden.
        int shownPools = Enumerable.Range(1, 16).Count(n => builder.Pool(n)!.All(o => o.ActiveSelf));
        // A pool that is only partly shown counts in neither number, so the sum of 16 below also
        // proves that pools are shown or hidden as a whole.
        int hiddenPools = Enumerable.Range(1, 16).Count(n => builder.Pool(n)!.All(o => !o.ActiveSelf));
        Assert.True(shownPools <= 2 && shownPools + hiddenPools == 16, $"{shownPools} shown, {hiddenPools} hidden");
    }

    [Theory]
    // pool, object index, row, x, y, template
    [InlineData(1, 0, 1, -2.5f, 1.6f, ObjectNames.ParkedTrain)]
    [InlineData(1, 3, 2, 2.5f, 1.4f, ObjectNames.HighBarrier)]
    [InlineData(1, 6, 4, 2.5f, 0.5f, ObjectNames.LowBarrier)]
    [InlineData(2, 7, 7, 0f, 2f, ObjectNames.OncomingTrain)]
    [InlineData(2, 8, 7, 0f, 2f, ObjectNames.OncomingTrain)]
    [InlineData(3, 5, 3, 2.5f, 2f, ObjectNames.FullBarrier)]
    [InlineData(3, 6, 3, -2.5f, 0.6f, ObjectNames.RampCar)]
    [InlineData(7, 3, 4, -1.25f, 2f, ObjectNames.PowerPole)]
    [InlineData(7, 4, 4, 1.25f, 2f, ObjectNames.PowerPole)]
    [InlineData(12, 13, 8, 1.25f, 2f, ObjectNames.PowerPole)]
    [InlineData(16, 8, 9, 0f, 2f, ObjectNames.OncomingTrain)]
    public void Rows_stand_8_apart_at_their_lane_and_height(int pool, int index, int row, float x, float y, string kind)
    {
        (_, TrackBuilder builder, _) = TrackWorld.Started();
        // Depth is measured from the pool's first object, because a starting pattern has already
        // been moved. Row 7 is therefore 48 past the first object, and row 9 is 64 past it.
        List<SceneObject> list = builder.Pool(pool)!;
        SceneObject first = list[0], obj = list[index];
        Assert.StartsWith(kind, obj.Name);
        Assert.Equal(8f * (row - 1), obj.Z() - first.Z(), 3);
        Assert.Equal(x, obj.Transform.Position.X, 3);
        Assert.Equal(y, obj.Transform.Position.Y, 3);
    }

    [Fact]
    public void Parked_trains_alternate_looks_ten_at_a_time_in_building_order()
    {
        (_, TrackBuilder builder, _) = TrackWorld.Started();
        // The looks are counted in the order the pools are built, which begins 4, 2, 3, 1. The
        // count carries on from one pool to the next, so reading the pools from 1 to 16 would mix
        // up the groups of ten.
        int[] order = { 4, 2, 3, 1, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16 };
        List<string> looks = order.SelectMany(n => builder.Pool(n)!)
            .Where(o => o.Name.StartsWith(ObjectNames.ParkedTrain))
            .Select(o => o.Name).ToList();
        // Trains 0 to 9 have look A, 10 to 19 look B, and 20 starts again with A.
        for (int i = 0; i < looks.Count; i++)
            Assert.Equal(i % 20 < 10 ? ObjectNames.ParkedTrainA : ObjectNames.ParkedTrainB, looks[i]);
    }

    [Fact]
    public void The_running_choice_never_repeats_never_gives_pool_16_and_comes_at_most_once_per_half_second()
    {
        (Engine engine, TrackBuilder builder, _) = TrackWorld.Started();
        // The start may draw any index up to 16; the choices made during the run stay within 0 to
        // 14.
        int previous = builder.lastPatternIndex;
        Assert.InRange(previous, 0, 16);
        for (int i = 0; i < 60; i++)
        {
            builder.RequestNextPattern();
            int chosen = builder.lastPatternIndex;
            Assert.NotEqual(previous, chosen);
            Assert.InRange(chosen, 0, 14);
            // A second request at once must be dropped, as the first has just closed the gate.
            builder.RequestNextPattern();
            Assert.Equal(chosen, builder.lastPatternIndex);
            // The gate is still closed after 20 steps and open after 32. At 60 steps a second that
            // is 0.33 and 0.53 seconds, either side of the half second.
            engine.Run(20);
            Assert.False(builder.canPlacePattern);
            engine.Run(12);
            Assert.True(builder.canPlacePattern);
            previous = chosen;
        }
    }

    [Theory]
    [InlineData(-50f, false)]
    [InlineData(-121f, true)]
    [InlineData(5f, false)]
    [InlineData(11f, true)]
    public void No_pattern_starts_near_the_tunnel(float runnerFromMap4, bool placed)
    {
        (Engine engine, TrackBuilder builder, _) = TrackWorld.Started();
        // With the tunnel at 1000 the cases put the runner at 950, 879, 1005 and 1011. Only
        // runnerZ is set, and no step is taken before the request, so the builder decides on this
        // value.
        builder.TunnelSegment!.Transform.Position = new Vector3(0f, 0f, 1000f);
        builder.runnerZ = 1000f + runnerFromMap4;
        int before = builder.lastPatternIndex;
        builder.RequestNextPattern();
        // The running choice never repeats, so a changed index is proof that a pattern was chosen.
        // A refused request must leave the gate open for the next try.
        Assert.Equal(placed, builder.lastPatternIndex != before);
        Assert.Equal(!placed, builder.canPlacePattern);
    }

    [Fact]
    public void During_a_headstart_no_pattern_comes_until_the_runner_is_within_120_of_the_trail_end()
    {
        (Engine engine, TrackBuilder builder, Runner runner) = TrackWorld.Started();
        GameSession.Current.PowerUps.Headstart = true;
        builder.headstartTrailEnd = new SceneObject(ObjectNames.HeadstartTrailEnd);
        builder.headstartTrailEnd.Transform.Position = new Vector3(0f, 14.5f, 300f);
        int before = builder.lastPatternIndex;
        builder.RequestNextPattern();
        Assert.Equal(before, builder.lastPatternIndex);
        // The trail ends at 300, so 181 leaves 119 to go, just inside the limit. No steps pass
        // between the two requests, so the refused one cannot have closed the gate.
        TrackBuilderTests.MoveRunner(runner, 181f);
        builder.RequestNextPattern();
        Assert.NotEqual(before, builder.lastPatternIndex);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void A_placed_pattern_keeps_its_shape_and_its_first_object_lands_16_past_the_next_threshold(float sign)
    {
        (Engine engine, TrackBuilder builder, _) = TrackWorld.Started();
        GameSession.Current.Track.PatternMoveSign = sign;
        List<SceneObject> pool = builder.Pool(5)!;
        Vector3[] before = pool.Select(o => o.Transform.Position).ToArray();
        // This is the straight-line distance, sideways and height offsets included, so it is a
        // little more than the gap in depth. An object 100 short, 2.5 aside and 1.6 up gives about
        // 100.04 and lands 0.04 past the mark.
        float distance = Vector3.Distance(before[0], new Vector3(0f, 0f, GameSession.Current.Track.NextStepZ + 16f));
        builder.MovePoolAheadOverFrames(pool, 5);
        // One step for each object in the pool and one to spare, since the move is spread over
        // frames.
        engine.Run(pool.Count + 1);
        for (int i = 0; i < pool.Count; i++)
        {
            Assert.True(pool[i].ActiveSelf);
            // The same distance for the whole pool is what keeps the pattern's shape.
            Assert.Equal(before[i].Z + sign * distance, pool[i].Z(), 2);
        }
        // Only a forward move lands at the mark; with the sign at -1 the pool goes the other way.
        // The 0.1 allows for the longer straight-line distance.
        if (sign > 0)
            Assert.InRange(pool[0].Z() - (GameSession.Current.Track.NextStepZ + 16f), 0f, 0.1f);
    }

    [Fact]
    public void A_normal_run_starts_with_two_patterns_about_30_and_110_ahead_and_the_first_run_with_one_about_95()
    {
        (_, TrackBuilder normal, _) = TrackWorld.Started();
        float[] normalStarts = ShownFirstObjects(normal);
        (_, TrackBuilder tutorial, _) = TrackWorld.Started(firstRunEver: true);
        float[] tutorialStarts = ShownFirstObjects(tutorial);

        // Index 16 places nothing, so a start may show one pattern fewer.
        Assert.InRange(normalStarts.Length, 1, 2);
        // A start must be within 1 of either 30 or 110; the first run ever has a single place,
        // between 94 and 96.
        Assert.All(normalStarts, z => Assert.True(MathF.Abs(z - 30f) < 1f || MathF.Abs(z - 110f) < 1f, $"pattern at {z}"));
        Assert.InRange(tutorialStarts.Length, 0, 1);
        Assert.All(tutorialStarts, z => Assert.InRange(z, 94f, 96f));
        Assert.True(normal.LaidCoins.Count > 0, "the starting patterns lay their coins");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void The_first_starting_pattern_is_never_pool_4_and_the_two_differ(int seed)
    {
        (_, TrackBuilder builder, _) = TrackWorld.Started(seed: seed);
        // 60 divides the two starting places, near 30 and near 110. Either list may be empty, as a
        // start can draw the index that places nothing.
        int[] near = Enumerable.Range(1, 16).Where(n => builder.Pool(n)![0].ActiveSelf && builder.Pool(n)![0].Z() < 60f).ToArray();
        int[] far = Enumerable.Range(1, 16).Where(n => builder.Pool(n)![0].ActiveSelf && builder.Pool(n)![0].Z() > 60f).ToArray();
        Assert.True(near.Length <= 1 && far.Length <= 1);
        Assert.DoesNotContain(4, near);
        Assert.Empty(near.Intersect(far));
    }

    /// <summary>
    /// The first object stands for its pool: if it is shown, its depth is where the pattern starts.
    /// </summary>
    private static float[] ShownFirstObjects(TrackBuilder builder) =>
        Enumerable.Range(1, 16).Select(n => builder.Pool(n)!).Where(p => p[0].ActiveSelf).Select(p => p[0].Z()).ToArray();
}
