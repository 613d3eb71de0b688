/*
 * Turns the runner's physics contacts into run events by comparing tags. OnCollisionEnter re-arms
 * the jump, then passes contacts below flying height to ReactBelowFlyingHeight, which lands on a
 * roof, starts a ramp, stumbles or goes to HitDeadlyObstacle. A deadly hit ends in Crash unless a
 * board is on, in which case SpendBoardOnCrash pays with the board over several waits.
 * Session.Run.IsRunning gates new contacts, and canHandleBoardCrash keeps two board losses from
 * overlapping. The remaining methods set crash and caught poses for callers that run the game-over
 * flow.
 */
using System.Numerics;
using Platform;
using Trackside.Audio;
using Trackside.Cameras;
using Trackside.Data;
using Trackside.Track;
using Trackside.UI;

namespace Trackside.Player;

// What the runner does when its body touches something: stumbles, crashes, roofs and ramps.
public sealed partial class Runner
{
    private const float FlyingHeight = 7f;

    protected override void OnCollisionEnter(Collider other)
    {
        // Also drops new contacts during a board loss, because SpendBoardOnCrash clears IsRunning
        // until the rewind gives the run back.
        if (!Session.Run.IsRunning)
            return;
        string tag = other.Tag;
        float y = Transform.Position.Y;
        if (y < 5f)
            keepWithinLanes = false;
        // Re-arms the jump on a contact with any tag and at any height; the jumping pose is ended
        // more selectively, by tag.
        canJump = true;
        SetAnim(AnimParams.Grounded, true);
        if (tag == Tags.Wall)
            SetAnim(AnimParams.Jumping, false);
        if (y < FlyingHeight)
            ReactBelowFlyingHeight(tag);
        if (tag == Tags.Finish)
            Session.SoundManager?.PlayFinishSound();
    }

    private void ReactBelowFlyingHeight(string tag)
    {
        // Landing on a roof ends the jetpack flag, but only below height 7; a contact at exactly 7
        // does not get here.
        if (tag == Tags.Roof)
        {
            SetAnim(AnimParams.Jumping, false);
            Session.PowerUps.Jetpack = false;
        }
        if (tag == Tags.Deadly && !Session.PowerUps.Jetpack && !Session.PowerUps.Headstart)
            HitDeadlyObstacle();
        bool stumble = tag is Tags.TrainSide or Tags.HarmlessTrain or Tags.Barrier or Tags.Bridge;
        if (stumble)
            Stumble();
        // A train roof shares the headstart end and the lane snap with a stumble, but costs
        // neither a bounce nor a board. With a board on, the snap is skipped.
        if (stumble || tag == Tags.TrainRoof)
        {
            Session.PowerUps.Headstart = false;
            if (!Session.PowerUps.Board)
                StartSequence(SnapToNearestLane());
            // Started on every stumble; without a board it ends at its own first check, so a plain
            // stumble goes on as a stumble.
            if (stumble)
                StartSequence(SpendBoardOnCrash());
        }
        // Gravity stays off while the runner is on the ramp; OnCollisionExit switches it back on.
        if (tag == Tags.Ramp)
        {
            SnapCompanionMarker();
            SetGravity(false);
        }
    }

    private void HitDeadlyObstacle()
    {
        RollingBoardHolder?.SetActive(false);
        // The return keeps a board hit away from Crash. If an earlier board loss is still settling
        // and the flag is still on, the sequence stops at its guard and this hit has no effect.
        if (Session.PowerUps.Board)
        {
            StartSequence(SpendBoardOnCrash());
            return;
        }
        RemovePowerUpVisuals();
        ShakeCamera();
        Crash();
    }

