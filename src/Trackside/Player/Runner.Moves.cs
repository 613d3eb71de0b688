/*
 * Turns swipes into motion by setting the physics body's velocity, then polls the transform from
 * timed sequences until the move is done. A lane change waits out the previous one, records
 * laneChangeStartX and laneChangeDirection, and hands over to StopAfterOneLane, which measures
 * against them; BounceBack returns to that same start. Jump is gated by canJump and swaps the
 * global gravity, while Roll swaps the capsule and visuals for a fixed time. Velocities set here
 * have z 0, because RunWhilePlaying moves the runner forward through its transform.
 */
using System.Numerics;
using Platform;
using Trackside.Audio;
using Trackside.Data;

namespace Trackside.Player;

// Lane change, jump and roll, and the bounce-back to the previous lane after a side hit.
public sealed partial class Runner
{
    /// <summary>
    /// Far shorter than a frame, so a wait of this length only hands control back until the
    /// sequence is next resumed.
    /// </summary>
    private const float WaitOneFrame = 0.00001f;

    // The side-step poses a lane change holds, on foot and on the board.
    private const string StepLeftPose = "stepLeft";
    private const string StepRightPose = "stepRight";
    private const string BoardStepLeftPose = "boardStepLeft";
    private const string BoardStepRightPose = "boardStepRight";

    /// <summary>Lane change toward -x (a swipe to the left).</summary>
    public IEnumerator<Wait> ChangeLaneLeft() => RunLaneChange(-1);

    /// <summary>Lane change toward +x (a swipe to the right).</summary>
    public IEnumerator<Wait> ChangeLaneRight() => RunLaneChange(+1);

    private IEnumerator<Wait> RunLaneChange(int direction)
    {
        // Counted before any refusal below, so MovesAsked also rises for swipes that do nothing.
        CountMoveAsked(direction < 0 ? SwipeDirection.Left : SwipeDirection.Right);
        float x = Transform.Position.X;
        // At x = 2.5 a swipe to +x is refused while one to -x still passes.
        if (keepWithinLanes && (direction < 0 ? x <= -2.5f : x >= 2.5f))
        {
            yield return Wait.Frame;
            yield break;
        }
        if (Session.Run.Speed <= 10f)
            yield break;
        if (direction < 0)
            Session.SoundManager?.PlayMoveLeftSound();
        else
            Session.SoundManager?.PlayMoveRightSound();

        // Wait until an earlier lane change has stopped the sideways motion.
        for (int check = 0; ; )
        {
            yield return Wait.Seconds(WaitOneFrame);
            float vx = LateralVelocity;
            bool flying = Session.PowerUps.Jetpack || Session.PowerUps.Sneakers || Session.PowerUps.Headstart;
            float px = Transform.Position.X;
            // A residue of up to 1 unit per second counts as stopped. With jetpack or headstart,
            // RunWhilePlaying clamps x to the outer lanes while the body may keep its sideways
            // velocity, so standing exactly on one also counts as arrived.
            if ((vx >= -1f && vx <= 1f) || (flying && (px == -2.5f || px == 2.5f)))
            {
                SetVelocity(new Vector3(0f, VerticalVelocity, 0f));
                break;
            }
            // After 1000 checks the change goes ahead anyway, so a body that never settles cannot
            // hold the swipe for good.
            if (++check >= 1000)
                break;
        }

        if (!(Session.PowerUps.Jetpack && Session.PowerUps.Headstart))
            Transform.Translate(0f, 0f, 0.2f);
        // Read only after the wait: any sooner it could be a point between lanes, and
        // StopAfterOneLane would stop 2.5 from there.
        laneChangeStartX = Transform.Position.X;
        Session.Effects?.KickLaneDust(Transform.Position, direction);
        float side = direction * laneChangeSpeed;
        SetVelocity(new Vector3(side, LaneChangeVerticalSpeed(), 0f));
        laneChangeDirection = direction < 0 ? 0 : 1;
        string pose = direction < 0
            ? (Session.PowerUps.Board ? BoardStepLeftPose : StepLeftPose)
            : (Session.PowerUps.Board ? BoardStepRightPose : StepRightPose);
        StartSequence(HoldSideStepPose(pose));
        lastLaneChangeVelocity = side;
        StartSequence(StopAfterOneLane());
    }

