/*
 * Flies the runner at a fixed height in two kinds of flight, the jetpack's and the faster
 * headstart's. A pickup handler asks for a coin trail ahead and starts a climb sequence, which
 * takes away gravity, weight, side sensors and board, then lifts the runner step by step to
 * FlightHeight. The coin named as the trail's end, met in PickCoin, starts the matching end
 * sequence, which brings gravity and sensors back. The handlers clear canTakeJetpack and the end
 * sequences set it again, so a second jetpack is refused in between. A headstart may take over
 * from a jetpack, which is then ended first.
 */
using System.Numerics;
using Platform;
using Trackside.Audio;
using Trackside.Cameras;
using Trackside.Data;
using Trackside.Pickups;
using Trackside.Track;
using Trackside.UI;

namespace Trackside.Player;

// The jetpack and headstart flights: their pickups, climbs and ends.
public sealed partial class Runner
{
    /// <summary>Height of both flights.</summary>
    public const float FlightHeight = 14.9f;

    /// <summary>
    /// Bounds the climb loops, so a climb that does not get to the flight height still comes to an
    /// end.
    /// </summary>
    private const int ClimbSteps = 500;
    /// <summary>
    /// Units per second: from the run start height of 0.8 up to 14.9 is 14.1 units, about 2 seconds
    /// at this speed and 0.7 at the headstart's 20.
    /// </summary>
    private const float JetpackClimbSpeed = 7f;
    private const float HeadstartClimbSpeed = 20f;
    private const float HeadstartSpeed = 30f;
    private const float SpeedAfterHeadstart = 15f;

    private void PickJetpack(SceneObject item)
    {
        // Read before Take hands the pickup back to its pool. A pickup at z 100 asks for its trail
        // at 140.
        float z = item.Transform.Position.Z;
        Take(item);
        Flash();
        Session.Run.RightHandWeight = 1f;
        Session.Run.LeftHandWeight = 1f;
        Session.SoundManager?.PlayPickupSound();
        SetVelocity(Vector3.Zero);
        canTakeJetpack = false;
        StartSequence(RunJetpackClimb());
        if (Session.TrackBuilder is { } track)
            track.StartSequence(track.LayJetpackTrail(z + 40f));
        Session.PowerUps.Jetpack = true;
        Session.Tally.PowerUpsPicked++;
    }

    /// <summary>The jetpack climb to the flight height.</summary>
    private IEnumerator<Wait> RunJetpackClimb()
    {
        Session.RunCamera?.SoftenHeightFollow();
        RightSideSensor?.SetActive(false);
        LeftSideSensor?.SetActive(false);
        SetBodyCollider(false);
        Jetpack?.SetActive(true);
        SetFlying(true);
        SetAnim(AnimParams.JetpackFlight, true);
        SetAnim(AnimParams.Grounded, false);
        Session.Camera.TurnRate = 4f;
        LeaveBoard();
        // The sneakers are only hidden here. Their flag stays set, so EndJetpackFlight can show
        // them again if they still run by then.
        if (Session.PowerUps.Sneakers)
        {
            LeftSneaker?.SetActive(false);
            RightSneaker?.SetActive(false);
        }
        DropCameraIfHigh();
        for (int step = 0; step < ClimbSteps; step++)
        {
            // A step may overshoot: at a frame time of 0.02 s it adds 0.14, so 14.85 becomes 14.99
            // and is set back to 14.9. The velocity is cleared because without gravity any rest of
            // it would carry the runner on.
            if (Transform.Position.Y >= FlightHeight)
            {
                Session.RunCamera?.FirmUpHeightFollowSoon();
                SetVelocity(Vector3.Zero);
                Transform.Position = Transform.Position with { Y = FlightHeight };
                SetBodyCollider(true);
                break;
            }
            Transform.Translate(0f, JetpackClimbSpeed * Time.DeltaTime, 0f);
            yield return Wait.Seconds(0.001f);
        }
        yield return Wait.Seconds(1f);
        Session.Camera.TurnRate = 1f;
    }

    /// <summary>The jetpack's end: gravity back, the runner falls; jetpacks are refused for one more second.</summary>
    public IEnumerator<Wait> EndJetpackFlight()
    {
        keepWithinLanes = true;
        RightSideSensor?.SetActive(true);
        LeftSideSensor?.SetActive(true);
        Session.HandReach?.ReleaseJetpackGrip();
        if (Session.HandReach is null)
            DropHands();
        SetAnim(AnimParams.JetpackFlight, false);
        // A headstart under way needs the runner weightless, so gravity comes back only without
        // one.
        if (!Session.PowerUps.Headstart)
            SetFlying(false);
        Jetpack?.SetActive(false);
        yield return Wait.Frame;
        // The flag is read anew, so sneakers that ran out during the flight stay off.
        if (Session.PowerUps.Sneakers)
        {
            SetAnim(AnimParams.SneakerRun, true);
            LeftSneaker?.SetActive(true);
            RightSneaker?.SetActive(true);
        }
        yield return Wait.Seconds(1f);
        canTakeJetpack = true;
        yield return Wait.Seconds(1f);
    }

    /// <summary>
    /// A running jetpack is ended before the climb starts, so that the climb's own pose and weight
    /// settings come last. Jetpacks are then refused until EndHeadstartFlight.
    /// </summary>
    private void PickHeadstart(SceneObject item)
    {
        float z = item.Transform.Position.Z;
        SetAnim(AnimParams.OnBoard, false);
        if (Session.TrackBuilder is { } track)
            track.StartSequence(track.LayHeadstartTrail(z + 50f));
        if (Session.PowerUps.Jetpack)
            EndJetpackForHeadstart();
        Flash();
        Session.SoundManager?.PlayPickupSound();
        canTakeJetpack = false;
        Take(item);
        StartSequence(RunHeadstartClimb());
        Session.Tally.PowerUpsPicked++;
    }

