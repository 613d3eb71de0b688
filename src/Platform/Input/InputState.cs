using System.Numerics;

namespace Platform;

/// <summary>
/// What the player does this frame: the primary pointer (mouse or touch; pixels, origin at the
/// bottom-left, y up), keys, the screen size and window focus. An <see cref="IInputSource"/> fills
/// one per drawn frame; the engine hands each game step what came in since the step before.
/// </summary>
public sealed class InputState
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;
    private readonly bool[] down = new bool[KeyCount];
    private readonly bool[] pressed = new bool[KeyCount];
    private readonly bool[] released = new bool[KeyCount];

    /// <summary>How many frames of input have begun: tells readers whether this frame's input is in yet.</summary>
    internal long Frames { get; private set; }

    public bool PointerDown { get; private set; }

    public bool PointerPressed { get; private set; }

    public bool PointerReleased { get; private set; }

    public Vector2 PointerPosition { get; set; }

    /// <summary>Mouse wheel notches turned this frame, positive away from the player (scrolls a list up).</summary>
    public float ScrollDelta { get; set; }

    public int ScreenWidth { get; set; } = 1280;

    public int ScreenHeight { get; set; } = 720;

    public bool HasFocus { get; set; } = true;

    public bool IsKeyDown(Key key) => down[(int)key];

    public bool WasKeyPressed(Key key) => pressed[(int)key];

    public bool WasKeyReleased(Key key) => released[(int)key];

    /// <summary>True if any key went down this frame.</summary>
    public bool AnyKeyPressed
    {
        get
        {
            for (int i = 1; i < pressed.Length; i++)
            {
                if (pressed[i])
                    return true;
            }
            return false;
        }
    }

    /// <summary>Clears this frame's presses and releases; held keys stay held.</summary>
    public void BeginFrame()
    {
        Frames++;
        Array.Clear(pressed);
        Array.Clear(released);
        PointerPressed = false;
        PointerReleased = false;
        ScrollDelta = 0f;
    }

    public void SetKey(Key key, bool isDown)
    {
        int k = (int)key;
        if (isDown && !down[k])
            pressed[k] = true;
        if (!isDown && down[k])
            released[k] = true;
        down[k] = isDown;
    }

    /// <summary>A key pressed and released within one frame still counts as pressed.</summary>
    public void TapKey(Key key)
    {
        int k = (int)key;
        pressed[k] = true;
        released[k] = true;
        down[k] = false;
    }

    public void SetPointer(bool isDown, Vector2 position)
    {
        PointerPosition = position;
        if (isDown && !PointerDown)
            PointerPressed = true;
        if (!isDown && PointerDown)
            PointerReleased = true;
        PointerDown = isDown;
    }

    /// <summary>
    /// Takes in input read after this one: its presses and releases are added to these, while the
    /// held keys, the pointer, the screen and the focus become its own. Scrolling adds up.
    /// </summary>
    internal void Absorb(InputState later)
    {
        for (int k = 0; k < down.Length; k++)
        {
            pressed[k] |= later.pressed[k];
            released[k] |= later.released[k];
            down[k] = later.down[k];
        }
        PointerPressed |= later.PointerPressed;
        PointerReleased |= later.PointerReleased;
        PointerDown = later.PointerDown;
        PointerPosition = later.PointerPosition;
        ScrollDelta += later.ScrollDelta;
        ScreenWidth = later.ScreenWidth;
        ScreenHeight = later.ScreenHeight;
        HasFocus = later.HasFocus;
    }

    /// <summary>Lets go of every key and the pointer (focus lost, scene reset).</summary>
    public void ReleaseAll()
    {
        for (int k = 0; k < down.Length; k++)
            SetKey((Key)k, false);
        SetPointer(false, PointerPosition);
    }
}
