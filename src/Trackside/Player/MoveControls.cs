using System.Numerics;
using Platform;

namespace Trackside.Player;

/// <summary>
/// Turns a drag of the pointer (or a move key) into one runner move per press: up jumps, down
/// rolls, left and right change lane.
/// </summary>
public sealed class MoveControls : GameComponent
{
    public float Sensitivity = 15f;

    /// <summary>Reads drags of the pointer as well as the keys; off where another reader takes the touch swipe.</summary>
    public bool FollowsPointer = true;

    internal float pressX, pressY;
    internal float currentX, currentY;
    internal float dragX, dragY;
    internal float slope;
    internal float dragLength;
    internal int pressState;
    internal SwipeDirection pendingDirection = SwipeDirection.None;

    protected override void Update()
    {
        Runner? runner = Session.Runner;
        if (!Session.Run.IsRunning || runner is null || runner.Transform.Position.Z <= 1f || Session.Run.Speed <= 10f)
            return;
        TrackPointer();
        SwipeDirection fromKeys = Ui.KeyConsumed ? SwipeDirection.None : KeyDirection();
        if (fromKeys != SwipeDirection.None)
            pendingDirection = fromKeys;
        if (pendingDirection == SwipeDirection.None)
            return;
        SwipeDirection act = pendingDirection;
        pendingDirection = SwipeDirection.None;
        StartMove(runner, act);
    }

    private void TrackPointer()
    {
        if (!FollowsPointer)
            return;
        int h = Screen.Height;
        Vector2 pointer = Input.PointerPosition;
        // A press in the top eighth of the screen belongs to the buttons up there.
        if (!(pointer.Y > 0f && pointer.Y < h - h / 8))
            return;
        // A press on a button belongs to the button, not to the runner.
        if (pressState == 0 && Input.PointerPressed && !Ui.PointerConsumed)
        {
            pressX = pointer.X;
            pressY = pointer.Y;
            pressState = 1;
            pendingDirection = SwipeDirection.None;
        }
        if (pressState == 1)
        {
            currentX = pointer.X;
            currentY = pointer.Y;
            pendingDirection = ReadDragDirection();
            if (pendingDirection != SwipeDirection.None)
                pressState = 2;
        }
        if (pressState == 2 || Input.PointerReleased)
            pressState = 0;
    }

    /// <summary>The direction of the current drag, or Null while it is too short or exactly diagonal.</summary>
    public SwipeDirection ReadDragDirection()
    {
        dragX = currentX - pressX;
        dragY = currentY - pressY;
        slope = dragY / dragX;
        dragLength = MathF.Sqrt(dragX * dragX + dragY * dragY);
        if (dragLength <= Screen.Width / Sensitivity)
            return SwipeDirection.None;
        return Classify(dragX, dragY, slope);
    }

    /// <summary>Steeper than 45 degrees is a jump or a duck, flatter a side move; the exact diagonal is nothing.</summary>
    public static SwipeDirection Classify(float x, float y, float slope)
    {
        if (x >= 0 && y > 0 && slope > 1) return SwipeDirection.Up;
        if (x <= 0 && y > 0 && slope < -1) return SwipeDirection.Up;
        if (x > 0 && y >= 0 && slope >= 0 && slope < 1) return SwipeDirection.Right;
        if (x > 0 && y <= 0 && slope > -1 && slope <= 0) return SwipeDirection.Right;
        if (x < 0 && y >= 0 && slope > -1 && slope <= 0) return SwipeDirection.Left;
        if (x < 0 && y <= 0 && slope >= 0 && slope < 1) return SwipeDirection.Left;
        if (x >= 0 && y < 0 && slope < -1) return SwipeDirection.Down;
        if (x <= 0 && y < 0 && slope > 1) return SwipeDirection.Down;
        return SwipeDirection.None;
    }

    /// <summary>The pending direction, cleared.</summary>
    public SwipeDirection TakePendingDirection()
    {
        SwipeDirection d = pendingDirection;
        pendingDirection = SwipeDirection.None;
        return d;
    }

    // Keys act in the frame they go down, with the same gates as a swipe.
    private static SwipeDirection KeyDirection()
    {
        if (Input.GetKeyDown(Key.Up) || Input.GetKeyDown(Key.W) || Input.GetKeyDown(Key.Space) || Input.GetKeyDown(Key.GamepadUp))
            return SwipeDirection.Up;
        if (Input.GetKeyDown(Key.Down) || Input.GetKeyDown(Key.S) || Input.GetKeyDown(Key.GamepadDown))
            return SwipeDirection.Down;
        if (Input.GetKeyDown(Key.Left) || Input.GetKeyDown(Key.A) || Input.GetKeyDown(Key.GamepadLeft))
            return SwipeDirection.Left;
        if (Input.GetKeyDown(Key.Right) || Input.GetKeyDown(Key.D) || Input.GetKeyDown(Key.GamepadRight))
            return SwipeDirection.Right;
        return SwipeDirection.None;
    }

    private void StartMove(Runner runner, SwipeDirection direction)
    {
        switch (direction)
        {
            case SwipeDirection.Down: runner.StartSequence(runner.Roll()); break;
            case SwipeDirection.Up: runner.Jump(); break;
            case SwipeDirection.Right: runner.StartSequence(runner.ChangeLaneRight()); break;
            case SwipeDirection.Left: runner.StartSequence(runner.ChangeLaneLeft()); break;
        }
    }
}
