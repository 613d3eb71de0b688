/*
 * Gives a swipe one of four directions, or None, the default value.
 */
namespace Trackside.Player;

public enum SwipeDirection
{
    None = 0,
    Down = 1,
    Up = 2,
    Right = 3,
    Left = 4,
}
