/*
 * Steps a camera rig that trails a runner through whole engine frames and checks where it ends up.
 * Each test takes its world from CameraWorld.Following, where the follow is already at work, or
 * from CameraWorld.Create, sets static and rig fields, runs frames and reads the results back. Run
 * state, damping rates and power-up flags are static, so they are set after the world is built.
 * The expected numbers rest on Run advancing 1/60 s per frame.
 */
using System.Numerics;
using Platform;

namespace Trackside.Tests;

[Collection("Game")]
public sealed class PerencameraTests
{
    [Theory]
    [InlineData(4.5f, false, 3f)]
    [InlineData(4f, false, 3f)]
    [InlineData(5f, false, 3f)]
    [InlineData(6f, false, 2f)]
    [InlineData(3.9f, false, 1f)] // below 4 the height keeps its value
    [InlineData(6f, true, 1f)] // during a flight the camera leaves it alone
    public void The_camera_height_follows_the_runners_altitude(float y, bool jetpack, float height)
    {
        (Engine engine, Playermuving runner, Perencamera rig) = CameraWorld.Following(new Vector3(0f, y, 20f));
        Manageritem.baycoin = jetpack;
        // Starts from 1, which neither altitude band assigns, so the cases expecting 1 prove the
        // height was left alone. At y = 6 the rig picks 2 and aims at about 8; with the flight
        // flag set it keeps 1 and aims at about 7.
        rig.height = 1f;
        engine.Run(1);
        Assert.Equal(height, rig.height);
        Assert.Equal(runner.Position().Y + height, rig.wantedHeight, 3);
    }

    /// <summary>
    /// The share of the gap closed is rate times dt, capped at 1. A height rate of 5 over 1/3 s
    /// gives 5/3, so the cap applies, while the sideways rate of 2 gives 2/3.
    /// </summary>
    [Theory]
    [InlineData(0f, 2f, 0f, 0f)] // no time: sideways and up stay where they are
    [InlineData(1f / 60f, 2f, 2f / 60f, 2f / 60f)]
    [InlineData(1f / 3f, 5f, 1f, 2f / 3f)] // a long frame snaps the height to its goal
    public void Each_axis_eases_toward_its_goal_by_rate_times_frame_time(float dt, float heightDamping, float upShare, float sideShare)
    {
        (Engine engine, Playermuving runner, Perencamera rig) = CameraWorld.Following(new Vector3(2.5f, 0.8f, 20f));
        Perencamera.heightDamping = heightDamping;
        rig.isfolowsoll = false;
        rig.distance = 5f;
        Vector3 start = new(-2f, 8f, 3f);
        rig.Transform.Position = start;
        engine.RunFrame(dt);
        // The goals use the runner's position after the frame, so movement made during that frame
        // is part of the expected value.
        Vector3 r = runner.Position();
        Vector3 p = rig.Transform.Position;
        Assert.Equal(start.Y + (r.Y + rig.height - start.Y) * upShare, p.Y, 3);
        Assert.Equal(start.X + (r.X + rig.height1 - start.X) * sideShare, p.X, 3);
        Assert.Equal(r.Z - 5f, p.Z, 3); // the depth lock places the depth even with no time
    }

    [Fact]
    public void The_damped_depth_follow_eases_the_depth_too_and_nothing_moves_outside_a_run()
    {
        (Engine engine, Playermuving runner, Perencamera rig) = CameraWorld.Following(new Vector3(0f, 0.8f, 20f));
        rig.Transform.Position = new Vector3(0f, 3.8f, 0f);
        engine.Run(1);
        // The goal depth is 20 - 5 = 15; rate 3 over 1/60 s closes 3/60 of the gap from 0, which
        // is 0.75.
        Assert.Equal((20f - 5f) * 3f / 60f, rig.Transform.Position.Z, 3);

        Playermuving.isplay = false;
        Vector3 held = rig.Transform.Position;
        // Moves the runner on two axes so that a rig still following would shift; the comparison
        // below allows no tolerance.
        runner.Transform.Position = new Vector3(2.5f, 0.8f, 60f);
        engine.Run(10);
        Assert.Equal(held, rig.Transform.Position);
    }

