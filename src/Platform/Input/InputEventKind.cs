/*
 * Selects the change InputEvent.ApplyTo makes and the fields it reads.
 */
namespace Platform;

public enum InputEventKind : byte
{
    KeyDown,
    KeyUp,
    KeyTap,
    PointerDown,
    PointerUp,
    PointerMove,
    Resize,
    FocusLost,
    FocusGained,
}
