/*
 * Fills the engine's InputState from raylib on each Poll. The screen size is stored first because
 * the pointer flip uses it, and raylib's press queue is drained into the queued flags before the
 * key pass and the F11 toggle read them. Gamepad keys go into the same state after the keyboard's.
 */
using System.Numerics;
using Raylib_cs;

namespace Platform.Desktop;

/// <summary>Reads the window's mouse, keyboard and first gamepad into the engine's input state.</summary>
internal sealed class DesktopInput : IInputSource
{
    private readonly bool[] queued = new bool[Enum.GetValues<Key>().Length];
    private readonly GamepadInput gamepad = new();

    public void Poll(InputState state)
    {
        state.ScreenWidth = Raylib.GetScreenWidth();
        state.ScreenHeight = Raylib.GetScreenHeight();
        state.HasFocus = Raylib.IsWindowFocused();
        ReadPointer(state);
        DrainPressedQueue();
        ReadKeys(state);
        gamepad.Poll(state);
        if (queued[(int)Key.F11])
            Raylib.ToggleBorderlessWindowed();
    }

    private static void ReadPointer(InputState state)
    {
        Vector2 p = Raylib.GetMousePosition();
        bool down = Raylib.IsMouseButtonDown(MouseButton.Left);
        // Flips y to count up from the bottom edge: in a 720-high window, 100 becomes 620.
        state.SetPointer(down, new Vector2(p.X, state.ScreenHeight - p.Y));
        state.ScrollDelta = Raylib.GetMouseWheelMove();
    }

    // The queue keeps presses that were released again before this frame looked (quick taps).
    private void DrainPressedQueue()
    {
        Array.Clear(queued);
        for (int code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
            queued[(int)KeyMap.FromCode(code)] = true;
    }

    private void ReadKeys(InputState state)
    {
        var pairs = KeyMap.Pairs;
        for (int i = 0; i < pairs.Length; i++)
        {
            Key key = pairs[i].Game;
            bool down = Raylib.IsKeyDown(pairs[i].Raylib);
            // Queued but no longer down means a tap between polls, which SetKey(key, false) alone
            // would lose.
            if (queued[(int)key] && !down)
                state.TapKey(key);
            else
                state.SetKey(key, down);
        }
    }
}
