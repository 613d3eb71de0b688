/*
 * Tests the two nodes that follow a target: FollowNode stays behind it by the session's
 * FollowDepthGap, and DepthLockNode stays level with it. Both take their depth at once, ease the
 * other axes over time and keep their height between -1 and 7.
 */
using System.Numerics;
using Platform;
using Trackside.Cameras;

namespace Trackside.Tests;

[Collection("Game")]
public sealed class FollowRigTests
{
    [Theory]
    [InlineData(10f, 7f)]
    [InlineData(-3f, -1f)]
    [InlineData(2f, 2f)]
    public void Both_rigs_hold_their_node_between_heights_minus_1_and_7(float targetY, float heldY)
    {
        (Engine engine, SceneObject target, FollowNode behind, DepthLockNode level) = Rigs();
        target.Transform.Position = new Vector3(1f, targetY, 30f);
        // Five seconds of frames let the eased axes settle to within two decimals.
        engine.Run(300);
        Assert.Equal(heldY, behind.Transform.Position.Y, 2);
        Assert.Equal(heldY, level.Transform.Position.Y, 2);
        Assert.Equal(1f, level.Transform.Position.X, 2);
    }

    [Fact]
    public void Depth_is_set_at_once_and_no_frame_time_leaves_the_rest_unmoved()
    {
        (Engine engine, SceneObject target, FollowNode behind, DepthLockNode level) = Rigs();
        engine.Run(1);
        Assert.Equal(20f, GameSession.Current.Camera.FollowDepthGap);
        // The comparison is exact after a single frame, because depth is assigned and not eased.
        Assert.Equal(target.Transform.Position.Z - 20f, behind.Transform.Position.Z);

        GameSession.Current.Camera.FollowDepthGap = 10f;
        behind.Transform.Position = new Vector3(3f, 9f, 0f);
        level.Transform.Position = new Vector3(-3f, 2f, 0f);
        target.Transform.Position = new Vector3(0f, 0f, 50f);
        // With no frame time the easing moves nothing. FollowNode keeps x = 3, its height is cut
        // from 9 to 7, and its depth is 50 - 10 = 40. The other node's height of 2 is already in
        // range, so only its depth changes.
        engine.RunFrame(0f);
        Assert.Equal(new Vector3(3f, 7f, 40f), behind.Transform.Position); // only the height band applies
        Assert.Equal(new Vector3(-3f, 2f, 50f), level.Transform.Position);
    }

    private static (Engine, SceneObject, FollowNode, DepthLockNode) Rigs()
    {
        Engine engine = GameWorld.Create();
        var target = new SceneObject("target");
        var behind = new SceneObject("behind").AddComponent<FollowNode>();
        behind.Target = target.Transform;
        var level = new SceneObject("level").AddComponent<DepthLockNode>();
        level.Target = target.Transform;
        return (engine, target, behind, level);
    }
}