    /// <summary>
    /// Drops the jetpack without the fall that EndJetpackFlight brings: gravity stays off, and the
    /// mass of 1 lasts until the climb calls SetFlying(true). The side sensors are not touched,
    /// since the climb turns them off anyway.
    /// </summary>
    private void EndJetpackForHeadstart()
    {
        Session.PowerUps.Jetpack = false;
        Session.HandReach?.ReleaseJetpackGrip();
        if (Session.HandReach is null)
            DropHands();
        SetAnim(AnimParams.JetpackFlight, false);
        if (physicsBody is not null)
        {
            physicsBody.Mass = 1f;
            physicsBody.UseGravity = false;
        }
        Jetpack?.SetActive(false);
    }

    /// <summary>The headstart climb: twice the speed, the speed lines, then its bar once at the flight height.</summary>
    public IEnumerator<Wait> RunHeadstartClimb()
    {
        SetBodyCollider(false);
        RightSideSensor?.SetActive(false);
        LeftSideSensor?.SetActive(false);
        Session.PowerUps.Headstart = true;
        SetAnim(AnimParams.OnBoard, false);
        ShowHeadstartVisuals(true);
        SetAnim(AnimParams.HeadstartFlight, true);
        SetAnim(AnimParams.Grounded, false);
        SetFlying(true);
        LeaveBoard();
        // Unlike the jetpack, a headstart ends the sneakers for good: their flag is cleared and
        // EndHeadstartFlight does not bring them back.
        if (Session.PowerUps.Sneakers)
        {
            Session.PowerUps.Sneakers = false;
            LeftSneaker?.SetActive(false);
            RightSneaker?.SetActive(false);
        }
        DropCameraIfHigh();
        SetVelocity(Vector3.Zero);
        Session.Camera.TurnRate = 4f;
        Session.RunCamera?.ShowSpeedLines(true);
        Session.Camera.VerticalDamping = 100f;
        Session.Run.Speed = HeadstartSpeed;
        // When the headstart takes over at 14.9, the first check passes and no climb step is made.
        for (int step = 0; step < ClimbSteps; step++)
        {
            // Repeated on each step, so a board that gets shown during the climb is hidden again.
            ShowBoardHolders(false);
            SetAnim(AnimParams.OnBoard, false);
            if (Transform.Position.Y >= FlightHeight)
            {
                ReachHeadstartHeight();
                break;
            }
            Transform.Translate(0f, HeadstartClimbSpeed * Time.DeltaTime, 0f);
            yield return Wait.Seconds(0.0005f);
        }
        Session.Camera.VerticalDamping = 2f;
        yield return Wait.Seconds(2f);
        Session.Camera.TurnRate = 1f;
    }

    /// <summary>
    /// Runs once, on the step that finds the height reached. The speed is set again because it may
    /// have changed during the climb; ResumeGame, for one, gives 28 instead of 30.
    /// </summary>
    private void ReachHeadstartHeight()
    {
        if (Session.GameUi is { } ui)
            ui.StartSequence(ui.RunHeadstartBar());
        Session.RunCamera?.FirmUpHeightFollowSoon();
        Session.Run.Speed = HeadstartSpeed;
        Transform.Position = Transform.Position with { Y = FlightHeight };
        SetBodyCollider(true);
        SetVelocity(Vector3.Zero);
    }

    /// <summary>The headstart's end: speed 15, gravity back, jetpacks allowed again.</summary>
    public IEnumerator<Wait> EndHeadstartFlight()
    {
        keepWithinLanes = true;
        SetAnim(AnimParams.HeadstartFlight, false);
        Session.RunCamera?.ShowSpeedLines(false);
        RightSideSensor?.SetActive(true);
        LeftSideSensor?.SetActive(true);
        SetFlying(false);
        ShowHeadstartVisuals(false);
        // While this flag is set, Jump and Roll are refused and ResumeGame leaves gravity off.
        Session.PowerUps.Headstart = false;
        Session.Run.Speed = SpeedAfterHeadstart;
        canTakeJetpack = true;
        yield return Wait.Seconds(2f);
    }

    // A flight costs the board.
    private void LeaveBoard()
    {
        if (!Session.PowerUps.Board)
            return;
        // MountStoredBoard saved this rotation when the runner got on the board.
        if (characterModel is not null)
            characterModel.Transform.EulerAngles = rotationBeforeBoard;
        Session.PowerUps.Board = false;
        SetAnim(AnimParams.OnBoard, false);
        ShowBoardHolders(false);
    }

    /// <summary>
    /// Starts the camera's drop only when the flight begins at a height of 4 or more; from the
    /// ground at 0.8 nothing happens.
    /// </summary>
    private void DropCameraIfHigh()
    {
        if (Transform.Position.Y >= 4f && Session.CameraRig is { } cam)
            cam.StartSequence(cam.DropViewForFlight());
    }

    // Without the hand-reach component the weights still drop, the magnet hand kept.
    private void DropHands()
    {
        // HoldUpMagnet also holds the right hand at weight 1, so with a magnet only the left hand
        // is let go.
        if (!Session.PowerUps.Magnet)
            Session.Run.RightHandWeight = 0f;
        Session.Run.LeftHandWeight = 0f;
    }

    // Flying: no weight and no gravity; landing: both back.
    private void SetFlying(bool flying)
    {
        if (physicsBody is null)
            return;
        physicsBody.Mass = flying ? 0f : 1f;
        physicsBody.UseGravity = !flying;
    }
}
