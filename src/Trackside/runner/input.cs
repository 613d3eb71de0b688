/*
 * Reads the pointer in two separate ways and turns the result into sequences or a jump on the
 * current runner. Update looks for the double tap or the board key, only during a run and only
 * while no board is on. Swipe is not called by Update: its caller must call it repeatedly, since
 * one call records the press and later ones compare the pointer with it. Both ways keep their
 * progress in small integer fields that act as states.
 */
using System.Numerics;
using Platform;

namespace Trackside;

/// <summary>
/// The second touch reader: a swipe tracker driven from the scene through <see cref="Swipe"/>,
/// and the double tap (or the board key) that switches a hoverboard on.
/// </summary>
public sealed class input : Component
{
    /// <summary>
    /// 0 waits for a press, 1 follows one. A recognised direction in Getstopmose sets it back to 0.
    /// </summary>
    internal int checkgetmosechange;
    internal Vector2 firstPressPos;
    internal Vector2 secondPressPos;
    internal Vector2 currentSwipe;
    /// <summary>
    /// A clock in seconds that advances only when getinputitemvan runs; the two tap times are read
    /// from it.
    /// </summary>
    internal float delaytimerforitemvan;
    internal int alow;
    internal int alow1;
    internal float lasttimer;
    internal float secontme;

    protected override void Start()
    {
        delaytimerforitemvan = 0f;
        alow = 0;
        alow1 = 0;
        checkgetmosechange = 0;
    }

    protected override void Update()
    {
        if (Playermuving.player is not null && Playermuving.isplay && !Manageritem.van)
            getinputitemvan();
    }

    /// <summary>Follows a press in the middle six eighths of the screen; the first movement decides.</summary>
    public void Swipe()
    {
        int h = Screen.Height;
        float y = Input.PointerPosition.Y;
        // With a height of 800 this accepts Y between 100 and 700, both ends excluded.
        if (!(y > h - 7 * (h / 8) && y < h - h / 8))
            return;
        if (Input.PointerPressed && checkgetmosechange == 0 && !Ui.PointerConsumed)
        {
            firstPressPos = Input.PointerPosition;
            checkgetmosechange = 1;
        }
        else if (checkgetmosechange != 1)
        {
            return;
        }
        StartSequence(Getstopmose());
    }

    private IEnumerator<Wait> Getstopmose()
    {
        Vector2 pointer = Input.PointerPosition;
        Playermuving? runner = Playermuving.player;
        // On the call that records the press the distance is zero, so nothing is decided until the
        // pointer moves.
        if (Vector2.DistanceSquared(pointer, firstPressPos) >= 1e-10f && runner is not null)
        {
            secondPressPos = pointer;
            Vector2 d = secondPressPos - firstPressPos;
            currentSwipe = d.Length() < 0.00001f ? Vector2.Zero : Vector2.Normalize(d);
            // On a unit vector, X within 0.5 means less than 30 degrees from vertical. The four
            // sectors cannot overlap, and a diagonal such as (0.71, 0.71) fits none, so the press
            // is followed further.
            if (currentSwipe.Y > 0 && currentSwipe.X > -0.5f && currentSwipe.X < 0.5f)
            {
                runner.Jump();
                checkgetmosechange = 0;
            }
            if (currentSwipe.Y < 0 && currentSwipe.X > -0.5f && currentSwipe.X < 0.5f)
            {
                runner.StartSequence(runner.Muvingdow());
                checkgetmosechange = 0;
            }
            if (currentSwipe.X < 0 && currentSwipe.Y > -0.5f && currentSwipe.Y < 0.5f)
            {
                // A swipe to the left calls Muvingright and one to the right Muvingleft, the same
                // pairing as in SwipeControls.Act.
                runner.StartSequence(runner.Muvingright());
                checkgetmosechange = 0;
            }
            if (currentSwipe.X > 0 && currentSwipe.Y > -0.5f && currentSwipe.Y < 0.5f)
            {
                runner.StartSequence(runner.Muvingleft());
                checkgetmosechange = 0;
            }
        }
        yield return Wait.Seconds(0.005f);
    }

    /// <summary>Second press within 0.2 s of the first switches a board on; the board key does it at once.</summary>
    private void getinputitemvan()
    {
        // Advanced before the checks below, so time spent behind a closed gate still counts
        // between two taps.
        delaytimerforitemvan += Time.DeltaTime;
        // Update has already checked that player is not null.
        Vector3 p = Playermuving.player!.Transform.Position;
        if (Manageritem.van || Manageritem.baycoin || p.Y >= 11f || p.Z <= -2f || !UImanager.getvan || Time.DeltaTime == 0f)
            return;
        if (Input.GetKeyDown(Key.B) || Input.GetKeyDown(Key.GamepadSouth))
        {
            StartSequence(inthevanite());
            return;
        }
        if (Ui.PointerConsumed)
            return;
        if (Input.PointerPressed && alow == 0)
        {
            alow = 1;
            lasttimer = delaytimerforitemvan;
        }
        if (Input.PointerReleased && alow1 == 0)
            alow1 = 1;
        if (Input.PointerPressed && alow == 1 && alow1 == 1)
        {
            secontme = delaytimerforitemvan;
            // Presses at 3.00 s and 3.15 s are 0.15 apart and start the board; 3.00 s and 3.30 s
            // do not. Either way the flags are cleared by delayclicagain.
            if (secontme - lasttimer <= 0.2f && !Manageritem.baycoin)
                StartSequence(inthevanite());
            StartSequence(delayclicagain());
        }
    }

    public IEnumerator<Wait> inthevanite()
    {
        yield return Wait.Frame;
        // Looked up after the wait, so it is the runner of that moment, and the board sequence
        // runs on the runner rather than on this component.
        Playermuving? runner = Playermuving.player;
        runner?.StartSequence(runner.delayfordestroiitemmain());
    }

    public IEnumerator<Wait> delayclicagain()
    {
        // For this second alow stays 1, so lasttimer keeps the time of the first press.
        yield return Wait.Seconds(1f);
        alow = 0;
        alow1 = 0;
    }
}
