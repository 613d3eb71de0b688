/*
 * Holds one input change as an immutable value and plays it onto an InputState. The factories fill
 * only the fields their kind uses and leave the rest at their defaults; a resize travels in
 * Position as width and height. InputReplay builds these from recorded text and applies a frame's
 * events in order.
 */
using System.Numerics;

namespace Platform;

/// <summary>One change of input, as scripted in tests or written in a recording.</summary>
public readonly record struct InputEvent(InputEventKind Kind, Key Key = Key.None, Vector2 Position = default)
{
    public static InputEvent KeyDown(Key key) => new(InputEventKind.KeyDown, key);

    public static InputEvent KeyUp(Key key) => new(InputEventKind.KeyUp, key);

    public static InputEvent KeyTap(Key key) => new(InputEventKind.KeyTap, key);

    public static InputEvent PointerDown(Vector2 at) => new(InputEventKind.PointerDown, Key.None, at);

    public static InputEvent PointerUp(Vector2 at) => new(InputEventKind.PointerUp, Key.None, at);

    public static InputEvent PointerMove(Vector2 at) => new(InputEventKind.PointerMove, Key.None, at);

    /// <summary>The screen became this many pixels wide (X) and high (Y).</summary>
    public static InputEvent Resize(int width, int height) => new(InputEventKind.Resize, Key.None, new Vector2(width, height));

    /// <summary>
    /// Order matters within a frame: KeyDown then KeyUp on a free key leaves it up with both press
    /// and release set, while KeyUp then KeyDown leaves it held with only the press.
    /// </summary>
    public void ApplyTo(InputState state)
    {
        switch (Kind)
        {
            // SetKey compares with the held state, so a second KeyDown for a held key adds no new
            // press.
            case InputEventKind.KeyDown: state.SetKey(Key, true); break;
            case InputEventKind.KeyUp: state.SetKey(Key, false); break;
            case InputEventKind.KeyTap: state.TapKey(Key); break;
            case InputEventKind.PointerDown: state.SetPointer(true, Position); break;
            case InputEventKind.PointerUp: state.SetPointer(false, Position); break;
            // Moves the pointer without touching its button state, so a drag stays a drag.
            case InputEventKind.PointerMove: state.PointerPosition = Position; break;
            case InputEventKind.Resize:
                state.ScreenWidth = (int)Position.X;
                state.ScreenHeight = (int)Position.Y;
                break;
            case InputEventKind.FocusLost: state.HasFocus = false; break;
            case InputEventKind.FocusGained: state.HasFocus = true; break;
        }
    }
}
