/*
 * Checks that CharacterPose.Reaching changes a running pose only for the hand whose reach weight
 * is set on the animator.
 */
using Platform;
using Trackside.Art;

namespace Trackside.Tests;

[Collection("Game")]
public sealed class CharacterPoseTests
{
    [Fact]
    public void A_hand_with_a_reach_weight_is_held_out_in_front_and_the_other_keeps_running()
    {
        GameWorld.Create();
        Animator animator = new SceneObject("model").AddComponent<Animator>();
        animator.SetBool(AnimParams.Running, true);
        PoseAngles running = CharacterPose.Target(animator, CharacterPose.StateOf(animator), new PoseClock(1f, 0f, 0.4f, 0f), BodyShape.Lanky);
        // With no weight set, the pose must come back equal to the one passed in.
        Assert.Equal(running, CharacterPose.Reaching(running, animator));

        animator.SetIKPositionWeight(AvatarGoal.RightHand, 1f);
        PoseAngles reaching = CharacterPose.Reaching(running, animator);
        // A weight of 1 brings the right shoulder fully to -85.
        Assert.Equal(-85f, reaching.ShoulderRightPitch);
        Assert.Equal(running.ShoulderLeftPitch, reaching.ShoulderLeftPitch);
    }
}
