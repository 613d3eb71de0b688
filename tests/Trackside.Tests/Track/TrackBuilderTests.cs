/*
 * Pins how the endless track recycles its ground: a starting layout of 400 units, then one step
 * per 80 units of runner travel that moves the stretch left behind to the segment cursor. Tests
 * begin with TrackWorld.Started; those that step the track move the runner or let it run, run
 * frames so that the builder updates, and then read positions from the builder and the threshold
 * and speed from GameSession.Current.
 */
using System.Numerics;
using Platform;
using Trackside.Player;
using Trackside.Scenes;
using Trackside.Track;

namespace Trackside.Tests;

[Collection("Game")]
public sealed class TrackBuilderTests
{
    [Fact]
    public void The_start_lays_the_first_400_units_flush_and_leaves_the_cursor_at_400()
    {
        (_, TrackBuilder builder, _) = TrackWorld.Started();

        Assert.Same(builder, GameSession.Current.TrackBuilder);
        Assert.Equal(100f, GameSession.Current.Track.NextStepZ);
        Assert.Equal(0f, builder.FirstSegment!.Z());
        Assert.Equal(80f, builder.SecondSegment!.Z());
        Assert.Equal(new[] { 160f, 200f }, builder.FirstPieceGroup.Select(p => p.Z()));
        Assert.Equal(new[] { 240f, 280f }, builder.SecondPieceGroup.Select(p => p.Z()));
        Assert.Equal(new[] { 320f, 360f }, builder.ThirdPieceGroup.Select(p => p.Z()));
        // Two segments of 80 and three groups of two 40-unit pieces add up to 80 + 80 + 3 * 80 =
        // 400, where the next stretch goes.
        Assert.Equal(400f, builder.segmentCursor.Z);
        Assert.All(new[] { builder.ThirdSegment!, builder.FourthSegment!, builder.TunnelSegment! }, s => Assert.True(s.Z() < -1000f));
        Assert.False(GameSession.Current.Track.IsFirstRunEver);
    }

    /// <summary>
    /// A step at runner z moves one stretch to z + 300: at 100 the first segment goes to 400, at
    /// 260 the first pair goes to 560 and 600. Eight steps of 80 make a cycle, so the ninth falls
    /// at 100 + 640 = 740 and takes the first segment again.
    /// </summary>
    [Fact]
    public void Each_80_units_the_next_segment_goes_300_ahead_and_the_speed_rises_first_at_740()
    {
        (Engine engine, TrackBuilder builder, Runner runner) = TrackWorld.Started();
        GameSession.Current.Run.Speed = 16f;
        // Positions are read through delegates, because a value taken here would be the one before
        // the move.
        var expected = new (float RunnerZ, Func<float> Moved, float At)[]
        {
            (100f, () => builder.FirstSegment!.Z(), 400f),
            (180f, () => builder.SecondSegment!.Z(), 480f),
            (260f, () => builder.FirstPieceGroup[1].Z(), 600f),
            (340f, () => builder.SecondPieceGroup[0].Z(), 640f),
            (420f, () => builder.ThirdPieceGroup[0].Z(), 720f),
            (500f, () => builder.ThirdSegment!.Z(), 800f),
            (580f, () => builder.FourthSegment!.Z(), 880f),
            (660f, () => builder.TunnelSegment!.Z(), 960f),
        };
        foreach ((float z, Func<float> moved, float at) in expected)
        {
            MoveRunner(runner, z);
            engine.Run(3);
            Assert.Equal(at, moved());
            Assert.Equal(z + 80f, GameSession.Current.Track.NextStepZ);
            Assert.Equal(16f, GameSession.Current.Run.Speed);
        }
        // The eighth step only marks the speed-up as due; the step at 740 applies it and clears
        // the mark.
        Assert.True(builder.speedUpDue);
        MoveRunner(runner, 740f);
        engine.Run(3);
        Assert.Equal(21f, GameSession.Current.Run.Speed);
        Assert.Equal(1040f, builder.FirstSegment!.Z());
        Assert.False(builder.speedUpDue);
    }

    /// <summary>
    /// Steps are due at 100, 180 and 260, so a runner at 300 owes three and the cursor goes from
    /// 400 to 640. Reading 340 after the very first frame shows that the steps were not spread over
    /// several.
    /// </summary>
    [Fact]
    public void A_runner_moved_200_ahead_in_one_frame_takes_every_step_due_at_once_and_the_track_stays_whole()
    {
        (Engine engine, TrackBuilder builder, Runner runner) = TrackWorld.Started();
        MoveRunner(runner, 300f);
        var thresholds = new List<float>();
        for (int i = 0; i < 4; i++)
        {
            engine.RunFrame(1f / 60f);
            thresholds.Add(GameSession.Current.Track.NextStepZ);
        }
        engine.Run(3);

        Assert.Equal(new[] { 340f, 340f, 340f, 340f }, thresholds);
        Assert.Equal(400f, builder.FirstSegment!.Z());
        Assert.Equal(480f, builder.SecondSegment!.Z());
        Assert.Equal(new[] { 560f, 600f }, builder.FirstPieceGroup.Select(p => p.Z()));
        Assert.Equal(640f, builder.segmentCursor.Z);
        Assert.Equal(3, builder.cycleStep);
    }