    // Bounce back toward the lane the last change started from.
    private void Stumble()
    {
        ShakeCamera();
        StartSequence(PulseStumblePose());
        SetVelocity(Vector3.Zero);
        // Reverses the last sideways move: a lane change at 10 gives an X velocity of -10 and a
        // bounce left. At 0 the runner gets no sideways push and neither bounce starts.
        SetVelocity(new Vector3(-lastLaneChangeVelocity, 0f, 0f));
        if (lastLaneChangeVelocity > 0f)
            StartSequence(BounceBackLeft());
        else if (lastLaneChangeVelocity < 0f)
            StartSequence(BounceBackRight());
        stumbled = true;
    }

    protected override void OnCollisionStay(Collider other)
    {
        string tag = other.Tag;
        // Entering a train roof does not end the jumping pose, so it ends here, while the contact
        // lasts.
        if (tag == Tags.Wall || tag == Tags.TrainRoof)
        {
            canJump = true;
            SetAnim(AnimParams.Jumping, false);
        }
        else if (tag == Tags.CrossTrain)
        {
            SnapCompanionMarker();
        }
    }

    protected override void OnCollisionExit(Collider other)
    {
        if (other.Tag == Tags.Ramp)
            SetGravity(true);
    }

    private IEnumerator<Wait> PulseStumblePose()
    {
        SetAnim(AnimParams.Stumbling, true);
        yield return Wait.Seconds(0.1f);
        SetAnim(AnimParams.Stumbling, false);
    }

    /// <summary>The crash: the runner stops, the run ends and the game-over flow begins.</summary>
    public void Crash()
    {
        Session.Run.Crashes++;
        Session.Effects?.CrashBurst(Transform.Position);
        SetVelocity(Vector3.Zero);
        SetRunCameraHeight(3f);
        // Cleared before HandleCrash, so the game-over flow already sees the run as ended.
        Session.Run.IsRunning = false;
        Session.SoundManager?.PlayCrashSounds();
        Session.GameUi?.HandleCrash();
        SetAnim(AnimParams.Crashed, true);
        SetAnim(AnimParams.Jumping, false);
        SetAnim(AnimParams.CrashVariant, false);
        SetAnim(AnimParams.MenuIdle, false);
    }

    /// <summary>Takes every power-up visual off the runner (the flags are cleared by the game-over flow).</summary>
    public void RemovePowerUpVisuals()
    {
        Session.Run.RightHandWeight = 0f;
        Magnet?.SetActive(false);
        MagnetSpark1?.SetActive(false);
        MagnetSpark2?.SetActive(false);
        HeadstartRocket?.SetActive(false);
        Jetpack?.SetActive(false);
        LeftSneaker?.SetActive(false);
        RightSneaker?.SetActive(false);
        ShowBoardHolders(false);
    }

    /// <summary>The crash state without its effects, for the game-over flow.</summary>
    public void EnterCrashedState()
    {
        // Leaves the crash count alone and does not call HandleCrash, so using it after Crash
        // counts the crash once.
        SetRunCameraHeight(3f);
        Session.Run.IsRunning = false;
        SetAnim(AnimParams.Crashed, true);
        SetAnim(AnimParams.Jumping, false);
        SetAnim(AnimParams.CrashVariant, false);
        SetAnim(AnimParams.MenuIdle, false);
    }

    /// <summary>Brings the companion object back onto the runner.</summary>
    public void SnapCompanionMarker()
    {
        if (CompanionMarker is not null)
            CompanionMarker.Transform.Position = Transform.Position;
    }

