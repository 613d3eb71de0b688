using System.Numerics;
using Platform;

namespace Trackside;

/// <summary>
/// Turns a drag of the pointer (or a move key) into one runner move per press: up jumps, down
/// rolls, left and right change lane.
/// </summary>
public sealed class SwipeControls : Component
{
    public float fSensitivity = 15f;

    internal float fInitialX, fInitialY;
    internal float fFinalX, fFinalY;
    internal float inputX, inputY;
    internal float slope;
    internal float fDistance;
    internal int iTouchStateFlag;
    internal SwipeDirection sSwipeDirection = SwipeDirection.Null;

    protected override void Update()
    {
        Playermuving? runner = Playermuving.player;
        if (!Playermuving.isplay || runner is null || runner.Transform.Position.Z <= 1f || Playermuving.speedmuving <= 10f)
            return;
        TrackPointer();
        SwipeDirection fromKeys = Ui.KeyConsumed ? SwipeDirection.Null : KeyDirection();
        if (fromKeys != SwipeDirection.Null)
            sSwipeDirection = fromKeys;
        if (sSwipeDirection == SwipeDirection.Null)
            return;
        SwipeDirection act = sSwipeDirection;
        sSwipeDirection = SwipeDirection.Null;
        Act(runner, act);
    }

    private void TrackPointer()
    {
        int h = Screen.Height;
        Vector2 pointer = Input.PointerPosition;
        // A press in the top eighth of the screen belongs to the buttons up there.
        if (!(pointer.Y > 0f && pointer.Y < h - h / 8))
            return;
        // A press on a button belongs to the button, not to the runner.
        if (iTouchStateFlag == 0 && Input.PointerPressed && !Ui.PointerConsumed)
        {
            fInitialX = pointer.X;
            fInitialY = pointer.Y;
            iTouchStateFlag = 1;
            sSwipeDirection = SwipeDirection.Null;
        }
        if (iTouchStateFlag == 1)
        {
            fFinalX = pointer.X;
            fFinalY = pointer.Y;
            sSwipeDirection = swipeDirection();
            if (sSwipeDirection != SwipeDirection.Null)
                iTouchStateFlag = 2;
        }
        if (iTouchStateFlag == 2 || Input.PointerReleased)
            iTouchStateFlag = 0;
    }

    /// <summary>The direction of the current drag, or Null while it is too short or exactly diagonal.</summary>
    public SwipeDirection swipeDirection()
    {
        inputX = fFinalX - fInitialX;
        inputY = fFinalY - fInitialY;
        slope = inputY / inputX;
        fDistance = MathF.Sqrt(inputX * inputX + inputY * inputY);
        if (fDistance <= Screen.Width / fSensitivity)
            return SwipeDirection.Null;
        return Classify(inputX, inputY, slope);
    }

    /// <summary>Steeper than 45 degrees is a jump or a duck, flatter a side move; the exact diagonal is nothing.</summary>
    public static SwipeDirection Classify(float x, float y, float slope)
    {
        if (x >= 0 && y > 0 && slope > 1) return SwipeDirection.Jump;
        if (x <= 0 && y > 0 && slope < -1) return SwipeDirection.Jump;
        if (x > 0 && y >= 0 && slope >= 0 && slope < 1) return SwipeDirection.Right;
        if (x > 0 && y <= 0 && slope > -1 && slope <= 0) return SwipeDirection.Right;
        if (x < 0 && y >= 0 && slope > -1 && slope <= 0) return SwipeDirection.Left;
        if (x < 0 && y <= 0 && slope >= 0 && slope < 1) return SwipeDirection.Left;
        if (x >= 0 && y < 0 && slope < -1) return SwipeDirection.Duck;
        if (x <= 0 && y < 0 && slope > 1) return SwipeDirection.Duck;
        return SwipeDirection.Null;
    }

    /// <summary>The pending direction, cleared.</summary>
    public SwipeDirection getSwipeDirection()
    {
        SwipeDirection d = sSwipeDirection;
        sSwipeDirection = SwipeDirection.Null;
        return d;
    }

    // Keys act in the frame they go down, with the same gates as a swipe.
    private static SwipeDirection KeyDirection()
    {
        if (Input.GetKeyDown(Key.Up) || Input.GetKeyDown(Key.W) || Input.GetKeyDown(Key.Space) || Input.GetKeyDown(Key.GamepadUp))
            return SwipeDirection.Jump;
        if (Input.GetKeyDown(Key.Down) || Input.GetKeyDown(Key.S) || Input.GetKeyDown(Key.GamepadDown))
            return SwipeDirection.Duck;
        if (Input.GetKeyDown(Key.Left) || Input.GetKeyDown(Key.A) || Input.GetKeyDown(Key.GamepadLeft))
            return SwipeDirection.Left;
        if (Input.GetKeyDown(Key.Right) || Input.GetKeyDown(Key.D) || Input.GetKeyDown(Key.GamepadRight))
            return SwipeDirection.Right;
        return SwipeDirection.Null;
    }

    private void Act(Playermuving runner, SwipeDirection direction)
    {
        switch (direction)
        {
            case SwipeDirection.Duck: runner.StartSequence(runner.Muvingdow()); break;
            case SwipeDirection.Jump: runner.Jump(); break;
            case SwipeDirection.Right: runner.StartSequence(runner.Muvingleft()); break;
            case SwipeDirection.Left: runner.StartSequence(runner.Muvingright()); break;
        }
    }
}
