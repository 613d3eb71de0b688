using System.Numerics;

namespace Platform;

/// <summary>This frame's input, for components. See <see cref="InputState"/>.</summary>
public static class Input
{
    private static InputState S => Engine.Current.Input;

    public static bool PointerDown => S.PointerDown;

    public static bool PointerPressed => S.PointerPressed;

    public static bool PointerReleased => S.PointerReleased;

    /// <summary>Pixels from the bottom-left corner, y up.</summary>
    public static Vector2 PointerPosition => S.PointerPosition;

    public static bool GetKey(Key key) => S.IsKeyDown(key);

    public static bool GetKeyDown(Key key) => S.WasKeyPressed(key);

    public static bool GetKeyUp(Key key) => S.WasKeyReleased(key);

    /// <summary>True if any key or gamepad button went down this frame.</summary>
    public static bool AnyKeyPressed => S.AnyKeyPressed;
}
