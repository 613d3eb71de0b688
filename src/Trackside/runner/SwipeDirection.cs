/*
 * Names the runner's moves; Null, the default, means none.
 */
namespace Trackside;

public enum SwipeDirection
{
    Null = 0,
    Duck = 1,
    Jump = 2,
    Right = 3,
    Left = 4,
}
