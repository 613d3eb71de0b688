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

    /// <summary>
    /// A key of the focus was pressed this frame while <see cref="FrontPanel"/> takes them (Enter, Space,
    /// the arrows, Tab, the gamepad's d-pad and south button; Esc and the east button when the panel has
    /// a back button): the game should not also act on it (a jump, say).
    /// </summary>
    public static bool KeyConsumed => E.Rendering.Ui.KeyConsumedNow(E);

    /// <summary>The pointer is over a blocking widget this frame, pressed or not.</summary>
    public static bool IsPointerOverBlockingWidget => E.Rendering.Ui.PointerOverBlockingNow(E);

    /// <summary>The front-most open panel with a button that can be pressed: the panel the focus keys work on; null when none.</summary>
    public static Panel? FrontPanel => E.Rendering.Ui.FrontPanelNow(E);

    /// <summary>Played at every button click before its handlers (the game plugs its click sound in here); one per engine.</summary>
    public static Action? ClickSound
    {
        get => E.Rendering.Ui.ClickSound;
        set => E.Rendering.Ui.ClickSound = value;
    }

    /// <summary>The button of <see cref="FrontPanel"/> that has the focus: Enter, Space or the south button press it.</summary>
    public static Button? Focused => E.Rendering.Ui.FocusedNow(E);
}
