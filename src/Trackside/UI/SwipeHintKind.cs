namespace Trackside.UI;

/// <summary>The four tutorial hints, in the order the first run reaches them.</summary>
public enum SwipeHintKind
{
    None,
    Right,
    Left,
    Up,
    Down,
}
