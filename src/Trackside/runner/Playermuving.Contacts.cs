/*
 * Turns the runner's collisions into gameplay, picking the reaction from the tag of what was hit
 * and from the Manageritem flags. OnCollisionEnter handles the landing and, below the flying
 * height, hands the tag to ReactLowDown, which leads to a stumble, a lost board or the crash. New
 * contacts are ignored while isplay is false, so clearing it in the crash and board-loss paths
 * also shuts off further reactions. The timed parts run as sequences and share touchtheship and
 * the board flag with the lane-change and power-up code.
 */
using System.Numerics;
using Platform;

namespace Trackside;

// What the runner does when its body touches something: stumbles, crashes, roofs and ramps.
public sealed partial class Playermuving
{
    /// <summary>
    /// Contacts at this height or above skip the tag reactions. Flights level off at 14.9, well
    /// over it, while a runner on a roof at about 4 is still under it.
    /// </summary>
    private const float FlyingHeight = 7f;

    protected override void OnCollisionEnter(Collider other)
    {
        if (!isplay)
            return;
        string tag = other.Tag;
        float y = Transform.Position.Y;
        // The flight ends set delayleftright, which makes LaneChange refuse a move outward from x
        // = -2.5 or 2.5; touching something below 5 lifts that again.
        if (y < 5f)
            delayleftright = false;
        // Jump clears this flag and refuses to start without it, so a contact is what permits the
        // next jump.
        alowjupm = true;
        SetAnim("down", true);
        if (tag == "wall")
            SetAnim("jump", false);
        if (y < FlyingHeight)
            ReactLowDown(tag);
        if (tag == "Finish")
            Soundmanager.soundmanager?.Win();
    }

    private void ReactLowDown(string tag)
    {
        if (tag == "mai")
        {
            SetAnim("jump", false);
            Manageritem.baycoin = false;
        }
        // Either flight flag spares the runner from a deadly face, even when it is still low at
        // the start of a climb.
        if (tag == "die" && !Manageritem.baycoin && !Manageritem.baylongcoin)
            HitDeadly();
        bool stumble = tag is "ship" or "shipnotdie" or "thanhchan" or "cau";
        if (stumble)
            Stumble();
        // A "headship" contact ends the headstart flag like a stumble does, but without the bounce
        // or the board loss.
        if (stumble || tag == "headship")
        {
            Manageritem.baylongcoin = false;
            if (!Manageritem.van)
                StartSequence(backtotruposison());
            // Ends at once when the runner has no board, so it needs no check here.
            if (stumble)
                StartSequence(checkhaveitemvan());
        }
        if (tag == "upcamera")
        {
            backtodie();
            SetGravity(false);
        }
    }

    private void HitDeadly()
    {
        // The rolled board visual goes first, because both outcomes below take the board away or
        // end the run.
        downvan?.SetActive(false);
        if (Manageritem.van)
        {
            // The board absorbs the hit: returning here keeps crashes, the sound and the lost
            // screen of enterthedie from happening.
            StartSequence(checkhaveitemvan());
            return;
        }
        ExitAllItem();
        ShakeCamera();
        enterthedie();
    }

    // Bounce back toward the lane the last change started from.
    private void Stumble()
    {
        ShakeCamera();
        StartSequence(delayanimationwentouchtheship());
        SetVelocity(Vector3.Zero);
        // lastvectoryx is the signed side speed of the last lane change, so negating it sends the
        // runner back. After a change toward +x it is positive, the runner moves toward -x, and
        // backlastpositionright stops it at poinstart. With zero no bounce sequence starts.
        SetVelocity(new Vector3(-lastvectoryx, 0f, 0f));
        if (lastvectoryx > 0f)
            StartSequence(backlastpositionright());
        else if (lastvectoryx < 0f)
            StartSequence(backlastpositionleft());
        // Tells a running CheckStop to give up; otherwise it would go on steering the runner to
        // the new lane against the bounce.
        touchtheship = true;
    }

    protected override void OnCollisionStay(Collider other)
    {
        string tag = other.Tag;
        if (tag == "wall" || tag == "headship")
        {
            // Repeated during the contact because Jump clears the flag, and a contact that merely
            // continues does not enter again.
            alowjupm = true;
            SetAnim("jump", false);
        }
        else if (tag == "taungang")
        {
            backtodie();
        }
    }

    protected override void OnCollisionExit(Collider other)
    {
        // Pairs with the "upcamera" branch of ReactLowDown, which turned gravity off for the time
        // of the contact.
        if (other.Tag == "upcamera")
            SetGravity(true);
    }

    private IEnumerator<Wait> delayanimationwentouchtheship()
    {
        SetAnim("touchship", true);
        yield return Wait.Seconds(0.1f);
        SetAnim("touchship", false);
    }

    /// <summary>The crash: the runner stops, the run ends and the game-over flow begins.</summary>
    public void enterthedie()
    {
        crashes++;
        SetVelocity(Vector3.Zero);
        SetRunCameraHeight(3f);
        // From here OnCollisionEnter returns early, so later contacts cannot count a second crash.
        isplay = false;
        Soundmanager.soundmanager?.Dead();
        UImanager.uimanager?.Lost();
        SetAnim("die", true);
        SetAnim("jump", false);
        SetAnim("cut", false);
        SetAnim("again", false);
    }

