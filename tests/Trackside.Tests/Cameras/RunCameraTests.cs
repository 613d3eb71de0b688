/*
 * Drives the run camera rig in a headless engine, frame by frame, and reads back its transform,
 * its damping values and the session state it shares with the run. Tests of the plain follow take
 * their world from CameraWorld.Following, while tests of the start and of flights use
 * CameraWorld.Create and call the rig's methods themselves. GameSession.Current is set up with
 * each world, so a test makes the world first and changes session values after. Expected numbers
 * come from frames of 1/60 s unless a test passes its own frame time.
 */
using System.Numerics;
using Platform;
using Trackside.Cameras;
using Trackside.Data;
using Trackside.Player;
using Trackside.UI;

namespace Trackside.Tests;

/// <summary>
/// Classes in one xUnit collection do not run in parallel, which these need because
/// GameSession.Current and Time are static.
/// </summary>
[Collection("Game")]
public sealed class RunCameraTests
{
    /// <summary>
    /// From 4 up to 5 the offset becomes 3, and at 6 it drops to 2. The expected 1 is the starting
    /// offset, so it means the frame left the value alone.
    /// </summary>
    [Theory]
    [InlineData(4.5f, false, 3f)]
    [InlineData(4f, false, 3f)]
    [InlineData(5f, false, 3f)]
    [InlineData(6f, false, 2f)]
    [InlineData(3.9f, false, 1f)] // below 4 the height keeps its value
    [InlineData(6f, true, 1f)] // during a flight the camera leaves it alone
    public void The_camera_height_follows_the_runners_altitude(float y, bool jetpack, float height)
    {
        (Engine engine, Runner runner, RunCamera rig) = CameraWorld.Following(new Vector3(0f, y, 20f));
        GameSession.Current.PowerUps.Jetpack = jetpack;
        rig.HeightOffset = 1f;
        engine.Run(1);
        Assert.Equal(height, rig.HeightOffset);
        // The goal is the runner's height plus the offset, so a runner at 6 with offset 2 gives 8.
        // The position is read after the frame because the runner may have moved during it.
        Assert.Equal(runner.Position().Y + height, rig.GoalHeight, 3);
    }

    /// <summary>
    /// The share of the remaining gap covered in a frame is rate times dt, capped at 1. Sideways
    /// the rate is 2, so 1/3 s covers 2/3. Upward 5 times 1/3 is 1.67, which caps at 1 and lands on
    /// the goal.
    /// </summary>
    [Theory]
    [InlineData(0f, 2f, 0f, 0f)] // no time: sideways and up stay where they are
    [InlineData(1f / 60f, 2f, 2f / 60f, 2f / 60f)]
    [InlineData(1f / 3f, 5f, 1f, 2f / 3f)] // a long frame snaps the height to its goal
    public void Each_axis_eases_toward_its_goal_by_rate_times_frame_time(float dt, float heightDamping, float upShare, float sideShare)
    {
        (Engine engine, Runner runner, RunCamera rig) = CameraWorld.Following(new Vector3(2.5f, 0.8f, 20f));
        GameSession.Current.Camera.VerticalDamping = heightDamping;
        rig.UsesDampedDepth = false;
        rig.LockDistance = 5f;
        Vector3 start = new(-2f, 8f, 3f);
        rig.Transform.Position = start;
        engine.RunFrame(dt);
        Vector3 r = runner.Position();
        Vector3 p = rig.Transform.Position;
        Assert.Equal(start.Y + (r.Y + rig.HeightOffset - start.Y) * upShare, p.Y, 3);
        Assert.Equal(start.X + (r.X + rig.SideOffset - start.X) * sideShare, p.X, 3);
        Assert.Equal(r.Z - 5f, p.Z, 3); // the depth lock places the depth even with no time
    }

    [Fact]
    public void The_damped_depth_follow_eases_the_depth_too_and_nothing_moves_outside_a_run()
    {
        (Engine engine, Runner runner, RunCamera rig) = CameraWorld.Following(new Vector3(0f, 0.8f, 20f));
        // The rig starts at depth 0 and its goal is 5 behind the runner at 20, so 15 away. At rate
        // 3 one frame covers 3/60 of that, 0.75.
        rig.Transform.Position = new Vector3(0f, 3.8f, 0f);
        engine.Run(1);
        Assert.Equal((20f - 5f) * 3f / 60f, rig.Transform.Position.Z, 3);

        GameSession.Current.Run.IsRunning = false;
        Vector3 held = rig.Transform.Position;
        // The runner jumps 40 ahead and one lane across, so a follow that still ran would have a
        // large gap to close and would show in the exact comparison.
        runner.Transform.Position = new Vector3(2.5f, 0.8f, 60f);
        engine.Run(10);
        Assert.Equal(held, rig.Transform.Position);
    }

