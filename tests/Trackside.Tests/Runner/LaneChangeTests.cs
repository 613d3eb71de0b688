/*
 * Checks sideways moves between the three lanes at x = -2.5, 0 and 2.5: where they end, when they
 * are refused and what vertical speed they give. Each change is a sequence handed to
 * runner.StartSequence and carried on by engine frames, so results are read only after stepping.
 * Positions are compared exactly, because a change must finish on the lane and not merely near it.
 */
using System.Numerics;
using Platform;
using Trackside.Data;
using Trackside.Player;

namespace Trackside.Tests;

[Collection("Game")]
public sealed class LaneChangeTests
{
    [Fact]
    public void A_lane_change_from_the_middle_ends_exactly_on_the_next_lane_at_rest()
    {
        (Engine engine, Runner runner) = RunnerWorld.Create();
        runner.StartSequence(runner.ChangeLaneLeft());
        engine.Run(30);
        Assert.Equal(-2.5f, runner.Position().X);
        Assert.Equal(0f, runner.Velocity().X);

        runner.StartSequence(runner.ChangeLaneRight());
        engine.Run(30);
        Assert.Equal(0f, runner.Position().X);
    }

    [Fact]
    public void Two_quick_requests_from_the_outer_lane_cross_two_lanes()
    {
        (Engine engine, Runner runner) = RunnerWorld.Create();
        runner.Transform.Position = runner.Position() with { X = 2.5f };
        engine.Run(2);
        runner.StartSequence(runner.ChangeLaneLeft());
        // At a sideways speed of 15, two frames cover about 0.5 of the 2.5 units, so the second
        // request arrives while the first change is under way.
        engine.Run(2);
        runner.StartSequence(runner.ChangeLaneLeft());
        engine.Run(60);
        Assert.Equal(-2.5f, runner.Position().X);
        Assert.Equal(0f, runner.Velocity().X);
    }

    [Fact]
    public void No_lane_change_while_the_run_is_slow_and_none_outward_after_a_flight()
    {
        (Engine engine, Runner runner) = RunnerWorld.Create();
        GameSession.Current.Run.Speed = 10f;
        runner.StartSequence(runner.ChangeLaneRight());
        engine.Run(30);
        Assert.Equal(0f, runner.Position().X);

        GameSession.Current.Run.Speed = 15f;
        runner.Transform.Position = runner.Position() with { X = -2.5f };
        // Set by hand to stand for the state after a flight. It blocks the move outward from -2.5,
        // while the move back to the middle must still work.
        runner.keepWithinLanes = true;
        engine.Run(1);
        runner.StartSequence(runner.ChangeLaneLeft());
        engine.Run(30);
        Assert.Equal(-2.5f, runner.Position().X);
        runner.StartSequence(runner.ChangeLaneRight());
        engine.Run(30);
        Assert.Equal(0f, runner.Position().X);
    }

    [Theory]
    [InlineData(3.0f, false, float.NaN)] // on the ground: the vertical speed it already had
    [InlineData(4.0f, false, 5f)]        // on a train roof: a small hop
    [InlineData(4.5f, false, -3.5f)]     // high up: sinks
    [InlineData(4.5f, true, 0f)]         // flying: level
    public void The_height_decides_the_vertical_speed_of_a_lane_change(float y, bool jetpack, float expected)
    {
        (Engine engine, Runner runner) = RunnerWorld.Create();
        GameSession.Current.PowerUps.Jetpack = jetpack;
        // Without gravity the vertical speed changes only through the lane change, so even the 4.5
        // rows can be compared closely.
        runner.physicsBody!.UseGravity = false;
        runner.Transform.Position = runner.Position() with { Y = y };
        runner.physicsBody.Velocity = new Vector3(0f, 1.5f, 0f);
        engine.Run(1);
        float before = runner.Velocity().Y;
        IEnumerator<Wait> change = runner.ChangeLaneRight();
        runner.StartSequence(change);
        // Stops at the first frame with sideways speed, before later steps can alter the vertical
        // speed.
        engine.RunUntil(() => runner.Velocity().X > 1f, 5);
        Assert.Equal(15f, runner.Velocity().X);
        // NaN marks the row that expects no change. It must be tested with IsNaN, since NaN
        // compares unequal to everything with ==.
        Assert.Equal(float.IsNaN(expected) ? before : expected, runner.Velocity().Y, 2);
    }
}