    /// <summary>Takes every power-up visual off the runner (the flags are cleared by the game-over flow).</summary>
    public void ExitAllItem()
    {
        // IKanimation sends this weight to the animator each frame, so the right hand lets go only
        // once it is zero.
        IKanimation.iklegth = 0f;
        magnet?.SetActive(false);
        magnet1?.SetActive(false);
        magnet2?.SetActive(false);
        baycaodai?.SetActive(false);
        baycao?.SetActive(false);
        giayleft?.SetActive(false);
        giayrigh?.SetActive(false);
        SetVan(false);
    }

    /// <summary>The crash state without its effects, for the game-over flow.</summary>
    public void Enterdieinfart()
    {
        SetRunCameraHeight(3f);
        isplay = false;
        SetAnim("die", true);
        SetAnim("jump", false);
        SetAnim("cut", false);
        SetAnim("again", false);
    }

    /// <summary>Brings the companion object back onto the runner.</summary>
    public void backtodie()
    {
        if (checkdie is not null)
            checkdie.Transform.Position = Transform.Position;
    }

    /// <summary>A crash on the board costs the board: the track ahead is cleared and the run goes on.</summary>
    public IEnumerator<Wait> checkhaveitemvan()
    {
        // alowcallvan is the re-entry lock: it stays false for about 0.81 seconds (0.01 + 0.3 +
        // 0.5), so one crash touching several colliders costs the board once.
        if (!Manageritem.van || !alowcallvan)
            yield break;
        Soundmanager.soundmanager?.PlayAgain();
        alowcallvan = false;
        // Stops contact reactions during the rewind; RewindAfterBoardCrash sees to it that the run
        // resumes.
        isplay = false;
        Transform.Translate(0f, 0f, -1f);
        RewindAfterBoardCrash();
        Transform.Position = Transform.Position with { Y = 3.5f };
        BoardLossEffect();
        yield return Wait.Seconds(0.01f);
        SetRunCameraHeight(3f);
        SetBodyCollider(true);
        SetGravity(true);
        yield return Wait.Seconds(0.3f);
        // Drops a leftover stumble mark, which would otherwise cancel the next lane change.
        touchtheship = false;
        // Cleared only after the waits, so until then a deadly hit still takes the board branch of
        // HitDeadly, where the lock turns it into nothing.
        Manageritem.van = false;
        SetAnim("van", false);
        // gocquay holds the angles setalowvan saved when the board was switched on.
        if (playermodol is not null)
            playermodol.Transform.EulerAngles = gocquay;
        van?.SetActive(false);
        SetVan(false);
        yield return Wait.Seconds(0.5f);
        alowcallvan = true;
    }

    public void gamelost()
    {
        if (animationPlayer is null)
            return;
        SetAnim("die", true);
        isplay = false;
    }

    public void OurtCut() => SetAnim("cash", false);

    public IEnumerator<Wait> OntheCasth()
    {
        SetAnim("cash", true);
        yield return Wait.Frame;
    }

    public IEnumerator<Wait> delayourtcut()
    {
        // Keeps "cut" off for up to 0.6 seconds (30 times 0.02), stopping early if the run ends.
        for (int i = 0; i < 30 && isplay; i++)
        {
            SetAnim("cut", false);
            yield return Wait.Seconds(0.02f);
        }
    }

    public IEnumerator<Wait> DelaytoFixAnimation()
    {
        // Holds the crash pose for up to a second (10 times 0.1) and lets go as soon as a run is
        // on.
        for (int i = 0; i < 10 && !isplay; i++)
        {
            SetAnim("cut", true);
            SetAnim("die", true);
            SetAnim("again", false);
            yield return Wait.Seconds(0.1f);
        }
    }

    /// <summary>Caught from behind: the model turns to face back along the track.</summary>
    public void Inthecatch()
    {
        if (playermodol is null)
            return;
        playermodol.Transform.EulerAngles = new Vector3(0f, 180f, 0f);
        // Places the model relative to the runner: with the runner at (0, 0.8, 50) it stands at
        // (-0.5, -0.2, 49.4).
        playermodol.Transform.Position = Transform.Position + new Vector3(-0.5f, -1f, -0.6f);
    }

    private void SetGravity(bool on)
    {
        if (rb is not null)
            rb.UseGravity = on;
    }

    private void SetBodyCollider(bool on)
    {
        CapsuleCollider? capsule = GetComponent<CapsuleCollider>();
        if (capsule is not null)
            capsule.Enabled = on;
    }

    private static void ShakeCamera()
    {
        // The sequence is started on the camera component, so the camera owns it rather than the
        // runner.
        if (Camerafolow.camfolowplayer is { } cam)
            cam.StartSequence(cam.Effect());
    }

    private static void BoardLossEffect() => Camerafolow.camfolowplayer?.Intanceectff();

    private static void SetRunCameraHeight(float height)
    {
        if (Perencamera.managerscen is { } runCamera)
            runCamera.height = height;
    }

    // The rewind clears the obstacles ahead and lets the run go on shortly after.
    private static void RewindAfterBoardCrash()
    {
        // Without a track there is nothing to rewind and no sequence to resume the run, so isplay
        // is set back directly.
        if (Makesupway.makemap is { } track)
            track.StartSequence(track.MuvingbackAllemtyWenhaveitemVan(true));
        else
            isplay = true;
    }
}
