namespace Platform;

/// <summary>
/// What the interface takes of this frame's pointer and keys, for the game's own input handling. A press
/// that lands on a blocking widget (any shown button, slider the player drags, scroll view, or a
/// widget with <see cref="RectTransform.BlocksPointer"/>) belongs to the interface from its press
/// frame through its release frame: the game must skip such presses, e.g. a swipe detector
/// starts a swipe only when <c>Input.PointerPressed &amp;&amp; !Ui.PointerConsumed</c>; likewise keys with
/// <see cref="KeyConsumed"/>. The flags are not written into <see cref="InputState"/>. Valid at any
/// point of the frame (it is worked out on first use each frame, from the widgets as they are then).
/// </summary>
public static class Ui
{
    private static Engine E => Engine.Current;

    /// <summary>The current press (or the one released this frame) began on a blocking widget.</summary>
    public static bool PointerConsumed => E.Rendering.Ui.PointerConsumedNow(E);

    /// <summary>Enter, Space or the gamepad's south button was pressed this frame and clicks the default button of <see cref="FrontPanel"/>: the game should not also act on it (a jump, say).</summary>
    public static bool KeyConsumed => E.Rendering.Ui.KeyConsumedNow(E);

    /// <summary>The pointer is over a blocking widget this frame, pressed or not.</summary>
    public static bool IsPointerOverBlockingWidget => E.Rendering.Ui.PointerOverBlockingNow(E);

    /// <summary>The front-most open panel with a default button that can be pressed: Enter or Space clicks that button.</summary>
    public static Panel? FrontPanel => E.Rendering.Ui.FrontPanelNow(E);
}
