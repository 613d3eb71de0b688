/*
 * Checks the work the runner does frame by frame: scoring, snapping to a lane, keeping to the
 * track's limits, moving forward and resetting the menu pose. Apart from the score, which is
 * computed by a direct call, each test puts the runner or its model somewhere and lets the
 * engine's frames correct it. The running argument of RunnerWorld.Create chooses between the rules
 * of a run and those of the menu.
 */
using System.Numerics;
using Platform;
using Trackside.Data;
using Trackside.Player;
using Trackside.UI;

namespace Trackside.Tests;

[Collection("Game")]
public sealed class RunLoopTests
{
    [Theory]
    [InlineData(1f, 659)]
    [InlineData(1.1f, 823)]
    public void The_score_grows_with_distance_and_the_cube_of_the_time_scale(float scale, int score)
    {
        (_, Runner runner) = RunnerWorld.Create(running: false);
        // With the runner at 120 this makes the distance 100. At scale 1.1 the cube is 1.331, yet
        // 659 × 1.331 would be 877 and not 823, so part of the score does not grow with it.
        runner.scoreStartZ = 20f;
        runner.Transform.Position = runner.Position() with { Z = 120f };
        runner.UpdateScore(scale);
        Assert.Equal(score, GameSession.Current.Run.Score);
    }

    [Theory]
    [InlineData(1.3f, 2.5f)]
    [InlineData(1.25f, 0f)]
    [InlineData(-1.25f, -2.5f)]
    [InlineData(-0.3f, 0f)]
    public void A_runner_standing_between_lanes_snaps_to_the_nearest(float x, float lane)
    {
        (Engine engine, Runner runner) = RunnerWorld.Create();
        runner.Transform.Position = runner.Position() with { X = x };
        engine.Run(4);
        Assert.Equal(lane, runner.Position().X);
    }

    [Theory]
    [InlineData(false, false, -9f, 9f, -3f, 4f)]
    [InlineData(false, false, 9f, -9f, 5f, 0.8f)]
    [InlineData(true, false, -9f, 2f, -3.5f, 2f)]
    [InlineData(true, false, -9f, 30f, -2.5f, 25f)] // high up the outer lanes are the limit
    [InlineData(true, true, 9f, 30f, 2.5f, 15f)]
    public void The_run_loop_keeps_the_runner_inside_the_track(bool playing, bool jetpack, float x, float y, float limitX, float limitY)
    {
        (Engine engine, Runner runner) = RunnerWorld.Create(running: playing);
        // Flight lowers the ceiling from 25 to 15, as the last two rows show.
        GameSession.Current.PowerUps.Jetpack = jetpack;
        runner.physicsBody!.UseGravity = false;
        runner.Transform.Position = new Vector3(x, y, runner.Position().Z);
        engine.Run(1);
        Assert.Equal(limitX, runner.Position().X, 3);
        Assert.Equal(limitY, runner.Position().Y, 1);
    }

    [Fact]
    public void While_running_the_model_stays_one_below_and_the_runner_moves_forward()
    {
        (Engine engine, Runner runner) = RunnerWorld.Create();
        float z = runner.Position().Z;
        engine.Run(60);
        Assert.InRange(runner.Position().Z - z, 14.5f, 15.5f);
        Assert.Equal(runner.Position().Y - 1f, runner.characterModel!.Transform.Position.Y, 3);
        Assert.Equal(runner.Position().Z, runner.CompanionMarker!.Transform.Position.Z, 1);
    }

    [Fact]
    public void Standing_in_the_menu_puts_the_model_back_in_its_pose_every_twenty_seconds()
    {
        (Engine engine, Runner runner) = RunnerWorld.Create(running: false);
        runner.characterModel!.Transform.Position = new Vector3(5f, 5f, 5f);
        engine.Run(60 * 19);
        Assert.Equal(new Vector3(5f, 5f, 5f), runner.characterModel.Transform.Position);
        // 19 s plus 70 frames is just over 20 s, so the reset must fall between the two checks.
        engine.Run(70);
        Assert.Equal(new Vector3(-1.25f, 0f, -7f), runner.characterModel.Transform.Position);
    }
}
