using System.Numerics;
using Platform;
using Trackside.Data;
using Trackside.UI;

namespace Trackside.Player;

/// <summary>
/// The second touch reader: a swipe tracker driven from the scene through <see cref="TrackSwipe"/>,
/// and the double tap (or the board key) that switches a hoverboard on.
/// </summary>
public sealed class BoardTapControls : GameComponent
{
    internal int swipeState;
    internal Vector2 pressPosition;
    internal Vector2 dragPosition;
    internal Vector2 currentSwipe;
    internal float doubleTapClock;
    internal int firstPressSeen;
    internal int releaseSeen;
    internal float firstPressTime;
    internal float secondPressTime;

    protected override void Start()
    {
        doubleTapClock = 0f;
        firstPressSeen = 0;
        releaseSeen = 0;
        swipeState = 0;
    }

    protected override void Update()
    {
        if (Session.Runner is not null && Session.Run.IsRunning && !Session.PowerUps.Board)
            DetectBoardDoubleTap();
    }

    /// <summary>Follows a press in the middle six eighths of the screen; the first movement decides.</summary>
    public void TrackSwipe()
    {
        int h = Screen.Height;
        float y = Input.PointerPosition.Y;
        if (!(y > h - 7 * (h / 8) && y < h - h / 8))
            return;
        // A new press starts a new swipe, even when the last press (a tap) never decided one.
        if (Input.PointerPressed && !Ui.PointerConsumed)
        {
            pressPosition = Input.PointerPosition;
            swipeState = 1;
        }
        else if (swipeState != 1)
        {
            return;
        }
        StartSequence(ApplySwipeMove());
    }

    private IEnumerator<Wait> ApplySwipeMove()
    {
        Vector2 pointer = Input.PointerPosition;
        Runner? runner = Session.Runner;
        if (Vector2.DistanceSquared(pointer, pressPosition) >= 1e-10f && runner is not null)
        {
            dragPosition = pointer;
            Vector2 d = dragPosition - pressPosition;
            currentSwipe = d.Length() < 0.00001f ? Vector2.Zero : Vector2.Normalize(d);
            if (currentSwipe.Y > 0 && currentSwipe.X > -0.5f && currentSwipe.X < 0.5f)
            {
                runner.Jump();
                swipeState = 0;
            }
            if (currentSwipe.Y < 0 && currentSwipe.X > -0.5f && currentSwipe.X < 0.5f)
            {
                runner.StartSequence(runner.Roll());
                swipeState = 0;
            }
            if (currentSwipe.X < 0 && currentSwipe.Y > -0.5f && currentSwipe.Y < 0.5f)
            {
                runner.StartSequence(runner.ChangeLaneLeft());
                swipeState = 0;
            }
            if (currentSwipe.X > 0 && currentSwipe.Y > -0.5f && currentSwipe.Y < 0.5f)
            {
                runner.StartSequence(runner.ChangeLaneRight());
                swipeState = 0;
            }
        }
        yield return Wait.Seconds(0.005f);
    }

    /// <summary>Second press within 0.2 s of the first switches a board on; the board key does it at once.</summary>
    private void DetectBoardDoubleTap()
    {
        doubleTapClock += Time.DeltaTime;
        Vector3 p = Session.Runner!.Transform.Position;
        if (Session.PowerUps.Board || Session.PowerUps.Jetpack || p.Y >= 11f || p.Z <= -2f || !Session.Run.CanSwitchOnBoard || Time.DeltaTime == 0f)
            return;
        // The south button that pressed play again is not also the board.
        if (Input.GetKeyDown(Key.B) || (Input.GetKeyDown(Key.GamepadSouth) && !Ui.KeyConsumed))
        {
            StartSequence(StartBoardNextFrame());
            return;
        }
        if (Ui.PointerConsumed)
            return;
        if (Input.PointerPressed && firstPressSeen == 0)
        {
            firstPressSeen = 1;
            firstPressTime = doubleTapClock;
        }
        if (Input.PointerReleased && releaseSeen == 0)
            releaseSeen = 1;
        if (Input.PointerPressed && firstPressSeen == 1 && releaseSeen == 1)
        {
            secondPressTime = doubleTapClock;
            if (secondPressTime - firstPressTime <= 0.2f && !Session.PowerUps.Jetpack)
                StartSequence(StartBoardNextFrame());
            StartSequence(RearmDoubleTap());
        }
    }

    public IEnumerator<Wait> StartBoardNextFrame()
    {
        yield return Wait.Frame;
        // A second press on the next frame finds the board of the first one on: it must not take another.
        if (Session.PowerUps.Board)
            yield break;
        Runner? runner = Session.Runner;
        runner?.StartSequence(runner.StartBoardIfOwned());
    }

    public IEnumerator<Wait> RearmDoubleTap()
    {
        yield return Wait.Seconds(1f);
        firstPressSeen = 0;
        releaseSeen = 0;
    }
}
