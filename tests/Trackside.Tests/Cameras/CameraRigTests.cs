/*
 * Checks how the camera rig and the run camera react to the runner's height, fall and power-ups,
 * and what the view shows. CameraWorld builds the scene and pins the runner with gravity off, so a
 * test can set a position, a velocity or a power-up flag, run a few frames and read the result
 * from the session or the camera. The intro animation is switched off wherever the rig's own
 * motion is measured.
 */
using System.Numerics;
using Platform;
using Trackside.Cameras;
using Trackside.Data;
using Trackside.Player;

namespace Trackside.Tests;

[Collection("Game")]
public sealed class CameraRigTests
{
    /// <summary>
    /// The rows bracket two limits: a height between 3.9 and 4.5, and a fall speed between 0.5 and
    /// 3. Both conditions must hold before the jetpack flag is cleared.
    /// </summary>
    [Theory]
    [InlineData(4.5f, -3f, true)] // still high
    [InlineData(3.9f, -0.5f, true)] // low but not falling
    [InlineData(3.9f, -3f, false)] // low and falling: landed
    public void A_flight_ends_once_the_runner_is_low_and_falling(float y, float vy, bool kept)
    {
        (Engine engine, Runner runner, _) = CameraWorld.Following(new Vector3(0f, y, 20f));
        GameSession.Current.PowerUps.Jetpack = true;
        GameSession.Current.PowerUps.Sneakers = true;
        // Set after Following, which holds the runner and so zeroes its velocity.
        runner.physicsBody!.Velocity = new Vector3(0f, vy, 0f);
        engine.RunFrame(0.001f); // no physics step: the runner stays where it was put
        Assert.Equal(kept, GameSession.Current.PowerUps.Jetpack);
        Assert.False(GameSession.Current.PowerUps.Sneakers); // sneakers never last through a flight
    }

    [Fact]
    public void A_headstart_ends_on_landing_like_the_jetpack()
    {
        (Engine engine, Runner runner, _) = CameraWorld.Following(new Vector3(0f, 3f, 20f));
        GameSession.Current.PowerUps.Headstart = true;
        runner.physicsBody!.Velocity = new Vector3(0f, -5f, 0f);
        engine.RunFrame(0.001f);
        Assert.False(GameSession.Current.PowerUps.Headstart);
    }

    /// <summary>
    /// The start limit is exclusive: at exactly -2 the view does not turn yet. In a headstart the
    /// height limit lies between 11 and 13.
    /// </summary>
    [Theory]
    [InlineData(-3f, 0.8f, false, false)] // before the runner passes -2
    [InlineData(-2f, 0.8f, false, false)]
    [InlineData(5f, 0.8f, false, true)]
    [InlineData(5f, 13f, true, false)] // high in a headstart
    [InlineData(5f, 11f, true, true)]
    public void The_camera_turns_toward_the_look_at_node_unless_the_runner_is_behind_the_start_or_high_in_a_headstart(float z, float y, bool headstart, bool turns)
    {
        (Engine engine, Runner runner, RunCamera rig, CameraRig look) = CameraWorld.Create();
        rig.IntroAnimation!.Enabled = false;
        CameraWorld.Hold(runner, new Vector3(0f, y, z));
        GameSession.Current.Run.Speed = 0f;
        GameSession.Current.Run.IsRunning = true;
        GameSession.Current.PowerUps.Headstart = headstart;
        // The rig faces along X while the node is put straight ahead along Z, so 90 degrees remain
        // and the identity rotation is the goal.
        look.Transform.Rotation = Rotation.Euler(0f, 90f, 0f);
        look.LookAtNode!.Position = look.Transform.Position + new Vector3(0f, 0f, 10f);
        // Left enabled, this component could move the node away from the place just given to it.
        look.LookAtNode.SceneObject.GetComponent<DepthLockNode>()!.Enabled = false;
        engine.Run(1);
        float turned = 90f - Rotation.Angle(look.Transform.Rotation, Quaternion.Identity);
        // One frame covers 1.5 / 60 of the angle left: 90 * 0.025 = 2.25 degrees.
        Assert.Equal(turns ? 90f * 1.5f / 60f : 0f, turned, 1);
    }

