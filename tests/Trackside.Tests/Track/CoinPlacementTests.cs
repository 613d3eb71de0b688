/*
 * Checks where the track builder lays coins and pickups: single lines, whole patterns, and the
 * headstart, jetpack, tunnel and rewind trails. Tests begin with Quiet, which lets the opening
 * patterns finish and then empties the builder's lists, so later counts cover what the test itself
 * lays. Laying runs as sequences over engine frames, so a test queues or starts one, steps the
 * engine and then reads LaidCoins, whose order is the order of laying. The canLay flags are false
 * while a trail may not be started again.
 */
using System.Numerics;
using Platform;
using Trackside.Track;

namespace Trackside.Tests;

[Collection("Game")]
public sealed class CoinPlacementTests
{
    private static (Engine Engine, TrackBuilder Builder) Quiet()
    {
        (Engine engine, TrackBuilder builder, _) = TrackWorld.Started();
        // Let the starting patterns finish laying their coins.
        engine.Run(180);
        ClearCoins(builder);
        return (engine, builder);
    }

    private static void ClearCoins(TrackBuilder builder)
    {
        // The list is cleared after the loop, since removing entries during a foreach would throw.
        foreach (SceneObject c in builder.LaidCoins)
            SceneObject.Destroy(c);
        builder.LaidCoins.Clear();
        builder.LaidPickups.Clear();
    }

    private static List<Vector3> Lay(Engine engine, TrackBuilder builder, int value, CoinLineShape style, CoinLineStart start)
    {
        // The line starts at z 500, which the expected positions build on. Two frames are enough
        // for the whole line to be laid.
        builder.QueueCoinLine(value, 500f, style, start);
        engine.Run(2);
        return builder.LaidCoins.Select(c => c.Transform.Position).ToList();
    }

    [Fact]
    public void Lines_arcs_and_diagonals_lay_their_coins_in_one_frame_at_their_shapes()
    {
        (Engine engine, TrackBuilder builder) = Quiet();
        List<Vector3> arc = Lay(engine, builder, 5, CoinLineShape.Arc, CoinLineStart.Center);
        // Five coins rise over two and fall over three, so the last ends at -0.5, below the first.
        // Eight coins, as further down, split evenly and mirror.
        Assert.Equal(new[] { 0.5f, 1.5f, 1.5f, 0.5f, -0.5f }, arc.Select(p => MathF.Round(p.Y, 3)));
        Assert.Equal(500f + 4 * 1.6f, arc[^1].Z, 3);

        ClearCoins(builder);
        List<Vector3> eight = Lay(engine, builder, 8, CoinLineShape.Arc, CoinLineStart.Right);
        Assert.Equal(new[] { 0.5f, 1.5f, 2.5f, 3.5f, 3.5f, 2.5f, 1.5f, 0.5f }, eight.Select(p => MathF.Round(p.Y, 3)));

        ClearCoins(builder);
        List<Vector3> diagonal = Lay(engine, builder, 4, CoinLineShape.DiagonalLeft, CoinLineStart.Right);
        // A value of 4 yields three coins on a diagonal: half a lane (1.25) sideways and 2 forward
        // for each step, from the right lane to the middle.
        Assert.Equal(new[] { 2.5f, 1.25f, 0f }, diagonal.Select(p => p.X));
        Assert.Equal(new[] { 500f, 502f, 504f }, diagonal.Select(p => p.Z));

        ClearCoins(builder);
        List<Vector3> roof = Lay(engine, builder, 3, CoinLineShape.Straight, CoinLineStart.LeftRoof);
        Assert.All(roof, p => Assert.Equal(new Vector2(-2.5f, 3.6f), new Vector2(p.X, p.Y)));
        Assert.Equal(new[] { 500f, 502f, 504f }, roof.Select(p => p.Z));
    }