    [Theory]
    [InlineData(false, 0.6f)]
    [InlineData(true, 0.8f)]
    public void The_opening_slows_time_makes_the_follow_live_and_ramps_the_run_to_speed_16(bool ranBefore, float timeScale)
    {
        (Engine engine, Runner runner, RunCamera rig, _) = CameraWorld.Create(ranBefore ? CameraWorld.AfterFirstRun() : null);
        // Set away from 1000 so the check below proves that the start itself writes the value.
        GameSession.Current.Run.NextSpeedUpScore = 5000;
        GameSession.Current.Run.Speed = 5f;
        GameSession.Current.Run.IsRunning = true;

        rig.StartRunCamera();
        Assert.Equal(timeScale, Time.TimeScale);
        Assert.Equal(1000, GameSession.Current.Run.NextSpeedUpScore);
        Assert.True(GameSession.Current.Camera.IsFollowLive);
        Assert.Equal(3f, rig.HeightOffset);
        Assert.False(rig.CanStartRun);

        // The depth damping starts at 3 and rises by 1 a frame, so 17 frames bring it to 20.
        engine.Run(17);
        Assert.Equal(16f, GameSession.Current.Run.Speed);
        Assert.Equal(20f, GameSession.Current.Camera.DepthDamping);
        Assert.False(rig.UsesDampedDepth); // from here the depth is locked
        Assert.True(rig.IntroAnimation!.Enabled);

        engine.RunUntil(() => rig.CanStartRun, 200);
        Assert.False(rig.IntroAnimation.Enabled); // 1.5 s later the intro motion lets go of the rig
        Assert.Equal(0f, runner.Position().X);
    }

    [Fact]
    public void A_second_start_within_one_and_a_half_seconds_is_ignored_and_a_later_one_ramps_on_to_26()
    {
        (Engine engine, Runner runner, RunCamera rig, _) = CameraWorld.Create();
        GameSession.Current.Run.IsRunning = true;
        rig.StartRunCamera();
        engine.Run(1);
        // This call comes while CanStartRun is still false. One ramp goes from 3 to 5 in two
        // frames, and a second one beside it would have made 6.
        rig.StartRunCamera();
        engine.Run(1);
        Assert.Equal(5f, GameSession.Current.Camera.DepthDamping); // one ramp step per frame, not two

        // By now the first ramp has ended at 20, so a third call that was accepted would push the
        // damping past it.
        engine.Run(30);
        rig.StartRunCamera();
        engine.Run(10);
        Assert.Equal(20f, GameSession.Current.Camera.DepthDamping);

        engine.RunUntil(() => rig.CanStartRun, 200);
        runner.Transform.Position = runner.Position() with { Z = 0f }; // a start near the beginning runs the ramp
        rig.StartRunCamera();
        // The accepted start carries on from the 20 left by the first and stops at 26, well before
        // the 120 frames are over.
        engine.Run(120);
        Assert.Equal(26f, GameSession.Current.Camera.DepthDamping);
        Assert.False(rig.UsesDampedDepth);
    }

    [Fact]
    public void A_start_far_down_the_track_steps_back_pulls_the_depth_in_from_15_to_5_and_ramps_the_run_to_speed_16()
    {
        (Engine engine, Runner runner, RunCamera rig, _) = CameraWorld.Create();
        // With the intro motion off, the rig stays where the test puts it.
        rig.IntroAnimation!.Enabled = false;
        CameraWorld.Hold(runner, new Vector3(0f, 0.8f, 50f));
        rig.Transform.Position = new Vector3(0f, 3.8f, 45f);
        rig.Transform.Rotation = Quaternion.Identity; // facing down the track, as after the first swing
        GameSession.Current.Run.Speed = 5f;
        GameSession.Current.Run.IsRunning = true;

        rig.StartRunCamera();
        // The start moves the runner back 5, from 50 to 45, and the rig back 7, from 45 to 38.
        Assert.Equal(45f, runner.Position().Z, 3);
        Assert.Equal(38f, rig.Transform.Position.Z, 3);
        Assert.Equal(15f, rig.LockDistance);

        // The distance shrinks by 0.1 a frame, so 50 frames take it from 15 to 10. Another 60
        // would reach 4, so the 5 below shows that it stops there.
        engine.Run(50);
        Assert.Equal(10f, rig.LockDistance, 2);
        engine.Run(60);
        Assert.Equal(5f, rig.LockDistance, 2);
        Assert.Equal(3f, GameSession.Current.Camera.DepthDamping); // no damping ramp on this path
        Assert.True(rig.UsesDampedDepth);
        // As fast as a run started at the head of the track: lane changes are allowed above 10.
        Assert.Equal(16f, GameSession.Current.Run.Speed);
    }

    [Fact]
    public void Flights_soften_the_height_follow_and_two_seconds_after_the_climb_stiffen_it()
    {
        (Engine engine, _, RunCamera rig, _) = CameraWorld.Create();
        GameSession.Current.Camera.VerticalDamping = 5f; // as after an earlier flight
        rig.SoftenHeightFollow();
        Assert.Equal(2f, GameSession.Current.Camera.VerticalDamping);
        rig.FirmUpHeightFollowSoon();
        // Two seconds are 120 frames. The checks at 110 and 125 frames bracket that moment without
        // depending on the exact frame.
        engine.Run(110);
        Assert.Equal(2f, GameSession.Current.Camera.VerticalDamping);
        engine.Run(15);
        Assert.Equal(5f, GameSession.Current.Camera.VerticalDamping);

        rig.ShowSpeedLines(true);
        Assert.True(rig.SpeedLines!.ActiveSelf);
        rig.ShowSpeedLines(false);
        Assert.False(rig.SpeedLines.ActiveSelf);
    }
}
