namespace Platform;

/// <summary>The look a <see cref="Button"/> has this frame.</summary>
public enum ButtonState
{
    Normal,
    Hover,
    Pressed,
    Disabled,
}
