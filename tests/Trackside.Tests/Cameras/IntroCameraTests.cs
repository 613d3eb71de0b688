/*
 * Follows the camera from the menu view through the opening swing to the run follow, then through
 * a second start without reloading the scene. Control passes in order: RunOpening starts the run,
 * the follow goes live, and the intro Animator is switched off. A separate test samples the key
 * poses directly.
 */
using System.Numerics;
using Platform;
using Trackside.Cameras;
using Trackside.Player;
using Trackside.Track;

namespace Trackside.Tests;

[Collection("Game")]
public sealed class IntroCameraTests
{
    [Fact]
    public void The_opening_swings_the_camera_behind_the_runner_and_hands_it_to_the_run_follow()
    {
        (Engine engine, Runner runner, RunCamera rig, CameraRig look) = CameraWorld.Create();
        SceneObject scenery = GameSession.Current.IntroScenery!.Scenery!;
        Assert.True(scenery.ActiveInHierarchy);
        Vector3 menuView = look.Transform.Forward;
        Assert.True(menuView.Z < -0.8f, "the menu camera faces the runner");

        var opening = rig.SceneObject.AddComponent<RunOpening>();
        opening.IntroAnimation = rig.GetComponent<Animator>();
        opening.Begin();
        // RunUntil fails the test if the limit passes, so the run must start within 60 frames, and
        // the follow is not yet live at that point.
        engine.RunUntil(() => GameSession.Current.Run.IsRunning, 60);
        Assert.Equal(5f, GameSession.Current.Run.Speed);
        Assert.False(GameSession.Current.Camera.IsFollowLive);

        engine.RunUntil(() => GameSession.Current.Camera.IsFollowLive, 30);
        Assert.False(scenery.ActiveInHierarchy);
        // Time is still slowed when the follow takes over, and the run reaches its speed of 16
        // only in the frames after.
        Assert.Equal(0.6f, Time.TimeScale);
        engine.Run(20);
        Assert.Equal(16f, GameSession.Current.Run.Speed);

        engine.Run(300);
        Assert.False(rig.IntroAnimation!.Enabled);
        Assert.False(rig.IntroAnimation.GetBool(AnimParams.PlayAgain));
        Vector3 r = runner.Position();
        Vector3 cam = look.Transform.Position;
        // Once settled, the camera is 3 above and 5 behind the runner, compared to one decimal as
        // it is still easing.
        Assert.Equal(r.X, cam.X, 1);
        Assert.Equal(r.Y + 3f, cam.Y, 1);
        Assert.Equal(r.Z - 5f, cam.Z, 1);
        Assert.True(look.Transform.Forward.Z > 0.9f, "the run camera looks down the track");

        // Back in the menu without a reload, the next run's swing starts the run camera again.
        GameSession.Current.Run.IsRunning = false;
        // The first run left these values changed, so they are set back by hand. DepthDamping
        // starts at 3 so that a later rise shows the run camera was started again.
        Time.TimeScale = 1f;
        GameSession.Current.Run.Speed = 5f;
        GameSession.Current.Camera.DepthDamping = 3f;
        runner.Transform.Position = new Vector3(0f, 0.8f, 0f);
        rig.IntroAnimation.Enabled = true;
        engine.Run(5);
        // The Animator must be back in its menu state before RunStarted is set, so that the swing
        // plays from its beginning.
        Assert.Equal(IntroCameraMotion.MenuState, rig.IntroAnimation.CurrentState);
        rig.IntroAnimation.SetBool(AnimParams.RunStarted, true);
        GameSession.Current.Run.IsRunning = true;
        engine.Run(60);
        Assert.True(GameSession.Current.Camera.DepthDamping > 3f, "the swing's event started the run camera again");
    }

    /// <summary>
    /// Time 0.5 is halfway between the first two keys, so x is half of 2 and yaw half of 3. Times
    /// before the first key or after the last hold that key's pose.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f, 0f)]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0.5f, 1f, 1.5f)]
    [InlineData(2f, 3f, 3f)]
    [InlineData(9f, 3f, 3f)]
    public void Key_poses_ease_between_keys_and_hold_the_last(float time, float x, float yaw)
    {
        var keys = new List<CameraKey>
        {
            new(0f, Vector3.Zero, 0f),
            new(1f, new Vector3(2f, 0f, 0f), 3f),
            new(2f, new Vector3(3f, 0f, 0f), 3f),
        };
        CameraKey pose = IntroCameraMotion.Sample(keys, time, loop: false);
        Assert.Equal(x, pose.Position.X, 3);
        Assert.Equal(yaw, pose.Yaw, 3);
    }
}