    [Theory]
    [InlineData(5, 32)]
    [InlineData(6, 48)]
    [InlineData(14, 31)]
    [InlineData(15, 33)]
    [InlineData(17, 0)]
    public void A_pattern_lays_its_coin_layout_from_its_first_obstacle(int pool, int coins)
    {
        (Engine engine, TrackBuilder builder) = Quiet();
        builder.LayPatternCoins(pool, 1000f);
        engine.Run(150);
        Assert.Equal(coins, builder.LaidCoins.Count);
        Assert.All(builder.LaidCoins, c => Assert.InRange(c.Z(), 990f, 1080f));
    }

    [Fact]
    public void Pool_5_lays_its_pickup_and_its_last_line_in_the_same_step()
    {
        (Engine engine, TrackBuilder builder) = Quiet();
        builder.DoubleCoinsTemplate = new ObjectTemplate("DoubleCoinsPickup", () => new SceneObject("DoubleCoinsPickup") { Tag = Tags.DoubleCoins });
        // Every pickup template is the same one, so whichever kind is drawn, the same object is
        // laid and its position can be checked.
        builder.SneakersTemplate = builder.MagnetTemplate = builder.HeadstartTemplate = builder.KeyTemplate =
            builder.MysteryBoxTemplate = builder.BoardTemplate = builder.DoubleCoinsTemplate;
        // A lay does not always bring a pickup, so it is repeated up to 30 times. Clearing at the
        // top of the loop leaves just the last attempt's coins for the count below.
        for (int attempt = 0; attempt < 30 && builder.LaidPickups.Count == 0; attempt++)
        {
            ClearCoins(builder);
            builder.LayPatternCoins(5, 1000f);
            engine.Run(60);
        }
        SceneObject pickup = Assert.Single(builder.LaidPickups);
        Assert.Equal(new Vector3(0f, 0.7f, 1024f), pickup.Transform.Position);
        List<SceneObject> last = builder.LaidCoins.Where(c => c.Transform.Position.X == -2.5f && c.Z() >= 1060f).ToList();
        Assert.Equal(8, last.Count);
    }

    [Theory]
    [InlineData(0, 150)]
    [InlineData(2, 240)]
    [InlineData(-10, 0)]
    public void The_headstart_trail_lays_150_coins_plus_45_a_level_and_marks_its_end(int level, int count)
    {
        (Engine engine, TrackBuilder builder) = Quiet();
        Settings.SetInt(SaveKeys.HeadstartLevel, level);
        builder.StartSequence(builder.LayHeadstartTrail(100f));
        // With no coins to lay the sequence ends within its start and the flag is true at once:
        // level -10 gives 150 - 450, below zero, so count 0. Otherwise the flag stays false while
        // coins are being laid.
        Assert.Equal(count == 0, builder.canLayHeadstartTrail);
        // This second start comes while the first trail is still being laid and must add nothing;
        // a coin from it would break the count and the z checks below.
        builder.StartSequence(builder.LayHeadstartTrail(900f));
        engine.RunUntil(() => builder.canLayHeadstartTrail, 600);

        Assert.True(builder.canLayHeadstartTrail);
        List<SceneObject> trail = builder.LaidCoins;
        Assert.Equal(count, trail.Count);
        if (count == 0)
        {
            Assert.Null(builder.headstartTrailEnd);
            return;
        }
        Assert.Equal(100f, trail[0].Z());
        // Coins are 2 apart: 150 of them starting at 100 end at 398, and 240 end at 578.
        Assert.Equal(100f + 2f * (count - 1), trail[^1].Z());
        Assert.All(trail, c => Assert.Equal(14.5f, c.Transform.Position.Y));
        Assert.All(trail, c => Assert.Contains(c.Transform.Position.X, new[] { -2.5f, -1.25f, 0f, 1.25f, 2.5f }));
        Assert.Same(trail[^1], builder.headstartTrailEnd);
        Assert.Equal(ObjectNames.HeadstartTrailEnd, trail[^1].Name);
        Assert.Equal(new Vector3(0f, 0f, 4.4f), trail[^1].GetComponent<SphereCollider>()!.Center);
        Assert.Contains(trail[^1].Components, c => c is BoxCollider { IsTrigger: true });
    }

