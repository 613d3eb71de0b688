/*
 * Sets which point of a label's bottom edge its screen position marks, or where text sits across a
 * widget.
 */
namespace Platform;

public enum TextAlign
{
    Left,
    Center,
    Right,
}
