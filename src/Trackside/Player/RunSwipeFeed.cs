using System.Numerics;
using Platform;

namespace Trackside.Player;

/// <summary>
/// The touch surface of a run: feeds a swipe reader the press frame and every frame the held
/// pointer moves, while a run is on and not paused. Presses that began on the interface stay the
/// interface's.
/// </summary>
public sealed class RunSwipeFeed : GameComponent
{
    private Vector2 lastPointer;

    /// <summary>The swipe readers, called on each frame of a press that counts.</summary>
    public event Action? OnPointerFrame;

    protected override void Update()
    {
        Vector2 pointer = Input.PointerPosition;
        bool moved = pointer != lastPointer;
        lastPointer = pointer;
        if (!Session.Run.IsRunning || Time.DeltaTime == 0f || Ui.PointerConsumed)
            return;
        if (Input.PointerPressed || (Input.PointerDown && moved))
            OnPointerFrame?.Invoke();
    }
}