    // On a train roof a lane change hops a little; high up it sinks, unless flying.
    private float LaneChangeVerticalSpeed()
    {
        float y = Transform.Position.Y;
        if (y <= 3.9f)
            return VerticalVelocity;
        // At y = 4.1 the runner gets 5 upward; at y = 6 it gets 3.5 downward, or 0 with jetpack or
        // headstart.
        if (y < 4.3f)
            return 5f;
        return Session.PowerUps.Jetpack || Session.PowerUps.Headstart ? 0f : -3.5f;
    }

    /// <summary>Watches a lane change and stops the runner exactly one lane further.</summary>
    private IEnumerator<Wait> StopAfterOneLane()
    {
        for (int check = 0; ; )
        {
            float vx = LateralVelocity;
            // Something took the sideways speed, so push again the same way; this also sets the
            // vertical speed to 0.
            if (vx > -1f && vx < 1f)
                SetVelocity(new Vector3(laneChangeDirection == 1 ? laneChangeSpeed : -laneChangeSpeed, 0f, 0f));
            yield return Wait.Seconds(0.02f);
            Vector3 p = Transform.Position;
            // At 15 units per second a wait of 0.02 s covers about 0.3, so the ninth check would
            // find 2.7; the clamp cuts that to one lane.
            Transform.Position = p with { X = Math.Clamp(p.X, laneChangeStartX - 2.5f, laneChangeStartX + 2.5f) };
            float moved = MathF.Abs(laneChangeStartX - Transform.Position.X);
            if (moved >= 2.5f)
            {
                SetVelocity(Vector3.Zero);
                StartSequence(SnapToNearestLane());
                yield break;
            }
            // The flag is used up here, so it ends this watch and not the next one; the velocity
            // is left as it is.
            if (stumbled)
            {
                stumbled = false;
                yield break;
            }
            // Twenty waits are at least 0.4 s, over twice the 0.17 s an unhindered lane change
            // takes.
            if (++check >= 20)
                yield break;
        }
    }

    /// <summary>Holds one side-step pose for its time.</summary>
    private IEnumerator<Wait> HoldSideStepPose(string pose)
    {
        (string parameter, float seconds) = pose switch
        {
            StepRightPose => (AnimParams.SideStepRight, 0.3f),
            StepLeftPose => (AnimParams.SideStepLeft, 0.25f),
            BoardStepRightPose => (AnimParams.BoardSlideRight, 0.4f),
            BoardStepLeftPose => (AnimParams.BoardSlideLeft, 0.4f),
            _ => ("", 0f),
        };
        if (parameter.Length == 0)
            yield break;
        SetAnim(parameter, true);
        yield return Wait.Seconds(seconds);
        SetAnim(parameter, false);
    }

    public void Jump()
    {
        CountMoveAsked(SwipeDirection.Up);
        if (Session.PowerUps.Headstart || Session.PowerUps.Jetpack || !canJump)
            return;
        SetAnim(AnimParams.Caught, false);
        SetAnim(AnimParams.Crashed, false);
        canJump = false;
        Transform.Translate(0f, 0f, 0.2f);
        Session.SoundManager?.PlayJumpSound();
        SetAnim(AnimParams.Jumping, true);
        if (Session.PowerUps.Sneakers)
        {
            // 27 against a gravity of 15 would climb about 24 units (27 * 27 / 30), so
            // CutSneakerJumpAtCeiling ends the climb early. The plain jump, 15 against 40, peaks
            // at about 2.8.
            SetVelocity(new Vector3(0f, 27f, 0f));
            Physics.Gravity = new Vector3(0f, -15f, 0f);
            StartSequence(CutSneakerJumpAtCeiling());
        }
        else
        {
            SetVelocity(new Vector3(0f, 15f, 0f));
            Physics.Gravity = new Vector3(0f, -40f, 0f);
        }
        SetAnim(AnimParams.Grounded, false);
        StartSequence(RepeatJumpImpulse());
    }

    /// <summary>Gives the jump impulse again while something ate it, up to 20 frames.</summary>
    private IEnumerator<Wait> RepeatJumpImpulse()
    {
        for (int check = 0; check < 20; check++)
        {
            // True at once if the impulse from Jump held. Without a body the speed reads 0, and
            // the loop runs out with no effect.
            if (VerticalVelocity > 1f)
            {
                canJump = false;
                yield break;
            }
            SetVelocity(new Vector3(0f, 15f, 0f));
            yield return Wait.Frame;
        }
    }

