/*
 * Checks the height and timing of jumps and the collider and board changes of a roll, stepping
 * frames of 1/60 s. Jump acts at once, while Roll is a sequence that StartSequence begins and
 * later frames carry on. Physics.Gravity is global and differs between the two kinds of jump, so
 * the tests read it as part of the result.
 */
using System.Numerics;
using Platform;
using Trackside.Data;
using Trackside.Player;

namespace Trackside.Tests;

[Collection("Game")]
public sealed class JumpAndRollTests
{
    [Fact]
    public void A_normal_jump_peaks_near_two_point_eight_after_about_three_eighths_of_a_second()
    {
        (Engine engine, Runner runner) = RunnerWorld.Create();
        float ground = runner.Position().Y;
        runner.Jump();
        float peak = ground, peakTime = 0f, t = 0f;
        for (int i = 0; i < 60; i++)
        {
            engine.RunFrame(1f / 60f);
            t += 1f / 60f;
            if (runner.Position().Y > peak)
                (peak, peakTime) = (runner.Position().Y, t);
        }
        // The two ranges fit together: under gravity 40 a launch at 15 would peak after 15/40 =
        // 0.375 s at 15²/80 = 2.8 units.
        Assert.InRange(peak - ground, 2.6f, 3.0f);
        Assert.InRange(peakTime, 0.3f, 0.45f);
        Assert.Equal(new Vector3(0f, -40f, 0f), Physics.Gravity);
        Assert.InRange(runner.Position().Y, ground - 0.05f, ground + 0.05f);
    }

    [Fact]
    public void A_second_jump_waits_for_a_contact_and_none_starts_in_flight()
    {
        (Engine engine, Runner runner) = RunnerWorld.Create();
        runner.Jump();
        engine.Run(6);
        Assert.False(runner.canJump);
        runner.Jump();
        engine.Run(1);
        // Seven frames into a climb begun near 15 the speed is about 10; a restart would leave it
        // above 14 after one frame.
        Assert.True(runner.Velocity().Y < 14f, "the second jump should not have restarted the climb");

        engine.Run(60);
        Assert.True(runner.canJump, "landing re-arms the jump");
        GameSession.Current.PowerUps.Jetpack = true;
        runner.Jump();
        // A jump refused in flight must not use up the armed state.
        Assert.True(runner.canJump);
    }

    [Fact]
    public void The_sneakers_jump_is_cut_at_height_seven_under_lighter_gravity()
    {
        (Engine engine, Runner runner) = RunnerWorld.Create();
        GameSession.Current.PowerUps.Sneakers = true;
        runner.Jump();
        Assert.Equal(new Vector3(0f, -15f, 0f), Physics.Gravity);
        float peak = 0f;
        for (int i = 0; i < 120; i++)
        {
            engine.RunFrame(1f / 60f);
            peak = MathF.Max(peak, runner.Position().Y);
        }
        // Peak is an absolute height here, not one above the ground. The climb is cut at 7, and
        // the range leaves 0.8 for overshoot.
        Assert.InRange(peak, 7f, 7.8f);
        Assert.Equal(new Vector3(0f, -9.8f, 0f), Physics.Gravity);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_roll_uses_the_low_capsule_for_half_a_second_and_sneakers_keep_it(bool sneakers)
    {
        (Engine engine, Runner runner) = RunnerWorld.Create();
        GameSession.Current.PowerUps.Sneakers = sneakers;
        CapsuleCollider capsule = runner.GetComponent<CapsuleCollider>()!;
        runner.StartSequence(runner.Roll());
        // Read before any frame has run, so the sequence must shrink the capsule in its first
        // step.
        Assert.Equal((1f, -0.45f), (capsule.Height, capsule.Center.Y));
        Assert.True(runner.modelAnimator!.GetBool(AnimParams.Rolling));
        // 27 frames are 0.45 s and the 6 after them make 0.55 s, which brackets the half second.
        engine.Run(27);
        Assert.Equal(1f, capsule.Height);
        engine.Run(6);
        Assert.Equal(sneakers ? 1f : 1.77f, capsule.Height);
        Assert.False(runner.modelAnimator.GetBool(AnimParams.Rolling));
    }

    [Fact]
    public void A_roll_on_a_board_swaps_to_the_rolling_board_and_back()
    {
        (Engine engine, Runner runner) = RunnerWorld.Create();
        GameSession.Current.PowerUps.Board = true;
        // The flag alone is set by hand, so the holders must be shown by hand too before the roll
        // can swap them.
        runner.ShowBoardHolders(true);
        runner.StartSequence(runner.Roll());
        Assert.False(runner.HeroBoardHolder!.ActiveSelf);
        Assert.True(runner.RollingBoardHolder!.ActiveSelf);
        engine.Run(33);
        Assert.True(runner.HeroBoardHolder.ActiveSelf);
        Assert.False(runner.RollingBoardHolder.ActiveSelf);
    }
}
