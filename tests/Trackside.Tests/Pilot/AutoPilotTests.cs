using Platform;
using Trackside.Pilot;
using Trackside.Art;
using Trackside.Player;
using Trackside.Scenes;
using Trackside.Track;

namespace Trackside.Tests;

[Collection("Game")]
public sealed class AutoPilotTests
{
    // Each obstacle laid in the middle lane, as the pattern code lays it: its template and its height.
    private static (ObjectTemplate? Template, float Height) Obstacle(TrackBuilder t, string kind) => kind switch
    {
        "low barrier" => (t.LowBarrierTemplate, 0.5f),
        "high barrier" => (t.HighBarrierTemplate, 1.4f),
        "full barrier" => (t.FullBarrierTemplate, 2f),
        "ramp" => (t.RampCarTemplate, 0.6f),
        _ => (t.ParkedTrainTemplateA, 1.6f),
    };

    // A pilot that never misses meets each kind of obstacle in its lane and gets past it the way that
    // kind asks: over a low barrier, under a high one, round a wall or a train, up a ramp and over the
    // train behind it without leaving the lane; with a row lying empty between ramp and train it goes round.
    [Theory]
    [InlineData("low barrier", false)]
    [InlineData("high barrier", false)]
    [InlineData("full barrier", true)]
    [InlineData("parked train", true)]
    [InlineData("ramp,parked train,parked train", false)]
    [InlineData("ramp,-,parked train,parked train", true)]
    public void A_pilot_that_never_misses_gets_past_each_kind_of_obstacle_the_way_it_asks(string kinds, bool leavesLane)
    {
        (Engine engine, TrackBuilder templates, Runner runner) = TrackWorld.ObstacleCourse();
        engine.InputSource = new AutoPilot(new ScriptedInput(), seed: 1, slipChance: 0f);
        float z = runner.Transform.Position.Z;
        string[] row = kinds.Split(',');
        for (int i = 0; i < row.Length; i++)
        {
            if (row[i] == "-")
                continue;
            (ObjectTemplate? template, float height) = Obstacle(templates, row[i]);
            TrackWorld.Place(template, 0f, height, z + 40f + 8f * i);
        }
        bool leftLane = false;
        int frames = 240 + 30 * row.Length;
        for (int i = 0; i < frames && GameSession.Current.Run.IsRunning; i++)
        {
            engine.RunFrame(1f / 60f);
            leftLane |= MathF.Abs(runner.Transform.Position.X) > 1f;
        }
        Assert.True(GameSession.Current.Run.IsRunning, $"crashed at z {runner.Transform.Position.Z - z:F1} into the {kinds}");
        Assert.True(runner.Transform.Position.Z > z + 50f + 8f * row.Length);
        Assert.Equal(leavesLane, leftLane);
    }

    // A barrier to roll under with a wall just behind it: the pilot does not fix on the roll far
    // ahead but steps round both in time, as a player reading the lane would.
    [Fact]
    public void A_pilot_steps_round_a_wall_that_stands_just_behind_a_barrier_it_could_roll_under()
    {
        (Engine engine, TrackBuilder templates, Runner runner) = TrackWorld.ObstacleCourse();
        engine.InputSource = new AutoPilot(new ScriptedInput(), seed: 1, slipChance: 0f);
        float z = runner.Transform.Position.Z;
        TrackWorld.Place(templates.HighBarrierTemplate, 0f, 1.4f, z + 40f);
        TrackWorld.Place(templates.FullBarrierTemplate, 0f, 2f, z + 43f);
        bool leftLane = false;
        for (int i = 0; i < 300 && GameSession.Current.Run.IsRunning; i++)
        {
            engine.RunFrame(1f / 60f);
            leftLane |= MathF.Abs(runner.Transform.Position.X) > 1f;
        }
        Assert.True(GameSession.Current.Run.IsRunning, $"crashed at z {runner.Transform.Position.Z - z:F1}");
        Assert.True(leftLane);
        Assert.True(runner.Transform.Position.Z > z + 50f);
    }

