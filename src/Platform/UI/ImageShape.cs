namespace Platform;

/// <summary>What an <see cref="UiImage"/> draws inside its rectangle.</summary>
public enum ImageShape
{
    /// <summary>A rectangle, with rounded corners when the image has a corner radius.</summary>
    Rectangle,

    /// <summary>An ellipse filling the rectangle.</summary>
    Circle,

    /// <summary>A right-pointing triangle (play).</summary>
    PlayIcon,

    /// <summary>Two upright bars (pause).</summary>
    PauseIcon,

    /// <summary>A diagonal cross (close).</summary>
    CloseIcon,
}
