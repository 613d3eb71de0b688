using Platform;

namespace Trackside.Tests;

/// <summary>The menu keys of one kind of input (the keyboard or the gamepad), tapped a frame at a time.</summary>
internal sealed class MenuKeys
{
    private readonly Engine engine;
    private readonly ScriptedInput input = new();

    public MenuKeys(Engine engine, bool gamepad)
    {
        this.engine = engine;
        engine.InputSource = input;
        Gamepad = gamepad;
        Up = gamepad ? Key.GamepadUp : Key.Up;
        Down = gamepad ? Key.GamepadDown : Key.Down;
        Left = gamepad ? Key.GamepadLeft : Key.Left;
        Right = gamepad ? Key.GamepadRight : Key.Right;
        Press = gamepad ? Key.GamepadSouth : Key.Enter;
        Back = gamepad ? Key.GamepadEast : Key.Escape;
        Pause = gamepad ? Key.GamepadStart : Key.Escape;
        Boost = gamepad ? Key.GamepadNorth : Key.Enter;
    }

    public bool Gamepad { get; }

    public Key Up { get; }

    public Key Down { get; }

    public Key Left { get; }

    public Key Right { get; }

    public Key Press { get; }

    public Key Back { get; }

    public Key Pause { get; }

    public Key Boost { get; }

    /// <summary>Taps each key in its own frame.</summary>
    public void Tap(params Key[] keys)
    {
        foreach (Key key in keys)
        {
            input.Queue(InputEvent.KeyTap(key));
            engine.Run(1);
        }
    }

    /// <summary>Taps <paramref name="key"/> with <paramref name="held"/> held down.</summary>
    public void TapHolding(Key held, Key key)
    {
        input.Queue(InputEvent.KeyDown(held));
        input.Queue(InputEvent.KeyTap(key));
        engine.Run(1);
        input.Queue(InputEvent.KeyUp(held));
        engine.Run(1);
    }
}