    /// <summary>A crash on the board costs the board: the track ahead is cleared and the run goes on.</summary>
    public IEnumerator<Wait> SpendBoardOnCrash()
    {
        if (!Session.PowerUps.Board || !canHandleBoardCrash)
            yield break;
        Session.SoundManager?.PlayRestartSound();
        Session.Effects?.CrashBurst(Transform.Position);
        canHandleBoardCrash = false;
        // Must come before the rewind: with no track builder, RewindAfterBoardCrash sets IsRunning
        // back to true at once, and clearing it afterwards would leave the run stopped.
        Session.Run.IsRunning = false;
        Transform.Translate(0f, 0f, -1f);
        RewindAfterBoardCrash();
        Transform.Position = Transform.Position with { Y = 3.5f };
        BoardLossEffect();
        yield return Wait.Seconds(0.01f);
        SetRunCameraHeight(3f);
        SetBodyCollider(true);
        SetGravity(true);
        yield return Wait.Seconds(0.3f);
        stumbled = false;
        // The flag stays on for the first 0.31 s (0.01 + 0.3), so deadly hits until then still
        // take the board path instead of crashing.
        Session.PowerUps.Board = false;
        SetAnim(AnimParams.OnBoard, false);
        if (characterModel is not null)
            characterModel.Transform.EulerAngles = rotationBeforeBoard;
        HeroBoardHolder?.SetActive(false);
        ShowBoardHolders(false);
        yield return Wait.Seconds(0.5f);
        // Re-armed about 0.81 s after the hit, half a second after the board flag went off.
        canHandleBoardCrash = true;
    }

    public void MarkRunLost()
    {
        // Without an animator nothing happens at all, and IsRunning keeps its value.
        if (modelAnimator is null)
            return;
        SetAnim(AnimParams.Crashed, true);
        Session.Run.IsRunning = false;
    }

    public void EndCaughtPose() => SetAnim(AnimParams.Caught, false);

    public IEnumerator<Wait> StartCaughtPose()
    {
        SetAnim(AnimParams.Caught, true);
        yield return Wait.Frame;
    }

    public IEnumerator<Wait> KeepCrashVariantOff()
    {
        // Repeats for about 0.6 s (30 × 0.02) and stops early once the run ends, leaving the
        // variant to HoldCrashPose.
        for (int i = 0; i < 30 && Session.Run.IsRunning; i++)
        {
            SetAnim(AnimParams.CrashVariant, false);
            yield return Wait.Seconds(0.02f);
        }
    }

    public IEnumerator<Wait> HoldCrashPose()
    {
        // The opposite condition: holds the pose for about 1 s (10 × 0.1) and lets go as soon as a
        // run is on.
        for (int i = 0; i < 10 && !Session.Run.IsRunning; i++)
        {
            SetAnim(AnimParams.CrashVariant, true);
            SetAnim(AnimParams.Crashed, true);
            SetAnim(AnimParams.MenuIdle, false);
            yield return Wait.Seconds(0.1f);
        }
    }

    /// <summary>Caught from behind: the model turns to face back along the track.</summary>
    public void TurnToFaceCatcher()
    {
        if (characterModel is null)
            return;
        characterModel.Transform.EulerAngles = new Vector3(0f, 180f, 0f);
        // With the runner at (0, 1, 50) the model stands at (-0.5, 0, 49.4); the 1 down matches
        // the model's offset at run start.
        characterModel.Transform.Position = Transform.Position + new Vector3(-0.5f, -1f, -0.6f);
    }

    private void SetGravity(bool on)
    {
        if (physicsBody is not null)
            physicsBody.UseGravity = on;
    }

    private void SetBodyCollider(bool on)
    {
        CapsuleCollider? capsule = GetComponent<CapsuleCollider>();
        if (capsule is not null)
            capsule.Enabled = on;
    }

    private void ShakeCamera() => Session.CameraRig?.ShakeView();

    private void BoardLossEffect() => Session.CameraRig?.ShowReviveEffect();

    private void SetRunCameraHeight(float height)
    {
        if (Session.RunCamera is { } runCamera)
            runCamera.HeightOffset = height;
    }

    // The rewind clears the obstacles ahead and lets the run go on shortly after.
    private void RewindAfterBoardCrash()
    {
        if (Session.TrackBuilder is { } track)
            track.StartSequence(track.RewindAfterCrashOrRevive(true));
        else
            Session.Run.IsRunning = true;
    }
}