    // With the ground closed in every lane, the way on is up the ramp in the next lane, along the
    // roofs of the train behind it and down again past its end.
    [Fact]
    public void A_pilot_boxed_in_on_the_ground_takes_the_ramp_runs_along_the_roofs_and_comes_down_after_them()
    {
        (Engine engine, TrackBuilder templates, Runner runner) = TrackWorld.ObstacleCourse();
        engine.InputSource = new AutoPilot(new ScriptedInput(), seed: 1, slipChance: 0f);
        float z = runner.Transform.Position.Z;
        TrackWorld.Place(templates.FullBarrierTemplate, -2.5f, 2f, z + 52f);
        TrackWorld.Place(templates.FullBarrierTemplate, 0f, 2f, z + 52f);
        TrackWorld.Place(templates.RampCarTemplate, 2.5f, 0.6f, z + 40f);
        TrackWorld.Place(templates.ParkedTrainTemplateA, 2.5f, 1.6f, z + 48f);
        TrackWorld.Place(templates.ParkedTrainTemplateA, 2.5f, 1.6f, z + 56f);
        float highest = 0f;
        for (int i = 0; i < 330 && GameSession.Current.Run.IsRunning; i++)
        {
            engine.RunFrame(1f / 60f);
            highest = MathF.Max(highest, runner.Transform.Position.Y);
        }
        Assert.True(GameSession.Current.Run.IsRunning, $"crashed at z {runner.Transform.Position.Z - z:F1}");
        Assert.True(highest > MainScene.GroundTop + ObstacleArt.RoofHeight + 0.5f, $"never on the roofs (highest {highest:F2})");
        Assert.True(runner.Transform.Position.Z > z + 75f);
        Assert.True(runner.Transform.Position.Y < MainScene.RunnerRestY + 0.5f, "still up after the roofs ended");
    }

    // Two low barriers a row apart with walls in the other lanes: at speed 20 they are 0.4 s apart,
    // less than one jump's time in the air, so the pilot jumps early enough to clear both at once.
    [Fact]
    public void A_pilot_clears_two_low_barriers_a_row_apart_with_one_early_jump()
    {
        (Engine engine, TrackBuilder templates, Runner runner) = TrackWorld.ObstacleCourse();
        engine.InputSource = new AutoPilot(new ScriptedInput(), seed: 1, slipChance: 0f);
        GameSession.Current.Run.Speed = 20f;
        float z = runner.Transform.Position.Z;
        for (int row = 0; row < 2; row++)
        {
            TrackWorld.Place(templates.LowBarrierTemplate, 0f, 0.5f, z + 40f + 8f * row);
            TrackWorld.Place(templates.FullBarrierTemplate, -2.5f, 2f, z + 40f + 8f * row);
            TrackWorld.Place(templates.FullBarrierTemplate, 2.5f, 2f, z + 40f + 8f * row);
        }
        engine.RunUntil(() => runner.Transform.Position.Z > z + 60f || !GameSession.Current.Run.IsRunning, 240);
        Assert.True(GameSession.Current.Run.IsRunning, $"crashed at z {runner.Transform.Position.Z - z:F1}");
        Assert.Equal(0f, runner.Transform.Position.X, 1);
    }