    [Fact]
    public void A_huge_headstart_level_lays_its_trail_a_coin_a_frame()
    {
        (Engine engine, TrackBuilder builder) = Quiet();
        // Lets the coins destroyed by Quiet leave the scene before they are counted by tag.
        engine.Run(1);
        int before = SceneObject.FindObjectsWithTag(Tags.Coin).Count;
        // In 32-bit arithmetic 150 + 45 times this level would wrap to a negative count and lay
        // nothing. The test expects coins to appear and the trail to be still unfinished.
        Settings.SetInt(SaveKeys.HeadstartLevel, int.MaxValue);
        builder.StartSequence(builder.LayHeadstartTrail(100f));
        engine.Run(10);
        // Ten frames at a coin a frame, plus one that may come with the start itself, give at most
        // 11.
        Assert.InRange(SceneObject.FindObjectsWithTag(Tags.Coin).Count - before, 1, 11);
        Assert.False(builder.canLayHeadstartTrail);
    }

    [Fact]
    public void The_jetpack_trail_lays_19_rows_across_the_three_lanes_and_names_its_last_row_the_end()
    {
        (Engine engine, TrackBuilder builder) = Quiet();
        builder.StartSequence(builder.LayJetpackTrail(200f));
        engine.Run(30);
        List<SceneObject> trail = builder.LaidCoins;
        // 19 rows of 3 make 57 coins. Rows are 2 apart, so the last lies at 200 + 18 * 2 = 236.
        Assert.Equal(57, trail.Count);
        Assert.Equal(new[] { 0f, -2.5f, 2.5f }, trail.Take(3).Select(c => c.Transform.Position.X));
        Assert.Equal(236f, trail[^1].Z());
        Assert.All(trail.TakeLast(3), c => Assert.Equal(ObjectNames.JetpackTrailEnd, c.Name));
        Assert.Equal(54, trail.Count(c => c.Name == ObjectNames.Coin));
        // Rows are laid middle, left, right, so the third from the end is the middle coin of the
        // last row, the one that carries the wide box.
        BoxCollider reach = trail[^3].GetComponent<BoxCollider>()!;
        Assert.Equal(new Vector3(18f, 273f, 4f), reach.Size);
    }

    [Fact]
    public void The_tunnel_coins_come_once_per_ten_seconds()
    {
        (Engine engine, TrackBuilder builder) = Quiet();
        builder.TunnelSegment!.Transform.Position = new Vector3(0f, 0f, 800f);
        builder.StartSequence(builder.LayTunnelCoins());
        // The second start falls inside the waiting time and must lay nothing, so the nine coins
        // below are one set: three groups of three, starting 30, 48 and 60 past the tunnel's z of
        // 800.
        builder.StartSequence(builder.LayTunnelCoins());
        engine.Run(40);
        Assert.Equal(new[] { 830f, 832f, 834f, 848f, 850f, 852f, 860f, 862f, 864f }, builder.LaidCoins.Select(c => c.Z()));
        Assert.All(builder.LaidCoins, c => Assert.Equal(0f, c.Transform.Position.X));
        Assert.False(builder.canLayTunnelCoins);
        // 600 frames of 1/60 s are the ten seconds after which the tunnel may be laid again.
        engine.Run(600);
        Assert.True(builder.canLayTunnelCoins);
    }

    [Fact]
    public void Coins_after_a_rewind_start_at_the_given_z_and_destroyed_coins_in_the_lists_are_harmless()
    {
        (Engine engine, TrackBuilder builder) = Quiet();
        builder.StartSequence(builder.LayCoinsAfterRewind(316f));
        engine.Run(40);
        Assert.InRange(builder.LaidCoins.Count, 10, 24);
        Assert.Equal(316f, builder.LaidCoins.Min(c => c.Z()));
        // The destroyed coin stays in the list, so the clearing below meets a dead entry and must
        // get past it.
        SceneObject.Destroy(builder.LaidCoins[0]);
        engine.Run(1);
        builder.ClearCoinsAndPickups();
        engine.Run(2);
        Assert.Empty(builder.LaidCoins);
    }
}