    /// <summary>
    /// At 80 units a step, walking to 1e8 would take over a million steps, so the track must jump
    /// there. Infinity gives no place to go on from, so the threshold and cursor keep their
    /// starting values.
    /// </summary>
    [Theory]
    [InlineData(1e8f)]
    [InlineData(float.PositiveInfinity)]
    public void A_runner_thrown_absurdly_far_ahead_costs_one_frame_a_bounded_number_of_steps(float z)
    {
        (Engine engine, TrackBuilder builder, Runner runner) = TrackWorld.Started();
        MoveRunner(runner, z);
        engine.RunFrame(1f / 60f);
        engine.RunFrame(1f / 60f);
        if (float.IsFinite(z))
        {
            // The track goes on from the runner.
            Assert.True(GameSession.Current.Track.NextStepZ > z);
            Assert.True(builder.segmentCursor.Z >= z);
            return;
        }
        Assert.Equal(100f, GameSession.Current.Track.NextStepZ);
        Assert.Equal(400f, builder.segmentCursor.Z);
    }

    [Fact]
    public void A_segment_not_yet_80_behind_the_runner_stays_and_the_next_one_takes_its_place()
    {
        (Engine engine, TrackBuilder builder, Runner runner) = TrackWorld.Started();
        MoveRunner(runner, 100f);
        engine.Run(3);
        MoveRunner(runner, 180f);
        engine.Run(3);
        // Step 2 comes while the runner is still less than 80 past the first piece of its group.
        builder.FirstPieceGroup[0].Transform.Position = new Vector3(0f, 0f, 200f);
        // The piece at 200 is only 60 behind the runner, so this step leaves both it and the
        // cursor (400 + 2 * 80 = 560) alone. The step at 340 then lays the second group at 560,
        // and no gap opens.
        MoveRunner(runner, 260f);
        engine.Run(3);
        Assert.Equal(200f, builder.FirstPieceGroup[0].Z());
        Assert.Equal(560f, builder.segmentCursor.Z);
        MoveRunner(runner, 340f);
        engine.Run(3);
        Assert.Equal(new[] { 560f, 600f }, builder.SecondPieceGroup.Select(p => p.Z()));
    }

    [Fact]
    public void The_first_run_ever_is_marked_new()
    {
        TrackWorld.Started(firstRunEver: true);
        Assert.True(GameSession.Current.Track.IsFirstRunEver);
    }

    [Fact]
    public void Without_a_runner_the_track_never_steps()
    {
        (Engine engine, TrackBuilder builder, Runner runner) = TrackWorld.Started();
        // At 500 six steps would be due, so only the missing runner can hold the track back.
        MoveRunner(runner, 500f);
        GameSession.Current.Runner = null;
        engine.Run(5);
        Assert.Equal(100f, GameSession.Current.Track.NextStepZ);
        Assert.Equal(0, builder.cycleStep);
    }

    [Fact]
    public void A_fast_run_over_two_cycles_of_segments_never_leaves_the_ground_or_bumps_on_a_seam()
    {
        (Engine engine, TrackBuilder builder, Runner runner) = TrackWorld.Started();
        // Obstacles are not under test here.
        builder.canPlacePattern = false;
        builder.HideAllPatterns();
        ContactTags log = runner.SceneObject.AddComponent<ContactTags>();
        GameSession.Current.Run.IsRunning = true;
        GameSession.Current.Run.Speed = 30f;
        float low = float.MaxValue, high = float.MinValue;
        while (runner.Transform.Position.Z < 1400f)
        {
            engine.RunFrame(1f / 60f);
            float y = runner.Transform.Position.Y;
            (low, high) = (MathF.Min(low, y), MathF.Max(high, y));
            // The cursor is about 300 ahead of the runner just before a step and 380 just after
            // it, so a lead down to 200 means that steps were skipped.
            Assert.True(builder.segmentCursor.Z - runner.Transform.Position.Z > 200f, $"track ends {builder.segmentCursor.Z} at runner {runner.Transform.Position.Z}");
        }
        Assert.InRange(low, MainScene.RunnerRestY - 0.03f, MainScene.RunnerRestY + 0.03f);
        Assert.InRange(high, MainScene.RunnerRestY - 0.03f, MainScene.RunnerRestY + 0.03f);
        Assert.Empty(log.Tags);
        // Sped up at 740 and 1380.
        Assert.Equal(40f, GameSession.Current.Run.Speed);
    }

    /// <summary>
    /// Sets the builder's own runnerZ along with the transform, so that both agree before the next
    /// frame runs. The session must already hold a track builder.
    /// </summary>
    internal static void MoveRunner(Runner runner, float z)
    {
        Vector3 p = runner.Transform.Position;
        runner.Transform.Position = p with { Z = z };
        GameSession.Current.TrackBuilder!.runnerZ = z;
    }
}