    [Theory]
    [InlineData(false, 0.6f)]
    [InlineData(true, 0.8f)]
    public void The_opening_slows_time_makes_the_follow_live_and_ramps_the_run_to_speed_16(bool ranBefore, float timeScale)
    {
        (Engine engine, Playermuving runner, Perencamera rig, _) = CameraWorld.Create(ranBefore ? CameraWorld.AfterFirstRun() : null);
        // Set away from 1000, so the check after the start proves that playallgame writes the
        // value.
        UImanager.coinforuplv = 5000;
        Playermuving.speedmuving = 5f;
        Playermuving.isplay = true;

        rig.playallgame();
        Assert.Equal(timeScale, Time.TimeScale);
        Assert.Equal(1000, UImanager.coinforuplv);
        Assert.True(Perencamera.isfolowwenstartnew);
        Assert.Equal(3f, rig.height);
        Assert.False(rig.alow);

        // The damping climbs by frames, not by time: 17 frames reach 20 at either time scale,
        // which fits one unit per frame from 3.
        engine.Run(17);
        Assert.Equal(16f, Playermuving.speedmuving);
        Assert.Equal(20f, Perencamera.heightDamping2);
        Assert.False(rig.isfolowsoll); // from here the depth is locked
        Assert.True(rig.amin!.Enabled);

        // The limit leaves room for slowed time: 1.5 s is 90 frames at full speed and 150 at time
        // scale 0.6.
        engine.RunUntil(() => rig.alow, 200);
        Assert.False(rig.amin.Enabled); // 1.5 s later the intro motion lets go of the rig
        Assert.Equal(0f, runner.Position().X);
    }

    [Fact]
    public void A_second_start_within_one_and_a_half_seconds_is_ignored_and_a_later_one_ramps_on_to_26()
    {
        (Engine engine, Playermuving runner, Perencamera rig, _) = CameraWorld.Create();
        Playermuving.isplay = true;
        rig.playallgame();
        engine.Run(1);
        rig.playallgame();
        engine.Run(1);
        Assert.Equal(5f, Perencamera.heightDamping2); // one ramp step per frame, not two

        // This third start comes after 32 frames, about half a second, so it is still ignored and
        // the damping stays at 20.
        engine.Run(30);
        rig.playallgame();
        engine.Run(10);
        Assert.Equal(20f, Perencamera.heightDamping2);

        // alow turning true marks the end of the ignored period; only then does the next start
        // count and carry the damping on from 20 to 26.
        engine.RunUntil(() => rig.alow, 200);
        runner.Transform.Position = runner.Position() with { Z = 0f }; // a start near the beginning runs the ramp
        rig.playallgame();
        engine.Run(120);
        Assert.Equal(26f, Perencamera.heightDamping2);
        Assert.False(rig.isfolowsoll);
    }

    [Fact]
    public void A_start_far_down_the_track_steps_back_and_pulls_the_depth_in_from_15_to_5()
    {
        (Engine engine, Playermuving runner, Perencamera rig, _) = CameraWorld.Create();
        rig.amin!.Enabled = false;
        CameraWorld.Hold(runner, new Vector3(0f, 0.8f, 50f));
        rig.Transform.Position = new Vector3(0f, 3.8f, 45f);
        rig.Transform.Rotation = Quaternion.Identity; // facing down the track, as after the first swing
        Playermuving.speedmuving = 0f;
        Playermuving.isplay = true;

        rig.playallgame();
        // The start moves the runner back 5, from 50 to 45, and the rig back 7, from 45 to 38.
        Assert.Equal(45f, runner.Position().Z, 3);
        Assert.Equal(38f, rig.Transform.Position.Z, 3);
        Assert.Equal(15f, rig.distance);

        engine.Run(50);
        Assert.Equal(10f, rig.distance, 2);
        // The first 50 frames took off 5. At that pace 110 frames would reach 4, so reading 5 also
        // proves that the pull-in stops there.
        engine.Run(60);
        Assert.Equal(5f, rig.distance, 2);
        Assert.Equal(3f, Perencamera.heightDamping2); // no damping ramp on this path
        Assert.True(rig.isfolowsoll);
        Assert.Equal(0f, Playermuving.speedmuving);
    }

    [Fact]
    public void Flights_soften_the_height_follow_and_two_seconds_after_the_climb_stiffen_it()
    {
        (Engine engine, _, Perencamera rig, _) = CameraWorld.Create();
        rig.GetItemFly();
        Assert.Equal(1f, Perencamera.heightDamping);
        rig.DeleteIItemFly();
        // Two seconds are 120 frames: after 110 the rate is still 1, and after 125 it has become
        // 5.
        engine.Run(110);
        Assert.Equal(1f, Perencamera.heightDamping);
        engine.Run(15);
        Assert.Equal(5f, Perencamera.heightDamping);

        rig.ShowEffcts(true);
        Assert.True(rig.EffctsFly!.ActiveSelf);
        rig.ShowEffcts(false);
        Assert.False(rig.EffctsFly.ActiveSelf);
    }
}
