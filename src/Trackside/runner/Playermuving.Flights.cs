/*
 * Runs the two flights, jetpack (baycoin) and headstart (baylongcoin), from pickup to landing. A
 * pickup clears allowcall and starts a climb sequence, which turns off the capsule, the side
 * checks and gravity, then raises the runner step by step and snaps it to the flight height. The
 * matching exit sequence restores gravity and the side checks and sets allowcall again. The flags
 * are read by the jump, roll, lane-change and collision code, so they must match the flight
 * actually under way. A headstart picked up during a jetpack flight ends the jetpack first.
 */
using System.Numerics;
using Platform;

namespace Trackside;

// The jetpack and headstart flights: their pickups, climbs and ends.
public sealed partial class Playermuving
{
    /// <summary>Height of both flights.</summary>
    public const float FlightHeight = 14.9f;

    /// <summary>
    /// Caps a climb so its loop ends even if the height is never reached, for example while
    /// DeltaTime is zero.
    /// </summary>
    private const int ClimbSteps = 500;
    /// <summary>
    /// Units per second: from 0.8 up to 14.9 takes about 2 seconds at this speed and about 0.7 at
    /// the headstart's 20.
    /// </summary>
    private const float JetpackClimbSpeed = 7f;
    private const float HeadstartClimbSpeed = 20f;
    private const float HeadstartSpeed = 30f;
    private const float SpeedAfterHeadstart = 15f;

    private void PickJetpack(SceneObject item)
    {
        // Read before Take, so the coin position below does not depend on what Take does to the
        // item. An item at z = 100 passes 140.
        float z = item.Transform.Position.Z;
        Take(item);
        Flash();
        IKanimation.iklegth = 1f;
        IKanimation.iklegth1 = 1f;
        Soundmanager.soundmanager?.Getitemplay();
        // With gravity off nothing would slow a leftover velocity, and it would add to the climb,
        // which moves the transform directly.
        SetVelocity(Vector3.Zero);
        allowcall = false;
        StartSequence(delaydestroiitem());
        if (Makesupway.makemap is { } track)
            track.StartSequence(track.creacoinforitemfly(z + 40f));
        Manageritem.baycoin = true;
        PickupTally.PowerUps++;
    }

    /// <summary>The jetpack climb to the flight height.</summary>
    private IEnumerator<Wait> delaydestroiitem()
    {
        Perencamera.managerscen?.GetItemFly();
        Rightcheck?.SetActive(false);
        LeftCheck?.SetActive(false);
        // The capsule is off during the climb, so the body does not hit track objects on its way
        // up; it returns at the flight height.
        SetBodyCollider(false);
        baycao?.SetActive(true);
        SetFlying(true);
        SetAnim("bay", true);
        SetAnim("down", false);
        Camerafolow.speed = 4f;
        LeaveBoard();
        // Only the visuals are hidden. The giay flag stays set, and exitdelaydestroiitem uses it
        // to show them again.
        if (Manageritem.giay)
        {
            giayleft?.SetActive(false);
            giayrigh?.SetActive(false);
        }
        DropCameraIfHigh();
        for (int step = 0; step < ClimbSteps; step++)
        {
            if (Transform.Position.Y >= FlightHeight)
            {
                Perencamera.managerscen?.DeleteIItemFly();
                SetVelocity(Vector3.Zero);
                // The last step can overshoot, say to 15.0, so the height is set exactly.
                Transform.Position = Transform.Position with { Y = FlightHeight };
                SetBodyCollider(true);
                break;
            }
            Transform.Translate(0f, JetpackClimbSpeed * Time.DeltaTime, 0f);
            yield return Wait.Seconds(0.001f);
        }
        yield return Wait.Seconds(1f);
        Camerafolow.speed = 1f;
    }

    /// <summary>The jetpack's end: gravity back, the runner falls; jetpacks are refused for one more second.</summary>
    public IEnumerator<Wait> exitdelaydestroiitem()
    {
        // Blocks outward moves from the outer lanes during the fall, until OnCollisionEnter clears
        // it at a contact below 5.
        delayleftright = true;
        Rightcheck?.SetActive(true);
        LeftCheck?.SetActive(true);
        IKanimation.instance?.Deleteikbay();
        // The hand weights are static, so they can be lowered even when no IKanimation instance
        // exists to do it.
        if (IKanimation.instance is null)
            DropHands();
        SetAnim("bay", false);
        // A headstart may have taken over by now and still needs the runner weightless, so landing
        // physics wait for its own exit.
        if (!Manageritem.baylongcoin)
            SetFlying(false);
        baycao?.SetActive(false);
        yield return Wait.Frame;
        if (Manageritem.giay)
        {
            SetAnim("rungiay", true);
            giayleft?.SetActive(true);
            giayrigh?.SetActive(true);
        }
        yield return Wait.Seconds(1f);
        allowcall = true;
        yield return Wait.Seconds(1f);
    }