    // Each pattern a runner can get through, a pilot that never misses gets through at the speed a
    // run starts with, from the middle lane: by ramps and roofs, leaps between them, rolls after a
    // lane change. Four are left out because no line through them exists at this speed: 9, 10 and 15
    // close all three lanes at one row (the train in the only open lane ends 0.2 before the next
    // lane's train begins, or trains and a full barrier stand side by side), and 5 ends with two low
    // barriers a row apart, 0.53 s at this speed, longer than a jump stays above them.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(11)]
    [InlineData(12)]
    [InlineData(13)]
    [InlineData(14)]
    public void A_pilot_that_never_misses_gets_through_each_pattern_that_leaves_a_way_through(int pattern)
    {
        (Engine engine, TrackBuilder track, Runner runner) = TrackWorld.ObstacleCourse();
        engine.InputSource = new AutoPilot(new ScriptedInput(), seed: 1, slipChance: 0f);
        float z = runner.Transform.Position.Z;
        string[] rows = TrackBuilder.PatternRows[pattern - 1];
        for (int r = 0; r < rows.Length; r++)
        {
            for (int k = 0; k + 1 < rows[r].Length; k += 3)
                LayPatternObstacle(track, rows[r][k], rows[r][k + 1], z + 40f + 8f * r);
        }
        engine.RunUntil(() => runner.Transform.Position.Z > z + 130f || !GameSession.Current.Run.IsRunning, 720);
        Assert.True(GameSession.Current.Run.IsRunning, $"crashed in row {(runner.Transform.Position.Z - z - 40f) / 8f + 1f:F1} of pattern {pattern}");
        Assert.True(runner.Transform.Position.Z > z + 130f);
    }

    // As the track builder lays them: at the lane's middle, poles on the edge between lanes.
    private static void LayPatternObstacle(TrackBuilder t, char kind, char lane, float z)
    {
        (ObjectTemplate? template, float height) = kind switch
        {
            'D' => (t.ParkedTrainTemplateA, 1.6f),
            'S' => (t.RampCarTemplate, 0.6f),
            'M' => (t.OncomingTrainTemplate, 2f),
            'b' => (t.LowBarrierTemplate, 0.5f),
            'B' => (t.HighBarrierTemplate, 1.4f),
            'G' => (t.FullBarrierTemplate, 2f),
            _ => (t.PowerPoleTemplate, 2f),
        };
        float x = kind == 'P' ? (lane == 'L' ? -1.25f : 1.25f) : lane switch { 'L' => -2.5f, 'C' => 0f, _ => 2.5f };
        TrackWorld.Place(template, x, height, z);
    }

    // With the way clear, a power-up in the next lane is worth the step over.
    [Fact]
    public void A_pilot_steps_over_to_a_power_up_in_the_next_lane_and_takes_it()
    {
        (Engine engine, TrackBuilder track, Runner runner) = PowerUpWorld.Course();
        engine.InputSource = new AutoPilot(new ScriptedInput(), seed: 1, slipChance: 0f);
        int before = GameSession.Current.Tally.PowerUpsPicked;
        SceneObject magnet = runner.Ahead(track.MagnetTemplate, 30f, x: 2.5f, y: runner.Transform.Position.Y - 0.1f);
        engine.RunUntil(() => magnet.Gone(), 150);
        Assert.Equal(before + 1, GameSession.Current.Tally.PowerUpsPicked);
        Assert.True(GameSession.Current.Run.IsRunning);
    }

    // Before a wall it cannot get round, a pilot with a board takes it out and loses the board, not the run.
    [Fact]
    public void A_pilot_boxed_in_by_trains_takes_out_its_board_before_the_crash()
    {
        (Engine engine, TrackBuilder templates, Runner runner) = TrackWorld.ObstacleCourse();
        GameSession.Current.SaveData!.AddBoards(1);
        engine.InputSource = new AutoPilot(new ScriptedInput(), seed: 1, slipChance: 0f);
        float z = runner.Transform.Position.Z;
        for (int lane = -1; lane <= 1; lane++)
            TrackWorld.Place(templates.ParkedTrainTemplateA, lane * 2.5f, 1.6f, z + 40f);
        engine.RunUntil(() => runner.Transform.Position.Z > z + 45f || !GameSession.Current.Run.IsRunning, 240);
        Assert.Equal(0, GameSession.Current.SaveData!.GetBoardCount());
        Assert.Equal(0, GameSession.Current.Run.Crashes);
    }
}