    /// <summary>Cuts a sneakers jump at its ceiling and lets the runner float down.</summary>
    private IEnumerator<Wait> CutSneakerJumpAtCeiling()
    {
        for (int check = 0; check < 200; check++)
        {
            // With a base of 0 the cut comes at y = 7. If 200 checks pass below that, gravity
            // stays as Jump set it.
            if (Transform.Position.Y >= sneakerJumpCeilingBase + 7f)
            {
                SetVelocity(Vector3.Zero);
                Physics.Gravity = new Vector3(0f, -9.8f, 0f);
                yield break;
            }
            yield return Wait.Seconds(0.001f);
        }
    }

    /// <summary>Roll: a lower capsule for half a second and a push down (a fast drop in the air).</summary>
    public IEnumerator<Wait> Roll()
    {
        CountMoveAsked(SwipeDirection.Down);
        // The swipe is counted and heard even when flight refuses the roll.
        Session.SoundManager?.PlayRollSound();
        if (Session.PowerUps.Headstart || Session.PowerUps.Jetpack)
            yield break;
        SetAnim(AnimParams.Crashed, false);
        SetCapsule(rolled: true);
        bool onBoard = Session.PowerUps.Board;
        if (onBoard)
        {
            ShowBoardHolders(false);
            RollingBoardHolder?.SetActive(true);
            SetAnim(AnimParams.RollingOnBoard, true);
        }
        else
        {
            SetAnim(AnimParams.Rolling, true);
        }
        SetVelocity(new Vector3(0f, Session.PowerUps.Sneakers ? -15f : -10f, 0f));
        yield return Wait.Seconds(0.5f);
        // With sneakers on, the low capsule is the standing one too (PutOnSneakers sets it), so it
        // is kept.
        if (!Session.PowerUps.Sneakers)
            SetCapsule(rolled: false);
        // Read anew instead of using onBoard: if the board ended during the roll, its holders must
        // not come back.
        if (Session.PowerUps.Board)
        {
            ShowBoardHolders(true);
            RollingBoardHolder?.SetActive(false);
        }
        SetAnim(AnimParams.Rolling, false);
        SetAnim(AnimParams.RollingOnBoard, false);
    }

    /// <summary>Back toward the lane the last change started from, after hitting something while moving toward +x.</summary>
    private IEnumerator<Wait> BounceBackLeft() => BounceBack(towardMinus: true);

    /// <summary>Back toward the lane the last change started from, after hitting something while moving toward -x.</summary>
    private IEnumerator<Wait> BounceBackRight() => BounceBack(towardMinus: false);

    /// <summary>
    /// Gives no velocity of its own, so the runner must already be moving back. With a start of 0
    /// and towardMinus, x is held within 0 to 2.5; a step to -0.2 becomes 0 and ends the bounce.
    /// </summary>
    private IEnumerator<Wait> BounceBack(bool towardMinus)
    {
        for (int check = 0; check < 1000; check++)
        {
            Vector3 p = Transform.Position;
            float x = towardMinus
                ? Math.Clamp(p.X, laneChangeStartX, laneChangeStartX + 2.5f)
                : Math.Clamp(p.X, laneChangeStartX - 2.5f, laneChangeStartX);
            Transform.Position = p with { X = x };
            if (towardMinus ? x <= laneChangeStartX : x >= laneChangeStartX)
            {
                SetVelocity(Vector3.Zero);
                yield break;
            }
            yield return Wait.Seconds(0.001f);
        }
        // Out of checks: the runner stops where it is, and RunWhilePlaying starts a snap if that
        // is off a lane centre.
        SetVelocity(Vector3.Zero);
    }

    private float VerticalVelocity => physicsBody?.Velocity.Y ?? 0f;

    /// <summary>
    /// Replaces the whole velocity, so a caller that wants to keep a fall or climb must pass
    /// VerticalVelocity in.
    /// </summary>
    private void SetVelocity(Vector3 velocity)
    {
        if (physicsBody is not null)
            physicsBody.Velocity = velocity;
    }

    internal void SetCapsule(bool rolled)
    {
        CapsuleCollider? capsule = GetComponent<CapsuleCollider>();
        if (capsule is null)
            return;
        // The lower end barely moves (-0.965 standing, -0.95 rolled) while the top drops from
        // 0.805 to 0.05, so the runner gets lower without leaving the ground.
        capsule.Center = rolled ? RolledCapsuleCenter : DefaultCapsuleCenter;
        capsule.Radius = CapsuleRadius;
        capsule.Height = rolled ? RolledCapsuleHeight : DefaultCapsuleHeight;
    }
}