    private void PickHeadstart(SceneObject item)
    {
        float z = item.Transform.Position.Z;
        SetAnim("van", false);
        if (Makesupway.makemap is { } track)
            track.StartSequence(track.createcoinforitemflylong(z + 50f));
        // The jetpack must be closed before the headstart sequence begins, or its flag and hand
        // reach would last into the new flight.
        if (Manageritem.baycoin)
            EndJetpackForHeadstart();
        Flash();
        Soundmanager.soundmanager?.Getitemplay();
        allowcall = false;
        Take(item);
        StartSequence(delaydestroiitemlong());
        PickupTally.PowerUps++;
    }

    private void EndJetpackForHeadstart()
    {
        Manageritem.baycoin = false;
        IKanimation.instance?.Deleteikbay();
        if (IKanimation.instance is null)
            DropHands();
        SetAnim("bay", false);
        if (rb is not null)
        {
            rb.Mass = 1f;
            // Gravity stays off, unlike at a normal jetpack end, because the headstart climb
            // follows straight away.
            rb.UseGravity = false;
        }
        baycao?.SetActive(false);
    }

    /// <summary>The headstart climb: twice the speed, the speed lines, then its bar once at the flight height.</summary>
    public IEnumerator<Wait> delaydestroiitemlong()
    {
        SetBodyCollider(false);
        Rightcheck?.SetActive(false);
        LeftCheck?.SetActive(false);
        Manageritem.baylongcoin = true;
        SetAnim("van", false);
        SetFLyLong(true);
        SetAnim("flylong", true);
        SetAnim("down", false);
        SetFlying(true);
        LeaveBoard();
        if (Manageritem.giay)
        {
            // Unlike the jetpack, the headstart clears the flag itself, so this power-up does not
            // come back after landing.
            Manageritem.giay = false;
            giayleft?.SetActive(false);
            giayrigh?.SetActive(false);
        }
        DropCameraIfHigh();
        SetVelocity(Vector3.Zero);
        Camerafolow.speed = 4f;
        Perencamera.managerscen?.ShowEffcts(true);
        // Raised for the climb only and set to 2 after the loop.
        Perencamera.heightDamping = 100f;
        speedmuving = HeadstartSpeed;
        for (int step = 0; step < ClimbSteps; step++)
        {
            // Repeated at each step, so a board switched on during the climb is taken off again by
            // the next one.
            SetVan(false);
            SetAnim("van", false);
            if (Transform.Position.Y >= FlightHeight)
            {
                ReachHeadstartHeight();
                break;
            }
            Transform.Translate(0f, HeadstartClimbSpeed * Time.DeltaTime, 0f);
            yield return Wait.Seconds(0.0005f);
        }
        Perencamera.heightDamping = 2f;
        // Camerafolow.speed keeps its climb value of 4 for two more seconds before it returns to
        // 1.
        yield return Wait.Seconds(2f);
        Camerafolow.speed = 1f;
    }

    private void ReachHeadstartHeight()
    {
        if (UImanager.uimanager is { } ui)
            ui.StartSequence(ui.delayslideritembay(0));
        Perencamera.managerscen?.DeleteIItemFly();
        // Set again because the speed can change during the climb: ExitPause gives back 28 in a
        // headstart, and this restores 30.
        speedmuving = HeadstartSpeed;
        Transform.Position = Transform.Position with { Y = FlightHeight };
        SetBodyCollider(true);
        SetVelocity(Vector3.Zero);
    }

    /// <summary>The headstart's end: speed 15, gravity back, jetpacks allowed again.</summary>
    public IEnumerator<Wait> exitdelaydestroiitemlong()
    {
        delayleftright = true;
        SetAnim("flylong", false);
        Perencamera.managerscen?.ShowEffcts(false);
        Rightcheck?.SetActive(true);
        LeftCheck?.SetActive(true);
        SetFlying(false);
        SetFLyLong(false);
        // From here deadly faces count again and jumping and rolling are no longer refused on
        // account of the headstart.
        Manageritem.baylongcoin = false;
        speedmuving = SpeedAfterHeadstart;
        // Allowed at once, whereas the jetpack's exit waits a second first.
        allowcall = true;
        yield return Wait.Seconds(2f);
    }

    // A flight costs the board.
    private void LeaveBoard()
    {
        // Without this check a runner that is not on a board would have its model turned to angles
        // saved for an earlier board, or never saved.
        if (!Manageritem.van)
            return;
        if (playermodol is not null)
            playermodol.Transform.EulerAngles = gocquay;
        Manageritem.van = false;
        SetAnim("van", false);
        SetVan(false);
    }

    private void DropCameraIfHigh()
    {
        // Only a flight that begins from 4 or higher, such as from a roof, starts this camera
        // sequence.
        if (Transform.Position.Y >= 4f && Camerafolow.camfolowplayer is { } cam)
            cam.StartSequence(cam.dowcamwenFly());
    }

    // Without the hand-reach component the weights still drop, the magnet hand kept.
    private static void DropHands()
    {
        // While hutcoin is on, the right hand is still needed for the magnet, so only the left
        // weight drops.
        if (!Manageritem.hutcoin)
            IKanimation.iklegth = 0f;
        IKanimation.iklegth1 = 0f;
    }

    // Flying: no weight and no gravity; landing: both back.
    private void SetFlying(bool flying)
    {
        if (rb is null)
            return;
        rb.Mass = flying ? 0f : 1f;
        rb.UseGravity = !flying;
    }
}
