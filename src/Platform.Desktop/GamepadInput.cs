/*
 * Turns pad 0 into key states on each poll while it is connected. ReadStick first updates four
 * direction flags, kept between polls because the threshold depends on the previous flag. Poll
 * then combines them with the d-pad, so either one can hold a direction.
 */
using Raylib_cs;

namespace Platform.Desktop;

/// <summary>The first gamepad as keys: d-pad or left stick for the four moves, face buttons, Start.</summary>
internal sealed class GamepadInput
{
    // The stick counts as pushed past PushAt and as let go below ReleaseAt, so a shaky thumb gives one move, not several.
    private const float PushAt = 0.5f;
    private const float ReleaseAt = 0.3f;
    private const int Pad = 0;

    private static readonly (GamepadButton Button, Key Game)[] Buttons =
    [
        (GamepadButton.RightFaceDown, Key.GamepadSouth),
        (GamepadButton.RightFaceRight, Key.GamepadEast),
        (GamepadButton.RightFaceLeft, Key.GamepadWest),
        (GamepadButton.RightFaceUp, Key.GamepadNorth),
        (GamepadButton.MiddleRight, Key.GamepadStart),
    ];

    private bool stickLeft, stickRight, stickUp, stickDown;
    private bool connected;

    public void Poll(InputState state)
    {
        if (!Raylib.IsGamepadAvailable(Pad))
        {
            // Runs once, on the first poll after the pad disappears; otherwise keys held at that
            // moment would stay down.
            if (connected)
                ReleaseAll(state);
            connected = false;
            return;
        }
        connected = true;
        ReadStick();
        state.SetKey(Key.GamepadLeft, stickLeft || Raylib.IsGamepadButtonDown(Pad, GamepadButton.LeftFaceLeft));
        state.SetKey(Key.GamepadRight, stickRight || Raylib.IsGamepadButtonDown(Pad, GamepadButton.LeftFaceRight));
        state.SetKey(Key.GamepadUp, stickUp || Raylib.IsGamepadButtonDown(Pad, GamepadButton.LeftFaceUp));
        state.SetKey(Key.GamepadDown, stickDown || Raylib.IsGamepadButtonDown(Pad, GamepadButton.LeftFaceDown));
        for (int i = 0; i < Buttons.Length; i++)
            state.SetKey(Buttons[i].Game, Raylib.IsGamepadButtonDown(Pad, Buttons[i].Button));
    }

    private void ReadStick()
    {
        float x = Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftX);
        float y = Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftY);
        // Each direction tests its own sign against a positive threshold, so opposite flags can't
        // both be set, while a diagonal can set two.
        stickLeft = Pushed(stickLeft, -x);
        stickRight = Pushed(stickRight, x);
        stickUp = Pushed(stickUp, -y); // raylib's stick y grows downward
        stickDown = Pushed(stickDown, y);
    }

    /// <summary>
    /// From rest, 0.4 is not a push; after 0.6 it still counts as one, until the amount falls to
    /// 0.3 or less.
    /// </summary>
    private static bool Pushed(bool wasPushed, float amount) => amount > (wasPushed ? ReleaseAt : PushAt);

    private void ReleaseAll(InputState state)
    {
        // Clearing the flags too makes a reconnected stick pass PushAt again.
        stickLeft = stickRight = stickUp = stickDown = false;
        state.SetKey(Key.GamepadLeft, false);
        state.SetKey(Key.GamepadRight, false);
        state.SetKey(Key.GamepadUp, false);
        state.SetKey(Key.GamepadDown, false);
        for (int i = 0; i < Buttons.Length; i++)
            state.SetKey(Buttons[i].Game, false);
    }
}