    [Fact]
    public void The_shake_cancels_out_and_a_second_flight_drop_while_one_runs_does_nothing()
    {
        (Engine engine, _, RunCamera rig, CameraRig look) = CameraWorld.Create();
        rig.IntroAnimation!.Enabled = false;
        look.LookAtNode = null; // hold the view still so the moves are along fixed axes
        Vector3 start = look.Transform.Position;
        look.ShakeView();
        // Three frames, 0.05 s, fall inside the shake; the next 20 run past its end, where the
        // moves must add up to nothing.
        engine.Run(3);
        Assert.NotEqual(start, look.Transform.Position);
        engine.Run(20);
        Assert.Equal(start.X, look.Transform.Position.X, 4);
        Assert.Equal(start.Y, look.Transform.Position.Y, 4);

        // With no rotation, down the view is plain -Y, so the drop can be read from Y alone.
        look.Transform.Rotation = Quaternion.Identity;
        look.StartSequence(look.DropViewForFlight());
        engine.Run(5);
        look.StartSequence(look.DropViewForFlight());
        engine.Run(13);
        // The first drop has had 5 + 13 = 18 frames at 0.1 each, which is 1.8. A second drop added
        // on top would have gone deeper.
        Assert.Equal(start.Y - 1.8f, look.Transform.Position.Y, 3);
        engine.Run(17);
        // The drop keeps its claim on the view 35 frames after it began, well past its deepest
        // point, and gives it up within the next 60.
        Assert.False(look.CanDropView);
        engine.Run(60);
        Assert.True(look.CanDropView);
    }

    [Fact]
    public void The_camera_draws_layer_10_only_close_and_has_flat_shop_and_revival_views()
    {
        (_, _, _, CameraRig look) = CameraWorld.Create();
        Camera camera = look.ViewCamera!;
        for (int layer = 0; layer < 32; layer++)
            Assert.Equal(layer == 10 ? 15f : 0f, camera.LayerCullDistances[layer]);
        Assert.Equal(15f, camera.CullDistanceFor(10));
        Assert.Equal(camera.FarClip, camera.CullDistanceFor(9));

        look.ShowShopOrthographicView();
        Assert.True(camera.Orthographic);
        Assert.Equal(1.4f, camera.OrthographicSize);
        look.HideShopOrthographicView();
        Assert.False(camera.Orthographic);
        Assert.Equal(1f, camera.OrthographicSize);

        look.ShowReviveEffect();
        // The effect is found as the rig's last child, so it has to be attached to the rig to
        // follow the view.
        SceneObject effect = look.Transform.GetChild(look.Transform.ChildCount - 1).SceneObject;
        Vector3 offset = effect.Transform.Position - look.Transform.Position;
        Assert.True(Vector3.Distance(new Vector3(0f, -2f, 5f), offset) < 1e-3f, $"effect at {offset}");
    }

    // The player must see the runner whether it runs on the ground or flies a jetpack high above the trains.
    [Theory]
    [InlineData(0.8f, false)]
    [InlineData(14.9f, true)]
    public void The_runner_stays_in_view_on_the_ground_and_in_a_jetpack_flight(float height, bool jetpack)
    {
        (Engine engine, Runner runner, _) = CameraWorld.Following(new Vector3(0f, height, 40f));
        GameSession.Current.PowerUps.Jetpack = jetpack;
        CameraRig look = GameSession.Current.CameraRig!;
        for (int i = 0; i < 240; i++)
        {
            // Holding zeroes the velocity, so the test moves the runner itself: 0.25 a frame is 15
            // units a second, over four seconds.
            CameraWorld.Hold(runner, new Vector3(0f, height, 40f + i * 0.25f));
            engine.RunFrame(1f / 60f);
        }
        Vector3 toRunner = Vector3.Normalize(runner.Transform.Position - look.Transform.Position);
        // Rounding can push the dot product of two unit vectors slightly past 1, where Acos gives
        // NaN, hence the clamp.
        float degrees = MathF.Acos(Math.Clamp(Vector3.Dot(toRunner, look.Transform.Forward), -1f, 1f)) * 180f / MathF.PI;
        // Half the vertical angle reaches the edge of the view, and 3 degrees are kept as margin:
        // at 60 degrees the runner must be within 27 of the centre.
        Assert.True(degrees < look.ViewCamera!.FieldOfView / 2f - 3f, $"the runner is {degrees:F1} degrees off the view's centre");
    }
}
